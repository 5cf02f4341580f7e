using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// Exact ray tests on the three solids, and overlap and sweep tests through the physics library's convex routines.
/// A ray that starts inside or on a solid never hits it.
/// </summary>
internal static class ShapeQueries
{
    private const float Parallel = 1e-12f;

    /// <summary>A start this close to the surface counts as on it, so that rounding never decides whether a ray leaves.</summary>
    private const float OnSurface = 1e-5f;

    public static bool Raycast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind switch
        {
            ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
            ShapeKind.Capsule => RayCapsule(shape, origin, direction, out distance, out normal),
            _ => RayBox(shape, origin, direction, out distance, out normal),
        };
        return hit && distance <= maxDistance;
    }

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
            return false;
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
        path.Encapsulate(new Maths.Bounds(moving.Center + direction * maxDistance, moving.Bounds.Size));
        if (!path.Intersects(target.Bounds))
            return false;
        var found = moving.Kind switch
        {
            ShapeKind.Sphere => SweepWith(new SupportPrimitives.Sphere(moving.Radius), moving, direction, target, out distance, out point, out normal),
            ShapeKind.Capsule => SweepWith(new SupportPrimitives.Capsule(moving.Radius, moving.HalfLength), moving, direction, target, out distance, out point, out normal),
            _ => SweepWith(new SupportPrimitives.Box(J(moving.HalfExtents)), moving, direction, target, out distance, out point, out normal),
        };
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
                    return l <= shape.Radius ? point : shape.Center + d / l * shape.Radius;
                }
            case ShapeKind.Capsule:
                {
                    var (a, b) = shape.Segment;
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
                    return shape.Center + Vector3.Transform(clamped, shape.Rotation);
                }
        }
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var l = ab.LengthSquared();
        if (l <= 0)
            return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l, 0, 1);
    }

    private static bool RayBox(in ColliderShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        var slack = new Vector3(OnSurface) * MathF.Max(1, MathF.Max(h.X, MathF.Max(h.Y, h.Z)));
        if (MathF.Abs(o.X) <= h.X + slack.X && MathF.Abs(o.Y) <= h.Y + slack.Y && MathF.Abs(o.Z) <= h.Z + slack.Z)
            return false;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            var ha = h[axis];
            if (MathF.Abs(da) < Parallel)
            {
                if (MathF.Abs(oa) > ha)
                    return false;
                continue;
            }
            var near = (-MathF.CopySign(ha, da) - oa) / da;
            var far = (MathF.CopySign(ha, da) - oa) / da;
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
                enterSign = -MathF.Sign(da);
            }
            exit = MathF.Min(exit, far);
        }
        if (enterAxis < 0 || enter > exit || enter < 0)
            return false;
        var local = Vector3.Zero;
        local[enterAxis] = enterSign;
        distance = enter;
        normal = Vector3.Transform(local, box.Rotation);
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var oc = origin - center;
        var c = oc.LengthSquared() - radius * radius;
        var slack = radius + OnSurface * MathF.Max(1, radius);
        if (oc.LengthSquared() <= slack * slack)
            return false;
        var b = Vector3.Dot(oc, direction);
        if (b >= 0)
            return false;
        var disc = b * b - c;
        if (disc < 0)
            return false;
        distance = MathF.Max(0, -b - MathF.Sqrt(disc));
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool RayCapsule(in ColliderShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var (a, b) = capsule.Segment;
        var r = capsule.Radius;
        var slack = r + OnSurface * MathF.Max(1, r + capsule.HalfLength);
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(a, b, origin)) <= slack * slack)
            return false;
        var best = float.PositiveInfinity;
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 0)
        {
            var bard = Vector3.Dot(ba, direction);
            var baoa = Vector3.Dot(ba, oa);
            var qa = baba - bard * bard;
            if (qa > Parallel)
            {
                var qb = baba * Vector3.Dot(direction, oa) - baoa * bard;
                var qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
                var h = qb * qb - qa * qc;
                if (h >= 0)
                {
                    var t = (-qb - MathF.Sqrt(h)) / qa;
                    var y = baoa + t * bard;
                    if (t >= 0 && y >= 0 && y <= baba)
                        best = t;
                }
            }
        }
        if (RaySphere(a, r, origin, direction, out var ta, out _) && ta < best)
            best = ta;
        if (RaySphere(b, r, origin, direction, out var tb, out _) && tb < best)
            best = tb;
        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        var p = origin + direction * best;
        normal = Vector3.Normalize(p - ClosestOnSegment(a, b, p));
        return true;
    }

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
        point = V(pointB);
        normal = -V(n);
        return found;
    }

    internal static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    internal static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Vector3 V(JVector v) => new(v.X, v.Y, v.Z);

    internal static Quaternion Q(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
