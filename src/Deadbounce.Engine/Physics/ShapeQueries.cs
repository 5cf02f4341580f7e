/*
 * Answers geometric questions about one solid or a pair of solids. Raycast measures how deep the
 * origin lies, then hands rays from outside to the entry routine for the shape's kind. Overlap and
 * Sweep reject pairs by bounds first, then choose a support primitive for the first solid and let
 * a generic helper choose the second, which covers every pairing of kinds. Nothing is stored
 * between calls, so they can come in any order. Directions must be unit vectors and rotations unit
 * quaternions, because distances and inverse rotations are computed on that assumption.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Deadbounce.Engine.Maths;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// Exact ray tests on the three solids, and overlap and sweep tests through the physics library's convex routines.
/// A ray that starts inside a solid never hits it; one that starts on its surface hits it, at distance 0, only when it
/// heads into the solid's interior. The surface is a shell <see cref="SurfaceTolerance"/> deep, so that rounding decides
/// nothing: a bullet leaves the wall it bounced on, and a march of short rays cannot slip into a wall between two of them.
/// </summary>
internal static class ShapeQueries
{
    private const float Parallel = 1e-12f;

    /// <summary>
    /// Raycast's shell test and Eroded must share this value. For a sphere of radius 0.5, an origin
    /// 0.49995 from the centre has depth 0.00005 and is on the surface; one at 0.4998 has depth
    /// 0.0002 and is inside.
    /// </summary>
    public const float SurfaceTolerance = 1e-4f;

    /// <summary>
    /// The out values mean something only when this returns true: a hit beyond the limit returns
    /// false with its distance and normal still filled in.
    /// </summary>
    public static bool Raycast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var depth = Depth(shape, origin);
        if (depth > SurfaceTolerance)
            return false;
        if (depth >= 0)
        {
            // The origin is in the shell, so it lies on or outside the shrunken solid. Outward and
            // grazing rays miss that solid, and only a ray heading inward enters it. The entry
            // distance is discarded, so a ray shorter than the shell is deep still reports its
            // hit.
            var interior = Eroded(shape);
            if (interior is null || !Enter(interior.Value, origin, direction, out _, out _))
                return false;
            normal = SurfaceNormal(shape, origin);
            return true;
        }
        return Enter(shape, origin, direction, out distance, out normal) && distance <= maxDistance;
    }

    /// <summary>
    /// A cheap first test: whether the ray, up to <paramref name="maxDistance"/>, passes through the box at all.
    /// <paramref name="inverseDirection"/> is one over each component of the unit direction.
    /// </summary>
    public static bool RayMeetsBounds(in Bounds bounds, Vector3 origin, Vector3 inverseDirection, float maxDistance) =>
        RayMeetsBox(bounds.Min, bounds.Max, origin, inverseDirection, maxDistance);

    /// <summary>The same test on the box's corners.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool RayMeetsBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // These are the distances at which the ray crosses each pair of planes. A zero direction
        // component has an infinite inverse, so an origin strictly between the planes gets an
        // unbounded span and one outside gets an empty one.
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // The ray is in the box from the last near crossing to the first far one. The 0 drops
        // boxes behind the origin. With x from 2 to 4 and a ray from 0 along +X, enter is 2 and
        // exit 4; a maxDistance of 1 lowers exit to 1, a miss.
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        // A NaN from a zero direction along an axis the origin shares with a face compares false and keeps the candidate.
        return !(enter > exit * (1 + 1e-5f) + 1e-5f);
    }

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
            return false;
        // Only the first solid is resolved here; OverlapWith resolves the second. Box is the
        // fallback arm, so a new kind without its own arm would be tested as a box.
        return a.Kind switch
        {
            ShapeKind.Sphere => OverlapWith(new SupportPrimitives.Sphere(a.Radius), a, b),
            ShapeKind.Capsule => OverlapWith(new SupportPrimitives.Capsule(a.Radius, a.HalfLength), a, b),
            _ => OverlapWith(new SupportPrimitives.Box(J(a.HalfExtents)), a, b),
        };
    }

    /// <summary>
    /// Moves <paramref name="moving"/> along a unit direction and finds where it first touches <paramref name="target"/>.
    /// Solids that already overlap at the start are not reported.
    /// </summary>
    public static bool Sweep(in ColliderShape moving, Vector3 direction, float maxDistance, in ColliderShape target, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0;
        point = normal = Vector3.Zero;
        var path = moving.Bounds;
        // The solid moves in a straight line without turning, so the box around its start and end
        // bounds covers the whole path. This needs Center to be the middle of Bounds.
        path.Encapsulate(new Bounds(moving.Center + direction * maxDistance, moving.Bounds.Size));
        if (!path.Intersects(target.Bounds))
            return false;
        var found = moving.Kind switch
        {
            ShapeKind.Sphere => SweepWith(new SupportPrimitives.Sphere(moving.Radius), moving, direction, target, out distance, out point, out normal),
            ShapeKind.Capsule => SweepWith(new SupportPrimitives.Capsule(moving.Radius, moving.HalfLength), moving, direction, target, out distance, out point, out normal),
            _ => SweepWith(new SupportPrimitives.Box(J(moving.HalfExtents)), moving, direction, target, out distance, out point, out normal),
        };
        // The helpers know nothing of maxDistance, so the limit is applied here. With a limit of
        // 5, a distance of 0 is refused as a starting overlap, 5 is accepted and 5.1 refused.
        return found && distance > 0 && distance <= maxDistance;
    }

    /// <summary>The point of the solid nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public static Vector3 ClosestPoint(in ColliderShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                {
                    var d = point - shape.Center;
                    var l = d.Length();
                    // The early return also keeps a point at the centre from dividing by zero.
                    // With radius 2 and a point 5 away along X, the result is 2 along X.
                    return l <= shape.Radius ? point : shape.Center + d / l * shape.Radius;
                }
            case ShapeKind.Capsule:
                {
                    var (a, b) = shape.Segment;
                    // Once the nearest axis point is known, the capsule is handled as a sphere
                    // around it.
                    var c = ClosestOnSegment(a, b, point);
                    var d = point - c;
                    var l = d.Length();
                    return l <= shape.Radius ? point : c + d / l * shape.Radius;
                }
            default:
                {
                    var inverse = Quaternion.Conjugate(shape.Rotation);
                    var local = Vector3.Transform(point - shape.Center, inverse);
                    var clamped = Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents);
                    // Clamping leaves inside coordinates untouched, so equality means inside, and
                    // the caller's point is returned without the rounding of two rotations. With
                    // half extents of 1, local (3, 0.5, 0) clamps to (1, 0.5, 0).
                    return clamped == local ? point : shape.Center + Vector3.Transform(clamped, shape.Rotation);
                }
        }
    }

    /// <summary>
    /// Projects p on the line and clamps the fraction to the ends. For a at 0, b at 4 on X and p at
    /// (5, 1, 0), the fraction 20/16 becomes 1, giving b. A segment of no length returns a, which
    /// avoids dividing by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var l = ab.LengthSquared();
        if (l <= 0)
            return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l, 0, 1);
    }

    /// <summary>How far inside the solid a point lies: positive inside, 0 on the surface, negative outside.</summary>
    private static float Depth(in ColliderShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return shape.Radius - Vector3.Distance(point, shape.Center);
            case ShapeKind.Capsule:
                {
                    var (a, b) = shape.Segment;
                    return shape.Radius - Vector3.Distance(point, ClosestOnSegment(a, b, point));
                }
            default:
                {
                    var local = Vector3.Abs(Vector3.Transform(point - shape.Center, Quaternion.Conjugate(shape.Rotation)));
                    var gap = shape.HalfExtents - local;
                    // The tightest axis decides. Outside, only the sign is dependable: a point 3
                    // past one face and 4 past another gives -4, though it is 5 from the box.
                    return MathF.Min(gap.X, MathF.Min(gap.Y, gap.Z));
                }
        }
    }

    /// <summary>The solid shrunk by the surface's depth, or null when nothing is left of it.</summary>
    private static ColliderShape? Eroded(in ColliderShape shape)
    {
        const float tol = SurfaceTolerance;
        if (shape.Kind == ShapeKind.Box)
        {
            var h = shape.HalfExtents - new Vector3(tol);
            // A box with any half extent of 0.0001 or less has no interior left, so a ray starting
            // on its surface reports no hit.
            return h.X > 0 && h.Y > 0 && h.Z > 0 ? shape with { HalfExtents = h } : null;
        }
        // A sphere's or capsule's surface lies one radius from its centre or segment, so reducing
        // the radius alone moves all of it inward evenly.
        return shape.Radius > tol ? shape with { Radius = shape.Radius - tol } : null;
    }

    /// <summary>The outward normal of the surface nearest to a point on or near it.</summary>
    private static Vector3 SurfaceNormal(in ColliderShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                // Raycast gets here only with a radius above the tolerance and a depth within it,
                // so the point cannot be the centre.
                return Vectors.Normalized(point - shape.Center);
            case ShapeKind.Capsule:
                {
                    var (a, b) = shape.Segment;
                    return Vectors.Normalized(point - ClosestOnSegment(a, b, point));
                }
            default:
                {
                    var local = Vector3.Transform(point - shape.Center, Quaternion.Conjugate(shape.Rotation));
                    var gap = shape.HalfExtents - Vector3.Abs(local);
                    // The face with the smallest gap wins, and ties go to X, then Y. With half
                    // extents of 1, local (0.2, -0.99995, 0.3) has gaps 0.8, 0.00005 and 0.7,
                    // giving (0, -1, 0).
                    var face = gap.X <= gap.Y && gap.X <= gap.Z ? new Vector3(MathF.Sign(local.X), 0, 0)
                        : gap.Y <= gap.Z ? new Vector3(0, MathF.Sign(local.Y), 0)
                        : new Vector3(0, 0, MathF.Sign(local.Z));
                    return Vector3.Transform(face, shape.Rotation);
                }
        }
    }

    /// <summary>Where a ray from outside the solid first meets it.</summary>
    private static bool Enter(in ColliderShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) => shape.Kind switch
    {
        ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
        ShapeKind.Capsule => RayCapsule(shape, origin, direction, out distance, out normal),
        _ => RayBox(shape, origin, direction, out distance, out normal),
    };

    private static bool RayBox(in ColliderShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        // In the box's own frame the faces line up with the axes. Rotation keeps lengths, so the
        // distance found there needs no conversion; only the normal is rotated back.
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var face = Vector3.Zero;
        if (!Slab(o.X, d.X, h.X, Vector3.UnitX, ref enter, ref exit, ref face)
            || !Slab(o.Y, d.Y, h.Y, Vector3.UnitY, ref enter, ref exit, ref face)
            || !Slab(o.Z, d.Z, h.Z, Vector3.UnitZ, ref enter, ref exit, ref face))
            return false;
        // No face is set when the direction is zero, as every slab counts as parallel. A span that
        // is empty means a miss, and a negative entry means the box is behind or already holds the
        // origin.
        if (face == Vector3.Zero || enter > exit || enter < 0)
            return false;
        distance = enter;
        normal = Vector3.Transform(face, box.Rotation);
        return true;
    }

    /// <summary>Narrows the ray's span inside one pair of faces; false when the ray misses them altogether.</summary>
    private static bool Slab(float o, float d, float h, Vector3 axis, ref float enter, ref float exit, ref Vector3 face)
    {
        // A ray parallel to the faces never crosses them, so it either stays between them and
        // leaves the span alone, or misses the box.
        if (MathF.Abs(d) < Parallel)
            return MathF.Abs(o) <= h;
        var inv = 1 / d;
        // CopySign picks the face the ray reaches first. With o = 3, d = -0.5 and h = 1, near is
        // (1 - 3) * -2 = 4 and far is (-1 - 3) * -2 = 8.
        var near = (-MathF.CopySign(h, d) - o) * inv;
        var far = (MathF.CopySign(h, d) - o) * inv;
        // The ray is inside the box only after entering every slab, so the latest entry supplies
        // the hit face. On a tie the earlier axis keeps it.
        if (near > enter)
        {
            enter = near;
            face = d > 0 ? -axis : axis;
        }
        if (far < exit)
            exit = far;
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!SphereEntry(center, radius, origin, direction, out distance))
            return false;
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    /// <summary>Where a ray from outside enters the sphere ahead of it.</summary>
    private static bool SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float enter)
    {
        enter = 0;
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        // A centre that is not ahead cannot be entered from outside; a zero direction also stops
        // here.
        if (b >= 0)
            return false;
        // Relies on a unit direction. From (-3, 0, 0) along +X to a unit sphere at 0, b is -3,
        // disc is 9 - 8 = 1 and the entry is 3 - 1 = 2.
        var disc = b * b - (oc.LengthSquared() - radius * radius);
        if (disc < 0)
            return false;
        // Rounding can put an origin on the surface slightly past the entry, so a negative result
        // becomes 0.
        enter = MathF.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }

    private static bool RayCapsule(in ColliderShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var (a, b) = capsule.Segment;
        var r = capsule.Radius;
        // The nearest of three candidates wins: the cylindrical side and a sphere at each end.
        var best = float.PositiveInfinity;
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 0)
        {
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            var qa = baba - bard * bard;
            // qa nears zero as the ray lines up with the axis. The side cannot be entered then,
            // and the end spheres alone decide.
            if (qa > Parallel)
            {
                var qb = baba * Vector3.Dot(direction, oa) - baoa * bard;
                var qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
                var h = qb * qb - qa * qc;
                if (h >= 0)
                {
                    var t = (-qb - MathF.Sqrt(h)) / qa;
                    // y is the position along the axis scaled by baba, 0 at a and baba at b;
                    // beyond that the spheres take over. For a = 0, b = (0, 2, 0), r = 0.5 and a
                    // ray from (-3, 1, 0) along +X, qa = 4, qb = -12 and qc = 35, so h = 4, t =
                    // 2.5 and y = 2 of 4.
                    var y = baoa + t * bard;
                    if (t >= 0 && y >= 0 && y <= baba)
                        best = t;
                }
            }
        }
        if (SphereEntry(a, r, origin, direction, out var ta) && ta < best)
            best = ta;
        if (SphereEntry(b, r, origin, direction, out var tb) && tb < best)
            best = tb;
        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        var p = origin + direction * best;
        normal = Vectors.Normalized(p - ClosestOnSegment(a, b, p));
        // A hit on the segment itself has no outward direction, so its zero normal is treated as a
        // miss.
        return normal != Vector3.Zero;
    }

    /// <summary>
    /// sa must be built from a, since only a's rotation and centre are read here. The struct
    /// constraint lets the primitive be used without boxing.
    /// </summary>
    private static bool OverlapWith<TA>(in TA sa, in ColliderShape a, in ColliderShape b) where TA : struct, ISupportMappable
    {
        var qa = J(a.Rotation);
        var pa = J(a.Center);
        var qb = J(b.Rotation);
        var pb = J(b.Center);
        return b.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.Overlap(sa, new SupportPrimitives.Sphere(b.Radius), qa, qb, pa, pb),
            ShapeKind.Capsule => NarrowPhase.Overlap(sa, new SupportPrimitives.Capsule(b.Radius, b.HalfLength), qa, qb, pa, pb),
            _ => NarrowPhase.Overlap(sa, new SupportPrimitives.Box(J(b.HalfExtents)), qa, qb, pa, pb),
        };
    }

    private static bool SweepWith<TA>(in TA sa, in ColliderShape a, Vector3 direction, in ColliderShape b, out float distance, out Vector3 point, out Vector3 normal)
        where TA : struct, ISupportMappable
    {
        var qa = J(a.Rotation);
        var pa = J(a.Center);
        var qb = J(b.Rotation);
        var pb = J(b.Center);
        // The target stands still and the mover covers one unit of length per unit of lambda, so
        // lambda can be used directly as the distance.
        var va = J(direction);
        var vb = JVector.Zero;
        JVector pointA, pointB, n;
        float lambda;
        var found = b.Kind switch
        {
            ShapeKind.Sphere => NarrowPhase.Sweep(sa, new SupportPrimitives.Sphere(b.Radius), qa, qb, pa, pb, va, vb, out pointA, out pointB, out n, out lambda),
            ShapeKind.Capsule => NarrowPhase.Sweep(sa, new SupportPrimitives.Capsule(b.Radius, b.HalfLength), qa, qb, pa, pb, va, vb, out pointA, out pointB, out n, out lambda),
            _ => NarrowPhase.Sweep(sa, new SupportPrimitives.Box(J(b.HalfExtents)), qa, qb, pa, pb, va, vb, out pointA, out pointB, out n, out lambda),
        };
        distance = lambda;
        // The contact is taken on the target's surface, and the normal's sign is reversed so that
        // it faces the caster, as RaycastHit.Normal states.
        point = V(pointB);
        normal = -V(n);
        return found;
    }

    internal static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Both quaternion types take x, y, z, then w; changing the order in either direction would
    /// corrupt every rotation passed across.
    /// </summary>
    internal static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Vector3 V(JVector v) => new(v.X, v.Y, v.Z);

    internal static Quaternion Q(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
