using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.LootCrates;

namespace Deadbounce.Game.UI.Hud;

/// <summary>
/// What the level's screens ask of the shared popups and services outside the level, wired at
/// start-up. Every popup entry answers whether it opened; one that cannot leaves the caller to go
/// on, so a level runs on its own in tests and before the shared popups exist.
/// </summary>
public static class HudServices
{
    /// <summary>Number of levels on the map, in order.</summary>
    public static Func<int> orderedLevelCount = static () => 0;

    /// <summary>Opens the level-info popup of a map level: (map index, play, close).</summary>
    public static Func<int, Action, Action, bool> showLevelInfo = static (_, _, _) => false;

    /// <summary>Opens the gate popup: (map level, gate level, play, pass, close).</summary>
    public static Func<int, int, Action, Action, Action, bool> showGate = static (_, _, _, _, _) => false;

    /// <summary>Opens the daily-levels popup: (closed, played).</summary>
    public static Func<Action, Action, bool> showDailyLevels = static (_, _) => false;

    /// <summary>Opens the crate popup: (crate, purchased, closed).</summary>
    public static Func<LootCrate, Action?, Action, bool> showCrate = static (_, _, _) => false;

    /// <summary>Opens the store wanting an amount of gold, for a purchase path.</summary>
    public static Action<int, string> showStore = static (_, _) => { };

    /// <summary>Stops and strips the level's hand-driven clip animations before a scene load.</summary>
    public static Action cleanupAnimations = static () => { };

    /// <summary>Shakes the camera by up to a range for a duration, in real time.</summary>
    public static Action<Vector2, float> shakeCamera = static (_, _) => { };

    public static Action<string> loadScene = static name => Runtime.Scenes.Load(name);

    static HudServices() => Runtime.OnReset(Reset);

    public static void Reset()
    {
        orderedLevelCount = static () => 0;
        showLevelInfo = static (_, _, _) => false;
        showGate = static (_, _, _, _, _) => false;
        showDailyLevels = static (_, _) => false;
        showCrate = static (_, _, _) => false;
        showStore = static (_, _) => { };
        cleanupAnimations = static () => { };
        shakeCamera = static (_, _) => { };
        loadScene = static name => Runtime.Scenes.Load(name);
    }
}
