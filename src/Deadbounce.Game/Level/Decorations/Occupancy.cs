/*
 * Flattens blocks, platforms and, on request, walls into one array of filled cells, built once in
 * the constructor. Callers that place props on the walls themselves leave the walls out, or their
 * own backing would block them.
 */
using System.Numerics;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>Which cells hold a block or a construct, for the background props that must stand on free ground.</summary>
public sealed class Occupancy
{
    private readonly Grid _grid;
    private readonly bool[] _occupied;

    public Occupancy(DecorationContext level, bool withWalls)
    {
        _grid = level.grid;
        _occupied = new bool[_grid.width * _grid.height];
        for (var i = 0; i < _occupied.Length; i++)
            _occupied[i] = _grid.gridSpaces[i] != 0;
        // A position marks the middle of the span, so width 4 at x = 10 starts at the cell centred
        // on 8.5.
        foreach (var p in level.platforms)
            Cover(p.Transform.Position - new Vector3(p.width / 2f - 0.5f, 0, 0), p.width, 1);
        if (!withWalls)
            return;
        foreach (var w in level.walls)
            Cover(w.Transform.Position - new Vector3(w.width / 2f - 0.5f, w.height / 2f - 0.5f, 0), w.width, w.height);
    }

    public int width => _grid.width;

    public int height => _grid.height;

    /// <summary>
    /// Cells outside the grid read as free.
    /// </summary>
    public bool this[int x, int y] => x >= 0 && x < width && y >= 0 && y < height && _occupied[x + width * y];

    /// <summary>
    /// This sees blocks only: a platform's cell can be Empty yet occupied.
    /// </summary>
    public bool Empty(int x, int y) => _grid[new GridPoint(x, y)] == 0;

    private void Cover(Vector3 from, int w, int h)
    {
        var start = GridUtils.PointAtPosition(width, height, from, false, 1);
        for (var x = start.x; x < start.x + w; x++)
        {
            for (var y = start.y; y < start.y + h; y++)
            {
                if (x >= 0 && x < width && y >= 0 && y < height)
                    _occupied[x + width * y] = true;
            }
        }
    }
}
