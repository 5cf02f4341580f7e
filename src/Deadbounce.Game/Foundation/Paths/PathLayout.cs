using System.Numerics;
using Deadbounce.Game.Foundation.Maths;

namespace Deadbounce.Game.Foundation.Paths;

/// <summary>
/// An editable 2D polyline in local space. The level-select map lays its buttons along it evenly
/// by arc length and snaps dragged points onto it.
/// </summary>
public class PathLayout
{
    private const float MinimumScale = 0.1f;
    private const float MaximumScale = 100;
    private const float NearlyZero = 1e-5f;
    private const int MinimumPointCount = 3;

    private float _scale = 1;
    private Vector2[] _points = [new(0, 0), new(1, 0), new(2, 0)];

    public float scale
    {
        get => _scale;
        set => _scale = Math.Clamp(value, MinimumScale, MaximumScale);
    }

    public Vector2[] points
    {
        get => _points;
        set => _points = value;
    }

    public int pointCount => _points.Length;

    public Vector2 this[int i]
    {
        get => _points[i];
        set => _points[i] = value;
    }

    /// <summary>Count world points spaced evenly by arc length, the first at the start and the last at the end.</summary>
    public Vector2[] PlacePoints(int count)
    {
        var placed = new Vector2[count];
        var step = MeasureLength() / (count - 1);
        var d = 0f;
        var k = 1;
        for (var j = 0; j < count - 1; j++)
        {
            while (k < _points.Length - 1 && d > SegmentLength(k))
            {
                d -= SegmentLength(k);
                k++;
            }
            placed[j] = _points[k - 1] + SegmentDirection(k) * d;
            d += step;
        }
        placed[count - 1] = _points[^1];
        TransformPoints(placed);
        return placed;
    }

    /// <summary>The nearest point of the polyline; on a tie the earlier segment wins.</summary>
    public Vector2 ClosestPointOnPath(Vector2 point)
    {
        var local = WorldToLocal(point);
        var best = _points[0];
        var bestDistance = Vector2.DistanceSquared(best, local);
        for (var k = 1; k < _points.Length; k++)
        {
            var candidate = VectorUtils.ClosestPointOnLine2D(_points[k - 1], _points[k], local);
            var distance = Vector2.DistanceSquared(candidate, local);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return LocalToWorld(best);
    }

    public float MeasureLength()
    {
        var length = 0f;
        for (var k = 1; k < _points.Length; k++)
            length += SegmentLength(k);
        return length;
    }

    public void TransformPoints(Vector2[] p)
    {
        for (var i = 0; i < p.Length; i++)
            p[i] = LocalToWorld(p[i]);
    }

    /// <summary>Continues the last segment's direction by two scale units.</summary>
    public void AddPoint()
    {
        var last = _points[^1];
        var direction = _points.Length > 1 ? SegmentDirection(_points.Length - 1) : Vector2.Zero;
        _points = [.. _points, last + direction * (2 * _scale)];
    }

    public void RemovePoint()
    {
        if (_points.Length > MinimumPointCount)
            _points = _points[..^1];
    }

    protected virtual Vector2 LocalToWorld(Vector2 local) => local;

    protected virtual Vector2 WorldToLocal(Vector2 world) => world;

    private float SegmentLength(int k) => Vector2.Distance(_points[k - 1], _points[k]);

    private Vector2 SegmentDirection(int k)
    {
        var delta = _points[k] - _points[k - 1];
        var length = delta.Length();
        return length > NearlyZero ? delta / length : Vector2.Zero;
    }
}
