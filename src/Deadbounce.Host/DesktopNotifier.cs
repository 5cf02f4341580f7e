using System.Diagnostics;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Host;

/// <summary>
/// The Linux desktop's notifier through notify-send, when it is installed. Title and text go over as separate
/// arguments, never through a shell, so nothing in them can run as a command.
/// </summary>
public sealed class DesktopNotifier : IDesktopNotifier
{
    public const string AppName = "Deadbounce";

    private readonly string _program;

    private DesktopNotifier(string program) => _program = program;

    /// <summary>The notifier, or none on a desktop without one.</summary>
    public static DesktopNotifier? Find()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, "notify-send");
            if (File.Exists(candidate))
                return new DesktopNotifier(candidate);
        }
        return null;
    }

    public bool Notify(string title, string text)
    {
        var start = new ProcessStartInfo(_program) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + AppName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop notifier could not be started: {e.Message}");
            return false;
        }
    }
}
