/*
 * Captures the material's authored value on creation and uses it as the shown end of the tween,
 * with hiddenValue as the other end. Show and Hide pick the end value, record the state and
 * callback, and pass their own timing to Animate, which starts a custom action on the tween
 * engine. DoAnim then writes the blended value at each step, and FinishAnim deactivates a hidden
 * object and reports. The snap methods stop the tween and write the end value directly.
 */
using System.Collections;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>
/// Shows and hides by tweening one named value of a renderer's material between its authored value and a hidden one;
/// the kinds differ only in the value they read, write and blend.
/// </summary>
public abstract class AnimateShownHiddenMaterial<T> : Component
    where T : struct
{
    /// <summary>
    /// Starts as default(T), which is 0 for the float kind; the colour kind sets its own in its
    /// constructor.
    /// </summary>
    public T hiddenValue;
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
    protected T _defaultValue;
    protected T _startingValue;
    protected T _endingValue;
    protected Action? _callback;
    private Action<Transform, float>? _step;
    private Action<Transform>? _finish;

    public bool shown { get; protected set; }

    protected override void WhenCreated()
    {
        _material = (materialRenderer ?? Get<Renderer>())?.Material;
        // Must be read before the hidden value is written below, or the hidden value would be
        // taken for the authored one and a show would have nothing to reveal.
        _defaultValue = _material is { } m ? Read(m) : Fallback;
        shown = !defaultHidden;
        if (defaultHidden)
            Write(hiddenValue);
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
        Write(_defaultValue);
    }

    public virtual void SnapHide()
    {
        _tweenReference.stop(false);
        shown = false;
        Object.SetActive(false);
        Write(hiddenValue);
    }

    protected virtual void Animate(float duration, float delay, SerializedRibbonEasing easing)
    {
        _tweenReference.stop(false);
        // Starting from the live value lets an interrupted tween turn back smoothly: with authored
        // 1 and hidden 0, a hide that comes at 0.4 runs from 0.4 to 0. Without a material both
        // ends are equal and nothing is written, but the tween still runs for its callback.
        _startingValue = _material is { } m ? Read(m) : _endingValue;
        var engine = Ribbonlane.instance ?? throw new InvalidOperationException("The tween engine has not been started.");
        _tweenReference = engine.customAction(Transform, duration, _step ??= DoAnim, delay, easing.function, ignoreTimescale)
            .setCompletionHandler(_finish ??= FinishAnim)
            .getReference();
    }

    protected virtual void DoAnim(Transform transform, float progress) => Write(Blend(_startingValue, _endingValue, progress));

    protected virtual void FinishAnim(Transform transform)
    {
        if (!shown)
            Object.SetActive(false);
        // Cleared before the call, so a callback that starts another show or hide keeps the new
        // callback it registers.
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    /// <summary>The value when there is no material to read it from.</summary>
    protected abstract T Fallback { get; }

    protected abstract T Read(Material material);

    protected abstract void Apply(Material material, T value);

    protected abstract T Blend(T from, T to, float progress);

    private void Write(T value)
    {
        if (_material is { } m)
            Apply(m, value);
    }

    private IEnumerator Starting()
    {
        yield return Wait.NextFrame;
        if (defaultHidden)
            Object.SetActive(false);
    }
}
