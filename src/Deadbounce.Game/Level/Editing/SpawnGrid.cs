/*
 * Keeps integers in one flat array whose cells are reached through the GridPoint indexer, which
 * asks Index for a point's place. A point with a negative index reads as empty and swallows
 * writes, and the resizing constructor leans on that to grow or crop without bounds checks of its
 * own. ShiftSelection moves or copies a rectangle within the same array and returns the selection
 * that applies afterwards.
 */
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Editing;

/// <summary>A small grid of integers for the authoring tools; −1 marks an empty cell.</summary>
public sealed class SpawnGrid
{
    public const int emptyCell = -1;

    private readonly int _width;
    private readonly int _height;
    private readonly int _scale;
    private readonly int[] _gridSpaces;

    public SpawnGrid(int width, int height)
        : this(width, height, 1)
    {
    }

    public SpawnGrid(int width, int height, int scale)
    {
        _width = width;
        _height = height;
        _scale = scale;
        _gridSpaces = new int[width * height];
        Array.Fill(_gridSpaces, emptyCell);
    }

    public SpawnGrid(SpawnGrid other)
    {
        (_width, _height, _scale) = (other._width, other._height, other._scale);
        // Cloning the array keeps later edits of one grid out of the other.
        _gridSpaces = (int[])other._gridSpaces.Clone();
    }

    /// <summary>A grid of a new size holding the other grid's value at every point the two share.</summary>
    public SpawnGrid(int width, int height, SpawnGrid other)
        : this(width, height, other._scale)
    {
        for (var x = 0; x < width; x++)
        {
            // Growing from 2 to 3 columns reads column 2 off the other grid, so it comes back as
            // emptyCell; shrinking just never visits the extra cells.
            for (var y = 0; y < height; y++)
                this[new GridPoint(x, y)] = other[new GridPoint(x, y)];
        }
    }

    public int width => _width;

    public int height => _height;

    public int scale => _scale;

    public int this[GridPoint p]
    {
        get => Index(p) is var i and >= 0 ? _gridSpaces[i] : emptyCell;
        set
        {
            if (Index(p) is var i and >= 0)
                _gridSpaces[i] = value;
        }
    }

    public void SetSpaceAtIndex(int index, sbyte val, bool explicitValue) => _gridSpaces[index] = val;

    /// <summary>Moves (or copies) the values inside a selection; a move that would leave the grid changes nothing.</summary>
    public GridSelection ShiftSelection(GridSelection selectedArea, int xMove, int yMove, bool dupe)
    {
        var moved = selectedArea.GetShiftedSelection(xMove, yMove);
        // Both rectangles must fit, since the indexer would silently drop values written off the
        // grid. The selection passed in comes back unchanged.
        if (!moved.CheckValid(_width, _height) || !selectedArea.CheckValid(_width, _height))
            return selectedArea;
        int w = selectedArea.width, h = selectedArea.height;
        // The values are buffered first because source and target may overlap. With w = 3, offset
        // (2, 1) lands at 2 + 3 * 1 = 5.
        var values = new int[w * h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
                values[x + w * y] = this[new GridPoint(selectedArea.start.x + x, selectedArea.start.y + y)];
        }
        if (!dupe)
        {
            for (var x = selectedArea.start.x; x <= selectedArea.end.x; x++)
            {
                for (var y = selectedArea.start.y; y <= selectedArea.end.y; y++)
                {
                    var p = new GridPoint(x, y);
                    // Cells the moved area covers are skipped, as the last loop overwrites them.
                    // Moving columns 2 to 4 right by one resets only column 2.
                    if (!moved.Contains(p))
                        this[p] = 0;
                }
            }
        }
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
                this[new GridPoint(moved.start.x + x, moved.start.y + y)] = values[x + w * y];
        }
        return moved;
    }

    private int Index(GridPoint p) => GridUtils.PointToIndex(_width, _height, p);
}
