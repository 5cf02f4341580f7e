using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>Shows one box of the level's colliders in the authoring view; nothing in play makes it.</summary>
public sealed class BlockCollider : Component
{
    public static readonly Color drawColor = new(0.2f, 1, 0.4f);

    public void SetData(BlockColliderData data)
    {
        Transform.Position = data.position;
        Transform.LocalScale = data.scale;
    }

    /// <summary>A unit cube in the object's own frame.</summary>
    public void Draw() => DebugDraw.Box(Transform.Position, Transform.LossyScale, drawColor, Transform.Rotation);
}
