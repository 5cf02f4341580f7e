/*
 * Checks how a grid's filled cells turn into box and slope colliders. GetEdges comes first and
 * finds what bounds the open space; its result feeds SampleBlockColliders, which merges cells into
 * boxes, and SampleAngledColliders, which merges slopes into runs. GenerateColliders goes from the
 * grid to scene colliders in one call. Grids are centred on the origin, so expected positions are
 * measured from the grid's middle.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Meshes;

namespace Deadbounce.Game.Tests.Level.Meshes;

[Collection("Runtime")]
public sealed class GridCollidersTests
{
    public GridCollidersTests() => Runtime.ResetAll();

    private static List<BlockColliderData> Boxes(Grid g, bool borders = false) =>
        GridColliders.SampleBlockColliders(g, GridColliders.GetEdges(g), borders);

    [Fact]
    public void A_solid_rectangle_becomes_one_box_of_its_size()
    {
        var g = GridFixtures.Parse(
            "......",
            ".####.",
            ".####.",
            ".####.",
            "......");
        // The two inner cells of the middle row touch no empty cell, yet the block comes out as
        // one box and not as a ring of boxes round them.
        var box = Assert.Single(Boxes(g));
        Assert.Equal(new Vector3(4, 3, GridColliders.depth), box.scale);
        Assert.Equal(new Vector3(0, 0, 0), box.position);
        Assert.Equal(new Vector3(-2, 1.5f, 0), box.topLeft);
        Assert.Equal(new Vector3(2, -1.5f, 0), box.bottomRight);
    }

    [Fact]
    public void Cells_that_border_no_empty_cell_get_no_box()
    {
        // The ground reaches both sides and the bottom: only its top row bounds the open space.
        var g = GridFixtures.Parse(
            "......",
            "######",
            "######");
        var box = Assert.Single(Boxes(g));
        Assert.Equal(new Vector3(6, 1, GridColliders.depth), box.scale);
        // The middle one of three rows is centred on Y 0, so this shows that the box lies on the
        // top row of the ground.
        Assert.Equal(0, box.position.Y);
    }

    [Fact]
    public void A_row_run_stops_before_a_slope_that_gets_its_own_collider()
    {
        var g = GridFixtures.Parse(
            "......",
            "##a###",
            "######");
        var edges = GridColliders.GetEdges(g);
        var boxes = GridColliders.SampleBlockColliders(g, edges, false);
        // The grid runs from -3 to 3. Columns 0 and 1 span -3 to -1, centre -2; columns 3 to 5
        // span 0 to 3, centre 1.5. The slope's own column between them is left out of both boxes.
        Assert.Contains(boxes, b => b.scale.X == 2 && b.position.X == -2);
        Assert.Contains(boxes, b => b.scale.X == 3 && b.position.X == 1.5f);
        var slope = Assert.Single(GridColliders.SampleAngledColliders(g, edges));
        Assert.Equal(GridSpaceOrientation.Upper_Left_Angled, slope.direction);
        Assert.Equal(new Vector3(1, 1, GridColliders.depth), slope.scale);
    }

    [Fact]
    public void A_diagonal_of_slopes_is_one_run_and_joined_slopes_get_none()
    {
        var g = GridFixtures.Parse(
            "b.....",
            ".b....",
            "..b..v");
        var slope = Assert.Single(GridColliders.SampleAngledColliders(g, GridColliders.GetEdges(g)));
        // The scale counts the cells of the run, not its length along the diagonal, and the run is
        // centred on its middle cell. The 'v' in the corner is the joined shape that adds no
        // second run.
        Assert.Equal(3, slope.scale.X);
        Assert.Equal(GridUtils.PositionAtPoint(6, 3, new GridPoint(1, 1), 1), slope.position);
    }

    [Fact]
    public void Borders_lie_one_cell_outside_the_grid_at_grid_units()
    {
        var g = new Grid(6, 4, 2);
        // The grid's scale of 2 must not show in the results: half of 4 rows plus half a cell
        // gives 2.5. The order is top, bottom, left, right, and the first two are 8 wide to close
        // the corners.
        var borders = Boxes(g, borders: true);
        Assert.Equal(4, borders.Count);
        Assert.Equal((new Vector3(0, 2.5f, 0), new Vector3(8, 1, 30)), (borders[0].position, borders[0].scale));
        Assert.Equal((new Vector3(0, -2.5f, 0), new Vector3(8, 1, 30)), (borders[1].position, borders[1].scale));
        Assert.Equal((new Vector3(-3.5f, 0, 0), new Vector3(1, 4, 30)), (borders[2].position, borders[2].scale));
        Assert.Equal((new Vector3(3.5f, 0, 0), new Vector3(1, 4, 30)), (borders[3].position, borders[3].scale));
    }

    [Fact]
    public void A_pocket_that_no_start_point_reaches_counts_as_solid()
    {
        var g = GridFixtures.Parse(
            ".....",
            ".###.",
            ".#.#.",
            ".###.",
            ".....");
        // The search starts outside the ring and can't enter the hole, so the hole is filled and
        // one 3 by 3 box remains. Without start points the hole counts as open and the ring takes
        // four boxes.
        var edges = GridColliders.GetEdges(g, [new GridPoint(0, 0)]);
        var box = Assert.Single(GridColliders.SampleBlockColliders(g.width, g.height, edges, false, 1));
        Assert.Equal(new Vector3(3, 3, 30), box.scale);
        Assert.Equal(4, Boxes(g).Count);
    }

    [Fact]
    public void Generated_colliders_are_boxes_then_slopes_and_a_shot_lands_on_the_slope_line()
    {
        var g = GridFixtures.Parse(
            "........",
            "....b...",
            "....#b..",
            "....##b.",
            "########");
        var colliders = GridColliders.GenerateColliders(g, 3, false);
        var slope = colliders[^1];
        Assert.Equal(GridColliders.angledColliderName, slope.Object.Name);
        Assert.All(colliders.SkipLast(1), c => Assert.Equal(GridColliders.blockColliderName, c.Object.Name));
        Assert.All(colliders, c => Assert.Equal(3, c.Layer));
        var centre = GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(5, 2), 1);
        // The mask has just the bit of layer 3, the layer the colliders were generated on.
        Assert.True(Physics.Raycast(centre + new Vector3(0, 3, 0), -Vector3.UnitY, out var hit, 10, 1 << 3));
        Assert.Equal(slope, hit.Collider);
        // The slope line passes through the middle of its cell, so the ray lands at the centre's
        // height; a full box there would stop it half a cell higher.
        Assert.Equal(centre.Y, hit.Point.Y, 3);
    }
}
