using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Playtest.Bench;

/// <summary>
/// Prints the game's headless figures: start-up to the title, loading the largest level, a frame while aiming with
/// and without drawing (median, 99th percentile, bytes allocated a frame), frames with 30 and with 60 burning ragdolls
/// thrown by a blast, the first shot and kill of a careful play and its longest frame, and the memory held after one
/// level load and after many. A benchmark to read, never a pass or fail on time.
/// </summary>
public static class BenchCommand
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    /// <summary>Long enough for the loading screen's last fade to finish before the next replay asks for it.</summary>
    private const float UIPopupSettle = 0.5f;

    public static Command Create()
    {
        var level = new Option<string?>("--level") { Description = "The level to measure; the largest baked level when none is given." };
        var loads = new Option<int>("--loads") { Description = "Level loads for the memory figure.", DefaultValueFactory = _ => 200 };
        var command = new Command("bench", "Measures start-up, level loads, frames while aiming and memory, headless.") { level, loads };
        command.SetAction(result => Run(result.GetValue(level), Math.Max(1, result.GetValue(loads))));
        return command;
    }

    private static int Run(string? level, int loads)
    {
        level ??= Largest();
        if (level is null)
        {
            Console.Error.WriteLine("There are no baked levels to measure; build the solution to bake them.");
            return 1;
        }
        Console.WriteLine($"level: {level}");
        try
        {
            StartAndAim(level);
            var thirty = Ragdolls(level, 30);
            var sixty = Ragdolls(level, 60);
            Print("frame, 30 ragdolls on fire, blown apart", Percentile(thirty, 0.99), $"ms p99 without drawing, {Median(thirty):0.00} ms median");
            Print("frame, 60 ragdolls against 30", Percentile(sixty, 0.99), $"ms p99, {Percentile(sixty, 0.99) / Percentile(thirty, 0.99):0.00} times the 30's");
            FirstPlay(level);
            Memory(level, loads);
        }
        catch (PlaytestException e)
        {
            Console.Error.WriteLine("FAIL " + e.Message);
            return 1;
        }
        return 0;
    }

    private static string? Largest()
    {
        BakedContent.Register();
        ContentAssets.Register();
        return PlayableLevels.All()
            .Select(n => (name: n, size: RawResources.Read(LevelFile.levelFilesPath + n)?.Length ?? 0))
            .OrderByDescending(l => l.size).Select(l => l.name).FirstOrDefault();
    }

    private static void StartAndAim(string level)
    {
        using var session = new GameSession(level, seed: 1);
        var clock = Stopwatch.StartNew();
        session.ReachMenu();
        Print("launch to title", clock.Elapsed.TotalMilliseconds, "ms (headless, frames of 1/60 s as fast as they run)");
        var watch = new FrameWatch();
        Runtime.AddSystem(FramePhase.Audio, watch);
        clock.Restart();
        session.EnterLevel();
        Print("menu to level started", clock.Elapsed.TotalMilliseconds, $"ms, the level's load frame {watch.frames.DefaultIfEmpty(0).Max():0.0} ms");
        if (!session.RunUntil(() => session.readyToAim, 30))
            throw new PlaytestException("the level never handed over the aim");
        var finger = new Finger(session);
        var random = new Random(1);
        Drag aim;
        do
            aim = finger.RandomDrag(random);
        while (!finger.Press(aim));
        var (drawnMs, drawnBytes, draws) = Aiming(session, finger, aim, drawing: true);
        Print("frame while aiming, drawn (headless recorder)", Median(drawnMs), $"ms median, {Percentile(drawnMs, 0.99):0.00} ms p99, {drawnBytes:0} bytes a frame, {draws} draw calls");
        var (bareMs, bareBytes, _) = Aiming(session, finger, aim, drawing: false);
        Print("frame while aiming, without drawing", Median(bareMs), $"ms median, {Percentile(bareMs, 0.99):0.00} ms p99, {bareBytes:0} bytes a frame");
        finger.Release();
        Runtime.RemoveSystem(FramePhase.Audio, watch);
    }

    /// <summary>Frames with the finger sweeping the aim, so that the preview is drawn anew each frame.</summary>
    private static (List<double> ms, double bytes, int draws) Aiming(GameSession session, Finger finger, Drag aim, bool drawing)
    {
        var systems = drawing ? [] : new IFrameSystem?[] { Runtime.FindSystem<CanvasRenderer>(), Runtime.FindSystem<RenderSystem>() };
        foreach (var s in systems)
        {
            if (s is not null)
                Runtime.RemoveSystem(FramePhase.Drawing, s);
        }
        var ms = new List<double>(MeasuredFrames);
        long bytes = 0;
        var draws = 0;
        for (var i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            var d = aim with { angle = aim.angle + MathF.Sin(i * 0.05f) * 10 };
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            finger.Move(d);
            if (i < WarmFrames)
                continue;
            ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            draws = Math.Max(draws, session.host.Device.FrameDraws.Count);
        }
        foreach (var s in systems)
        {
            if (s is not null)
                Runtime.AddSystem(FramePhase.Drawing, s);
        }
        return (ms, (double)bytes / MeasuredFrames, draws);
    }

    /// <summary>
    /// Frames without drawing while that many walkers, set on fire and killed by a blast in the middle of the view,
    /// tumble as ragdolls.
    /// </summary>
    private static List<double> Ragdolls(string level, int count)
    {
        using var session = new GameSession(level, seed: 1);
        session.Enter();
        if (!session.RunUntil(() => session.readyToAim, 30))
            throw new PlaytestException("the level never handed over the aim");
        var template = Assets.Load<Template>(ZombieKinds.Walker.path) ?? throw new PlaytestException("there is no walker template");
        var view = Camera.Main!.ViewBounds();
        var random = new Random(count);
        var blast = view.Center with { Z = 0 };
        var zombies = new List<Zombie>();
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(view.Min.X + (float)random.NextDouble() * view.Size.X, view.Center.Y + (float)random.NextDouble() * view.Extents.Y * 0.8f, 0);
            var z = template.Clone(at, Quaternion.Identity).Get<Zombie>() ?? throw new PlaytestException("the walker template has no zombie");
            z.Spawn(new GridPoint(0, 0));
            z.FinalizeSpawn();
            zombies.Add(z);
        }
        session.Step();
        foreach (var z in zombies)
        {
            z.Flame(z.Transform.Position);
            z.KillExpolosion(blast, view.Extents.X, 40);
        }
        var systems = new IFrameSystem?[] { Runtime.FindSystem<CanvasRenderer>(), Runtime.FindSystem<RenderSystem>() };
        foreach (var s in systems)
        {
            if (s is not null)
                Runtime.RemoveSystem(FramePhase.Drawing, s);
        }
        var ms = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            session.Step();
            ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        if (session.errors.Count > 0)
            Console.Error.WriteLine($"FAULT {count} ragdolls: {session.errors.Count} error lines, the first: {session.errors[0].Split('\n')[0]}");
        return ms;
    }

    private static void FirstPlay(string level)
    {
        using var session = new GameSession(level, seed: 1);
        var clock = new Stopwatch();
        double? shot = null, kill = null;
        var watch = new FrameWatch(() =>
        {
            shot ??= session.manager is { turnInProgress: true } ? clock.Elapsed.TotalMilliseconds : null;
            kill ??= session.manager is { killedZombieCount: > 0 } ? clock.Elapsed.TotalMilliseconds : null;
        });
        Runtime.AddSystem(FramePhase.Audio, watch);
        var player = new CarefulPlayer(session, 1);
        clock.Start();
        var result = player.Play();
        Print("launch to first shot (careful player)", shot ?? double.NaN, "ms, its aim searched frame by frame");
        Print("launch to first kill", kill ?? double.NaN, "ms");
        Print("longest frame of the play", watch.frames.DefaultIfEmpty(0).Max(), $"ms over {watch.frames.Count} frames; {(result.won ? "won" : "lost")} in {result.shots} shots");
    }

    private static void Memory(string level, int loads)
    {
        using var session = new GameSession(level, seed: 1);
        session.Enter();
        session.RunFor(1);
        var first = GC.GetTotalMemory(forceFullCollection: true);
        Print("memory after one level load", first / 1048576.0, "MB managed");
        for (var i = 1; i < loads; i++)
        {
            // Replayed the game's own way, through the loading screen, which strips the level's clip animations first.
            // A person replays once the level is up and the loading screen has gone.
            if (!session.RunUntil(() => session.readyToAim && UIPersistentElements.instance?.loadingScreen is not { visible: true }, 20))
                throw new PlaytestException($"load {i} of the level never handed over the aim");
            session.RunFor(UIPopupSettle);
            var before = session.manager;
            (session.hud ?? throw new PlaytestException("the level has no screens")).ReplayLevel();
            if (!session.RunUntil(() => session.manager is { initialized: true } m && m != before, 20))
                throw new PlaytestException($"load {i + 1} of the level never started");
        }
        session.RunFor(1);
        var last = GC.GetTotalMemory(forceFullCollection: true);
        Print($"memory after {loads} level loads", last / 1048576.0, $"MB managed ({(last - first) / 1048576.0:+0.0;-0.0} MB)");
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }

    private static void Print(string what, double value, string rest) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-46} {value,9:0.00} {rest}"));
}
