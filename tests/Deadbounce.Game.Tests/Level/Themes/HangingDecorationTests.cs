/*
 * Exercises the decoration generators that fit sprites to walls and ceilings. Small text grids
 * supply the level, with the bottom line as row 0 and the grid centred on the origin. The helpers
 * that split runs and probe corners are called directly, while the generators run through
 * CreateData and are judged by the objects they leave in the scene. The runtime is therefore reset
 * before each test, and once more between two generator runs in the same test.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Level.Themes;
using Deadbounce.Game.Tests.Level.Meshes;

namespace Deadbounce.Game.Tests.Level.Themes;

[Collection("Runtime")]
public sealed class HangingDecorationTests
{
    public HangingDecorationTests() => Runtime.ResetAll();

    /// <summary>
    /// Width and height are in world units. The pivot is the middle of the top edge, so a sprite
    /// hangs down from its position.
    /// </summary>
    private static Sprite Sized(float w, float h) => new(new Texture(8, 8), new Engine.Maths.Rect(0, 0, w, h), new Vector2(0.5f, 1), 1);

    [Fact]
    public void Long_runs_split_into_even_pieces_and_short_ones_stay()
    {
        var runs = new List<DecorationRun> { new(new GridPoint(0, 3), 8), new(new GridPoint(20, 3), 2) };
        SpriteDecorations.SplitAreas(runs, 3);
        // 8 / 3 rounds down to two pieces of 4, so 3 acts as the least length of a piece. The list
        // is changed in place: the long run is removed and its pieces are added at the end.
        Assert.Equal([new(new GridPoint(20, 3), 2), new(new GridPoint(0, 3), 4), new(new GridPoint(4, 3), 4)], runs);
    }

    [Fact]
    public void A_corner_needs_a_wall_and_a_ceiling_around_open_space_of_the_sprite_size()
    {
        var g = GridFixtures.Parse(
            "#######",
            "#......",
            "#......",
            "#......",
            "#......",
            "#######");
        // A 2 by 3 sprite: two cells across and three down must be empty from the corner.
        Assert.True(CornerDecoration.ExploreCorner(g, 1, 4, 2, -3));
        // Three down from row 4 ends on open row 1; four down reaches the floor in row 0.
        Assert.False(CornerDecoration.ExploreCorner(g, 1, 4, 2, -4));
        // Column 2 has a ceiling but no wall beside it.
        Assert.False(CornerDecoration.ExploreCorner(g, 2, 4, 2, -3));
        // The negative width looks for a right-hand corner, but column 6 is open and gives no
        // wall.
        Assert.False(CornerDecoration.ExploreCorner(g, 5, 4, -2, -3));
    }

    [Fact]
    public void Hangings_go_under_open_ceilings_and_nothing_goes_on_a_run_too_narrow()
    {
        var g = GridFixtures.Parse(
            "..........",
            "..######..",
            "..........",
            "..........",
            "##########");
        var level = new DecorationContext(g, new LevelBaseSettings { areas = 1, segmentWidth = 2 });
        new HangingDecoration { items = [new HangingDecorationItem { sprite = Sized(3, 1), below = true }] }.CreateData(level);
        var sprite = Assert.Single(Runtime.Scenes.Find(HangingDecoration.parentName)!.Transform.Children);
        // The six-cell block sits in row 3 of 5, so its underside is at 3 - 2.5 = 0.5.
        Assert.Equal(0.5f, sprite.Position.Y, 4);
        // The block runs from -3 to 3, so a sprite 3 wide fits only with its centre within 1.5 of
        // the middle.
        Assert.InRange(sprite.Position.X, -1.5f, 1.5f);
        Assert.Equal(-5.4f, sprite.Position.Z);

        Runtime.ResetAll();
        new HangingDecoration { items = [new HangingDecorationItem { sprite = Sized(7, 1), below = true }] }.CreateData(level);
        // A sprite 7 wide does not fit under six cells; the parent is still created, but it stays
        // empty.
        Assert.Empty(Runtime.Scenes.Find(HangingDecoration.parentName)!.Transform.Children);
    }

    [Fact]
    public void Excluded_generators_create_nothing()
    {
        var level = new DecorationContext(GridFixtures.Parse("...", "###"), new LevelBaseSettings { areas = 1, segmentWidth = 2 });
        new HangingSolidDecoration { excludeAndroid = true, items = [Sized(1, 1)] }.CreateData(level);
        new CornerDecoration { excludeAndroid = true, items = [Sized(1, 1)] }.CreateData(level);
        // An excluded generator must leave no root at all, not even an empty parent.
        Assert.Empty(Runtime.Scenes.Active.Roots);
    }
}
