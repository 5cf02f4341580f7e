using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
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

    public TouchPlay(string level, int seed = 3, Action? before = null)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        Host = new HeadlessHost(seed: seed);
        GameContent.Register();
        before?.Invoke();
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

    public void Run(float seconds) => Host.RunFor(seconds);

    /// <summary>Runs until the condition holds, at most the seconds given; false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Host.Step();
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
        Host.Step();
        for (var i = 1; i <= 6; i++)
        {
            Touches.FingerMove(0, Screen(muzzle + direction * (6 + i)));
            Host.Step();
        }
        Run(hold);
        Touches.FingerUp(0, Screen(muzzle + direction * 12));
        Host.Step();
    }

    /// <summary>Fires and waits for the turn to end: control back, a banner or popup up, or the level over.</summary>
    public void ShootAndSettle(float degrees)
    {
        var shots = Manager.shotsRemaining;
        Shoot(degrees);
        Assert.True(RunUntil(() => Manager.shotsRemaining < shots, 3), "the release did not fire");
        Assert.True(RunUntil(() => !Manager.turnInProgress, 16), "the turn never settled");
    }

    /// <summary>Taps the centre of the active button of that name, wherever it is on the screen.</summary>
    public void Tap(string button)
    {
        var rect = Find(button) ?? throw new InvalidOperationException($"No button named {button} is showing.");
        var centre = rect.WorldBounds.Center;
        Touches.FingerDown(0, centre);
        Host.Step();
        Touches.FingerUp(0, centre);
        Host.Step();
    }

    public bool Showing(string name) => Find(name) is not null;

    public void Back()
    {
        Touches.PressBack();
        Host.Step();
    }

    private static LayoutRect? Find(string name)
    {
        var found = new List<LayoutRect>();
        foreach (var root in Runtime.Scenes.Active.Roots)
            root.GetAllInChildren(found);
        return found.FirstOrDefault(r => r.Object.Name == name && r.Object.ActiveInHierarchy && r.Object.Get<Button>() is not null);
    }

    /// <summary>Progress in which continues and rewinds cost gold, so that they can be declined.</summary>
    public static void PaidOffers(int gold) => UI.Hud.HudStage.UnlockPaidOffers(gold);

    public void Dispose()
    {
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
