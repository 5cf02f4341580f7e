using System.Numerics;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Turns its object to <see cref="targetRotation"/> and then sets its chain off; an activation while it turns is spent
/// and ignored. A rewind of the shot that set it turning puts it back as it stood, so the same shot can turn it again.
/// </summary>
public sealed class Rotator : ConstructNode
{
    public Vector3 targetRotation;
    public SerializedRibbonSettings rotateSettings = new();

    private bool _animating;
    private Ribbonlane.TweenReference _tween;
    private Quaternion _rotationLastTurn = Quaternion.Identity;

    public bool animating => _animating;

    protected override void OnActivated()
    {
        if (_animating)
            return;
        _animating = true;
        Ribbonlane.init();
        _tween = rotateSettings.LocalRotationTo(Transform, targetRotation, OnTurned);
    }

    public override void StartTurn()
    {
        base.StartTurn();
        _rotationLastTurn = Transform.LocalRotation;
    }

    public override void Rewind()
    {
        var actedThisTurn = _uses != _usesLastTurn;
        base.Rewind();
        if (!actedThisTurn)
            return;
        _tween.stop(false);
        _animating = false;
        Transform.LocalRotation = _rotationLastTurn;
    }

    private void OnTurned()
    {
        _animating = false;
        ActivateAttachedNodes();
    }
}
