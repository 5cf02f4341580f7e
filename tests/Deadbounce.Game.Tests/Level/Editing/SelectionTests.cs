/*
 * Checks the placement rules for selections and how a spawn grid moves the values under one. Both
 * tests build their rectangles through Area and assert on cell contents or on the accepted and
 * refused results.
 */
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Editing;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Editing;

public sealed class SelectionTests
{
    /// <summary>
    /// Both corners belong to the selection, so Area(0, 0, 1, 1) covers four cells.
    /// </summary>
    private static GridSelection Area(int x0, int y0, int x1, int y1)
    {
        var s = new GridSelection(new GridPoint(x0, y0));
        s.Update(new GridPoint(x1, y1));
        return s;
    }

    [Fact]
    public void Selections_may_not_touch_and_a_move_may_overlap_only_its_own_old_place()
    {
        using var log = new LogCapture();
        var selections = new LevelSettingsSelections(new LevelBaseSettings { areas = 1, segmentWidth = 4 });
        Assert.True(selections.AddSelection(Area(0, 0, 1, 1)));

        Assert.False(selections.AddSelection(Area(2, 0, 3, 1)), "edge to edge");
        Assert.Single(log.Warnings, w => w == "invalid");
        // Column 2 stays free between this area and the first one, which is enough to be accepted.
        Assert.True(selections.AddSelection(Area(3, 0, 4, 1)));

        // Set through the indexer, the selection meets itself; moved, its old place does not count.
        selections[0] = Area(1, 0, 2, 1);
        Assert.Equal(Area(0, 0, 1, 1), selections[0]);
        // Index 0 leaves selection 0 out of the check, while -1 leaves nothing out, so the shared
        // row 1 then counts as an overlap.
        Assert.True(selections.SelectionValid(Area(0, 1, 1, 2), 0));
        Assert.False(selections.SelectionValid(Area(0, 1, 1, 2), -1));
        Assert.Equal(default, selections[7]);
    }

    [Fact]
    public void The_spawn_grid_moves_values_and_clears_what_the_moved_area_leaves()
    {
        var grid = new SpawnGrid(4, 3);
        grid[new GridPoint(0, 0)] = 5;
        grid[new GridPoint(1, 0)] = 6;

        var moved = grid.ShiftSelection(Area(0, 0, 1, 0), 1, 0, dupe: false);

        Assert.Equal(Area(1, 0, 2, 0), moved);
        Assert.Equal([0, 5, 6, SpawnGrid.emptyCell], Enumerable.Range(0, 4).Select(x => grid[new GridPoint(x, 0)]));
        // Columns 1-2 moved by two would need column 4 of a four-wide grid, so the selection comes
        // back unchanged.
        Assert.Equal(moved, grid.ShiftSelection(moved, 2, 0, dupe: true));
        Assert.Equal(SpawnGrid.emptyCell, grid[new GridPoint(9, 9)]);
        var copy = new SpawnGrid(2, 2, grid);
        Assert.Equal([0, 5], [copy[new GridPoint(0, 0)], copy[new GridPoint(1, 0)]]);
    }
}
