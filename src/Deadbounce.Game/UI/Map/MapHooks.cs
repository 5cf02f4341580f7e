using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;

namespace Deadbounce.Game.UI.Map;

/// <summary>
/// The screens that the map and its popups open but do not own: the store, the energy popup and the friends' scores
/// of a level. Each screen fills its entry when its content registers; until then a press does
/// nothing.
/// </summary>
public static class MapHooks
{
    /// <summary>Opens the energy popup without a dim, for a purchase path: "level_info_menu" or "level_info_game".</summary>
    public static Action<string> openEnergyPopup = static _ => { };

    /// <summary>Opens the store wanting an amount of gold (0: none in particular), for a purchase path.</summary>
    public static Action<int, string> openStore = static (_, _) => { };

    /// <summary>Shows the friends' scores of a level in the level-info popup; none clears them.</summary>
    public static Action<LevelInfo?> showLevelScores = static _ => { };

    static MapHooks() => Runtime.OnReset(Reset);

    public static void Reset()
    {
        openEnergyPopup = static _ => { };
        openStore = static (_, _) => { };
        showLevelScores = static _ => { };
    }
}
