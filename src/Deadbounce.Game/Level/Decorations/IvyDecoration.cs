/*
 * Chooses solid cells along the top edge of ground by coin toss, never two side by side, and hangs
 * one quad of random length from each. The quads collect in shared lists and become a single
 * object through TuftMesh once the whole grid has been walked.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Level.Themes;

namespace Deadbounce.Game.Level.Decorations;

/// <summary>Strands of ivy hanging down the face of ground from its top edge, far behind the blocks' faces.</summary>
public sealed class IvyDecoration : Decoration
{
    public Material? grassMaterial;
    public Rect atlasRect = Rect.Unit;

    public override void CreateData(DecorationContext level)
    {
        var g = level.grid;
        var marked = new bool[g.width * g.height];
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        for (var x = 1; x <= g.width - 2; x++)
        {
            for (var y = 1; y <= g.height - 2; y++)
            {
                if (marked[x - 1 + g.width * y] || !Eligible(g, x, y) || Rng.Range(0, 2) != 1)
                    continue;
                marked[x + g.width * y] = true;
                var c = GridUtils.PositionAtPoint(g.width, g.height, new GridPoint(x, y), 1);
                var s = Rng.Range(3.5f, 5.5f);
                // AddQuad wants the bottom edge, so the size is taken off a fixed top: a strand of
                // 4 runs from c.Y + 0.55 down to c.Y − 3.45.
                TuftMesh.AddQuad(vertices, uv, triangles, c.X, c.Y + 0.55f - s, s, -9);
            }
        }
        TuftMesh.Create(vertices, uv, triangles, grassMaterial, atlasRect);
        Log.Info("created");
    }

    public static bool Eligible(Grid g, int x, int y)
    {
        // The side cells must be solid, but what lies above them is not checked.
        for (var dx = -1; dx <= 1; dx++)
        {
            if (g[new GridPoint(x + dx, y)] == 0)
                return false;
        }
        return g[new GridPoint(x, y + 1)] == 0;
    }
}
