/*
 * Draws a pooled mist, tints and plays it, then starts a routine that places it on its parent each
 * frame. The routine frees the mist when its time is up or the parent no longer exists, and
 * freeing stops the particles.
 */
using System.Collections;
using System.Numerics;
using Deadbounce.Engine.Particles;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Pooling;

namespace Deadbounce.Game.Play.Effects;

/// <summary>A mist of the zombie's colour that follows a torn-off part, and its stump, for a second beyond its spray.</summary>
public sealed class BloodMist : RecycleableObject
{
    private static readonly EffectPool<BloodMist> _bloodMist = new("Blood_Mist");

    public ParticleSystem? particles;

    public static void LoadParticle() => _bloodMist.Load();

    public static void FreeParticle() => _bloodMist.Free();

    public static BloodMist? CreateBlood(Transform parent, Vector3 localPos, Color colour)
    {
        var mist = _bloodMist.Next();
        mist?.Create(parent, localPos, colour);
        return mist;
    }

    public override void OnFree()
    {
        base.OnFree();
        particles?.Stop();
    }

    private void Create(Transform parent, Vector3 localPos, Color colour)
    {
        if (particles is { } p)
        {
            p.startColor = colour;
            p.Play();
        }
        StartSelfFree(Follow(parent, localPos));
    }

    private IEnumerator Follow(Transform parent, Vector3 localPos)
    {
        // A spray of 0.5 s gives 1.5 s of following; with no particle system it is 1 s.
        var duration = (particles?.duration ?? 0) + 1;
        // The parent is checked before each placement, so a destroyed one ends the loop early and
        // still reaches Free.
        for (var elapsed = 0f; elapsed < duration && parent.Object.Exists; elapsed += Time.DeltaTime)
        {
            Transform.Position = parent.TransformPoint(localPos);
            yield return null;
        }
        Free();
    }
}
