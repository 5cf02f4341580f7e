/*
 * Draws a pooled splash, tints and aims it, then runs a routine that keeps it on its parent until
 * time runs out or the parent is gone. The splat, when it is a separate child, is unparented for
 * that time so that it stays behind while the spray moves. Freeing the effect takes the splat
 * back, so the pool gets a whole object again.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Game.Play.Effects;

/// <summary>A splash that sprays from a hit on a ragdoll body, following it, and leaves a splat where the blood landed.</summary>
public sealed class BloodEffect : RecycleableObject
{
    public const float splatSeconds = 0.3f;

    private static readonly EffectPool<BloodEffect> _bloodEffect = new("Blood");

    public ParticleSystem? particles;
    public StateAnimator? effect;
    public SpriteRenderer? spriteRenderer;

    private Vector3 _effectPosition;

    public static void LoadParticle() => _bloodEffect.Load();

    public static void FreeParticle() => _bloodEffect.Free();

    public static BloodEffect? CreateBlood(Transform parent, Vector3 localPos, Vector3 dir, Color colour)
    {
        var blood = _bloodEffect.Next();
        blood?.Create(parent, localPos, dir, colour);
        return blood;
    }

    public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        base.OnAdd(pool, template, node);
        // Read while the splat is still a child, as this is the local position that OnFree puts
        // back.
        if (splat is { } s)
            _effectPosition = s.LocalPosition;
    }

    public override void OnFree()
    {
        base.OnFree();
        particles?.Stop();
        if (splat is { } s && s != Transform && Exists)
        {
            // Follow may have hidden the splat and has unparented it; without this the next use
            // would start with no visible splat.
            s.Object.SetActive(true);
            s.SetParent(Transform, keepWorldPose: false);
            s.LocalPosition = _effectPosition;
        }
    }

    private Transform? splat => effect?.Transform ?? spriteRenderer?.Transform;

    private void Create(Transform parent, Vector3 localPos, Vector3 dir, Color colour)
    {
        if (particles is { } p)
        {
            p.startColor = colour;
            p.Play();
        }
        if (spriteRenderer is { } sprite)
            sprite.color = colour;
        effect?.Play("Effect", 0, 0);
        if (dir != Vector3.Zero)
            Transform.Right = dir;
        StartSelfFree(Follow(parent, localPos));
    }

    private IEnumerator Follow(Transform parent, Vector3 localPos)
    {
        // The longer of the two wins: a spray of 0.2 s still runs 0.3 s, while one of 1 s outlives
        // its splat by 0.7 s.
        var duration = MathF.Max(splatSeconds, particles?.duration ?? 0);
        var elapsed = 0f;
        Transform.Position = parent.TransformPoint(localPos);
        // Detached only after the effect has been placed at the hit. A splat on the effect's own
        // object is left alone, since it has to keep following.
        if (splat is { } s && s != Transform)
            s.SetParent(null);
        while (true)
        {
            if (elapsed >= duration || !parent.Object.Exists)
            {
                Free();
                yield break;
            }
            Transform.Position = parent.TransformPoint(localPos);
            if (elapsed > splatSeconds && splat is { } sp && sp != Transform)
                sp.Object.SetActive(false);
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }
}
