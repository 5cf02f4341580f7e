/*
 * Runs a show or hide tween on one transform, with settings that a subclass supplies through
 * currentSettings. Show, Hide and Snap each stop the tween held in _tweenReference and then read
 * the settings afresh.
 */
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by tweening a local position, rotation or scale.</summary>
public abstract class TweenVisibleTransformBase : TweenVisibleItemBase
{
    /// <summary>
    /// Null until Initialize runs; the methods below fall back to Transform, so they do not depend
    /// on that call.
    /// </summary>
    protected Transform? _transform;
    protected Ribbonlane.TweenReference _tweenReference;

    protected abstract TweenVisibleTransformSettings? currentSettings { get; }

    public override void Initialize() => _transform = Transform;

    public override void Show(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        // The old tween goes first: a Hide still running would otherwise keep writing the same
        // value against this Show.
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
        currentSettings?.Snap(_transform ?? Transform, shown);
    }
}
