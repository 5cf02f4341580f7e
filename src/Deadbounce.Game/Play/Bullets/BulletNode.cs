/*
 * Gates an activation, optionally delays it, then hands it to an overridable effect. Activate
 * takes a use through TakeUse and calls OnActivated directly or from a routine; the overloads with
 * a hit carry the collision along the same path. An override of OnActivated has to call
 * ActivateAttachedNodes itself, or the chain stops there.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>
/// One effect of a bullet, composed on its template: it acts after an optional delay, at most <see cref="useCount"/>
/// times, only while enabled, and then passes the activation to its attached nodes.
/// </summary>
public class BulletNode : Component
{
    public BulletNode?[] attachedNodes = [];
    public float activateDelay;
    /// <summary>
    /// Zero or a negative number means no limit.
    /// </summary>
    public int useCount = -1;
    public bool defaultEnabled = true;
    public bool nodeEnabled = true;

    protected int _uses;

    /// <summary>
    /// Overwrites whatever nodeEnabled held, so the starting state is set through defaultEnabled.
    /// </summary>
    protected override void WhenCreated() => nodeEnabled = defaultEnabled;

    public void Activate(Bullet bullet, Vector3 force)
    {
        // The use is taken before the delay, so waiting activations already count, and disabling
        // the node meanwhile does not cancel them.
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate(bullet, force));
        else
            OnActivated(bullet, force);
    }

    public void Activate(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        if (!TakeUse())
            return;
        if (activateDelay > 0)
            StartRoutine(DelayedActivate(bullet, force, hit));
        else
            OnActivated(bullet, force, hit);
    }

    /// <summary>The preview's question: this path hits that zombie.</summary>
    public virtual void PathIntersect(ILevelPoints? manager, RaycastHit hit)
    {
    }

    protected virtual void OnActivated(Bullet bullet, Vector3 force) => ActivateAttachedNodes(bullet, force);

    protected virtual void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit) => ActivateAttachedNodes(bullet, force, hit);

    protected IEnumerator DelayedActivate(Bullet bullet, Vector3 force)
    {
        yield return Wait.Seconds(activateDelay);
        OnActivated(bullet, force);
    }

    protected IEnumerator DelayedActivate(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        yield return Wait.Seconds(activateDelay);
        OnActivated(bullet, force, hit);
    }

    protected void ActivateAttachedNodes(Bullet bullet, Vector3 force)
    {
        foreach (var node in attachedNodes)
            node?.Activate(bullet, force);
    }

    protected void ActivateAttachedNodes(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        foreach (var node in attachedNodes)
            node?.Activate(bullet, force, hit);
    }

    private bool TakeUse()
    {
        // With useCount at 2 the third activation is refused; a refused one adds no use and does
        // not reach the attached nodes.
        if (!nodeEnabled || (useCount > 0 && _uses >= useCount))
            return false;
        _uses++;
        return true;
    }
}
