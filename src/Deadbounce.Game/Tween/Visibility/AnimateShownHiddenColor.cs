using System.Collections;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by tweening a colour of a renderer's material between its authored value and a hidden one.</summary>
public class AnimateShownHiddenColor : Component
{
    public string colorParameter = "_Color";
    public Color hiddenValue = new(0, 0, 0, 1);
    public float showDuration = 0.2f;
    public float showDelay;
    public float hideDuration = 0.2f;
    public float hideDelay;
    public bool defaultHidden = true;
    public bool ignoreTimescale;
    public SerializedRibbonEasing showFunction = new();
    public SerializedRibbonEasing hideFunction = new();
    public Renderer? materialRenderer;

    protected Ribbonlane.TweenReference _tweenReference;
    protected Material? _material;
    protected Color _defaultValue;
    protected Color _startingValue;
    protected Color _endingValue;
    protected Action? _callback;
    private Action<Transform, float>? _step;
    private Action<Transform>? _finish;

    public bool shown { get; protected set; }

    protected override void WhenCreated()
    {
        _material = (materialRenderer ?? Get<Renderer>())?.Material;
        _defaultValue = _material?.GetColor(colorParameter) ?? Color.White;
        shown = !defaultHidden;
        if (defaultHidden)
            _material?.SetColor(colorParameter, hiddenValue);
    }

    /// <summary>A default-hidden component is deactivated a frame after it starts, even if shown meanwhile.</summary>
    protected override void WhenStarted() => StartRoutine(Starting());

    public virtual void Show(Action? callback)
    {
        _endingValue = _defaultValue;
        shown = true;
        Object.SetActive(true);
        _callback = callback;
        Animate(showDuration, showDelay, showFunction);
    }

    public virtual void Hide(Action? callback)
    {
        _endingValue = hiddenValue;
        shown = false;
        _callback = callback;
        Animate(hideDuration, hideDelay, hideFunction);
    }

    public virtual void SnapShow()
    {
        _tweenReference.stop(false);
        shown = true;
        Object.SetActive(true);
        _material?.SetColor(colorParameter, _defaultValue);
    }

    public virtual void SnapHide()
    {
        _tweenReference.stop(false);
        shown = false;
        Object.SetActive(false);
        _material?.SetColor(colorParameter, hiddenValue);
    }

    protected virtual void Animate(float duration, float delay, SerializedRibbonEasing easing)
    {
        _tweenReference.stop(false);
        _startingValue = _material?.GetColor(colorParameter) ?? _endingValue;
        var engine = Ribbonlane.instance ?? throw new InvalidOperationException("The tween engine has not been started.");
        _tweenReference = engine.customAction(Transform, duration, _step ??= DoAnim, delay, easing.function, ignoreTimescale)
            .setCompletionHandler(_finish ??= FinishAnim)
            .getReference();
    }

    protected virtual void DoAnim(Transform transform, float progress) =>
        _material?.SetColor(colorParameter, Color.Lerp(_startingValue, _endingValue, progress));

    protected virtual void FinishAnim(Transform transform)
    {
        if (!shown)
            Object.SetActive(false);
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    private IEnumerator Starting()
    {
        yield return Wait.NextFrame;
        if (defaultHidden)
            Object.SetActive(false);
    }
}
