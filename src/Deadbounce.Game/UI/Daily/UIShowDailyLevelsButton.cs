using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Daily;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Buttons;

namespace Deadbounce.Game.UI.Daily;

/// <summary>The top bar's daily-levels button: the player's total stars, lit up while a daily level has no star yet.</summary>
public sealed class UIShowDailyLevelsButton : Component
{
    public Text? stars;
    public UIButtonHighlight? highlight;
    public UIButtonHighlight? otherHighlight;

    private bool _listening;

    protected override void WhenStarted()
    {
        HX4Friends.onFriendsScoresRefreshed += OnStarsChanged;
        _listening = true;
    }

    protected override void WhenEnabled()
    {
        // The bar is built before start-up has loaded the catalogue, and the daily levels must not be chosen from an empty one.
        if (!_TEMP_Progress.initialized)
            return;
        OnStarsChanged();
        var lit = Array.Exists(DailyLevelManager.dailyLevels, l => l is { stars: 0 });
        if (highlight is not null)
            highlight.highlighted = lit;
        if (otherHighlight is not null)
            otherHighlight.highlighted = lit;
    }

    protected override void WhenDestroyed()
    {
        if (_listening)
            HX4Friends.onFriendsScoresRefreshed -= OnStarsChanged;
    }

    public void OnStarsChanged()
    {
        if (stars is not null)
            stars.text = _TEMP_Progress.levelsDirectory.stars.ToString(CultureInfo.InvariantCulture);
    }
}
