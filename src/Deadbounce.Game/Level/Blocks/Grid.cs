/*
 * Stores solid cells and their shapes in one array, where cell (x, y) sits at x + width * y and
 * None means empty. The indexer, SetSpaceAtIndex, fills and moves store values first and then call
 * SetGridOrientation, which works out the shapes of nearby solid cells from their neighbours.
 * Plain copies, loading, resizing and cutting sections keep the stored shapes as they are. The
 * binary constructor reads the layout that Serialize writes, so the two must change together.
 */
using Deadbounce.Game.Level.Files;

namespace Deadbounce.Game.Level.Blocks;

/// <summary>The block grid: width × height cell shapes, row by row from the bottom, centred on its origin.</summary>
public class Grid
{
    public const float angledColliderXScale = 1.4142135f;
    public const float angledColliderYScale = 0.70710677f;

    /// <summary>Cell indices are stored in 16 bits.</summary>
    public const int MaxCells = 65536;

    protected int _width;
    protected int _height;
    protected int _scale;
    protected GridSpaceOrientation[] _gridSpaces;

    public Grid(int w, int h)
        : this(w, h, 1)
    {
    }

    public Grid(int w, int h, int s)
    {
        CheckSize(w, h);
        _width = w;
        _height = h;
        _scale = s;
        _gridSpaces = new GridSpaceOrientation[w * h];
    }

    public Grid(Grid g)
        : this(g._width, g._height, g._scale)
    {
        Array.Copy(g._gridSpaces, _gridSpaces, _gridSpaces.Length);
    }

    public Grid(int w, int h, Grid g)
        : this(w, h, g._scale)
    {
        CopyOverlap(g);
    }

    /// <summary>The padded copy: sides repeat the outer columns, the top repeats the top row, one solid row lies under the old bottom.</summary>
    public Grid(Grid g, int left, int right, int top, int bottom)
        : this(g._width + left + right, g._height + top + bottom, g._scale)
    {
        for (var y = 0; y < _height; y++)
        {
            // Here c is the row in the source grid. Rows below -1 stay empty, and row -1 becomes
            // the solid floor.
            var c = y - bottom;
            for (var x = 0; x < _width; x++)
            {
                if (c < -1)
                    continue;
                var i = x + _width * y;
                if (c == -1)
                {
                    _gridSpaces[i] = GridSpaceOrientation.Bottom_Alone;
                    continue;
                }
                // Clamping repeats the edge cells: with left 2 and a source 3 wide, x = 0 reads
                // column 0 and x = 6 reads column 2.
                var sx = Math.Clamp(x - left, 0, g._width - 1);
                var sy = Math.Min(c, g._height - 1);
                _gridSpaces[i] = g._gridSpaces[sx + g._width * sy];
            }
        }
        // Shapes depend on neighbours, so this pass waits until the whole grid is filled. It
        // starts from padding cells only, though source cells near the border are re-derived with
        // them.
        for (var i = 0; i < _gridSpaces.Length; i++)
        {
            int x = i % _width - left, c = i / _width - bottom;
            if (x < 0 || x >= g._width || c < 0 || c >= g._height)
                SetGridOrientation(i, false);
        }
    }

    /// <summary>The binary form; sizes, the count, indices and shapes are checked so a damaged file fails cleanly.</summary>
    public Grid(BinaryReader reader)
    {
        _width = reader.ReadInt32();
        _height = reader.ReadInt32();
        _scale = reader.ReadInt32();
        // The product is taken as long because 65536 x 65536 would wrap to 0 as an int and pass
        // the check.
        if (_width < 0 || _height < 0 || (long)_width * _height > MaxCells)
            throw new LevelFormatException($"grid size {_width} x {_height} is out of range");
        if (_scale < 1)
            throw new LevelFormatException($"grid scale {_scale} is out of range");
        _gridSpaces = new GridSpaceOrientation[_width * _height];
        // Each record takes 3 bytes, a 16-bit index and a shape byte. If an index occurs twice,
        // the later record wins.
        var n = LevelRecords.CheckCount(reader, reader.ReadUInt16(), 3, "grid cells");
        if (n > _gridSpaces.Length)
            throw new LevelFormatException($"grid lists {n} cells but has only {_gridSpaces.Length}");
        for (var k = 0; k < n; k++)
        {
            var index = reader.ReadUInt16();
            var shape = reader.ReadByte();
            if (index >= _gridSpaces.Length)
                throw new LevelFormatException($"grid cell index {index} is outside the {_width} x {_height} grid");
            if (shape > (int)GridSpaceOrientation.Bottom_Right_Angled_Horizontal)
                throw new LevelFormatException($"grid cell {index} has unknown shape {shape}");
            _gridSpaces[index] = (GridSpaceOrientation)shape;
        }
    }

