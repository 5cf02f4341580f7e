using System.Diagnostics;

namespace Deadbounce.Playtest.Bench;

/// <summary>Starts a program, timing it to a line of its output and to its end.</summary>
internal static class ChildProcess
{
    /// <summary>
    /// Runs the program and gives the wall time until the first output line that <paramref name="mark"/> accepts (null if
    /// none came), the time to its exit, its exit code and its output. A variable given as null is left out of the
    /// program's environment.
    /// </summary>
    public static (TimeSpan? Mark, TimeSpan Exit, int Code, List<string> Output) Run(
        string program, IEnumerable<string> arguments, Func<string, bool> mark, TimeSpan limit, string? folder = null, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder ?? Environment.CurrentDirectory,
        };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(key);
            else
                start.Environment[key] = value;
        }
        var output = new List<string>();
        TimeSpan? marked = null;
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (output)
                output.Add($"stopped after {limit.TotalSeconds:0} s");
            return (marked, clock.Elapsed, -1, output);
        }
        process.WaitForExit();
        return (marked, clock.Elapsed, process.ExitCode, output);

        void Take(string? line)
        {
            if (line is null)
                return;
            lock (output)
            {
                output.Add(line);
                if (marked is null && mark(line))
                    marked = clock.Elapsed;
            }
        }
    }

    /// <summary>The program and leading arguments that start this same tool again.</summary>
    public static (string Program, string[] Prefix) Self()
    {
        var path = Environment.ProcessPath ?? "dotnet";
        return Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? (path, [typeof(ChildProcess).Assembly.Location])
            : (path, []);
    }

    /// <summary>The folder of the repository this tool was built in, found by walking up to its solution file.</summary>
    public static string? RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (d.GetFiles("*.sln*").Length > 0 && Directory.Exists(Path.Combine(d.FullName, "src")))
                return d.FullName;
        }
        return null;
    }
}
