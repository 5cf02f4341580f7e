using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>The authoring view's weight scale: red at 0, green at 0.5, blue at 1.</summary>
public static class WeightColors
{
    public static Color At(float v, float alpha = 1)
    {
        v = Math.Clamp(v, 0, 1);
        return v < 0.5f ? new Color(1 - 2 * v, 2 * v, 0, alpha) : new Color(0, 2 - 2 * v, 2 * v - 1, alpha);
    }
}
