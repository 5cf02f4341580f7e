/*
 * Shows the small explosion when a shot activates the node, then passes the activation on
 * unchanged.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Blasts;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>The small explosion effect where the node is, then its chain.</summary>
public sealed class BulletSmallExplosionNode : BulletNode
{
    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        Explosion.CreateExplosionEffectSmall(Transform.Position);
        ActivateAttachedNodes(bullet, force);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        // The effect is placed at the node even here; the hit point only travels on to the
        // attached nodes.
        Explosion.CreateExplosionEffectSmall(Transform.Position);
        ActivateAttachedNodes(bullet, force, hit);
    }
}
