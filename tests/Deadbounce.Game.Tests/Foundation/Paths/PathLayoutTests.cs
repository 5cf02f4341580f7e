/*
 * Checks how PathLayout spaces points along a bent line, finds the nearest point on it and edits
 * its list of points. Lengths are measured along the segments, and the cases include ties, single
 * points and segments of zero length.
 */
using System.Numerics;
using Deadbounce.Game.Foundation.Paths;

namespace Deadbounce.Game.Tests.Foundation.Paths;

public class PathLayoutTests
{
    [Fact]
    public void PlacePoints_spaces_points_evenly_by_arc_length()
    {
        var straight = new PathLayout();
        Assert.Equal([new(0, 0), new(0.5f, 0), new(1, 0), new(1.5f, 0), new(2, 0)], straight.PlacePoints(5));

        // The path is 3 + 1 = 4 long, so five points lie 1 apart and the fourth falls exactly on
        // the corner.
        var bent = new PathLayout { points = [new(0, 0), new(3, 0), new(3, 1)] };
        var placed = bent.PlacePoints(5);
        Assert.Equal(new Vector2(0, 0), placed[0]);
        Assert.Equal(new Vector2(1, 0), placed[1]);
        Assert.Equal(new Vector2(2, 0), placed[2]);
        Assert.Equal(new Vector2(3, 0), placed[3]);
        Assert.Equal(new Vector2(3, 1), placed[4]);
    }

    [Fact]
    public void PlacePoints_of_one_gives_only_the_last_point()
    {
        // A single point leaves no gap to divide the length by, so this count is a case of its
        // own.
        var layout = new PathLayout { points = [new(0, 0), new(1, 0), new(4, 4)] };

        Assert.Equal([new Vector2(4, 4)], layout.PlacePoints(1));
    }

    [Fact]
    public void PlacePoints_skips_segments_shorter_than_a_step()
    {
        // The total length is 4 and the step 2, so the search has to pass a segment of 0.1 and one
        // of zero before it reaches x = 2.
        var layout = new PathLayout { points = [new(0, 0), new(0.1f, 0), new(0.1f, 0), new(4, 0)] };

        var placed = layout.PlacePoints(3);

        Assert.Equal(2, placed[1].X, 4);
        Assert.Equal(0, placed[1].Y);
    }

    [Fact]
    public void ClosestPointOnPath_snaps_a_tie_to_the_earlier_segment()
    {
        var layout = new PathLayout { points = [new(-1, 1), new(0, 0), new(1, 1)] };

        // (0.5, 0.5) on the second segment is equally near, and the first segment found keeps the
        // win.
        Assert.Equal(new Vector2(-0.5f, 0.5f), layout.ClosestPointOnPath(new Vector2(0, 1)));
        Assert.Equal(new Vector2(1, 1), layout.ClosestPointOnPath(new Vector2(3, 3)));
        Assert.Equal(new Vector2(0, 0), layout.ClosestPointOnPath(new Vector2(0, -2)));
    }

    [Fact]
    public void Editing_keeps_three_points_and_a_sane_scale()
    {
        var layout = new PathLayout();
        // The layout already has the minimum of three points, so this removal does nothing.
        layout.RemovePoint();
        Assert.Equal(3, layout.pointCount);

        layout.scale = 500;
        Assert.Equal(100, layout.scale);
        layout.scale = 0;
        Assert.Equal(0.1f, layout.scale);

        layout.scale = 1.5f;
        layout.AddPoint();
        // The new point continues the last segment from (2, 0) by 3, twice the scale of 1.5.
        Assert.Equal(new Vector2(5, 0), layout[3]);
        layout.RemovePoint();
        Assert.Equal(3, layout.pointCount);
        Assert.Equal(2, layout.MeasureLength());
    }

    [Fact]
    public void AddPoint_after_a_collapsed_segment_lands_on_the_last_point()
    {
        // The last two points coincide and give no direction to continue in, so the new point gets
        // no offset.
        var layout = new PathLayout { points = [new(0, 0), new(1, 1), new(1, 1)] };

        layout.AddPoint();

        Assert.Equal(new Vector2(1, 1), layout[3]);
    }
}
