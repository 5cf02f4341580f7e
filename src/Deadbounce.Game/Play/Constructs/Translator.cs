using System.Numerics;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Slides its object by <see cref="movePoint"/> from where it stands and then sets its chain off; an activation while it
/// slides is spent and ignored. A rewind of the shot that set it sliding puts it back where it stood, so that a door a
/// switch opened closes again and the same shot opens it again, instead of sliding it a second length.
/// </summary>
public sealed class Translator : ConstructNode
{
    public Vector3 movePoint;
    public SerializedRibbonSettings moveSettings = new();

    private bool _animating;
    private Ribbonlane.TweenReference _tween;
    private Vector3 _positionLastTurn;

    public bool animating => _animating;

    protected override void OnActivated()
    {
        if (_animating)
            return;
        _animating = true;
        Ribbonlane.init();
        _tween = moveSettings.LocalPositionTo(Transform, Transform.LocalPosition + movePoint, OnMoved);
    }

    public override void StartTurn()
    {
        base.StartTurn();
        _positionLastTurn = Transform.LocalPosition;
    }

    public override void Rewind()
    {
        var actedThisTurn = _uses != _usesLastTurn;
        base.Rewind();
        if (!actedThisTurn)
            return;
        _tween.stop(false);
        _animating = false;
        Transform.LocalPosition = _positionLastTurn;
    }

    private void OnMoved()
    {
        _animating = false;
        ActivateAttachedNodes();
    }
}
