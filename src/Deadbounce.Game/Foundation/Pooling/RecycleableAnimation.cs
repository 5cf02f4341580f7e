/*
 * Plays a named animator state whenever the pool hands the object out, then returns the object by
 * itself. OnAdd finds the animator once per clone, and OnRecycled starts both the state and the
 * FreeAfterState routine. That routine ends in Free, which reaches OnFree through the
 * ObjectRecycler.
 */
using System.Collections;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Foundation.Pooling;

/// <summary>A pooled effect that plays one animation state and frees itself when the state has run its length.</summary>
public class RecycleableAnimation : RecycleableObject
{
    private const int Layer = 0;

    public string animationName = "";

    private IStateAnimator? _animator;

    public override void OnAdd(ObjectRecycler pool, RecycleableObject template, LinkedListNode<RecycleableObject> node)
    {
        base.OnAdd(pool, template, node);
        _animator = Object.Get<IStateAnimator>() ?? GetInChildren<IStateAnimator>(includeInactive: true);
        if (_animator == null)
            Log.Warning("No animator attached to recycleable animation");
    }

    public override void OnRecycled()
    {
        base.OnRecycled();
        _animator?.Play(animationName, Layer, 0);
        StartSelfFree(FreeAfterState());
    }

    public override void OnFree()
    {
        base.OnFree();
        _animator?.StopPlayback();
        // Replaces the pool parent that the base call has just set; keeping the world pose leaves
        // the object where it was parked.
        Transform.SetParent(null, keepWorldPose: true);
    }

    private IEnumerator FreeAfterState()
    {
        // The length is that of the layer's current state, so it is read only once the named state
        // has become current.
        while (_animator == null || !_animator.IsInState(Layer, animationName))
            yield return Wait.NextFrame;
        yield return Wait.Seconds(_animator.CurrentStateLength(Layer));
        Free();
    }
}
