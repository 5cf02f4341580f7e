using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>
/// Sends a fan of new projectiles from the shot: along its flight when activated in the air, or off the surface it met
/// as the direction setting says. What a projectile is, and how it is launched, is the subclass's.
/// </summary>
public abstract class FanSpawnNode : BulletNode
{
    public Template? bulletPrefab;
    public float spread;
    public int spawnCount = 1;
    public BulletSpawnDirectionSetting directionSetting;

    protected override void OnActivated(Bullet bullet, Vector3 force)
    {
        SpawnBullets(bullet, bullet.position, Vectors.Normalized(force));
        ActivateAttachedNodes(bullet, force);
    }

    protected override void OnActivated(Bullet bullet, Vector3 force, RaycastHit hit)
    {
        SpawnBullets(bullet, hit.Point, BulletFan.AtHit(directionSetting, force, hit.Normal));
        ActivateAttachedNodes(bullet, force, hit);
    }

    /// <summary>Clones the prefab and launches the clone from there, that way, within the shot's bounds.</summary>
    protected abstract void Launch(Template prefab, Vector3 position, Vector3 direction, Bounds levelBounds);

    private void SpawnBullets(Bullet bullet, Vector3 position, Vector3 direction)
    {
        if (bulletPrefab is null)
            return;
        foreach (var dir in BulletFan.Directions(direction, spawnCount, spread))
            Launch(bulletPrefab, position, dir, bullet.levelBounds);
    }
}
