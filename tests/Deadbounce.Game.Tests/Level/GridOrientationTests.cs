using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Tests.Level;

public sealed class GridOrientationTests
{
    /// <summary>A grid from rows drawn top first: '#' solid, '/' and '\' slopes 40 and 41, '.' empty.</summary>
    private static Grid Draw(params string[] rows)
    {
        var grid = new Grid(rows[0].Length, rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                grid.gridSpaces[x + grid.width * (rows.Length - 1 - r)] = rows[r][x] switch
                {
                    '#' => (GridSpaceOrientation)1,
                    '/' => GridSpaceOrientation.Upper_Left_Angled,
                    '\\' => GridSpaceOrientation.Upper_Right_Angled,
                    _ => GridSpaceOrientation.None,
                };
            }
        }
        for (var i = 0; i < grid.gridSpaces.Length; i++)
        {
            if (grid.gridSpaces[i] != 0)
                grid.SetGridOrientation(i, false);
        }
        return grid;
    }

    private static int At(Grid g, int x, int y) => (int)g[new GridPoint(x, y)];

    public static TheoryData<string[], int, int, int> Shapes => new()
    {
        // A lone cell, and one with only its upper-left and lower-right diagonals solid.
        { [".....", ".....", "..#..", ".....", "....."], 2, 2, 6 },
        { [".....", ".#...", "..#..", "...#.", "....."], 2, 2, 21 },
        // The outside below the bottom row counts as solid.
        { ["...", "...", ".#."], 1, 0, 10 },
        { [".....", ".....", ".###.", ".....", "....."], 1, 2, 7 },
        { [".....", ".....", ".###.", ".....", "....."], 2, 2, 15 },
        { [".....", ".....", ".###.", ".....", "....."], 3, 2, 5 },
        { [".....", "..#..", "..#..", "..#..", "....."], 2, 1, 2 },
        { [".....", "..#..", "..#..", "..#..", "....."], 2, 2, 16 },
        { [".....", "..#..", "..#..", "..#..", "....."], 2, 3, 10 },
        // Above and right solid, the cell two above empty: the special shape; outside above, the plain one.
        { [".....", ".....", "..#..", "..##.", ".....", "....."], 2, 2, 34 },
        { ["..#..", "..##.", "....."], 2, 1, 1 },
        // A slope in the editor takes its direction from its solid neighbours.
        { [".....", "..\\#.", "..##.", "....."], 2, 2, 40 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_cell_takes_the_shape_its_neighbourhood_gives(string[] rows, int x, int y, int expected) =>
        Assert.Equal(expected, At(Draw(rows), x, y));

    [Fact]
    public void An_editor_slope_that_loses_its_support_is_removed()
    {
        var grid = Draw(".....", "..\\#.", "..##.", ".....");
        Assert.Equal(40, At(grid, 2, 2));
        grid[new GridPoint(2, 1)] = GridSpaceOrientation.None;
        Assert.Equal(0, At(grid, 2, 2));
    }

    [Fact]
    public void An_explicit_slope_keeps_its_direction_and_picks_its_join()
    {
        // Slope 41 (solid lower left) with its left and lower neighbours present.
        var grid = new Grid(5, 5);
        grid.gridSpaces[1 + 5 * 2] = (GridSpaceOrientation)1;
        grid.gridSpaces[2 + 5 * 1] = (GridSpaceOrientation)1;
        grid.gridSpaces[2 + 5 * 2] = GridSpaceOrientation.Upper_Right_Angled;
        grid.SetGridOrientation(2 + 5 * 2, true);
        Assert.Equal(41, At(grid, 2, 2));
        grid.SetSpaceAtIndex(1 + 5 * 2, GridSpaceOrientation.None, true);
        Assert.Equal(45, At(grid, 2, 2));
        grid.SetSpaceAtIndex(2 + 5 * 1, GridSpaceOrientation.None, true);
        Assert.Equal(0, At(grid, 2, 2));
    }

    [Fact]
    public void The_fill_region_stops_at_the_side_edges()
    {
        // Row 1 is open only at its left end; row 0 is open only at its right end.
        var grid = Draw(".###", "###.");
        var marks = GridOrientationUtils.GetConnectedPoints(0 + 4 * 1, 4, 2, grid.gridSpaces, true);
        Assert.Equal(GridOrientationUtils.selectedBit | GridOrientationUtils.checkedBit, marks[4]);
        Assert.Equal(0, marks[3] & GridOrientationUtils.selectedBit);
    }

    [Fact]
    public void A_grid_sized_region_fills_without_exhausting_the_stack()
    {
        var grid = new Grid(256, 256);
        grid.FillGridAtIndex(0, true);
        Assert.All(grid.gridSpaces, c => Assert.True(GridOrientationUtils.CheckFilled(c)));
        Assert.Equal(GridSpaceOrientation.Centre_Surrounded, grid[new GridPoint(128, 128)]);
    }
}
