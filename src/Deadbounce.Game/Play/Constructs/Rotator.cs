using System.Numerics;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Play.Constructs;

/// <summary>
/// Turns its object to <see cref="targetRotation"/> and then sets its chain off. A rewind of the shot that set it
/// turning puts it back as it stood, so the same shot can turn it again.
/// </summary>
public sealed class Rotator : PoseTweenNode
{
    public Vector3 targetRotation;
    public SerializedRibbonSettings rotateSettings = new();

    private Quaternion _rotationLastTurn = Quaternion.Identity;

    protected override Ribbonlane.TweenReference StartTween(Action finished) =>
        rotateSettings.LocalRotationTo(Transform, targetRotation, finished);

    protected override void KeepPose() => _rotationLastTurn = Transform.LocalRotation;

    protected override void RestorePose() => Transform.LocalRotation = _rotationLastTurn;
}
