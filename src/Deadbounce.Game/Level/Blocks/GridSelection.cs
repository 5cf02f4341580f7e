/*
 * Holds a rectangle of grid cells with both corners included, and converts it to and from local
 * bounds through GridUtils. Update rebuilds the corners from the fixed anchor as the drag moves,
 * and Shift moves all three points together. Nothing here limits the points to the grid;
 * CheckValid tells whether they fit.
 */
namespace Deadbounce.Game.Level.Blocks;

/// <summary>An editor selection of cells: start ≤ end after <see cref="Update"/>; the anchor is where the drag began.</summary>
public struct GridSelection : IEquatable<GridSelection>
{
    public GridPoint start;
    public GridPoint end;
    public GridPoint anchor;

    public GridSelection(GridPoint a)
    {
        start = end = anchor = a;
    }

    public GridSelection(GridSelection g)
    {
        start = g.start;
        end = g.end;
        anchor = g.anchor;
    }

    /// <summary>
    /// Multiplies the coordinates, not the size: cells 1 to 3 with s = 2 become 2 to 6.
    /// </summary>
    public GridSelection(GridSelection g, int s)
    {
        start = g.start * s;
        end = g.end * s;
        anchor = g.anchor * s;
    }

    public GridSelection(GridBounds b, int w, int h, int s)
    {
        // Moves both corners in by half a cell, to the centres of the outer cells. With w = 10 and
        // s = 1, cells 2 to 4 span −3 to 0; the raw maximum 0 would fall in cell 5, while −0.5
        // falls in cell 4.
        var half = s / 2f;
        start = GridUtils.PointAtPosition(w, h, b.min + new System.Numerics.Vector3(half, half, 0), false, s);
        end = GridUtils.PointAtPosition(w, h, b.max - new System.Numerics.Vector3(half, half, 0), false, s);
        anchor = start;
    }

    public readonly int width => end.x - start.x + 1;

    public readonly int height => end.y - start.y + 1;

    public void Update(GridPoint p)
    {
        // Works from the anchor and not from the old corners, so the selection can shrink or flip:
        // anchor (3, 3) and p (1, 5) give (1, 3) to (3, 5).
        start = new GridPoint(Math.Min(p.x, anchor.x), Math.Min(p.y, anchor.y));
        end = new GridPoint(Math.Max(p.x, anchor.x), Math.Max(p.y, anchor.y));
    }

    public readonly GridBounds GetBounds(int w, int h, int s)
    {
        var half = s / 2f;
        var min = GridUtils.PositionAtPoint(w, h, start, s) - new System.Numerics.Vector3(half, half, 0.2f);
        var max = GridUtils.PositionAtPoint(w, h, end, s) + new System.Numerics.Vector3(half, half, 0.2f);
        var centre = (min + max) * 0.5f;
        var size = max - min;
        return new GridBounds(centre with { Z = 0 }, size with { Z = 0.4f });
    }

    public readonly GridSelection GetShiftedSelection(int x, int y)
    {
        var copy = this;
        copy.Shift(x, y);
        return copy;
    }

    public void Shift(int x, int y)
    {
        var d = new GridPoint(x, y);
        start += d;
        end += d;
        anchor += d;
    }

    /// <summary>
    /// Two tests for each corner are enough only while start ≤ end.
    /// </summary>
    public readonly bool CheckValid(int w, int h) => start.x >= 0 && start.y >= 0 && end.x < w && end.y < h;

    public readonly bool Contains(GridPoint p) => start.x <= p.x && p.x <= end.x && start.y <= p.y && p.y <= end.y;

    public readonly bool Equals(GridSelection other) => start == other.start && end == other.end;

    public override readonly bool Equals(object? obj) => obj is GridSelection g && Equals(g);

    public override readonly int GetHashCode() => HashCode.Combine(start, end, anchor);

    public static bool operator ==(GridSelection a, GridSelection b) => a.Equals(b);

    public static bool operator !=(GridSelection a, GridSelection b) => !a.Equals(b);
}
