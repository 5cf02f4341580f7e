/*
 * Holds a vector for each end state and applies it to a transform as position, rotation or scale,
 * chosen by type. Show and Hide pair a value with its own tween settings and pass both to Tween,
 * while Snap picks a value and SnapValue writes it at once. Tween and SnapValue each switch on
 * type and must keep the same mapping, or a snap and a tween would change different properties.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>A transform value in its shown and hidden states, with how to tween between them.</summary>
[Serializable]
public sealed class TweenVisibleTransformSettings
{
    public TransformTweenType type;
    /// <summary>
    /// Read according to type, as a local position, Euler angles or a scale. It starts at zero, so
    /// with a scale type an unset shownValue shrinks the transform to nothing.
    /// </summary>
    public Vector3 shownValue;
    public Vector3 hiddenValue;
    public SerializedRibbonSettings showSettings = new();
    public SerializedRibbonSettings hideSettings = new();

    public Ribbonlane.TweenReference Show(Transform transform, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        Tween(transform, shownValue, showSettings, callback, additionalDelay, ignoreTimescale);

    public Ribbonlane.TweenReference Hide(Transform transform, Action? callback, float additionalDelay, bool ignoreTimescale) =>
        Tween(transform, hiddenValue, hideSettings, callback, additionalDelay, ignoreTimescale);

    /// <summary>Always absolute; rotations take each axis the shorter way.</summary>
    public Ribbonlane.TweenReference Tween(Transform transform, Vector3 val, SerializedRibbonSettings settings, Action? callback, float additionalDelay, bool ignoreTimescale) => type switch
    {
        TransformTweenType.ROTATION => settings.LocalRotationTo(transform, val, callback, additionalDelay, ignoreTimescale),
        TransformTweenType.POSITION => settings.LocalPositionTo(transform, val, callback, additionalDelay, ignoreTimescale),
        _ => settings.ScaleTo(transform, val, callback, additionalDelay, ignoreTimescale),
    };

    public void Snap(Transform transform, bool shown) => SnapValue(transform, shown ? shownValue : hiddenValue);

    public void SnapValue(Transform transform, Vector3 val)
    {
        switch (type)
        {
            case TransformTweenType.POSITION:
                transform.LocalPosition = val;
                break;
            case TransformTweenType.ROTATION:
                transform.LocalEulerAngles = val;
                break;
            // Takes every type but position and rotation, like the discard arm in Tween.
            default:
                transform.LocalScale = val;
                break;
        }
    }
}
