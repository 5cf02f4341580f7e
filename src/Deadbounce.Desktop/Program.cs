/*
 * Starts the desktop game from its command line and reports the outcome as an exit code. Main
 * parses the options into one Settings value and hands it to Play, which checks the data folder,
 * its lock and the display before it sets up the shared services and opens the window. From there
 * a benchmark run measures and returns, while any other run registers content, lets FirstScene
 * choose a scene and stays in the host's loop. Services and scene parameters are static state, so
 * they must be set before the scene that reads them starts.
 */
using System.CommandLine;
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
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Host;

namespace Deadbounce.Desktop;

public static class Program
{
    /// <summary>
    /// Exit code for bad arguments and also for a data folder that cannot be written.
    /// </summary>
    private const int UsageError = 2;
    private const int NoDisplay = 1;
    private const int AlreadyRunning = 3;

    public static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for saves and settings (default: the user's application data folder).",
            DefaultValueFactory = _ => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Deadbounce"),
        };
        var seed = new Option<int>("--seed") { Description = "Seeds the game's random numbers.", DefaultValueFactory = _ => Environment.TickCount };
        // Default and parser serve different cases: a missing option takes the factory's 1280 by
        // 720, while given text goes through ParseSize. With no token the parser gets an empty
        // text, which ParseSize rejects with its usual message.
        var size = new Option<(int Width, int Height)>("--size")
        {
            Description = "The window's size in pixels, as WxH.",
            DefaultValueFactory = _ => (1280, 720),
            CustomParser = r => ParseSize(r.Tokens.Count == 0 ? "" : r.Tokens[0].Value, r.AddError),
        };
        var now = new Option<DateTime?>("--now")
        {
            Description = "Starts the clock at this local date and time, e.g. 2026-12-24T18:00.",
            CustomParser = r => ParseNow(r.Tokens.Count == 0 ? "" : r.Tokens[0].Value, r.AddError),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Saves a PNG of the picture after --frames frames, then quits." };
        var frames = new Option<int>("--frames") { Description = "Frames before the screenshot.", DefaultValueFactory = _ => 60 };
        var bench = new Option<bool>("--bench") { Description = "Measures a drawing benchmark and prints its time a frame; with --play-level, then that level while a finger sweeps the aim." };
        var viewLevel = new Option<string?>("--view-level") { Description = "Shows a compiled level, dressed in its theme and framed on its first area." };
        var playLevel = new Option<string?>("--play-level") { Description = "Plays a compiled level by its name." };
        var viewHud = new Option<string?>("--view-hud") { Description = $"Shows one of the level's screens: {string.Join(", ", HudViewScene.Screens)}." };
        // An unknown screen name is turned into a parse error here, so Play only receives names
        // from the list.
        viewHud.AcceptOnlyFromAmong(HudViewScene.Screens);
        var viewMenu = new Option<string?>("--view-menu") { Description = $"Shows the menu with one of its screens open, on a throwaway save: {string.Join(", ", MenuViewScene.Screens)}." };
        viewMenu.AcceptOnlyFromAmong(MenuViewScene.Screens);
        var viewCharacter = new Option<bool>("--view-character") { Description = "Shows the characters idling, aiming and walking." };
        var showcase = new Option<bool>("--showcase") { Description = "Shows the engine's showcase in place of the game." };
        var language = new Option<string?>("--language") { Description = "Chooses the language, by its two-letter code (en, es, fr, de, pt), and keeps it as the options would." };

        var root = new RootCommand("Deadbounce: aim a bouncing shot through the blocks at the zombies.")
        {
            dataDir, seed, size, now, screenshot, frames, bench, viewLevel, playLevel, viewHud, viewCharacter, showcase, language, viewMenu,
        };
        // The values are passed by position and must follow the order of the Settings record.
        // Several neighbours are all nullable strings, so a swapped pair would still compile and
        // open the wrong view.
        root.SetAction(result => Play(new Settings(
            result.GetValue(dataDir)!,
            result.GetValue(seed),
            result.GetValue(size),
            result.GetValue(now),
            result.GetValue(screenshot),
            result.GetValue(frames),
            result.GetValue(bench),
            result.GetValue(viewLevel),
            result.GetValue(playLevel),
            result.GetValue(viewHud),
            result.GetValue(viewCharacter),
            result.GetValue(showcase),
            result.GetValue(language),
            result.GetValue(viewMenu))));

        var parsed = root.Parse(args);
        // Checked before Invoke so that a usage mistake prints one line, the first error, and
        // exits with 2 instead of the library's own handling.
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine(parsed.Errors[0].Message);
            return UsageError;
        }
        return parsed.Invoke();
    }

    private readonly record struct Settings(string DataDir, int Seed, (int Width, int Height) Size, DateTime? Now, string? Screenshot, int Frames, bool Bench, string? ViewLevel, string? PlayLevel, string? ViewHud, bool ViewCharacter, bool Showcase, string? Language, string? ViewMenu);

    /// <summary>
    /// Runs one session and returns its exit code. The checks that can refuse to start come before
    /// any shared state is changed.
    /// </summary>
    private static int Play(Settings settings)
    {
        // Also creates the folder when it is missing, so it exists by the time the lock is
        // requested.
        if (!IsWritable(settings.DataDir))
        {
            Console.Error.WriteLine($"The data folder \"{settings.DataDir}\" cannot be written.");
            return UsageError;
        }
        // Held until Play returns, which covers the whole run. Being declared before the host, it
        // is released after the host is disposed, so a second start cannot take the folder while
        // this one is still closing.
        using var folderLock = DataFolderLock.TryAcquire(settings.DataDir);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Deadbounce is already running on the data folder \"{settings.DataDir}\".");
            return AlreadyRunning;
        }
        if (!DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
            return NoDisplay;
        }
        Log.WriteToConsole = true;
        PlatformServices.DataFolder = settings.DataDir;
        PlatformServices.Preferences = new FilePreferenceStore(Path.Combine(settings.DataDir, "preferences.txt"));
        // Seeded before any scene is built, so that the same --seed leads to the same start.
        Rng.Seed(settings.Seed);
        // Without --now the clock is left as it was. ParseNow marks the time as local, so the
        // DateTimeOffset takes the machine's own offset.
        if (settings.Now is { } start)
            Time.Clock = new OffsetClock(new DateTimeOffset(start));

        // A screenshot run advances by a fixed 1/60 of a second, so 60 frames are one second of
        // game time however slow the machine is. A count of zero or less is raised to 1. The
        // benchmark turns off VSync and sets a target of 0 in place of 60, so that the display's
        // pace does not hide the drawing cost.
        var options = new HostOptions
        {
            Width = settings.Size.Width,
            Height = settings.Size.Height,
            ScreenshotFile = settings.Screenshot,
            ScreenshotFrames = Math.Max(1, settings.Frames),
            FixedFrameSeconds = settings.Screenshot is null ? null : 1f / 60,
            VSync = !settings.Bench,
            TargetFrameRate = settings.Bench ? 0 : 60,
        };
        using var host = new DesktopHost(options);
        // A display may be reported and the window still fail to open, so this gives the same
        // message and code as the earlier check.
        if (!host.Open())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
            return NoDisplay;
        }
        PlatformServices.Links = new DesktopLinkOpener();
        // Installed only once the window is open, since it loads sprites and a font.
        PlatformServices.Alerts = new OverlayAlertService
        {
            PanelSprite = Assets.Load<Sprite>("Interface/Panel"),
            ButtonSprite = Assets.Load<Sprite>("Interface/Button/Up"),
            Font = Assets.Load<Font>(BakedContent.BoldFont),
        };
        StandInServices.Install(settings.DataDir, DesktopNotifier.Find());
        // Leaves before the content registration below. The bare benchmark does without it, and
        // BenchmarkLevel does its own. The language and view options therefore have no effect on a
        // benchmark run.
        if (settings.Bench)
            return Benchmark(host, settings.PlayLevel);
        ContentAssets.Register();
        // Chosen as the options would choose it, so that start-up, which brings back the saved choice, keeps it.
        if (settings.Language is { } code && Localisation.SetLanguage(code))
            Localisation.Store(PlatformServices.Preferences);
        // FirstScene also registers the scene it names, so it has to run before Runtime.Start
        // looks the name up.
        var first = FirstScene(settings);
        Runtime.Start(first);
        return host.Run();
    }

    /// <summary>Registers the scenes and names the one to start: the game's own unless a view was asked for.</summary>
    private static string FirstScene(Settings settings)
    {
        // The tests run in order and the first match wins: with both --view-level and --play-level
        // given, the level is viewed and not played.
        if (settings.ViewLevel is { } level)
        {
            // Every construct a level can hold is built from the game's templates.
            GameContent.Register();
            return Register(LevelViewScene.Name, LevelViewScene.Builder(level));
        }
        if (settings.PlayLevel is { } played)
        {
            GameScenes.Register();
            // The scene is started by name alone, so the level's name travels through this static
            // field and must be set before the start.
            GameScene.levelName = played;
            return GameScene.Name;
        }
        if (settings.ViewMenu is { } menuScreen)
        {
            GameContent.Register();
            MenuViewScene.screen = menuScreen;
            return Register(MenuViewScene.Name, MenuViewScene.Build);
        }
        if (settings.ViewCharacter)
            return Register(CharacterViewScene.Name, CharacterViewScene.Build);
        if (settings.ViewHud is { } screen)
        {
            HudViewScene.screen = screen;
            return Register(HudViewScene.Name, HudViewScene.Build);
        }
        if (settings.Showcase)
            return Register(ShowcaseScene.Name, ShowcaseScene.Build);
        GameScenes.Register();
        return GameScenes.First;
    }

    /// <summary>
    /// Returns the name it was given, so that FirstScene can register a view and answer with it in
    /// one expression.
    /// </summary>
    private static string Register(string name, Action build)
    {
        Runtime.Scenes.Register(name, build);
        return name;
    }

    /// <summary>
    /// Measures 300 frames of the sprite scene, then the level if one was named, and drives the
    /// host through Measure instead of Run. Numbers are printed in the invariant culture, so the
    /// decimal point is the same on each machine.
    /// </summary>
    private static int Benchmark(DesktopHost host, string? level)
    {
        Runtime.Scenes.Register(BenchmarkScene.Name, BenchmarkScene.Build);
        Runtime.Start(BenchmarkScene.Name);
        var (ms, stats) = host.Measure(300);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:0.00} ms a frame at {Deadbounce.Engine.Platform.Screen.Width}x{Deadbounce.Engine.Platform.Screen.Height}; {stats}"));
        if (level is not null)
            BenchmarkLevel(host, level);
        Runtime.Quit();
        return 0;
    }

    /// <summary>
    /// The same measure in a level, in the same window right after the bare loop: the level is let settle until its
    /// first turn can be aimed, then a held finger sweeps the aim so that the preview is drawn anew each frame.
    /// </summary>
    private static void BenchmarkLevel(DesktopHost host, string level)
    {
        // Play has returned into the benchmark before its own registration, so the content and
        // scenes are registered here, after the bare measure is done.
        ContentAssets.Register();
        GameScenes.Register();
        GameScene.levelName = level;
        Runtime.Scenes.Load(GameScene.Name);
        // Runs 480 frames to let the level settle; its result is dropped.
        host.Measure(1, warmUp: 8 * 60);
        var centre = new Vector2(Deadbounce.Engine.Platform.Screen.Width * 0.5f, Deadbounce.Engine.Platform.Screen.Height * 0.45f);
        var frame = 0;
        // The finger goes down before measuring and is then only moved, so the whole sweep counts
        // as one held aim.
        Touches.FingerDown(0, centre);
        var (ms, stats) = host.Measure(300, warmUp: 30, beforeFrame: () =>
        {
            frame++;
            // Moves on a circle with a radius of 0.2 of the screen's height, 0.05 radians a frame,
            // so one turn takes about 126 frames. Around a centre at 0.45 the finger stays between
            // 0.25 and 0.65 of the height.
            var sweep = new Vector2(MathF.Cos(frame * 0.05f), MathF.Sin(frame * 0.05f)) * Deadbounce.Engine.Platform.Screen.Height * 0.2f;
            Touches.FingerMove(0, centre + sweep);
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:0.00} ms a frame in {level}, aiming; {stats}"));
    }

    /// <summary>
    /// Accepts exactly two numbers around an x of either case. NumberStyles.None allows digits
    /// only, so "1280x720" passes while "-1280x720", "1280 x 720" and "1280x720x1" fail, as does a
    /// number too large for an int. The limits themselves are allowed. The size returned after an
    /// error is never used, because Main stops on the reported error.
    /// </summary>
    private static (int, int) ParseSize(string text, Action<string> error)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 320 && h >= 180 && w <= 16384 && h <= 16384)
            return (w, h);
        error($"The size \"{text}\" is not of the form WxH with a width of 320 to 16384 and a height of 180 to 16384.");
        return (1280, 720);
    }

    /// <summary>
    /// Reads the text in the invariant culture and takes a time without a zone as local. On failure
    /// it reports an error and returns null, and Main then exits before Play sees it.
    /// </summary>
    private static DateTime? ParseNow(string text, Action<string> error)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var when))
            return DateTime.SpecifyKind(when, DateTimeKind.Local);
        error($"The time \"{text}\" is not a local date and time such as 2026-12-24T18:00.");
        return null;
    }

    /// <summary>
    /// Finds out by trying: it creates the folder, writes an empty file and deletes it again. The
    /// process id in the file's name keeps two copies starting together from touching each other's
    /// probe.
    /// </summary>
    private static bool IsWritable(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Refused access, a bad path and a full or missing drive all count as not writable.
            // Other exceptions pass through to the caller.
            return false;
        }
    }
}
