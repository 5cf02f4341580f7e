/*
 * Computes geometric results from the arguments alone and keeps no state, so calls can come in any
 * order. The private helpers Towards, Approximately and Between each handle one axis for their
 * public callers. The short MoveTowards is the exception on input: it reads the frame time from
 * Time and hands it to the longer one. Projections onto a line or plane divide by a squared
 * length, so they need a non-zero direction or normal.
 */
using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Maths;

/// <summary>Vector helpers. Rounding is to the nearest whole number with halves to even throughout.</summary>
public static class VectorUtils
{
    private const float NearlyZero = 1e-5f;

    /// <summary>
    /// The lower limit is applied last, so it wins where the limits cross: 5 with min 4 and max 2
    /// becomes 2, then 4.
    /// </summary>
    public static Vector3 Clamp(Vector3 vec, Vector3 min, Vector3 max) => Vector3.Max(Vector3.Min(vec, max), min);

    /// <summary>
    /// Projects onto the endless line, so the result can lie beyond either end; the ends must
    /// differ.
    /// </summary>
    public static Vector3 PointOnLine(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var d = lineEnd - lineStart;
        return lineStart + d * (Vector3.Dot(d, point - lineStart) / Vector3.Dot(d, d));
    }

    public static Vector3 Lerp(Vector3 start, Vector3 end, float t) => start + (end - start) * t;

    public static Vector3 LerpWrap(Vector3 start, Vector3 end, float percent) => Lerp(start, end, percent);

    /// <summary>
    /// Dividing by the normal's squared length means it need not be a unit vector.
    /// </summary>
    public static Vector3 NearestPointOnPlane(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        point - planeNormal * (Vector3.Dot(planeNormal, point - planePoint) / Vector3.Dot(planeNormal, planeNormal));

    public static float PlaneSqrDistance(Vector3 planeNormal, Vector3 planePoint, Vector3 point) =>
        Vector3.DistanceSquared(point, NearestPointOnPlane(planeNormal, planePoint, point));

    public static float xyzMax(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    public static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    public static Vector3 Round(Vector3 v, int places)
    {
        // Scaling moves the wanted digit to the units: 1.26 at one place becomes 12.6, 13, then
        // 1.3. Negative places round to tens or hundreds.
        var scale = MathF.Pow(10, places);
        return Round(v * scale) / scale;
    }

    public static void RoundToInt(Vector3 v, out int x, out int y, out int z)
    {
        x = (int)MathF.Round(v.X);
        y = (int)MathF.Round(v.Y);
        z = (int)MathF.Round(v.Z);
    }

    public static bool Approximately(Vector3 v1, Vector3 v2) =>
        Approximately(v1.X, v2.X) && Approximately(v1.Y, v2.Y) && Approximately(v1.Z, v2.Z);

    /// <summary>
    /// Treats both pairs as endless lines, so the crossing may lie outside the given points. For
    /// (0,0)-(2,2) and (0,2)-(2,0) the determinant is -8, a is 0, b is -4, and the result is (1,1).
    /// </summary>
    public static Vector2 LineIntersection2D(Vector2 point1, Vector2 point2, Vector2 point3, Vector2 point4)
    {
        var determinant = (point1.X - point2.X) * (point3.Y - point4.Y) - (point1.Y - point2.Y) * (point3.X - point4.X);
        if (determinant == 0)
        {
            Log.Warning("Lines were parallel");
            return Vector2.Zero;
        }
        var a = point1.X * point2.Y - point1.Y * point2.X;
        var b = point3.X * point4.Y - point3.Y * point4.X;
        return new Vector2(
            (a * (point3.X - point4.X) - (point1.X - point2.X) * b) / determinant,
            (a * (point3.Y - point4.Y) - (point1.Y - point2.Y) * b) / determinant);
    }

    public static Vector4 Multiply(Vector4 v_1, Vector4 v_2) => v_1 * v_2;

    public static Vector3 PerpXY(Vector3 v) => new(-v.Y, v.X, v.Z);

    public static Vector3 Add(Vector3 v, float f) => v + new Vector3(f);

    /// <summary>Pushes a value out of a band to its nearer edge; a value in the middle goes to the top.</summary>
    public static float Outside(float val, float min, float max)
    {
        if (val < min || val > max)
            return val;
        return val - min < max - val ? min : max;
    }

    /// <summary>
    /// Sets a least distance only: points farther out come back unchanged, nearer ones move outward
    /// along their own direction.
    /// </summary>
    public static Vector3 EnforceDistance(Vector3 point, Vector3 center, float distance)
    {
        var offset = point - center;
        if (offset.LengthSquared() > distance * distance)
            return point;
        var length = offset.Length();
        // Near the centre the offset gives no usable direction, so a fixed diagonal avoids
        // dividing by almost zero.
        var direction = length > NearlyZero ? offset / length : Vector3.One;
        return center + direction * distance;
    }

    /// <summary>
    /// Draws three numbers in the order X, Y, Z, which matters to a seeded random source.
    /// </summary>
    public static Vector3 RandomBetweenRange(Vector3 min, Vector3 max, Random random) =>
        new(Between(min.X, max.X, random), Between(min.Y, max.Y, random), Between(min.Z, max.Z, random));

    public static Vector2 ClosestPointOnLine2D(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared == 0)
            return a;
        // t is the position along the segment, 0 at a and 1 at b; values outside that range return
        // the nearer end.
        var t = Vector2.Dot(ab, p - a) / lengthSquared;
        if (t < 0)
            return a;
        if (t > 1)
            return b;
        return a + ab * t;
    }

    /// <summary>Per axis, so a zombie can close in on one axis faster than on another; speeds are per second of this frame.</summary>
    public static Vector3 MoveTowards(Vector3 start, Vector3 end, Vector3 speed) => MoveTowards(start, end, speed, Time.DeltaTime);

    /// <summary>
    /// Each axis stops at its own target, so the route can bend: from (0,0,0) to (4,1,0) with steps
    /// of 1, the first move reaches (1,1,0).
    /// </summary>
    public static Vector3 MoveTowards(Vector3 start, Vector3 end, Vector3 speed, float deltaTime) =>
        new(Towards(start.X, end.X, speed.X * deltaTime),
            Towards(start.Y, end.Y, speed.Y * deltaTime),
            Towards(start.Z, end.Z, speed.Z * deltaTime));

    private static float Towards(float start, float end, float step) =>
        start < end ? MathF.Min(start + step, end) : MathF.Max(start - step, end);

    /// <summary>
    /// The tolerance grows with the larger value, about 0.001 at 1000. The tiny floor lets two
    /// zeros pass the strict comparison.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private static float Between(float min, float max, Random random) => min + random.NextSingle() * (max - min);
}
