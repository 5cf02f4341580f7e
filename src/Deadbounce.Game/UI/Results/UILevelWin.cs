using System.Collections;
using System.Globalization;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Friends;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Results;

/// <summary>
/// The win screen: the sign drops in, then the stars punch in one by one, as many as were earned,
/// and the title, score and next button follow. It arrives over stopped play and starts game time
/// again once it has appeared; its animation counts game time from then on.
/// </summary>
public class UILevelWin : UIPopup
{
    public const string ScoreKey = "SCORE";
    public const float ManholeSlamDelay = 0.2f;
    public const float StarInterval = 0.16f;

    public TweenVisibleBase? manholeAnimation;
    public TweenVisibleBase? starAnimation0;
    public TweenVisibleBase? starAnimation1;
    public TweenVisibleBase? starAnimation2;
    public float manholeDropSeconds = 0.5f;
    public TweenVisibleBase? title;
    public TweenVisibleBase? score;
    public TweenVisibleBase? nextButton;
    public Text? scoreText;
    public SceneObject? cameraParent;

    /// <summary>The friends' scores on the level just won.</summary>
    public UIScoreList? scoreList;

    private Action? _nextCallback;
    private int _starCount;
    private Action? _animate;

    public int starCount => _starCount;

    /// <summary>Stars that have punched in so far.</summary>
    public int starsShown { get; private set; }

    public void Show(int stars, int levelScore, Action? onNext, Action? onClose, bool hideRestart)
    {
        cameraParent?.SetActive(true);
        scoreList?.SetLevel(_TEMP_Progress.levelsDirectory.GetLevel(LevelConfig.levelId));
        _nextCallback = onNext;
        _starCount = stars;
        starsShown = 0;
        if (scoreText is not null)
            scoreText.text = Localisation.Get(ScoreKey) + ": " + levelScore.ToString(CultureInfo.InvariantCulture);
        UIServices.playSound(HudSounds.LevelWin);
        if (LootCrateManager.currentCrate is not null)
            UIPersistentElements.instance?.lootCrateButton?.SetActive(true);
        Show(_animate ??= AnimateManhole, onClose, 0);
    }

    public void Next()
    {
        if (AdController.NextLevel(false))
            StartRoutine(CloseAfter(0.1f));
        else
            ClosePopup(_nextCallback);
    }

    public override void Hide(Action? callback, float additionalDelay)
    {
        base.Hide(callback, additionalDelay);
        UIPersistentElements.instance?.lootCrateButton?.SetActive(false);
    }

    public override void ClosePopup(Action? callback)
    {
        _nextCallback = null;
        base.ClosePopup(callback);
    }

    private void AnimateManhole()
    {
        // The level's result is recorded as the screen opens, so the board reads it again now, with this win's score.
        scoreList?.Refresh();
        Time.TimeScale = 1;
        manholeAnimation?.Show();
        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        yield return Wait.Seconds(ManholeSlamDelay);
        UIServices.playSound(HudSounds.ManholeDrop);
        yield return Wait.Seconds(Math.Max(0, manholeDropSeconds - 0.1f));
        yield return Wait.Seconds(0.1f);
        TweenVisibleBase?[] starAnimations = [starAnimation0, starAnimation1, starAnimation2];
        for (var k = 1; k <= 3; k++)
        {
            starAnimations[k - 1]?.Show();
            starsShown = k;
            yield return Wait.Seconds(StarInterval);
            UIServices.playSound(HudSounds.StarDrop);
            if (k == 3 || _starCount < k + 1)
                break;
        }
        title?.Show();
        score?.Show();
        nextButton?.Show();
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ClosePopup(_nextCallback);
    }
}
