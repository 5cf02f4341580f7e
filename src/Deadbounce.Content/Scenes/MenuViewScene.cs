using Deadbounce.Content.Interface;
using Deadbounce.Content.Interface.Screens;
using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Sound;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Friends;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tween;
using Deadbounce.Game.UI.Seasonal;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Content.Scenes;

/// <summary>
/// Shows the menu with one of its screens open, on a throwaway save in which the player stands well along the map: the
/// map itself, a level's unlock, the level info, the gate, the review reward, the spooky-mode prompt or the scare
/// (the last two only inside the Halloween window; start the clock there with --now).
/// </summary>
public static class MenuViewScene
{
    public const string Name = "view-menu";
    public const int ViewLevel = 13;

    public static readonly string[] Screens = ["map", "unlock", "levelinfo", "gate", "review", "spooky", "scare"];

    public static string screen = "map";

    public static void Build()
    {
        PlatformServices.DataFolder = Path.Combine(Path.GetTempPath(), "deadbounce-view-" + Environment.ProcessId);
        PlatformServices.Preferences = new MemoryPreferenceStore();
        // The language asked for on the command line carries over to the throwaway preferences.
        Localisation.Store(PlatformServices.Preferences);
        if (screen != "spooky")
            PlatformServices.Preferences.SetInt(UIJumpScare.showSpookyModePromptKey, 0);
        _TEMP_Progress.loadCatalogue = FullMap;
        _TEMP_Progress.Initialize();
        _TEMP_Progress.firstLaunch = false;
        var progress = _TEMP_Progress.progress!;
        var gateLevel = _TEMP_Progress.levelsDirectory is LevelsDirectory { _gates: [var gate, ..] } ? gate.level : MapScreen.GateLevel;
        progress.UnlockToLevel(screen == "gate" ? gateLevel : ViewLevel);
        _TEMP_Progress.lastSeenCurrentLevel = screen == "unlock" ? ViewLevel - 1 : progress.currentLevel;
        if (screen == "gate")
            progress.currentGateLevel = 1;
        Ribbonlane.init();
        HX4Friends.Initialize();
        SFXManager.Initialize();
        PersistentScreen.Build();
        var menu = MenuScene.Build();
        new SceneObject("Director").Add(new Director { menu = menu });
    }

    /// <summary>
    /// Forty map levels made of the shipped ones, passed with one to three stars, and the shipped gate (or, while none is
    /// shipped, one before the docks made of the first three levels).
    /// </summary>
    private static LevelsDirectory? FullMap()
    {
        if (LevelsDirectory.LoadDirectory() is not { _levels.Length: > 0 } shipped)
            return null;
        var levels = Enumerable.Range(0, 40).Select(i => Copy(shipped._levels[i % shipped._levels.Length], 1000 + i)).ToArray();
        GateInfo[] gates = shipped._gates is [var g, ..]
            ? [new() { _level = g.level, _level0 = Copy(g.level0, g.level0.levelId), _level1 = Copy(g.level1, g.level1.levelId), _level2 = Copy(g.level2, g.level2.levelId) }]
            : [new() { _level = MapScreen.GateLevel, _level0 = Copy(levels[0], 2000), _level1 = Copy(levels[1], 2001), _level2 = Copy(levels[2], 2002) }];
        var d = new LevelsDirectory();
        d.Create(levels, shipped._singleLevels, gates, shipped._defaultFriends, [], shipped._defaultUserImage, shipped._version, shipped._themeMenuSettings, shipped._characterMenuSettings);
        return d;
    }

    private static LevelInfo Copy(LevelInfo l, int id) => new()
    {
        name = l.name,
        levelId = id,
        threeStarPercent = l.threeStarPercent,
        twoStarPercent = l.twoStarPercent,
        goalImages = l.goalImages,
        _themeMenuSettingsName = l._themeMenuSettingsName,
        _characterMenuSettingsName = l._characterMenuSettingsName,
    };

    /// <summary>Hides the title and opens the chosen screen once the menu has arrived.</summary>
    private sealed class Director : Component
    {
        public MenuController? menu;

        protected override void WhenStarted() => StartRoutine(Open());

        private System.Collections.IEnumerator Open()
        {
            yield return Wait.RealSeconds(0.3f);
            if (menu is null || _TEMP_Progress.levelsDirectory is not LevelsDirectory d)
                yield break;
            for (var i = 0; i < ViewLevel; i++)
                d._levels[i].score = 1 + 0.15f * (i % 3 + 1);
            if (screen != "spooky")
                menu.OnHideTitleScreenClicked();
            yield return Wait.RealSeconds(0.3f);
            menu.map?.ScrollTo(_TEMP_Progress.progress!.currentLevel);
            switch (screen)
            {
                case "levelinfo":
                    menu.ShowLevelInfo(d._levels[2]);
                    break;
                case "gate":
                    _TEMP_Progress.gateEnergy?.Use();
                    menu.ShowGateInfo(d._gates[0], 1);
                    break;
                case "review":
                    var canvas = Ui.Canvas("Review", 50);
                    ReviewScreen.Build(canvas.Rect).ShowWithCloseCallback(null);
                    break;
                case "scare":
                    var scare = JumpScareScreen.Build(Ui.Canvas("Scare", 50).Rect);
                    yield return null;
                    if (scare.Exists)
                    {
                        UIJumpScare.spookyMode = true;
                        scare.HoldingFire(1);
                        scare.ReleaseFire();
                    }
                    break;
            }
        }
    }
}
