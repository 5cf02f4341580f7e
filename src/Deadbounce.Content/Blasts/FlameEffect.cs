using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Effects;
using Deadbounce.Game.Play.Fire;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// The pooled flames, drawn for a unit size and scaled to the flame asked: licking tongues that rise and curl away,
/// a hot glow at their root, embers drifting up and a wisp of smoke. The capsule and the box flame burn what their
/// trigger touches; the box flame without collision only shows.
/// </summary>
public static class FlameEffect
{
    public const string capsulePath = EffectPool<RecycleableObject>.particlesDirectory + Flame.flameCapsule;
    public const string boxPath = EffectPool<RecycleableObject>.particlesDirectory + Flame.flameBox;
    public const string boxNoCollisionPath = EffectPool<RecycleableObject>.particlesDirectory + Flame.flameBoxNoCollision;

    public static void Register()
    {
        Assets.RegisterTemplate(capsulePath, static root =>
        {
            root.Add(new FlameCapsule { recycleableCount = 2 });
            BlastSounds.AddToEffect(root);
            Trigger(root, new CapsuleCollider { radius = 1, height = 2, isTrigger = true });
            Look(root, ParticleShape.Circle);
        });
        Assets.RegisterTemplate(boxPath, static root =>
        {
            root.Add(new FlameBox { recycleableCount = 2 });
            Trigger(root, new BoxCollider { size = Vector3.One, isTrigger = true });
            Look(root, ParticleShape.Box);
        });
        Assets.RegisterTemplate(boxNoCollisionPath, static root =>
        {
            root.Add(new FlameBox { recycleableCount = 14 });
            Look(root, ParticleShape.Box);
        });
    }

    /// <summary>A trigger on a kinematic body, on the burning layer that no shot and no blast looks at.</summary>
    private static void Trigger(SceneObject root, Collider trigger)
    {
        root.Layer = PhysicsLayers.LitFireNodes;
        root.Add(new Body { isKinematic = true, useGravity = false });
        root.Add(trigger);
    }

    /// <summary>Fire for a flame of unit size; the same look serves every flame, scaled with it.</summary>
    public static void Look(SceneObject root, ParticleShape shape, int order = 0)
    {
        var glow = EffectLook.Particles(root, "Glow", EffectLook.Glow, additive: true, order);
        Burn(glow, shape, 4, new FloatRange(0.5f, 0.8f), new FloatRange(2.2f, 3));
        glow.startSpeed = new FloatRange(0.1f, 0.4f);
        glow.colorOverLifetime = Fade(EffectLook.Orange.WithAlpha(0.3f), EffectLook.Red.WithAlpha(0.15f));

        // Drawn, not added: solid cartoon tongues read against any sky, where added light washes out to white.
        var tongues = EffectLook.Particles(root, "Tongues", EffectLook.Flame, additive: false, order + 2);
        Burn(tongues, shape, 22, new FloatRange(0.35f, 0.7f), new FloatRange(0.9f, 1.6f));
        tongues.startSpeed = new FloatRange(1.5f, 3.2f);
        tongues.startRotation = new FloatRange(-18, 18);
        tongues.rotationSpeed = new FloatRange(-40, 40);
        tongues.sizeOverLifetime = new LinearCurve(new Vector2(0, 0.6f), new Vector2(0.25f, 1), new Vector2(1, 0.15f));
        tongues.colorOverLifetime = Fade(Color.White, EffectLook.Red);

        var embers = EffectLook.Particles(root, "Embers", EffectLook.Spark, additive: true, order + 3);
        Burn(embers, shape, 7, new FloatRange(0.6f, 1.2f), new FloatRange(0.12f, 0.24f));
        embers.startSpeed = new FloatRange(2, 4.5f);
        embers.shapeAngle = 35;
        embers.startColor = EffectLook.Sun;
        embers.startColorAlt = EffectLook.Ember;
        embers.randomStartColor = true;
        embers.colorOverLifetime = Fade(Color.White, Color.White);

        var smoke = EffectLook.Particles(root, "Smoke", EffectLook.Smoke, additive: false, order + 1);
        Burn(smoke, shape, 3, new FloatRange(0.9f, 1.4f), new FloatRange(0.8f, 1.4f));
        smoke.startSpeed = new FloatRange(1.5f, 2.5f);
        smoke.startRotation = new FloatRange(0, 360);
        smoke.sizeOverLifetime = new LinearCurve(new Vector2(0, 0.4f), new Vector2(1, 1.6f));
        smoke.colorOverLifetime = new Gradient
        {
            colorKeys = [new(EffectLook.SmokeDark, 0), new(EffectLook.SmokeDark, 1)],
            alphaKeys = [new(0, 0), new(0.45f, 0.3f), new(0, 1)],
        };
        // The smoke leaves from the tips of the flames.
        smoke.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
    }

    private static void Burn(ParticleSystem p, ParticleShape shape, float rate, FloatRange lifetime, FloatRange size)
    {
        p.looping = true;
        p.duration = 1;
        p.rateOverTime = rate;
        p.startLifetime = lifetime;
        p.startSize = size;
        p.shape = shape == ParticleShape.Box ? ParticleShape.Box : ParticleShape.Cone;
        p.shapeAxis = Vector3.UnitY;
        p.shapeAngle = 12;
        p.shapeRadius = 0.6f;
        p.shapeSize = new Vector3(0.8f, 0.5f, 0);
        p.maxParticles = 64;
    }

    private static Gradient Fade(Color from, Color to) => new()
    {
        colorKeys = [new(from, 0), new(to, 1)],
        alphaKeys = [new(0, 0), new(1, 0.12f), new(0.8f, 0.6f), new(0, 1)],
    };
}
