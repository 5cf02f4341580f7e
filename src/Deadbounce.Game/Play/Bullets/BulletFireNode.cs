using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Sets what the bullet bounced on alight; at launch it only passes the activation on.</summary>
public sealed class BulletFireNode : BulletNode
{
    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        if (hit.Collider is { } collider)
            Flame.OnFlameCollision(bullet.position, collider);
        ActivateAttachedNodes(bullet, force, hit);
    }
}
