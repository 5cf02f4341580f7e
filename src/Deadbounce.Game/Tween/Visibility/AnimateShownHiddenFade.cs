using System.Collections;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>Shows and hides by tweening a float of a renderer's material between its authored value and a hidden one.</summary>
public class AnimateShownHiddenFade : Component
{
    public string fadeParameter = "_Fade";
    public float hiddenValue;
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
    protected float _defaultValue;
    protected float _startingValue;
    protected float _endingValue;
    protected Action? _callback;
    private Action<Transform, float>? _step;
    private Action<Transform>? _finish;

    public bool shown { get; protected set; }

    protected override void WhenCreated()
    {
        _material = (materialRenderer ?? Get<Renderer>())?.Material;
        _defaultValue = _material?.GetFloat(fadeParameter) ?? 1;
        shown = !defaultHidden;
        if (defaultHidden)
            _material?.SetFloat(fadeParameter, hiddenValue);
    }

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
        _material?.SetFloat(fadeParameter, _defaultValue);
    }

    public virtual void SnapHide()
    {
        _tweenReference.stop(false);
        shown = false;
        Object.SetActive(false);
        _material?.SetFloat(fadeParameter, hiddenValue);
    }

    protected virtual void Animate(float duration, float delay, SerializedRibbonEasing easing)
    {
        _tweenReference.stop(false);
        _startingValue = _material?.GetFloat(fadeParameter) ?? _endingValue;
        var engine = Ribbonlane.instance ?? throw new InvalidOperationException("The tween engine has not been started.");
        _tweenReference = engine.customAction(Transform, duration, _step ??= DoAnim, delay, easing.function, ignoreTimescale)
            .setCompletionHandler(_finish ??= FinishAnim)
            .getReference();
    }

    protected virtual void DoAnim(Transform transform, float progress) =>
        _material?.SetFloat(fadeParameter, _startingValue + (_endingValue - _startingValue) * Math.Clamp(progress, 0, 1));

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
