using System.Numerics;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Slides its object by <see cref="movePoint"/> from where it stands and then sets its chain off. A rewind of the shot
/// that set it sliding puts it back where it stood, so that a door a switch opened closes again and the same shot
/// opens it again, instead of sliding it a second length.
/// </summary>
public sealed class Translator : PoseTweenNode
{
    public Vector3 movePoint;
    public SerializedRibbonSettings moveSettings = new();

    private Vector3 _positionLastTurn;

    protected override Ribbonlane.TweenReference StartTween(Action finished) =>
        moveSettings.LocalPositionTo(Transform, Transform.LocalPosition + movePoint, finished);

    protected override void KeepPose() => _positionLastTurn = Transform.LocalPosition;

    protected override void RestorePose() => Transform.LocalPosition = _positionLastTurn;
}
