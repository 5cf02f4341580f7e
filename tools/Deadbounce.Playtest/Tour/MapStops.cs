using Deadbounce.Content.Interface.Screens.Map;
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Developer;
using Deadbounce.Game.UI.Map;
using MenuController = Deadbounce.Game.Meta.Menu.Menu;

namespace Deadbounce.Playtest.Tour;

/// <summary>The map's stops: its four districts, the gate, the developer's picker and the level info that leads into a level.</summary>
public static class MapStops
{
    /// <summary>A map level in each district, so that its pictures show the road all the way along.</summary>
    public static readonly (int level, string name)[] Districts = [(0, "map_suburb"), (12, "map_downtown"), (22, "map_docks"), (33, "map_graveyard")];

    public static IEnumerable<object?> Map(TourDriver d)
    {
        foreach (var (level, name) in Districts)
        {
            foreach (var step in d.Do(() => Menu()?.map?.ScrollTo(level)).Concat(d.Look(name)))
                yield return step;
        }
        foreach (var step in d.Do(() => Menu()?.map?.ScrollTo(0)).Concat(d.Frames(10)))
            yield return step;
    }

    /// <summary>The gate's popup, as its sign on the map opens it once the road reaches it.</summary>
    public static IEnumerable<object?> Gate(TourDriver d)
    {
        return d.Do(static () =>
        {
            if (_TEMP_Progress.levelsDirectory is not LevelsDirectory directory || directory._levels.Length == 0)
                return;
            var levels = directory._levels;
            var gate = new GateInfo { _level = MapScreen.GateLevel, _level0 = levels[0], _level1 = levels[Math.Min(1, levels.Length - 1)], _level2 = levels[Math.Min(2, levels.Length - 1)] };
            Menu()?.ShowGateInfo(gate, 1);
        }).Concat(d.Look("gate")).Concat(d.Tap("GateInfo/CloseButton")).Concat(d.Frames(30));
    }

    /// <summary>The developer's picker of daily levels; nothing in the game opens it.</summary>
    public static IEnumerable<object?> Challenges(TourDriver d) =>
        d.Do(static () => TourDriver.Component<_TEMP_UITestChallenges>()?.Show(null, 0)).Concat(d.Look("debug_challenges"))
            .Concat(d.Do(static () => TourDriver.Component<_TEMP_UITestChallenges>()?.Hide())).Concat(d.Frames(30));

    /// <summary>The sign of the level just unlocked, its info, and Play.</summary>
    public static IEnumerable<object?> LevelInfo(TourDriver d) =>
        d.TapOn("the sign of map level 2", static () => Sign(1)).Concat(d.Frames(20))
            .Concat(d.Until("the level info from the sign", static () => TourDriver.Find("LevelInfo/PlayButton") is not null, 1))
            .Concat(d.Do(static () =>
            {
                // Opened as the sign opens it, so that the level's own pictures follow even when the tap missed.
                if (TourDriver.Find("LevelInfo/PlayButton") is null && _TEMP_Progress.levelsDirectory is LevelsDirectory { _levels.Length: > 1 } directory)
                    Menu()?.ShowLevelInfo(directory._levels[1]);
            }))
            .Concat(d.Look("level_info")).Concat(d.Tap("LevelInfo/PlayButton"));

    /// <summary>The map sign of that level, counted from 0.</summary>
    private static LayoutRect? Sign(int index) =>
        // By the sign's own level: the current level's sign moves under its marker, out of the children's order.
        Menu()?.map?.levelLayout?.Object.GetAllInChildren<UILevelButton>().FirstOrDefault(b => b.level == index)?.Transform as LayoutRect;

    public static MenuController? Menu() => TourDriver.Component<MenuController>();
}
