/*
 * Predicts the path of an aimed shot and leaves it in points, one entry per arc. Draw turns the
 * distance between muzzle and reticle into a launch speed, then calls DrawArc for arc after arc,
 * carrying the bounce point, the reflected velocity and the end time from one to the next. Once an
 * arc ends on a terminating layer, DrawNullArc fills the remaining entries. HighlightZombies marks
 * zombies along each stretch that was cast, and the hits and goal items are kept in two lists so
 * that MarkAgain can repeat the marks without casting.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>
/// The preview of a shot under constant acceleration: samples each arc in fixed steps, casts along it at least every
/// unit of arc length, bounces at the first hit, draws each arc as a ribbon and marks what the path would kill. While
/// neither the aim nor anything the casts could meet has changed, the path is kept and only its marks are made again.
/// </summary>
public sealed class BulletPathDrawerForce : BulletPathDrawer
{
    public const float sampleStep = 0.05f;
    /// <summary>
    /// With a step of 0.05 this lets one arc run for at most 200 * 0.05 = 10 seconds of flight.
    /// </summary>
    public const int samples = 200;
    public const float ribbonWidth = 0.25f;
    public const float shortestPull = 10;
    public const float longestPull = 30;
    public const int zombiesPerRay = 20;

    private readonly Bullet _bullet;
    private readonly ILevelPoints? _manager;
    private readonly PathRibbon[] _arcs;
    private readonly float _minVelocity;
    private readonly float _maxVelocity;
    private readonly Vector3 _acceleration;
    private readonly float _bounceMultiplier;
    private readonly int _collisionMask;
    private readonly int _terminateMask;

    /// <summary>
    /// These two lists belong to the kept path: a new path clears them first, and MarkAgain replays
    /// them as they stand.
    /// </summary>
    private readonly List<RaycastHit> _markedZombies = new();
    private readonly List<LevelGoalItem> _markedItems = new();
    private bool _visible = true;
    private bool _drawn;
    private Vector3 _drawnMuzzle;
    private Vector3 _drawnReticle;
    private int _drawnWorld;

    public BulletPathDrawerForce(Transform spawner, Bullet b, ILevelPoints? manager, Material? pathMaterial, int bounces, float minV, float maxV,
        Vector3 acceleration, float multiplier, int cMask, int tMask)
    {
        // The ribbons share one copy of the material, so changing its glow alters the whole
        // preview but not the material passed in.
        material = pathMaterial is null ? null : new Material(pathMaterial);
        _bullet = b;
        _manager = manager;
        _minVelocity = minV;
        _maxVelocity = maxV;
        _acceleration = acceleration;
        _bounceMultiplier = multiplier;
        _collisionMask = cMask;
        _terminateMask = tMask;
        // This counts arcs, so 3 gives up to three legs; a negative number gives none, and Draw
        // then leaves points empty.
        var n = Math.Max(0, bounces);
        _arcs = new PathRibbon[n];
        for (var i = 0; i < n; i++)
            _arcs[i] = new PathRibbon(spawner, samples, ribbonWidth, material);
        points = new BulletMovePoint[n];
    }

    public IReadOnlyList<PathRibbon> ribbons => _arcs;

    public override void Draw(Vector3 muzzlePosition, Vector3 reticlePosition)
    {
        // Hiding does not discard the kept path, so showing it again for the same aim needs no new
        // casts.
        if (!_visible)
            SetVisible(true);
        // The same aim in the same world gives the same path. Only its marks are made again, since they last a frame.
        var world = Physics.QueryVersion;
        if (_drawn && muzzlePosition == _drawnMuzzle && reticlePosition == _drawnReticle && world == _drawnWorld)
        {
            MarkAgain();
            return;
        }
        // Cleared until the new path is complete, so a draw that is cut short by an exception is
        // not taken for a finished one.
        _drawn = false;
        _markedZombies.Clear();
        _markedItems.Clear();
        // The pull grows from 0 at 10 units to 1 at 30 and is held there: a reticle 20 units away
        // gives 0.5, a speed halfway between the minimum and the maximum.
        var pull = Math.Clamp(((muzzlePosition - reticlePosition).Length() - shortestPull) / (longestPull - shortestPull), 0, 1);
        var dir = Vectors.Normalized(reticlePosition - muzzlePosition);
        var vel = dir * (_minVelocity + pull * (_maxVelocity - _minVelocity));
        var pos = muzzlePosition;
        for (var i = 0; i < points.Length; i++)
        {
            // A null arc is itself marked as terminating, so one terminating hit carries through
            // to the last entry.
            if (i > 0 && points[i - 1].terminate)
                points[i] = DrawNullArc(i, points[i - 1].endTime, pos, vel);
            else
                points[i] = DrawArc(i, i == 0 ? 0 : points[i - 1].endTime, ref pos, ref vel);
        }
        _drawn = true;
        // The version stored is the one read before the casts, so a change made during the draw
        // still forces a new path next time.
        _drawnMuzzle = muzzlePosition;
        _drawnReticle = reticlePosition;
        _drawnWorld = world;
    }

    private void MarkAgain()
    {
        // The stored hits go to the bullet's present nodes again, with no new ray.
        foreach (var hit in _markedZombies)
        {
            foreach (var node in _bullet.zombieNodes)
                node?.PathIntersect(_manager, hit);
        }
        foreach (var item in _markedItems)
            _manager?.TargetGoalItem(item);
    }

    public override void SetVisible(bool visible)
    {
        _visible = visible;
        foreach (var arc in _arcs)
            arc.SetVisible(visible);
    }

    private BulletMovePoint DrawArc(int i, float startTime, ref Vector3 pos, ref Vector3 vel)
    {
        var ribbon = _arcs[i];
        var s0 = pos;
        var entry = vel;
        var origin = pos;
        float t0 = 0, sinceCast = 0, step = 0;
        var prev = s0;
        var a = _acceleration;
        var last = ribbon.length - 1;
        var result = new BulletMovePoint { start = s0, velocity = entry, startTime = startTime };
        // Pass k computes the position at (k + 1) * 0.05 seconds but writes the one before it to
        // ribbon point k, so point 0 is the start of the arc.
        for (var k = 0; k < samples; k++)
        {
            var t = (k + 1) * sampleStep;
            // Position is start + velocity * t + acceleration * t² / 2, worked out from the arc's
            // start each time so that errors don't add up; z stays that of the start.
            var s = new Vector3(s0.X + vel.X * t + a.X * t * t / 2, s0.Y + vel.Y * t + a.Y * t * t / 2, s0.Z);
            var seg = (s - prev).Length();
            sinceCast += seg;
            // Slow samples are gathered into one cast: at 8 units a second with no acceleration
            // the steps are 0.4, so the third, at 1.2, casts.
            if (sinceCast > 1)
            {
                var c = Vectors.Normalized(s - origin);
                if (Physics.Raycast(origin, c, out var hit, sinceCast, _collisionMask))
                {
                    pos = hit.Point;
                    // The hit time is interpolated within the stretch: from t0 = 0.5 to t = 0.55,
                    // a hit 0.6 along a length of 1.2 gives 0.525.
                    var th = t0 + hit.Distance / sinceCast * (t - t0);
                    var w = new Vector3(vel.X + a.X * th, vel.Y + a.Y * th, 0);
                    var n = hit.Normal;
                    // This mirrors the velocity about the surface: with normal (0, 1, 0) and
                    // velocity (3, -4, 0), q is 8 and the result (3, 4, 0), before the bounce
                    // multiplier scales it.
                    var q = -2 * (n.X * w.X + n.Y * w.Y);
                    vel = new Vector3(w.X + n.X * q, w.Y + n.Y * q, n.Z * q) * _bounceMultiplier;
                    // A hit on the last sample puts the bounce point on the ribbon's last point, never past its end.
                    var bounceIndex = Math.Min(k + 1, last);
                    if (bounceIndex > k)
                        ribbon.SetSegment(k, prev, Vectors.Normalized(s - prev), step);
                    ribbon.SetSegment(bounceIndex, hit.Point, Vectors.Normalized(s - prev), hit.Distance);
                    HighlightZombies(new Ray(origin, c), hit.Distance + 0.1f);
                    result.hit = hit;
                    result.terminate = hit.Collider is { } collider && PhysicsLayers.Contains(_terminateMask, collider.Layer);
                    // The collider may sit on a child of the goal item, so the parents are
                    // searched too.
                    if (hit.Collider?.Object.GetInParent<LevelGoalItem>() is { } item)
                    {
                        _markedItems.Add(item);
                        _manager?.TargetGoalItem(item);
                    }
                    result.end = hit.Point;
                    result.endTime = startTime + th;
                    ribbon.ApplySegmentChanges(bounceIndex + 1);
                    return result;
                }
                HighlightZombies(new Ray(origin, c), sinceCast + 0.05f);
                origin = s;
                t0 = t;
                sinceCast = 0;
            }
            ribbon.SetSegment(k, prev, Vectors.Normalized(s - prev), step);
            if (k == samples - 1)
            {
                result.end = s;
                result.endTime = startTime + samples * sampleStep;
                result.terminate = false;
                result.hit = default;
                ribbon.ApplySegmentChanges(samples);
                return result;
            }
            step = seg;
            prev = s;
        }
        return result;
    }

    private BulletMovePoint DrawNullArc(int i, float startTime, Vector3 pos, Vector3 vel)
    {
        // One point with the rest collapsed onto it gives a ribbon of no length, which wipes what
        // an earlier path drew there.
        _arcs[i].SetSegment(0, Vector3.Zero, Vector3.Zero, 0);
        _arcs[i].ApplySegmentChanges(1);
        return new BulletMovePoint { start = pos, end = pos, velocity = vel, startTime = startTime, endTime = startTime, terminate = true };
    }

    /// <summary>Marks the zombies along a ray, passing through each to the next behind it.</summary>
    private void HighlightZombies(Ray ray, float distance)
    {
        var origin = ray.Origin;
        for (var n = 0; n < zombiesPerRay && distance > 0; n++)
        {
            if (!Physics.Raycast(origin, ray.Direction, out var hit, distance, 1 << Zombie.DEFAULT_LAYER))
                return;
            _markedZombies.Add(hit);
            foreach (var node in _bullet.zombieNodes)
                node?.PathIntersect(_manager, hit);
            // Starting again 0.1 past the hit lets the ray leave that surface, and the same 0.1
            // comes off the distance: 3 units with a hit at 1 leave 1.9.
            origin = hit.Point + ray.Direction * 0.1f;
            distance -= hit.Distance + 0.1f;
        }
    }
}
