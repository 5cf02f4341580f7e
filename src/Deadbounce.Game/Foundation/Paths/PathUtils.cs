/*
 * Turns control points into a smooth curve and measures or resamples it. ComputePointTimes fills
 * in w first; the Vector4 methods rely on those times, while the Vector3 overloads make evenly
 * timed copies themselves. A lookup by time picks a segment, Neighbour supplies the points on
 * either side of it, and InterpPoint evaluates the curve. MeasureLength, CreateSmoothedPath and
 * RetimeByLength sample that same evaluation and add up chords. No state is kept between calls,
 * but ComputePointTimes changes the caller's array.
 */
using System.Numerics;
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Foundation.Paths;

/// <summary>
/// A cubic spline through points that carry their time (0 to 1) in w, with length measuring and
/// even resampling. Tangents weigh the neighbours by the time spans, so uneven timing stays smooth.
/// </summary>
public static class PathUtils
{
    /// <summary>
    /// Time covered by one measuring chord, so a segment spanning 0.25 gets about 50 chords.
    /// </summary>
    private const float TimingStep = 0.005f;
    /// <summary>
    /// New times change the tangents and so the lengths just measured, which is why the timing is
    /// repeated.
    /// </summary>
    private const int TimingRounds = 3;
    /// <summary>
    /// Compared with a squared distance, so ends within 0.00001 units count as joined.
    /// </summary>
    private const float ClosedJoinSqrDistance = 1e-10f;

    /// <summary>Writes each point's time into its w and returns the same array.</summary>
    public static Vector4[] ComputePointTimes(Vector4[] points, PathOrientation orientation)
    {
        var n = points.Length;
        if (n < 2)
        {
            Log.Warning("Points not long enough");
            return points;
        }
        if (orientation == PathOrientation.DISTANCE)
        {
            // Even times come first because RetimeByLength already needs times for its tangents
            // and chord counts.
            for (var i = 0; i < n; i++)
                points[i].W = i / (float)(n - 1);
            for (var round = 0; round < TimingRounds; round++)
                RetimeByLength(points);
            return points;
        }
        var reached = new float[n];
        for (var i = 1; i < n; i++)
        {
            // Absolute movement keeps the times from decreasing when the path turns back: X values
            // 0, 3, 1 reach 0, 3, 5 and get times 0, 0.6, 1.
            var delta = orientation == PathOrientation.X ? points[i].X - points[i - 1].X : points[i].Y - points[i - 1].Y;
            reached[i] = reached[i - 1] + MathF.Abs(delta);
        }
        // With no movement along the chosen axis, even times replace a division by zero.
        for (var i = 0; i < n; i++)
            points[i].W = reached[n - 1] > 0 ? reached[i] / reached[n - 1] : i / (float)(n - 1);
        return points;
    }

