/*
 * Connects the level loop to its screens and takes the player from the result screens to the next
 * scene. The explicit ILevelHud members wrap play objects in views and pass them to the public
 * methods, which show a panel and hand it the callback to continue with. Where a panel is not set,
 * the step usually continues by itself, so the loop does not stall. Leaving runs from NextLevel,
 * Restart or ReturnToMenu through the On methods to BeginLoad, and then to one of the DoLoad or
 * DoReload methods that sets LevelConfig.reload and loads the scene. Initialize must come first,
 * since the manager and goals it stores steer the later steps.
 */
using System.Collections;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Meta.Notifications;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Buttons;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Results;
using Deadbounce.Game.UI.Seasonal;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// The level's screens: the level loop asks it for every step that the player sees, and each step
/// that the loop waits for calls back exactly once. From the result screens it leads out of the
/// level, always through the loading screen. While the bars show, the back key opens the quit prompt.
/// </summary>
public class _TEMP_Hud : Component, IBackButtonListener, ILevelHud, ICharacterButtons
{
    public const string RewindTutorialText = "Press the rewind button to try that shot again!";
    public const string RewindTutorialKey = "REWIND_TUTORIAL";
    public const float BarFadeSeconds = 0.2f;
    /// <summary>
    /// FadeStep divides by one minus this value, so it must stay below 1.
    /// </summary>
    public const float FadedAlpha = 0.25f;

    /// <summary>How far the tutorial box fades while the bars are at <see cref="FadedAlpha"/>.</summary>
    public const float TutorialFadedAlpha = 0.75f;
    public const float SceneLoadDelay = 0.1f;
    /// <summary>
    /// OnNextLevel compares with greater-than, so index 5 is the first that asks.
    /// </summary>
    public const int NotificationsFromLevel = 4;
    /// <summary>
    /// DoLoadMenu compares with at-least, so a current level of 3 already counts.
    /// </summary>
    public const int PunchCardVideoFromLevel = 3;

    public UIShotCounter? shotCounter;
    public UIGoalDisplay? goals;
    public UIPointManager? points;
    public UIGoalSummary? goalSummary;
    public UILevelWin? levelWin;
    public UILevelLose? levelLose;
    public UIQuitLevel? quitLevel;
    public UIContinueScreen? continueScreen;
    public UIRewind? rewindScreen;
    public TweenVisibleBase? topBar;
    public TweenVisibleBase? bottomBar;
    public UITutorialText? tutorialText;
    public UIStarDisplay? stars;
    public UIPopup? reviewBribe;
    public TweenVisibleBase? backgroundDim;
    public TweenVisibleBase? finishGameBackgroundDim;
    public UILastStand? lastStand;
    public UIRampage? rampage;
    public Button? rewindButton;
    public Button? restartButton;
    public Button? menuButton;
    public UIImageHighlight? rewindButtonHighlight;
    public TweenVisibleBase? menuButtonTween;
    public CanvasGroup? topBarGroup;
    public CanvasGroup? bottomBarGroup;

    /// <summary>The tutorial box fades with the bars, so that the aim it asks for shows through it.</summary>
    public CanvasGroup? tutorialTextGroup;
    public Component? jumpScare;

    /// <summary>
    /// Text that arrived while the intro card was up. ShowHUD shows it and clears it;
    /// HideTutorialText drops it.
    /// </summary>
    private string? _pendingTutorialText;
    private IReadOnlyList<IHudGoal> _goals = [];
    private IHudLevel? _manager;
    /// <summary>
    /// Set by RewindTutorial and cleared by OnRewind. While it is set, EveryFrame shows the rewind
    /// button even if the top bar is hidden or rewinding is not unlocked.
    /// </summary>
    private bool _rewindTutorial;
    private float _fadeStartValue;
    private float _fadeTarget;
    private Ribbonlane.TweenReference _fadeTween;
    private Action<Transform, float>? _fadeStep;

    public IHudLevel? manager => _manager;

    public bool rewindTutorial => _rewindTutorial;

    protected override void WhenCreated() => Ribbonlane.init();

    protected override void WhenStarted()
    {
        if (UIPersistentElements.instance is not { Exists: true } root)
            return;
        root.Reset();
        root.SetTopBarVisible(false);
    }

