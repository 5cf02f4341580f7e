/*
 * Stores a box as centre and half sizes and works out its corners on each read. Growing goes the
 * other way: both Encapsulate overloads take the outermost corners and rebuild centre and extents
 * through SetMinMax. Contains and Intersects count the faces as inside, so boxes that merely touch
 * do intersect.
 */
using System.Numerics;

namespace Deadbounce.Engine.Maths;

/// <summary>An axis-aligned box by centre and extents (half sizes).</summary>
public struct Bounds
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        // Takes the full size, not the extents; a negative component counts as its absolute value.
        Extents = Vector3.Abs(size) / 2;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2;
        // Resizes about the centre, which stays put.
        set => Extents = value / 2;
    }

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// On one axis, 1 and 5 give centre 3 and extent 2.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public void SetMinMax(Vector3 min, Vector3 max) => this = FromMinMax(min, max);

    /// <summary>Grows the box to hold <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
    }

    public readonly bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public readonly bool Intersects(Bounds other)
    {
        var a0 = Min;
        var a1 = Max;
        var b0 = other.Min;
        var b1 = other.Max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>
    /// Zero for a point inside, because clamping leaves it where it is.
    /// </summary>
    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>
    /// The amount goes on every side, so a width of 2 expanded by 1 becomes 4.
    /// </summary>
    public readonly Bounds Expanded(float amount) => new(Center, Size + new Vector3(amount * 2));

    /// <summary>The box around this one after <paramref name="matrix"/> moves, turns and scales it.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        // The centre takes the whole matrix, translation included, while the extents take only the
        // absolute values of its upper 3x3 part, which gives the farthest reach of the turned
        // corners along each axis. Extents (2, 1, 1) turned 90 degrees about z become (1, 2, 1).
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds { Center = center, Extents = extents };
    }

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
