/*
 * Holds the character in place while one clip plays, wrapping time so that a longer wait repeats
 * it. SampleData only has to record the clip's length; the feet are not measured, as no distance
 * is covered.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>A segment that stands still for its clip's length: a pause, a look round, a grab of the ladder.</summary>
public sealed class AnimationSegmentStatic : AnimationSegment
{
    public string animationName = "";
    public float depth;

    [Authored]
    private float _length;

    public override float length => _length;

    public override Vector3 UpdateAnimation(ClipPlayer anim, float time, float weight)
    {
        if (_length != 0)
            SetFrameWeight(anim, time, weight);
        return Vector3.Zero;
    }

    /// <summary>
    /// With a length of 0, Wrap hands the time back unwrapped, and the minimum then holds the pose
    /// at 0.
    /// </summary>
    public override void SetFrameWeight(ClipPlayer anim, float time, float weight) =>
        Pose(anim, animationName, MathF.Min(Wrap(time, _length, out _), _length), weight);

    /// <summary>
    /// Poses directly, since SetFrameWeight would wrap the full length round to the first frame.
    /// </summary>
    public override void SetLastFrameWeight(ClipPlayer anim, float weight) => Pose(anim, animationName, _length, weight);

    public override void FinishUpdateAnimation(ClipPlayer anim) => Release(anim, animationName);

    public override float GetDepth(float time) => depth;

    public override void SampleData(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment)
    {
        if (anim.GetClip(animationName) is not { } clip)
        {
            Log.Warning("no clip attached: " + animationName);
            return;
        }
        _length = clip.Length;
    }
}
