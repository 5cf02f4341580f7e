using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>Shows one diagonal run of the level's slope colliders in the authoring view; nothing in play makes it.</summary>
public sealed class AngledCollider : Component
{
    public static readonly Color drawColor = new(1, 0.6f, 0.2f);

    private GridSpaceOrientation _direction;

    /// <summary>The slope's facing; it turns the object about the view axis, and values other than the four slopes leave it.</summary>
    public GridSpaceOrientation direction
    {
        get => _direction;
        set
        {
            _direction = value;
            float? angle = value switch
            {
                GridSpaceOrientation.Upper_Left_Angled => 0,
                GridSpaceOrientation.Upper_Right_Angled => -90,
                GridSpaceOrientation.Bottom_Left_Angled => -270,
                GridSpaceOrientation.Bottom_Right_Angled => -180,
                _ => null,
            };
            if (angle is { } z)
                Transform.LocalEulerAngles = new Vector3(0, 0, z);
        }
    }

    public void SetData(AngledColliderData data)
    {
        Transform.Position = data.position;
        Transform.LocalScale = data.scale;
        direction = data.direction;
    }

    public void Draw() => DebugDraw.Box(Transform.Position, Transform.LossyScale, drawColor, Transform.Rotation);
}
