/*
 * Drives the headless game through a seeded random player and turns whatever goes wrong into a
 * SoakFailure, which Run reports with its seed and step. Play repeats one cycle: Act picks a
 * weighted action, the action feeds touches, clock moves or service modes to the game and lets
 * time pass through Frame, and Check then judges the state it left. One Random feeds the actions,
 * the host's seed, the garbled downloads and the settings switches, so adding, dropping or
 * reordering a single draw changes the game that a seed plays. The engine's state is static:
 * Launch must come before any frame, and a restart must quit, save, reset and release the lock
 * before it launches again.
 */
using System.Globalization;
using System.Numerics;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Startup;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Playtest.Soak;

/// <summary>
/// One soak: the game started from its first scene on a fresh data folder and played by a random player until the
/// game time is spent, restarted now and then on the same folder. After every step it checks for exceptions, error
/// lines, negative gold or lives, a screen with no way on, and progress that went backwards across a restart.
/// </summary>
public sealed class SoakRun
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>Game seconds a screen may offer nothing to press and no back key before it counts as a dead end.</summary>
    public const double DeadEndSeconds = 90;

    /// <summary>Game seconds that nothing on the screen may be touchable, whatever the back key does.</summary>
    public const double CoveredSeconds = 240;

    /// <summary>A Saturday afternoon to start from; the clock jumps take it anywhere after.</summary>
    public static readonly DateTimeOffset Start = new(2027, 3, 13, 15, 0, 0, TimeSpan.Zero);

    private readonly int _seed;
    /// <summary>
    /// Shared with the download service, so the garbled answers come out of the same sequence as
    /// the player's choices.
    /// </summary>
    private readonly Random _random;
    private readonly string _data;
    private readonly bool _quiet;
    private readonly bool _trace;
    private readonly SoakDownloads _downloads;
    /// <summary>
    /// Filled by the sink and never cleared: an error logged between frames, as during a launch,
    /// fails the next frame that runs.
    /// </summary>
    private readonly List<string> _errors = [];
    private readonly Dictionary<string, int> _warnings = [];
    /// <summary>
    /// Kept in a field because removing a sink needs the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;
    /// <summary>
    /// Null until the first Launch; each restart puts a new host here.
    /// </summary>
    private HeadlessHost _host = null!;
    private DataFolderLock? _lock;
    private long _step;
    /// <summary>
    /// What the current step does, for the trace and the failure line. Play empties it before each
    /// step, and Idle fills in "waiting" if no action has named itself.
    /// </summary>
    private string _doing = "starting";
    /// <summary>
    /// Game seconds that frames have simulated. Clock jumps and time spent minimised or closed
    /// don't count, and the sum carries on across restarts.
    /// </summary>
    private double _played;
    /// <summary>
    /// The value of _played when Check last found a way on; _lastTouchable does the same for things
    /// that can be touched, without the back key.
    /// </summary>
    private double _lastWayOn;
    private double _lastTouchable;
    private int _restarts;
    private int _quits;
    /// <summary>
    /// Seconds per frame, drawn again by Act for each step and held until the step ends.
    /// </summary>
    private float _frame = 1f / 30;
    private int _pressed;
    private readonly Dictionary<string, int> _visited = [];
    private readonly HashSet<string> _buttons = [];

    private SoakRun(int seed, string data, bool quiet, bool trace)
    {
        _seed = seed;
        _random = new Random(seed);
        _data = data;
        _quiet = quiet;
        _trace = trace;
        _downloads = new SoakDownloads(_random);
        // Errors are kept in order, so the first can be quoted. Warnings are only counted by their
        // exact text, and other levels are dropped.
        _sink = (level, message) =>
        {
            if (level == LogLevel.Error)
                _errors.Add(message);
            else if (level == LogLevel.Warning)
                _warnings[message] = _warnings.GetValueOrDefault(message) + 1;
        };
    }

    /// <summary>
    /// Returns 0 for a clean run and 1 for a SoakFailure. Any other exception is not caught here
    /// and goes on to the caller.
    /// </summary>
    public static int Run(int seed, TimeSpan length, bool quiet, bool trace)
    {
        // The process id and seed keep soaks that run side by side apart. A leftover folder of the
        // same name is deleted, since the run must begin without progress.
        var data = Path.Combine(Path.GetTempPath(), $"deadbounce-soak-{Environment.ProcessId}-{seed}");
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        var run = new SoakRun(seed, data, quiet, trace);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            run.Play(length);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: clean after {run._played / 60:0.#} game minutes, {run._step} steps, {run._pressed} buttons pressed, {run._restarts} restarts ({run._quits} after the game quit), in {wall.Elapsed.TotalSeconds:0.#} s (seed {seed})."));
            if (!quiet)
            {
                Console.WriteLine("soak: steps ended in " + string.Join(", ", run._visited.Select(p => $"{p.Key} {p.Value}")));
                Console.WriteLine($"soak: {run._buttons.Count} different buttons pressed; levels won {ProgressMark.Now()?.levelsWon}");
                foreach (var b in run._buttons.Order(StringComparer.Ordinal))
                    Console.WriteLine("  " + b);
                Console.WriteLine($"soak: {run._downloads.requests} downloads asked for");
                Console.WriteLine($"soak: {run._warnings.Count} different warnings");
                foreach (var (message, count) in run._warnings.OrderByDescending(p => p.Value).Take(12))
                    Console.WriteLine($"  {count}x {message.Split('\n')[0]}");
            }
            return 0;
        }
        catch (SoakFailure failure)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: FAILED at step {run._step} ({run._doing}) after {run._played / 60:0.#} game minutes in {Runtime.Scenes.Active.Name}: {failure.Message}"));
            // Rounded up with a minute to spare, so that the repeat does not end before the
            // failing step: a fault at 754 game seconds is 12.57 minutes in and gives 14.
            Console.Error.WriteLine($"soak: repeat with: soak --seed {seed} --minutes {Math.Ceiling(run._played / 60 + 1).ToString(CultureInfo.InvariantCulture)}");
            return 1;
        }
        finally
        {
            // Stop has to come before the delete: it still writes the preferences into the folder
            // and holds the lock until its end.
            run.Stop();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The length is tested only between steps, so the last step may run past it.
    /// </summary>
    private void Play(TimeSpan length)
    {
        Launch(Start);
        var report = 600.0;
        while (_played < length.TotalSeconds)
        {
            _step++;
            _doing = "";
            Act();
            // Frame does nothing once the game has asked to quit, so an action that caused the
            // quit runs out without effect and lands here. Such a restart counts in both _quits
            // and _restarts.
            if (_host.QuitRequested)
            {
                _quits++;
                Restart("quit and started again");
            }
            if (_trace)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_step} {_played:0.0} {Runtime.Scenes.Active.Name}: {_doing}{(Level() is { } l ? $" [shots {l.shotsRemaining}, control {!l.controlDisabled}, turn {l.turnInProgress}, middle {InterfaceEvents.TargetAt(new Vector2(Width / 2f, Height / 2f))?.Path ?? "field"}]" : "")}"));
            Check();
            var scene = Runtime.Scenes.Active.Name;
            _visited[scene] = _visited.GetValueOrDefault(scene) + 1;
            if (!_quiet && _played >= report)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak: {_played / 60:0} game minutes, step {_step}, {Runtime.Scenes.Active.Name}"));
                report += 600;
            }
        }
    }

    /// <summary>Starts the game as the desktop does, on the data folder and its lock.</summary>
    private void Launch(DateTimeOffset now)
    {
        // No lock here means that the previous copy has not let go of the folder. The second
        // attempt below must be refused while the first lock is held, which tests the lock itself.
        _lock = DataFolderLock.TryAcquire(_data) ?? throw new SoakFailure("the data folder is still locked by the copy that quit");
        if (DataFolderLock.TryAcquire(_data) is { } second)
        {
            second.Dispose();
            throw new SoakFailure("a second lock on the data folder was granted while the first was held");
        }
        // The host's seed is drawn from the run's own sequence, so each restart plays differently
        // and the run as a whole still repeats.
        _host = new HeadlessHost(Width, Height, _random.Next(), now);
        // After a restart the sink may still be registered; removing it first keeps each message
        // from being recorded twice.
        Log.RemoveSink(_sink);
        Log.AddSink(_sink);
        PlatformServices.DataFolder = _data;
        PlatformServices.Preferences = new FilePreferenceStore(Path.Combine(_data, "preferences.txt"));
        PlatformServices.Alerts = new OverlayAlertService();
        // The same object on every launch, so its mode and its request count outlive a restart.
        PlatformServices.Downloads = _downloads;
        PlatformServices.Links = new LoggedLinkOpener();
        BakedContent.Register();
        StandInServices.Install(_data, notifier: null, useTimers: false);
        ContentAssets.Register();
        GameScenes.Register();
        // Comes after the services and registrations above, because the first scene starts with
        // whatever is in place by now.
        Runtime.Start(GameScenes.First);
        // A fresh launch gets the full dead-end and covered times, whatever the screen before it
        // had used up.
        _lastWayOn = _played;
        _lastTouchable = _played;
    }

    /// <summary>
    /// Runs after a clean run and after a failure at any point, so the game may already have quit.
    /// The lock goes last, once the files are written.
    /// </summary>
    private void Stop()
    {
        if (!Runtime.HasQuit)
            Runtime.Quit();
        PlatformServices.Preferences.Save();
        Runtime.ResetAll();
        Log.RemoveSink(_sink);
        _lock?.Dispose();
        _lock = null;
    }

    private void Act()
    {
        // Out of ten draws, one gives 60 frames a second, one gives 10, three give 20 and five
        // give 30, so game logic meets both short and long steps.
        _frame = _random.Next(10) switch
        {
            0 => 1f / 60,
            1 => 0.1f,
            < 5 => 1f / 20,
            _ => 1f / 30,
        };
        // The limits are running totals in percent, so widening one branch narrows the next.
        // Outside a level the first two branches fall through to PressButton, which then takes
        // half of all steps: a roll of 20 drags in a level and presses a button elsewhere.
        var roll = _random.NextDouble() * 100;
        if (InLevel() && roll < 15)
            AimAtZombie();
        else if (InLevel() && roll < 30)
            Drag();
        else if (roll < 50)
            PressButton();
        else if (roll < 60)
            TapAnywhere();
        else if (roll < 70)
            Drag();
        else if (roll < 74)
            TwoFingers();
        else if (roll < 78)
            DoubleTap();
        else if (roll < 86)
            Back();
        else if (roll < 89)
            Pause();
        else if (roll < 92)
            JumpClock();
        else if (roll < 94)
            SwitchServices();
        else if (roll < 95.5)
            Restart();
        else
            Idle(_random.Next(3, 40));
    }

    private void PressButton()
    {
        var buttons = Pressable();
        if (buttons.Count == 0)
        {
            _doing = "nothing to press";
            Idle(0.5);
            return;
        }
        var (button, at) = buttons[_random.Next(buttons.Count)];
        // The path is noted before the tap, because the press may remove the button or change the
        // scene, and a fault during the tap must still name it.
        _doing = "pressing " + button.Object.Path;
        _pressed++;
        _buttons.Add(button.Object.Path);
        Tap(at, 0);
        Idle(0.2 + _random.NextDouble() * 2);
    }

    private void TapAnywhere()
    {
        var at = Anywhere();
        _doing = $"tapping {Point(at)} on {On(at)}";
        Tap(at, 0);
        Idle(_random.NextDouble());
    }

    /// <summary>A finger down, a move in a few steps and a lift, or now and then a cancel: aiming, scrolling, swiping.</summary>
    private void Drag()
    {
        // In a level, half the drags start in a region left of the middle: x from 192 to 768 and y
        // from 324 to 864.
        var from = InLevel() && _random.Next(2) == 0 ? new Vector2(Width * (0.1f + 0.3f * (float)_random.NextDouble()), Height * (0.3f + 0.5f * (float)_random.NextDouble())) : Anywhere();
        var to = Anywhere();
        _doing = $"dragging {Point(from)} to {Point(to)}";
        var steps = _random.Next(2, 40);
        Touches.FingerDown(0, from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            // The last step has i equal to steps, so the finger stands exactly on the end point
            // before it lifts.
            Touches.FingerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        Touches.FingerUp(0, to, cancelled: _random.Next(12) == 0);
        Frame();
        // In a level the wait can be up to six seconds, which gives a released shot time to play
        // out.
        Idle(_random.NextDouble() * (InLevel() ? 6 : 1.5));
    }

    /// <summary>Aims from the character roughly at a zombie, holds and lets go, as a player trying to win would.</summary>
    private void AimAtZombie()
    {
        // InLevel does not promise a character or a main camera; without either the step becomes a
        // plain drag.
        var manager = Level();
        if (manager?.character is not Component character || Camera.Main is not { } camera)
        {
            Drag();
            return;
        }
        var from = character.Object.Transform.Position;
        var zombies = new List<Zombie>();
        // GetAllInChildren adds to the list, so the zombies of all roots gather in it.
        foreach (var root in Runtime.Scenes.Active.Roots)
            root.GetAllInChildren(zombies);
        var target = zombies.Count > 0 ? zombies[_random.Next(zombies.Count)].Object.Transform.Position : from + new Vector3(10, 5, 0);
        // Its sign picks the side. A direct aim strays up to 0.15 radians from the target. The
        // free aim spans -18 to 90 degrees for a zombie on the right; for one on the left it is
        // mirrored to between 198 and 90 degrees.
        var toward = target - from;
        // Half the time straight at it, half anywhere from a little below level to straight up: bank shots find the rest.
        var angle = _random.Next(2) == 0
            ? MathF.Atan2(toward.Y, toward.X) + (float)(_random.NextDouble() - 0.5) * 0.3f
            : MathF.PI * (float)(_random.NextDouble() * 0.6 - 0.1) * (toward.X < 0 ? -1 : 1) + (toward.X < 0 ? MathF.PI : 0);
        var reach = 10 + 10 * (float)_random.NextDouble();
        var aim = from + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * reach;
        var end = camera.WorldToScreenPoint(aim).XY();
        // The finger comes down clear of the interface, as a player's would, and slides onto the aim.
        var start = end;
        // A null target means that no interface lies there. Each of the eight tries starts higher
        // above the aim, from 2 to 12.5 world units, and up to 3 to either side. If all are
        // covered, the last one is used anyway.
        for (var tries = 0; tries < 8 && InterfaceEvents.TargetAt(start) is not null; tries++)
            start = camera.WorldToScreenPoint(aim + new Vector3((float)_random.NextDouble() * 6 - 3, 2 + tries * 1.5f, 0)).XY();
        _doing = $"aiming at {Point(end)}";
        Touches.FingerDown(0, start);
        Frame();
        Frames(3);
        Touches.FingerMove(0, end);
        // The aim is held for 0.4 to 1.4 seconds before the lift, so the frames of a held aim run
        // too.
        Idle(0.4 + _random.NextDouble());
        Touches.FingerUp(0, end);
        Frame();
        Idle(2 + _random.NextDouble() * 10);
    }

    private void TwoFingers()
    {
        var a = ButtonOrAnywhere();
        var b = ButtonOrAnywhere();
        _doing = $"two fingers at {Point(a)} and {Point(b)} on {On(a)} and {On(b)}";
        Touches.FingerDown(0, a);
        Frame();
        Touches.FingerDown(1, b);
        Frames(_random.Next(1, 20));
        // Either finger may lift first, but finger 0 always belongs to a and finger 1 to b: with 1
        // drawn, finger 1 lifts at b and then finger 0 at a. With no frames between, both lift
        // before the same frame.
        var firstUp = _random.Next(2);
        Touches.FingerUp(firstUp, firstUp == 0 ? a : b);
        Frames(_random.Next(0, 5));
        Touches.FingerUp(1 - firstUp, firstUp == 0 ? b : a);
        Frame();
        Idle(_random.NextDouble());
    }

    private void DoubleTap()
    {
        var at = ButtonOrAnywhere();
        _doing = $"double tap at {Point(at)} on {On(at)}";
        Tap(at, 0);
        // The second tap goes to the same point whatever the first one opened or closed there, one
        // frame after the first lift.
        Tap(at, 0);
        Idle(_random.NextDouble() * 2);
    }

    private void Back()
    {
        // At the bottom of the stack the back key quits; a player seldom means to.
        if (BackButtonRegister.created && BackButtonRegister.instance!.listeners is [.., UIAndroidQuitButton] && _random.Next(5) != 0)
        {
            PressButton();
            return;
        }
        _doing = "back key";
        // One time in four the key is pressed twice, a frame apart. If the first press quits the
        // game, the second gets no frame.
        var presses = _random.Next(4) == 0 ? 2 : 1;
        for (var i = 0; i < presses; i++)
        {
            Touches.PressBack();
            Frame();
        }
        Idle(0.2 + _random.NextDouble());
    }

    /// <summary>Minimised and restored, as the desktop host does it: no frames run while away.</summary>
    private void Pause()
    {
        // The span can be zero, which tests a pause and return with no time between.
        var away = RandomSpan();
        _doing = $"minimised for {away}";
        Touches.CancelAll();
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
        // Only the clock moves here; with no frames run, _played stays as it is.
        _host.Clock.Advance(away);
        if (_random.Next(4) == 0)
            PlatformServices.Preferences.Save();
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
        Idle(_random.NextDouble() * 3);
    }

    /// <summary>The wall clock moves as a device's can: hours or days on, to just before midnight, or a little back.</summary>
    private void JumpClock()
    {
        var now = _host.Clock.GetLocalNow();
        // The third case lands 1 to 20 seconds before local midnight: at 15:00:00 the jump is
        // between 8:59:40 and 8:59:59. The last case goes back by 1 to 10 minutes.
        TimeSpan jump = _random.Next(4) switch
        {
            0 => TimeSpan.FromHours(1 + _random.Next(12)),
            1 => TimeSpan.FromDays(1 + _random.Next(9)),
            2 => now.Date.AddDays(1) - now.DateTime - TimeSpan.FromSeconds(1 + _random.Next(20)),
            _ => -TimeSpan.FromMinutes(1 + _random.Next(10)),
        };
        _doing = $"clock moves {jump}";
        _host.Clock.Advance(jump);
        Idle(0.5 + _random.NextDouble() * 25);
    }

    private void SwitchServices()
    {
        var modes = Enum.GetValues<StandInMode>();
        var which = _random.Next(4);
        var mode = modes[_random.Next(modes.Length)];
        switch (which)
        {
            case 0 when StandInServices.billing is { } b:
                b.mode = mode;
                break;
            case 1 when StandInServices.ads is { } a:
                a.mode = mode;
                break;
            case 2 when StandInServices.notifications is { } n:
                n.mode = mode;
                break;
            default:
                // The bound matches the three download modes; a mode added to the enum is not
                // drawn until it grows.
                _downloads.mode = (SoakDownloads.Mode)_random.Next(3);
                break;
        }
        _doing = which == 3 ? $"downloads {_downloads.mode}" : $"stand-in {which} {mode}";
        Frame();
    }

    /// <summary>Quits, keeps the files, writes new switches into the settings file now and then, and starts again.</summary>
    private void Restart() => Restart("restart");

    private void Restart(string what)
    {
        _doing = what;
        // Read while the old game still runs, to be compared with the same mark after the launch.
        // It may be null, and then nothing is compared.
        var before = ProgressMark.Now();
        // Now and then the device's clock has gone back a little while the game was closed.
        var now = _host.Clock.GetUtcNow() + (_random.Next(6) == 0 ? -TimeSpan.FromMinutes(_random.Next(1, 30)) : RandomSpan());
        if (!Runtime.HasQuit)
            Runtime.Quit();
        PlatformServices.Preferences.Save();
        Runtime.ResetAll();
        _lock?.Dispose();
        // The lock must be free before Launch, which fails the run if it cannot take it.
        _lock = null;
        // Written while no game runs, so one restart in three comes up with changed settings on
        // the same progress.
        if (_random.Next(3) == 0)
            SettingsSwitches.Write(_data, _random);
        _restarts++;
        Launch(now);
        // Two game seconds let the new launch load its progress before it is read.
        Idle(2);
        var after = ProgressMark.Now();
        if (before is { } b && after is { } a)
        {
            // Only a fall is a fault; equal or higher values pass. Progress that was there before
            // and is missing now fails below.
            if (a.levelsWon < b.levelsWon)
                throw new SoakFailure($"levels won went back from {b.levelsWon} to {a.levelsWon} across a restart");
            if (a.stars < b.stars)
                throw new SoakFailure($"stars went back from {b.stars} to {a.stars} across a restart");
        }
        else if (before is not null)
        {
            throw new SoakFailure("progress did not load after a restart");
        }
    }

    private void Idle(double seconds)
    {
        if (_doing == "")
            _doing = "waiting";
        // A started frame counts as a whole one: 0.52 seconds at 0.1 a frame runs six frames, and
        // zero seconds runs none.
        var frames = (int)Math.Ceiling(seconds / _frame);
        Frames(frames);
    }

    private void Tap(Vector2 at, int finger)
    {
        // The frame between down and up lets the game see the touch before it ends.
        Touches.FingerDown(finger, at);
        Frame();
        Touches.FingerUp(finger, at);
        Frame();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    private void Frame()
    {
        // The desktop ends the process once the game asks to quit: no frame follows until the player starts it again.
        if (_host.QuitRequested)
            return;
        // Game time passes only through this method, so a fault surfaces on the very frame that
        // caused it and breaks off the rest of the action.
        _host.Step(_frame);
        _played += _frame;
        if (Runtime.ExceptionCount > 0)
            throw new SoakFailure($"{Runtime.ExceptionCount} exception(s); the first: {(_errors.Count > 0 ? _errors[0] : "(not logged)")}");
        if (_errors.Count > 0)
            throw new SoakFailure("an error in the log: " + _errors[0]);
    }

    /// <summary>
    /// Values that are still null do not match the patterns, so nothing is judged before progress
    /// has loaded.
    /// </summary>
    private void Check()
    {
        if (_TEMP_Progress.gold is { amount: < 0 } gold)
            throw new SoakFailure($"gold is {gold.amount}");
        if (_TEMP_Progress.energy is { energy: < 0 } lives)
            throw new SoakFailure($"lives are {lives.energy}");
        if (_TEMP_Progress.gateEnergy is { energy: < 0 } gate)
            throw new SoakFailure($"gate energy is {gate.energy}");
        // And binds before or: an open field or a running turn counts only in a level, and a
        // reachable button counts anywhere. The button search is skipped when the level test
        // already holds.
        var touchable = InLevel() && (Level()!.turnInProgress || FieldReachable()) || Pressable().Count > 0;
        // The back key counts for this timer but not for the one below. A covered screen with a
        // back listener therefore passes the 90-second limit and fails only after 240.
        if (touchable || BackButtonRegister.created && BackButtonRegister.instance!.listeners.Count > 0)
            _lastWayOn = _played;
        else if (_played - _lastWayOn > DeadEndSeconds)
            throw new SoakFailure($"no button to press and no back key for {_played - _lastWayOn:0} game seconds");
        // A back key that leads only to more covered screens is no way on either: the random backs would have found one by now.
        if (touchable)
            _lastTouchable = _played;
        else if (_played - _lastTouchable > CoveredSeconds)
            throw new SoakFailure($"nothing on the screen could be touched for {_played - _lastTouchable:0} game seconds; the top of it is {InterfaceEvents.TargetAt(new Vector2(Width / 2f, Height / 2f))?.Path}");
    }

    /// <summary>Some of the level's field is open to a finger: nothing of the interface covers all of it.</summary>
    private static bool FieldReachable()
    {
        // Samples a grid of 15 points, x from 320 to 1600 and y from 270 to 810, and stops at the
        // first open one. A gap that lies between the points goes unseen.
        for (var x = 1; x < 6; x++)
        {
            for (var y = 1; y < 4; y++)
            {
                if (InterfaceEvents.TargetAt(new Vector2(Width * x / 6f, Height * y / 4f)) is null)
                    return true;
            }
        }
        return false;
    }

    /// <summary>In a level whose player may aim, or whose turn is playing out: the field itself is the way on there.</summary>
    private static bool InLevel() => Level() is { initialized: true } level && (!level.controlDisabled || level.turnInProgress);

    /// <summary>
    /// The first manager under a live root of the active scene, or null outside a level. It may not
    /// be initialized yet, which InLevel tests.
    /// </summary>
    private static LevelManager? Level()
    {
        foreach (var root in Runtime.Scenes.Active.Roots)
        {
            if (root.Exists && root.GetInChildren<LevelManager>() is { } level)
                return level;
        }
        return null;
    }

    /// <summary>The buttons that a touch on their middle would reach now, with that point.</summary>
    private static List<(Button button, Vector2 at)> Pressable()
    {
        var found = new List<(Button, Vector2)>();
        var buttons = new List<Button>();
        // Both scenes can hold interface that is on the screen, so buttons of the kept scene count
        // as well.
        foreach (var scene in new[] { Runtime.Scenes.Kept, Runtime.Scenes.Active })
        {
            foreach (var root in scene.Roots)
            {
                // The list is reused and GetAllInChildren adds to it; without the clear, buttons
                // of earlier roots would be found again.
                buttons.Clear();
                root.GetAllInChildren(buttons);
                foreach (var button in buttons)
                {
                    if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.Transform is not LayoutRect rect)
                        continue;
                    // The centre of the layout bounds is used as a screen point directly, so this
                    // relies on interface layout being in screen pixels.
                    var at = rect.WorldBounds.Center;
                    var screen = new Vector2(at.X, at.Y);
                    if (screen.X < 0 || screen.Y < 0 || screen.X > Width || screen.Y > Height)
                        continue;
                    // A touch may hit a child of the button, such as its label, so the search
                    // climbs the parents. If something else covers the middle, the climb never
                    // meets the button and it is left out.
                    for (var target = InterfaceEvents.TargetAt(screen); target is not null; target = target.Parent)
                    {
                        if (target == button.Object)
                        {
                            found.Add((button, screen));
                            break;
                        }
                    }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// One time in three it skips the buttons on purpose; it also falls back to a random point when
    /// none can be reached.
    /// </summary>
    private Vector2 ButtonOrAnywhere()
    {
        var buttons = _random.Next(3) == 0 ? [] : Pressable();
        return buttons.Count > 0 ? buttons[_random.Next(buttons.Count)].at : Anywhere();
    }

    private Vector2 Anywhere() => new((float)_random.NextDouble() * Width, (float)_random.NextDouble() * Height);

    /// <summary>
    /// How long the game is minimised or closed: one time in five not at all, otherwise from a
    /// second up to three days.
    /// </summary>
    private TimeSpan RandomSpan() => _random.Next(5) switch
    {
        0 => TimeSpan.FromSeconds(_random.Next(1, 60)),
        1 => TimeSpan.FromMinutes(_random.Next(1, 60)),
        2 => TimeSpan.FromHours(_random.Next(1, 24)),
        3 => TimeSpan.FromDays(_random.Next(1, 4)),
        _ => TimeSpan.Zero,
    };

    private static string On(Vector2 p) => InterfaceEvents.TargetAt(p)?.Path ?? "the field";

    private static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0},{p.Y:0})");
}
