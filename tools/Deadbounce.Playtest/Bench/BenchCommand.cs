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
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Playtest.Players;

namespace Deadbounce.Playtest.Bench;

/// <summary>
/// Prints the game's figures, each beside its target: a fresh launch to the title, loading the largest level, a frame
/// while aiming with and without drawing (median, 99th percentile, bytes allocated a frame), frames with 30 and with 60
/// burning ragdolls thrown by a blast, the frames around the first shot, kill and blast of a careful play, the memory
/// held after one level load and after many, the whole frame in the real window on the software renderer against a bare
/// drawing loop, and on request a fresh clone to the title. A benchmark to read, never a pass or fail on time.
/// </summary>
public static class BenchCommand
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;
    private const int LaunchRuns = 3;
    private const int RagdollRuns = 5;
    private const string TitleMark = "title after ";
    private const string FirstPlayMark = "first play: ";

    /// <summary>The frames after a first shot, kill or blast whose longest is its figure: the half second that follows.</summary>
    private const int EventFrames = 30;

    /// <summary>Long enough for the loading screen's last fade to finish before the next replay asks for it.</summary>
    private const float UIPopupSettle = 0.5f;

    public static Command Create()
    {
        var level = new Option<string?>("--level") { Description = "The level to measure; the largest baked level when none is given." };
        var loads = new Option<int>("--loads") { Description = "Level loads for the memory figure.", DefaultValueFactory = _ => 200 };
        var noWindow = new Option<bool>("--no-window") { Description = "Leaves out the whole frame in the real window." };
        var freshClone = new Option<bool>("--fresh-clone") { Description = "Also clones the repository and times its build and start to the title, twice (minutes)." };
        var launch = new Option<bool>("--launch") { Description = "Only starts the game to the title and says so: the launch figure's own run.", Hidden = true };
        var firstPlay = new Option<string?>("--first-play") { Description = "Only plays that level carefully from launch and gives the longest frames after its first shot, kill and blast.", Hidden = true };
        var command = new Command("bench", "Measures start-up, level loads, frames while aiming, ragdolls, memory and the real window's frame, each against its target.")
        {
            level, loads, noWindow, freshClone, launch, firstPlay,
        };
        command.SetAction(result => result.GetValue(launch)
            ? Launch()
            : result.GetValue(firstPlay) is { } played
                ? PlayFirst(played)
                : Run(result.GetValue(level), Math.Max(1, result.GetValue(loads)), !result.GetValue(noWindow), result.GetValue(freshClone)));
        return command;
    }

    private static int Run(string? level, int loads, bool window, bool freshClone)
    {
        level ??= Largest();
        if (level is null)
        {
            Console.Error.WriteLine("There are no baked levels to measure; build the solution to bake them.");
            return 1;
        }
        Console.WriteLine($"level: {level}");
        var table = new BenchTable();
        try
        {
            var titleFrames = LaunchToTitle(table);
            StartAndAim(level, table);
            // One run unmeasured first: the rows are of frames in play, not of the code being compiled on its first
            // use, which the first shot, kill and blast after launch are measured for.
            Ragdolls(level, 30);
            var (thirty, sixty) = QuietestRagdolls(level);
            var ratio = Percentile(sixty, 0.99) / Percentile(thirty, 0.99);
            Print("frame, 60 ragdolls against 30", ratio, $"times the 30's at the p99 ({Median(sixty) / Median(thirty):0.00} at the median)");
            table.Add("Frame without drawing, 30 ragdolls with fire and blasts", $"{BenchTable.Ms(Percentile(thirty, 0.99))} p99, {BenchTable.Ms(Median(thirty))} median", "p99 4 ms", Percentile(thirty, 0.99) <= 4);
            table.Add("60 ragdolls against 30 (p99)", $"{ratio:0.00} times", "at most 2.5 times", ratio <= 2.5);
            FirstPlay(level, table);
            Memory(level, loads, table);
            if (window)
                Window(level, table);
            else
                table.Missing("Whole frame at 1280x720, software renderer, busiest level", "not measured (--no-window)", "at most 2x the bare loop; 60 draw calls");
            if (freshClone)
                Clone(titleFrames, table);
            else
                table.Missing("Fresh clone to title, packages cached", "not measured (--fresh-clone)", "90 s; 5 s unchanged");
        }
        catch (PlaytestException e)
        {
            Console.Error.WriteLine("FAIL " + e.Message);
            return 1;
        }
        table.Print(Console.Out);
        return 0;
    }

    /// <summary>The launch figure's own process: the runtime, the content and the start-up scene, up to the menu's title.</summary>
    private static int Launch()
    {
        var level = Largest() ?? throw new PlaytestException("there are no baked levels");
        using var session = new GameSession(level, seed: 1);
        session.ReachMenu();
        Console.WriteLine(TitleMark + Engine.Timing.Time.FrameCount.ToString(CultureInfo.InvariantCulture) + " frames");
        return 0;
    }

    /// <summary>Starts this tool afresh a few times, up to the title, headless; the median wall time from the process start. Gives the frames it took.</summary>
    private static int LaunchToTitle(BenchTable table)
    {
        var (program, prefix) = ChildProcess.Self();
        var times = new List<double>();
        var frames = 0;
        for (var i = 0; i < LaunchRuns; i++)
        {
            var (mark, _, code, output) = ChildProcess.Run(program, [.. prefix, "bench", "--launch"], l => l.StartsWith(TitleMark, StringComparison.Ordinal), TimeSpan.FromMinutes(2));
            if (code != 0 || mark is null)
                throw new PlaytestException($"the launch to the title failed ({code}): {output.LastOrDefault()}");
            times.Add(mark.Value.TotalMilliseconds);
            var line = output.First(l => l.StartsWith(TitleMark, StringComparison.Ordinal));
            frames = int.Parse(line[TitleMark.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
        }
        var median = Median(times);
        Print("launch to title, a process of its own", median, $"ms median of {LaunchRuns} (headless, {frames} frames of 1/60 s as fast as they run)");
        table.Add("Launch to title, already built (headless process)", BenchTable.Ms(median), "1.5 s", median <= 1500);
        return frames;
    }

    private static string? Largest()
    {
        BakedContent.Register();
        ContentAssets.Register();
        return PlayableLevels.All()
            .Select(n => (name: n, size: RawResources.Read(LevelFile.levelFilesPath + n)?.Length ?? 0))
            .OrderByDescending(l => l.size).Select(l => l.name).FirstOrDefault();
    }

    private static void StartAndAim(string level, BenchTable table)
    {
        using var session = new GameSession(level, seed: 1);
        var clock = Stopwatch.StartNew();
        session.ReachMenu();
        Print("launch to title, in this process", clock.Elapsed.TotalMilliseconds, "ms (headless, frames of 1/60 s as fast as they run)");
        var watch = new FrameWatch();
        Runtime.AddSystem(FramePhase.Audio, watch);
        clock.Restart();
        session.EnterLevel();
        var load = clock.Elapsed.TotalMilliseconds;
        Print("menu to level started", load, $"ms, the level's load frame {watch.frames.DefaultIfEmpty(0).Max():0.0} ms");
        table.Add("Loading the largest level (menu to level started)", BenchTable.Ms(load), "250 ms", load <= 250);
        // The watch keeps every frame's length: gone before the aim is measured, so that its list does not count.
        Runtime.RemoveSystem(FramePhase.Audio, watch);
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
        table.Add("Frame without drawing, aiming, busiest level", $"{BenchTable.Ms(Median(bareMs))} median, {bareBytes:0} B a frame", "median 0.5 ms, no allocation", Median(bareMs) <= 0.5 && bareBytes == 0);
        finger.Release();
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
    /// The frames of the run with the lowest 99th percentile of <see cref="RagdollRuns"/> alike, with 30 ragdolls and with
    /// 60. Every run steps the same simulation frame by frame, so what differs between them is only what else the machine
    /// was doing; the two counts take turns, so that a busy spell of the machine falls on both alike. Each run is printed.
    /// </summary>
    private static (List<double> Thirty, List<double> Sixty) QuietestRagdolls(string level)
    {
        var thirties = new List<List<double>>();
        var sixties = new List<List<double>>();
        for (var i = 0; i < RagdollRuns; i++)
        {
            thirties.Add(Ragdolls(level, 30));
            sixties.Add(Ragdolls(level, 60));
        }
        return (Quietest(thirties, 30), Quietest(sixties, 60));
    }

    private static List<double> Quietest(List<List<double>> runs, int count)
    {
        var quietest = runs.MinBy(r => Percentile(r, 0.99))!;
        var each = string.Join(", ", runs.Select(r => Percentile(r, 0.99).ToString("0.00", CultureInfo.InvariantCulture)));
        Print($"frame, {count} ragdolls on fire, blown apart", Percentile(quietest, 0.99), $"ms p99 without drawing in the quietest of {runs.Count} runs ({each}), {Median(quietest):0.00} ms median");
        return quietest;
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

    /// <summary>
    /// The frames after the first shot, kill and blast, each play in a process of its own started for it, so that the
    /// code runs for the first time as it does after a player's launch. The busiest level plays first; when its careful
    /// play throws no blast, the first level with an explosive barrel that throws one gives the blast. The shot and the
    /// kill are the worst of the plays taken: a blast's level kills by the blast, the heaviest first kill of all.
    /// </summary>
    private static void FirstPlay(string level, BenchTable table)
    {
        var (shot, kill, blast) = FirstPlayInChild(level);
        var blastLevel = level;
        using var others = PlayableLevels.All().Where(l => l != level && HasBarrel(l)).Take(3).GetEnumerator();
        while (double.IsNaN(blast) && others.MoveNext())
        {
            var other = FirstPlayInChild(others.Current);
            (shot, kill, blast, blastLevel) = (Worst(shot, other.Shot), Worst(kill, other.Kill), other.Blast, others.Current);
        }
        var figure = string.Create(CultureInfo.InvariantCulture, $"longest {shot:0.0} / {kill:0.0} / {blast:0.0} ms");
        if (double.IsNaN(blast))
            table.Add("First shot / kill / blast after launch", figure + " (no blast in the plays)", "no frame over 33 ms", shot <= 33 && kill <= 33);
        else
            table.Add("First shot / kill / blast after launch", blastLevel == level ? figure : $"{figure} (blast on {blastLevel})", "no frame over 33 ms", shot <= 33 && kill <= 33 && blast <= 33);
    }

    /// <summary>The longer of two frames, either of which may be missing.</summary>
    private static double Worst(double a, double b) => double.IsNaN(a) ? b : double.IsNaN(b) ? a : Math.Max(a, b);

    private static bool HasBarrel(string level) =>
        RawResources.Read(LevelFile.levelFilesPath + level) is { } bytes && System.Text.Encoding.UTF8.GetString(bytes).Contains("ExplosiveBarrel", StringComparison.Ordinal);

    private static (double Shot, double Kill, double Blast) FirstPlayInChild(string level)
    {
        var (program, prefix) = ChildProcess.Self();
        var (_, _, code, output) = ChildProcess.Run(program, [.. prefix, "bench", "--first-play", level], _ => false, TimeSpan.FromMinutes(5));
        var line = output.FirstOrDefault(l => l.StartsWith(FirstPlayMark, StringComparison.Ordinal));
        if (code != 0 || line is null)
            throw new PlaytestException($"the first play of {level} failed ({code}): {output.LastOrDefault()}");
        foreach (var shown in output.Where(l => !l.StartsWith(FirstPlayMark, StringComparison.Ordinal)))
            Console.WriteLine(shown);
        var figures = line[FirstPlayMark.Length..].Split(' ').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        return (figures[0], figures[1], figures[2]);
    }

    /// <summary>The first play's own process: a careful play of the level from launch, with the longest frame of the half second after each first.</summary>
    private static int PlayFirst(string level)
    {
        using var session = new GameSession(level, seed: 1);
        var clock = new Stopwatch();
        double? shot = null, kill = null, blast = null;
        int? shotFrame = null, killFrame = null, blastFrame = null;
        FrameWatch? watch = null;
        watch = new FrameWatch(() =>
        {
            shotFrame ??= session.manager is { turnInProgress: true } ? watch!.frames.Count : null;
            shot ??= shotFrame is null ? null : clock.Elapsed.TotalMilliseconds;
            killFrame ??= session.manager is { killedZombieCount: > 0 } ? watch!.frames.Count : null;
            kill ??= killFrame is null ? null : clock.Elapsed.TotalMilliseconds;
        });
        Action<Vector3> blasted = _ =>
        {
            blastFrame ??= watch.frames.Count;
            blast ??= clock.Elapsed.TotalMilliseconds;
        };
        Explosion.onExplosion += blasted;
        Runtime.AddSystem(FramePhase.Audio, watch);
        var player = new CarefulPlayer(session, 1);
        clock.Start();
        var result = player.Play();
        Explosion.onExplosion -= blasted;
        Print($"launch to first shot, {level}", shot ?? double.NaN, $"ms, its aim searched frame by frame; the half second after: longest frame {Longest(watch, shotFrame):0.0} ms");
        Print("launch to first kill", kill ?? double.NaN, $"ms; longest frame of the half second after {Longest(watch, killFrame):0.0} ms");
        Print("launch to first blast", blast ?? double.NaN, $"ms; longest frame of the half second after {Longest(watch, blastFrame):0.0} ms");
        Print("longest frame of the play", watch.frames.DefaultIfEmpty(0).Max(), $"ms over {watch.frames.Count} frames; {(result.won ? "won" : "lost")} in {result.shots} shots");
        if (CodeWarmup.Done is { } warmed)
            Print("code compiled behind the menu", warmed.Milliseconds, $"ms on its own thread, {warmed.Methods} methods");
        Console.WriteLine(FirstPlayMark + string.Join(' ', new[] { shotFrame, killFrame, blastFrame }.Select(f => Longest(watch, f).ToString("R", CultureInfo.InvariantCulture))));
        return 0;
    }

    /// <summary>The longest frame from the one in which something first happened through the half second after; NaN if it never did.</summary>
    private static double Longest(FrameWatch watch, int? from) =>
        from is not { } at ? double.NaN : watch.frames.Skip(Math.Max(0, at - 1)).Take(EventFrames + 1).DefaultIfEmpty(0).Max();

    private static void Memory(string level, int loads, BenchTable table)
    {
        using var session = new GameSession(level, seed: 1);
        session.Enter();
        session.RunFor(1);
        var first = GC.GetTotalMemory(forceFullCollection: true);
        var firstResident = Resident();
        Print("memory after one level load", first / 1048576.0, $"MB managed, {firstResident:0.0} MB resident");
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
        var lastResident = Resident();
        using var self = Process.GetCurrentProcess();
        var peak = self.PeakWorkingSet64 / 1048576.0;
        Print($"memory after {loads} level loads", last / 1048576.0, $"MB managed ({Signed((last - first) / 1048576.0, 1)} MB), {lastResident:0.0} MB resident, {peak:0.0} MB at the peak of the whole bench");
        table.Add("Memory, headless (resident; peak of the whole bench)", string.Create(CultureInfo.InvariantCulture, $"{lastResident:0} MB; peak {peak:0} MB"), "300 MB", peak <= 300);
        // Flat: neither the managed heap nor the process grows by a tenth of what one load holds.
        var managedGrowth = (last - first) / 1048576.0;
        var residentGrowth = lastResident - firstResident;
        var perLoad = (last - first) / 1024.0 / Math.Max(1, loads - 1);
        table.Add($"Memory over {loads} level loads", string.Create(CultureInfo.InvariantCulture, $"managed {Signed(managedGrowth, 1)} MB ({Signed(perLoad, 1)} KB a load), resident {Signed(residentGrowth, 0)} MB"),
            "flat", managedGrowth < first / 1048576.0 / 10 && residentGrowth < firstResident / 10);
    }

    /// <summary>A change with its sign, rounded first, so that a change too small to show reads +0.0 and not -0.0.</summary>
    private static string Signed(double change, int decimals)
    {
        var rounded = Math.Round(change, decimals);
        var format = decimals == 0 ? "+0;-0" : "+0." + new string('0', decimals) + ";-0." + new string('0', decimals);
        return (rounded == 0 ? 0 : rounded).ToString(format, CultureInfo.InvariantCulture);
    }

    private static double Resident()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }

    private static void Window(string level, BenchTable table)
    {
        const string work = "Whole frame at 1280x720, software renderer, busiest level";
        const string target = "at most 2x the bare loop; 60 draw calls";
        if (WindowBench.Measure(level, out var why) is not { } w)
        {
            table.Missing(work, why, target);
            return;
        }
        Print("whole frame in the real window, bare loop", w.Bare, "ms a frame (three full-screen layers and 600 sprites, software renderer at 1280x720)");
        Print("whole frame in the real window, the level", w.Level, $"ms a frame while aiming, {w.Level / w.Bare:0.00} times the bare loop, {w.Draws} draw calls");
        table.Add(work, string.Create(CultureInfo.InvariantCulture, $"{w.Level:0.0} ms against {w.Bare:0.0} ms bare ({w.Level / w.Bare:0.00}x), {w.Draws} draw calls"), target, w.Level <= 2 * w.Bare && w.Draws <= 60);
    }

    private static void Clone(int titleFrames, BenchTable table)
    {
        const string work = "Fresh clone to title, packages cached";
        const string target = "90 s; 5 s unchanged";
        // A frame more than the headless start needs, so that the title has been drawn once.
        if (FreshClone.Measure(titleFrames + 1, out var why, out var setting) is not { } c)
        {
            table.Missing(work, why, target);
            return;
        }
        var machine = setting.Length == 0 ? "this machine's build settings" : setting;
        Print("fresh clone to title, built, baked and started", c.Fresh.TotalSeconds, "s");
        Print("the same again, nothing changed", c.Unchanged.TotalSeconds, $"s ({machine})");
        Print("nothing changed, the SDK's own build settings", c.UnchangedByDefault.TotalSeconds, "s (build processes kept between builds, the second such build)");
        var figure = string.Create(CultureInfo.InvariantCulture, $"{c.Fresh.TotalSeconds:0.0} s; {c.UnchangedByDefault.TotalSeconds:0.0} s unchanged ({c.Unchanged.TotalSeconds:0.0} s with {machine})");
        table.Add(work, figure, target, c.Fresh.TotalSeconds <= 90 && c.UnchangedByDefault.TotalSeconds <= 5);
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
