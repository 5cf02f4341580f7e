using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Fitting;
using Deadbounce.Game.UI.Options;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Widgets;

namespace Deadbounce.Content.Interface.Screens;

/// <summary>
/// The screen root that the start-up scene places and every later scene keeps: the top bar with
/// lives, gold and three shortcut buttons, a background dim and the loading screen. The shared
/// popups join it as their screens are written.
/// </summary>
public static class PersistentScreen
{
    public const string ObjectName = "PersistentElements";
    public const int RenderOrder = 100;
    public const string HeartIcon = "Interface/Heart";
    public const string CoinIcon = "Interface/Coin";
    public const string PunchCardIcon = ScreenArt.PunchCard;
    public const string DailyLevelsIcon = ScreenArt.Calendar;
    public const string LootCrateIcon = ScreenArt.Crate;
    public const string LoadingIcon = ScreenArt.Loading;

    public static UIPersistentElements Build() => Runtime.Build(() =>
    {
        var canvas = Ui.Canvas(ObjectName, RenderOrder);
        // First on the object, so that a later copy removes itself before any of its parts is created.
        var root = canvas.Object.Add(new UIPersistentElements());
        // The bar keeps clear of cut-outs; the dim and the loading screen cover everything.
        var safe = Ui.Group(canvas.Rect, "SafeArea", Place.Fill());
        safe.Object.Add(new SafeAreaResizer());
        var bar = Ui.Group(safe, "TopBar", Place.Top(1920, 150));
        root.energy = Lives(bar);
        root.currency = Gold(bar);
        root.punchCardButton = IconButton(bar, "PunchCardButton", 330, PunchCardIcon, null);
        root.dailyLevelsButton = IconButton(bar, "DailyLevelsButton", 180, DailyLevelsIcon, root.ShowDailyLevels);
        root.lootCrateButton = IconButton(bar, "LootCrateButton", 30, LootCrateIcon, null);
        root.backgroundDim = Dim(canvas.Rect);
        SharedScreens.Build(root, canvas.Rect);
        root.levelInfo = Map.LevelInfoScreen.Build(canvas.Rect, root.backgroundDim);
        root.gateInfo = Map.GateScreen.Build(canvas.Rect, root.backgroundDim);
        root.loadingScreen = LoadingScreen(canvas.Rect);
        return root;
    });

    private static UIEnergyDisplay Lives(LayoutRect bar)
    {
        var panel = Ui.Panel(bar, "Lives", Place.Left(360, 110, 30));
        Ui.Icon(panel, "Heart", Place.Left(90, 90, 10), HeartIcon);
        var count = Ui.Label(panel, "Count", Place.Left(90, 90, 105), "5");
        var timer = Ui.Label(panel, "Timer", Place.Left(150, 80, 200), size: 40);
        var countdown = timer.Object.Add(new UIDateTime { time = timer, precision = UIDateTimePrecision.MINUTES });
        return panel.Object.Add(new UIEnergyDisplay { rechargeTime = countdown, energyDisplay = count });
    }

    private static UICurrencyDisplay Gold(LayoutRect bar)
    {
        var panel = Ui.Panel(bar, "Gold", Place.Left(300, 110, 420));
        Ui.Icon(panel, "Coin", Place.Left(90, 90, 10), CoinIcon);
        var count = Ui.Label(panel, "Count", Place.Left(180, 90, 105), "0", alignment: TextAnchor.MiddleLeft);
        return panel.Object.Add(new UICurrencyDisplay { currencyCount = count });
    }

    /// <summary>A fat button with a drawn icon, standing in from the bar's right edge; the whole button is what the bar hides.</summary>
    private static SceneObject IconButton(LayoutRect bar, string name, float fromRight, string icon, Action? onClick)
    {
        var button = Ui.Button(bar, name, Place.Right(130, 110, fromRight), onClick: onClick);
        Ui.Icon(button.Transform, "Icon", Ui.ButtonFace, icon);
        return button.Object.Parent!;
    }

    private static TweenVisible Dim(LayoutRect canvas)
    {
        var dim = Ui.Dim(canvas, "BackgroundDim");
        Ui.FadeMotion(dim.Object);
        return dim.Object.Add(new TweenVisible { ignoreTimescale = true });
    }

    private static TweenVisible LoadingScreen(LayoutRect canvas)
    {
        var screen = Ui.Panel(canvas, "LoadingScreen", Place.Fill(-20), InterfaceColors.Outline);
        Ui.Icon(screen, "Spinner", Place.Centre(220, 220), LoadingIcon);
        Ui.FadeMotion(screen.Object);
        return screen.Object.Add(new TweenVisible { ignoreTimescale = true });
    }
}
