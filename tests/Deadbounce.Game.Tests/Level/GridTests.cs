/*
 * Covers the block grid: reading and writing cells, mapping positions to cells, the binary format,
 * padding, moving a selection and cutting out sections. Cells are stored row by row from the lower
 * left, so index = x + width * y, and most expected values follow from that. Some tests write
 * gridSpaces directly to keep exact values, while others go through the indexer or a method that
 * may derive shapes from the neighbours; those compare only against None.
 */
using System.Numerics;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Tests.Level;

public sealed class GridTests
{
    private static GridSpaceOrientation O(int v) => (GridSpaceOrientation)v;

    [Fact]
    public void Cells_outside_read_as_empty_and_writes_there_change_nothing()
    {
        var grid = new Grid(3, 2);
        grid[new GridPoint(1, 1)] = O(1);
        // A copy is needed, since comparing the live array with itself would pass whatever the
        // writes did.
        var before = (GridSpaceOrientation[])grid.gridSpaces.Clone();
        foreach (var p in new[] { new GridPoint(-1, 0), new GridPoint(3, 0), new GridPoint(0, 2) })
        {
            Assert.Equal(GridSpaceOrientation.None, grid[p]);
            grid[p] = O(1);
        }
        Assert.Equal(before, grid.gridSpaces);
    }

    [Fact]
    public void Positions_map_to_cells_with_and_without_clamping()
    {
        Assert.Equal(new GridPoint(0, 0), GridUtils.PointAtPosition(4, 4, new Vector3(-10, -10, 0), true, 1));
        Assert.Equal(new GridPoint(3, 3), GridUtils.PointAtPosition(4, 4, new Vector3(10, 10, 0), true, 1));
        // Without clamping the result may lie outside the grid: half the width is 2, and -10 + 2 =
        // -8.
        Assert.Equal(new GridPoint(-8, -8), GridUtils.PointAtPosition(4, 4, new Vector3(-10, -10, 0), false, 1));
        Assert.Equal(-1, GridUtils.IndexAtPosition(4, 4, new Vector3(10, 10, 0), false, 1));
        // An odd width centres the middle column on the origin; an even one puts a boundary there.
        Assert.Equal(0, GridUtils.PositionAtPoint(3, 1, new GridPoint(1, 0), 1).X);
        Assert.Equal(-0.5f, GridUtils.PositionAtPoint(4, 1, new GridPoint(1, 0), 1).X);
        // Half a cell is added, half the grid size taken off and the result scaled: (0.5 - 2) * 2
        // = -3 and (0.5 - 1) * 2 = -1.
        Assert.Equal(new Vector3(-3, -1, 0), GridUtils.PositionAtPoint(4, 2, new GridPoint(0, 0), 2));
    }

    [Fact]
    public void Localized_indices_run_from_the_lower_left_and_can_put_the_centre_first()
    {
        // Index 12 is the centre (2, 2) of a five-wide grid, and a radius of 1 gives its three by
        // three surroundings.
        var square = GridUtils.GetLocalizedIndices(5, 5, 12, 1, false);
        Assert.Equal([6, 7, 8, 11, 12, 13, 16, 17, 18], square);
        var centreFirst = GridUtils.GetLocalizedIndices(5, 5, 12, 1, true);
        Assert.Equal([12, 6, 7, 8, 11, 13, 16, 17, 18], centreFirst);
        // The lower-left neighbour of corner 0 is outside; it is kept as -1 so that list positions
        // still match directions.
        Assert.Equal(-1, GridUtils.GetLocalizedIndices(5, 5, 0, 1, false)[0]);
    }

    [Fact]
    public void An_empty_grid_serialises_to_fourteen_bytes_and_cells_round_trip_in_index_order()
    {
        using var empty = new MemoryStream();
        new Grid(7, 3).Serialize(new BinaryWriter(empty));
        // Width, height and scale take four bytes each and the cell count two, which makes
        // fourteen.
        Assert.Equal(new Bytes().I32(7).I32(3).I32(1).U16(0).ToArray(), empty.ToArray());

        var grid = new Grid(3, 2, 2);
        grid.gridSpaces[4] = O(16);
        grid.gridSpaces[1] = O(41);
        using var memory = new MemoryStream();
        grid.Serialize(new BinaryWriter(memory));
        // Just the filled cells are written, each as a two-byte index and a one-byte shape, in
        // index order even though cell 4 was set first.
        Assert.Equal(new Bytes().I32(3).I32(2).I32(2).U16(2).U16(1).U8(41).U16(4).U8(16).ToArray(), memory.ToArray());
        memory.Position = 0;
        var back = new Grid(new BinaryReader(memory));
        Assert.Equal(grid.gridSpaces, back.gridSpaces);
        Assert.Equal(2, back.scale);
    }

    [Fact]
    public void Padding_repeats_the_outer_cells_and_lays_one_solid_row_underneath()
    {
        var grid = new Grid(1, 1);
        grid.gridSpaces[0] = O(8);
        var padded = new Grid(grid, 1, 1, 1, 1);
        Assert.Equal(3, padded.width);
        Assert.Equal(3, padded.height);
        Assert.All(padded.gridSpaces, c => Assert.NotEqual(GridSpaceOrientation.None, c));
        // Derived afresh: the bottom row now sits under solid cells.
        Assert.Equal(padded.gridSpaces.Length, padded.gridSpaces.Count(c => c != 0));

        // Two rows are added below, so the old grid starts at row 2. Row 1, right beneath it,
        // becomes solid although the cells above are empty, and row 0 stays empty.
        var wide = new Grid(new Grid(2, 2), 0, 0, 0, 2);
        Assert.Equal(GridSpaceOrientation.None, wide[new GridPoint(0, 0)]);
        Assert.NotEqual(GridSpaceOrientation.None, wide[new GridPoint(0, 1)]);
    }

    [Fact]
    public void A_shift_past_the_edge_returns_the_old_selection_and_moves_nothing()
    {
        var grid = new Grid(4, 4);
        grid[new GridPoint(3, 0)] = O(1);
        var selection = new GridSelection(new GridPoint(3, 0));
        var before = (GridSpaceOrientation[])grid.gridSpaces.Clone();
        // Column 3 is the last of four, so a step right is refused as a whole.
        Assert.Equal(selection, grid.ShiftSelection(selection, 1, 0, false));
        Assert.Equal(before, grid.gridSpaces);

        var moved = grid.ShiftSelection(selection, -2, 1, false);
        Assert.Equal(new GridPoint(1, 1), moved.start);
        Assert.Equal(GridSpaceOrientation.None, grid[new GridPoint(3, 0)]);
        Assert.NotEqual(GridSpaceOrientation.None, grid[new GridPoint(1, 1)]);
    }

    [Fact]
    public void Removing_sections_packs_the_kept_columns()
    {
        var grid = new Grid(6, 1);
        for (var x = 0; x < 6; x++)
            grid.gridSpaces[x] = O(x + 1);
        // Sections are two columns wide, so section 1 is columns 2 and 3, the cells holding 3 and
        // 4.
        grid.RemoveSections([1], 2);
        Assert.Equal(4, grid.width);
        Assert.Equal([O(1), O(2), O(5), O(6)], grid.gridSpaces);
    }
}
