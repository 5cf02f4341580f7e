/*
 * Builds the "levels" command, which turns levels, seeds and players into argument lists for the
 * play command and hands them to ChildRuns. Each child's output is parsed back into a PlayResult,
 * and the results are grouped by level into LevelRow lines. Problems from crashed plays, from the
 * plays' own failure lists and from levels the careful player never wins gather in one list, which
 * decides the exit code after the whole table is printed.
 */
using System.CommandLine;
using System.Globalization;
using Deadbounce.Content;
using Deadbounce.Engine.Rendering;
using Deadbounce.Playtest.Players;
using Deadbounce.Playtest.Runs;

namespace Deadbounce.Playtest.Levels;

/// <summary>
/// Plays every level with the careful and the blind player over a number of seeds, each play in a process of its
/// own, and prints a row a level. Fails on any exception, error line or "timed out" warning, and on a level that the
/// careful player never wins, naming level, seed and player so that the play can be repeated.
/// </summary>
public static class LevelsCommand
{
    public const int Failed = 1;

    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Seeds a level and player are played with.", DefaultValueFactory = _ => 20 };
        var levels = new Option<string[]>("--level") { Description = "A level by name, catalogue id or source file; every level when none is given.", AllowMultipleArgumentsPerToken = false };
        var jobs = new Option<int>("--jobs") { Description = "Plays at once.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var command = new Command("levels", "Plays every level with a careful and a blind player and prints how they fared.") { seeds, levels, jobs };
        command.SetAction(async (result, token) => await Run(result.GetValue(levels) ?? [], result.GetValue(seeds), result.GetValue(jobs)));
        return command;
    }

    private static async Task<int> Run(string[] chosen, int seeds, int jobs)
    {
        // Zero seeds would otherwise play nothing and still end with code 0, as if every level had
        // passed.
        if (seeds < 1 || jobs < 1)
        {
            Console.Error.WriteLine("--seeds and --jobs must be at least 1.");
            return Program.UsageError;
        }
        // Named levels skip Discover, so the empty check below can only be met by a search that
        // found nothing.
        var levels = chosen.Length > 0 ? chosen : Discover();
        if (levels.Count == 0)
        {
            Console.Error.WriteLine("There are no baked levels to play; build the solution to bake them.");
            return Failed;
        }
        var runs = new List<IReadOnlyList<string>>();
        foreach (var level in levels)
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                // One argument list for each level, seed and player: 3 levels with 20 seeds make
                // 60 plays for each kind of player.
                foreach (var player in Enum.GetValues<PlayerKind>())
                    runs.Add([PlayCommand.Name, "--level", level, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--player", player.ToString()]);
            }
        }
        var outcomes = await ChildRuns.RunAll(runs, jobs);
        var failures = new List<string>();
        var results = new List<PlayResult>();
        foreach (var o in outcomes)
        {
            // The result line decides whether a play counts. PlayCommand reports a
            // PlaytestException as a normal result with failures and code 0, so no line at all
            // means that the process broke down earlier.
            var played = PlayResult.FromOutput(o.output);
            if (played is null)
            {
                failures.Add($"{string.Join(' ', o.arguments)}: the play ended with code {o.exitCode} and no result: {Tail(o.errors)}");
                continue;
            }
            results.Add(played);
            foreach (var f in played.failures)
                failures.Add($"{played.level} seed {played.seed} {played.player}: {f}");
        }
        Console.WriteLine(LevelRow.Header);
        foreach (var level in levels)
        {
            // Matches on the level text exactly as it was asked for, so a play must hand that text
            // back unchanged or its result drops out of the row.
            var row = new LevelRow(level, results.Where(r => r.level == level).ToList());
            Console.WriteLine(row);
            if (row.carefulNeverWins)
                failures.Add($"{level}: the careful player won none of {row.careful.Count()} plays");
        }
        // Failures go to the error stream, which leaves the table alone on standard output.
        foreach (var f in failures)
            Console.Error.WriteLine("FAIL " + f);
        if (failures.Count > 0)
            Console.Error.WriteLine($"Repeat one play with: {PlayCommand.Name} --level LEVEL --seed SEED --player PLAYER");
        return failures.Count > 0 ? Failed : 0;
    }

    private static IReadOnlyList<string> Discover()
    {
        // Registration comes before the listing, since this process has not started a GameSession
        // that would do it.
        BakedContent.Register();
        ContentAssets.Register();
        return PlayableLevels.All();
    }

    private static string Tail(string text)
    {
        // Keeps the last three lines on one line: five lines skip two, and three or fewer skip
        // none. Trimming first stops a final line break from taking up one of the three.
        var lines = text.Trim().Split('\n');
        return string.Join(" | ", lines.Skip(Math.Max(0, lines.Length - 3)));
    }
}
