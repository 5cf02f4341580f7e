using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Zombies;

/// <summary>A level prop that kills the zombies that touch it.</summary>
public sealed class ZombieTrap : Component, ICollisionHandler, ITriggerHandler
{
    void ICollisionHandler.WhenCollisionStarted(Collision collision) => Touch(collision.OtherCollider);

    void ITriggerHandler.WhenTriggerEntered(Collider other) => Touch(other);

    private void Touch(Collider other) => other.Object.Get<Zombie>()?.Kill(Transform.Position, new Vector3(0, 5, 0));
}
