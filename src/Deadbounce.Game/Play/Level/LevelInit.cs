using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Play.Level;

/// <summary>Starts the chosen level when the game scene starts; a level that cannot be played sends the player back to the menu.</summary>
public sealed class LevelInit : Component
{
    public const string managerName = "_levelManager";
    public const string failedTitle = "Level unavailable";
    public const string failedMessage = "This level could not be loaded.";
    public const string failedButton = "OK";

    public ILevelHud? hud;

    /// <summary>Test play: the level file played by name instead of the catalogue's chosen level.</summary>
    public string? levelName;

    private LevelManager? _manager;

    public LevelManager? manager => _manager;

    protected override void WhenStarted()
    {
        var o = new SceneObject(managerName);
        _manager = o.Add(new LevelManager { hud = hud });
        bool loaded;
        try
        {
            loaded = levelName is { Length: > 0 } name
                ? new LevelInfo { name = name, levelId = LevelConfig.levelId, index = TestPlayIndex(name) }.Load(_manager)
                : _TEMP_Progress.levelsDirectory is LevelsDirectory directory && directory.LoadLevel(_manager, LevelConfig.levelId);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged or unreadable level must not strand the player in an empty scene.
            Log.Error($"Level {levelName ?? LevelConfig.levelId.ToString(System.Globalization.CultureInfo.InvariantCulture)} could not be loaded: {e.Message}");
            loaded = false;
        }
        if (loaded && _manager.initialized)
            return;
        Fail();
    }

    /// <summary>
    /// Test play plays a level as the map would: at its place in the catalogue, or as the first day when the catalogue
    /// does not list it, so that the intro card, the continue offer and the tutorials behave as in real play.
    /// </summary>
    public static int TestPlayIndex(string name)
    {
        var catalogue = Assets.Exists(LevelsDirectory.levelDirectoryPath) ? LevelsDirectory.LoadDirectory() : null;
        var index = catalogue is null ? -1 : Array.FindIndex(catalogue._levels, l => l.name == name);
        return Math.Max(0, index);
    }

    /// <summary>Tells the player, gives back any life spent, and returns to the menu without recording a result.</summary>
    private void Fail()
    {
        if (_manager is { } m)
        {
            m.RefundEnergy();
            m.MarkUnplayed();
        }
        PlatformServices.Alerts.Show(failedTitle, failedMessage, failedButton, static () => Log.Info("Level load alert dismissed."));
        if (UIPersistentElements.instance is { } screens)
            screens.LoadMenu();
        else
            Runtime.Scenes.Load(LevelManager.menuScene);
    }
}
