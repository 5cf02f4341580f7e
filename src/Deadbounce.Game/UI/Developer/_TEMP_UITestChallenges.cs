using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.UI.Developer;

/// <summary>A developer screen that plays any daily level by its place in the catalogue. Nothing in the game opens it.</summary>
public sealed class _TEMP_UITestChallenges : TweenVisible
{
    public const string numberKey = "TEMP_TESTCHALLENGENUMBER";
    public const string gameScene = UIPersistentElements.gameScene;

    public TextInput? numberInput;

    public override void Show(Action? callback, float additionalDelay)
    {
        base.Show(callback, additionalDelay);
        if (numberInput is not null)
            numberInput.Value = PlatformServices.Preferences.GetInt(numberKey, 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Its play button: a whole number inside the daily list plays that level; anything else does nothing.</summary>
    public void PlaySelectedLevel()
    {
        var singles = _TEMP_Progress.levelsDirectory.singleLevels;
        if (numberInput is null || !int.TryParse(numberInput.Value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ||
            n < 0 || n >= singles.Count)
            return;
        PlatformServices.Preferences.SetInt(numberKey, n);
        PlatformServices.Preferences.Save();
        LevelConfig.levelId = singles[n].levelId;
        if (UIPersistentElements.instance is { } root)
            root.BeginLoadScene(DoLoadLevel);
        else
            DoLoadLevel();
    }

    public void DoLoadLevel() => Runtime.Scenes.Load(gameScene);
}
