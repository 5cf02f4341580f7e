/*
 * Draws a grid centred on the world origin through DebugDraw, with lines for the cell borders and
 * a box for each cell that is not None.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Blocks;

/// <summary>Authoring-view drawing of grids: cell lines and a cube per solid cell.</summary>
public static class GridGizmoUtils
{
    public static readonly Color lineColor = new(1, 1, 1, 0.25f);

    public static void DrawGrid(int w, int h, int s)
    {
        // Half the size each way centres the grid, so negating left and bottom gives the opposite
        // edges. Four cells of scale 2 run from -4 to 4 and need five lines.
        float left = -w * s / 2f, bottom = -h * s / 2f;
        for (var x = 0; x <= w; x++)
            DebugDraw.Line(new Vector3(left + x * s, bottom, 0), new Vector3(left + x * s, -bottom, 0), lineColor);
        for (var y = 0; y <= h; y++)
            DebugDraw.Line(new Vector3(left, bottom + y * s, 0), new Vector3(-left, bottom + y * s, 0), lineColor);
    }

    public static void DrawGridBlocks(Grid g, Color c)
    {
        for (var i = 0; i < g.gridSpaces.Length; i++)
        {
            if (g.gridSpaces[i] != GridSpaceOrientation.None)
                DebugDraw.Box(GridUtils.PositionAtIndex(g.width, g.height, i, g.scale), new Vector3(g.scale), c);
        }
    }
}