    protected override void EveryFrame()
    {
        // Before progress is initialized the button counts as unlocked; after that it takes the
        // player's unlock or the running tutorial.
        var unlocked = !_TEMP_Progress.initialized || _TEMP_Progress.progress is { unlockedRewind: true } || _rewindTutorial;
        var single = _manager?.singleScreen ?? false;
        if (rewindButton is not null)
        {
            // It stands above the dim for the rewind tutorial, so it goes with the bars at other times.
            var shown = !single && unlocked && (_rewindTutorial || (topBar?.visible ?? true));
            if (rewindButton.Object.ActiveSelf != shown)
                rewindButton.Object.SetActive(shown);
            // Rewritten every frame from the manager, and false without one, so a value set
            // elsewhere would not last. HideButtons therefore blocks the button through Enabled
            // instead.
            rewindButton.interactable = _manager?.rewindAvailable ?? false;
        }
    }

    /// <summary>A HUD that goes with its scene leaves the back-key stack, whichever way the level was left.</summary>
    protected override void WhenDestroyed() => UnRegister();

    public void Initialize(IHudLevel m, IReadOnlyList<IHudGoal> levelGoals, int shots)
    {
        _manager = m;
        _goals = levelGoals;
        shotCounter?.Initialize(shots);
        // Rewind and restart exclude each other: a single-screen level offers restart, any other
        // offers rewind. EveryFrame then goes on deciding whether the rewind button shows.
        rewindButton?.Object.SetActive(!m.singleScreen);
        restartButton?.Object.SetActive(m.singleScreen);
    }

    public void ShowHUD()
    {
        topBar?.Show();
        bottomBar?.Show();
        Register();
        if (_pendingTutorialText is { } text)
        {
            // Cleared before it is shown, so the next ShowHUD does not bring the same text back.
            _pendingTutorialText = null;
            tutorialText?.Show(text);
        }
    }

    public void HideHUD()
    {
        topBar?.Hide();
        bottomBar?.Hide();
        UnRegister();
    }

    /// <summary>The player may aim again.</summary>
    public void ShowButtons()
    {
        goals?.FadeGoalsIn();
        FadeBars(1, RibbonlaneEasing.Quadratic.EaseOut);
        if (menuButton is not null)
            menuButton.interactable = true;
        if (rewindButton is not null)
            rewindButton.Enabled = true;
        Register();
    }

    /// <summary>A touch began: the bars make way for the aim.</summary>
    public void HideButtons()
    {
        goals?.FadeGoalsOut();
        FadeBars(FadedAlpha, RibbonlaneEasing.Quadratic.EaseIn);
        if (menuButton is not null)
            menuButton.interactable = false;
        if (rewindButton is not null)
            rewindButton.Enabled = false;
        UnRegister();
    }

    public void UseBullet() => shotCounter?.UseShot();

    public void ShowCounters()
    {
        bottomBar?.Hide();
        goals?.ShowCounters();
    }

    /// <summary>Calls back once every goal icon has reported, which is at once.</summary>
    public void CollectCounters(Action? callback, bool lastShot)
    {
        // ShowCounters hid the bottom bar. It returns only if there is another shot to take.
        if (!lastShot)
            bottomBar?.Show();
        if (goals is null)
        {
            callback?.Invoke();
            return;
        }
        goals.CollectCounters(callback);
    }

    public void CompleteGoals()
    {
        if (goals is null)
        {
            stars?.Show();
            return;
        }
        // The stars wait until the goal row reports that it has hidden, so the two do not share
        // the place. RevertGoals does the same the other way round.
        goals.Hide(() => stars?.Show());
    }

    public void RevertGoals()
    {
        if (stars is null)
        {
            goals?.Show();
            return;
        }
        stars.Hide(() => goals?.Show());
    }

    public void Rampage(Action? callback)
    {
        HideHUD();
        if (rampage is null)
        {
            // With no banner the bars come back and the callback still runs, because the level
            // loop is waiting for it.
            ShowHUD();
            callback?.Invoke();
            return;
        }
        rampage.Rampage(() =>
        {
            ShowHUD();
            callback?.Invoke();
        });
    }

    public void RewindTutorial()
    {
        // Must be set for the button to survive the hiding of the top bar below, as its visibility
        // otherwise follows that bar.
        _rewindTutorial = true;
        topBar?.Hide();
        backgroundDim?.Show();
        // Stays hidden until OnRewind switches it on again.
        shotCounter?.Object.SetActive(false);
        tutorialText?.Show(Localisation.Has(RewindTutorialKey) ? Localisation.Get(RewindTutorialKey) : RewindTutorialText);
    }

