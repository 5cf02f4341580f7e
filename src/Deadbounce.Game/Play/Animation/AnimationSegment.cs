using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>
/// One piece of the character's movement animation with what was baked from its clips: how long it lasts, how
/// far it carries the character, distance at each instant and instant at each distance, foot landings and free
/// fall. The walk composes segments and asks them each frame to pose the clip player and give the offset reached.
/// </summary>
public abstract class AnimationSegment : Asset
{
    /// <summary>The smallest distance a walk or climb sample adds, so that time stays a function of distance.</summary>
    public const float MinimumStep = 0.01f;

    public AnimationMovementType movementType;

    public abstract float length { get; }

    public virtual float fallLength => 0;

    public virtual float distance => 0;

    public virtual Vector3 endPosition => Vector3.Zero;

    public abstract Vector3 UpdateAnimation(ClipPlayer anim, float time, float weight);

    public virtual void SetFirstFrameWeight(ClipPlayer anim, float weight) => SetFrameWeight(anim, 0, weight);

    public virtual void SetLastFrameWeight(ClipPlayer anim, float weight) => SetFrameWeight(anim, length, weight);

    public abstract void SetFrameWeight(ClipPlayer anim, float time, float weight);

    public abstract void FinishUpdateAnimation(ClipPlayer anim);

    public virtual float GetTimeToDistance(float d) => 0;

    public virtual Vector3 PositionAtDistance(float d) => Vector3.Zero;

    public virtual float FallLengthAtTime(float time) => 0;

    public virtual float GetDepth(float time) => 0;

    public virtual bool CheckEvent(float previousTime, float currentTime) => false;

    /// <summary>Bakes the segment from the clips on <paramref name="anim"/>; authoring only.</summary>
    public abstract void SampleData(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment);

    /// <summary>Raises a time below 0 by whole lengths, then splits it into a cycle index and a time inside the cycle.</summary>
    protected static float Wrap(float time, float cycleLength, out int cycle)
    {
        cycle = 0;
        if (cycleLength <= 0)
            return Math.Max(time, 0);
        if (time < 0)
            time += MathF.Ceiling(-time / cycleLength) * cycleLength;
        cycle = (int)MathF.Floor(time / cycleLength);
        return time - cycle * cycleLength;
    }

    /// <summary>Switches the named clip on at a time and weight; nothing when the player or clip is missing.</summary>
    protected static void Pose(ClipPlayer? anim, string clipName, float clipTime, float weight)
    {
        if (anim?[clipName] is not { } state)
            return;
        state.Enabled = true;
        state.Speed = 0;
        state.Time = clipTime;
        state.Weight = weight;
    }

    protected static void Release(ClipPlayer? anim, string clipName)
    {
        if (anim?[clipName] is { } state)
        {
            state.Enabled = false;
            state.Weight = 0;
        }
    }

    /// <summary>Some event time strictly between two times taken into one cycle of <paramref name="cycleLength"/>.</summary>
    protected static bool EventBetween(float[] events, float previousTime, float currentTime, float cycleLength)
    {
        if (events.Length == 0 || currentTime <= previousTime)
            return false;
        if (cycleLength <= 0)
            return AnyBetween(events, previousTime, currentTime, 0);
        var c = Wrap(currentTime, cycleLength, out _);
        var p = previousTime - (currentTime - c);
        // A window that crosses the start of the cycle looks back into the one before.
        return AnyBetween(events, p, c, cycleLength) || p < 0 && AnyBetween(events, p + cycleLength, cycleLength, cycleLength);
    }

    /// <summary>An event at the very end of a cycle is the start of the next.</summary>
    private static bool AnyBetween(float[] events, float from, float to, float cycleLength)
    {
        foreach (var time in events)
        {
            var e = cycleLength > 0 && time >= cycleLength ? time - cycleLength : time;
            if (e > from && e < to)
                return true;
        }
        return false;
    }
}
