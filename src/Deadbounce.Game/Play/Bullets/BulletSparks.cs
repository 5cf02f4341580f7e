/*
 * Shows sparks from one shared pool, which LoadParticle fills and FreeParticle releases.
 */
using System.Numerics;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Effects;

namespace Deadbounce.Game.Play.Bullets;

/// <summary>The sparks of a fast bounce.</summary>
public sealed class BulletSparks : RecycleableParticle
{
    private static readonly EffectPool<BulletSparks> _bulletSparks = new("Bullet_Sparks");

    public static void LoadParticle() => _bulletSparks.Load();

    public static void FreeParticle() => _bulletSparks.Free();

    public static void CreateSparks(Vector3 position)
    {
        // If the pool has nothing to give, the bounce simply goes without sparks. They are placed
        // unrotated.
        if (_bulletSparks.Next() is { } sparks)
            sparks.Transform.SetPositionAndRotation(position, Quaternion.Identity);
    }
}
