/*
 * Checks the vector helpers of VectorUtils with small inputs whose results can be worked out by
 * hand. The cases concentrate on the edges: ties in rounding, segments without length, parallel
 * lines, swapped limits, empty point lists and points that coincide. The helpers are static, and
 * the random test passes in its own generators, so these tests need no shared runtime.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Foundation.Maths;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Maths;

public class VectorUtilsTests
{
    /// <summary>
    /// 1.23456 at two places becomes 123.456, rounds to 123 and returns as 1.23. 0.125 becomes
    /// 12.5, a tie, and goes down to the even 12.
    /// </summary>
    [Theory]
    [InlineData(1.23456f, 2, 1.23f)]
    [InlineData(1.23456f, 1, 1.2f)]
    [InlineData(1.23456f, 3, 1.235f)]
    [InlineData(-7.891f, 0, -8f)]
    [InlineData(0.125f, 2, 0.12f)] // a half goes to even
    public void Round_to_places_scales_by_ten_to_that_power(float value, int places, float expected)
    {
        // Y gets the negated value to show that rounding is symmetrical about zero.
        var rounded = VectorUtils.Round(new Vector3(value, -value, 0), places);

        Assert.Equal(expected, rounded.X, 5);
        Assert.Equal(-expected, rounded.Y, 5);
    }

    [Fact]
    public void Whole_rounding_sends_halves_to_even()
    {
        // Ties go to the even neighbour, so 1.5 and 2.5 both become 2, and 0.5 becomes 0.
        Assert.Equal(new Vector3(0, 2, 2), VectorUtils.Round(new Vector3(0.5f, 1.5f, 2.5f)));
        VectorUtils.RoundToInt(new Vector3(-0.5f, 3.5f, 4.4f), out var x, out var y, out var z);
        Assert.Equal((0, 4, 4), (x, y, z));
    }

    /// <summary>
    /// The segment runs from (0, 0) to (2, 0). Points beyond either end snap to that end, and (1,
    /// 5) drops straight down to (1, 0).
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 2f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(1f, 5f, 1f, 0f)]
    public void ClosestPointOnLine2D_stays_on_the_segment(float px, float py, float ex, float ey)
    {
        var closest = VectorUtils.ClosestPointOnLine2D(new Vector2(0, 0), new Vector2(2, 0), new Vector2(px, py));

        Assert.Equal(new Vector2(ex, ey), closest);
    }

    [Fact]
    public void ClosestPointOnLine2D_of_a_zero_length_segment_is_its_start()
    {
        // With both ends equal, projecting onto the segment would divide zero by zero, so this
        // input needs an answer of its own.
        var a = new Vector2(1, 1);

        Assert.Equal(a, VectorUtils.ClosestPointOnLine2D(a, a, new Vector2(5, 5)));
    }

    [Fact]
    public void MoveTowards_steps_per_axis_without_passing_the_end()
    {
        // The step on each axis is rate times time, 2 * 0.5 = 1. X moves by the full 1, Y has just
        // 0.5 to go and stops there, and Z has a rate of 0 and stays at 5.
        var moved = VectorUtils.MoveTowards(new Vector3(0, 0, 5), new Vector3(10, -0.5f, 0), new Vector3(2, 2, 0), 0.5f);

        Assert.Equal(new Vector3(1, -0.5f, 5), moved);
    }

    [Fact]
    public void Approximately_allows_a_relative_error_of_a_millionth()
    {
        // A difference of 0.5 is within a millionth of 1e6, which is 1. Near zero the allowance
        // shrinks with the values, so even 1e-30 differs from 0.
        Assert.True(VectorUtils.Approximately(new Vector3(1e6f, 0, 1), new Vector3(1e6f + 0.5f, 0, 1)));
        Assert.False(VectorUtils.Approximately(new Vector3(1, 0, 0), new Vector3(1.0001f, 0, 0)));
        Assert.False(VectorUtils.Approximately(new Vector3(0, 0, 0), new Vector3(0, 1e-30f, 0)));
    }

    [Fact]
    public void LineIntersection2D_meets_crossing_lines_and_warns_on_parallel_ones()
    {
        using var log = new LogCapture();

        var crossing = VectorUtils.LineIntersection2D(new(0, 0), new(2, 2), new(0, 2), new(2, 0));
        // Parallel lines return zero, which is also a possible crossing point, so the warning is
        // what tells the two apart.
        var parallel = VectorUtils.LineIntersection2D(new(0, 0), new(1, 0), new(0, 1), new(1, 1));

        Assert.Equal(new Vector2(1, 1), crossing);
        Assert.Equal(Vector2.Zero, parallel);
        Assert.Equal(["Lines were parallel"], log.Warnings);
    }

    /// <summary>
    /// Values outside 0 to 1 come back unchanged. The middle, 0.5, is equally far from both edges
    /// and goes to the upper one.
    /// </summary>
    [Theory]
    [InlineData(-2f, -2f)]
    [InlineData(5f, 5f)]
    [InlineData(0.2f, 0f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.5f, 1f)]
    public void Outside_pushes_a_value_to_the_nearer_edge(float value, float expected) =>
        Assert.Equal(expected, VectorUtils.Outside(value, 0, 1));

    [Fact]
    public void EnforceDistance_pushes_near_points_out_to_the_distance()
    {
        var center = new Vector3(1, 1, 0);

        Assert.Equal(new Vector3(5, 1, 0), VectorUtils.EnforceDistance(new Vector3(5, 1, 0), center, 2));
        Assert.Equal(new Vector3(3, 1, 0), VectorUtils.EnforceDistance(new Vector3(1.5f, 1, 0), center, 2));
        // A point on the centre gives no direction to push in, so it moves by the distance along
        // each axis instead, to (3, 3, 2).
        Assert.Equal(center + Vector3.One * 2, VectorUtils.EnforceDistance(center, center, 2));
    }

    [Fact]
    public void Clamp_lets_the_minimum_win_over_a_smaller_maximum()
    {
        // On Z the minimum of 2 lies above the maximum of 1, and the result is 2.
        var clamped = VectorUtils.Clamp(new Vector3(5, -5, 0.5f), new Vector3(0, 0, 2), new Vector3(1, 1, 1));

        Assert.Equal(new Vector3(1, 0, 2), clamped);
    }

    [Fact]
    public void Projections_on_lines_and_planes()
    {
        Assert.Equal(new Vector3(3, 0, 0), VectorUtils.PointOnLine(Vector3.Zero, new Vector3(1, 0, 0), new Vector3(3, 4, 0)));
        // The first argument is the plane's normal and the second a point on it: the plane is y =
        // 1, and the normal of length 2 need not be normalised. The squared distance below is then
        // (4 - 1)² = 9.
        Assert.Equal(new Vector3(3, 1, 0), VectorUtils.NearestPointOnPlane(new Vector3(0, 2, 0), new Vector3(0, 1, 0), new Vector3(3, 4, 0)));
        Assert.Equal(9, VectorUtils.PlaneSqrDistance(new Vector3(0, 2, 0), new Vector3(0, 1, 0), new Vector3(3, 4, 0)));
    }

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal(new Vector3(3, 6, 9), VectorUtils.Lerp(Vector3.Zero, new Vector3(1, 2, 3), 3));
        // A quarter turn in the XY plane: x becomes -y, y becomes x, and z is kept.
        Assert.Equal(new Vector3(-2, 1, 3), VectorUtils.PerpXY(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(2, 3, 4), VectorUtils.Add(new Vector3(1, 2, 3), 1));
        // The largest signed value wins, so -9 loses to 7 despite its greater size.
        Assert.Equal(7, VectorUtils.xyzMax(new Vector3(-9, 7, 2)));
        Assert.Equal(new Vector4(2, 6, 12, 0), VectorUtils.Multiply(new Vector4(1, 2, 3, 4), new Vector4(2, 3, 4, 0)));
    }

    [Fact]
    public void RandomBetweenRange_stays_in_range_and_repeats_with_the_seed()
    {
        var min = new Vector3(-1, 5, 0);
        var max = new Vector3(1, 6, 0);
        // Both generators share a seed and are drawn from in step, so each pair of vectors must be
        // equal.
        var random = new Random(7);
        var again = new Random(7);

        for (var i = 0; i < 100; i++)
        {
            var v = VectorUtils.RandomBetweenRange(min, max, random);
            Assert.Equal(v, VectorUtils.RandomBetweenRange(min, max, again));
            Assert.InRange(v.X, -1, 1);
            Assert.InRange(v.Y, 5, 6);
            Assert.Equal(0, v.Z);
        }
    }

    [Fact]
    public void GetBounds_boxes_the_transformed_points()
    {
        var single = VectorUtils.GetBounds([new Vector3(1, 2, 3)], Matrix4x4.Identity);
        Assert.Equal((new Vector3(1, 2, 3), Vector3.Zero), (single.Center, single.Extents));

        // The moved points span 9 to 11, 0 to 4 and 0 to 2, which gives the centre (10, 2, 1) and
        // half sizes (1, 2, 1).
        var moved = VectorUtils.GetBounds([new Vector3(-1, 0, 0), new Vector3(1, 4, 2)], Matrix4x4.CreateTranslation(10, 0, 0));
        Assert.Equal((new Vector3(10, 2, 1), new Vector3(1, 2, 1)), (moved.Center, moved.Extents));

        // No points at all give a unit box around the origin, not a box of zero size.
        var none = VectorUtils.GetBounds([], Matrix4x4.Identity);
        Assert.Equal((Vector3.Zero, new Vector3(0.5f)), (none.Center, none.Extents));
    }

    /// <summary>
    /// The sphere has radius 1, so offsets of 0.99 and 1.01 lie on either side of touching. The one
    /// at x = -50 is behind the ray's start and still counts, because the line runs both ways.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.99f, true)]
    [InlineData(0f, 1.01f, false)]
    [InlineData(-50f, 0f, true)]
    public void CheckRaySphere_asks_whether_the_line_meets_the_sphere(float sphereX, float sphereY, bool meets)
    {
        var ray = new Ray(new Vector3(-5, 0, 0), Vector3.UnitX);

        Assert.Equal(meets, VectorUtils.CheckRaySphere(ray, 2, new Vector3(sphereX, sphereY, 0), 1));
    }
}
