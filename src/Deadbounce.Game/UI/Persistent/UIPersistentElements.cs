using System.Collections;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Persistent;

/// <summary>
/// The screen root that outlives every scene: the top bar, the popups shared by the menu and the
/// levels, a background dim and the loading screen. The first root is kept; a copy placed in a
/// later scene removes itself, parts and all, before any of them runs.
/// Every scene change goes through the loading screen: it is shown, the next scene loads in its
/// callback, and the arriving scene hides it once it has been built.
/// </summary>
public sealed class UIPersistentElements : Component
{
    public const string gameScene = "game";
    public const string menuScene = "menu";
    public const int cheatGold = 50;

    /// <summary>Binds the shared popups that keep progress of their own (punch card, gate) once the root has started.</summary>
    public static Action<UIPersistentElements> bindToProgress = static _ => { };

    public UIEnergyDisplay? energy;
    public UICurrencyDisplay? currency;
    public TweenVisible? levelInfo;
    public TweenVisible? energyPopup;
    public TweenVisible? iapMenu;
    public TweenVisible? punchCard;
    public TweenVisible? gateInfo;
    public TweenVisible? dailyLevel;
    public TweenVisible? cratePopup;
    public TweenVisibleBase? loadingScreen;
    public TweenVisibleBase? backgroundDim;
    public SceneObject? punchCardButton;
    public SceneObject? dailyLevelsButton;
    public SceneObject? lootCrateButton;

    static UIPersistentElements() => Runtime.OnReset(static () =>
    {
        instance = null;
        bindToProgress = static _ => { };
    });

    public static UIPersistentElements? instance { get; private set; }

    protected override void WhenCreated()
    {
        if (instance is { Exists: true } && instance != this)
        {
            // At once, so that nothing of the copy ever starts, registers or shows.
            Object.DestroyNow();
            return;
        }
        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void WhenStarted()
    {
        energy?.Initialize(_TEMP_Progress.energy);
        currency?.Initialize(_TEMP_Progress.gold);
        (gateInfo as UIGateInfo)?.Initialize(_TEMP_Progress.gateEnergy, _TEMP_Progress.gateSkip);
        bindToProgress(this);
    }

    protected override void WhenDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Snaps the shared popups to their default visibility; popups that were open leave the back-key stack.</summary>
    public void Reset()
    {
        levelInfo?.Reset();
        energyPopup?.Reset();
        backgroundDim?.Reset();
        iapMenu?.Reset();
        gateInfo?.Reset();
        dailyLevel?.Reset();
        cratePopup?.Reset();
    }

    public void SetTopBarVisible(bool visible)
    {
        energy?.Object.SetActive(visible);
        currency?.Object.SetActive(visible);
        punchCardButton?.SetActive(visible);
        dailyLevelsButton?.SetActive(visible);
        lootCrateButton?.SetActive(visible);
    }

    /// <summary>Shows the loading screen; <paramref name="callback"/> runs once it covers everything, and loads the next scene.</summary>
    public void BeginLoadScene(Action? callback)
    {
        if (loadingScreen is null)
        {
            callback?.Invoke();
            return;
        }
        loadingScreen.Show(callback);
    }

    /// <summary>One frame after the arriving scene has been built, hides the loading screen; <paramref name="callback"/> runs once it is gone.</summary>
    public void FinishLoadScene(Action? callback) => StartRoutine(FinishLoading(callback));

    public void LoadGame() => BeginLoadScene(static () => Runtime.Scenes.Load(gameScene));

    public void LoadMenu() => BeginLoadScene(static () => Runtime.Scenes.Load(menuScene));

    /// <summary>Bound to the top bar's daily-levels button.</summary>
    public void ShowDailyLevels()
    {
        if (dailyLevel is ILevelStartPopup popup)
        {
            popup.Show(null, null, LoadGame, dimBackground: true);
            return;
        }
        // A popup that cannot dim for itself gets the dim here, and takes it away as it closes.
        if (dailyLevel is UIPopup plain)
        {
            backgroundDim?.Show();
            plain.Show(null, () => backgroundDim?.Hide(), 0);
        }
        else
        {
            dailyLevel?.Show();
        }
    }

    /// <summary>Developer button: full lives without payment.</summary>
    public void EnergyCheat() => _TEMP_Progress.energy?.Cheat();

    /// <summary>Developer button: some gold for nothing.</summary>
    public void CurrencyCheat() => _TEMP_Progress.gold?.Give(cheatGold);

    private IEnumerator FinishLoading(Action? callback)
    {
        yield return null;
        if (loadingScreen is null)
        {
            callback?.Invoke();
            yield break;
        }
        loadingScreen.Hide(callback);
    }
}
