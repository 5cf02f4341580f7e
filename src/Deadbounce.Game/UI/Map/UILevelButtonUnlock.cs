using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The unlock of the current level's node: the blocker over the node swells and fades, the burst's animation plays,
/// and once that animation has run its length the node is told and the effect goes.
/// </summary>
public sealed class UILevelButtonUnlock : Component
{
    public const float blockerSeconds = 0.2f;

    public Image? blocker;
    public StateAnimator? explosion;
    public string animationName = "";

    private Action? _finishCallback;

    public void Unlock(Action? finishCallback)
    {
        _finishCallback = finishCallback;
        if (blocker is not null && Ribbonlane.instance is { } tweens)
            tweens.customAction(blocker.Transform, blockerSeconds, FadeBlocker, 0, RibbonlaneEasing.Quadratic.EaseOut, ignoreTimescale: true);
        else
            blocker?.Object.SetActive(false);
        explosion?.Object.SetActive(true);
        explosion?.Play(animationName, 0, 0);
        StartRoutine(WaitForExplosion());
    }

    private void FadeBlocker(Transform t, float value)
    {
        var k = MathF.Min(value, 1);
        t.LocalScale = new Vector3(1 + k, 1 + k, 1);
        if (blocker is not null)
            blocker.color = Color.White.WithAlpha(1 - k);
    }

    /// <summary>Waits for the animator to enter the state, then for the state's length; without that state it finishes at once.</summary>
    private IEnumerator WaitForExplosion()
    {
        if (explosion is not null && explosion.HasState(0, StateAnimator.StringToHash(animationName)))
        {
            while (explosion.Exists && !explosion.GetCurrentStateInfo(0).IsName(animationName))
                yield return null;
            if (explosion.Exists)
                yield return Wait.RealSeconds(explosion.GetCurrentStateInfo(0).Length);
        }
        var callback = _finishCallback;
        _finishCallback = null;
        callback?.Invoke();
        Object.Destroy();
    }
}
