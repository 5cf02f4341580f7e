using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Daily;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Friends;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Game.UI.Daily;

/// <summary>
/// The three daily levels with the friends' stars and the time to the next change. A choice plays that level; a
/// local midnight that passes while the popup is open brings the new levels at once.
/// </summary>
public class UIDailyLevel : UIPopup, ILevelStartPopup
{
    public const string TimerKey = "TIME_REMAINING";

    public UIDailyLevelButton[] levelButtons = [];
    public TweenVisible? backgroundDim;
    public UIStarsList? stars;
    public UIDateTime? timer;

    private Action? _playCallback;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        timer?.SetPrefix(Localisation.Get(TimerKey) + " ");
    }

    protected override void EveryFrame()
    {
        if (DailyLevelManager.RefreshDailyLevels(false))
            Refresh();
        timer?.UpdateTime(DailyLevelManager.changeCountdown);
    }

    public void Refresh()
    {
        var levels = DailyLevelManager.dailyLevels;
        for (var i = 0; i < levelButtons.Length; i++)
            levelButtons[i].SetLevel(i < levels.Length ? levels[i] : null);
        stars?.Refresh();
    }

    public void Show(Action? onShown, Action? onClosed, Action onPlayed, bool dimBackground)
    {
        if (dimBackground)
            backgroundDim?.Show();
        _playCallback = onPlayed;
        Show(onShown, onClosed, 0);
    }

    public override void Show(Action? callback, float additionalDelay)
    {
        DailyLevelManager.RefreshDailyLevels(false);
        Refresh();
        base.Show(callback, additionalDelay);
    }

    /// <summary>Each button passes its slot.</summary>
    public void OnLevelButtonClicked(int level)
    {
        var levels = DailyLevelManager.dailyLevels;
        if (level < 0 || level >= levels.Length || levels[level] is not { } chosen)
            return;
        LevelConfig.levelId = chosen.levelId;
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
        var play = _playCallback;
        _playCallback = null;
        _closeCallback = null;
        // Not hidden: the loading screen covers it, and the next scene resets the popups.
        play?.Invoke();
    }

    /// <summary>Snaps the dim back with the popup: one left open as a scene changes would cover the next.</summary>
    public override void Reset()
    {
        base.Reset();
        backgroundDim?.Reset();
    }

    public override void ClosePopup(Action? callback)
    {
        backgroundDim?.Hide();
        _playCallback = null;
        base.ClosePopup(callback);
    }
}
