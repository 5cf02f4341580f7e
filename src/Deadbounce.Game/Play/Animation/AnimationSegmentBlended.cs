/*
 * Both clips are posed at the same fraction of their cycle while weight passes from the start clip
 * to the end clip as time runs from 0 to the baked length. SampleData has to run first: it sets
 * that length and, through SegmentBaking.Sample, the distance, curves and event times that
 * playback only reads. In a frame, UpdateAnimation poses the clips and returns the offset, and
 * FinishUpdateAnimation switches them off once the player has been sampled.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>
/// A segment that blends from one clip into another over a number of the end clip's loops, its cycle period
/// moving from the start clip's to the end clip's: a run that speeds up out of a start, or slows into a stop.
/// </summary>
public sealed class AnimationSegmentBlended : AnimationSegment
{
    public AnimationData? startData;
    public AnimationData? endData;
    public int blendLoops = 1;

    [Authored]
    private float _length;

    [Authored]
    private float _distance;

    [Authored]
    private Curve _distanceCurve = new();

    [Authored]
    private Curve _timeCurve = new();

    [Authored]
    private float[] _eventTimes = [];

    public override float length => _length;

    public override float distance => _distance;

    public override Vector3 endPosition => movementType == AnimationMovementType.WALK ? new Vector3(_distance, 0, 0) : Vector3.Zero;

    public override Vector3 UpdateAnimation(ClipPlayer anim, float time, float weight)
    {
        SetFrameWeight(anim, time, weight);
        return new Vector3(_distanceCurve.Evaluate(time), 0, 0);
    }

    public override void SetFrameWeight(ClipPlayer anim, float time, float weight)
    {
        if (startData is null || endData is null || anim?.GetClip(startData.clipName) is not { } start || anim.GetClip(endData.clipName) is not { } end)
            return;
        var a = _length > 0 ? time / _length : 0;
        var startPeriod = start.Length / Speed(startData);
        var endPeriod = end.Length / Speed(endData);
        var period = startPeriod + Math.Clamp(a, 0, 1) * (endPeriod - startPeriod);
        // Periods of 1 s and 0.5 s over a length of 2 s give, at time 1, a period of 0.75 and n =
        // 1.33, so both clips show a third of their cycle at half weight. At the full length n
        // reaches blendLoops, a whole number, and the fraction falls back to 0.
        var n = period > 0 ? time / period : 0;
        var normalised = n - MathF.Floor(n);
        Pose(anim, startData.clipName, normalised * start.Length, (1 - a) * weight);
        Pose(anim, endData.clipName, normalised * end.Length, a * weight);
    }

    public override void FinishUpdateAnimation(ClipPlayer anim)
    {
        if (startData is not null)
            Release(anim, startData.clipName);
        if (endData is not null)
            Release(anim, endData.clipName);
    }

    /// <summary>
    /// Reads the inverse curve, keyed by distance; the clamp keeps d inside the baked range.
    /// </summary>
    public override float GetTimeToDistance(float d) => _timeCurve.Evaluate(Math.Clamp(d, 0, _distance));

    public override Vector3 PositionAtDistance(float d) => movementType == AnimationMovementType.WALK ? new Vector3(d, 0, 0) : Vector3.Zero;

    /// <summary>
    /// A cycle length of 0 compares the times as they are, since the blend runs through once and
    /// does not repeat.
    /// </summary>
    public override bool CheckEvent(float previousTime, float currentTime) => EventBetween(_eventTimes, previousTime, currentTime, 0);

    public override void SampleData(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment)
    {
        var start = startData is null ? null : anim.GetClip(startData.clipName);
        var end = endData is null ? null : anim.GetClip(endData.clipName);
        if (startData is null || endData is null || start is null || end is null)
        {
            Log.Warning("no animation attached: " + ((start is null ? startData?.clipName : endData?.clipName) ?? ""));
            return;
        }
        // Set before sampling because SetFrameWeight divides by it. An end clip of 0.8 s at speed
        // 1 with 2 loops gives 1.6 s.
        _length = end.Length * blendLoops / Speed(endData);
        var startRate = start.FrameRate;
        var endRate = end.FrameRate;
        // The pose stops just short of the length, where the cycle fraction would wrap to the
        // first frame and the feet would jump.
        var result = SegmentBaking.Sample(anim, leftFoot, rightFoot, _length, increment, climb: false,
            t => SetFrameWeight(anim, MathF.Min(t, _length - 1e-4f), 1),
            t =>
            {
                // Each clip's planted curve at the frame that clip is showing, blended as the clips are.
                var a = _length > 0 ? Math.Clamp(t / _length, 0, 1) : 0;
                // The clip times read here are those the pose callback has just set, so the pose
                // must come first in each step; time times frame rate gives the frame the planted
                // curves are keyed by.
                var startState = anim[startData.clipName];
                var endState = anim[endData.clipName];
                var sf = (startState?.Time ?? 0) * startRate;
                var ef = (endState?.Time ?? 0) * endRate;
                var left = startData.leftFoot.Evaluate(sf) + a * (endData.leftFoot.Evaluate(ef) - startData.leftFoot.Evaluate(sf));
                var right = startData.rightFoot.Evaluate(sf) + a * (endData.rightFoot.Evaluate(ef) - startData.rightFoot.Evaluate(sf));
                return (left, right);
            });
        FinishUpdateAnimation(anim);
        _distance = result.Distance;
        _distanceCurve = result.DistanceCurve;
        _timeCurve = result.TimeCurve;
        _eventTimes = result.EventTimes;
    }

    /// <summary>
    /// A speed of 0 or below counts as 1, which keeps the divisions by it valid.
    /// </summary>
    private static float Speed(AnimationData data) => data.speed > 0 ? data.speed : 1;
}
