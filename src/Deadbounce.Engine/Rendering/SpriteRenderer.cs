/*
 * Turns a sprite into a cached mesh in local space. PrepareMesh compares the public fields with
 * the _built copies taken at the last build and calls Build when one that shapes the mesh differs;
 * Build picks BuildSimple or BuildSliced, and both place their vertices through Corner. Colour
 * stays outside this cache because Tint reads it afresh, so a new tint costs no rebuild.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>Draws a sprite as a quad (or nine quads when sliced) around its pivot, tinted by <see cref="color"/>, with its atlas as texture.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode;

    /// <summary>The drawn size in world units when sliced.</summary>
    public Vector2 size = Vector2.One;

    private Mesh? _mesh;
    private Sprite? _builtSprite;
    private bool _builtFlipX;
    private bool _builtFlipY;
    private SpriteDrawMode _builtMode;
    private Vector2 _builtSize;

    protected internal override Color Tint => color;

    protected internal override Material? FallbackMaterial => DefaultMaterials.Sprite;

    protected internal override Texture? TextureFor(Material material) => sprite?.Texture ?? material.MainTexture;

    protected internal override Mesh? PrepareMesh()
    {
        if (sprite is null)
            return null;
        // A changed size counts only in Sliced mode, since Simple takes its size from the sprite.
        // A new field that shapes the mesh needs its own test here, or the old mesh stays in use.
        if (_mesh is null || _builtSprite != sprite || _builtFlipX != flipX || _builtFlipY != flipY || _builtMode != drawMode || (drawMode == SpriteDrawMode.Sliced && _builtSize != size))
            Build();
        return _mesh;
    }

    private void Build()
    {
        var s = sprite!;
        _mesh ??= new Mesh("Sprite");
        _builtSprite = s;
        _builtFlipX = flipX;
        _builtFlipY = flipY;
        _builtMode = drawMode;
        _builtSize = size;
        // A sliced sprite without borders becomes one quad stretched to the drawn size.
        if (drawMode == SpriteDrawMode.Sliced && s.HasBorder)
            BuildSliced(s);
        else
            BuildSimple(s, drawMode == SpriteDrawMode.Sliced ? size : s.Size);
    }

    private void BuildSimple(Sprite s, Vector2 drawnSize)
    {
        // The pivot lands on the local origin: pivot (0.5, 0.5) with a drawn size of 2 by 1 gives
        // corners (-1, -0.5) and (1, 0.5).
        var min = -s.Pivot * drawnSize;
        var max = min + drawnSize;
        var uv = s.UvRect;
        var vertices = new Vector3[4];
        var uvs = new Vector2[4];
        Corner(vertices, uvs, 0, min.X, min.Y, uv.X, uv.Y);
        Corner(vertices, uvs, 1, max.X, min.Y, uv.XMax, uv.Y);
        Corner(vertices, uvs, 2, min.X, max.Y, uv.X, uv.YMax);
        Corner(vertices, uvs, 3, max.X, max.Y, uv.XMax, uv.YMax);
        _mesh!.Uv = uvs;
        _mesh.Triangles = [0, 2, 1, 2, 3, 1];
        _mesh.Vertices = vertices;
    }

    private void BuildSliced(Sprite s)
    {
        var border = s.Border / s.PixelsPerUnit;
        var min = -s.Pivot * size;
        var max = min + size;
        // Borders wider than the drawn size shrink together so that the corners meet.
        var fitX = MathF.Min(1, size.X / MathF.Max(1e-6f, border.X + border.Z));
        // With bottom and top borders of 0.3 each and a height of 0.3, fitY is 0.5 and each border
        // shrinks to 0.15. The 1e-6 floor keeps a borderless axis from dividing by zero.
        var fitY = MathF.Min(1, size.Y / MathF.Max(1e-6f, border.Y + border.W));
        float[] xs = [min.X, min.X + border.X * fitX, max.X - border.Z * fitX, max.X];
        float[] ys = [min.Y, min.Y + border.Y * fitY, max.Y - border.W * fitY, max.Y];
        var uv = s.UvRect;
        var tw = s.Texture.Width;
        var th = s.Texture.Height;
        // Texture cuts use the full pixel border, unscaled by fitX, so a shrunken corner still
        // shows its whole picture.
        float[] us = [uv.X, uv.X + s.Border.X / tw, uv.XMax - s.Border.Z / tw, uv.XMax];
        float[] vs = [uv.Y, uv.Y + s.Border.Y / th, uv.YMax - s.Border.W / th, uv.YMax];
        var vertices = new Vector3[16];
        var uvs = new Vector2[16];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
                Corner(vertices, uvs, y * 4 + x, xs[x], ys[y], us[x], vs[y]);
        }
        var triangles = new int[54];
        var t = 0;
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // The cell's lower-left vertex, with v + 4 in the row above; the middle cell has v
                // = 5 and triangles 5, 9, 6 and 9, 10, 6.
                var v = y * 4 + x;
                triangles[t++] = v;
                triangles[t++] = v + 4;
                triangles[t++] = v + 1;
                triangles[t++] = v + 4;
                triangles[t++] = v + 5;
                triangles[t++] = v + 1;
            }
        }
        _mesh!.Uv = uvs;
        _mesh.Triangles = triangles;
        _mesh.Vertices = vertices;
    }

    private void Corner(Vector3[] vertices, Vector2[] uvs, int i, float x, float y, float u, float v)
    {
        // Flipping negates positions and leaves texture coordinates alone, so the picture mirrors
        // about the pivot, not the quad's centre.
        vertices[i] = new Vector3(flipX ? -x : x, flipY ? -y : y, 0);
        uvs[i] = new Vector2(u, v);
    }

    /// <summary>The sprite's box in local space, before flipping.</summary>
    public Bounds LocalBounds => sprite?.Bounds ?? default;
}
