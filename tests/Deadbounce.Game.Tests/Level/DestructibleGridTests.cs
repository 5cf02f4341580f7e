/*
 * Tests how a hit carves the breakable grid, on bare cells and without scene objects. Solid builds
 * a filled grid, DestroyBlock cuts a square out of it, and At reads a cell as a number, where 0 is
 * empty and the slopes seen here are 40 to 43. The rewind test adds the small Block class to check
 * that blocks and cells stay in step.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Destructible;

namespace Deadbounce.Game.Tests.Level;

public sealed class DestructibleGridTests
{
    private sealed class Block : IDestructibleBlock
    {
        public GridSpaceOrientation orientation { get; private set; }
        public GridSpaceOrientation previous;
        public int changes;

        public void SetOrientation(GridSpaceOrientation o, Asset? collection)
        {
            // Setting the shape a block already has is not counted, so changes tells how often the
            // shape really changed. Rewind writes the shape directly and leaves the count alone.
            if (o == orientation)
                return;
            orientation = o;
            changes++;
        }

        public void StartTurn() => previous = orientation;

        public void Rewind() => orientation = previous;
    }

    private static DestructibleBlockGrid Solid(int w, int h)
    {
        var grid = new DestructibleBlockGrid(w, h);
        for (var i = 0; i < grid.gridSpaces.Length; i++)
            grid.gridSpaces[i] = (GridSpaceOrientation)1;
        // A second pass, because a cell's shape depends on neighbours that must already be filled.
        for (var i = 0; i < grid.gridSpaces.Length; i++)
            grid.SetGridOrientation(i, false);
        return grid;
    }

    private static int At(Grid g, int x, int y) => (int)g[new GridPoint(x, y)];

    [Fact]
    public void A_hit_in_a_solid_mass_cuts_a_square_with_slopes_facing_in()
    {
        var grid = Solid(7, 7);
        // The square covers 2 to 4 both ways. Its four corners become slopes and the other five
        // cells are emptied.
        grid.DestroyBlock(new GridPoint(3, 3), Vector3.Zero, 3);
        Assert.Equal(41, At(grid, 2, 2));
        Assert.Equal(40, At(grid, 4, 2));
        Assert.Equal(43, At(grid, 2, 4));
        Assert.Equal(42, At(grid, 4, 4));
        foreach (var (x, y) in new[] { (3, 2), (2, 3), (3, 3), (4, 3), (3, 4) })
            Assert.Equal(0, At(grid, x, y));
    }

    [Theory]
    [InlineData(0.2f, 3, 4)]
    [InlineData(-0.2f, 2, 3)]
    public void An_even_square_leans_toward_the_side_hit(float localX, int firstColumn, int lastColumn)
    {
        var grid = Solid(7, 7);
        // A square of 2 cannot centre on its cell, so the sign of the local hit point picks the
        // side: x of 0.2 carves columns 3 and 4, and -0.2 carves 2 and 3. Row 3 lies in the square
        // both times, so it is the one read.
        grid.DestroyBlock(new GridPoint(3, 3), new Vector3(localX, 0.2f, 0), 2);
        for (var x = 0; x < 7; x++)
        {
            var carved = At(grid, x, 3) is 0 or >= 40;
            Assert.Equal(x >= firstColumn && x <= lastColumn, carved);
        }
    }

    [Fact]
    public void A_square_past_the_edge_carves_only_inside_and_a_slope_inside_is_destroyed()
    {
        var grid = Solid(3, 3);
        // The square would span -1 to 1, and only 0 and 1 exist. Cell (1, 1) is its upper right
        // corner and becomes slope 42.
        grid.DestroyBlock(new GridPoint(0, 0), Vector3.Zero, 3);
        Assert.Equal(0, At(grid, 0, 0));
        Assert.Equal(42, At(grid, 1, 1));
        // This square starts at (1, 1), already a slope, so the cell is emptied instead of being
        // cut a second time.
        grid.DestroyBlock(new GridPoint(2, 2), Vector3.Zero, 3);
        Assert.Equal(0, At(grid, 1, 1));
    }

    [Fact]
    public void Rewind_restores_the_blocks_and_the_cells()
    {
        var grid = Solid(7, 7);
        var blocks = new List<Block>();
        grid.Initialize((_, _) =>
        {
            var b = new Block();
            blocks.Add(b);
            return b;
        }, null, null);
        // A copy is needed, since carving changes the grid's own array.
        var before = (GridSpaceOrientation[])grid.gridSpaces.Clone();
        grid.StartTurn();
        grid.DestroyBlock(new GridPoint(3, 3), Vector3.Zero, 3);
        // Cell 0 lies outside the square, so its one change is the shape it got from Initialize;
        // the hit must not touch it.
        var untouched = blocks[0].changes;
        grid.Rewind();
        Assert.Equal(before, grid.gridSpaces);
        Assert.Equal(before, blocks.Select(b => b.orientation));
        Assert.Equal(1, untouched);
    }
}
