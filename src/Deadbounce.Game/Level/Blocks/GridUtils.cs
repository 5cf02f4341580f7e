/*
 * Maps between three ways of naming a grid cell: a point, a row-major index and a local position
 * at the cell's centre. The index −1 stands for a point outside the grid, and the square-shaped
 * neighbourhoods are built on the same conversions. The methods keep no state, so each call must
 * be given the same width, height and scale that the other conversions used.
 */
using System.Numerics;

namespace Deadbounce.Game.Level.Blocks;

/// <summary>Conversions between cell points, cell indices and local positions of a grid centred on its origin.</summary>
public static class GridUtils
{
    public static int PointToIndex(int width, int height, GridPoint point) =>
        point.x < 0 || point.x >= width || point.y < 0 || point.y >= height ? -1 : point.x + width * point.y;

    /// <summary>
    /// Needs an index inside the grid: −1 would not come back as an outside mark but as an ordinary
    /// point, such as (−1, 0) for width 5.
    /// </summary>
    public static GridPoint IndexToPoint(int width, int height, int ind) => new(ind % width, ind / width);

    /// <summary>
    /// The added half gives the cell's centre: with width 4 and scale 1, columns 0 to 3 lie at
    /// −1.5, −0.5, 0.5 and 1.5. Dividing by 2f keeps the half for odd widths.
    /// </summary>
    public static Vector3 PositionAtPoint(int width, int height, GridPoint point, float scale) =>
        new((point.x - width / 2f + 0.5f) * scale, (point.y - height / 2f + 0.5f) * scale, 0);

    public static Vector3 PositionAtIndex(int width, int height, int ind, float scale) =>
        PositionAtPoint(width, height, IndexToPoint(width, height, ind), scale);

    public static GridPoint PointAtPosition(int width, int height, Vector3 localPos, bool clamp, float scale)
    {
        // Floor rounds down below zero too; a bare cast would turn −0.3 into column 0 and take a
        // position left of the grid for one inside it.
        var x = (int)MathF.Floor(width * 0.5f + localPos.X / scale);
        var y = (int)MathF.Floor(height * 0.5f + localPos.Y / scale);
        if (clamp)
        {
            x = Math.Clamp(x, 0, width - 1);
            y = Math.Clamp(y, 0, height - 1);
        }
        return new GridPoint(x, y);
    }

    /// <summary>
    /// Without clamp a position outside gives −1; with it, the nearest edge cell.
    /// </summary>
    public static int IndexAtPosition(int width, int height, Vector3 localPos, bool clamp, float scale) =>
        PointToIndex(width, height, PointAtPosition(width, height, localPos, clamp, scale));

    public static int[] GetLocalizedIndices(int width, int height, int ind, int radius, bool centerFirst)
    {
        var n = 2 * radius + 1;
        var result = new int[n * n];
        FillLocalizedIndices(width, height, ind, radius, centerFirst, result);
        return result;
    }

    /// <summary>The square of cells around a cell, lower-left first, left to right then upward; −1 outside.</summary>
    public static void FillLocalizedIndices(int width, int height, int ind, int radius, bool centerFirst, int[] indices)
    {
        var n = 2 * radius + 1;
        var centre = IndexToPoint(width, height, ind);
        // The array needs at least n · n places. For radius 2, k = 17 gives column 17 % 5 = 2 and
        // row 17 / 5 = 3, the cell directly above the centre.
        for (var k = 0; k < n * n; k++)
            indices[k] = PointToIndex(width, height, new GridPoint(centre.x - radius + k % n, centre.y - radius + k / n));
        if (centerFirst)
            MoveCentreFirst(indices, n);
    }

    public static GridPoint[] GetLocalizedPoints(int width, int height, GridPoint point, int radius, bool centerFirst)
    {
        var n = 2 * radius + 1;
        var result = new GridPoint[n * n];
        FillLocalizedPoints(width, height, point, radius, centerFirst, result);
        return result;
    }

    public static void FillLocalizedPoints(int width, int height, GridPoint point, int radius, bool centerFirst, GridPoint[] points)
    {
        var n = 2 * radius + 1;
        // Points outside the grid are kept with their real coordinates, unlike the −1 of the index
        // version.
        for (var k = 0; k < n * n; k++)
            points[k] = new GridPoint(point.x - radius + k % n, point.y - radius + k / n);
        if (centerFirst)
            MoveCentreFirst(points, n);
    }

    /// <summary>The bullets' flight bounds, in cell units whatever the scale.</summary>
    public static GridBounds GetGridBounds(int width, int height) => new(Vector3.Zero, new Vector3(width + 1, height + 1, 1));

    private static void MoveCentreFirst<T>(T[] items, int n)
    {
        var centre = (n * n - 1) / 2;
        var value = items[centre];
        // Runs downwards so that no item is overwritten before it is copied. With n = 3 the order
        // becomes 4, 0, 1, 2, 3, 5, 6, 7, 8.
        for (var k = centre; k > 0; k--)
            items[k] = items[k - 1];
        items[0] = value;
    }
}
