/*
 * Runs the whole picture tour in one process and turns its outcome into an exit code. Run makes a
 * throwaway data folder and hands over to Walk, which sets the static services and clock, opens
 * the window and lets the host's frame loop drive the rest. Steps flattens the stops into one lazy
 * sequence, and each drawn frame pulls one step from it, so touches and pictures fall between
 * frames.
 */
using Deadbounce.Content;
using Deadbounce.Content.StandIns;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Host;

namespace Deadbounce.Playtest.Tour;

/// <summary>
/// Starts the game as a fresh install in the real window, on a clock that moves one sixtieth of a second a frame,
/// and walks the stops, saving a picture at each. Every run from the same start gives the same pictures.
/// </summary>
public sealed class TourRun
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Seed = 7;

    /// <summary>The frames the start-up and the menu take before the first stop.</summary>
    public const int StartFrames = 90;

    /// <summary>A Sunday afternoon: far from a holiday, far from midnight.</summary>
    public static readonly DateTimeOffset Start = new(2027, 3, 14, 15, 0, 0, TimeSpan.Zero);

    public static int Run(string folder, string? language)
    {
        if (!DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage + " Run the tour under xvfb-run.");
            return 1;
        }
        Directory.CreateDirectory(folder);
        // The process id keeps tours that run side by side apart. A folder left under the same id
        // is deleted first, because saved progress in it would change the pictures.
        var data = Path.Combine(Path.GetTempPath(), "deadbounce-tour-" + Environment.ProcessId);
        if (Directory.Exists(data))
            Directory.Delete(data, recursive: true);
        Directory.CreateDirectory(data);
        try
        {
            return Walk(folder, data, language);
        }
        finally
        {
            // Reached after an early return or an exception too; Walk's using has disposed of the
            // host by then.
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Walk(string folder, string data, string? language)
    {
        Log.WriteToConsole = true;
        PlatformServices.DataFolder = data;
        PlatformServices.Preferences = new FilePreferenceStore(Path.Combine(data, "preferences.txt"));
        Rng.Seed(Seed);
        var clock = new ManualClock(Start, TimeZoneInfo.Utc);
        Time.Clock = clock;
        using var host = new DesktopHost(new HostOptions { Width = Width, Height = Height, FixedFrameSeconds = 1f / 60, VSync = false, TargetFrameRate = 0 });
        if (!host.Open())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
            return 1;
        }
        PlatformServices.Alerts = new OverlayAlertService
        {
            PanelSprite = Assets.Load<Sprite>("Interface/Panel"),
            ButtonSprite = Assets.Load<Sprite>("Interface/Button/Up"),
            Font = Assets.Load<Font>(BakedContent.BoldFont),
        };
        StandInServices.Install(data, notifier: null, useTimers: false);
        TourStops.Prepare();
        ContentAssets.Register();
        if (language is not null)
        {
            Localisation.SetLanguage(language);
            PlatformServices.Preferences.SetInt(Localisation.PreferenceKey, Localisation.CurrentCode);
        }
        var driver = new TourDriver(folder, clock, host.SaveScreenshot);
        // No step runs yet: the iterator's body starts at the first MoveNext, after the first
        // drawn frame.
        var steps = Steps(driver).GetEnumerator();
        var done = false;
        host.FrameDrawn += _ =>
        {
            // Matches the host's fixed frame time, so 90 start frames move this clock about 1.5
            // seconds however long they take to draw.
            clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            // Keeps a frame drawn after the quit request from asking to quit again.
            if (done)
                return;
            if (!steps.MoveNext())
            {
                done = true;
                PlatformServices.RequestQuit();
            }
        };
        GameScenes.Register();
        // Comes after the content is registered, so that a catalogue already there is kept, and
        // before the first scene starts.
        TourCatalogue.RegisterIfMissing();
        Runtime.Start(GameScenes.First);
        host.Run();
        Console.WriteLine($"tour: {driver.pictures} pictures in {folder}" + (driver.missing.Count > 0 ? $"; not found: {string.Join(", ", driver.missing)}" : ""));
        // One missed touch, one wait that ran out or one counted exception gives 1, even if the
        // pictures were saved.
        return driver.missing.Count == 0 && Runtime.ExceptionCount == 0 ? 0 : 1;
    }

    private static IEnumerable<object?> Steps(TourDriver driver)
    {
        foreach (var step in driver.Frames(StartFrames))
            yield return step;
        foreach (var stop in TourStops.stops)
        {
            Console.WriteLine($"tour: {stop.name}");
            foreach (var step in stop.visit(driver))
                yield return step;
        }
    }
}
