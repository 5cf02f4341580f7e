using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Content;

/// <summary>
/// Plays a shipped level in the real game scene by touch. The careful player tries a fan of aims before each shot,
/// keeps the one that killed most and undoes the others; the blind player fires where a seeded die says.
/// </summary>
internal sealed class LevelPlayer : IDisposable
{

    private const float Reach = 14;
    private const float TurnLimitSeconds = 60;
    private const float IntroSeconds = 7;

    private readonly HeadlessHost _host;
    private readonly Support.LogCapture _log = new();

    public LevelPlayer(string level, int seed)
    {
        Runtime.ResetAll();
        Time.TimeScale = 1;
        BakedSprites.Ensure();
        _host = new HeadlessHost(seed: seed);
        GameContent.Register();
        GameScene.levelName = level;
        Runtime.Start(GameScene.Name);
        _host.Step();
        for (var t = 0f; t < 15 && (Manager.controlDisabled || !Manager.initialized); t += HeadlessHost.DefaultFrameSeconds)
            _host.Step();
        // The intro card stands over the level for its first seconds and takes the touches meant for the aim.
        _host.RunFor(IntroSeconds);
    }

    public LevelManager Manager => Runtime.Scenes.Find(LevelInit.managerName)!.Get<LevelManager>()!;

    public int Kills => Manager.goals.Sum(g => g.count);

    public int Needed => Manager.goals.Sum(g => g.amountNeeded);

    /// <summary>On a single-screen level: the zombies still standing.</summary>
    public int Standing => Manager.orderedZombies.Count;

    public bool Finished => Time.TimeScale == 0;

    public bool Won => Manager.singleScreen ? Standing == 0 : Manager.goals.All(g => g.complete);

    public IEnumerable<string> TimedOut => _log.lines.Select(l => l.message).Where(m => m.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));

    /// <summary>
    /// A careful player's aims, shot by shot: before each shot every aim of the fan is tried on a fresh copy of the level
    /// replayed to that point, and the one that scores most is kept. A thrower also tries three pulls, since the pull
    /// sets the throw's speed.
    /// </summary>
    public static LevelAim[] PlanCarefully(string level, int seed)
    {
        var chosen = new List<LevelAim>();
        int shots;
        LevelAim[] fan;
        using (var first = new LevelPlayer(level, seed))
        {
            shots = first.Manager.totalShots;
            fan = first.Throws ? Fan(0, 80, 8, [14, 22, 30]) : Fan(-30, 78, 4, [Reach]);
        }
        for (var shot = 0; shot < shots; shot++)
        {
            var best = fan[0];
            var bestScore = int.MinValue;
            foreach (var aim in fan)
            {
                using var trial = new LevelPlayer(level, seed);
                trial.Play([.. chosen, aim]);
                var score = trial.Score() + (trial.Finished && trial.Won ? 10000 : 0);
                if (score > bestScore)
                    (best, bestScore) = (aim, score);
            }
            chosen.Add(best);
            if (bestScore >= 10000)
                break;
        }
        return [.. chosen];
    }

    private static LevelAim[] Fan(float from, float to, float step, float[] reaches) =>
        [.. reaches.SelectMany(r => Enumerable.Range(0, (int)((to - from) / step) + 1).Select(i => new LevelAim(from + i * step, r)))];

    /// <summary>Whether the character throws, so that the pull sets the speed of its round.</summary>
    private bool Throws => Manager.data!.characterName is "Thrower" or "Grenadier" or "Cook";

    /// <summary>Fires the given aims one after another, each once the level is ready for it.</summary>
    public void Play(IEnumerable<LevelAim> aims)
    {
        foreach (var aim in aims)
        {
            if (Finished)
                return;
            Fire(aim);
            WaitForAim();
        }
    }

    public void PlayBlindly(int seed)
    {
        var random = new Random(seed);
        var shots = Manager.totalShots;
        for (var shot = 0; shot < shots && !Finished; shot++)
        {
            Fire(new LevelAim(-30 + 110 * random.NextSingle(), 12 + 14 * random.NextSingle()));
            WaitForAim();
        }
    }

    public int Score() => Manager.singleScreen ? -Standing : Kills;

    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    private void Fire(LevelAim shot)
    {
        var from = Manager.character!.Object.Transform.Position + new Vector3(0, 1.5f, 0);
        var radians = shot.degrees * MathF.PI / 180;
        var aim = from + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * shot.reach;
        var start = from + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * (shot.reach - 2);
        Touches.FingerDown(0, Screen(start));
        _host.Step();
        Touches.FingerMove(0, Screen(aim));
        _host.RunFor(0.7f);
        Touches.FingerUp(0, Screen(aim));
        _host.Step();
    }

    private void WaitForAim()
    {
        for (var t = 0f; t < 1 && !Manager.turnInProgress; t += HeadlessHost.DefaultFrameSeconds)
            _host.Step();
        for (var t = 0f; t < TurnLimitSeconds && !Finished && !(Manager.rewindAvailable && !Manager.controlDisabled); t += HeadlessHost.DefaultFrameSeconds)
            _host.Step();
    }

    public void Dispose()
    {
        _log.Dispose();
        Runtime.ResetAll();
        Time.TimeScale = 1;
    }
}