    /// <summary>The point at time t of timed points.</summary>
    public static Vector3 PointOnPath(Vector4[] points, float t)
    {
        if (points.Length < 2)
        {
            Log.Warning("Points not long enough");
            return Vector3.Zero;
        }
        // Takes the segment ending at the first point whose time is at least t, so times must
        // ascend and t must not exceed the last. With times 0, 0.6, 1, a t of 0.8 gives segment 1
        // and local time 0.5.
        var segment = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if (points[i].W >= t)
            {
                segment = i - 1;
                break;
            }
        }
        var span = points[segment + 1].W - points[segment].W;
        // Two points sharing one time leave no span to divide by, so the segment's first point is
        // used.
        var local = span > 0 ? (t - points[segment].W) / span : 0;
        return PointOnPath(points, segment, local);
    }

    /// <summary>The point at time t of untimed points, which are spread evenly in time.</summary>
    public static Vector3 PointOnPath(Vector3[] points, float t) => PointOnPath(EvenlyTimed(points), t);

    /// <summary>The point at local time t (0 to 1) of segment pointIndex, which runs from that point to the next.</summary>
    public static Vector3 PointOnPath(Vector4[] points, int pointIndex, float t)
    {
        if (points.Length < 2)
        {
            Log.Warning("Points not long enough");
            return Vector3.Zero;
        }
        if (pointIndex < 0 || pointIndex >= points.Length - 1)
        {
            Log.Warning("Point index out of range");
            return Vector3.Zero;
        }
        var p1 = points[pointIndex];
        var p2 = points[pointIndex + 1];
        var p0 = Neighbour(points, pointIndex, -1);
        var p3 = Neighbour(points, pointIndex + 1, 1);
        return InterpPoint(p0, p1, p2, p3, t);
    }

    /// <summary>Hermite segment from p1 to p2 whose tangents come from the neighbours, scaled by the time spans.</summary>
    public static Vector3 InterpPoint(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        var span = p2.W - p1.W;
        var a = Xyz(p0);
        var b = Xyz(p1);
        var c = Xyz(p2);
        var d = Xyz(p3);
        // The chord between the neighbours is scaled to this segment's share of their time span.
        // With even times the share is one half; without a positive span the segment's own chord
        // serves.
        var m1 = p2.W - p0.W > 0 ? (c - a) * (span / (p2.W - p0.W)) : c - b;
        var m2 = p3.W - p1.W > 0 ? (d - b) * (span / (p3.W - p1.W)) : c - b;
        var t2 = t * t;
        var t3 = t2 * t;
        // The weights give exactly b at t = 0 and c at t = 1, so the curve passes through its
        // control points.
        return b * (2 * t3 - 3 * t2 + 1) + m1 * (t3 - 2 * t2 + t) + c * (-2 * t3 + 3 * t2) + m2 * (t3 - t2);
    }

    /// <summary>Sum of chords over time steps of precision.</summary>
    public static float MeasureLength(Vector4[] points, float precision)
    {
        // A step of zero or less would keep the loop below from ever reaching 1.
        if (points.Length < 2 || precision <= 0)
            return 0;
        var length = 0f;
        var previous = PointOnPath(points, 0);
        for (var t = precision; t < 1; t += precision)
        {
            var next = PointOnPath(points, t);
            length += Vector3.Distance(previous, next);
            previous = next;
        }
        // The last chord covers what the steps leave over: with precision 0.3, the stretch from
        // 0.9 to 1.
        return length + Vector3.Distance(previous, PointOnPath(points, 1));
    }

    /// <summary>Resamples the path into count points spaced evenly by length, keeping the first and last.</summary>
    public static Vector3[] CreateSmoothedPath(Vector4[] points, int count)
    {
        if (points.Length < 2 || count < 2)
        {
            Log.Warning("Points not long enough");
            return [];
        }
        // Gives about 100 samples per requested point: a count of 10 steps by 0.001.
        var step = 0.01f / count;
        var samples = new List<Vector3> { PointOnPath(points, 0) };
        // Runs parallel to samples: reached[i] is the length travelled up to samples[i].
        var reached = new List<float> { 0 };
        for (var t = step; t < 1; t += step)
        {
            var sample = PointOnPath(points, t);
            reached.Add(reached[^1] + Vector3.Distance(samples[^1], sample));
            samples.Add(sample);
        }
        // Added on its own because the stepped times stop short of 1.
        var end = PointOnPath(points, 1);
        reached.Add(reached[^1] + Vector3.Distance(samples[^1], end));
        samples.Add(end);

        var total = reached[^1];
        var smoothed = new Vector3[count];
        smoothed[0] = samples[0];
        smoothed[count - 1] = end;
        // Only moves forward, since the wanted lengths grow with i; one pass over the samples
        // serves the whole result.
        var s = 1;
        for (var i = 1; i < count - 1; i++)
        {
            var wanted = total * i / (count - 1);
            while (s < reached.Count - 1 && reached[s] < wanted)
                s++;
            var gap = reached[s] - reached[s - 1];
            // Places the point between two samples by length: wanted 2.5 between 2.4 and 2.6 gives
            // 0.5. Coinciding samples give 0.
            var f = gap > 0 ? (wanted - reached[s - 1]) / gap : 0;
            smoothed[i] = Vector3.Lerp(samples[s - 1], samples[s], f);
        }
        return smoothed;
    }

    public static Vector3[] CreateSmoothedPath(Vector3[] points, int count) => CreateSmoothedPath(EvenlyTimed(points), count);

    /// <summary>
    /// Measures the whole path on the old times before writing new ones; changing w midway would
    /// alter the tangents of segments still to be measured.
    /// </summary>
    private static void RetimeByLength(Vector4[] points)
    {
        var n = points.Length;
        var reached = new float[n];
        for (var k = 0; k < n - 1; k++)
        {
            // At least one chord is measured, even where two points share a time.
            var steps = Math.Max(1, (int)MathF.Ceiling((points[k + 1].W - points[k].W) / TimingStep));
            var previous = Xyz(points[k]);
            var length = 0f;
            for (var j = 1; j <= steps; j++)
            {
                var next = PointOnPath(points, k, j / (float)steps);
                length += Vector3.Distance(previous, next);
                previous = next;
            }
            reached[k + 1] = reached[k] + length;
        }
        var total = reached[n - 1];
        // When the points all coincide there is no length to share out, so the existing times
        // stay.
        if (total <= 0)
            return;
        for (var i = 0; i < n; i++)
            points[i].W = reached[i] / total;
    }

    private static Vector4 Neighbour(Vector4[] points, int index, int direction)
    {
        var n = points.Length;
        var target = index + direction;
        if (target >= 0 && target < n)
            return points[target];
        if (IsClosed(points))
        {
            // Across the join: the point before the last, or after the first, shifted in time by a whole run.
            var across = direction < 0 ? points[n - 2] : points[1];
            // Keeps time running on across the join: with times 0, 0.3, 0.7, 1, the point before
            // the first gets -0.3 and the one after the last 1.3. Vector4 is a value type, so the
            // array is untouched.
            across.W += direction < 0 ? -1 : 1;
            return across;
        }
        var end = points[index];
        var inner = points[index - direction];
        // Mirrors the inner point through the end, time included: an end at X 0, time 0 with an
        // inner point at X 2, time 0.25 gives X -2, time -0.25. The end tangent then equals the
        // segment's own chord.
        return end - (inner - end);
    }

    private static bool IsClosed(Vector4[] points) =>
        points.Length > 2 && Vector3.DistanceSquared(Xyz(points[0]), Xyz(points[^1])) <= ClosedJoinSqrDistance;

    private static Vector4[] EvenlyTimed(Vector3[] points)
    {
        var timed = new Vector4[points.Length];
        // A lone point gets time 0, which avoids dividing by zero.
        for (var i = 0; i < points.Length; i++)
            timed[i] = new Vector4(points[i], points.Length > 1 ? i / (float)(points.Length - 1) : 0);
        return timed;
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
