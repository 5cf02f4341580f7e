/*
 * Evaluates colour and alpha from two separate key arrays, which may differ in length and times.
 * Evaluate takes red, green and blue from the colour keys and drops their alpha. Both searches
 * stop at the first key at or after t, so keys must be in ascending time; nothing here sorts them.
 */
namespace Deadbounce.Engine.Rendering;

/// <summary>A colour that changes over 0..1: colour keys and alpha keys, each blended linearly, held flat beyond the ends.</summary>
[Serializable]
public sealed class Gradient
{
    public GradientColorKey[] colorKeys = [new(Color.White, 0), new(Color.White, 1)];
    public GradientAlphaKey[] alphaKeys = [new(1, 0), new(1, 1)];

    public Gradient()
    {
    }

    public Gradient(Color from, Color to)
    {
        colorKeys = [new(from, 0), new(to, 1)];
        // Alpha needs its own keys, because Evaluate ignores the alpha held in colour keys.
        alphaKeys = [new(from.A, 0), new(to.A, 1)];
    }

    public Color Evaluate(float t)
    {
        var rgb = EvaluateColor(t);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(t));
    }

    private Color EvaluateColor(float t)
    {
        var keys = colorKeys;
        if (keys.Length == 0)
            return Color.White;
        if (t <= keys[0].time)
            return keys[0].color;
        for (var i = 1; i < keys.Length; i++)
        {
            // Two keys at 0.5 make a hard step: t = 0.5 stops at the first, and anything just
            // above blends onward from the second.
            if (t <= keys[i].time)
            {
                var span = keys[i].time - keys[i - 1].time;
                return Color.Lerp(keys[i - 1].color, keys[i].color, span <= 0 ? 1 : (t - keys[i - 1].time) / span);
            }
        }
        return keys[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var keys = alphaKeys;
        if (keys.Length == 0)
            return 1;
        if (t <= keys[0].time)
            return keys[0].alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].time)
            {
                var span = keys[i].time - keys[i - 1].time;
                // With alpha 1 at time 0 and 0 at 0.5, t = 0.25 gives k = 0.5 and alpha 0.5.
                var k = span <= 0 ? 1 : (t - keys[i - 1].time) / span;
                return keys[i - 1].alpha + (keys[i].alpha - keys[i - 1].alpha) * k;
            }
        }
        return keys[^1].alpha;
    }
}
