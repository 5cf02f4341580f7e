using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>
/// Flight under one constant acceleration. On the path the bullet stands where the predicted arc puts it at its flight
/// time, so it lands where the preview showed at any frame rate; once the prediction breaks it flies freely.
/// </summary>
public sealed class BulletMoveSettingsForce : BulletMoveSettings
{
    public float velocity = 20;
    public float range = 20;
    public Vector3 acceleration = new(0, -9.81f, 0);
    public float bounceMultiplier = 1;
    public Material? pathMaterial;

    public override Vector3 FireBullet(Transform t, Vector3 position, Vector3 dir)
    {
        t.Position = position;
        t.Right = dir;
        return dir * velocity;
    }

    public override bool MoveBullet(Transform t, BulletPathDrawer? drawer, ref Vector3 velocity, ref float flightTime, ref bool offPath, out RaycastHit hit)
    {
        if (offPath || drawer is null)
        {
            offPath = true;
            return MoveOffPath(t, ref velocity, ref flightTime, out hit);
        }
        return MoveOnPath(t, drawer, ref velocity, ref flightTime, ref offPath, out hit);
    }

    public override BulletPathDrawer GetPathDrawer(Transform spawner, Bullet bullet, ILevelPoints? manager) =>
        new BulletPathDrawerForce(spawner, bullet, manager, pathMaterial, bounces, velocity, velocity + range, acceleration, bounceMultiplier, collisionMask, terminateMask);

    public static Vector3 Reflect(Vector3 u, Vector3 n) => u - 2 * Vector3.Dot(n, u) * n;

    private bool MoveOnPath(Transform t, BulletPathDrawer drawer, ref Vector3 f, ref float flightTime, ref bool offPath, out RaycastHit h)
    {
        h = default;
        var points = drawer.points;
        var a = acceleration;
        var w = FirstArcAfter(points, flightTime);
        if (w < 0)
            w = 0;
        flightTime += Time.DeltaTime;
        var c = FirstArcAfter(points, flightTime);
        var start = t.Position;
        if (w == c)
        {
            var arc = points[w];
            var tau = flightTime - arc.startTime;
            var x = new Vector3(arc.start.X + arc.velocity.X * tau + a.X * tau * tau / 2, arc.start.Y + arc.velocity.Y * tau + a.Y * tau * tau / 2, arc.start.Z);
            var move = x - start;
            var dir = Vectors.Normalized(move);
            t.Position = x;
            t.Right = dir;
            if (!Physics.Raycast(start, dir, out var hit, move.Length(), collisionMask) || dir == Vector3.Zero)
            {
                f = arc.velocity + a * tau;
                return false;
            }
            if (MeetsOwnBounceEarly(arc, hit, flightTime))
                return BounceAtArcEnd(t, points, w, dir, ref f, ref flightTime, ref offPath, out h);
            offPath = true;
            t.Position = hit.Point;
            f = Reflect(arc.velocity + a * tau, hit.Normal) * bounceMultiplier;
            h = hit;
            return true;
        }
        var ended = points[w];
        if (BouncesOn(ended, out var collider))
        {
            var toEnd = ended.end - start;
            var dir = Vectors.Normalized(toEnd);
            if (dir == Vector3.Zero || collider.Raycast(new Ray(start, dir), toEnd.Length() + 0.2f, out _))
                return BounceAtArcEnd(t, points, w, dir, ref f, ref flightTime, ref offPath, out h);
        }
        offPath = true;
        flightTime -= Time.DeltaTime;
        return MoveOffPath(t, ref f, ref flightTime, out h);
    }

    /// <summary>Whether the arc ends on a bounce the flight can still make: on a collider that is there and still in the mask.</summary>
    private bool BouncesOn(in BulletMovePoint arc, [NotNullWhen(true)] out Collider? collider)
    {
        collider = arc.hit.Collider;
        return !arc.terminate && collider is { Exists: true, InWorld: true } && PhysicsLayers.Contains(collisionMask, collider.Layer);
    }

    /// <summary>
    /// The preview casts straight from sample to sample, while the bullet flies the curve between them, which bows out
    /// past that chord: within the last sample step of an arc the bullet can meet the arc's own bounce collider a hair
    /// before the preview did. That is the predicted bounce, not something in the way.
    /// </summary>
    private bool MeetsOwnBounceEarly(in BulletMovePoint arc, in RaycastHit hit, float flightTime) =>
        BouncesOn(arc, out var collider) && hit.Collider == collider && arc.endTime - flightTime <= BulletPathDrawerForce.sampleStep;

    /// <summary>
    /// The bounce that ends arc <paramref name="w"/>, where the preview put it: the bullet stands on the arc's end at its
    /// end time (the rest of the frame is dropped) and takes the velocity of the arc that follows, or after the last
    /// arc bounces once more by the free-flight rule and leaves the path. The arc that follows is the one after this
    /// bounce even when the frame's time would have reached past it too (two bounces in a corner, a frame apart): the
    /// next frame makes that bounce.
    /// </summary>
    private bool BounceAtArcEnd(Transform t, BulletMovePoint[] points, int w, Vector3 dir, ref Vector3 f, ref float flightTime, ref bool offPath, out RaycastHit h)
    {
        var ended = points[w];
        var next = FirstArcAfter(points, ended.endTime);
        h = ended.hit;
        t.Position = ended.end;
        if (dir != Vector3.Zero)
            t.Right = dir;
        flightTime = ended.endTime;
        if (next < 0)
        {
            offPath = true;
            f = Reflect(ended.velocity + acceleration * (ended.endTime - ended.startTime), ended.hit.Normal) * bounceMultiplier;
        }
        else
        {
            f = points[next].velocity;
        }
        return true;
    }

    private bool MoveOffPath(Transform t, ref Vector3 f, ref float flightTime, out RaycastHit h)
    {
        var dt = Time.DeltaTime;
        var start = t.Position;
        var move = f * dt;
        var dir = Vectors.Normalized(move);
        t.Position = start + move;
        if (dir != Vector3.Zero)
            t.Right = dir;
        flightTime += dt;
        if (dir != Vector3.Zero && Physics.Raycast(start, dir, out h, move.Length(), collisionMask))
        {
            t.Position = h.Point;
            f = Reflect(f, h.Normal) * bounceMultiplier;
            return true;
        }
        h = default;
        f += acceleration * dt;
        return false;
    }

    private static int FirstArcAfter(BulletMovePoint[] points, float time)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (time < points[i].endTime)
                return i;
        }
        return -1;
    }
}
