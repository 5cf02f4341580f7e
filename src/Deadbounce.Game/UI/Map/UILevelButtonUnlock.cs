using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The unlock of the current level's node: the blocker over the node swells and fades, a burst of stars flies out,
/// and once the burst has played the node is told and the effect goes.
/// </summary>
public sealed class UILevelButtonUnlock : Component
{
    public const float blockerSeconds = 0.2f;

    public Image? blocker;

    /// <summary>The burst, hidden until the unlock; it swells and fades over <see cref="burstSeconds"/>.</summary>
    public SceneObject? explosion;
    public float burstSeconds = 0.6f;
    public float burstScale = 1.8f;

    private Action? _finishCallback;
    private CanvasGroup? _burstFade;

    protected override void WhenCreated()
    {
        explosion?.SetActive(false);
        _burstFade = explosion?.Get<CanvasGroup>();
    }

    public void Unlock(Action? finishCallback)
    {
        _finishCallback = finishCallback;
        if (blocker is not null && Ribbonlane.instance is { } tweens)
            tweens.customAction(blocker.Transform, blockerSeconds, FadeBlocker, 0, RibbonlaneEasing.Quadratic.EaseOut, ignoreTimescale: true);
        else
            blocker?.Object.SetActive(false);
        StartRoutine(Burst());
    }

    private void FadeBlocker(Transform t, float value)
    {
        var k = MathF.Min(value, 1);
        t.LocalScale = new Vector3(1 + k, 1 + k, 1);
        if (blocker is not null)
            blocker.color = Color.White.WithAlpha(1 - k);
    }

    private IEnumerator Burst()
    {
        if (explosion is not null)
        {
            explosion.SetActive(true);
            for (var t = 0f; t < burstSeconds; t += Time.UnscaledDeltaTime)
            {
                var k = t / burstSeconds;
                var s = 0.4f + (burstScale - 0.4f) * (1 - (1 - k) * (1 - k));
                explosion.Transform.LocalScale = new Vector3(s, s, 1);
                explosion.Transform.LocalEulerAngles = new Vector3(0, 0, -90 * k);
                if (_burstFade is not null)
                    _burstFade.alpha = 1 - k * k;
                yield return null;
            }
        }
        var callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke();
        Object.Destroy();
    }
}
