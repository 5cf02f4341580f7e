namespace Deadbounce.Engine.Interface;

/// <summary>A component that changes the triangles of the graphic on its object before they are drawn.</summary>
public interface IMeshEffect
{
    void ModifyMesh(UiMesh mesh);
}
