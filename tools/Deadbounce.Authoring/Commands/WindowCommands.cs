/*
 * Builds the play and view commands, which bake the content and then open one level in a desktop
 * window. Each command hands Open a delegate that makes the starting scene from the level's name,
 * because that name is known only once the source has been found. Open checks what can fail early
 * and owns the temporary save folder; Run sets up the platform services, opens the host, registers
 * the content and starts the scene. The exit code is the host's own, or Failed if the window was
 * never reached.
 */
using System.CommandLine;
using System.Globalization;
using Deadbounce.Authoring.Bake;
using Deadbounce.Content;
using Deadbounce.Content.Scenes;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Host;

namespace Deadbounce.Authoring.Commands;

/// <summary>
/// The commands that open the game's window on one level: test play, and the authoring view. Both bake first, so that
/// they show the source as it stands, and both keep their saves in a folder of their own that is deleted afterwards.
/// </summary>
public static class WindowCommands
{
    public const int Failed = 1;
    /// <summary>
    /// Used both in the option's help text and in the host options, so the two agree.
    /// </summary>
    public const int ScreenshotFrames = 20;

    public static Command Play(Option<DirectoryInfo> root)
    {
        var level = EditCommands.LevelArgument();
        var area = new Option<int>("--area") { Description = "The play area to start in, from 0.", DefaultValueFactory = _ => 0 };
        var png = Screenshot();
        var command = new Command("play", "Test-play a level in the window, from a chosen area; no saved progress is read or written.") { level, area, png, root };
        command.SetAction(result => Open(result.GetValue(level)!, result.GetValue(root)!, result.GetValue(png), play: true,
            name => AuthoringScene.Play(name, result.GetValue(area))));
        return command;
    }

    public static Command View(Option<DirectoryInfo> root)
    {
        var level = EditCommands.LevelArgument();
        // Nullable, unlike the area option of play, so that leaving it out means the whole level
        // and not area 0.
        var area = new Option<int?>("--area") { Description = "Frame this play area (from 0) in place of the whole level; its analysis is shown." };
        var point = new Option<int>("--point") { Description = "The firing point of the area whose analysis is shown, from 0.", DefaultValueFactory = _ => 0 };
        var png = Screenshot();
        var command = new Command("view", "Show the authoring view of a level: its layout grid, spawn cells, route and the spawn analysis of one firing point.")
        {
            level, area, point, png, root,
        };
        command.SetAction(result => Open(result.GetValue(level)!, result.GetValue(root)!, result.GetValue(png), play: false,
            name => AuthoringScene.View(name, result.GetValue(area), result.GetValue(point))));
        return command;
    }

    private static Option<FileInfo?> Screenshot() =>
        new("--png") { Description = $"Save a PNG of the window after {ScreenshotFrames} frames, then quit." };

    private static int Open(string level, DirectoryInfo root, FileInfo? png, bool play, Func<string, Action> scene)
    {
        if (LevelSourceFile.Find(level, root.FullName) is not { } source)
        {
            Console.Error.WriteLine($"{level}: no such level source (looked for it as a file and under content/{LevelSourceFile.Folder}/)");
            return Failed;
        }
        // Only steps that are out of date are baked. Progress goes to a null writer and mistakes
        // to standard error; a failed step of any kind, even for another level, stops the command
        // here.
        if (new Baker(new BakeContext(root.FullName), TextWriter.Null, Console.Error).Run(force: false) != 0)
            return Failed;
        if (!DesktopHost.HasDisplay())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
            return Failed;
        }
        var saves = Directory.CreateTempSubdirectory("deadbounce-authoring-");
        try
        {
            // The scene delegate is called while the arguments are evaluated, before Run sets any
            // service; only the action it returns is kept for the scene to use later. Run disposes
            // the host before returning, so the save folder is deleted after that.
            return Run(root, saves.FullName, png, play, scene(source.name), source.name);
        }
        finally
        {
            saves.Delete(recursive: true);
        }
    }

    private static int Run(DirectoryInfo root, string saves, FileInfo? png, bool play, Action scene, string levelName)
    {
        Log.WriteToConsole = true;
        // This must name the same folder as the bake's OutputDirectory, or the window would not
        // show what was just baked.
        ContentFiles.Root = Path.Combine(root.FullName, "artifacts", "content");
        PlatformServices.DataFolder = saves;
        PlatformServices.Preferences = new FilePreferenceStore(Path.Combine(saves, "preferences.txt"));
        Rng.Seed(Environment.TickCount);
        // With a screenshot each frame is given a fixed 1/60 second, so 20 frames cover a third of
        // a second of game time however fast the machine is. Without one, no fixed step is set.
        var options = new HostOptions
        {
            ScreenshotFile = png?.FullName,
            ScreenshotFrames = ScreenshotFrames,
            FixedFrameSeconds = png is null ? null : 1f / 60,
        };
        using var host = new DesktopHost(options);
        if (!host.Open())
        {
            Console.Error.WriteLine(DesktopHost.NoDisplayMessage);
            return Failed;
        }
        // The panel, button and font are loaded only after the host has opened successfully.
        PlatformServices.Alerts = new OverlayAlertService
        {
            PanelSprite = Assets.Load<Sprite>("Interface/Panel"),
            ButtonSprite = Assets.Load<Sprite>("Interface/Button/Up"),
            Font = Assets.Load<Font>(BakedContent.BoldFont),
        };
        // Play registers the game's own scenes and passes them the level name, while view
        // registers only the content it needs to draw the level.
        if (play)
        {
            // The result screens lead on to the menu or play again through the game's own scenes.
            GameScenes.Register();
            GameScene.levelName = levelName;
        }
        else
        {
            ContentAssets.Register();
            // The view dresses the level with its constructs too: crates, boulders and barrels are templates of their own.
            Content.Constructs.ConstructTemplates.Register();
            Content.Blasts.BlastContent.Register();
        }
        // The scene has to be registered under its name before it can be started by that name; the
        // host's loop then runs it.
        Runtime.Scenes.Register(AuthoringScene.Name, scene);
        Runtime.Start(AuthoringScene.Name);
        return host.Run();
    }
}
