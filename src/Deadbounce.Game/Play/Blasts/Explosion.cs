using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Cameras;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Play.Effects;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Play.Blasts;

/// <summary>
/// The one place where blasts happen: a blast kills the zombies it reaches, sets off explosion activation nodes and
/// destroys puppies, then shows its pooled effect, plays its sound, shakes and flashes the camera and tells its
/// listeners. The small blast only shows and sounds.
/// </summary>
public static class Explosion
{
    public const string explosionSound = "explosion";
    public const string explosionParticle = "Explosion_Sprite";
    public const string explosionParticleSmall = "Explosion_Sprite_Small";
    public const float shakeSeconds = 0.3f;
    public const float flashSeconds = 0.04f;
    public static readonly Vector2 shakeRange = new(2, 2);
    public static readonly Vector2 smallShakeRange = new(0.25f, 0.25f);

    private static readonly EffectPool<RecycleableAnimation> _explosionParticle = new(explosionParticle);
    private static readonly EffectPool<RecycleableAnimation> _explosionParticleSmall = new(explosionParticleSmall);

    static Explosion()
    {
        Runtime.OnReset(static () =>
        {
            onExplosion = null;
            FreeParticle();
        });
    }

    /// <summary>Every damaging blast, with its world position, after it has done its damage.</summary>
    public static event Action<Vector3>? onExplosion;

    public static void LoadParticle()
    {
        _explosionParticle.Load();
        _explosionParticleSmall.Load();
    }

    public static void FreeParticle()
    {
        _explosionParticle.Free();
        _explosionParticleSmall.Free();
    }

    /// <summary>A damaging blast; <paramref name="ignore"/> is left alone, and an empty sound plays the default one.</summary>
    public static void CreateExplosion(Vector3 position, float radius, float force, Collider? ignore, string sound)
    {
        // A fresh list each time: a node set off without a delay explodes inside this loop.
        foreach (var c in Physics.OverlapSphere(position, radius, PhysicsLayers.BlastMask))
        {
            if (c == ignore || !c.Exists)
                continue;
            var o = c.Object;
            if (o.Get<ZombieCollision>() is { } zombie)
                zombie.KillExpolosion(position, radius, force * 0.1f);
            else if (o.Get<ExplosionActivationNode>() is { } node)
                node.Activate(position, radius, force);
            else if (o.Get<LevelGoalItemPuppy>() is { } puppy)
                puppy.Explode();
        }
        _explosionParticle.Next()?.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        PlayServices.playSound(sound.Length == 0 ? explosionSound : sound);
        PlayServices.shake(shakeRange, shakeSeconds);
        CameraScreenFlash.Flash(flashSeconds);
        onExplosion?.Invoke(position);
    }

    /// <summary>The harmless small blast: its effect, the sound and a light shake; nothing is damaged and no listener is told.</summary>
    public static void CreateExplosionEffectSmall(Vector3 position)
    {
        _explosionParticleSmall.Next()?.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        PlayServices.playSound(explosionSound);
        PlayServices.shake(smallShakeRange, shakeSeconds);
    }
}
