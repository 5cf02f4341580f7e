using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Effects;

namespace Deadbounce.Content.Effects;

/// <summary>
/// The small pooled effects of a shot: the sparks of a bounce, the goo a hit sprays out of a zombie in its own colour
/// with a splat where it lands, the mist round a torn-off part, and the pop of a lost goal item.
/// </summary>
public static class PlayEffects
{
    public const string SplatSprite = "Particles/Splat";
    private const int SortingOrder = 60;

    public static void Register()
    {
        Assets.RegisterTemplate(EffectPool<BulletSparks>.particlesDirectory + "Bullet_Sparks", Sparks);
        Assets.RegisterTemplate(EffectPool<BloodEffect>.particlesDirectory + "Blood", Blood);
        Assets.RegisterTemplate(EffectPool<BloodMist>.particlesDirectory + "Blood_Mist", Mist);
        Assets.RegisterTemplate(EffectPool<HamburgerDestroyEffect>.particlesDirectory + "Hamburger_Destroy", Pop);
    }

    /// <summary>A hot burst that flies every way from the bounce and dies in a blink.</summary>
    private static void Sparks(SceneObject root)
    {
        root.Add(Burst(new ParticleSystem
        {
            duration = 0.6f,
            startLifetime = new FloatRange(0.25f, 0.55f),
            startSpeed = new FloatRange(6, 15),
            startSize = new FloatRange(0.3f, 0.6f),
            shape = ParticleShape.Point,
            gravityModifier = 0.8f,
            drag = 2,
            startColor = Color.FromHex("#FFE066"),
            startColorAlt = Color.FromHex("#FF8A3D"),
            randomStartColor = true,
            sizeOverLifetime = LinearCurve.Line(1, 0.2f),
            additive = true,
        }, 24));
        root.Add(new BulletSparks());
    }

    /// <summary>Goo along the shot's push, white so that the zombie's colour tints it, and a splat under it.</summary>
    private static void Blood(SceneObject root)
    {
        var particles = root.Add(Burst(new ParticleSystem
        {
            duration = 0.7f,
            startLifetime = new FloatRange(0.35f, 0.7f),
            startSpeed = new FloatRange(4, 11),
            startSize = new FloatRange(0.22f, 0.5f),
            shape = ParticleShape.Cone,
            shapeAxis = Vector3.UnitX,
            shapeAngle = 35,
            gravityModifier = 1.4f,
            drag = 1,
            colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0)),
        }, 18));
        var splat = new SceneObject("Splat", root.Transform);
        splat.Transform.LocalScale = new Vector3(0.9f);
        var picture = splat.Add(new SpriteRenderer { sprite = Sprite(SplatSprite), sortingOrder = SortingOrder - 1 });
        root.Add(new BloodEffect { particles = particles, spriteRenderer = picture });
    }

    /// <summary>A slow cloud that hangs round a stump.</summary>
    private static void Mist(SceneObject root)
    {
        var particles = root.Add(Burst(new ParticleSystem
        {
            duration = 0.8f,
            startLifetime = new FloatRange(0.5f, 0.9f),
            startSpeed = new FloatRange(0.5f, 2),
            startSize = new FloatRange(0.4f, 0.8f),
            shape = ParticleShape.Circle,
            shapeRadius = 0.3f,
            gravityModifier = 0.2f,
            colorOverLifetime = new Gradient(Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)),
            sizeOverLifetime = LinearCurve.Line(0.6f, 1.4f),
        }, 10));
        root.Add(new BloodMist { particles = particles });
    }

    /// <summary>A ring of confetti where a goal item was lost.</summary>
    private static void Pop(SceneObject root)
    {
        root.Add(Burst(new ParticleSystem
        {
            duration = 0.8f,
            startLifetime = new FloatRange(0.4f, 0.8f),
            startSpeed = new FloatRange(3, 7),
            startSize = new FloatRange(0.25f, 0.45f),
            shape = ParticleShape.Circle,
            shapeRadius = 0.5f,
            gravityModifier = 0.6f,
            startColor = Color.FromHex("#FFD75E"),
            startColorAlt = Color.FromHex("#6FC3E8"),
            randomStartColor = true,
            colorOverLifetime = new Gradient(Color.White, Color.White.WithAlpha(0)),
        }, 20));
        root.Add(new HamburgerDestroyEffect());
    }

    /// <summary>One burst at the start of a single cycle, played by the pool when it hands the effect out.</summary>
    private static ParticleSystem Burst(ParticleSystem system, int count)
    {
        system.looping = false;
        system.playOnAwake = false;
        system.rateOverTime = 0;
        system.bursts = [new EmissionBurst(0, count)];
        system.simulationSpace = SimulationSpace.World;
        system.sortingOrder = SortingOrder;
        return system;
    }

    private static Sprite? Sprite(string path) => Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
}
