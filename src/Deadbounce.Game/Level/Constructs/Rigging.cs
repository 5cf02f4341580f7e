using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>
/// The wire ropes a construct hangs from: from a hook at each grip point straight up to that rope's top, rebuilt in
/// world space from the load's drawn pose whenever it changes. The hooks hang upright whatever the load's angle; the
/// rope's pieces are laid from the hook up, so the rope runs with the load, and the top piece is cut short. One page
/// draws it all: a hook baked on another page than the rope is left out. The arrays only grow.
/// </summary>
public sealed class Rigging : Renderer
{
    public const string meshName = "rigging";

    /// <summary>How far up from its hook's foot a rope starts: inside the hook's block, which is drawn over its end.</summary>
    public const float ropeStart = 0.8f;

    public const float hookScale = 1.35f;

    private readonly Component _load;
    private readonly Vector3[] _points;
    private readonly float[] _tops;
    private readonly Sprite _cable;
    private readonly Sprite _hook;

    private readonly Mesh _mesh = new(meshName);
    private Matrix4x4 _pose;
    private bool _built;
    private int _quads;
    private int _capacity;

    /// <param name="load">What hangs: the ropes follow its drawn pose and go when it is taken away or switched off.</param>
    /// <param name="points">Where each hook's foot grips the load, in the load's own frame.</param>
    /// <param name="tops">The world height each rope runs up to, one per point.</param>
    public Rigging(Component load, Vector3[] points, float[] tops, Sprite cable, Sprite hook)
    {
        if (tops.Length != points.Length)
            throw new ArgumentException("Each rope needs its own top.", nameof(tops));
        _load = load;
        _points = points;
        _tops = tops;
        _cable = cable;
        _hook = hook;
    }

    /// <summary>The rope pieces and hooks currently laid.</summary>
    public int QuadCount => _quads;

    // Kept by thread, as each runtime of a many-level run loads its own pages.
    [ThreadStatic]
    private static Material? _sharedMaterial;

    /// <summary>One material for the rails and ropes of every construct on an atlas page, so that neighbouring draws merge.</summary>
    public static Material PageMaterial(Texture page, int queue)
    {
        if (_sharedMaterial is not { } m || m.MainTexture != page || m.RenderQueue != queue)
            _sharedMaterial = m = new Material(ShaderNames.Sprite, meshName) { MainTexture = page, RenderQueue = queue };
        return m;
    }

    /// <summary>
    /// Hangs <paramref name="load"/> from ropes on an object of their own, drawn at <paramref name="queue"/>; under
    /// <paramref name="parent"/> when given, which takes them with it when it goes (the ropes are laid in world space).
    /// </summary>
    public static SceneObject Hang(string name, Component load, Vector3[] points, float[] tops, Sprite cable, Sprite hook, int queue, Transform? parent = null)
    {
        var rigging = new SceneObject(name, parent);
        var renderer = rigging.Add(new Rigging(load, points, tops, cable, hook));
        renderer.sharedMaterials = [PageMaterial(cable.Texture, queue)];
        return rigging;
    }

    protected override bool MeshInWorldSpace => true;

    protected override int UsedVertexCount(Mesh mesh) => _quads * 4;

    protected override int UsedIndexCount(Mesh mesh, int subMesh) => _quads * 6;

    protected override Mesh? PrepareMesh()
    {
        // A load taken away or switched off takes its ropes with it.
        if (!_load.Exists || !_load.IsActiveAndEnabled)
            return null;
        var pose = DrawnLocalToWorld(_load.Transform);
        if (!_built || pose != _pose)
            Build(pose);
        return _mesh;
    }

    private void Build(Matrix4x4 pose)
    {
        _pose = pose;
        _built = true;
        var tile = _cable.Size.Y;
        var hookSize = _hook.Size * hookScale;
        var needed = 0;
        for (var i = 0; i < _points.Length; i++)
        {
            var at = Vector3.Transform(_points[i], pose);
            var from = at.Y - _hook.Pivot.Y * hookSize.Y + hookSize.Y * ropeStart;
            needed += 2 + (int)MathF.Ceiling(MathF.Max(0, _tops[i] - from) / tile);
        }
        Reserve(needed);
        _quads = 0;
        var vertices = _mesh.Vertices;
        var uv = _mesh.Uv;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < _points.Length; i++)
        {
            var top = _tops[i];
            var at = Vector3.Transform(_points[i], pose);
            at.Z = MovingPlatform.trackDepth;
            var bottom = at.Y - _hook.Pivot.Y * hookSize.Y;
            for (var y = bottom + hookSize.Y * ropeStart; y < top; y += tile)
                Put(vertices, uv, _cable, at.X, y, MathF.Min(y + tile, top), MathF.Min(1, (top - y) / tile), at.Z, ref min, ref max);
            if (_hook.Texture == _cable.Texture)
                Put(vertices, uv, _hook, at.X, bottom, bottom + hookSize.Y, 1, at.Z, ref min, ref max, hookScale);
        }
        _mesh.Vertices = vertices;
        _mesh.Uv = uv;
        _mesh.Bounds = _quads == 0 ? default : Bounds.FromMinMax(min, max);
    }

    private void Put(Vector3[] vertices, Vector2[] uv, Sprite sprite, float x, float y0, float y1, float toV, float z, ref Vector3 min, ref Vector3 max, float scale = 1)
    {
        if (_quads >= _capacity)
            return;
        var size = sprite.Size * scale;
        var x0 = x - sprite.Pivot.X * size.X;
        var x1 = x0 + size.X;
        var r = sprite.UvRect;
        float u0 = r.X, u1 = r.X + r.Width, v0 = r.Y, v1 = r.Y + r.Height * toV;
        var i = _quads * 4;
        vertices[i] = new Vector3(x0, y0, z);
        vertices[i + 1] = new Vector3(x1, y0, z);
        vertices[i + 2] = new Vector3(x0, y1, z);
        vertices[i + 3] = new Vector3(x1, y1, z);
        uv[i] = new Vector2(u0, v0);
        uv[i + 1] = new Vector2(u1, v0);
        uv[i + 2] = new Vector2(u0, v1);
        uv[i + 3] = new Vector2(u1, v1);
        min = Vector3.Min(min, new Vector3(x0, y0, z));
        max = Vector3.Max(max, new Vector3(x1, y1, z));
        _quads++;
    }

    private void Reserve(int quads)
    {
        if (quads <= _capacity)
            return;
        _capacity = Math.Max(quads, _capacity * 2);
        var triangles = new int[_capacity * 6];
        for (var q = 0; q < _capacity; q++)
        {
            int v = q * 4, t = q * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2], triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v, v + 2, v + 1, v + 2, v + 3, v + 1);
        }
        var vertices = new Vector3[_capacity * 4];
        var uv = new Vector2[_capacity * 4];
        _mesh.Vertices = vertices;
        _mesh.Uv = uv;
        _mesh.Triangles = triangles;
    }
}
