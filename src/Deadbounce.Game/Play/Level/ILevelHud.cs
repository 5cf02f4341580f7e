using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Play.Level;

/// <summary>
/// The in-level HUD as the level loop drives it. Every step that takes a callback calls it exactly once, so a turn
/// goes on when the HUD reports back.
/// </summary>
public interface ILevelHud
{
    ILevelPoints points { get; }

    void Initialize(LevelManager manager, IGoal[] goals, int totalShots);

    /// <summary>The goal row: its icons, and the callback that refreshes the star bar as points land.</summary>
    void InitializeGoals(IGoal[] goals, Action onCollectPoints);

    void InitializeStars(float twoStars, float threeStars);

    /// <summary>The star bar's fill: the goals' points over the points needed.</summary>
    float starCompletion { set; }

    void IntroduceLevel(IGoal[] goals, ILevelCharacter character, int levelIndex, Action onIntroduced);

    void UseBullet();

    void ShowCounters();

    void CollectCounters(Action callback, bool lastShot);

    void CompleteGoals();

    void Rampage(Action callback);

    void RevertGoals();

    void RewindTutorial();

    void ShowHUD();

    void ContinuePrompt(IGoal[] goals, int usedContinues, Action accept, Action decline);

    void FinishGame(int stars, int score);

    void LastStand(Action callback);

    void SetShots(int shots);

    /// <summary>The goal row shows each goal's count again, after a rewind.</summary>
    void RefreshGoals();

    void ShowMenuButton(bool show);

    bool rewindHighlighted { set; }

    /// <summary>The seasonal jump-scare element is in this HUD.</summary>
    bool hasJumpScare { get; }

    void ReleaseFire();

    void HoldingFire(int shotsRemaining);

    void ShowTutorialText(string text);

    void HideTutorialText();
}
