using System.Diagnostics;
using System.Reflection;

namespace Deadbounce.Playtest.Runs;

/// <summary>
/// Runs this tool again in processes of its own, a few at a time: the game's runtime is static, so each play needs
/// a process. Gives each run's output and exit code.
/// </summary>
public static class ChildRuns
{
    public static async Task<IReadOnlyList<ChildRun>> RunAll(IReadOnlyList<IReadOnlyList<string>> runs, int jobs)
    {
        var outcomes = new ChildRun[runs.Count];
        await Parallel.ForAsync(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) },
            async (i, token) => outcomes[i] = await Run(runs[i], token));
        return outcomes;
    }

    private static async Task<ChildRun> Run(IReadOnlyList<string> arguments, CancellationToken token)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var (program, leading) = Self();
        start.FileName = program;
        foreach (var a in leading.Concat(arguments))
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var output = process.StandardOutput.ReadToEndAsync(token);
        var errors = process.StandardError.ReadToEndAsync(token);
        await process.WaitForExitAsync(token);
        return new ChildRun(arguments, process.ExitCode, await output, await errors);
    }

    /// <summary>This tool's own program: its executable, or the .NET host with its assembly when run through it.</summary>
    private static (string program, string[] leading) Self()
    {
        var path = Environment.ProcessPath ?? throw new InvalidOperationException("the tool's own program is unknown");
        var name = Path.GetFileNameWithoutExtension(path);
        if (name.Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            return (path, [Assembly.GetEntryAssembly()!.Location]);
        return (path, []);
    }
}