    public int width => _width;

    public int height => _height;

    public int scale
    {
        get => _scale;
        set => _scale = value;
    }

    /// <summary>The cell array itself, shared.</summary>
    public GridSpaceOrientation[] gridSpaces => _gridSpaces;

    /// <summary>
    /// A grid with no cells also counts as empty.
    /// </summary>
    public bool empty => Array.TrueForAll(_gridSpaces, c => c == GridSpaceOrientation.None);

    public GridSpaceOrientation this[GridPoint p]
    {
        get
        {
            var i = GridUtils.PointToIndex(_width, _height, p);
            return i < 0 ? GridSpaceOrientation.None : _gridSpaces[i];
        }
        set
        {
            // A point with no index is ignored on writing and reads as None. A stored solid value
            // is only a start, since the call below may replace it with a derived shape.
            var i = GridUtils.PointToIndex(_width, _height, p);
            if (i < 0)
                return;
            _gridSpaces[i] = value;
            SetGridOrientation(i, false);
        }
    }

    public void SetSpaceAtIndex(int index, GridSpaceOrientation val, bool explicitValue)
    {
        _gridSpaces[index] = val;
        SetGridOrientation(index, explicitValue);
    }

    /// <summary>Re-derives the 25 cells around a changed cell, in update order, each seeing those derived before it.</summary>
    public void SetGridOrientation(int index, bool explicitValue)
    {
        var surrounding = GridOrientationUtils.GetSurroundingIndices(_width, _height, index);
        var square = new int[25];
        foreach (var cell in surrounding)
        {
            // Empty cells stay empty, and negative entries are skipped; only solid cells get a new
            // shape.
            if (cell < 0 || _gridSpaces[cell] == GridSpaceOrientation.None)
                continue;
            // The one array is refilled for each cell with the indices of the 5 by 5 square around
            // it, which reaches 2 cells each way.
            GridUtils.FillLocalizedIndices(_width, _height, cell, 2, false, square);
            _gridSpaces[cell] = GridOrientationUtils.GetSpaceOrientation(square, _gridSpaces, explicitValue);
        }
    }

    public void FillGridAtIndex(int index, bool val)
    {
        // The whole region is marked before any cell changes, so the fill cannot alter its own
        // extent.
        var marks = GridOrientationUtils.GetConnectedPoints(index, _width, _height, _gridSpaces, val);
        var value = val ? (GridSpaceOrientation)1 : GridSpaceOrientation.None;
        for (var i = 0; i < marks.Length; i++)
        {
            if ((marks[i] & GridOrientationUtils.selectedBit) == 0)
                continue;
            _gridSpaces[i] = value;
            SetGridOrientation(i, false);
        }
    }

    public void MoveSelection(GridSelection selectedArea, GridSelection newArea, bool dupe)
    {
        if (!selectedArea.CheckValid(_width, _height) || !newArea.CheckValid(_width, _height))
            return;
        // The size comes from selectedArea alone, so newArea has to be of the same size.
        int w = selectedArea.width, h = selectedArea.height;
        var buffer = new GridSpaceOrientation[w * h];
        for (var cx = 0; cx < w; cx++)
        {
            for (var cy = 0; cy < h; cy++)
            {
                var i = Index(selectedArea.start.x + cx, selectedArea.start.y + cy);
                // All cells go through the buffer before any is written, so the two areas may
                // overlap. Clearing happens in this pass too, and therefore cannot erase cells
                // that have just been moved.
                buffer[cx + w * cy] = _gridSpaces[i];
                if (!dupe)
                    _gridSpaces[i] = GridSpaceOrientation.None;
            }
        }
        for (var cx = 0; cx < w; cx++)
        {
            for (var cy = 0; cy < h; cy++)
                _gridSpaces[Index(newArea.start.x + cx, newArea.start.y + cy)] = buffer[cx + w * cy];
        }
        // Both areas hold their final cells before the first shape is derived, because each
        // derivation looks at neighbours.
        Rederive(selectedArea);
        Rederive(newArea);
    }

