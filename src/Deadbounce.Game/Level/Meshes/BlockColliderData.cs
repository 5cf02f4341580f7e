using System.Numerics;

namespace Deadbounce.Game.Level.Meshes;

/// <summary>One box of the level's colliders: its centre and full size.</summary>
public sealed class BlockColliderData
{
    public Vector3 position;
    public Vector3 scale;

    public BlockColliderData(Vector3 position, Vector3 scale)
    {
        this.position = position;
        this.scale = scale;
    }

    public Vector3 topLeft => new(position.X - scale.X / 2, position.Y + scale.Y / 2, position.Z);

    public Vector3 topRight => new(position.X + scale.X / 2, position.Y + scale.Y / 2, position.Z);

    public Vector3 bottomLeft => new(position.X - scale.X / 2, position.Y - scale.Y / 2, position.Z);

    public Vector3 bottomRight => new(position.X + scale.X / 2, position.Y - scale.Y / 2, position.Z);

    /// <summary>Joins a box of the same columns that lies on top of or under this one.</summary>
    public bool Merge(BlockColliderData other)
    {
        if (other.position.X != position.X || other.scale.X != scale.X)
            return false;
        if (MathF.Abs(other.position.Y - position.Y) > (scale.Y + other.scale.Y) / 2 + 0.1f)
            return false;
        position.Y += MathF.Sign(other.position.Y - position.Y) * other.scale.Y / 2;
        scale.Y += other.scale.Y;
        return true;
    }
}
