using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Paths;

/// <summary>
/// A ribbon of quads along a run of points, set point by point; the aim preview draws its arcs
/// with it. Point i owns vertices 2i (left edge) and 2i + 1 (right edge).
/// </summary>
public sealed class ArcDrawer
{
    private const string ObjectName = "arc";

    private readonly int _segments;
    private readonly float _width;
    private readonly Mesh _mesh;
    private readonly Vector3[] _vertices;
    private readonly Vector2[] _uvs;
    private readonly Transform _transform;

    public ArcDrawer(Transform parent, int segments, float width, Material pathMaterial)
    {
        _segments = segments;
        _width = width;
        _vertices = new Vector3[2 * segments];
        _uvs = new Vector2[2 * segments];
        var triangles = new int[6 * Math.Max(0, segments - 1)];
        for (var g = 0; g < segments - 1; g++)
        {
            var t = 6 * g;
            triangles[t] = 2 * g;
            triangles[t + 1] = 2 * g + 2;
            triangles[t + 2] = 2 * g + 1;
            triangles[t + 3] = 2 * g + 1;
            triangles[t + 4] = 2 * g + 2;
            triangles[t + 5] = 2 * g + 3;
        }
        _mesh = new Mesh(ObjectName) { Vertices = _vertices, Uv = _uvs, Triangles = triangles };
        var arc = new SceneObject(ObjectName, parent);
        arc.Transform.LocalPosition = Vector3.Zero;
        var renderer = arc.Add<MeshRenderer>();
        renderer.sharedMesh = _mesh;
        renderer.SharedMaterial = pathMaterial;
        _transform = arc.Transform;
    }

    internal Mesh mesh => _mesh;

    internal Transform transform => _transform;

    /// <summary>The texture repeats once per ribbon length of twice its width.</summary>
    public void SetSegment(int ind, Vector3 position, Vector3 dir, float distance)
    {
        var p = _transform.InverseTransformPoint(position);
        var n = new Vector3(-dir.Y, dir.X, 0);
        _vertices[2 * ind] = p + n * _width;
        _vertices[2 * ind + 1] = p - n * _width;
        var u = ind == 0 ? 0 : _uvs[2 * (ind - 1)].X + distance / (2 * _width);
        _uvs[2 * ind] = new Vector2(u, 1);
        _uvs[2 * ind + 1] = new Vector2(u, 0);
    }

    /// <summary>Folds every pair after the last point set onto it, so unused quads draw nothing.</summary>
    public void ApplySegmentChanges(int finalIndex)
    {
        if (finalIndex >= 1 && finalIndex < _segments)
        {
            var left = _vertices[2 * (finalIndex - 1)];
            var right = _vertices[2 * (finalIndex - 1) + 1];
            var leftUv = _uvs[2 * (finalIndex - 1)];
            var rightUv = _uvs[2 * (finalIndex - 1) + 1];
            for (var i = finalIndex; i < _segments; i++)
            {
                _vertices[2 * i] = left;
                _vertices[2 * i + 1] = right;
                _uvs[2 * i] = leftUv;
                _uvs[2 * i + 1] = rightUv;
            }
        }
        _mesh.Vertices = _vertices;
        _mesh.Uv = _uvs;
    }
}
