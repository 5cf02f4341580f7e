/*
 * Turns a line of points into a flat strip of triangles whose arrays are reused between builds.
 * Build first has Ensure make room, then overwrites the vertices, texture coordinates and colours
 * in place; the triangle pattern is the same for any strip, so it is written only on growth. The
 * arrays may be longer than the strip, so whoever draws the mesh must limit itself to UsedVertices
 * and UsedIndices.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// A strip through points in the view plane: two vertices a point, set apart across the strip's direction by the
/// width there, coloured and sized by where they lie along the length (0 at the first point, 1 at the last).
/// Keeps its arrays between frames, growing them only when the strip gets longer than ever before.
/// </summary>
internal sealed class RibbonMesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh Mesh { get; } = new("Ribbon");

    public int PointCount { get; private set; }

    public void Build(ReadOnlySpan<Vector3> points, LinearCurve width, float widthMultiplier, Gradient colors, bool stretchTexture)
    {
        // A single point has no direction, so fewer than two points make an empty strip.
        var n = points.Length < 2 ? 0 : points.Length;
        PointCount = n;
        Ensure(n);
        if (n == 0)
        {
            Mesh.Bounds = default;
            return;
        }
        var total = 0f;
        for (var i = 1; i < n; i++)
            total += Vector3.Distance(points[i - 1], points[i]);
        var along = 0f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < n; i++)
        {
            if (i > 0)
                along += Vector3.Distance(points[i - 1], points[i]);
            // When all points coincide the length is zero, and position by index avoids dividing
            // by it.
            var t = total <= 0 ? (float)i / (n - 1) : along / total;
            // Direction runs between the two neighbours, which smooths corners; the end points use
            // their single neighbour.
            var next = points[Math.Min(i + 1, n - 1)];
            var previous = points[Math.Max(i - 1, 0)];
            var d = Vectors.Normalized(new Vector2(next.X - previous.X, next.Y - previous.Y));
            var half = width.Evaluate(t) * widthMultiplier / 2;
            // Turns the direction a quarter turn: (1, 0) with half 0.5 gives (0, 0.5, 0).
            var offset = new Vector3(-d.Y * half, d.X * half, 0);
            var a = points[i] + offset;
            var b = points[i] - offset;
            _vertices[2 * i] = a;
            _vertices[2 * i + 1] = b;
            var u = stretchTexture ? t : along;
            _uv[2 * i] = new Vector2(u, 1);
            _uv[2 * i + 1] = new Vector2(u, 0);
            var c = colors.Evaluate(t);
            _colors[2 * i] = c;
            _colors[2 * i + 1] = c;
            min = Vector3.Min(min, Vector3.Min(a, b));
            max = Vector3.Max(max, Vector3.Max(a, b));
        }
        Mesh.Bounds = Bounds.FromMinMax(min, max);
    }

    public int UsedVertices => PointCount * 2;

    public int UsedIndices => PointCount < 2 ? 0 : (PointCount - 1) * 6;

    private void Ensure(int points)
    {
        if (_vertices.Length >= points * 2)
            return;
        // Vertex length is twice the point capacity, so growth at least doubles: from 16 points,
        // needing 20 gives 32.
        var capacity = Math.Max(16, Math.Max(points, _vertices.Length));
        _vertices = new Vector3[capacity * 2];
        _uv = new Vector2[capacity * 2];
        _colors = new Color[capacity * 2];
        _triangles = new int[(capacity - 1) * 6];
        for (var g = 0; g < capacity - 1; g++)
        {
            var v = 2 * g;
            var t = 6 * g;
            // Two triangles join neighbouring pairs: g = 1 gives 2, 4, 3 and 3, 4, 5.
            _triangles[t] = v;
            _triangles[t + 1] = v + 2;
            _triangles[t + 2] = v + 1;
            _triangles[t + 3] = v + 1;
            _triangles[t + 4] = v + 2;
            _triangles[t + 5] = v + 3;
        }
        // Kept aside and put back, so the assignments between leave Bounds unchanged.
        var bounds = Mesh.Bounds;
        Mesh.Uv = _uv;
        Mesh.Colors = _colors;
        Mesh.Triangles = _triangles;
        Mesh.Vertices = _vertices;
        Mesh.Bounds = bounds;
    }
}
