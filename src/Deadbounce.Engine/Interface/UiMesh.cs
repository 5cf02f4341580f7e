/*
 * Collects a graphic's triangles as vertices plus indices that count from the mesh's own first
 * vertex. AddTriangle and AddQuad append after what is already there and use the vertex count
 * before the append as their base, so calls mix freely and keep their order.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Interface;

/// <summary>Triangles that a graphic builds: vertices and indices into them.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = new();

    public List<int> Indices { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddTriangle(UiVertex a, UiVertex b, UiVertex c)
    {
        var start = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Indices.Add(start);
        Indices.Add(start + 1);
        Indices.Add(start + 2);
    }

    /// <summary>A quad from its bottom-left to top-right corner, with the matching texture corners.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // A quad without width or height, or with its corners swapped, adds nothing.
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        var start = Vertices.Count;
        Vertices.Add(new UiVertex(min, uvMin, color));
        Vertices.Add(new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color));
        Vertices.Add(new UiVertex(max, uvMax, color));
        Vertices.Add(new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color));
        // The corners run bottom-left, top-left, top-right, bottom-right, and both triangles share
        // the diagonal between the first and third. With four vertices already present the indices
        // are 4, 5, 6 and 6, 7, 4.
        Indices.Add(start);
        Indices.Add(start + 1);
        Indices.Add(start + 2);
        Indices.Add(start + 2);
        Indices.Add(start + 3);
        Indices.Add(start);
    }
}