    /// <summary>Offers more shots after a loss; answers through accept or decline.</summary>
    public void ContinuePrompt(IReadOnlyList<IHudGoal> levelGoals, int usedContinues, Action? accept, Action? decline)
    {
        bottomBar?.Hide();
        var reached = 0;
        var needed = 0;
        foreach (var g in levelGoals)
        {
            // Each count is capped at its own need, so a surplus on one goal cannot cover a
            // shortfall on another. Needs of 5 and 10 with counts of 8 and 4 give 5 + 4 of 15, a
            // fraction of 0.6.
            reached += Math.Min(g.amountNeeded, g.count);
            needed += g.amountNeeded;
        }
        // Goals that need nothing count as fully reached, which also avoids dividing by zero.
        var fraction = needed > 0 ? (float)reached / needed : 1;
        if (continueScreen is null)
        {
            // No screen to ask with counts as a refusal, so the loop still gets its answer.
            decline?.Invoke();
            return;
        }
        continueScreen.Show(_TEMP_Progress.levelContinue, usedContinues, fraction, accept, decline);
    }

    public void FinishGame(int starCount, int score)
    {
        HideHUD();
        var index = CurrentIndex();
        // Any star means a win. With none, the lose screen gets the goals stored by Initialize, to
        // show how far each one got.
        if (starCount > 0)
        {
            finishGameBackgroundDim?.Show();
            levelWin?.Show(starCount, score, NextLevel, ReturnToMenu, index < 0);
            return;
        }
        backgroundDim?.Show();
        levelLose?.Show(_goals, _manager?.loseSprite ?? "", Restart, Exit);
    }

    public void NextLevel()
    {
        if (_TEMP_Progress.ReviewBribe() && reviewBribe is not null)
        {
            // The popup continues straight to OnNextLevel, so no crate is dropped on this path.
            reviewBribe.Show(null, OnNextLevel, 0);
            return;
        }
        var crate = CurrentIndex() < 0 ? LootCrateManager.DropChallengeWinCrate() : LootCrateManager.DropLevelWinCrate();
        // Both callbacks lead to OnNextLevel. When showCrate returns false nothing will call back,
        // so the code falls through and continues by itself.
        if (crate is not null && HudServices.showCrate(crate, OnNextLevel, OnNextLevel))
            return;
        OnNextLevel();
    }

    public void ReturnToMenu()
    {
        if (_TEMP_Progress.ReviewBribe() && reviewBribe is not null)
        {
            reviewBribe.Show(null, OnExit, 0);
            return;
        }
        OnExit();
    }

    public void Restart() => OnRestart();

    public void Exit() => OnExit();

    public void OnNextLevel()
    {
        var i = CurrentIndex();
        if (i > NotificationsFromLevel)
            HX4Notifications.AskForNotifications();
        // A level outside the directory has no successor by index, so the daily levels screen
        // offers the next one, and the menu is the fallback.
        if (i < 0)
        {
            if (!HudServices.showDailyLevels(OnExit, PlayNextLevel))
                OnExit();
            return;
        }
        // The menu comes next after the last ordered level, after the very first one, and before a
        // gate. With 40 levels, index 39 gives 40 >= 40 and exits.
        if (i + 1 >= HudServices.orderedLevelCount() || i == 0 || _TEMP_Progress.levelsDirectory.HasGate(i + 1))
        {
            OnExit();
            return;
        }
        if (!HudServices.showLevelInfo(i + 1, PlayNextLevel, OnExit))
            OnExit();
    }

    public void OnRestart()
    {
        var i = CurrentIndex();
        if (i < 0)
        {
            var progress = _TEMP_Progress.progress;
            // The conditions are tested in order, so showGate is called only with a gate level of
            // 0 or more. If it is not shown, the level replays at once; otherwise the gate
            // screen's callbacks decide.
            if (progress is null || progress.currentGateLevel < 0 ||
                !HudServices.showGate(progress.currentLevel, progress.currentGateLevel, ReplayLevel, OnExit, OnExit))
                ReplayLevel();
            return;
        }
        if (!HudServices.showLevelInfo(i, ReplayLevel, OnExit))
            ReplayLevel();
    }

    /// <summary>
    /// The three loaders go through BeginLoad, which runs the actual work behind the loading screen
    /// when there is one.
    /// </summary>
    public void OnExit() => BeginLoad(DoLoadMenu);

    public void ReplayLevel() => BeginLoad(DoReloadLevel);

    public void PlayNextLevel() => BeginLoad(DoLoadNextLevel);

    public void DoLoadMenu()
    {
        HudServices.cleanupAnimations();
        LevelConfig.reload = false;
        var keepVideo = _TEMP_Progress.punchCard is { rewardAvailable: true } &&
                        (_TEMP_Progress.progress?.currentLevel ?? 0) >= PunchCardVideoFromLevel && AdController.HasRewardedVideo();
        // With a punch card reward waiting, a high enough level and a rewarded video ready, the
        // menu loads directly. This path neither stops the ambient sound nor calls
        // AdController.ReturnToMenu.
        if (keepVideo)
        {
            HudServices.loadScene(UIPersistentElements.menuScene);
            return;
        }
        _manager?.StopAmbientSound();
        LoadAfterAd(AdController.ReturnToMenu(single), UIPersistentElements.menuScene);
    }

