using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Rendering;

/// <summary>One piece of a cut-out figure: a sprite or a mesh that follows a bone.</summary>
[Serializable]
public sealed class FigurePart
{
    public Transform? bone;
    public Sprite? sprite;
    public Mesh? mesh;
    public Color color = Color.White;
    public bool flipX;
}
