using System.Collections;
using Deadbounce.Engine.Audio;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Updates;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Meta.Menu;

/// <summary>
/// The menu scene's controller: the title screen on a fresh start, the map on a return from a level, the level and
/// gate popups for the map's nodes, the way into a level and the menu music. While the map shows, the back key brings
/// the title back.
/// </summary>
public sealed class Menu : Component, IBackButtonListener
{
    public const string gameScene = UIPersistentElements.gameScene;
    public const string menuScene = UIPersistentElements.menuScene;
    public const int punchCardFromLevel = 3;

    public TweenVisible? titleScreen;
    public SceneObject? playButton;
    public UIMap? map;
    public AudioSource? music;

    /// <summary>The map's picture loader, its tunes and its picture folders, for a seasonal map; nothing reads them.</summary>
    public UIScrollImageSwap? scrollImageSwap;
    public AudioClip? defaultMusic;
    public AudioClip? gloamrestMusic;
    public string defaultMapDirectory = "";
    public string gloamrestMapDirectory = "";

    private bool _wasMusicMuted;
    private bool _fromLevel;
    private bool _titleScreenHidden;

    public bool fromLevel => _fromLevel;

    protected override void WhenCreated()
    {
        Time.TimeScale = 1;
        // The music has its own switch; the sound setting must not silence it.
        if (music is not null)
            music.ignoreListenerVolume = true;
    }

    protected override void WhenStarted() => StartRoutine(Arrive());

    protected override void WhenDestroyed()
    {
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
    }

    public void ShowLevelInfo(LevelInfo level)
    {
        if (UIPersistentElements.instance?.levelInfo is UILevelInfo popup)
            popup.Show(level, level.goalImages, OnPlayClicked, null, dimBackground: true);
    }

    public void ShowGateInfo(GateInfo gate, int currentGateLevel)
    {
        if (UIPersistentElements.instance?.gateInfo is UIGateInfo popup)
            popup.Show(gate, currentGateLevel, OnPlayClicked, null, null, dimBackground: true);
    }

    public void OnPlayClicked()
    {
        if (UIPersistentElements.instance is { } root)
            root.BeginLoadScene(DoLoadLevel);
        else
            DoLoadLevel();
    }

    public void DoLoadLevel() => Runtime.Scenes.Load(gameScene);

    /// <summary>The title screen's tap. A first launch goes straight into the first map level.</summary>
    public void OnHideTitleScreenClicked()
    {
        if (_TEMP_Progress.firstLaunch && !_fromLevel && FirstMapLevelId() is { } first)
        {
            LevelConfig.levelId = first;
            OnPlayClicked();
            return;
        }
        BackButtonRegister.instance?.RegisterListener(this);
        StartRoutine(DelayedSetTheme());
        if (_titleScreenHidden)
            titleScreen?.Hide();
        else
            titleScreen?.Hide(OnHideTitleScreen);
        _titleScreenHidden = true;
    }

    public void OnHideTitleScreen() => CheckPunchCard();

    /// <summary>Offers the punch card's reward when it is ready, the player is far enough in and a video can pay it.</summary>
    public bool CheckPunchCard()
    {
        if (_TEMP_Progress.punchCard is not { rewardAvailable: true } || CurrentLevel() < punchCardFromLevel || !AdController.HasRewardedVideo())
            return false;
        UIPersistentElements.instance?.punchCard?.Show();
        return true;
    }

    public void OnLevelUpdated() => playButton?.SetActive(true);

    public void OnBackButtonClicked()
    {
        BackButtonRegister.instance?.UnRegisterListener(this);
        titleScreen?.Show();
    }

    public void ToggleMusic(bool on)
    {
        if (music is null)
            return;
        if (on)
        {
            music.mute = _wasMusicMuted;
            return;
        }
        _wasMusicMuted = music.mute;
        music.mute = true;
    }

    /// <summary>Developer action: every map level open for this run, not saved.</summary>
    public void UnlockAllLevels()
    {
        _TEMP_Progress.progress?.UnlockAll();
        Runtime.Scenes.Load(menuScene);
    }

    public IEnumerator DelayedSetTheme()
    {
        yield return null;
    }

    private IEnumerator Arrive()
    {
        Touches.MultiTouchEnabled = false;
        if (LevelConfig.levelId < 0)
            ArriveFresh();
        else
            ArriveFromLevel(LevelConfig.levelId);
        LevelConfig.levelId = -1;
        LevelConfig.reload = false;
        UIPersistentElements.instance?.SetTopBarVisible(true);
        yield return null;
        music?.Play();
    }

    private void ArriveFresh()
    {
        _fromLevel = false;
        playButton?.SetActive(false);
        LevelUpdater.UpdateLevelData(OnLevelUpdated, OnLevelUpdated);
        map?.ScrollTo(CurrentLevel());
    }

    private void ArriveFromLevel(int levelId)
    {
        _fromLevel = true;
        if (titleScreen is not null)
            titleScreen.visible = false;
        UIPersistentElements.instance?.FinishLoadScene(null);
        var index = _TEMP_Progress.levelsDirectory.GetLevel(levelId)?.index ?? -1;
        map?.ScrollTo(index < 0 ? CurrentLevel() : index);
        CheckPunchCard();
        BackButtonRegister.instance?.RegisterListener(this);
    }

    private static int CurrentLevel() => _TEMP_Progress.progress?.currentLevel ?? 0;

    private static int? FirstMapLevelId() =>
        _TEMP_Progress.levelsDirectory is LevelsDirectory { _levels.Length: > 0 } directory ? directory._levels[0].levelId : null;
}
