/*
 * Animates one letter between three poses built from the rest pose that WhenCreated records. Show
 * snaps to the entry pose and tweens back to rest; the end of the move runs OnShown, which shakes
 * the camera and starts Shake, and the caller's callback waits for the end of that shake. Hide
 * tweens to the exit pose, and OnHidden then switches the object off and calls back. Both
 * directions share the one _callback field, so the latest Show or Hide owns it.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// One letter of the rampage banner: it slams in from its start place, turned and small, shakes
/// the camera and itself on landing, and flies off tumbling. It moves in real time.
/// </summary>
public class UIRampageLetter : TweenVisibleBase
{
    /// <summary>Offsets from the letter's resting place where it enters and where it leaves to.</summary>
    public Vector3 startSettings = new(0, 900, 0);
    public Vector3 endSettings = new(0, -900, 0);
    public SerializedRibbonSettings enterSettings = new() { duration = 0.3f, easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Back, easingType = EasingType.EaseOut } };
    public SerializedRibbonSettings exitSettings = new() { duration = 0.3f, easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Back, easingType = EasingType.EaseIn } };
    public float delayRange = 0.05f;
    public Vector2 shakeRange = new(6, 6);
    public float shakeRotationRange = 6;
    public float shakeDuration = 0.2f;
    public Vector2 cameraShakeRange = new(0.3f, 0.3f);
    public float cameraShakeDuration = 0.15f;

    private Vector3 _defaultSettings;
    private Vector3 _defaultRotation;
    private Vector3 _defaultScale = Vector3.One;
    private Action? _callback;
    private Action? _onShown;
    private Action? _onHidden;

    protected override void WhenCreated()
    {
        // The rest pose must be read before Snap moves the transform, because every later entrance
        // and exit is computed from it.
        _defaultSettings = Transform.LocalPosition;
        _defaultRotation = Transform.LocalEulerAngles;
        _defaultScale = Transform.LocalScale;
        Snap();
        Object.SetActive(false);
    }

    public override void Show() => Show(null, 0);

    public override void Hide() => Hide(null, 0);

    public override void Show(Action? callback) => Show(callback, 0);

    public override void Hide(Action? callback) => Hide(callback, 0);

    public override void Show(Action? callback, float additionalDelay)
    {
        _visible = true;
        _callback = callback;
        Object.SetActive(true);
        // Every entrance starts from the start place, so a second rampage slams in as the first did.
        Snap();
        // Clamped because the random part can be negative. With a delayRange of 0.05 and no extra
        // delay, draws below zero start at once; with an extra 0.1 the delay lies between 0.05 and
        // 0.15.
        var d = Math.Max(0, Rng.Range(-delayRange, delayRange) + additionalDelay);
        // Only the position tween carries the handler, so landing is reported once. The three
        // tweens share settings and delay, which keeps them in step.
        enterSettings.LocalPositionTo(Transform, _defaultSettings, _onShown ??= OnShown, d, ignoreTimescale: true);
        enterSettings.LocalRotationTo(Transform, _defaultRotation, null, d, ignoreTimescale: true);
        enterSettings.ScaleTo(Transform, _defaultScale, null, d, ignoreTimescale: true);
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        _visible = false;
        _callback = callback;
        var d = Math.Max(0, Rng.Range(-delayRange, delayRange) + additionalDelay);
        exitSettings.LocalPositionTo(Transform, _defaultSettings + endSettings, _onHidden ??= OnHidden, d, ignoreTimescale: true);
        // The tumble is added to the current angle rather than to the rest angle, so the letter
        // turns on from where it stands.
        exitSettings.LocalRotationTo(Transform, Transform.LocalEulerAngles + new Vector3(0, 0, Rng.Range(-40, 40)), null, d, ignoreTimescale: true);
    }

    public override void Reset()
    {
    }

    private void Snap()
    {
        Transform.LocalPosition = _defaultSettings + startSettings;
        Transform.LocalEulerAngles = _defaultRotation + new Vector3(0, 0, Rng.Range(-40, 40));
        Transform.LocalScale = Vector3.Zero;
    }

    private void OnShown()
    {
        HudServices.shakeCamera(cameraShakeRange, cameraShakeDuration);
        StartRoutine(Shake());
    }

    private IEnumerator Shake()
    {
        // Each frame offsets this fixed pose instead of the last one, so the shake cannot drift,
        // and the pose is put back at the end.
        var position = Transform.LocalPosition;
        var rotation = Transform.LocalEulerAngles;
        var until = Time.UnscaledNow + shakeDuration;
        while (Time.UnscaledNow < until)
        {
            // One draw from -1 to 1 drives both axes, so the letter shakes along a diagonal: 0.5
            // with a range of 6 by 6 gives an offset of 3, 3.
            var r = Rng.Value * 2 - 1;
            Transform.LocalPosition = position + new Vector3(shakeRange.X * r, shakeRange.Y * r, 0);
            Transform.LocalEulerAngles = rotation + new Vector3(0, 0, Rng.Range(-shakeRotationRange, shakeRotationRange));
            yield return Wait.NextFrame;
        }
        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = rotation;
        TakeCallback();
    }

    private void OnHidden()
    {
        Object.SetActive(false);
        TakeCallback();
    }

    private void TakeCallback()
    {
        // The field is emptied before the call, so a callback that shows or hides the letter again
        // keeps the new callback it sets.
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
