using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>A body collider of a zombie: passes kills to its zombie, and lets any solid body that touches it kill it.</summary>
public sealed class ZombieCollision : Component, ITriggerHandler
{
    public Zombie? zombie;

    public void Kill(Vector3 p, Vector3 force) => zombie?.Kill(p, force);

    public void KillExpolosion(Vector3 p, float radius, float force) => zombie?.KillExpolosion(p, radius, force);

    public void Flame(Vector3 pos) => zombie?.Flame(pos);

    void ITriggerHandler.WhenTriggerEntered(Collider other)
    {
        if (zombie is null || other.isTrigger || other.Object.Get<Body>() is not { } body)
            return;
        zombie.KillForce(other.Transform.Position, body.Velocity);
        other.Object.Get<LevelPhysicsObject>()?.OnKillZombie(zombie.Object);
    }
}
