namespace Deadbounce.Playtest.Bench;

/// <summary>
/// From a fresh clone of the repository to the title in the real window, with the packages already cached: the one
/// command a newcomer types (which builds, bakes the content and starts), then the same command again with nothing
/// changed. The window saves a picture once the title is up and quits.
/// </summary>
internal static class FreshClone
{
    /// <summary>
    /// Switches that a build server or a test machine may set to make every build start its build processes afresh.
    /// The SDK's own default, which a player's machine has, keeps them running between builds.
    /// </summary>
    private static readonly string[] _freshNodeSwitches = ["MSBUILDDISABLENODEREUSE", "DOTNET_CLI_USE_MSBUILD_SERVER"];

    /// <summary>
    /// The fresh start and the unchanged one under this machine's environment, and the unchanged one with the SDK's
    /// own build settings, as a player has them: the first such build starts the build processes, the second is timed.
    /// Where this machine sets none of the switches, that is the unchanged start itself. The build processes are shut
    /// down afterwards. <paramref name="setting"/> names the switches this machine had set.
    /// </summary>
    public static (TimeSpan Fresh, TimeSpan Unchanged, TimeSpan UnchangedByDefault)? Measure(int titleFrames, out string why, out string setting)
    {
        setting = string.Join(", ", _freshNodeSwitches.Where(s => Environment.GetEnvironmentVariable(s) is not null).Select(s => $"{s}={Environment.GetEnvironmentVariable(s)}"));
        if (ChildProcess.RepositoryRoot() is not { } root)
        {
            why = "the repository was not found";
            return null;
        }
        var folder = Path.Combine(Path.GetTempPath(), "deadbounce-clone", Guid.NewGuid().ToString("N"));
        try
        {
            var (_, _, cloned, cloneOutput) = ChildProcess.Run("git", ["clone", "--quiet", root, folder], _ => false, TimeSpan.FromMinutes(2));
            if (cloned != 0)
            {
                why = $"the clone failed: {cloneOutput.LastOrDefault()}";
                return null;
            }
            var fresh = ToTitle(folder, titleFrames, out why);
            if (fresh is null)
                return null;
            var unchanged = ToTitle(folder, titleFrames, out why);
            if (unchanged is null)
                return null;
            // With no such switch set, the unchanged start already ran with the SDK's own settings.
            if (setting.Length == 0)
                return (fresh.Value, unchanged.Value, unchanged.Value);
            var byDefault = _freshNodeSwitches.ToDictionary(s => s, _ => (string?)null);
            if (ToTitle(folder, titleFrames, out why, byDefault) is null)
                return null;
            var unchangedByDefault = ToTitle(folder, titleFrames, out why, byDefault);
            return unchangedByDefault is null ? null : (fresh.Value, unchanged.Value, unchangedByDefault.Value);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            why = $"a program is missing: {e.Message}";
            return null;
        }
        finally
        {
            ChildProcess.Run("dotnet", ["build-server", "shutdown", "--msbuild"], _ => false, TimeSpan.FromMinutes(1));
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder does no harm.
            }
        }
    }

    private static TimeSpan? ToTitle(string folder, int titleFrames, out string why, Dictionary<string, string?>? environment = null)
    {
        var picture = Path.Combine(folder, "artifacts", "title.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        var data = Path.Combine(folder, "artifacts", "bench-data");
        var (_, exit, code, output) = ChildProcess.Run(
            "xvfb-run",
            ["-a", "-s", WindowBench.ScreenArgument, "dotnet", "run", "-c", "Release", "--project", "src/Deadbounce.Desktop", "--",
             "--data-dir", data, "--screenshot", picture, "--frames", titleFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            _ => false, TimeSpan.FromMinutes(20), folder, new Dictionary<string, string?>(environment ?? []) { ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        if (code != 0 || !File.Exists(picture))
        {
            why = $"the build or the start failed ({code}): {output.LastOrDefault() ?? "no output"}";
            return null;
        }
        why = "";
        return exit;
    }
}
