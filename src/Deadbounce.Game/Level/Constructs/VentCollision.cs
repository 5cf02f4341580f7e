using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Level.Constructs;

/// <summary>The steam column of a vent: tells its vent which bodies come into it and leave it.</summary>
public sealed class VentCollision : Component, ITriggerHandler
{
    public Vent? vent;

    void ITriggerHandler.WhenTriggerEntered(Collider other) => vent?.AddTriggerCollider(other);

    void ITriggerHandler.WhenTriggerExited(Collider other) => vent?.RemoveTriggerCollider(other);
}
