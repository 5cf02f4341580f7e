using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Authoring;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Characters;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Level.Content;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play;

/// <summary>
/// The real game scene in test play, driven as a player drives it: a finger on the level to aim and fire, taps on the
/// screen's buttons, and the back key. Fails the test on any exception and on a turn that timed out.
/// </summary>
internal sealed class TouchPlay : IDisposable
{
    public const float Frame = HeadlessHost.DefaultFrameSeconds;

    private readonly LogCapture _log = new();

    private readonly List<string> _written = [];

    public TouchPlay(string level, int seed = 3, Action? before = null, string? source = null)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        Host = new HeadlessHost(seed: seed);
        GameScenes.Register();
        before?.Invoke();
        if (source is not null)
            Write(level, source);
        GameScene.levelName = level;
        Runtime.Start(GameScene.Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public LevelManager Manager => Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;

    public Game.UI.Hud._TEMP_Hud Hud => (Game.UI.Hud._TEMP_Hud)Manager.hud!;

    public Character Character => (Character)Manager.character!;

    public IEnumerable<string> Log => _log.lines.Select(l => l.message);

    public static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    /// <summary>How often each banner has come on so far.</summary>
    public int rampageBanners { get; private set; }

    public int lastStandBanners { get; private set; }

    private bool _rampageOn;
    private bool _lastStandOn;

    /// <summary>One frame, noting each banner as it comes on.</summary>
    public void Step()
    {
        Host.Step();
        if (Runtime.Scenes.Find(LevelInit.managerName)?.Get<LevelManager>() is not { hud: not null })
            return;
        var rampage = Hud.rampage is { Object.ActiveSelf: true, animatorParent.ActiveSelf: true };
        var lastStand = Hud.lastStand is { framing.visible: true };
        rampageBanners += rampage && !_rampageOn ? 1 : 0;
        lastStandBanners += lastStand && !_lastStandOn ? 1 : 0;
        (_rampageOn, _lastStandOn) = (rampage, lastStand);
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Step();
    }

    /// <summary>Runs until the condition holds, at most the seconds given; false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Waits through the intro card (or a turn's end) until the gunner may aim.</summary>
    public void WaitForControl() =>
        Assert.True(RunUntil(() => !Manager.controlDisabled && !Manager.turnInProgress && Character.allowAiming && Hud.goalSummary is not { Object.ActiveInHierarchy: true }, 20), "control never came back");

    /// <summary>
    /// Puts a finger down ahead of the muzzle, slides it to the aim point, holds it past the tutorial's hold and lets go.
    /// The aim point is a direction from the muzzle in degrees, so that it reads as a player's aim.
    /// </summary>
    public void Shoot(float degrees, float hold = 1.3f)
    {
        var muzzle = Character.muzzle;
        var direction = new Vector3(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180), 0);
        Touches.FingerDown(0, Screen(muzzle + direction * 6));
        Step();
        for (var i = 1; i <= 6; i++)
        {
            Touches.FingerMove(0, Screen(muzzle + direction * (6 + i)));
            Step();
        }
        Run(hold);
        Touches.FingerUp(0, Screen(muzzle + direction * 12));
        Step();
    }

    /// <summary>Fires and waits for the turn to end: control back, a banner or popup up, or the level over.</summary>
    public void ShootAndSettle(float degrees, float hold = 1.3f)
    {
        var shots = Manager.shotsRemaining;
        Shoot(degrees, hold);
        Assert.True(RunUntil(() => Manager.shotsRemaining < shots, 3), "the release did not fire");
        Assert.True(RunUntil(() => !Manager.turnInProgress, 16), "the turn never settled");
    }

    /// <summary>Taps the centre of the active button of that name, wherever it is on the screen.</summary>
    public void Tap(string button)
    {
        var rect = Find(button) ?? throw new InvalidOperationException($"No button named {button} is showing.");
        var centre = rect.WorldBounds.Center;
        Touches.FingerDown(0, centre);
        Step();
        Touches.FingerUp(0, centre);
        Step();
    }

    public bool Showing(string name) => Find(name) is not null;

    public void Back()
    {
        Touches.PressBack();
        Step();
    }

    /// <summary>The showing button of that name: only one screen of the level shows at a time.</summary>
    private static LayoutRect? Find(string name)
    {
        foreach (var root in Runtime.Scenes.Active.Roots)
        {
            if (Find(root.Transform, name) is { } found)
                return found;
        }
        return null;
    }

    private static LayoutRect? Find(Transform at, string name)
    {
        if (!at.Object.ActiveInHierarchy)
            return null;
        if (at is LayoutRect rect && at.Object.Name == name && at.Object.GetInChildren<Button>() is not null)
            return rect;
        foreach (var child in at.Children)
        {
            if (Find(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Progress in which continues and rewinds cost gold, so that they can be declined.</summary>
    public static void PaidOffers(int gold) => UI.Hud.HudStage.UnlockPaidOffers(gold);

    /// <summary>Compiles a level source and lays its files among the baked levels, where test play reads them, until disposed.</summary>
    private void Write(string name, string source)
    {
        var compiled = LevelCompiler.Compile($"levels/{name}.txt", source);
        Assert.Empty(compiled.errors.Select(e => e.ToString()));
        var level = ContentFiles.FilePath(LevelsDirectory.levelFilesPath + name + RawResources.extension);
        var weights = ContentFiles.FilePath(LevelSpawnManager.settingsDirectory + name);
        Directory.CreateDirectory(weights);
        File.WriteAllBytes(level, compiled.levelBytes!);
        foreach (var (file, bytes) in compiled.weightFiles)
            File.WriteAllBytes(Path.Combine(weights, file), bytes);
        _written.AddRange([level, weights]);
    }

    public void Dispose()
    {
        foreach (var path in _written)
        {
            if (Directory.Exists(path))
                Directory.Delete(path, true);
            else
                File.Delete(path);
        }
        var exceptions = Runtime.ExceptionCount;
        var timedOut = Log.Any(l => l.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
        _log.Dispose();
        Runtime.ResetAll();
        Time.TimeScale = 1;
        LevelManager.rampage = false;
        Assert.Equal(0, exceptions);
        Assert.False(timedOut, "a turn timed out");
    }
}
