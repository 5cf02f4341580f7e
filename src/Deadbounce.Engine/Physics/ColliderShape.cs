using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// A collider's solid as placed in some frame (the world, or a body's own frame), scale applied: a box by half extents,
/// a sphere by radius, a capsule by radius and the half length of its segment along its local y.
/// </summary>
public readonly record struct ColliderShape(ShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 HalfExtents, float Radius, float HalfLength)
{
    private const float Smallest = 1e-4f;

    public Vector3 Axis => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The ends of a capsule's segment; both equal the centre for other kinds.</summary>
    public (Vector3 A, Vector3 B) Segment
    {
        get
        {
            var half = Axis * HalfLength;
            return (Center - half, Center + half);
        }
    }

    public Bounds Bounds
    {
        get
        {
            switch (Kind)
            {
                case ShapeKind.Sphere:
                    return new Bounds(Center, new Vector3(Radius * 2));
                case ShapeKind.Capsule:
                    {
                        var half = Vector3.Abs(Axis * HalfLength) + new Vector3(Radius);
                        return new Bounds(Center, half * 2);
                    }
                default:
                    {
                        var m = Matrix4x4.CreateFromQuaternion(Rotation);
                        var e = HalfExtents;
                        var half = new Vector3(
                            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
                        return new Bounds(Center, half * 2);
                    }
            }
        }
    }

    /// <summary>A volume estimate, for where the mass of a body of several colliders lies.</summary>
    public float Volume => Kind switch
    {
        ShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        ShapeKind.Capsule => MathF.PI * Radius * Radius * (4f / 3f * Radius + 2 * HalfLength),
        _ => 8 * HalfExtents.X * HalfExtents.Y * HalfExtents.Z,
    };

    /// <summary>Same kind and size, up to rounding: a moved collider need not be rebuilt.</summary>
    public bool SameSize(in ColliderShape other) =>
        Kind == other.Kind && Near(HalfExtents, other.HalfExtents) && Near(Radius, other.Radius) && Near(HalfLength, other.HalfLength);

    /// <summary>Same size, place and turn, up to rounding.</summary>
    public bool SamePlace(in ColliderShape other) =>
        SameSize(other) && Near(Center, other.Center) && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1 - 1e-6f;

    public static ColliderShape Box(Matrix4x4 frame, Vector3 center, Vector3 size)
    {
        var (position, rotation, scale) = Decompose(frame, center);
        var half = Vector3.Max(Vector3.Abs(size * scale) * 0.5f, new Vector3(Smallest));
        return new ColliderShape(ShapeKind.Box, position, rotation, half, 0, 0);
    }

    /// <summary>A sphere stays round: its radius grows with the largest scale.</summary>
    public static ColliderShape Sphere(Matrix4x4 frame, Vector3 center, float radius)
    {
        var (position, rotation, scale) = Decompose(frame, center);
        var r = MathF.Max(MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), Smallest);
        return new ColliderShape(ShapeKind.Sphere, position, rotation, Vector3.Zero, r, 0);
    }

    /// <summary>Height counts the rounded ends; the radius grows with the larger scale across the axis.</summary>
    public static ColliderShape Capsule(Matrix4x4 frame, Vector3 center, float radius, float height, CapsuleAxis axis)
    {
        var (position, rotation, scale) = Decompose(frame, center);
        var (along, across, turn) = axis switch
        {
            CapsuleAxis.X => (scale.X, MathF.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)),
            CapsuleAxis.Z => (scale.Z, MathF.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        var r = MathF.Max(MathF.Abs(radius) * across, Smallest);
        var halfLength = MathF.Max(0, MathF.Abs(height) * along * 0.5f - r);
        return new ColliderShape(ShapeKind.Capsule, position, Quaternion.Normalize(rotation * turn), Vector3.Zero, r, halfLength);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1e-5f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    private static bool Near(Vector3 a, Vector3 b) => Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Z, b.Z);

    /// <summary>The pose and absolute scale of a frame, with <paramref name="center"/> carried into it. Mirroring is folded into the scale.</summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Decompose(Matrix4x4 m, Vector3 center)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        x = scale.X > 0 ? x / scale.X : Vector3.UnitX;
        y = scale.Y > 0 ? y / scale.Y : Vector3.UnitY;
        z = scale.Z > 0 ? z / scale.Z : Vector3.UnitZ;
        if (Vector3.Dot(Vector3.Cross(x, y), z) < 0)
            x = -x;
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        var rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        return (Vector3.Transform(center, m), rotation, scale);
    }
}
