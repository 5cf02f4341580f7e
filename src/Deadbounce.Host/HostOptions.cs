namespace Deadbounce.Host;

/// <summary>How the desktop window starts and whether it stops by itself after a screenshot.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Deadbounce";

    public int TargetFrameRate { get; init; } = 60;

    public bool VSync { get; init; } = true;

    /// <summary>A PNG of the picture is saved here after <see cref="ScreenshotFrames"/> frames, and the host quits.</summary>
    public string? ScreenshotFile { get; init; }

    public int ScreenshotFrames { get; init; } = 60;

    /// <summary>Quits by itself after this many frames (0: runs until closed).</summary>
    public int QuitAfterFrames { get; init; }

    /// <summary>Each frame counts this many seconds instead of the real frame time, for repeatable screenshots.</summary>
    public float? FixedFrameSeconds { get; init; }
}
