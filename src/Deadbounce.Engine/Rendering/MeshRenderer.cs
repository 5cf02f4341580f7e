namespace Deadbounce.Engine.Rendering;

/// <summary>Draws a mesh with one material per sub-mesh. <see cref="Mesh"/> gives this renderer its own copy of the shared mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? sharedMesh;

    private bool _ownsMesh;

    /// <summary>This renderer's own mesh, copied from the shared one the first time it is read; setting it shares the given mesh.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!_ownsMesh && sharedMesh is not null)
            {
                sharedMesh = sharedMesh.Copy();
                _ownsMesh = true;
            }
            return sharedMesh;
        }
        set
        {
            sharedMesh = value;
            _ownsMesh = value is not null;
        }
    }

    protected internal override Mesh? PrepareMesh() => sharedMesh;
}
