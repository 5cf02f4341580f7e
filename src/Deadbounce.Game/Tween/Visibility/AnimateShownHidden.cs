/*
 * Drives a show and hide transition as a single custom tween. Show and Hide record the target
 * pose, the callback and the wanted state, and Animate then replaces the running tween with one
 * that starts from the current pose. DoAnim blends the pose at each step, and FinishAnim
 * deactivates a hidden object and runs the callback. The snap methods stop the tween and write the
 * pose directly. The shown flag ties these together, as the start angles and the decision to
 * deactivate both depend on it.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Maths;

namespace Deadbounce.Game.Tween.Visibility;

/// <summary>
/// Moves a scene object between the pose it was authored in and a hidden pose, deactivating it
/// when hidden. Overshooting easings overshoot the pose.
/// </summary>
public class AnimateShownHidden : Component
{
    /// <summary>
    /// An offset from the authored position, not a position of its own; hiddenRotation is likewise
    /// added to the authored angles.
    /// </summary>
    public Vector3 hiddenPosition;
    public Vector3 hiddenRotation;
    /// <summary>
    /// Multiplies the authored scale per axis: an authored 2 with a hidden 0.5 shrinks to 1. One
    /// leaves the scale unchanged.
    /// </summary>
    public Vector3 hiddenScale = Vector3.One;
    public float showDuration = 0.2f;
    public float showDelay;
    public float hideDuration = 0.2f;
    public float hideDelay;
    public bool defaultHidden = true;
    public bool ignoreTimescale;
    /// <summary>
    /// Keeps the object active in the hidden pose, so only its transform changes.
    /// </summary>
    public bool alwaysActive;
    public SerializedRibbonEasing showFunction = new();
    public SerializedRibbonEasing hideFunction = new();

    protected Transform? _transform;
    protected Ribbonlane.TweenReference _tweenReference;
    protected Vector3 _defaultPosition;
    protected Vector3 _defaultRotation;
    protected Vector3 _defaultScale;
    protected Vector3 _startPosition;
    protected Vector3 _startRotation;
    protected Vector3 _startScale;
    protected Vector3 _targetPosition;
    protected Vector3 _targetRotation;
    protected Vector3 _targetScale;
    protected Action? _callback;
    private Action<Transform, float>? _step;
    private Action<Transform>? _finish;

    /// <summary>
    /// The state being moved towards, not the one reached: it turns false as soon as a hide begins,
    /// while the object is still visible.
    /// </summary>
    public bool shown { get; protected set; }

    protected override void WhenCreated()
    {
        // The authored pose has to be captured before anything writes the hidden one, because
        // every shown and hidden pose is computed from it.
        _transform = Transform;
        _defaultPosition = _transform.LocalPosition;
        _defaultRotation = _transform.LocalEulerAngles;
        _defaultScale = _transform.LocalScale;
        shown = !defaultHidden;
    }

    protected override void WhenStarted() => StartRoutine(Starting());

    protected virtual void OnStart()
    {
    }

    public virtual void Show(Action? callback) => ShowDelayed(callback, 0);

    public virtual void ShowDelayed(Action? callback, float delay)
    {
        // Must be set before Animate, which reads it to choose the start angles.
        shown = true;
        SetTarget(_defaultPosition, _defaultRotation, _defaultScale);
        Object.SetActive(true);
        _callback = callback;
        Animate(showDuration, showDelay + delay, showFunction);
    }

    public virtual void Hide(Action? callback) => HideDelayed(callback, 0);

    public virtual void HideDelayed(Action? callback, float delay)
    {
        _callback = callback;
        SetTarget(_defaultPosition + hiddenPosition, _defaultRotation + hiddenRotation, _defaultScale * hiddenScale);
        shown = false;
        Animate(hideDuration, hideDelay + delay, hideFunction);
    }

    public virtual void SnapShow()
    {
        // Stopped first, so a running tween does not go on to overwrite the snapped pose.
        _tweenReference.stop(false);
        shown = true;
        WritePose(_defaultPosition, _defaultRotation, _defaultScale);
        Object.SetActive(true);
    }

    public virtual void SnapHide()
    {
        _tweenReference.stop(false);
        shown = false;
        WriteHiddenPose();
        if (!alwaysActive)
            Object.SetActive(false);
    }

    public virtual void SetDefaults()
    {
        // In mid-animation the transform holds a blended pose, and taking that as the default
        // would shift both end poses.
        if (_tweenReference.active)
        {
            Log.Warning("Can't set anim defaults while animating");
            return;
        }
        var own = _transform ?? Transform;
        _defaultPosition = own.LocalPosition;
        _defaultRotation = own.LocalEulerAngles;
        _defaultScale = own.LocalScale;
    }

    /// <summary>Showing turns from the hidden angles, so a hidden -90 never turns the long way from a live 270.</summary>
    protected virtual void Animate(float duration, float delay, SerializedRibbonEasing easing)
    {
        _tweenReference.stop(false);
        var own = _transform ?? Transform;
        // Position and scale start from the live values, so reversing a half-finished move carries
        // on from where it is.
        _startPosition = own.LocalPosition;
        _startScale = own.LocalScale;
        _startRotation = shown ? _defaultRotation + hiddenRotation : own.LocalEulerAngles;
        var engine = Ribbonlane.instance ?? throw new InvalidOperationException("The tween engine has not been started.");
        // The two delegates are created once and reused, so repeated animations do not allocate
        // them again.
        _tweenReference = engine.customAction(own, duration, _step ??= DoAnim, delay, easing.function, ignoreTimescale)
            .setCompletionHandler(_finish ??= FinishAnim)
            .getReference();
    }

    protected virtual void DoAnim(Transform transform, float progress) =>
        WritePose(
            VectorUtils.Lerp(_startPosition, _targetPosition, progress),
            VectorUtils.Lerp(_startRotation, _targetRotation, progress),
            VectorUtils.Lerp(_startScale, _targetScale, progress));

    protected virtual void FinishAnim(Transform transform)
    {
        // The flag is read at completion, and the object is deactivated before the callback runs,
        // so a callback that shows it again has the last word.
        if (!shown && !alwaysActive)
            Object.SetActive(false);
        var callback = _callback;
        // Cleared before the call, so a callback that starts another Show or Hide keeps the new
        // callback it registers.
        _callback = null;
        callback?.Invoke();
    }

    private IEnumerator Starting()
    {
        // Runs before the test of shown, so an override that calls Show here skips the initial
        // hiding.
        OnStart();
        if (shown)
            yield break;
        WriteHiddenPose();
        yield return Wait.NextFrame;
        // Tested again because Show may have been called during the frame just waited, and the
        // object must then stay active.
        if (!alwaysActive && !shown)
            Object.SetActive(false);
    }

    private void SetTarget(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        _targetPosition = position;
        _targetRotation = rotation;
        _targetScale = scale;
    }

    private void WriteHiddenPose() => WritePose(_defaultPosition + hiddenPosition, _defaultRotation + hiddenRotation, _defaultScale * hiddenScale);

    private void WritePose(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        // Falls back to the component's own transform when called before WhenCreated has filled
        // the field.
        var own = _transform ?? Transform;
        own.LocalPosition = position;
        own.LocalEulerAngles = rotation;
        own.LocalScale = scale;
    }
}
