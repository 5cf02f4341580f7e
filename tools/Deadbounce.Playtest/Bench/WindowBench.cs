using System.Globalization;
using System.Text.RegularExpressions;

namespace Deadbounce.Playtest.Bench;

/// <summary>
/// The whole frame in the real window, on the software renderer under a virtual screen of 1280x720: the desktop's own
/// benchmark draws its bare loop of three full-screen layers and 600 sprites, then the level with a finger sweeping the
/// aim, in one process.
/// </summary>
internal static partial class WindowBench
{
    public const string ScreenArgument = "-screen 0 1280x720x24";

    /// <summary>The bare loop's and the level's time a frame and the level's draw calls, or why they could not be taken.</summary>
    public static (double Bare, double Level, int Draws)? Measure(string level, out string why)
    {
        var desktop = DesktopAssembly();
        if (desktop is null)
        {
            why = "the desktop is not built";
            return null;
        }
        var data = Path.Combine(Path.GetTempPath(), "deadbounce-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            why = "";
            // A virtual screen now and then fails to come up while others start theirs; one more try is enough.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                var (_, _, code, output) = ChildProcess.Run(
                    "xvfb-run", ["-a", "-s", ScreenArgument, "dotnet", desktop, "--bench", "--play-level", level, "--data-dir", data],
                    _ => false, TimeSpan.FromMinutes(5), environment: new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
                var bare = output.Select(l => BareLine().Match(l)).FirstOrDefault(m => m.Success);
                var inLevel = output.Select(l => LevelLine().Match(l)).FirstOrDefault(m => m.Success);
                if (code == 0 && bare is not null && inLevel is not null)
                    return (Number(bare.Groups[1].Value), Number(inLevel.Groups[1].Value), int.Parse(inLevel.Groups[2].Value, CultureInfo.InvariantCulture));
                why = $"the window bench failed ({code}): {output.LastOrDefault() ?? "no output"}";
            }
            return null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            why = "xvfb-run is not installed";
            return null;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string? DesktopAssembly()
    {
        if (ChildProcess.RepositoryRoot() is not { } root)
            return null;
        var path = Path.Combine(root, "src", "Deadbounce.Desktop", "bin", "Release", "net10.0", "Deadbounce.Desktop.dll");
        return File.Exists(path) ? path : null;
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^([\d.]+) ms a frame at ")]
    private static partial Regex BareLine();

    [GeneratedRegex(@"^([\d.]+) ms a frame in .*?; (\d+) draw calls")]
    private static partial Regex LevelLine();
}
