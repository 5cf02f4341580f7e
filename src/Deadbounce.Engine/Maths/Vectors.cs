/*
 * Small vector and scalar helpers that settle the degenerate cases, such as zero length, equal
 * bounds or overshoot, so that callers need not. SignedAngle is positive for a counterclockwise
 * turn with y up: from (1, 0) to (0, 1) is 90.
 */
using System.Numerics;

namespace Deadbounce.Engine.Maths;

public static class Vectors
{
    /// <summary>Vectors this short or shorter normalise to zero.</summary>
    public const float NormaliseEpsilon = 1e-5f;

    public static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        // Dividing a zero vector by its length would give NaN.
        return length > NormaliseEpsilon ? v / length : Vector3.Zero;
    }

    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > NormaliseEpsilon ? v / length : Vector2.Zero;
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v.X, v.Y, z);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Lands exactly on the target instead of overshooting; the zero test prevents a division
        // by zero when maxDistance is negative.
        return distance <= maxDistance || distance == 0 ? target : current + delta / distance * maxDistance;
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// Equal bounds give 0 instead of dividing by zero. The bounds may run downwards: from 10 to 0,
    /// the value 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0 : Math.Clamp((value - a) / (b - a), 0, 1);

    /// <summary>
    /// Clamping t keeps the result from running past either end.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    /// <summary>The signed angle in degrees from <paramref name="from"/> to <paramref name="to"/> in the xy plane.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Rotations.Rad2Deg;
}
