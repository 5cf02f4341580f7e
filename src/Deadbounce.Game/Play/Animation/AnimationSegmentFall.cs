/*
 * Poses a single clip and reports how much of the elapsed time was spent falling, while its own
 * offset stays zero. SampleData must run first, as it turns the two frame numbers into the times
 * that the fall length and the landing check read. Until then the length is 0, and UpdateAnimation
 * poses nothing.
 */
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>A segment of free fall inside a clip: it carries nothing by itself, gravity does; its event is the landing.</summary>
public sealed class AnimationSegmentFall : AnimationSegment
{
    public string animationName = "";
    public int fallStartFrame;
    public int fallEndFrame;
    public float depth;

    [Authored]
    private float _length;

    [Authored]
    private float _fallStartTime;

    [Authored]
    private float _fallEndTime;

    public override float length => _length;

    public override float fallLength => fallStartFrame < fallEndFrame ? _fallEndTime - _fallStartTime : 0;

    public override System.Numerics.Vector3 UpdateAnimation(ClipPlayer anim, float time, float weight)
    {
        if (_length != 0)
            SetFrameWeight(anim, time, weight);
        return System.Numerics.Vector3.Zero;
    }

    /// <summary>
    /// Stays 0.01 s before the end, because the exact length would wrap round to the first frame.
    /// </summary>
    public override void SetLastFrameWeight(ClipPlayer anim, float weight) => SetFrameWeight(anim, _length - 0.01f, weight);

    public override void SetFrameWeight(ClipPlayer anim, float time, float weight) => Pose(anim, animationName, Wrap(time, _length, out _), weight);

    public override void FinishUpdateAnimation(ClipPlayer anim) => Release(anim, animationName);

    public override float FallLengthAtTime(float time)
    {
        var fall = fallLength;
        if (_length == 0 || fall <= 0)
            return 0;
        var t = Wrap(time, _length, out var cycle);
        // Time before the fall starts adds nothing and time after it ends adds no more; each
        // completed cycle adds one whole fall.
        return cycle * fall + Math.Clamp(t - _fallStartTime, 0, fall);
    }

    public override float GetDepth(float time) => depth;

    /// <summary>
    /// The times are compared without wrapping, so the landing is reported in the first pass
    /// through the clip only.
    /// </summary>
    public override bool CheckEvent(float previousTime, float currentTime) => previousTime < _fallEndTime && _fallEndTime < currentTime;

    public override void SampleData(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment)
    {
        if (anim.GetClip(animationName) is not { } clip)
        {
            Log.Warning("no clip attached: " + animationName);
            return;
        }
        _length = clip.Length;
        _fallStartTime = clip.FrameTime(fallStartFrame);
        _fallEndTime = clip.FrameTime(fallEndFrame);
    }
}
