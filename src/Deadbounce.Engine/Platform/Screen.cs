using System.Numerics;
using Deadbounce.Engine.Interface;

namespace Deadbounce.Engine.Platform;

/// <summary>The game's picture in pixels, after letterboxing. Screen coordinates start bottom-left.</summary>
public static class Screen
{
    private static UiRect? _safeArea;

    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static float Dpi { get; set; } = 96;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>The part of the picture clear of cut-outs and rounded corners, in pixels; the whole picture unless the host says otherwise.</summary>
    public static UiRect SafeArea
    {
        get => _safeArea ?? new UiRect(Vector2.Zero, Size);
        set => _safeArea = value;
    }

    /// <summary>Forgets a set safe area, so that it follows the picture again.</summary>
    public static void ClearSafeArea() => _safeArea = null;
}
