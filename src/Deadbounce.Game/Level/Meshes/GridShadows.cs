using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>
/// Baked shadows of the grid: every face of the blocks that looks away from the light, merged into long segments and
/// stretched the given distance along the light. Play leaves them off; the quality setting that would show them is off.
/// </summary>
public static class GridShadows
{
    public const int initialCapacity = 100;

    /// <summary>The segments' own ends take the colour, their far ends white, so a shader can fade them out.</summary>
    public static Mesh GenerateShadows(Grid grid, Color color, float lightingAngle, float distance)
    {
        var records = GenerateShadows(grid, lightingAngle, distance);
        var vertices = new Vector3[records.Count * 4];
        var colors = new Color[records.Count * 4];
        var triangles = new int[records.Count * 6];
        for (var i = 0; i < records.Count; i++)
        {
            var r = records[i];
            (vertices[4 * i], vertices[4 * i + 1], vertices[4 * i + 2], vertices[4 * i + 3]) = (r.topLeft, r.topRight, r.bottomLeft, r.bottomRight);
            (colors[4 * i], colors[4 * i + 1], colors[4 * i + 2], colors[4 * i + 3]) = (color, color, Color.White, Color.White);
            int v = 4 * i, t = 6 * i;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, v + 1, v + 2);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v + 1, v + 3, v + 2);
        }
        var mesh = new Mesh("shadows") { Vertices = vertices, Colors = colors, Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Side faces merged per column, top or bottom faces per row, then the slopes that face away from the light.</summary>
    public static List<ShadowData> GenerateShadows(Grid grid, float lightingAngle, float distance)
    {
        var records = new List<ShadowData>(initialCapacity);
        var radians = lightingAngle * MathF.PI / 180;
        var push = distance * new Vector3(MathF.Sin(radians), MathF.Cos(radians), 0);
        int w = grid.width, h = grid.height;
        var side = lightingAngle < 180 ? 1 : -1;
        for (var x = 0; x < w; x++)
        {
            var start = -1;
            for (var y = 0; y <= h; y++)
            {
                var face = y < h && Filled(grid, x, y) && Inside(grid, x + side, y) && Empty(grid, x + side, y);
                if (face && start < 0)
                    start = y;
                if (!face && start >= 0)
                {
                    var edge = Corner(grid, x, start) + new Vector3(side > 0 ? 1 : 0, 0, 0);
                    Add(records, edge, edge + new Vector3(0, y - start, 0), push);
                    start = -1;
                }
            }
        }
        var up = lightingAngle < 90 || lightingAngle >= 270 ? 1 : -1;
        for (var y = 0; y < h; y++)
        {
            var start = -1;
            for (var x = 0; x <= w; x++)
            {
                var face = x < w && Filled(grid, x, y) && Inside(grid, x, y + up) && Empty(grid, x, y + up);
                if (face && start < 0)
                    start = x;
                if (!face && start >= 0)
                {
                    var edge = Corner(grid, start, y) + new Vector3(0, up > 0 ? 1 : 0, 0);
                    Add(records, edge, edge + new Vector3(x - start, 0, 0), push);
                    start = -1;
                }
            }
        }
        var reduced = ((lightingAngle - 45) % 360 + 360) % 360;
        Diagonals(grid, records, reduced < 180 ? GridSpaceOrientation.Bottom_Right_Angled : GridSpaceOrientation.Upper_Left_Angled, 1, push);
        Diagonals(grid, records, reduced > 270 || reduced < 90 ? GridSpaceOrientation.Upper_Right_Angled : GridSpaceOrientation.Bottom_Left_Angled, -1, push);
        return records;
    }

    /// <summary>Runs of one slope along rising (dx 1) or falling (dx −1) diagonals, each one segment corner to corner.</summary>
    private static void Diagonals(Grid grid, List<ShadowData> records, GridSpaceOrientation value, int dx, Vector3 push)
    {
        var taken = new bool[grid.width * grid.height];
        for (var y = 0; y < grid.height; y++)
        {
            for (var x = 0; x < grid.width; x++)
            {
                if (taken[x + grid.width * y] || grid[new GridPoint(x, y)] != value)
                    continue;
                var n = 0;
                while (grid[new GridPoint(x + dx * n, y + n)] == value && Inside(grid, x + dx * n, y + n))
                {
                    taken[x + dx * n + grid.width * (y + n)] = true;
                    n++;
                }
                var from = Corner(grid, x, y) + (dx > 0 ? Vector3.Zero : new Vector3(1, 0, 0));
                Add(records, from, from + new Vector3(dx * n, n, 0), push);
            }
        }
    }

    private static void Add(List<ShadowData> records, Vector3 a, Vector3 b, Vector3 push) => records.Add(new ShadowData(a, b, a + push, b + push));

    /// <summary>The bottom-left corner of a cell at one unit a cell.</summary>
    private static Vector3 Corner(Grid grid, int x, int y) => GridUtils.PositionAtPoint(grid.width, grid.height, new GridPoint(x, y), 1) - new Vector3(0.5f, 0.5f, 0);

    private static bool Inside(Grid grid, int x, int y) => x >= 0 && x < grid.width && y >= 0 && y < grid.height;

    private static bool Filled(Grid grid, int x, int y) => GridOrientationUtils.CheckFilled(grid[new GridPoint(x, y)]);

    private static bool Empty(Grid grid, int x, int y) => grid[new GridPoint(x, y)] == GridSpaceOrientation.None;
}
