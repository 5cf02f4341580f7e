using System.Numerics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>On a block's collider objects: a bullet that hits it carves a 3 × 3 square around the block.</summary>
public sealed class DestructibleBlockCollision : Component
{
    public const int carveSize = 3;

    public DestructibleBlock? parent;

    public void Hit(Vector3 point) => parent?.Hit(point, carveSize);
}
