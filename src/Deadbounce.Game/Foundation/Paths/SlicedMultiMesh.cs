/*
 * Stretches a group of meshes by moving chosen vertices while the others stay at rest. WhenCreated
 * brings each mesh's vertices into this component's space, where SlicedGroups.Sample can sort them
 * into four side lists against one shared set of limits. SetOffsets then shifts those lists and
 * hands the finished array to each mesh, so it has an effect only after WhenCreated has filled the
 * sampled list.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Foundation.Paths;

/// <summary>
/// Nine-slice stretching across several meshes at once, driven by side offsets that animations
/// set. Rest positions are taken in this component's own space.
/// </summary>
public sealed class SlicedMultiMesh : Component
{
    public MeshRenderer[] filters = [];
    /// <summary>
    /// The four limits are read when WhenCreated samples the meshes; changing them later does not
    /// regroup any vertices.
    /// </summary>
    public float top;
    public float bottom;
    public float right;
    public float left;

    private Transform? _transform;
    private readonly List<SampledMesh> _sampledMeshes = [];

    protected override void WhenCreated()
    {
        _transform = Transform;
        _sampledMeshes.Clear();
        foreach (var filter in filters)
        {
            // Empty slots and renderers without a mesh are skipped, so positions in _sampledMeshes
            // need not match those in filters.
            if (filter?.Mesh is not { } mesh)
                continue;
            var rest = new Vector3[mesh.VertexCount];
            for (var i = 0; i < rest.Length; i++)
                rest[i] = _transform.InverseTransformPoint(filter.Transform.TransformPoint(mesh.Vertices[i]));
            // The clone is the working array that SetOffsets writes; rest stays separate as the
            // base the offsets are added to, so repeated calls do not build up.
            var sampled = new SampledMesh(mesh, (Vector3[])rest.Clone(), rest);
            SlicedGroups.Sample(rest, top, bottom, left, right, sampled.top, sampled.bottom, sampled.left, sampled.right);
            _sampledMeshes.Add(sampled);
        }
    }

    /// <summary>Writes rest positions plus offsets into each mesh; bounds are left as they were.</summary>
    public void SetOffsets(float topOffset, float bottomOffset, float leftOffset, float rightOffset)
    {
        foreach (var sampled in _sampledMeshes)
        {
            SlicedGroups.ShiftY(sampled.vertices, sampled.rest, sampled.top, topOffset);
            SlicedGroups.ShiftY(sampled.vertices, sampled.rest, sampled.bottom, bottomOffset);
            SlicedGroups.ShiftX(sampled.vertices, sampled.rest, sampled.left, leftOffset);
            SlicedGroups.ShiftX(sampled.vertices, sampled.rest, sampled.right, rightOffset);
            sampled.mesh.Vertices = sampled.vertices;
        }
    }

    private sealed class SampledMesh(Mesh mesh, Vector3[] vertices, Vector3[] rest)
    {
        public readonly Mesh mesh = mesh;
        public readonly Vector3[] vertices = vertices;
        public readonly Vector3[] rest = rest;
        public readonly List<int> top = [];
        public readonly List<int> bottom = [];
        public readonly List<int> left = [];
        public readonly List<int> right = [];
    }
}
