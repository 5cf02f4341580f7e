/*
 * Connects the map side of the game to services that other screens call. Register makes the level
 * catalogue loadable, fills the delegates of HudServices and UIServices, and adds two page
 * addresses to the settings file. The delegates look up the catalogue and the popups when they are
 * called, so neither has to exist at registration. The two that show a popup answer false when
 * they cannot, and the caller can then go on without it.
 */
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Startup;
using Deadbounce.Game.UI.Hud;
using Deadbounce.Game.UI.Map;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Review;
using Deadbounce.Game.UI.Seasonal;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Content.Interface.Screens.Map;

/// <summary>
/// Makes the level catalogue loadable and points the level's
/// screens and the options at the map's popups and the spooky mode.
/// </summary>
public static class MapContent
{
    public static void Register()
    {
        RegisterCatalogue();
        ConnectScreens();
        // Each entry pairs a getter with a setter on a static field of UIReviewBribe, so the
        // setting has no copy of its own to keep in step.
        SettingsFile.Add(new("storePage", "The game's page in the app store, opened by the review screen.",
            static () => UIReviewBribe.storePageAddress, static v => UIReviewBribe.storePageAddress = v));
        SettingsFile.Add(new("contactPage", "The makers' contact page, opened by the review screen.",
            static () => UIReviewBribe.contactPageAddress, static v => UIReviewBribe.contactPageAddress = v));
    }

    /// <summary>
    /// The baked catalogue, when there is one and no other stands at its path already; a damaged one is an error and
    /// the game plays on with an empty one.
    /// </summary>
    private static void RegisterCatalogue()
    {
        // Leaves early in two cases: something already stands at the path, which must not be
        // replaced, or there is no baked file to read.
        if (Assets.Exists(LevelsDirectory.levelDirectoryPath) || !ContentFiles.Exists(LevelsDirectory.levelDirectoryPath + RawResources.extension))
            return;
        Assets.Register(LevelsDirectory.levelDirectoryPath, static () =>
        {
            // A null read becomes an empty array, so the reader is handed an array in either case.
            var bytes = RawResources.Read(LevelsDirectory.levelDirectoryPath) ?? [];
            try
            {
                return LevelsDirectoryFile.Read(bytes);
            }
            catch (LevelFormatException e)
            {
                // Only a LevelFormatException ends here, with a log entry and an empty catalogue;
                // other exceptions pass on to whoever loads the asset.
                Engine.Platform.Log.Error($"The level catalogue cannot be read: {e.Message}");
                return new LevelsDirectory();
            }
        });
    }

    private static void ConnectScreens()
    {
        // Counts 0 while there is no catalogue.
        HudServices.orderedLevelCount = static () => Directory()?._levels.Length ?? 0;
        HudServices.showLevelInfo = static (index, play, close) =>
        {
            // Guards the array access and the popup at once: with three levels, the indexes 0 to 2
            // pass and 3 gives false.
            if (Directory() is not { } d || index < 0 || index >= d._levels.Length || UIPersistentElements.instance?.levelInfo is not UILevelInfo popup)
                return false;
            var level = d._levels[index];
            popup.Show(level, level.goalImages, play, close, dimBackground: true);
            return true;
        };
        HudServices.showGate = static (level, gateLevel, play, pass, close) =>
        {
            // Gates are found by their level as a key, not by position, so a level without a gate
            // gives false.
            if (Directory() is not { } d || !d.organizedGates.TryGetValue(level, out var gate) || UIPersistentElements.instance?.gateInfo is not UIGateInfo popup)
                return false;
            popup.Show(gate, gateLevel, play, pass, close, dimBackground: true);
            return true;
        };
        UIServices.getSpookyMode = static () => UIJumpScare.spookyMode;
        UIServices.setSpookyMode = static on => UIJumpScare.spookyMode = on;
        UIServices.hasShownSpookyModePrompt = static () => UIJumpScare.hasShownSpookyModePrompt;
    }

    /// <summary>
    /// Null when the progress holds no catalogue or an object of another type; each caller checks
    /// for that.
    /// </summary>
    private static LevelsDirectory? Directory() => _TEMP_Progress.levelsDirectory as LevelsDirectory;
}
