/*
 * Checks how move paths become walkable routes and which props they ask for. The path tests write
 * points into a byte stream, read them back as a PlayerMovePath and generate it against a
 * recording builder. The PlayerPath tests work one level up, choosing a firing point per area and
 * joining them by enabled paths. No scene is needed, since props reach the code only through
 * IRouteBuilder.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Tests.Level;

public sealed class RouteTests
{
    /// <summary>
    /// Records each prop request in call order instead of creating objects. The third tuple field
    /// holds the height for ladders and chutes, the shots for a marker and 0 for a blockade.
    /// </summary>
    private sealed class Builder : IRouteBuilder
    {
        /// <summary>
        /// Answer given to each downward cast; the default of -1 stands for no floor found.
        /// </summary>
        public float castDown = -1;
        public readonly List<(string prop, Vector3 at, int height)> placed = new();

        public void PlaceLadder(Vector3 position, int height) => placed.Add(("ladder", position, height));

        public void PlaceChute(Vector3 position, int height) => placed.Add(("chute", position, height));

        public float CastDown(Vector3 from) => castDown;

        public SceneObject? PlaceShotMarker(Vector3 position, int shots)
        {
            placed.Add(("marker", position, shots));
            return null;
        }

        public void PlaceBlockade(Vector3 position) => placed.Add(("blockade", position, 0));
    }

    private static PlayerMovePath Path(params (float x, float y, PlayerPointType type)[] points)
    {
        // The write order must match what the PlayerMovePath reader expects: a flag, the point
        // count, then three floats and a type byte per point.
        var bytes = new Bytes().Bool(true).I32(points.Length);
        foreach (var (x, y, type) in points)
            bytes.Floats(x, y, 0).U8((int)type);
        return new PlayerMovePath(new BinaryReader(new MemoryStream(bytes.ToArray())));
    }

    [Theory]
    [InlineData(3.5f, 4)]
    [InlineData(2.5f, 2)]
    public void A_climb_gets_a_ladder_of_the_rounded_height(float rise, int height)
    {
        var builder = new Builder();
        var walk = Path((0, 0, PlayerPointType.WALK), (4, 0, PlayerPointType.CLIMB), (4, rise, PlayerPointType.WALK), (8, rise, PlayerPointType.STOP)).GeneratePath(builder);
        Assert.Equal([PlayerPointType.WALK, PlayerPointType.CLIMB, PlayerPointType.WALK, PlayerPointType.STOP], walk.Select(m => m.type));
        // Halves round to the even number, so 3.5 becomes 4 and 2.5 becomes 2. The ladder stands
        // one unit below the climb point, hence y = -1.
        Assert.Equal(("ladder", new Vector3(4, -1, 0), height), Assert.Single(builder.placed));
    }

    [Theory]
    [InlineData(6f, 0, PlayerPointType.FALL)]
    [InlineData(8f, 0, PlayerPointType.FALL)]
    [InlineData(5f, 1, PlayerPointType.SLIDE)]
    [InlineData(-1f, 1, PlayerPointType.SLIDE)]
    public void A_drop_that_lands_where_the_path_says_is_a_fall_otherwise_a_chute(float hit, int chutes, PlayerPointType expected)
    {
        // The drop is 6 units: a landing 6 to 8 units down (hit distance − 1 within 1 of the drop) is a fall.
        var builder = new Builder { castDown = hit };
        // A hit of 5 gives 4, two short of the drop, and a miss of -1 gives -2, so both keep the
        // slide and get a chute.
        var walk = Path((0, 6, PlayerPointType.WALK), (4, 6, PlayerPointType.SLIDE), (4, 0, PlayerPointType.WALK), (8, 0, PlayerPointType.STOP)).GeneratePath(builder);
        Assert.Equal(expected, walk[1].type);
        Assert.Equal(chutes, builder.placed.Count(p => p.prop == "chute"));
        if (chutes == 1)
            Assert.Equal(8, builder.placed[0].height);
    }

    [Fact]
    public void A_route_walks_enabled_paths_and_marks_the_last_point()
    {
        Rng.Seed(1);
        var path = new PlayerPath { settings = new LevelBaseSettings { areas = 3, segmentWidth = 11 } };
        path.AddPoint(1);
        // This is the only way on from area 1's first point, so switching it off is refused.
        Assert.False(path.SetPlayerMovePathEnabled(false, 1, 0, 0));
        // Area 0 can now reach two points in area 1. One path may be disabled, but the next call
        // is refused because it would leave no way forward.
        Assert.True(path.SetPlayerMovePathEnabled(false, 0, 0, 1));
        Assert.False(path.SetPlayerMovePathEnabled(false, 0, 0, 0));
        var builder = new Builder();
        var route = path.GeneratePath(builder, 3);
        Assert.Equal(3, route.Length);
        // With the path to point 1 disabled, point 0 is the only choice whatever the random draw.
        Assert.Equal(0, route[1].pointIndex);
        // The shot count passed in goes to the last area; the earlier ones get 1 each.
        Assert.Equal([1, 1, 3], route.Select(r => r.shots));
        Assert.Equal(["marker", "blockade"], builder.placed.Select(p => p.prop));
        Assert.Equal(route[2].position - Vector3.UnitY, builder.placed[1].at);
        Assert.Equal(PlayerPointType.STOP, route[0].movePoints[^1].type);
        // The last point leads nowhere, so it has no move points.
        Assert.Empty(route[2].movePoints);
    }

    [Fact]
    public void A_single_area_level_has_no_marker_and_no_blockade()
    {
        var path = new PlayerPath { settings = new LevelBaseSettings { areas = 1 } };
        var builder = new Builder();
        // The only area is also the last one, so it receives all 5 shots.
        Assert.Equal(5, Assert.Single(path.GeneratePath(builder, 5)).shots);
        Assert.Empty(builder.placed);
    }

    [Fact]
    public void An_area_holds_at_most_six_firing_points_on_the_lowest_free_rows()
    {
        var path = new PlayerPath { settings = new LevelBaseSettings { areas = 2 } };
        for (var i = 0; i < 7; i++)
            path.AddPoint(0);
        // The seventh request adds nothing, and the rows fill from 0 upwards without gaps.
        Assert.Equal(6, path[0].count);
        Assert.Equal([0, 1, 2, 3, 4, 5], Enumerable.Range(0, 6).Select(f => path[0, f]));
        Assert.Equal(6, path[0].paths.Length);
        // A higher point gets the default drop to the next area's firing cell on row 0.
        var drop = path.GetMovePath(0, 3, 0)!;
        Assert.Equal(4, drop.count);
        Assert.Equal(PlayerPointType.SLIDE, drop.points[1].type);
        // The first two points share a height because the player walks level to the edge before
        // the drop begins.
        Assert.Equal(drop.points[0].position.Y, drop.points[1].position.Y);
    }
}
