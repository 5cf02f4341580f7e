/*
 * Works out the shape a grid cell takes from the cells around it. GetSpaceOrientation is the
 * entry: it sends a plain cell (1 to 39) to NormalOrientation and a higher value to
 * AngledOrientation, then adjusts plain results where the cell two above or two below is empty, so
 * a change can alter cells two rows away. These methods only read the grid; storing the result is
 * left to the caller. GetConnectedPoints is a separate flood fill over the same kind of grid.
 */
namespace Deadbounce.Game.Level.Blocks;

/// <summary>Derives a cell's shape from its neighbourhood (auto-tiling), in the editor and the explicit mode.</summary>
public static class GridOrientationUtils
{
    /// <summary>Update order of a 5 × 5 square: the cell, its ring, then the outer ring.</summary>
    public static readonly int[] surroundingOrder = [9, 10, 11, 12, 13, 14, 1, 2, 3, 15, 16, 4, 0, 5, 17, 18, 6, 7, 8, 19, 20, 21, 22, 23, 24];

    public const byte selectedBit = 1;
    public const byte checkedBit = 2;
    public const byte edgeBit = 4;

    /// <summary>
    /// Places in a square listed row by row from the lower left, 5 · (dy + 2) + dx + 2, so N is 5 ·
    /// 3 + 2 = 17. They do not fit the result of GetSurroundingIndices, which holds the cell itself
    /// at 0.
    /// </summary>
    private const int Centre = 12, N = 17, S = 7, W = 11, E = 13, NW = 16, NE = 18, SW = 6, SE = 8, NN = 22, SS = 2;

    public static bool CheckFilled(GridSpaceOrientation o) => o >= (GridSpaceOrientation)1 && o <= (GridSpaceOrientation)39;

    public static bool CheckAngled(GridSpaceOrientation o) => o >= GridSpaceOrientation.Upper_Left_Angled;

    /// <summary>The cell's value; a cell outside the grid counts as the default (solid in every rule).</summary>
    public static GridSpaceOrientation OrientationAtIndex(int index, GridSpaceOrientation[] grid, GridSpaceOrientation defaultOrientation) =>
        index < 0 ? defaultOrientation : grid[index];

    public static int[] GetSurroundingIndices(int width, int height, int index)
    {
        var square = GridUtils.GetLocalizedIndices(width, height, index, 2, false);
        var result = new int[25];
        // Moves the row-by-row square into update order: place 12, the cell itself, goes to 0 and
        // place 6, its lower-left neighbour, to 1. Cells outside the grid stay in as −1.
        for (var k = 0; k < 25; k++)
            result[surroundingOrder[k]] = square[k];
        return result;
    }

    /// <summary>
    /// Needs the 25 indices row by row, as GridUtils.GetLocalizedIndices gives them for radius 2
    /// without centerFirst. The explicitValue flag matters only for angled cells.
    /// </summary>
    public static GridSpaceOrientation GetSpaceOrientation(int[] indices, GridSpaceOrientation[] grid, bool explicitValue)
    {
        var centre = indices[Centre];
        if (centre < 0 || grid[centre] <= 0)
            return GridSpaceOrientation.None;
        if ((int)grid[centre] > 39)
            return AngledOrientation(indices, grid, explicitValue);
        var n = (int)NormalOrientation(indices, grid);
        // Only a cell inside the grid can be "empty two away"; the outside counts as solid.
        var nnEmpty = indices[NN] >= 0 && grid[indices[NN]] == 0;
        var ssEmpty = indices[SS] >= 0 && grid[indices[SS]] == 0;
        if (nnEmpty)
        {
            // These shapes all have an occupied cell above. North and east alone give 1, which
            // becomes 34 when the cell beyond the northern one is empty; other shapes pass through
            // unchanged.
            switch (n)
            {
                case 1: return (GridSpaceOrientation)34;
                case 3: return (GridSpaceOrientation)35;
                case 4: return (GridSpaceOrientation)37;
                case 13: return (GridSpaceOrientation)39;
                case 14: return (GridSpaceOrientation)38;
            }
        }
        if (ssEmpty)
        {
            // These shapes all have an occupied cell below. None of them appears in the switch
            // above, so the order of the two tests does not matter.
            switch (n)
            {
                case 11: return (GridSpaceOrientation)32;
                case 9: return (GridSpaceOrientation)33;
                case 12: return (GridSpaceOrientation)36;
            }
        }
        return (GridSpaceOrientation)n;
    }

