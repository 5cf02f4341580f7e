using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;

namespace Deadbounce.Game.Level.Destructible;

/// <summary>On a block's collider objects: a bullet that hits it carves a 3 × 3 square around the block.</summary>
public sealed class DestructibleBlockCollision : Component, IBulletHitHandler
{
    public const int carveSize = 3;

    public DestructibleBlock? parent;

    /// <summary>The "Hit" message of a bullet that bounced on or crossed this collider.</summary>
    public void Hit(BulletHitInfo info) => Hit(info.point);

    public void Hit(Vector3 point) => parent?.Hit(point, carveSize);
}
