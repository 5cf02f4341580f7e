using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The popup before a map level: its day, its goals, a look at its scenery and its weapon, and the friends' scores.
/// Play spends a life and starts the level through the caller's play action; with no life left it opens the energy
/// popup instead and changes nothing.
/// </summary>
public class UILevelInfo : UIPopup
{
    public const string dayKey = "DAY";
    public const string menuEnergyPath = "level_info_menu";
    public const string gameEnergyPath = "level_info_game";
    public const string gameScene = "game";

    public Text? levelNameDisplay;
    public Image[] goalImages = [];
    public UIPurchaseScreen? purchaseScreen;
    public TweenVisibleBase? backgroundDim;
    public Image? weaponImage;

    /// <summary>The preview of the level's scenery: its far backdrop, with the near one over it.</summary>
    public Image? backgroundImage;
    public Image? parallaxImage;

    /// <summary>When above 0, the shown goal pictures stand this far apart, centred on their row.</summary>
    public float goalSpacing;

    private LevelInfo? _level;
    private Action? _playCallback;

    public LevelInfo? level => _level;

    public void Show(LevelInfo l, GoalImage[] goals, Action? onPlayClicked, Action? onCloseClicked, bool dimBackground)
    {
        for (var i = 0; i < goalImages.Length; i++)
        {
            var shown = i < goals.Length;
            goalImages[i].Object.SetActive(shown);
            if (shown)
                goalImages[i].sprite = Picture(goals[i]);
            if (shown && goalSpacing > 0 && goalImages[i].Transform.Parent is LayoutRect slot)
                slot.AnchoredPosition = new System.Numerics.Vector2((i - (Math.Min(goals.Length, goalImages.Length) - 1) * 0.5f) * goalSpacing, slot.AnchoredPosition.Y);
        }
        _level = l;
        if (levelNameDisplay is not null)
            levelNameDisplay.text = Localisation.Get(dayKey) + " " + (l.index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _playCallback = onPlayClicked;
        MapHooks.showLevelScores(l.index >= 0 ? l : null);
        if (dimBackground)
            backgroundDim?.Show();
        SetPicture(backgroundImage, l.themeMenuSettings?.backgroundName);
        SetPicture(parallaxImage, l.themeMenuSettings?.backgroundParallaxName);
        SetPicture(weaponImage, l.weaponSprite);
        Show(null, onCloseClicked, 0);
    }

    /// <summary>The play button.</summary>
    public void Play()
    {
        if (_TEMP_Progress.energy is { energyEmpty: true })
        {
            MapHooks.openEnergyPopup(Runtime.Scenes.Active.Name == gameScene ? gameEnergyPath : menuEnergyPath);
            return;
        }
        if (_level is null)
            return;
        LevelConfig.levelId = _level.levelId;
        if (BackButtonRegister.created)
            BackButtonRegister.instance?.UnRegisterListener(this);
        var play = _playCallback;
        _playCallback = null;
        _closeCallback = null;
        // Left open: the loading screen covers it, and the next scene puts the shared popups back.
        play?.Invoke();
    }

    public override void ClosePopup(Action? callback)
    {
        backgroundDim?.Hide();
        _playCallback = null;
        MapHooks.showLevelScores(null);
        base.ClosePopup(callback);
    }

    public void ShowPurchaseWindow(CollectablePowerup p) => purchaseScreen?.Show(p, OnPurchaseItem);

    public void OnPurchaseItem(CollectablePowerup p)
    {
    }

    /// <summary>The goal's packaged large picture, or else the large sprite that the goal's settings of that name give.</summary>
    private static IUiSprite? Picture(GoalImage goal)
    {
        if (goal.sprite is IUiSprite packaged)
            return packaged;
        var path = Assets.Load<Asset>(ZombieGoalSettings.goalsDirectory + goal._imageName) switch
        {
            ZombieGoalSettings zombies => zombies.largeSprite,
            LevelGoalSettings items => items.largeSprite,
            _ => null,
        };
        return path is { Length: > 0 } && Assets.Exists(path) ? Assets.Load<Asset>(path) as IUiSprite : null;
    }

    private static void SetPicture(Image? image, string? path)
    {
        if (image is null)
            return;
        image.sprite = path is { Length: > 0 } && Assets.Exists(path) ? Assets.Load<Asset>(path) as IUiSprite : null;
        image.Enabled = image.sprite is not null;
    }
}
