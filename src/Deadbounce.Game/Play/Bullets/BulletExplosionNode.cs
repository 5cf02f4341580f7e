/*
 * Sets off a damaging blast at the node's own position, ignoring no collider and using the default
 * sound, then passes the activation on. The blast uses the node's force field, while the chain
 * receives the incoming f.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Blasts;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>A blast where the node is, then its chain.</summary>
public sealed class BulletExplosionNode : BulletNode
{
    public float radius = 6;
    public float force = 100;

    protected override void OnActivated(Bullet bullet, Vector3 f)
    {
        Explosion.CreateExplosion(Transform.Position, radius, force, null, "");
        ActivateAttachedNodes(bullet, f);
    }

    protected override void OnActivated(Bullet bullet, Vector3 f, RaycastHit hit)
    {
        Explosion.CreateExplosion(Transform.Position, radius, force, null, "");
        ActivateAttachedNodes(bullet, f, hit);
    }
}
