using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Screen-space drawing for the screen interface. Quads given here are drawn after every world camera, in order of
/// <c>order</c> (then of submission), in screen pixels from the bottom-left of the picture. Submit during the
/// frame, or in <see cref="ScreenPass"/>, which the drawing system raises just before it draws them; the list is
/// emptied after each frame. Neighbouring submissions with the same material, texture and scissor are merged into
/// one draw call.
/// </summary>
public static class DrawList
{
    internal struct ScreenBatch
    {
        public Material Material;
        public Texture? Texture;
        public int Order;
        public int Sequence;
        public RectInt? Scissor;
        public int FirstVertex;
        public int VertexCount;
        public int FirstIndex;
        public int IndexCount;
    }

    private static ScreenBatch[] _batches = new ScreenBatch[64];
    private static RenderVertex[] _vertices = new RenderVertex[4096];
    private static int[] _indices = new int[6144];
    private static int _batchCount;
    private static int _vertexCount;
    private static int _indexCount;

    static DrawList() => Runtime.OnReset(static () =>
    {
        Clear();
        ScreenPass = null;
    });

    /// <summary>Raised by the drawing system once the world is drawn, for code that draws the screen layer then.</summary>
    public static event Action? ScreenPass;

    public static int ScreenSubmissionCount => _batchCount;

    /// <summary>
    /// Adds screen-space triangles: <paramref name="indices"/> index <paramref name="vertices"/>, three to a triangle.
    /// <paramref name="scissor"/> clips them to a rectangle of screen pixels.
    /// </summary>
    public static void AddScreenQuads(Material material, Texture? texture, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<ushort> indices, int order, RectInt? scissor = null)
    {
        if (vertices.Length == 0 || indices.Length == 0)
            return;
        Grow(ref _vertices, _vertexCount + vertices.Length);
        Grow(ref _indices, _indexCount + indices.Length);
        Grow(ref _batches, _batchCount + 1);
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            _vertices[_vertexCount + i] = new RenderVertex(new System.Numerics.Vector3(v.Position, 0), v.Uv, v.Color);
        }
        for (var i = 0; i < indices.Length; i++)
            _indices[_indexCount + i] = indices[i];
        _batches[_batchCount] = new ScreenBatch
        {
            Material = material,
            Texture = texture ?? material.MainTexture,
            Order = order,
            Sequence = _batchCount,
            Scissor = scissor,
            FirstVertex = _vertexCount,
            VertexCount = vertices.Length,
            FirstIndex = _indexCount,
            IndexCount = indices.Length,
        };
        _batchCount++;
        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    internal static void RaiseScreenPass() => ScreenPass?.Invoke();

    internal static Span<ScreenBatch> Batches => _batches.AsSpan(0, _batchCount);

    internal static RenderVertex[] Vertices => _vertices;

    internal static int[] Indices => _indices;

    internal static void Clear()
    {
        Array.Clear(_batches, 0, _batchCount);
        _batchCount = 0;
        _vertexCount = 0;
        _indexCount = 0;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