    /// <summary>
    /// Any value but 0 counts as occupied, angled cells included. The sides choose the shape and
    /// the diagonals refine some of them: south and east give 11, or 26 when north-east and
    /// south-west are occupied and north-west is empty.
    /// </summary>
    public static GridSpaceOrientation NormalOrientation(int[] indices, GridSpaceOrientation[] grid)
    {
        bool Occ(int k) => OrientationAtIndex(indices[k], grid, (GridSpaceOrientation)1) != 0;
        bool n = Occ(N), w = Occ(W), e = Occ(E), s = Occ(S);
        bool nw = Occ(NW), ne = Occ(NE), sw = Occ(SW), se = Occ(SE);
        var noDiagonal = !nw && !ne && !sw && !se;
        var result = (n, w, e, s) switch
        {
            (false, false, false, false) => nw && se && !ne && !sw ? 21 : ne && sw && !nw && !se ? 22 : 6,
            (false, false, false, true) => 10,
            (false, false, true, false) => 7,
            (false, false, true, true) => ne && sw && !nw ? 26 : 11,
            (false, true, false, false) => 5,
            (false, true, false, true) => nw && se && !ne ? 25 : 9,
            (false, true, true, false) => 15,
            (false, true, true, true) => noDiagonal ? 28 : 12,
            (true, false, false, false) => 2,
            (true, false, false, true) => 16,
            (true, false, true, false) => nw && se && !sw ? 24 : 1,
            (true, false, true, true) => noDiagonal ? 31 : 14,
            (true, true, false, false) => ne && sw && !se ? 23 : 3,
            (true, true, false, true) => noDiagonal ? 30 : 13,
            (true, true, true, false) => noDiagonal ? 29 : 4,
            (true, true, true, true) => Surrounded(nw, ne, sw, se),
        };
        return (GridSpaceOrientation)result;
    }

    /// <summary>
    /// Without explicitValue the slope's direction is found afresh from the neighbours; with it the
    /// stored direction stays and only the joins change. The explicit branch needs a centre inside
    /// the grid holding at least 40, which GetSpaceOrientation has checked.
    /// </summary>
    public static GridSpaceOrientation AngledOrientation(int[] indices, GridSpaceOrientation[] grid, bool explicitValue)
    {
        if (!explicitValue)
        {
            bool Filled(int k) => CheckFilled(OrientationAtIndex(indices[k], grid, (GridSpaceOrientation)1));
            bool n = Filled(N), w = Filled(W), e = Filled(E), s = Filled(S);
            // Only two adjacent filled sides, with the other two not filled, make a slope. Angled
            // neighbours do not count as filled here, though they count as present in the explicit
            // branch.
            var result = (n, w, e, s) switch
            {
                (false, false, true, true) => 40,
                (false, true, false, true) => 41,
                (true, false, true, false) => 42,
                (true, true, false, false) => 43,
                _ => 0,
            };
            return (GridSpaceOrientation)result;
        }
        bool Present(int k) => OrientationAtIndex(indices[k], grid, (GridSpaceOrientation)1) != 0;
        var current = (int)grid[indices[Centre]];
        if (current > 51)
            return GridSpaceOrientation.None;
        // Families 40/44/48 .. 43/47/51: the base slope, then its vertical and horizontal joins.
        var family = (current - 40) % 4;
        // A stored 45 has family 1, so west and south are tested: both present give 41, west alone
        // 49, south alone 45, neither 0.
        var first = family is 0 or 2 ? Present(E) : Present(W);
        var second = family is 0 or 1 ? Present(S) : Present(N);
        var value = (first, second) switch
        {
            (true, true) => 40 + family,
            (true, false) => 48 + family,
            (false, true) => 44 + family,
            _ => 0,
        };
        return (GridSpaceOrientation)value;
    }

    /// <summary>
    /// One mark byte per cell: the region reachable from the index through cells whose "not filled" status equals
    /// <paramref name="val"/> gets <see cref="selectedBit"/>; every visited cell gets <see cref="checkedBit"/>.
    /// </summary>
    public static byte[] GetConnectedPoints(int index, int width, int height, GridSpaceOrientation[] grid, bool val)
    {
        // The index must lie inside the grid. If its own cell does not match val, that cell gets
        // checkedBit alone and nothing is selected.
        var marks = new byte[width * height];
        SetPointOccupied(index % width, index / width, marks, grid, width, val);
        return marks;
    }

    /// <summary>Visits one cell and spreads from it with an explicit work list, so a grid-sized region cannot exhaust the stack.</summary>
    public static void SetPointOccupied(int x, int y, byte[] open, GridSpaceOrientation[] grid, int width, bool val)
    {
        var height = grid.Length / width;
        var work = new Stack<int>();
        work.Push(x + width * y);
        while (work.Count > 0)
        {
            var i = work.Pop();
            // Several neighbours can push the same cell before it is popped, so the test belongs
            // here; it also makes the loop end.
            if ((open[i] & checkedBit) != 0)
                continue;
            open[i] |= checkedBit;
            if (!CheckFilled(grid[i]) != val)
                continue;
            open[i] |= selectedBit;
            int cx = i % width, cy = i / width;
            // The column tests keep a step from wrapping: with width 5, cell 4 plus 1 would be
            // cell 5, the start of the next row.
            if (cx > 0)
                work.Push(i - 1);
            if (cx < width - 1)
                work.Push(i + 1);
            if (cy > 0)
                work.Push(i - width);
            if (cy < height - 1)
                work.Push(i + width);
        }
    }

    /// <summary>
    /// One empty diagonal has its own shape for each corner and four give 27; two or three fall
    /// through to 8.
    /// </summary>
    private static int Surrounded(bool nw, bool ne, bool sw, bool se)
    {
        if (!nw && !ne && !sw && !se)
            return 27;
        if (!nw && ne && sw && se)
            return 18;
        if (nw && !ne && sw && se)
            return 17;
        if (nw && ne && !sw && se)
            return 20;
        if (nw && ne && sw && !se)
            return 19;
        return 8;
    }
}
