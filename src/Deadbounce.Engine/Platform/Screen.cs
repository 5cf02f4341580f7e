using System.Numerics;

namespace Deadbounce.Engine.Platform;

/// <summary>The game's picture in pixels, after letterboxing. Screen coordinates start bottom-left.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static float Dpi { get; set; } = 96;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;
}
