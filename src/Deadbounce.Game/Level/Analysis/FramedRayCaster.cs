/*
 * Wraps another caster and adds boxes to it: Raycast asks the wrapped caster first, then lets
 * HitBox replace that result with a nearer wall. ForArea derives the two walls from the level
 * settings, and LevelAnalysis calls it once per area, so the firing points of an area share one
 * instance. The walls are flat boxes in X and Y.
 */
using System.Numerics;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>
/// The level's colliders plus the two side walls of one framed play area, as the camera framing places them: shots that
/// leave the screen sideways bounce back as they do in play.
/// </summary>
public sealed class FramedRayCaster : IRayCaster
{
    public const int sideWallLayer = 15;

    private readonly IRayCaster _level;
    private readonly (Vector2 min, Vector2 max)[] _walls;

    public FramedRayCaster(IRayCaster level, params (Vector2 min, Vector2 max)[] walls)
    {
        _level = level;
        _walls = walls;
    }

    /// <summary>The side walls of the screen framed on area <paramref name="area"/>'s firing column.</summary>
    public static FramedRayCaster ForArea(IRayCaster level, LevelBaseSettings s, int area)
    {
        var column = GridUtils.PositionAtPoint(s.width, s.height, new GridPoint(area * s.segmentWidth + 1, 0), s.scale).X;
        var halfWidth = s.physicalPlayAreaWidth / 2f;
        // Puts the left screen edge one and a half cells left of the firing column. The walls are
        // one cell thick and centred half a cell outside the edges, so their inner faces lie on
        // the edges. With scale 2 and width 22, the faces are at column - 3 and column + 19.
        var centre = column + halfWidth - 1.5f * s.scale;
        var offset = halfWidth + s.scale / 2f;
        var half = new Vector2(s.scale / 2f, s.physicalPlayAreaHeight / 2f);
        var left = new Vector2(centre - offset, 0);
        var right = new Vector2(centre + offset, 0);
        return new FramedRayCaster(level, (left - half, left + half), (right - half, right + half));
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float distance, out Vector3 point, out Vector3 normal)
    {
        var hit = _level.Raycast(origin, direction, maxDistance, layerMask, out distance, out point, out normal);
        if ((layerMask & (1 << sideWallLayer)) == 0)
            return hit;
        var d = Vector2.Normalize(new Vector2(direction.X, direction.Y));
        var o = new Vector2(origin.X, origin.Y);
        foreach (var (min, max) in _walls)
        {
            // A wall wins only when strictly nearer than the level's hit; distance is compared
            // only after a hit, since it measures nothing after a miss.
            if (!HitBox(o, d, min, max, out var t, out var n) || t > maxDistance || (hit && t >= distance))
                continue;
            hit = true;
            distance = t;
            point = new Vector3(o + d * t, origin.Z);
            normal = new Vector3(n, 0);
        }
        return hit;
    }

    /// <summary>
    /// Intersects the ray with the X and Y slabs of the box: the latest entry and the earliest exit
    /// bound the stretch inside, and the face of the latest entry gives the normal. From (0, 0)
    /// along (1, 0), a box from (3, -2) to (4, 2) gives t = 3 and normal (-1, 0).
    /// </summary>
    private static bool HitBox(Vector2 o, Vector2 d, Vector2 min, Vector2 max, out float t, out Vector2 normal)
    {
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        normal = Vector2.Zero;
        t = 0;
        for (var axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi)
                    return false;
                continue;
            }
            float a = (lo - oa) / da, b = (hi - oa) / da;
            var n = axis == 0 ? new Vector2(-1, 0) : new Vector2(0, -1);
            if (a > b)
            {
                (a, b) = (b, a);
                n = -n;
            }
            if (a > enter)
            {
                enter = a;
                normal = n;
            }
            exit = MathF.Min(exit, b);
        }
        // A ray never hits a box it starts inside or on.
        if (enter > exit || enter <= 1e-5f)
            return false;
        t = enter;
        return true;
    }
}
