/*
 * Sets up the saved progress, screen, persistent popups and map that the menu tests share. The
 * constructor replaces the catalogue loader, initializes progress and builds the root; BuildMap is
 * a separate step, so a test can change progress or the catalogue first. Much of the state is
 * static, so Dispose must run to put the screen size back and clear touches and the meta scope
 * before another test starts.
 */
using System.Numerics;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tween;
using Deadbounce.Game.Tween.Visibility;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Persistent;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Game.Tests.UI.Map;

/// <summary>
/// Progress over a catalogue of a few map levels (ids from 100) with a daily level and the gate, the persistent root
/// with its popups, and the real map on a 1920x1080 screen with its title already hidden.
/// </summary>
internal sealed class MenuStage : IDisposable
{
    public const int FirstId = 100;
    public const int DailyId = 500;

    public readonly MetaScope scope;

    /// <summary>
    /// Dress receives the finished catalogue before progress sees it, which is the place for a test
    /// to alter levels or gates that matter during initialization.
    /// </summary>
    public MenuStage(int mapLevels = 3, DateTimeOffset? now = null, Action<LevelsDirectory>? dress = null)
    {
        scope = new MetaScope(now: now);
        // The size is set before the root and map are built, so their layout and the pixel
        // positions used for taps agree.
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.ClearSafeArea();
        InterfaceEvents.Install();
        Ribbonlane.init();
        // The loader must be in place before Initialize, which obtains the catalogue through it.
        _TEMP_Progress.loadCatalogue = () =>
        {
            var d = new LevelsDirectory();
            // Ids follow the index, so three levels get 100, 101 and 102, clear of the gate tests
            // from 300 and the daily level at 500.
            var levels = Enumerable.Range(0, mapLevels).Select(i => new LevelInfo { name = "level" + i, levelId = FirstId + i, goalImages = [new GoalImage("Walker")] }).ToArray();
            GateInfo[] gates = [new() { _level = MapScreen.GateLevel, _level0 = new() { levelId = 300 }, _level1 = new() { levelId = 301 }, _level2 = new() { levelId = 302 } }];
            d.Create(levels, [new LevelInfo { name = "daily", levelId = DailyId }], gates, [], [], "", 1, [], []);
            dress?.Invoke(d);
            return d;
        };
        _TEMP_Progress.Initialize();
        root = PersistentScreen.Build();
        // The game scene is registered as a recorder, so starting a level only adds its name to
        // loads and the stage stays as it was.
        Runtime.Scenes.Register(MenuController.gameScene, () => loads.Add(MenuController.gameScene));
    }

    public UIPersistentElements root { get; }

    public List<string> loads { get; } = [];

    public MenuController? menu { get; private set; }

    public UIMap? map { get; private set; }

    /// <summary>
    /// The cast holds because loadCatalogue above returns a LevelsDirectory; the concrete type lets
    /// tests change its levels and gates.
    /// </summary>
    public static LevelsDirectory directory => (LevelsDirectory)_TEMP_Progress.levelsDirectory;

    public static HX4SavedProgressData progress => _TEMP_Progress.progress!;

    /// <summary>Builds the menu's map as the menu scene does, under a title that is already gone.</summary>
    public UIMap BuildMap()
    {
        var holder = new SceneObject("Menu");
        menu = holder.Add(new MenuController());
        var title = new SceneObject("Title").Add(new TweenVisible());
        map = MapScreen.Build(menu, title);
        // The menu and the map need each other: the map is built with the menu, and the menu gets
        // the map only afterwards.
        menu.map = map;
        UiStage.Tick(2);
        return map;
    }

    /// <summary>
    /// Looked up afresh on each read, so a rebuilt map is found too. Sorting by level makes the
    /// list index equal the level number, and hidden nodes are included.
    /// </summary>
    public List<UILevelButton> levels => Runtime.Scenes.Active.Find("Map")!.GetAllInChildren<UILevelButton>(includeInactive: true).OrderBy(b => b.level).ToList();

    public UIGateButton gate => Runtime.Scenes.Active.Find("Map")!.GetInChildren<UIGateButton>(includeInactive: true)!;

    public UILevelInfo levelInfo => (UILevelInfo)root.levelInfo!;

    public UIGateInfo gateInfo => (UIGateInfo)root.gateInfo!;

    /// <summary>Brings a node into view and taps it.</summary>
    public void Tap(UILevelButton node)
    {
        // A node off screen cannot be hit, so the map scrolls first, and a frame passes before the
        // node's position is read.
        map!.ScrollTo(node.level);
        UiStage.Tick();
        UiStage.Tap(ScreenOf(node.Transform));
    }

    /// <summary>
    /// Drops the depth and uses world x and y directly as screen pixels.
    /// </summary>
    public static Vector2 ScreenOf(Transform t) => new(t.Position.X, t.Position.Y);

    public void Dispose()
    {
        // Screen size is static, so the 1280x720 that other tests expect is restored here.
        Screen.Width = 1280;
        Screen.Height = 720;
        Touches.Reset();
        scope.Dispose();
    }
}
