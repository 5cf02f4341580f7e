using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Physics;

/// <summary>
/// Queries on the world's colliders, as they stand this instant: a collider counts from the moment it is enabled, moved,
/// switched or given another layer, with no step between. Queries hit triggers unless told not to, and a ray or cast never
/// hits a collider that it starts inside.
/// </summary>
public static class Physics
{
    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    private static readonly List<RaycastHit> _hits = new();

    static Physics()
    {
        Runtime.OnReset(static () => _gravity = DefaultGravity);
    }

    private static Vector3 _gravity = DefaultGravity;

    public static Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            PhysicsWorld.Current.Gravity = value;
        }
    }

    /// <summary>Hooks the simulation into the frame; the first collider or body does it too.</summary>
    public static void Install() => PhysicsWorld.Current.Gravity = _gravity;

    /// <summary>
    /// Changes whenever a query could answer otherwise than before, so that a result worked out from queries can be kept
    /// while it stays the same. It looks at every collider: ask it once a frame, not once a ray.
    /// </summary>
    public static int QueryVersion => World.QueryVersion();

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; the first one registered wins a tie.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        hit = default;
        var origin = ray.Origin;
        var direction = ray.Direction;
        if (direction == Vector3.Zero || !(maxDistance >= 0))
            return false;
        var best = float.PositiveInfinity;
        var reach = maxDistance;
        var inverse = Vector3.One / direction;
        Collider? nearest = null;
        var nearestNormal = Vector3.Zero;
        var (reachMin, reachMax) = Reach(origin, direction, maxDistance);
        // Queries only read the list, so it is walked in place.
        foreach (var c in CollectionsMarshal.AsSpan(World.CollidersOn(layerMask)))
        {
            c.RefreshWorldShape();
            var min = c.BoundsMin;
            var max = c.BoundsMax;
            // Three cheap turns-away before the exact shape: the box around the ray's whole reach, the ray against the
            // collider's box, then the body lookup behind Accepts, which is the dearest of them.
            if (min.X > reachMax.X || max.X < reachMin.X || min.Y > reachMax.Y || max.Y < reachMin.Y || min.Z > reachMax.Z || max.Z < reachMin.Z)
                continue;
            if (!ShapeQueries.RayMeetsBox(min, max, origin, inverse, reach) || !Accepts(c, layerMask, hitTriggers))
                continue;
            if (!ShapeQueries.Raycast(c.WorldShape, origin, direction, maxDistance, out var distance, out var normal) || distance >= best)
                continue;
            best = distance;
            reach = MathF.Min(maxDistance, best);
            nearest = c;
            nearestNormal = normal;
        }
        if (nearest is null)
            return false;
        hit = new RaycastHit { Point = ray.GetPoint(best), Normal = nearestNormal, Distance = best, Collider = nearest };
        return true;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        _hits.Clear();
        RaycastAll(ray, _hits, maxDistance, layerMask, hitTriggers);
        return _hits.ToArray();
    }

    /// <summary>Adds every collider along the ray to <paramref name="into"/>, nearest first; returns how many.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> into, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0))
            return 0;
        var start = into.Count;
        var inverse = Vector3.One / ray.Direction;
        foreach (var c in World.Colliders)
        {
            if (Accepts(c, layerMask, hitTriggers) && ShapeQueries.RayMeetsBounds(c.Bounds, ray.Origin, inverse, maxDistance) && ShapeQueries.Raycast(c.WorldShape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
                into.Add(new RaycastHit { Point = ray.GetPoint(distance), Normal = normal, Distance = distance, Collider = c });
        }
        // A stable sort keeps registration order between equal distances.
        var found = into.GetRange(start, into.Count - start).Select((h, i) => (h, i)).OrderBy(p => p.h.Distance).ThenBy(p => p.i).Select(p => p.h).ToList();
        into.RemoveRange(start, into.Count - start);
        into.AddRange(found);
        return found.Count;
    }

    /// <summary>Sweeps a sphere; the hit's point lies on the collider met, its distance is how far the sphere's centre travelled.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        var shape = new ColliderShape(ShapeKind.Sphere, origin, Quaternion.Identity, Vector3.Zero, MathF.Max(radius, 1e-4f), 0);
        return Cast(shape, direction, out hit, maxDistance, layerMask, hitTriggers);
    }

    /// <summary>Sweeps the capsule around the segment from <paramref name="point1"/> to <paramref name="point2"/>.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true) =>
        Cast(CapsuleBetween(point1, point2, radius), direction, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Adds the colliders that overlap the sphere to <paramref name="into"/>, in registration order; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> into, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true) =>
        Overlap(new ColliderShape(ShapeKind.Sphere, center, Quaternion.Identity, Vector3.Zero, MathF.Max(radius, 1e-4f), 0), into, layerMask, hitTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        var list = new List<Collider>();
        OverlapSphere(center, radius, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> into, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true) =>
        Overlap(new ColliderShape(ShapeKind.Box, center, Quaternion.Normalize(rotation), Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-4f)), 0, 0), into, layerMask, hitTriggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        var list = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, list, layerMask, hitTriggers);
        return list.ToArray();
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = true)
    {
        var shape = new ColliderShape(ShapeKind.Sphere, center, Quaternion.Identity, Vector3.Zero, MathF.Max(radius, 1e-4f), 0);
        foreach (var c in World.Colliders)
        {
            if (Accepts(c, layerMask, hitTriggers) && ShapeQueries.Overlap(shape, c.WorldShape))
                return true;
        }
        return false;
    }

    /// <summary>Stops or restores contacts and trigger notices between two colliders; queries are not affected.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a != b)
            World.SetIgnored(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.IsIgnored(a, b);

    /// <summary>
    /// The matrix to draw a transform with this frame: its own, moved along with the interpolated pose of the nearest
    /// interpolating body at or above it. Transforms are never written for drawing, so drawing never teleports a body.
    /// </summary>
    public static Matrix4x4 DrawMatrix(Transform transform)
    {
        var matrix = transform.LocalToWorld;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var body = t.Object.Get<Body>();
            if (body is not { IsRegistered: true })
                continue;
            if (body.interpolation == BodyInterpolation.None)
                return matrix;
            var bodyTransform = body.Transform;
            var current = Matrix4x4.CreateFromQuaternion(bodyTransform.Rotation) * Matrix4x4.CreateTranslation(bodyTransform.Position);
            var drawn = Matrix4x4.CreateFromQuaternion(body.InterpolatedRotation) * Matrix4x4.CreateTranslation(body.InterpolatedPosition);
            return Matrix4x4.Invert(current, out var inverse) ? matrix * inverse * drawn : matrix;
        }
        return matrix;
    }

    /// <summary>
    /// The box that a ray up to <paramref name="maxDistance"/> stays in, widened well past the rounding and the tolerance
    /// of the box test, so that a collider outside it is one the ray can never hit; everything for an endless ray.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Reach(Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (!float.IsFinite(maxDistance))
            return (new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity));
        var end = origin + direction * maxDistance;
        var margin = new Vector3(maxDistance * 1e-4f + 1e-3f) + Vector3.Max(Vector3.Abs(origin), Vector3.Abs(end)) * 1e-6f;
        return (Vector3.Min(origin, end) - margin, Vector3.Max(origin, end) + margin);
    }

    private static PhysicsWorld World => PhysicsWorld.Current;

    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.Object.Layer)) != 0 && (hitTriggers || !c.isTrigger) && c.InWorld;

    private static bool Cast(ColliderShape shape, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        var dir = Vectors.Normalized(direction);
        if (dir == Vector3.Zero || !(maxDistance >= 0))
            return false;
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        var best = float.PositiveInfinity;
        foreach (var c in World.Colliders)
        {
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            if (ShapeQueries.Sweep(shape, dir, reach, c.WorldShape, out var distance, out var point, out var normal) && distance < best)
            {
                best = distance;
                hit = new RaycastHit { Point = point, Normal = normal, Distance = distance, Collider = c };
            }
        }
        return hit.Collider is not null;
    }

    private static int Overlap(ColliderShape shape, List<Collider> into, int layerMask, bool hitTriggers)
    {
        var count = 0;
        foreach (var c in World.Colliders)
        {
            if (Accepts(c, layerMask, hitTriggers) && ShapeQueries.Overlap(shape, c.WorldShape))
            {
                into.Add(c);
                count++;
            }
        }
        return count;
    }

    private static ColliderShape CapsuleBetween(Vector3 a, Vector3 b, float radius)
    {
        var r = MathF.Max(radius, 1e-4f);
        var axis = b - a;
        var length = axis.Length();
        var rotation = length > 1e-6f ? Rotations.FromTo(Vector3.UnitY, axis) : Quaternion.Identity;
        return new ColliderShape(ShapeKind.Capsule, (a + b) * 0.5f, rotation, Vector3.Zero, r, length * 0.5f);
    }
}
