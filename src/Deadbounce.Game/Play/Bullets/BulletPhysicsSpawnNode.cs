/*
 * Clones the prefab for each direction of the fan and fires the clone's BulletPhysics; a clone
 * without that component is left unfired.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Throws a fan of free rigid-body projectiles.</summary>
public sealed class BulletPhysicsSpawnNode : FanSpawnNode
{
    protected override void Launch(Template prefab, Vector3 position, Vector3 direction, Bounds levelBounds) =>
        prefab.Clone().Get<BulletPhysics>()?.Fire(position, direction, levelBounds);
}
