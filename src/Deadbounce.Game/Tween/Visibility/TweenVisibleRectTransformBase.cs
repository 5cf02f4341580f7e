/*
 * Stops the running tween on each call, so that two tweens do not pull at one rectangle, and
 * leaves the movement to the current settings. Unlike the colour and material items it keeps no
 * start or end values; the only state between calls is the transform and the tween reference.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by tweening a layout rectangle. On a plain transform its tweens end silently.</summary>
public abstract class TweenVisibleRectTransformBase : TweenVisibleItemBase
{
    protected Transform? _transform;
    protected Ribbonlane.TweenReference _tweenReference;

    protected abstract TweenVisibleRectTransformSettings? currentSettings { get; }

    public override void Initialize() => _transform = Transform as ITweenRect is null ? null : Transform;

    public override void Show(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        _tweenReference.stop(false);
        if (currentSettings is { } settings)
            _tweenReference = settings.Show(_transform ?? Transform, callback, additionalDelay, ignoreTimescale);
    }

    public override void Hide(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        _tweenReference.stop(false);
        if (currentSettings is { } settings)
            _tweenReference = settings.Hide(_transform ?? Transform, callback, additionalDelay, ignoreTimescale);
    }

    public override void Snap(bool shown)
    {
        _tweenReference.stop(false);
        // Without settings the rectangle stays where the stopped tween left it.
        currentSettings?.Snap(Transform, shown);
    }
}
