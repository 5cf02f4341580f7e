/*
 * Builds the command-line commands that cut, move or duplicate parts of a level source. Cut and
 * Move only declare arguments and wrap the requested change in a delegate; Edit finds the source,
 * opens it, applies that delegate and turns the outcome into a message and an exit code. The
 * parsers below turn comma-separated text into cells or offsets and report bad text through the
 * command line's own error callback, so malformed values are caught before an edit starts.
 */
using System.CommandLine;
using Deadbounce.Content.Levels;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Editing;

namespace Deadbounce.Authoring.Commands;

/// <summary>
/// The section and selection edits, made through the authoring component and written back to the level's source. A
/// refused or failed edit leaves the source as it was, says why and exits with 1.
/// </summary>
public static class EditCommands
{
    public const int Refused = 1;

    public static Command Cut(Option<DirectoryInfo> root)
    {
        var level = LevelArgument();
        var areas = new Argument<int[]>("areas") { Description = "The play areas to cut out, numbered from 0; each takes its segment of the map with it.", Arity = ArgumentArity.OneOrMore };
        var command = new Command("cut", "Cut play areas out of a level; what follows them closes up.") { level, areas, root };
        command.SetAction(result => Edit(result.GetValue(level)!, result.GetValue(root)!, edit => edit.Cut(result.GetValue(areas)!)));
        return command;
    }

    /// <summary>
    /// One builder serves both commands: dupe picks the name and description here and is passed on
    /// to the edit, while the options and their parsing stay the same.
    /// </summary>
    public static Command Move(Option<DirectoryInfo> root, bool dupe)
    {
        var level = LevelArgument();
        var area = new Option<GridSelection>("--select")
        {
            Description = "The rectangle to take, in spawn-layout cells (two map columns by two map rows, from the lower left, from 0): X1,Y1,X2,Y2.",
            Required = true,
            CustomParser = r => ParseSelection(r.Tokens.Count == 0 ? "" : r.Tokens[0].Value, r.AddError),
        };
        var by = new Option<(int X, int Y)>("--by")
        {
            Description = "How far to move it, in spawn-layout cells: DX,DY (right and up are positive).",
            Required = true,
            CustomParser = r => ParseOffset(r.Tokens.Count == 0 ? "" : r.Tokens[0].Value, r.AddError),
        };
        var command = dupe
            ? new Command("duplicate", "Copy the blocks and spawn cells of a rectangle of a level to another place (its constructs stay single).") { level, area, by, root }
            : new Command("move", "Move a rectangle of a level, with its blocks, spawn cells and constructs, to another place.") { level, area, by, root };
        command.SetAction(result =>
        {
            var (x, y) = result.GetValue(by);
            return Edit(result.GetValue(level)!, result.GetValue(root)!, edit => edit.Move(result.GetValue(area), x, y, dupe));
        });
        return command;
    }

    public static Argument<string> LevelArgument() =>
        new("level") { Description = "A level source (content/levels/NAME.txt) or its name." };

    /// <summary>
    /// Returns 0 only when the source opened without a problem and the change reported success;
    /// every other handled outcome prints its reason to standard error and returns Refused.
    /// </summary>
    private static int Edit(string level, DirectoryInfo root, Func<LevelSourceEdit, bool> change)
    {
        if (LevelSourceFile.Find(level, root.FullName) is not { } source)
        {
            Console.Error.WriteLine($"{level}: no such level source (looked for it as a file and under content/{LevelSourceFile.Folder}/)");
            return Refused;
        }
        var relative = Path.GetRelativePath(root.FullName, source.path);
        // A source under the root is shown relative to it with forward slashes. One outside it, or
        // on another drive, where the relative path stays rooted, is shown by its own path.
        var display = relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? source.path : relative.Replace('\\', '/');
        Runtime.ResetAll();
        LevelDimensions.Register();
        try
        {
            using var edit = LevelSourceEdit.Open(source.path);
            // The change runs only if opening left no problem. The same property is read again
            // below, so it explains both a failed opening and a refused change.
            if (edit.problem.Length == 0 && change(edit))
            {
                Console.WriteLine($"{display}: edited; bake to see it");
                return 0;
            }
            Console.Error.WriteLine($"{display}: not edited: {edit.problem}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{display}: not edited: the source could not be read: {e.Message}");
        }
        return Refused;
    }

    private static GridSelection ParseSelection(string text, Action<string> error)
    {
        var n = Numbers(text, 4);
        // Negative cells are rejected here because Numbers accepts a leading minus sign, which
        // offsets need.
        if (n is null || n.Any(v => v < 0))
        {
            error($"The area \"{text}\" is not four layout cells X1,Y1,X2,Y2 of 0 or more.");
            return default;
        }
        // The selection starts at the first cell and is then updated with the second: "0,1,4,3"
        // starts at (0,1) and updates with (4,3).
        var selection = new GridSelection(new GridPoint(n[0], n[1]));
        selection.Update(new GridPoint(n[2], n[3]));
        return selection;
    }

    /// <summary>
    /// Either sign is allowed, so "-3,2" gives (-3, 2). The zero pair returned on failure only
    /// satisfies the return type; the reported error is what marks the value as bad.
    /// </summary>
    private static (int, int) ParseOffset(string text, Action<string> error)
    {
        if (Numbers(text, 2) is { } n)
            return (n[0], n[1]);
        error($"The offset \"{text}\" is not two whole numbers DX,DY.");
        return (0, 0);
    }

    /// <summary>
    /// Gives null unless the text holds exactly count whole numbers; spaces around each are
    /// trimmed. Empty text splits into one empty part, which fails to parse, so a missing token is
    /// reported like a malformed one.
    /// </summary>
    private static int[]? Numbers(string text, int count)
    {
        var parts = text.Split(',');
        // Sized by the parts found, not by count, so surplus numbers stay within the array and are
        // rejected by the length check at the end.
        var values = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i].Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out values[i]))
                return null;
        }
        return values.Length == count ? values : null;
    }
}
