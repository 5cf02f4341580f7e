/*
 * Registers two blast templates, full size and 0.35 size, both assembled by the same builder. Each
 * template joins three sprites, whose scale is driven by one animation clip, with particle systems
 * that run on their own timing. The scale is multiplied into sizes, speeds and radii rather than
 * set on the root, while lifetimes and most particle counts stay the same for both. Sprites and
 * clip are tied together by child name, so the builder's strings must agree with each other.
 */
using System.Numerics;
using Deadbounce.Content.Characters;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Pooling;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Effects;

namespace Deadbounce.Content.Blasts;

/// <summary>
/// The pooled blasts. The big one: a white-hot flash, a starburst fireball that punches out and collapses, a shock ring,
/// tongues of fire, sparks, tumbling debris and a rolling cloud of smoke that rises and thins. The small one is the
/// same punch at a third of the size, without debris.
/// </summary>
public static class ExplosionEffect
{
    /// <summary>
    /// One name serves the recycling component, the clip and the animator state, so the three stay
    /// in step.
    /// </summary>
    public const string State = "Explosion";
    /// <summary>
    /// Built from the pool's own directory and the particle names in Explosion, so a template is
    /// registered under the name the blast code uses.
    /// </summary>
    public const string path = EffectPool<RecycleableAnimation>.particlesDirectory + Explosion.explosionParticle;
    public const string smallPath = EffectPool<RecycleableAnimation>.particlesDirectory + Explosion.explosionParticleSmall;

    public static void Register()
    {
        Assets.RegisterTemplate(path, root => Build(root, 1, debris: true));
        Assets.RegisterTemplate(smallPath, root => Build(root, 0.35f, debris: false));
    }

    private static void Build(SceneObject root, float scale, bool debris)
    {
        root.Add(new RecycleableAnimation { animationName = State, recycleableCount = 2 });
        BlastSounds.AddToEffect(root);
        // The orders 6, 5 and 4 are added to 80, which stacks flash over ring over fireball, and
        // all three over the flames at 83, sparks at 82 and debris at 81.
        EffectLook.Sprite(root, "Flash", EffectLook.Glow, EffectLook.Hot, 6, additive: true);
        EffectLook.Sprite(root, "Ring", EffectLook.Ring, EffectLook.Sun.WithAlpha(0.8f), 5, additive: true);
        EffectLook.Sprite(root, "Fireball", EffectLook.Fireball, Color.White, 4);
        Smoke(root, scale);
        Fire(root, scale);
        Sparks(root, scale);
        if (debris)
            Debris(root, scale);
        // The last scale key falls at 0.34 s, but the clip runs on to outlast the particles: smoke
        // is emitted until 0.3 s and lives up to 1.4 s, so the last puff can end at 1.7 s. Raise
        // this length along with any longer lifetime.
        var clip = new Clip(State, ClipWrap.ClampForever) { Length = 1.8f };
        // The first argument must match the child's name above. Each pop ends on scale 0, which
        // the clamped clip then holds, so the sprites stay hidden while smoke and debris finish.
        // The small flash peaks at 14 * 0.35 = 4.9.
        EffectLook.Pop(clip, "Flash", (0, 2 * scale), (0.04f, 14 * scale), (0.22f, 0));
        EffectLook.Pop(clip, "Ring", (0, 0.6f * scale), (0.28f, 7.5f * scale), (0.3f, 0));
        EffectLook.Pop(clip, "Fireball", (0, 0.4f * scale), (0.06f, 3.6f * scale), (0.16f, 2.9f * scale), (0.34f, 0));
        clip.Add("Fireball", ClipProperty.RotationZ, EffectLook.Keys((0, -10), (0.34f, 30)));
        var controller = new AnimatorController();
        controller.AddLayer(StateClips.Base).Add(new AnimatorState(State, clip));
        root.Add(new StateAnimator { controller = controller });
    }

