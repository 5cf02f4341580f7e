using System.Collections;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Game.Play.Animation;

/// <summary>Plays one segment through once, three seconds after it starts, moving its object by the baked distance: for checking a bake by eye.</summary>
public sealed class AnimationSample : Component
{
    public ClipPlayer? anim;
    public Transform? leftFoot;
    public Transform? rightFoot;
    public AnimationSegment? run;

    protected override void WhenStarted() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return Wait.Seconds(3);
        if (anim is null || run is null)
            yield break;
        float t = 0;
        while (t < run.length)
        {
            t += Time.DeltaTime;
            Transform.Position = run.UpdateAnimation(anim, t, 1);
            anim.Sample();
            run.FinishUpdateAnimation(anim);
            yield return null;
        }
    }
}
