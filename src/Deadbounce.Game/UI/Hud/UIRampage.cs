using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The rampage banner: every goal is met with shots to spare, so points count double. Its letters
/// slam in and shake, hold for the banner's duration and clear away; then the level goes on.
/// </summary>
public class UIRampage : Component
{
    public static readonly Vector2 ShakeRange = new(4, 4);
    public const float ShakeSeconds = 0.5f;

    public SceneObject? animatorParent;
    public float duration = 2;
    public TweenVisibleBase? description;
    public TweenVisibleBase? background;

    private Action? _onFinish;
    private bool _prepared;
    private Action? _finish;

    public void Rampage(Action? callback)
    {
        if (!_prepared)
        {
            _prepared = true;
            animatorParent?.SetActive(false);
        }
        _onFinish = callback;
        animatorParent?.SetActive(true);
        Object.SetActive(true);
        background?.Show();
        UIServices.playSound(HudSounds.Rampage);
        HudServices.shakeCamera(ShakeRange, ShakeSeconds);
        description?.Show();
        StartRoutine(Clear());
    }

    private IEnumerator Clear()
    {
        yield return Wait.Seconds(Math.Max(0, duration - 0.25f));
        description?.Hide();
        yield return Wait.Seconds(0.2f);
        animatorParent?.SetActive(false);
        if (background is null)
            Finish();
        else
            background.Hide(_finish ??= Finish);
    }

    private void Finish()
    {
        Object.SetActive(false);
        var finish = _onFinish;
        _onFinish = null;
        finish?.Invoke();
    }
}
