/*
 * Runs the banner as a chain that starts in LastStand and ends in Leave. LastStand puts each word
 * at its resting place plus a start offset and tweens it to rest; the second word's arrival starts
 * Leave, which hides the framing and description and sends both words off. The caller's callback
 * travels in a field between the two and is handed to the second word's exit.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The last-stand banner: its two words slide in from their start places to where they rest, hold
/// a moment and slide off to their end places. The words move in real time.
/// </summary>
public class UILastStand : Component
{
    public Transform? lastText;
    public Transform? standText;

    /// <summary>Offsets from each word's resting place where it enters and where it leaves to.</summary>
    public Vector3 lastStartSettings = new(-1400, 0, 0);
    public Vector3 lastEndSettings = new(1400, 0, 0);
    public Vector3 standStartSettings = new(1400, 0, 0);
    public Vector3 standEndSettings = new(-1400, 0, 0);

    /// <summary>
    /// The stand word is timed to finish last, entering by 0.1 + 0.35 = 0.45 s against 0.35 s and
    /// leaving by 0.7 + 0.3 = 1 s against 0.9 s, so its tweens can signal for both.
    /// </summary>
    public SerializedRibbonSettings lastEnterSettings = Timed(0.35f, 0, EasingType.EaseOut);
    public SerializedRibbonSettings lastExitSettings = Timed(0.3f, 0.6f, EasingType.EaseIn);
    public SerializedRibbonSettings standEnterSettings = Timed(0.35f, 0.1f, EasingType.EaseOut);
    public SerializedRibbonSettings standExitSettings = Timed(0.3f, 0.7f, EasingType.EaseIn);
    public TweenVisibleBase? framing;
    public TweenVisibleBase? description;

    private Action? _callback;
    private Vector3 _defaultLastSettings;
    private Vector3 _defaultStandSettings;
    private bool _prepared;

    public void LastStand(Action? callback)
    {
        Object.SetActive(true);
        Prepare();
        _callback = callback;
        lastText?.Object.SetActive(true);
        standText?.Object.SetActive(true);
        framing?.Show();
        UIServices.playSound(HudSounds.LastStand);
        if (lastText is not null)
        {
            lastText.LocalPosition = _defaultLastSettings + lastStartSettings;
            lastEnterSettings.LocalPositionTo(lastText, _defaultLastSettings, ignoreTimescale: true);
        }
        description?.Show();
        // With no second word to signal arrival, Leave starts at once; its wait and the exit delay
        // still let the first word settle.
        if (standText is null)
        {
            StartRoutine(Leave());
            return;
        }
        standText.LocalPosition = _defaultStandSettings + standStartSettings;
        standEnterSettings.LocalPositionTo(standText, _defaultStandSettings, () => StartRoutine(Leave()), ignoreTimescale: true);
    }

    private void Prepare()
    {
        // Resting places are read only once, before any word has moved. After a run the words
        // stand at their end offsets, and reading again would take those as the resting places.
        if (_prepared)
            return;
        _prepared = true;
        _defaultLastSettings = lastText?.LocalPosition ?? Vector3.Zero;
        _defaultStandSettings = standText?.LocalPosition ?? Vector3.Zero;
    }

    private IEnumerator Leave()
    {
        yield return Wait.Seconds(0.1f);
        var callback = _callback;
        _callback = null;
        description?.Hide();
        framing?.Hide();
        if (lastText is not null)
            lastExitSettings.LocalPositionTo(lastText, _defaultLastSettings + lastEndSettings, ignoreTimescale: true);
        if (standText is null)
        {
            // No exit tween can carry the callback here, so it runs as soon as the exit has been
            // started.
            callback?.Invoke();
            yield break;
        }
        standExitSettings.LocalPositionTo(standText, _defaultStandSettings + standEndSettings, callback, ignoreTimescale: true);
    }

    /// <summary>
    /// Back easing overshoots the target on EaseOut and draws back before setting off on EaseIn.
    /// </summary>
    private static SerializedRibbonSettings Timed(float seconds, float delay, EasingType type) => new()
    {
        duration = seconds,
        delay = delay,
        easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Back, easingType = type },
    };
}