    public void DoReloadLevel()
    {
        HudServices.cleanupAnimations();
        // The only one of the three loaders that sets this to true; the other two reset it, so a
        // replay's setting does not carry over to the next scene.
        LevelConfig.reload = true;
        if (single)
        {
            HudServices.loadScene(UIPersistentElements.gameScene);
            return;
        }
        LoadAfterAd(AdController.RestartLevel(false), UIPersistentElements.gameScene);
    }

    public void DoLoadNextLevel()
    {
        HudServices.cleanupAnimations();
        LevelConfig.reload = false;
        // The ad call is reached only for a single-screen level; for others the && stops short and
        // the scene loads without the delay.
        LoadAfterAd(single && AdController.NextLevel(true), UIPersistentElements.gameScene);
    }

    /// <summary>The menu button, and the back key while the bars show.</summary>
    public void ShowMenu()
    {
        // A single-screen level is left without asking; the quit prompt is for the others.
        if (single)
        {
            OnExit();
            return;
        }
        HideHUD();
        backgroundDim?.Show();
        if (quitLevel is null)
        {
            // With no prompt to close, the bars and the dim must be put back here, or the player
            // would be left without controls.
            OnPopupClosed();
            return;
        }
        quitLevel.Prompt(OnExit, OnPopupClosed);
    }

    public void OnBackButtonClicked() => ShowMenu();

    /// <summary>The rewind button: the offer opens once the tutorial's text has gone.</summary>
    public void Rewind()
    {
        if (tutorialText is { visible: true })
        {
            // Hide calls this method again when it is done. The second pass gets past the check
            // only because the text no longer counts as visible.
            tutorialText.Hide(Rewind);
            return;
        }
        HideHUD();
        backgroundDim?.Show();
        if (rewindScreen is null)
        {
            OnPopupClosed();
            return;
        }
        rewindScreen.Show(_TEMP_Progress.levelRewind, OnRewind, OnPopupClosed);
    }

    public void OnRewind()
    {
        // The bars return and the dim goes before the manager rewinds, so the level resumes with
        // its normal screen. Accepting the offer comes through here; cancelling calls only
        // OnPopupClosed and leaves the tutorial flag set.
        OnPopupClosed();
        if (_rewindTutorial)
            shotCounter?.Object.SetActive(true);
        _rewindTutorial = false;
        _manager?.Rewind();
    }

    public void OnPopupClosed()
    {
        ShowHUD();
        backgroundDim?.Hide();
    }

    ILevelPoints ILevelHud.points => points!;

    float ILevelHud.starCompletion
    {
        set => stars?.UpdateCompletion(value);
    }

    bool ILevelHud.rewindHighlighted
    {
        set
        {
            if (rewindButtonHighlight is not null)
                rewindButtonHighlight.highlighted = value;
        }
    }

    bool ILevelHud.hasJumpScare => jumpScare is { Exists: true };

    /// <summary>
    /// The play types are wrapped here, so the public Initialize depends only on the IHud
    /// interfaces.
    /// </summary>
    void ILevelHud.Initialize(LevelManager manager, IGoal[] levelGoals, int totalShots) => Initialize(new LevelManagerView(manager), GoalView.Of(levelGoals), totalShots);

    void ILevelHud.InitializeGoals(IGoal[] levelGoals, Action onCollectPoints) => goals?.Initialize(GoalView.Of(levelGoals), stars, points, onCollectPoints);

    void ILevelHud.InitializeStars(float twoStars, float threeStars) => stars?.Initialize(twoStars, threeStars);

    void ILevelHud.IntroduceLevel(IGoal[] levelGoals, ILevelCharacter character, int levelIndex, Action onIntroduced)
    {
        if (goalSummary is null)
        {
            onIntroduced();
            return;
        }
        // An empty path stands for a character of another type or one without a sprite.
        var portrait = (character as Play.Characters.Character)?.sprite?.AssetPath ?? "";
        goalSummary.IntroduceLevel(GoalView.Of(levelGoals), portrait, levelIndex, onIntroduced);
    }

    void ILevelHud.CollectCounters(Action callback, bool lastShot) => CollectCounters(callback, lastShot);

    void ILevelHud.Rampage(Action callback) => Rampage(callback);

