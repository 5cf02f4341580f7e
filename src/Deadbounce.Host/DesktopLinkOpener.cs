using System.Diagnostics;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Host;

/// <summary>
/// Opens http and https addresses in the desktop's browser. The address is handed over as one argument of the
/// desktop's opener, never through a shell command line, so nothing in it can run as a command.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!Links.IsOpenable(url, out var uri))
            return false;
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri!.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The link {uri.AbsoluteUri} could not be opened: {e.Message}");
            return false;
        }
    }
}
