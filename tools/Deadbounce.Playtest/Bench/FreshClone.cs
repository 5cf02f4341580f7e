namespace Deadbounce.Playtest.Bench;

/// <summary>
/// From a fresh clone of the repository to the title in the real window, with the packages already cached: the one
/// command a newcomer types (which builds, bakes the content and starts), then the same command again with nothing
/// changed. The window saves a picture once the title is up and quits.
/// </summary>
internal static class FreshClone
{
    public static (TimeSpan Fresh, TimeSpan Unchanged)? Measure(int titleFrames, out string why)
    {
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
            return unchanged is null ? null : (fresh.Value, unchanged.Value);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            why = $"a program is missing: {e.Message}";
            return null;
        }
        finally
        {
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

    private static TimeSpan? ToTitle(string folder, int titleFrames, out string why)
    {
        var picture = Path.Combine(folder, "artifacts", "title.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        var data = Path.Combine(folder, "artifacts", "bench-data");
        var (_, exit, code, output) = ChildProcess.Run(
            "xvfb-run",
            ["-a", "-s", WindowBench.ScreenArgument, "dotnet", "run", "-c", "Release", "--project", "src/Deadbounce.Desktop", "--",
             "--data-dir", data, "--screenshot", picture, "--frames", titleFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            _ => false, TimeSpan.FromMinutes(20), folder, new Dictionary<string, string> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        if (code != 0 || !File.Exists(picture))
        {
            why = $"the build or the start failed ({code}): {output.LastOrDefault() ?? "no output"}";
            return null;
        }
        why = "";
        return exit;
    }
}
