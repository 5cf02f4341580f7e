/*
 * Paints a small icon in memory from flat rectangles and discs, back to front, so later shapes
 * cover earlier ones.
 */
using Raylib_cs;

namespace Deadbounce.Host;

/// <summary>The window's icon, drawn at start-up: a bright ball bouncing off a plum tile, with its dotted path.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static Image Draw()
    {
        var plum = new Color(36, 26, 46, 255);
        var tile = new Color(92, 64, 120, 255);
        var ball = new Color(255, 176, 46, 255);
        var rim = new Color(255, 236, 160, 255);
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(ref image, 4, 4, Size - 8, Size - 8, plum);
        Raylib.ImageDrawRectangle(ref image, 8, 8, Size - 16, Size - 16, tile);
        Raylib.ImageDrawRectangle(ref image, 8, 46, Size - 16, 10, plum);
        // Four dots climb toward the ball, centred at (14, 40), (20, 33), (26, 26) and (32, 19).
        for (var i = 0; i < 4; i++)
            Raylib.ImageDrawCircle(ref image, 14 + i * 6, 40 - i * 7, 2, rim);
        // Three pixels wider than the ball, this disc leaves a dark ring around it.
        Raylib.ImageDrawCircle(ref image, 42, 24, 12, plum);
        Raylib.ImageDrawCircle(ref image, 42, 24, 9, ball);
        Raylib.ImageDrawCircle(ref image, 39, 21, 3, rim);
        return image;
    }
}
