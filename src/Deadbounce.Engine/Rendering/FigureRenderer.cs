/*
 * Bakes a figure's parts into one world-space mesh on the CPU each time PrepareMesh runs.
 * PrepareMesh zeroes the counters and walks the parts; AddSprite or AddMesh reserves room through
 * Ensure and writes through Put, which also widens the bounds. The arrays are shared with the mesh
 * and only grow, so the live data is the first _vertexCount vertices and _indexCount indices.
 * UsedVertexCount and UsedIndexCount report those counts and describe the latest PrepareMesh.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Draws a whole cut-out figure (or one section of it) with one material: each part's sprite or mesh placed by its
/// bone, in array order, the later parts on top. One renderer a figure keeps the figure to one draw call and lets a
/// single material swap change its whole look. Sprites should share one atlas, which becomes the texture.
/// Bones under a moving body are drawn at its interpolated pose.
/// </summary>
public sealed class FigureRenderer : Renderer
{
    public FigurePart[] parts = [];

    /// <summary>
    /// The vertex, uv and colour arrays keep one common length; entries past _vertexCount are left
    /// over from earlier builds.
    /// </summary>
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private int _vertexCount;
    private int _indexCount;
    private readonly Mesh _mesh = new("Figure");

    protected internal override bool MeshInWorldSpace => true;

    protected internal override Material? FallbackMaterial => DefaultMaterials.Sprite;

    /// <summary>
    /// The mesh's own VertexCount is the array capacity, so the drawn count has to come from here.
    /// </summary>
    protected internal override int UsedVertexCount(Mesh mesh) => _vertexCount;

    protected internal override int UsedIndexCount(Mesh mesh, int subMesh) => _indexCount;

    protected internal override Texture? TextureFor(Material material)
    {
        // The first part with a sprite decides the texture for the whole figure; a figure of
        // meshes alone falls back to the material's.
        foreach (var part in parts)
        {
            if (part.sprite is not null)
                return part.sprite.Texture;
        }
        return material.MainTexture;
    }

    protected internal override Mesh? PrepareMesh()
    {
        _vertexCount = 0;
        _indexCount = 0;
        // The limits start inside out so that the first point sets both. They mean nothing until
        // Put has run, hence the null return below when no vertex was added.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            // A part without a bone follows the renderer's own transform. If a part has both a
            // sprite and a mesh, the sprite is drawn.
            var matrix = DrawnLocalToWorld(part.bone ?? Transform);
            if (part.sprite is { } sprite)
                AddSprite(sprite, part, matrix, ref min, ref max);
            else if (part.mesh is { } mesh)
                AddMesh(mesh, part.color, matrix, ref min, ref max);
        }
        if (_vertexCount == 0)
            return null;
        // Set after the loop, because growing the arrays restores the old bounds. This also raises
        // the mesh's Version when no array was replaced, which tells caches that the contents
        // changed.
        _mesh.Bounds = Bounds.FromMinMax(min, max);
        return _mesh;
    }

    private void AddSprite(Sprite sprite, FigurePart part, in Matrix4x4 matrix, ref Vector3 min, ref Vector3 max)
    {
        Ensure(4, 6);
        var size = sprite.Size;
        // The pivot is a fraction of the size: size (2, 4) with pivot (0.5, 0) spans x -1 to 1 and
        // y 0 to 4.
        var low = -sprite.Pivot * size;
        var high = low + size;
        var uv = sprite.UvRect;
        // Mirrors x about the pivot and leaves the uv alone: a span of -1 to 3 becomes 1 to -3.
        // The winding turns too, which is harmless as devices draw both faces.
        var sign = part.flipX ? -1 : 1;
        var v = _vertexCount;
        Put(v, new Vector3(low.X * sign, low.Y, 0), new Vector2(uv.X, uv.Y), part.color, matrix, ref min, ref max);
        Put(v + 1, new Vector3(high.X * sign, low.Y, 0), new Vector2(uv.XMax, uv.Y), part.color, matrix, ref min, ref max);
        Put(v + 2, new Vector3(low.X * sign, high.Y, 0), new Vector2(uv.X, uv.YMax), part.color, matrix, ref min, ref max);
        Put(v + 3, new Vector3(high.X * sign, high.Y, 0), new Vector2(uv.XMax, uv.YMax), part.color, matrix, ref min, ref max);
        var t = _indexCount;
        _triangles[t] = v;
        _triangles[t + 1] = v + 2;
        _triangles[t + 2] = v + 1;
        _triangles[t + 3] = v + 2;
        _triangles[t + 4] = v + 3;
        _triangles[t + 5] = v + 1;
        _vertexCount += 4;
        _indexCount += 6;
    }

    private void AddMesh(Mesh mesh, Color color, in Matrix4x4 matrix, ref Vector3 min, ref Vector3 max)
    {
        // Only sub-mesh 0 is drawn, though every vertex of the mesh is copied and counts towards
        // the bounds.
        var triangles = mesh.GetTriangles(0);
        Ensure(mesh.VertexCount, triangles.Length);
        var v = _vertexCount;
        var positions = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        for (var i = 0; i < positions.Length; i++)
        {
            var c = colors is not null && i < colors.Length ? colors[i] * color : color;
            Put(v + i, positions[i], i < uv.Length ? uv[i] : Vector2.Zero, c, matrix, ref min, ref max);
        }
        // The uint casts make a negative index huge, so one comparison rejects both ends. With v =
        // 8 and 4 positions, index 3 becomes 11, while 7 or -1 becomes 8.
        for (var i = 0; i < triangles.Length; i++)
            _triangles[_indexCount + i] = (uint)triangles[i] < (uint)positions.Length ? v + triangles[i] : v;
        _vertexCount += positions.Length;
        _indexCount += triangles.Length;
    }

    private void Put(int i, Vector3 local, Vector2 uv, Color color, in Matrix4x4 matrix, ref Vector3 min, ref Vector3 max)
    {
        var p = Vector3.Transform(local, matrix);
        _vertices[i] = p;
        _uv[i] = uv;
        _colors[i] = color;
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    private void Ensure(int vertices, int indices)
    {
        // Has to run before any write, since growing replaces the arrays.
        if (_vertices.Length >= _vertexCount + vertices && _triangles.Length >= _indexCount + indices)
            return;
        // At least doubles, so adding many parts rarely reallocates: 16 full vertices plus a
        // sprite need 20 and get 32. Both capacities grow even if only one was short.
        var vCap = Math.Max(_vertexCount + vertices, Math.Max(16, _vertices.Length * 2));
        var iCap = Math.Max(_indexCount + indices, Math.Max(24, _triangles.Length * 2));
        Array.Resize(ref _vertices, vCap);
        Array.Resize(ref _uv, vCap);
        Array.Resize(ref _colors, vCap);
        Array.Resize(ref _triangles, iCap);
        // Resize makes new arrays, so the mesh must be given them again. Its Vertices setter
        // recalculates bounds over the unused tail as well, so the earlier bounds are put back.
        var bounds = _mesh.Bounds;
        _mesh.Uv = _uv;
        _mesh.Colors = _colors;
        _mesh.Triangles = _triangles;
        _mesh.Vertices = _vertices;
        _mesh.Bounds = bounds;
    }
}
