using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>Fires a fan of bullets that fly freely, without a preview; the shot does not settle before they end.</summary>
public sealed class BulletSpawnNode : BulletNode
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

    private void SpawnBullets(Bullet bullet, Vector3 position, Vector3 direction)
    {
        if (bulletPrefab is null)
            return;
        foreach (var dir in BulletFan.Directions(direction, spawnCount, spread))
            bulletPrefab.Clone().Get<Bullet>()?.Fire(position, dir, bullet.levelBounds, null);
    }
}
