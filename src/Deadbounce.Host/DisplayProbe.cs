using System.Runtime.InteropServices;

namespace Deadbounce.Host;

/// <summary>
/// Finds out whether a display answers before the window library tries it: that library crashes the process
/// when its windowing layer fails to start, so a missing or dead display must be caught here.
/// The probe's connection is held until <see cref="Release"/>: a display server that resets when its last client
/// leaves (as a virtual one does by default) would otherwise refuse the window library's connection while it resets.
/// </summary>
internal static partial class DisplayProbe
{
    private static IntPtr _held;

    public static bool Available()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return X11Answers() || WaylandSocketExists();
    }

    private static bool X11Answers()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return false;
        try
        {
            // A display server that has only just started may refuse the first few connections.
            for (var attempt = 0; attempt < 5; attempt++)
            {
                var display = XOpenDisplay(name);
                if (display != IntPtr.Zero)
                {
                    Release();
                    _held = display;
                    return true;
                }
                Thread.Sleep(200);
            }
            return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Lets go of the probe's connection, once the window holds its own.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero)
            return;
        XCloseDisplay(_held);
        _held = IntPtr.Zero;
    }

    private static bool WaylandSocketExists()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(name))
            return false;
        var path = Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", name);
        return Path.Exists(path);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
