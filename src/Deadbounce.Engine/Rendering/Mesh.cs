using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Triangles with positions, texture coordinates and optional colours and second coordinates, split into sub-meshes
/// that renderers draw with one material each. The arrays are held, not copied: write them back through their
/// setters so that the mesh sees the change. Assigning vertices recalculates the bounds.
/// </summary>
public sealed class Mesh : Asset
{
    private static readonly int[] NoTriangles = [];

    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Vector2[]? _uv2;
    private Color[]? _colors;
    private int[][] _subMeshes = [NoTriangles];
    private Bounds _bounds;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Rises with every change, for caches built from the mesh.</summary>
    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            RecalculateBounds();
        }
    }

    /// <summary>Texture coordinates, from the bottom-left of the texture.</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? [];
            Version++;
        }
    }

    public Vector2[]? Uv2
    {
        get => _uv2;
        set
        {
            _uv2 = value;
            Version++;
        }
    }

    /// <summary>Per-vertex colours; none draws white.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Version++;
        }
    }

    /// <summary>Every sub-mesh's triangles, one after another; setting makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (_subMeshes.Length == 1)
                return _subMeshes[0];
            var all = new int[_subMeshes.Sum(s => s.Length)];
            var at = 0;
            foreach (var s in _subMeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }
            return all;
        }
        set
        {
            _subMeshes = [value ?? NoTriangles];
            Version++;
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            var count = Math.Max(1, value);
            var old = _subMeshes;
            _subMeshes = new int[count][];
            for (var i = 0; i < count; i++)
                _subMeshes[i] = i < old.Length ? old[i] : NoTriangles;
            Version++;
        }
    }

    public Bounds Bounds
    {
        get => _bounds;
        set
        {
            _bounds = value;
            Version++;
        }
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh >= _subMeshes.Length)
            SubMeshCount = subMesh + 1;
        _subMeshes[subMesh] = triangles ?? NoTriangles;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            _bounds = default;
        }
        else
        {
            var min = _vertices[0];
            var max = min;
            for (var i = 1; i < _vertices.Length; i++)
            {
                min = Vector3.Min(min, _vertices[i]);
                max = Vector3.Max(max, _vertices[i]);
            }
            _bounds = Bounds.FromMinMax(min, max);
        }
        Version++;
    }

    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _uv2 = null;
        _colors = null;
        _subMeshes = [NoTriangles];
        _bounds = default;
        Version++;
    }

    /// <summary>A separate mesh with copies of every array.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh(Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _uv2 = (Vector2[]?)_uv2?.Clone(),
            _colors = (Color[]?)_colors?.Clone(),
            _subMeshes = _subMeshes.Select(s => (int[])s.Clone()).ToArray(),
            _bounds = _bounds,
        };
        return copy;
    }

    /// <summary>True when every triangle index names a vertex, so that the mesh can be drawn.</summary>
    public bool IsValid()
    {
        foreach (var sub in _subMeshes)
        {
            if (sub.Length % 3 != 0)
                return false;
            foreach (var index in sub)
            {
                if ((uint)index >= (uint)_vertices.Length)
                    return false;
            }
        }
        return _uv.Length == 0 || _uv.Length == _vertices.Length;
    }

    /// <summary>
    /// One mesh from many, each piece moved by its transform. Merged, every piece's triangles go into one sub-mesh;
    /// otherwise each piece becomes a sub-mesh of its own. Bounds are recalculated.
    /// </summary>
    public static Mesh Combine(ReadOnlySpan<MeshPiece> pieces, bool mergeSubMeshes = true, string name = "Combined")
    {
        var vertexCount = 0;
        var anyColors = false;
        var anyUv2 = false;
        foreach (var piece in pieces)
        {
            vertexCount += piece.Mesh.VertexCount;
            anyColors |= piece.Mesh.Colors is not null;
            anyUv2 |= piece.Mesh.Uv2 is not null;
        }
        var vertices = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var uv2 = anyUv2 ? new Vector2[vertexCount] : null;
        var colors = anyColors ? new Color[vertexCount] : null;
        var subMeshes = new List<int[]>();
        var merged = new List<int>();
        var at = 0;
        foreach (var piece in pieces)
        {
            var mesh = piece.Mesh;
            var m = piece.Transform;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                vertices[at + i] = Vector3.Transform(mesh._vertices[i], m);
                uv[at + i] = i < mesh._uv.Length ? mesh._uv[i] : Vector2.Zero;
                if (uv2 is not null)
                    uv2[at + i] = mesh._uv2 is { } u2 && i < u2.Length ? u2[i] : Vector2.Zero;
                if (colors is not null)
                    colors[at + i] = mesh._colors is { } c && i < c.Length ? c[i] : Color.White;
            }
            var triangles = new List<int>();
            if (piece.SubMesh < 0)
            {
                foreach (var sub in mesh._subMeshes)
                    AddOffset(triangles, sub, at);
            }
            else if (piece.SubMesh < mesh.SubMeshCount)
            {
                AddOffset(triangles, mesh._subMeshes[piece.SubMesh], at);
            }
            // A mirroring transform turns the winding; both faces are drawn, so the order is left as it is.
            if (mergeSubMeshes)
                merged.AddRange(triangles);
            else
                subMeshes.Add(triangles.ToArray());
            at += mesh.VertexCount;
        }
        var result = new Mesh(name) { _vertices = vertices, _uv = uv, _uv2 = uv2, _colors = colors };
        result._subMeshes = mergeSubMeshes ? [merged.ToArray()] : subMeshes.Count == 0 ? [NoTriangles] : subMeshes.ToArray();
        result.RecalculateBounds();
        return result;
    }

    public static Mesh Combine(IReadOnlyList<MeshPiece> pieces, bool mergeSubMeshes = true, string name = "Combined") =>
        Combine(pieces.ToArray().AsSpan(), mergeSubMeshes, name);

    /// <summary>A quad of <paramref name="size"/> around <paramref name="pivot"/> (a fraction from the bottom-left), with uv 0 to 1.</summary>
    public static Mesh Quad(Vector2 size, Vector2 pivot = default, string name = "Quad")
    {
        var min = -pivot * size;
        var max = min + size;
        return new Mesh(name)
        {
            Vertices = [new(min.X, min.Y, 0), new(max.X, min.Y, 0), new(min.X, max.Y, 0), new(max.X, max.Y, 0)],
            Uv = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
            Triangles = [0, 2, 1, 2, 3, 1],
        };
    }

    private static void AddOffset(List<int> into, int[] triangles, int offset)
    {
        foreach (var index in triangles)
            into.Add(index + offset);
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices)";
}
