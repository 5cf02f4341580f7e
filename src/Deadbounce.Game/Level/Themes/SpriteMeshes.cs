using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Game.Level.Themes;

/// <summary>Meshes cut from baked sprites, so that pieces of one atlas page combine into one draw.</summary>
public static class SpriteMeshes
{
    /// <summary>A quad of the sprite's size around its pivot, with the sprite's atlas coordinates.</summary>
    public static Mesh Quad(Sprite sprite) => Quad(sprite, 0, 1);

    /// <summary>The part of the sprite between the given fractions of its width and height, for a tile cut short.</summary>
    public static Mesh Quad(Sprite sprite, float fromX, float toX, float fromY = 0, float toY = 1)
    {
        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        var uv = sprite.UvRect;
        float x0 = min.X + size.X * fromX, x1 = min.X + size.X * toX;
        float y0 = min.Y + size.Y * fromY, y1 = min.Y + size.Y * toY;
        float u0 = uv.X + uv.Width * fromX, u1 = uv.X + uv.Width * toX;
        float v0 = uv.Y + uv.Height * fromY, v1 = uv.Y + uv.Height * toY;
        return new Mesh(sprite.Name)
        {
            Vertices = [new(x0, y0, 0), new(x1, y0, 0), new(x0, y1, 0), new(x1, y1, 0)],
            Uv = [new(u0, v0), new(u1, v0), new(u0, v1), new(u1, v1)],
            Triangles = [0, 2, 1, 2, 3, 1],
        };
    }

    /// <summary>Combines pieces cut from sprites into one sub-mesh for each atlas page, with a material for each.</summary>
    public static (Mesh mesh, Material[] materials) CombineByPage(IReadOnlyList<(MeshPiece piece, Texture page)> pieces, string name, int renderQueue)
    {
        var pages = pieces.Select(p => p.page).Distinct().ToList();
        var ordered = pages.SelectMany(t => pieces.Where(p => p.page == t)).Select(p => p.piece).ToArray();
        var combined = Mesh.Combine(ordered.AsSpan(), mergeSubMeshes: false, name);
        var result = new Mesh(name) { Vertices = combined.Vertices, Uv = combined.Uv, Uv2 = combined.Uv2 };
        result.SubMeshCount = Math.Max(1, pages.Count);
        var at = 0;
        for (var t = 0; t < pages.Count; t++)
        {
            var triangles = new List<int>();
            foreach (var p in pieces.Where(p => p.page == pages[t]))
                triangles.AddRange(combined.GetTriangles(at++));
            result.SetTriangles([.. triangles], t);
        }
        result.RecalculateBounds();
        var materials = pages.Select(t => new Material(ShaderNames.Sprite, name) { MainTexture = t, RenderQueue = renderQueue }).ToArray();
        return (result, materials);
    }

    /// <summary>A sprite material drawing one atlas page.</summary>
    public static Material PageMaterial(Sprite sprite, string name, int renderQueue = RenderQueue.Geometry) =>
        new(ShaderNames.Sprite, name) { MainTexture = sprite.Texture, RenderQueue = renderQueue };
}
