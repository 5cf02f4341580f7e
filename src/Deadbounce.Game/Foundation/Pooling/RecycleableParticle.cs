/*
 * Plays a particle system each time the pool hands the object out and returns the object after the
 * system's duration. OnRecycled starts the effect and the timing routine, whose Free call leads
 * through the ObjectRecycler to OnFree, which stops the effect.
 */
using System.Collections;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>A pooled particle effect that plays once and frees itself when its system's duration is over.</summary>
public class RecycleableParticle : RecycleableObject
{
    private IParticleEffect? _particleSystem;

    public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        base.OnAdd(pool, template, node);
        _particleSystem = Object.Get<IParticleEffect>() ?? GetInChildren<IParticleEffect>(includeInactive: true);
        if (_particleSystem == null)
            Log.Warning("No particle system attached to recycleable particle");
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        _particleSystem?.Play();
        StartSelfFree(FreeAfterPlay());
    }

    public override void OnFree()
    {
        base.OnFree();
        _particleSystem?.Stop();
        // Detaches the object from the pool parent set by the base call, without moving it from
        // its parked position.
        Transform.SetParent(null, keepWorldPose: true);
    }

    private IEnumerator FreeAfterPlay()
    {
        // With no particle system the wait is zero seconds, so the object still goes back to the
        // pool.
        yield return Wait.Seconds(_particleSystem?.duration ?? 0);
        Free();
    }
}
