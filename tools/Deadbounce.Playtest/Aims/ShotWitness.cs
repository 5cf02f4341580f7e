using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Playtest.Aims;

/// <summary>
/// Rides on a fired bullet as its last zombie node and notes each zombie that the bullet's own zombie ray met: the
/// zombies the shot itself reached, as against those that a body, a blast or fire set going by the shot killed.
/// </summary>
internal sealed class ShotWitness : BulletNode
{
    public HashSet<Zombie> met { get; } = [];

    public static ShotWitness Watch(Bullet bullet)
    {
        var witness = bullet.Object.Add(new ShotWitness());
        bullet.zombieNodes = [.. bullet.zombieNodes, witness];
        return witness;
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        if (hit.Collider?.Object.Get<ZombieCollision>() is { zombie: { } zombie })
            met.Add(zombie);
        base.OnActivated(bullet, force, hit);
    }
}
