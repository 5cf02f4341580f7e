using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Rendering;

/// <summary>
/// Something drawn: a mesh with one material per sub-mesh. Draws go in order of render queue, sorting layer, sorting
/// order, then distance (farthest first). <see cref="Material"/> gives this renderer its own copy of the shared
/// material on first use, so that changing it touches no other renderer.
/// </summary>
public abstract class Renderer : Component
{
    public int sortingLayer;
    public int sortingOrder;
    public Material?[] sharedMaterials = [null];

    private bool[] _ownsMaterial = [];

    internal int SeenFrame = -1;
    internal int PreparedFrame = -1;
    internal Mesh? PreparedMesh;
    internal int RegistryIndex = -1;

    /// <summary>The material drawn for the first sub-mesh: the one set here, or the renderer's default.</summary>
    public Material? SharedMaterial
    {
        get => (sharedMaterials.Length > 0 ? sharedMaterials[0] : null) ?? FallbackMaterial;
        set
        {
            if (sharedMaterials.Length == 0)
                sharedMaterials = new Material?[1];
            sharedMaterials[0] = value;
            if (_ownsMaterial.Length > 0)
                _ownsMaterial[0] = false;
        }
    }

    /// <summary>This renderer's own material, copied from the shared one the first time it is read.</summary>
    public Material? Material
    {
        get => OwnMaterial(0);
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < sharedMaterials.Length; i++)
                OwnMaterial(i);
            return sharedMaterials;
        }
        set
        {
            sharedMaterials = value;
            _ownsMaterial = [];
        }
    }

    /// <summary>Seen by at least one camera in the last frame drawn.</summary>
    public bool IsVisible => IsActiveAndEnabled && SeenFrame >= 0 && SeenFrame == RenderSystem.LastDrawnFrame;

    /// <summary>The world box around what this renderer draws.</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = PrepareMesh();
            if (mesh is null)
                return new Bounds(Transform.Position, Vector3.Zero);
            return MeshInWorldSpace ? mesh.Bounds : mesh.Bounds.Transformed(DrawMatrix());
        }
    }

    /// <summary>The mesh to draw this frame, built if need be; none draws nothing.</summary>
    protected internal abstract Mesh? PrepareMesh();

    /// <summary>True when the mesh's vertices are already in world space.</summary>
    protected internal virtual bool MeshInWorldSpace => false;

    /// <summary>Multiplies every vertex colour.</summary>
    protected internal virtual Color Tint => Color.White;

    protected internal virtual Material? FallbackMaterial => null;

    /// <summary>The texture drawn for a sub-mesh: the material's main texture unless the renderer brings its own.</summary>
    protected internal virtual Texture? TextureFor(Material material) => material.MainTexture;

    /// <summary>How many of the mesh's vertices are in use (pooled meshes keep spare room).</summary>
    protected internal virtual int UsedVertexCount(Mesh mesh) => mesh.VertexCount;

    /// <summary>How many indices of a sub-mesh are in use.</summary>
    protected internal virtual int UsedIndexCount(Mesh mesh, int subMesh) => mesh.GetTriangles(subMesh).Length;

    internal Material? MaterialFor(int subMesh)
    {
        var index = Math.Min(subMesh, sharedMaterials.Length - 1);
        return (index >= 0 ? sharedMaterials[index] : null) ?? FallbackMaterial;
    }

    /// <summary>Local to world as drawn: the transform, or the interpolated pose of a moving body above it.</summary>
    public Matrix4x4 DrawMatrix() => DrawnLocalToWorld(Transform);

    /// <summary>
    /// Where a transform is drawn this frame: its own matrix, moved with the nearest <see cref="IInterpolatedPose"/>
    /// on it or above it, then by every <see cref="DrawnOffset"/> on it or above it.
    /// </summary>
    public static Matrix4x4 DrawnLocalToWorld(Transform transform)
    {
        var world = Posed(transform);
        if (DrawnOffset.AnyEnabled)
            world.Translation += DrawnOffset.Above(transform);
        return world;
    }

    private static Matrix4x4 Posed(Transform transform)
    {
        var world = transform.LocalToWorld;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var pose = t.Object.Get<IInterpolatedPose>();
            if (pose is null)
                continue;
            if (!pose.TryGetDrawPose(out var position, out var rotation))
                return world;
            var drawn = Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            return world * t.WorldToLocal * drawn;
        }
        return world;
    }

    protected internal override void WhenEnabled() => RendererRegistry.Add(this);

    protected internal override void WhenDisabled() => RendererRegistry.Remove(this);

    private Material? OwnMaterial(int index)
    {
        if (index >= sharedMaterials.Length)
            return null;
        if (_ownsMaterial.Length < sharedMaterials.Length)
            Array.Resize(ref _ownsMaterial, sharedMaterials.Length);
        if (!_ownsMaterial[index] && (sharedMaterials[index] ?? (index == 0 ? FallbackMaterial : null)) is { } shared)
        {
            sharedMaterials[index] = new Material(shared);
            _ownsMaterial[index] = true;
        }
        return sharedMaterials[index];
    }
}