    public GridSelection ShiftSelection(GridSelection selectedArea, int xMove, int yMove, bool dupe)
    {
        var shifted = selectedArea.GetShiftedSelection(xMove, yMove);
        // A shift that would leave the grid changes nothing and returns the old selection, so the
        // caller can always keep the result.
        if (!shifted.CheckValid(_width, _height))
            return selectedArea;
        MoveSelection(selectedArea, shifted, dupe);
        return shifted;
    }

    /// <summary>Cuts out whole sections of <paramref name="sectionWidth"/> columns and packs the rest together.</summary>
    public void RemoveSections(IReadOnlyCollection<int> sections, int sectionWidth)
    {
        var count = _width / sectionWidth;
        // Expects each section to be listed once and to lie within the grid, whose width should be
        // a multiple of sectionWidth. With width 12, sections of 4 and section 1 cut, columns 0 to
        // 3 and 8 to 11 become 0 to 7.
        var newWidth = _width - sectionWidth * sections.Count;
        var cells = new GridSpaceOrientation[newWidth * _height];
        var column = 0;
        for (var s = 0; s < count; s++)
        {
            if (sections.Contains(s))
                continue;
            for (var cx = 0; cx < sectionWidth; cx++, column++)
            {
                for (var y = 0; y < _height; y++)
                    cells[column + newWidth * y] = _gridSpaces[s * sectionWidth + cx + _width * y];
            }
        }
        _width = newWidth;
        // The array is replaced, so a reference taken earlier from gridSpaces still shows the old
        // cells.
        _gridSpaces = cells;
    }

    public void AdjustSize(int w, int h)
    {
        // Checking first leaves the grid untouched when the size is refused.
        CheckSize(w, h);
        var old = new Grid(this);
        _width = w;
        _height = h;
        _gridSpaces = new GridSpaceOrientation[w * h];
        CopyOverlap(old);
    }

    /// <summary>Writes the non-empty cells in index order, patching the count once they are written.</summary>
    public void Serialize(BinaryWriter writer)
    {
        writer.Write(_width);
        writer.Write(_height);
        writer.Write(_scale);
        // The count is not known yet, so its place is kept for later; the stream must allow
        // seeking.
        var countAt = writer.BaseStream.Position;
        writer.Write((ushort)0);
        ushort n = 0;
        for (var i = 0; i < _gridSpaces.Length; i++)
        {
            if (_gridSpaces[i] == GridSpaceOrientation.None)
                continue;
            writer.Write((ushort)i);
            writer.Write((byte)_gridSpaces[i]);
            n++;
        }
        var endAt = writer.BaseStream.Position;
        writer.Flush();
        writer.BaseStream.Position = countAt;
        writer.Write(n);
        writer.Flush();
        // Goes back to the end, so that whatever the caller writes next follows the cells.
        writer.BaseStream.Position = endAt;
    }

    private static void CheckSize(int w, int h)
    {
        if (w < 0 || h < 0 || (long)w * h > MaxCells)
            throw new ArgumentOutOfRangeException(nameof(w), $"A grid of {w} x {h} cells is out of range.");
    }

    private int Index(int x, int y) => x + _width * y;

    /// <summary>
    /// Keeps cells at the same x and y, so growing or shrinking happens at the right and top edges.
    /// </summary>
    private void CopyOverlap(Grid g)
    {
        for (var y = 0; y < Math.Min(_height, g._height); y++)
        {
            for (var x = 0; x < Math.Min(_width, g._width); x++)
                _gridSpaces[Index(x, y)] = g._gridSpaces[x + g._width * y];
        }
    }

    private void Rederive(GridSelection area)
    {
        // The end cell belongs to the area, hence the inclusive bounds.
        for (var cx = area.start.x; cx <= area.end.x; cx++)
        {
            for (var cy = area.start.y; cy <= area.end.y; cy++)
                SetGridOrientation(Index(cx, cy), false);
        }
    }
}
