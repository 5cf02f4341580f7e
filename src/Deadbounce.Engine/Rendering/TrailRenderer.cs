using System.Numerics;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: a point every <see cref="minVertexDistance"/> of travel, each living
/// <see cref="time"/> seconds of game time. Width and colour run along the trail from its head (0) to its tail (1).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public float time = 1;
    public float minVertexDistance = 0.1f;
    public float widthMultiplier = 1;
    public LinearCurve widthCurve = LinearCurve.Line(1, 0);
    public Gradient colorGradient = new();
    public bool emitting = true;

    private readonly List<(Vector3 Position, float Born)> _points = new();
    private readonly RibbonMesh _ribbon = new();
    private Vector3[] _scratch = new Vector3[32];

    public int PositionCount => _points.Count;

    protected internal override bool MeshInWorldSpace => true;

    protected internal override Material? FallbackMaterial => DefaultMaterials.Lines;

    protected internal override int UsedVertexCount(Mesh mesh) => _ribbon.UsedVertices;

    protected internal override int UsedIndexCount(Mesh mesh, int subMesh) => _ribbon.UsedIndices;

    public void Clear() => _points.Clear();

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        _points.Clear();
    }

    protected internal override void AfterFrame()
    {
        var now = Time.Now;
        while (_points.Count > 0 && now - _points[0].Born > time)
            _points.RemoveAt(0);
        if (!emitting)
            return;
        var head = Transform.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, head) >= minVertexDistance * minVertexDistance)
            _points.Add((head, now));
    }

    protected internal override Mesh? PrepareMesh()
    {
        var count = _points.Count + (emitting ? 1 : 0);
        if (_scratch.Length < count)
            _scratch = new Vector3[Math.Max(count, _scratch.Length * 2)];
        // Head first, so that 0 on the curves is the newest end.
        var n = 0;
        if (emitting)
            _scratch[n++] = Transform.Position;
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            if (n > 0 && _scratch[n - 1] == _points[i].Position)
                continue;
            _scratch[n++] = _points[i].Position;
        }
        _ribbon.Build(_scratch.AsSpan(0, n), widthCurve, widthMultiplier, colorGradient, stretchTexture: true);
        return _ribbon.PointCount < 2 ? null : _ribbon.Mesh;
    }
}
