using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Paths;

/// <summary>
/// Nine-slice stretching of an authored mesh: vertices beyond the four thresholds move with the
/// sides of a target box and the rest stay, so a frame can wrap a text of any size without
/// distorting its corners.
/// </summary>
public sealed class SlicedMesh : Component
{
    public float top;
    public float bottom;
    public float right;
    public float left;
    public Vector3 offset;
    public Bounds frameBounds;

    private Mesh? _mesh;
    private Transform? _transform;
    private Vector3[] _verts = [];
    private Vector3[] _originalVerts = [];
    private readonly List<int> _topIndices = [];
    private readonly List<int> _bottomIndices = [];
    private readonly List<int> _rightIndices = [];
    private readonly List<int> _leftIndices = [];

    protected override void WhenCreated()
    {
        _transform = Transform;
        _mesh = Get<MeshRenderer>()?.Mesh;
        if (_mesh == null)
            return;
        _originalVerts = (Vector3[])_mesh.Vertices.Clone();
        _verts = (Vector3[])_originalVerts.Clone();
        SlicedGroups.Sample(_originalVerts, top, bottom, left, right, _topIndices, _bottomIndices, _leftIndices, _rightIndices);
    }

    /// <summary>The limits keep each side's vertices from crossing the centre line of the frame.</summary>
    public void FitToBounds(Bounds b, bool transformBounds)
    {
        if (_mesh == null)
            return;
        var own = _transform ?? Transform;
        var c = b.Center;
        var e = b.Extents;
        if (transformBounds)
        {
            own.Position = b.Center + offset;
            var min = own.InverseTransformPoint(b.Center - b.Extents);
            var max = own.InverseTransformPoint(b.Center + b.Extents);
            c = (min + max) / 2;
            e = Vector3.Abs(max - min) / 2;
        }
        var f = frameBounds.Center;
        var g = frameBounds.Extents;
        var rightShift = MathF.Max(c.X + e.X - (f.X + g.X), -right);
        var leftShift = MathF.Min(c.X - e.X - (f.X - g.X), -left);
        var topShift = MathF.Max(c.Y + e.Y - (f.Y + g.Y), -top);
        var bottomShift = MathF.Min(c.Y - e.Y - (f.Y - g.Y), -bottom);
        Array.Copy(_originalVerts, _verts, _verts.Length);
        SlicedGroups.ShiftY(_verts, _originalVerts, _topIndices, topShift);
        SlicedGroups.ShiftY(_verts, _originalVerts, _bottomIndices, bottomShift);
        SlicedGroups.ShiftX(_verts, _originalVerts, _rightIndices, rightShift);
        SlicedGroups.ShiftX(_verts, _originalVerts, _leftIndices, leftShift);
        _mesh.Vertices = _verts;
        _mesh.RecalculateBounds();
    }
}
