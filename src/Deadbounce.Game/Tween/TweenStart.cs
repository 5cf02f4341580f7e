/*
 * Starts one tween on the component's own transform, chosen by type, and drops the returned
 * reference, so nothing here can stop it later.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween;

/// <summary>Plays one authored tween on its own object when it starts.</summary>
public sealed class TweenStart : Component
{
    /// <summary>
    /// An absolute local position or scale, but for ROTATION the angles to turn by, since only that
    /// case passes isRelative.
    /// </summary>
    public Vector3 transformValue;
    public TransformTweenType type;
    public SerializedRibbonSettings tweenSettings = new();

    protected override void WhenStarted()
    {
        switch (type)
        {
            case TransformTweenType.POSITION:
                tweenSettings.LocalPositionTo(Transform, transformValue);
                break;
            case TransformTweenType.ROTATION:
                tweenSettings.LocalRotationTo(Transform, transformValue, isRelative: true);
                break;
            case TransformTweenType.SCALE:
                tweenSettings.ScaleTo(Transform, transformValue);
                break;
        }
    }
}
