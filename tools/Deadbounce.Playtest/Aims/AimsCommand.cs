/*
 * Runs the aim check from the command line and turns its findings into an exit code. Run validates
 * the arguments first. A single frame rate is checked in this process with an AimCheck, while
 * several go through RunApart, which starts this same command once per rate and gathers the
 * outcomes. Summaries and knock-on kills go to standard output, mismatches and faults to standard
 * error.
 */
using System.CommandLine;
using System.Globalization;
using Deadbounce.Playtest.Players;
using Deadbounce.Playtest.Runs;

namespace Deadbounce.Playtest.Aims;

/// <summary>
/// Fires seeded aims in a still level at each frame rate and checks that every shot bounces where its preview showed
/// and kills exactly the zombies it marked. Prints each mismatch with its seed; fails on any.
/// </summary>
public static class AimsCommand
{
    /// <summary>
    /// Relative to the folder the tool runs from, not to the current directory.
    /// </summary>
    public const string Fixture = "Fixtures/aim_range.txt";
    public const int Failed = 1;

    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "Aims fired at each frame rate.", DefaultValueFactory = _ => 1000 };
        var rates = new Option<string>("--rates") { Description = "Frame rates, frames a second, separated by commas.", DefaultValueFactory = _ => "30,60,144" };
        var level = new Option<string?>("--level") { Description = "A level by name or source file; the tool's still shooting range when none is given." };
        var first = new Option<int>("--first") { Description = "The first aim seed; the range starts afresh every few aims, so a seed repeats from the first of its round.", DefaultValueFactory = _ => 1 };
        var command = new Command("aims", "Checks that shots bounce and kill as their preview showed, at several frame rates.") { count, rates, level, first };
        command.SetAction(async (result, token) => await Run(result.GetValue(count), result.GetValue(rates)!, result.GetValue(level), result.GetValue(first)));
        return command;
    }

    /// <summary>
    /// Returns UsageError for bad arguments before any shot is fired, Failed when a rate has a
    /// mismatch or fault, and 0 otherwise.
    /// </summary>
    private static async Task<int> Run(int count, string rateList, string? level, int first)
    {
        var rates = new List<int>();
        foreach (var part in rateList.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // NumberStyles.None takes digits only, so "+30" and "59.9" are refused. Spaces round a
            // part were already trimmed by the split.
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var r) || r < 10 || r > 1000)
            {
                Console.Error.WriteLine($"The frame rate \"{part}\" is not a whole number from 10 to 1000.");
                return Program.UsageError;
            }
            rates.Add(r);
        }
        // A list such as "," has only empty parts, which the split drops, so the loop above passes
        // it and the count has to be tested here.
        if (count < 1 || first < 1 || rates.Count == 0)
        {
            Console.Error.WriteLine("--count and --first must be at least 1 and --rates must name a frame rate.");
            return Program.UsageError;
        }
        // A child gets exactly one rate, so it goes past this branch and the process doesn't start
        // children of its own without end.
        if (rates.Count > 1)
            return await RunApart(count, rates, level, first);
        // Filled in only after the branch above, so RunApart still sees null and each child finds
        // the range for itself.
        level ??= Path.Combine(AppContext.BaseDirectory, Fixture);
        var failed = false;
        foreach (var rate in rates)
        {
            var check = new AimCheck(level, rate);
            try
            {
                check.Run(first, count);
            }
            catch (PlaytestException e)
            {
                // A level that can't be played becomes a fault, so the shots compared before it
                // are still reported. By now the check has ended its session and collected that
                // session's own faults.
                check.faults.Add(e.Message);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{rate,4} fps: {check.fired} shots, {check.bounces} previewed bounces, {check.marks} marked zombies, {check.mismatches.Count} mismatches, {check.knockOns.Count} knock-on kills"));
            // Knock-on kills are listed for the reader but don't count towards failure.
            foreach (var k in check.knockOns)
                Console.WriteLine("KNOCK-ON " + k);
            foreach (var m in check.mismatches)
                Console.Error.WriteLine("MISMATCH " + m);
            // Several sessions can hit the same fault, so each text is printed once per rate.
            foreach (var f in check.faults.Distinct())
                Console.Error.WriteLine($"FAIL {rate} fps: {f}");
            failed |= check.mismatches.Count > 0 || check.faults.Count > 0;
        }
        return failed ? Failed : 0;
    }

    /// <summary>Each frame rate in a process of its own, side by side: the runtime is static.</summary>
    private static async Task<int> RunApart(int count, List<int> rates, string? level, int first)
    {
        // Each list is a full command line for one rate. Numbers are written in the invariant
        // culture, as the child parses its rate that way.
        var runs = rates.Select(r =>
        {
            var arguments = new List<string> { "aims", "--count", count.ToString(CultureInfo.InvariantCulture), "--rates", r.ToString(CultureInfo.InvariantCulture), "--first", first.ToString(CultureInfo.InvariantCulture) };
            // Left out when none was given, so that the child falls back to the built-in range.
            if (level is not null)
                arguments.AddRange(["--level", level]);
            return (IReadOnlyList<string>)arguments;
        }).ToList();
        var failed = false;
        foreach (var outcome in await ChildRuns.RunAll(runs, rates.Count))
        {
            // Each child's text is printed whole, which keeps the reports of different rates from
            // mixing.
            Console.Write(outcome.output);
            Console.Error.Write(outcome.errors);
            // Any nonzero exit code counts, including a usage error or a crash, and the parent
            // reports them all as Failed.
            failed |= outcome.exitCode != 0;
        }
        return failed ? Failed : 0;
    }
}
