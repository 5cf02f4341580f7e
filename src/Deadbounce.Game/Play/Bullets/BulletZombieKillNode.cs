/*
 * Finds the zombie behind a struck collider, to mark it while aiming and to kill it when the
 * bullet crosses it.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Kills the zombie the bullet crossed, and tells the preview which zombies a path would kill.</summary>
public sealed class BulletZombieKillNode : BulletNode
{
    public bool lightZombieOnFire;

    public override void PathIntersect(ILevelPoints? manager, RaycastHit hit)
    {
        if (hit.Collider?.Object.Get<ZombieCollision>() is { zombie: { } zombie })
            manager?.TargetZombie(zombie);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        if (hit.Collider?.Object.Get<ZombieCollision>() is { zombie: { } zombie })
        {
            // The flame is lit before the kill, while the zombie has not yet been told to die.
            if (lightZombieOnFire)
                zombie.Flame(bullet.position);
            zombie.Kill(bullet.position, force);
        }
        // The chain runs whether or not the collider belonged to a zombie.
        ActivateAttachedNodes(bullet, force, hit);
    }
}
