/*
 * Runs the attached nodes before finishing, because Finish unregisters the bullet and destroys its
 * object, which the chain still receives as an argument.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Ends the bullet, after its chain has acted.</summary>
public sealed class BulletFinishNode : BulletNode
{
    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        ActivateAttachedNodes(bullet, force);
        bullet.Finish();
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        ActivateAttachedNodes(bullet, force, hit);
        bullet.Finish();
    }
}
