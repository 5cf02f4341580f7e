using System.Numerics;

namespace Deadbounce.Engine.Rendering;

/// <summary>A value over 0..1 through keys (time, value) joined by straight lines; flat beyond the ends. Sizes and widths over a lifetime or a length use it.</summary>
[Serializable]
public sealed class LinearCurve
{
    public Vector2[] keys = [new(0, 1), new(1, 1)];

    public LinearCurve()
    {
    }

    public LinearCurve(params Vector2[] keys) => this.keys = keys;

    public static LinearCurve Constant(float value) => new(new Vector2(0, value), new Vector2(1, value));

    public static LinearCurve Line(float from, float to) => new(new Vector2(0, from), new Vector2(1, to));

    public float Evaluate(float t)
    {
        var k = keys;
        if (k.Length == 0)
            return 1;
        if (t <= k[0].X)
            return k[0].Y;
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].X)
            {
                var span = k[i].X - k[i - 1].X;
                return span <= 0 ? k[i].Y : k[i - 1].Y + (k[i].Y - k[i - 1].Y) * (t - k[i - 1].X) / span;
            }
        }
        return k[^1].Y;
    }
}
