/*
 * Rebuilds a ribbon from the authored points each time PrepareMesh runs, through a scratch copy
 * that can hold one extra closing point. The used counts come from the ribbon's latest build, so
 * they are read after PrepareMesh.
 */
using System.Numerics;

namespace Deadbounce.Engine.Rendering;

/// <summary>A ribbon through authored points, in world space or the object's own; width and colour run from the first point (0) to the last (1).</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] positions = [];
    public bool useWorldSpace = true;
    public bool loop;
    public float widthMultiplier = 0.1f;
    public LinearCurve widthCurve = LinearCurve.Constant(1);
    public Gradient colorGradient = new();

    private readonly RibbonMesh _ribbon = new();
    private Vector3[] _scratch = [];

    protected internal override bool MeshInWorldSpace => useWorldSpace;

    protected internal override Material? FallbackMaterial => DefaultMaterials.Lines;

    protected internal override int UsedVertexCount(Mesh mesh) => _ribbon.UsedVertices;

    protected internal override int UsedIndexCount(Mesh mesh, int subMesh) => _ribbon.UsedIndices;

    /// <summary>
    /// Keeps the caller's array itself, so later edits to its points show at the next PrepareMesh.
    /// </summary>
    public void SetPositions(Vector3[] points) => positions = points;

    protected internal override Mesh? PrepareMesh()
    {
        // Closing needs at least three points: four looped points give n = 5, the last repeating
        // the first.
        var n = positions.Length + (loop && positions.Length > 2 ? 1 : 0);
        if (_scratch.Length < n)
            _scratch = new Vector3[n];
        positions.CopyTo(_scratch, 0);
        if (n > positions.Length)
            _scratch[n - 1] = positions[0];
        // The scratch array never shrinks, so only its first n points are passed.
        _ribbon.Build(_scratch.AsSpan(0, n), widthCurve, widthMultiplier, colorGradient, stretchTexture: true);
        return _ribbon.PointCount < 2 ? null : _ribbon.Mesh;
    }
}
