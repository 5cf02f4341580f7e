using Deadbounce.Engine.Maths;

namespace Deadbounce.Host;

/// <summary>The largest 16:9 box that fits the window, centred, in whole pixels from the bottom-left.</summary>
public static class Letterbox
{
    public const float Aspect = 16f / 9f;

    public static RectInt Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new RectInt(0, 0, 0, 0);
        var width = windowWidth;
        var height = (int)MathF.Round(width / Aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)MathF.Round(height * Aspect);
        }
        return new RectInt((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
