using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Fire;

/// <summary>Fixed fire in a level: whatever enters its trigger is touched by flame.</summary>
public sealed class FlameTrigger : Component, ITriggerHandler
{
    void ITriggerHandler.WhenTriggerEntered(Collider other) => Flame.OnFlameCollision(Transform.Position, other);
}
