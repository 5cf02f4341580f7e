using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Menu;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Playtest.Players;

/// <summary>
/// One headless run of the whole game, from the start-up scene through the menu into a level named for test play,
/// with its saves in a folder of its own that is removed afterwards. It keeps the log lines and exceptions of its
/// own thread, so that a run can fail on them.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float StartUpSeconds = 10;

    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly string _dataFolder;
    private readonly string _formerDataFolder;
    private readonly IPreferenceStore _formerPreferences;
    private readonly Action<LogLevel, string> _sink;
    private readonly Action<Exception, Component?> _onException;
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];
    private readonly List<string> _exceptions = [];

    public GameSession(string level, int seed, float frameSeconds = HeadlessHost.DefaultFrameSeconds)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        this.level = level;
        this.frameSeconds = frameSeconds;
        host = new HeadlessHost(seed: seed);
        BakedContent.Register();
        GameScenes.Register();
        levelName = PlayableLevels.Prepare(level);
        GameScene.levelName = levelName;
        _dataFolder = Path.Combine(Path.GetTempPath(), "deadbounce-playtest", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        (_formerDataFolder, _formerPreferences) = (PlatformServices.DataFolder, PlatformServices.Preferences);
        PlatformServices.DataFolder = _dataFolder;
        PlatformServices.Preferences = new MemoryPreferenceStore();
        _sink = Collect;
        Log.AddSink(_sink);
        _onException = (e, where) => _exceptions.Add((where is null ? "" : where.Object.Name + ": ") + $"{e.GetType().Name}: {e.Message}");
        Runtime.ExceptionRaised += _onException;
    }

    /// <summary>The level as it was asked for: a baked level's name or a source file.</summary>
    public string level { get; }

    public string levelName { get; }

    public HeadlessHost host { get; }

    public float frameSeconds { get; }

    public IReadOnlyList<string> errors => _errors;

    public IReadOnlyList<string> warnings => _warnings;

    public IReadOnlyList<string> exceptions => _exceptions;

    public LevelManager? manager => Runtime.Scenes.Find(LevelInit.managerName)?.Get<LevelManager>();

    public _TEMP_Hud? hud => manager?.hud as _TEMP_Hud;

    public bool inLevel => Runtime.Scenes.Active.Name == GameScene.Name;

    /// <summary>The win or lose screen, or a continue offer.</summary>
    public bool resultShown => hud is { } h && (h.levelWin is { visible: true } || h.levelLose is { visible: true } || h.continueScreen is { visible: true });

    /// <summary>The character takes a finger: control is on, nothing flies, and no card, banner or popup stands in the way.</summary>
    public bool readyToAim
    {
        get
        {
            if (manager is not { initialized: true } m || m.controlDisabled || m.turnInProgress || Time.TimeScale == 0)
                return false;
            if (m.character is not Character c || !c.aiming || c.firing || c.waiting || !c.allowAiming)
                return false;
            if (hud is not { } h)
                return true;
            if (h.goalSummary is { Object.ActiveInHierarchy: true })
                return false;
            return !(h.quitLevel?.visible ?? false) && !(h.rewindScreen?.visible ?? false) && !(h.continueScreen?.visible ?? false);
        }
    }

    /// <summary>Starts the game and goes into the level as the map's play button does, through the loading screen.</summary>
    public void Enter()
    {
        ReachMenu();
        EnterLevel();
    }

    /// <summary>Starts the game and runs until the menu's title shows.</summary>
    public void ReachMenu()
    {
        Runtime.Start(StartupScene.Name);
        if (!RunUntil(() => Runtime.Scenes.Active.Name == MenuScene.Name && FindMenu() is not null, StartUpSeconds))
            throw new PlaytestException("the menu never came up");
    }

    /// <summary>From the menu into the level, as the map's play button goes: through the loading screen.</summary>
    public void EnterLevel()
    {
        (FindMenu() ?? throw new PlaytestException("the menu is not showing")).OnPlayClicked();
        if (!RunUntil(() => manager is { initialized: true }, StartUpSeconds))
            throw new PlaytestException($"the level \"{levelName}\" never started");
    }

    public void Step() => host.Step(frameSeconds);

    /// <summary>Frames until the condition holds or the real seconds have passed; whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += frameSeconds)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void RunFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += frameSeconds)
            Step();
    }

    public void PressBack()
    {
        Touches.PressBack();
        Step();
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Runtime.ResetAll();
        Time.TimeScale = 1;
        (PlatformServices.DataFolder, PlatformServices.Preferences) = (_formerDataFolder, _formerPreferences);
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }

    private static Menu? FindMenu()
    {
        foreach (var root in Runtime.Scenes.Active.Roots)
        {
            if (root.Exists && root.Get<Menu>() is { } menu)
                return menu;
        }
        return null;
    }

    private void Collect(LogLevel level, string message)
    {
        if (Environment.CurrentManagedThreadId != _thread)
            return;
        if (level == LogLevel.Error)
            _errors.Add(message);
        else if (level == LogLevel.Warning)
            _warnings.Add(message);
    }
}
