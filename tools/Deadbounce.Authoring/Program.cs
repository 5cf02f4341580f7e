/*
 * Defines the authoring tool's command line and runs the command that the arguments choose. The
 * bake and render commands are built here, while the window and edit commands come from their own
 * classes. Each action opens its BakeContext from the root option, and the number it returns
 * becomes the process's exit code.
 */
using System.CommandLine;
using Deadbounce.Authoring.Art;
using Deadbounce.Authoring.Bake;
using Deadbounce.Authoring.Commands;

namespace Deadbounce.Authoring;

public static class Program
{
    public static int Main(string[] args)
    {
        // This one option object is given to the commands below, so they share its name and its
        // default, the current directory.
        var root = new Option<DirectoryInfo>("--root")
        {
            Description = "The repository root, holding content/; the baked files go to artifacts/content/ under it.",
            DefaultValueFactory = _ => new DirectoryInfo(Directory.GetCurrentDirectory()),
        };
        var force = new Option<bool>("--force") { Description = "Bake every step, even those that are current." };
        var bake = new Command("bake", "Bake content/ (art, sounds, languages, levels) and the glyph atlases into artifacts/content/.")
        {
            root,
            force,
        };
        bake.SetAction(result =>
        {
            // The default value keeps this from being null when the option is left out.
            var context = new BakeContext(result.GetValue(root)!.FullName);
            // The baker's result is the exit code, and its output and errors go to separate
            // streams.
            return new Baker(context, Console.Out, Console.Error).Run(result.GetValue(force));
        });

        var source = new Argument<FileInfo>("source") { Description = "An SVG under content/art/." };
        // Required, like the source argument, so leaving either out is a parse error and the
        // action never runs with a null.
        var output = new Option<FileInfo>("--out") { Description = "The PNG to write.", Required = true };
        var density = new Option<float>("--ppu") { Description = "Pixels per world unit.", DefaultValueFactory = _ => 54 };
        var render = new Command("render", "Render one art source whole, on a dusk backdrop, to look at it.")
        {
            source,
            output,
            density,
            root,
        };
        render.SetAction(result =>
        {
            var context = new BakeContext(result.GetValue(root)!.FullName);
            try
            {
                SvgPreview.Render(context, result.GetValue(source)!.FullName, result.GetValue(output)!.FullName, result.GetValue(density));
                return 0;
            }
            catch (BakeException error)
            {
                // A mistake in the art is reported as text with exit code 1. Only BakeException is
                // handled here.
                Console.Error.WriteLine(error.ToString());
                return 1;
            }
        });

        var command = new RootCommand("Deadbounce authoring tools: bake the content, test-play and look at levels, and edit their sources.")
        {
            bake,
            render,
            WindowCommands.Play(root),
            WindowCommands.View(root),
            EditCommands.Cut(root),
            EditCommands.Move(root, dupe: false),
            EditCommands.Move(root, dupe: true),
        };
        // Arguments that don't parse are reported by the library instead of running an action.
        return command.Parse(args).Invoke();
    }
}