    /// <summary>Behind the figures, so that the bodies a blast throws stay in sight through its smoke.</summary>
    private static void Smoke(SceneObject root, float scale)
    {
        // Order -90 on the base of 80 gives -10, below the props drawn at 20.
        var smoke = EffectLook.Particles(root, "Smoke", EffectLook.Smoke, additive: false, order: -90);
        smoke.duration = 0.3f;
        smoke.bursts = [new EmissionBurst(0.04f, 9)];
        // Adds a trickle to the burst of nine: 6 a second over 0.3 s is one or two more puffs. The
        // shared helper leaves this rate at 0.
        smoke.rateOverTime = 6;
        smoke.shape = ParticleShape.Circle;
        smoke.shapeRadius = 1.4f * scale;
        smoke.startSpeed = new FloatRange(2 * scale, 6 * scale);
        smoke.startSize = new FloatRange(1.6f * scale, 3 * scale);
        smoke.startLifetime = new FloatRange(0.8f, 1.4f);
        smoke.startRotation = new FloatRange(0, 360);
        smoke.rotationSpeed = new FloatRange(-40, 40);
        smoke.drag = 2.2f;
        smoke.gravityModifier = -0.35f;
        smoke.sizeOverLifetime = new LinearCurve(new Vector2(0, 0.5f), new Vector2(0.3f, 1), new Vector2(1, 1.6f));
        // Puffs start orange, as if lit by the fireball, and reach pale smoke after 15% of their
        // life.
        smoke.colorOverLifetime = new Gradient
        {
            colorKeys = [new(EffectLook.Orange, 0), new(EffectLook.SmokeLight, 0.15f), new(EffectLook.SmokeMid, 1)],
            alphaKeys = [new(0.9f, 0), new(0.7f, 0.35f), new(0, 1)],
        };
    }

    /// <summary>
    /// One burst of 14 tongues at time 0; they shrink to a fifth of their size as they turn from
    /// yellow to red, and begin to fade after 20% of their life.
    /// </summary>
    private static void Fire(SceneObject root, float scale)
    {
        var fire = EffectLook.Particles(root, "Fire", EffectLook.Flame, additive: false, order: 3);
        fire.duration = 0.2f;
        fire.bursts = [new EmissionBurst(0, 14)];
        fire.shape = ParticleShape.Circle;
        fire.shapeRadius = 1.2f * scale;
        fire.startSpeed = new FloatRange(3 * scale, 9 * scale);
        fire.startSize = new FloatRange(1.2f * scale, 2.4f * scale);
        fire.startLifetime = new FloatRange(0.25f, 0.5f);
        fire.startRotation = new FloatRange(-30, 30);
        fire.drag = 3;
        fire.gravityModifier = -0.4f;
        fire.sizeOverLifetime = new LinearCurve(new Vector2(0, 1), new Vector2(1, 0.2f));
        fire.colorOverLifetime = EffectLook.FadeOut(EffectLook.Sun, EffectLook.Red, 0.2f);
    }

    private static void Sparks(SceneObject root, float scale)
    {
        var sparks = EffectLook.Particles(root, "Sparks", EffectLook.Spark, additive: true, order: 2);
        sparks.duration = 0.1f;
        // The floor of 0.4 keeps the small blast from looking bare: 36 * 0.4 = 14.4, cut to 14
        // sparks, where 0.35 would give 12.
        sparks.bursts = [new EmissionBurst(0, (int)(36 * MathF.Max(scale, 0.4f)))];
        sparks.shape = ParticleShape.Point;
        sparks.startSpeed = new FloatRange(8 * scale, 24 * scale);
        // The fixed 0.1 is not scaled, so small sparks stay visible: at 0.35 they measure about
        // 0.19 to 0.31.
        sparks.startSize = new FloatRange(0.25f * scale + 0.1f, 0.6f * scale + 0.1f);
        sparks.startLifetime = new FloatRange(0.3f, 0.8f);
        sparks.drag = 2.5f;
        sparks.gravityModifier = 1.2f;
        sparks.startColor = EffectLook.Sun;
        sparks.startColorAlt = EffectLook.Orange;
        sparks.randomStartColor = true;
        sparks.sizeOverLifetime = new LinearCurve(new Vector2(0, 1), new Vector2(1, 0));
    }

    private static void Debris(SceneObject root, float scale)
    {
        var debris = EffectLook.Particles(root, "Debris", EffectLook.Debris, additive: false, order: 1);
        debris.duration = 0.1f;
        debris.bursts = [new EmissionBurst(0, 12)];
        debris.shape = ParticleShape.Cone;
        debris.shapeAxis = Vector3.UnitY;
        debris.shapeAngle = 70;
        debris.startSpeed = new FloatRange(9 * scale, 18 * scale);
        debris.startSize = new FloatRange(0.5f * scale, 1 * scale);
        debris.startLifetime = new FloatRange(0.9f, 1.4f);
        debris.startRotation = new FloatRange(0, 360);
        debris.rotationSpeed = new FloatRange(-720, 720);
        debris.gravityModifier = 3;
        // Both colours are white, so the sprite keeps its own tint and only the alpha changes,
        // from 70% of the life on.
        debris.colorOverLifetime = EffectLook.FadeOut(Color.White, Color.White, 0.7f);
    }
}