    void ILevelHud.ContinuePrompt(IGoal[] levelGoals, int usedContinues, Action accept, Action decline) =>
        ContinuePrompt(GoalView.Of(levelGoals), usedContinues, accept, decline);

    void ILevelHud.LastStand(Action callback)
    {
        if (lastStand is null)
            callback();
        else
            lastStand.LastStand(callback);
    }

    void ILevelHud.SetShots(int shots) => shotCounter?.SetShots(shots);

    void ILevelHud.RefreshGoals() => goals?.Refresh();

    void ILevelHud.ShowMenuButton(bool show)
    {
        if (show)
            menuButtonTween?.Show();
        else
            menuButtonTween?.Hide();
    }

    /// <summary>
    /// The field is typed as Component, so any other kind of component makes this and HoldingFire
    /// do nothing.
    /// </summary>
    void ILevelHud.ReleaseFire() => (jumpScare as UIJumpScare)?.ReleaseFire();

    void ILevelHud.HoldingFire(int shotsRemaining) => (jumpScare as UIJumpScare)?.HoldingFire(shotsRemaining);

    /// <summary>A tutorial that begins under the intro card waits for the card to go, so that neither covers the other.</summary>
    void ILevelHud.ShowTutorialText(string text)
    {
        if (goalSummary is { Object.ActiveInHierarchy: true })
        {
            _pendingTutorialText = text;
            return;
        }
        tutorialText?.Show(text);
    }

    void ILevelHud.HideTutorialText()
    {
        // Text still waiting for the intro card is dropped too; otherwise the next ShowHUD would
        // bring up a box that was already dismissed.
        _pendingTutorialText = null;
        tutorialText?.Hide();
    }

    private bool single => _manager?.singleScreen ?? false;

    /// <summary>
    /// Gives -1 when the directory does not know the level. Callers test for a negative index to
    /// choose the challenge crate, the daily levels or the gate screen.
    /// </summary>
    private static int CurrentIndex() => _TEMP_Progress.levelsDirectory.GetLevel(LevelConfig.levelId)?.index ?? -1;

    private void Register() => BackButtonRegister.instance?.RegisterListener(this);

    private void UnRegister()
    {
        // WhenDestroyed also comes through here, so the register is asked for only if it has been
        // created.
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
    }

    private static void BeginLoad(Action load)
    {
        // Without the persistent root there is no loading screen, so the load runs directly.
        if (UIPersistentElements.instance is { Exists: true } root)
            root.BeginLoadScene(load);
        else
            load();
    }

    private void LoadAfterAd(bool adShown, string scene)
    {
        // After an ad the load waits for SceneLoadDelay; otherwise it happens within this call.
        if (adShown)
            StartRoutine(DelayedLoad(scene));
        else
            HudServices.loadScene(scene);
    }

    private static IEnumerator DelayedLoad(string scene)
    {
        yield return Wait.Seconds(SceneLoadDelay);
        HudServices.loadScene(scene);
    }

    private void FadeBars(float target, Func<float, float, float> ease)
    {
        // The running fade is stopped first, so that two fades do not write the same alphas. The
        // new one starts from the present alpha: a touch that ends at 0.6 fades from 0.6 to 1
        // without a jump.
        _fadeTween.stop(false);
        // The top bar's alpha is the start for both bars and the tutorial box, which keeps them in
        // step.
        _fadeStartValue = topBarGroup?.alpha ?? 1;
        _fadeTarget = target;
        if (Ribbonlane.instance is not { } tweens)
        {
            // With no tween service, a step at 1 puts the bars at their target immediately.
            FadeStep(Transform, 1);
            return;
        }
        _fadeTween = tweens.customAction(Transform, BarFadeSeconds, _fadeStep ??= FadeStep, 0, ease).getReference();
    }

    private void FadeStep(Transform _, float t)
    {
        // Halfway from 1 to 0.25 this gives 0.625. The tutorial box maps the same range onto 0.75
        // to 1, so it then stands at 0.75 + 0.25 * 0.375 / 0.75 = 0.875. The clamp keeps an ease
        // that overshoots from pushing the alpha past either end.
        var alpha = _fadeStartValue + Math.Clamp(t, 0, 1) * (_fadeTarget - _fadeStartValue);
        if (topBarGroup is not null)
            topBarGroup.alpha = alpha;
        if (bottomBarGroup is not null)
            bottomBarGroup.alpha = alpha;
        // The box goes only part of the way, so that its words stay readable over the ribbon they talk about.
        if (tutorialTextGroup is not null)
            tutorialTextGroup.alpha = TutorialFadedAlpha + (1 - TutorialFadedAlpha) * (alpha - FadedAlpha) / (1 - FadedAlpha);
    }
}
