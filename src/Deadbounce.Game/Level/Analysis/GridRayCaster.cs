/*
 * Walks a ray cell by cell through the block grid and reports the first solid shape it enters.
 * Raycast shifts the ray into grid coordinates, EnterGrid finds where it meets the grid's bounds,
 * and HitCell tests each filled cell against the outline that Polygon builds. Cells come in the
 * order the ray crosses them, so the first hit is the nearest. HitCell and Polygon share the
 * _polygon buffer, so one instance must handle one ray at a time.
 */
using System.Numerics;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Analysis;

/// <summary>
/// Rays against a block grid at one unit per cell, centred on the origin: solid cells are boxes, slopes are their solid
/// half. Stands in for the physics colliders where there is no scene, as in the bake.
/// </summary>
public sealed class GridRayCaster : IRayCaster
{
    public const int levelLayer = 0;

    /// <summary>
    /// An entry must lie further along the ray than this to count as a hit, so a ray that starts on
    /// the face it just bounced off does not hit that face again.
    /// </summary>
    private const float Epsilon = 1e-5f;

    private readonly Grid _grid;
    private readonly Vector2[] _polygon = new Vector2[4];

    public GridRayCaster(Grid grid)
    {
        _grid = grid;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0;
        point = normal = Vector3.Zero;
        var d = new Vector2(direction.X, direction.Y);
        if ((layerMask & (1 << levelLayer)) == 0 || d.LengthSquared() < 1e-12f)
            return false;
        d = Vector2.Normalize(d);
        // Grid-local coordinates with cell (0, 0) covering [0, 1) × [0, 1).
        var o = new Vector2(origin.X + _grid.width / 2f, origin.Y + _grid.height / 2f);
        if (!EnterGrid(o, d, maxDistance, out var t))
            return false;
        var p = o + d * t;
        // A ray that enters on the right or top border has p.X equal to the width or p.Y to the
        // height, one past the last cell; the clamp brings it back inside.
        int x = Math.Clamp((int)MathF.Floor(p.X), 0, _grid.width - 1), y = Math.Clamp((int)MathF.Floor(p.Y), 0, _grid.height - 1);
        int stepX = d.X > 0 ? 1 : -1, stepY = d.Y > 0 ? 1 : -1;
        var deltaX = d.X == 0 ? float.PositiveInfinity : 1 / MathF.Abs(d.X);
        var deltaY = d.Y == 0 ? float.PositiveInfinity : 1 / MathF.Abs(d.Y);
        // nextX and nextY are the distances from the origin to the next grid line on each axis,
        // deltaX and deltaY those between lines. With o.X = 2.25 and d.X = 0.5, nextX is 1.5 and
        // deltaX 2. An axis the ray does not move along has infinity and is never stepped.
        var nextX = d.X == 0 ? float.PositiveInfinity : ((d.X > 0 ? x + 1 : x) - o.X) / d.X;
        var nextY = d.Y == 0 ? float.PositiveInfinity : ((d.Y > 0 ? y + 1 : y) - o.Y) / d.Y;
        while (x >= 0 && y >= 0 && x < _grid.width && y < _grid.height && t <= maxDistance)
        {
            var shape = _grid.gridSpaces[x + _grid.width * y];
            if (shape != GridSpaceOrientation.None && HitCell(x, y, shape, o, d, maxDistance, out var hitT, out var n))
            {
                distance = hitT;
                var hit = o + d * hitT;
                point = new Vector3(hit.X - _grid.width / 2f, hit.Y - _grid.height / 2f, origin.Z);
                normal = new Vector3(n, 0);
                return true;
            }
            if (nextX < nextY)
            {
                t = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else
            {
                t = nextY;
                nextY += deltaY;
                y += stepY;
            }
        }
        return false;
    }

    private bool EnterGrid(Vector2 o, Vector2 d, float max, out float t)
    {
        float t0 = 0, t1 = max;
        t = 0;
        if (!Clip(o.X, d.X, 0, _grid.width, ref t0, ref t1) || !Clip(o.Y, d.Y, 0, _grid.height, ref t0, ref t1))
            return false;
        t = t0;
        return true;
    }

    /// <summary>
    /// Narrows t0 to t1 to the part of the ray where this coordinate lies between min and max, and
    /// fails when nothing is left. For o = -2, d = 1 and bounds 0 to 10, that part is 2 to 12.
    /// </summary>
    private static bool Clip(float o, float d, float min, float max, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f)
            return o >= min && o <= max;
        float a = (min - o) / d, b = (max - o) / d;
        if (a > b)
            (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }

    /// <summary>Clips the ray against the cell's convex shape; a hit needs an entry after the start.</summary>
    private bool HitCell(int x, int y, GridSpaceOrientation shape, Vector2 o, Vector2 d, float max, out float t, out Vector2 normal)
    {
        var count = Polygon(x, y, shape);
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        normal = Vector2.Zero;
        t = 0;
        for (var i = 0; i < count; i++)
        {
            var a = _polygon[i];
            var b = _polygon[(i + 1) % count];
            var edge = b - a;
            // The corners run counter-clockwise, so this normal points out of the shape: the
            // bottom edge (1, 0) gives (0, -1). A negative denom therefore means that the ray
            // enters through this edge, a positive one that it leaves.
            var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var denom = Vector2.Dot(n, d);
            var dist = Vector2.Dot(n, o - a);
            if (MathF.Abs(denom) < 1e-12f)
            {
                if (dist > 0)
                    return false;
                continue;
            }
            var tt = -dist / denom;
            if (denom < 0)
            {
                if (tt > tEnter)
                {
                    tEnter = tt;
                    normal = n;
                }
            }
            else
                tExit = MathF.Min(tExit, tt);
        }
        if (tEnter > tExit || tEnter <= Epsilon || tEnter > max)
            return false;
        t = tEnter;
        return true;
    }

    /// <summary>The cell's solid shape, counter-clockwise.</summary>
    private int Polygon(int x, int y, GridSpaceOrientation shape)
    {
        Vector2 bl = new(x, y), br = new(x + 1, y), tr = new(x + 1, y + 1), tl = new(x, y + 1);
        if (!GridOrientationUtils.CheckAngled(shape))
        {
            (_polygon[0], _polygon[1], _polygon[2], _polygon[3]) = (bl, br, tr, tl);
            return 4;
        }
        // Each slope is a triangle of three cell corners; the cases leave out top left, top right,
        // bottom left and bottom right in turn. All keep the counter-clockwise order that HitCell
        // depends on.
        switch (((int)shape - 40) % 4)
        {
            case 0: (_polygon[0], _polygon[1], _polygon[2]) = (bl, br, tr); break;
            case 1: (_polygon[0], _polygon[1], _polygon[2]) = (bl, br, tl); break;
            case 2: (_polygon[0], _polygon[1], _polygon[2]) = (br, tr, tl); break;
            default: (_polygon[0], _polygon[1], _polygon[2]) = (bl, tr, tl); break;
        }
        return 3;
    }
}
