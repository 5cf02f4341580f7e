/*
 * Finds the colour target in Initialize, then has each show or hide stop the running tween, note
 * the start and end colours, and start a new tween through the current settings. The tween only
 * delivers progress; the shared step turns it into a colour from the two noted fields. Derived
 * classes just supply the settings.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by fading a screen graphic's colour; overshooting easings are clamped.</summary>
public abstract class TweenVisibleGraphicBase : TweenVisibleItemBase
{
    protected Transform? _transform;
    protected Graphic? _graphic;
    protected IColorTweenable? _tweenable;
    protected Ribbonlane.TweenReference _tweenReference;
    protected Color _startColor;
    protected Color _endColor;
    private Action<Transform, float>? _step;

    protected abstract TweenVisibleGraphicSettings? currentSettings { get; }

    public override void Initialize()
    {
        _transform = Transform;
        _tweenable = Object.Get<IColorTweenable>();
        // A plain graphic is looked up only when no colour-tweenable component exists, so at most
        // one of the two targets is set.
        _graphic = _tweenable == null ? Object.Get<Graphic>() : null;
    }

    public override void Show(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        _tweenReference.stop(false);
        if (currentSettings is not { } settings)
            return;
        Begin(settings.shownColor);
        _tweenReference = settings.Show(_transform ?? Transform, Step, callback, additionalDelay, ignoreTimescale);
    }

    public override void Hide(Action callback, float additionalDelay, bool ignoreTimescale)
    {
        _tweenReference.stop(false);
        if (currentSettings is not { } settings)
            return;
        Begin(settings.hiddenColor);
        _tweenReference = settings.Hide(_transform ?? Transform, Step, callback, additionalDelay, ignoreTimescale);
    }

    public override void Snap(bool shown)
    {
        _tweenReference.stop(false);
        if (currentSettings is { } settings)
            SetColor(shown ? settings.shownColor : settings.hiddenColor);
    }

    /// <summary>
    /// Reads the colour fields at each step, so one cached delegate serves both directions, and
    /// Begin has to set them before the tween starts.
    /// </summary>
    private Action<Transform, float> Step => _step ??= (_, progress) => SetColor(Color.Lerp(_startColor, _endColor, Math.Clamp(progress, 0, 1)));

    private void Begin(Color end)
    {
        // The current colour is the start, so a hide that interrupts a half-finished show fades on
        // from there.
        _startColor = _tweenable?.color ?? _graphic?.color ?? end;
        _endColor = end;
    }

    private void SetColor(Color color)
    {
        if (_tweenable != null)
            _tweenable.color = color;
        else if (_graphic != null)
            _graphic.color = color;
    }
}
