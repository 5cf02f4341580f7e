/*
 * Walks the grid column by column, tosses a coin at each eligible cell, and gathers the quads of
 * the chosen ones in shared lists that TuftMesh turns into one object at the end. Only grid blocks
 * count as ground or obstacle here; platforms and walls are not consulted.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>Tufts of grass on open ground three cells wide, about every other cell.</summary>
public sealed class GrassDecoration : Decoration
{
    public Material? grassMaterial;
    public Rect atlasRect = Rect.Unit;
    public float scale = 1;

    public override void CreateData(DecorationContext level)
    {
        if (excludeAndroid)
            return;
        var g = level.grid;
        var marked = new bool[g.width * g.height];
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        // These bounds keep Eligible's reads at x ± 1 and y − 1 inside the grid.
        for (var x = 1; x <= g.width - 2; x++)
        {
            for (var y = 1; y <= g.height - 1; y++)
            {
                // The left column is already settled, and a cell beside a tuft is refused, so long
                // flat ground fills about one cell in three.
                if (marked[x - 1 + g.width * y] || !Eligible(g, x, y) || Rng.Range(0, 2) != 1)
                    continue;
                marked[x + g.width * y] = true;
                var c = GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(x, y), 1);
                var s = Rng.Range(1.5f * scale, 3.5f * scale);
                TuftMesh.AddQuad(vertices, uv, triangles, c.X, c.Y - 0.55f, s, -5.4f);
            }
        }
        TuftMesh.Create(vertices, uv, triangles, grassMaterial, atlasRect);
    }

    public static bool Eligible(Grid g, int x, int y)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            if (g[new GridPoint(x + dx, y)] != 0 || g[new GridPoint(x + dx, y - 1)] == 0)
                return false;
        }
        return true;
    }
}
