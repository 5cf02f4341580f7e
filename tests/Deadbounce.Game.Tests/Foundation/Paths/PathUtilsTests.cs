/*
 * Checks the spline helpers, which work on points whose W holds the moment, from 0 to 1, at which
 * the path reaches them. A test usually lets ComputePointTimes fill in W, by length or along one
 * axis, and then samples the path with PointOnPath or MeasureLength. The closed ring and
 * CreateSmoothedPath take plain Vector3 points without times. Float results are compared within
 * tolerances.
 */
using System.Numerics;
using Deadbounce.Game.Foundation.Paths;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Paths;

public class PathUtilsTests
{
    /// <summary>
    /// Builds a new array per call, because ComputePointTimes writes the times into the array it is
    /// given.
    /// </summary>
    private static Vector4[] Curve() =>
        [new(0, 0, 0, 0), new(1, 2, 0, 0), new(3, 2, 0, 0), new(4, 0, 0, 0), new(6, -1, 0, 0)];

    [Theory]
    [InlineData(PathOrientation.DISTANCE)]
    [InlineData(PathOrientation.X)]
    public void The_spline_passes_through_its_points_at_their_times(PathOrientation orientation)
    {
        var points = PathUtils.ComputePointTimes(Curve(), orientation);

        Assert.Equal(0, points[0].W);
        Assert.Equal(1, points[^1].W, 5);
        for (var i = 0; i < points.Length; i++)
        {
            var on = PathUtils.PointOnPath(points, points[i].W);
            Assert.True(Vector3.Distance(new Vector3(points[i].X, points[i].Y, points[i].Z), on) < 1e-4f, $"point {i}: {on}");
        }
    }

    [Fact]
    public void X_times_follow_the_horizontal_distance()
    {
        var points = PathUtils.ComputePointTimes(Curve(), PathOrientation.X);

        // The horizontal steps are 1, 2, 1 and 2, six in all, so the running sums 0, 1, 3, 4 and 6
        // are divided by 6.
        Assert.Equal([0f, 1 / 6f, 3 / 6f, 4 / 6f, 1f], points.Select(p => p.W), new FloatComparer(1e-6f));
        // Only Y counts here: steps of 1 and 3 out of 4 give 0.25, and the swing of 5 along X has
        // no effect.
        var vertical = PathUtils.ComputePointTimes([new(0, 0, 0, 0), new(5, 1, 0, 0), new(0, 4, 0, 0)], PathOrientation.Y);
        Assert.Equal([0f, 0.25f, 1f], vertical.Select(p => p.W), new FloatComparer(1e-6f));
    }

    [Fact]
    public void Distance_times_spread_a_straight_path_by_its_length()
    {
        Vector4[] points = [new(0, 0, 0, 0), new(1, 0, 0, 0), new(4, 0, 0, 0)];

        // The result is ignored on purpose; the asserts read the times from the caller's own
        // array.
        PathUtils.ComputePointTimes(points, PathOrientation.DISTANCE);

        Assert.Equal(0.25f, points[1].W, 2);
        Assert.Equal(4, PathUtils.MeasureLength(points, 0.01f), 1);
    }

    [Fact]
    public void A_closed_path_is_smooth_across_its_join()
    {
        // Repeating the first point at the end is what closes the ring.
        Vector3[] ring = [new(1, 0, 0), new(0, 1, 0), new(-1, 0, 0), new(0, -1, 0), new(1, 0, 0)];

        var justAfter = PathUtils.PointOnPath(ring, 0.001f);
        var justBefore = PathUtils.PointOnPath(ring, 0.999f);

        // Tangents through the join point vertically on both sides.
        Assert.True(justAfter.Y > 0 && justBefore.Y < 0);
        Assert.Equal(justAfter.X, justBefore.X, 3);
    }

    [Fact]
    public void Too_few_points_or_a_bad_index_give_zero_with_a_warning()
    {
        using var log = new LogCapture();

        Assert.Equal(Vector3.Zero, PathUtils.PointOnPath([new Vector4(5, 5, 5, 0)], 0.5f));
        // Index 4 names the last of the five points, which has no next point to run towards.
        Assert.Equal(Vector3.Zero, PathUtils.PointOnPath(Curve(), 4, 0.5f));

        Assert.Equal(["Points not long enough", "Point index out of range"], log.Warnings);
    }

    [Fact]
    public void CreateSmoothedPath_resamples_evenly_by_length_and_keeps_the_ends()
    {
        // Four points at 0, 30, 60 and 90 degrees on a circle of radius 10.
        var points = Enumerable.Range(0, 4)
            .Select(i => new Vector3(10 * MathF.Cos(i * MathF.PI / 6), 10 * MathF.Sin(i * MathF.PI / 6), 0))
            .ToArray();

        var smoothed = PathUtils.CreateSmoothedPath(points, 6);

        Assert.Equal(points[0], smoothed[0]);
        Assert.Equal(points[^1], smoothed[^1]);
        // A quarter circle of 15.71 split into five gaps gives 3.14 each. The straight distance
        // between neighbours is slightly shorter than the arc (about 3.13), so the range allows
        // more below than above.
        var arc = 10 * MathF.PI / 2 / 5;
        for (var i = 1; i < smoothed.Length; i++)
            Assert.InRange(Vector3.Distance(smoothed[i - 1], smoothed[i]), arc - 0.05f, arc + 0.02f);
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
