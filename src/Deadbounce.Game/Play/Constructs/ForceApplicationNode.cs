using System.Numerics;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Pushes the bodies in its trigger or touching it: once with an impulse, or, with <see cref="applyConstantForce"/>, each
/// activation switches a steady push on or off. Bodies that have gone are dropped from the list as it is walked.
/// </summary>
public sealed class ForceApplicationNode : ConstructNode, ITriggerHandler, ICollisionHandler
{
    public const int itemCapacity = 10;

    public Vector3 force;
    public bool applyConstantForce;

    private bool _activated;
    private List<Body> _attachedItems = new(itemCapacity);

    public IReadOnlyList<Body> attachedItems => _attachedItems;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        _attachedItems = new List<Body>(itemCapacity);
    }

    protected override void EveryPhysicsStep()
    {
        if (applyConstantForce && _activated)
            Push(ForceMode.Force);
    }

    protected override void OnActivated()
    {
        if (applyConstantForce)
            _activated = !_activated;
        else
            Push(ForceMode.Impulse);
        base.OnActivated();
    }

    void ITriggerHandler.WhenTriggerEntered(Collider other) => Add(other.Object.Get<Body>());

    void ITriggerHandler.WhenTriggerExited(Collider other) => Remove(other.Object.Get<Body>());

    void ICollisionHandler.WhenCollisionStarted(Collision collision) => Add(collision.OtherBody);

    void ICollisionHandler.WhenCollisionEnded(Collision collision) => Remove(collision.OtherBody);

    private void Add(Body? body)
    {
        if (body is not null && !_attachedItems.Contains(body))
            _attachedItems.Add(body);
    }

    private void Remove(Body? body)
    {
        if (body is not null)
            _attachedItems.Remove(body);
    }

    private void Push(ForceMode mode)
    {
        for (var i = _attachedItems.Count - 1; i >= 0; i--)
        {
            if (!_attachedItems[i].Exists)
                _attachedItems.RemoveAt(i);
        }
        foreach (var body in _attachedItems)
            body.AddForce(force, mode);
    }
}
