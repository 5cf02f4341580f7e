/*
 * Holds keys sorted by time, an order that Evaluate relies on and that code replacing the array
 * must keep.
 */
namespace Deadbounce.Game.Level.Spawning;

/// <summary>An authored curve of (time, value) keys, evaluated piecewise-linearly and held flat beyond its ends.</summary>
public sealed class KeyframeCurve
{
    public (float time, float value)[] keys;

    public KeyframeCurve(params (float time, float value)[] keys)
    {
        // The sort is stable: where two keys share a time, the first given applies at that instant
        // and the second just after it.
        this.keys = [.. keys.OrderBy(k => k.time)];
    }

    public static KeyframeCurve Constant(float value) => new((0, value), (1, value));

    public static KeyframeCurve Line(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float t)
    {
        if (keys.Length == 0)
            return 0;
        if (t <= keys[0].time)
            return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time)
                continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            // Line(2, 6) at 0.25 gives 2 + 4 * 0.25 = 3.
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return keys[^1].value;
    }
}
