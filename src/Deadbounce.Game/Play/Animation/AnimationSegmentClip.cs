/*
 * Segment time is folded into one cycle of the baked length, and completed cycles are added back
 * as whole distances or whole falls, so the clip can repeat without its offset jumping back.
 * SampleData fills the baked fields: walks and climbs are measured from the feet by
 * SegmentBaking.Sample, while a fall keeps only its times. Segment time is clip time divided by
 * the data's speed, and posing multiplies it back.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>A segment that plays one clip: a run cycle, a ladder climb, a landing.</summary>
public sealed class AnimationSegmentClip : AnimationSegment
{
    public AnimationData? data;
    public int fallStartFrame;
    public int fallEndFrame;
    public float depth;

    [Authored]
    private float _length;

    [Authored]
    private float _fallStartTime;

    [Authored]
    private float _fallEndTime;

    [Authored]
    private float _distance;

    [Authored]
    private Curve _distanceCurve = new();

    [Authored]
    private Curve _timeCurve = new();

    [Authored]
    private float[] _eventTimes = [];

    public override float length => _length;

    /// <summary>
    /// Zero unless the end frame lies after the start frame, so leaving both at 0 means no fall.
    /// </summary>
    public override float fallLength => fallStartFrame < fallEndFrame ? _fallEndTime - _fallStartTime : 0;

    public override float distance => _distance;

    public override Vector3 endPosition => movementType switch
    {
        AnimationMovementType.WALK => new Vector3(_distance, 0, 0),
        AnimationMovementType.CLIMB => new Vector3(0, _distance, 0),
        _ => Vector3.Zero,
    };

    public IReadOnlyList<float> eventTimes => _eventTimes;

    private float clipSpeed => data is { speed: > 0 } d ? d.speed : 1;

    public override Vector3 UpdateAnimation(ClipPlayer anim, float time, float weight)
    {
        var t = Wrap(time, _length, out var cycle);
        SetFrameWeight(anim, t, weight);
        // With a length of 0.8 and a distance of 1.5, time 2 is cycle 2 at 0.4 s: 3 plus the
        // curve's value at 0.4.
        var d = cycle * _distance + _distanceCurve.Evaluate(t);
        return movementType == AnimationMovementType.WALK ? new Vector3(d, 0, 0) : new Vector3(0, d, 0);
    }

    /// <summary>
    /// The exact length would wrap to time 0 and show the first frame, so this stays 0.01 s short
    /// of it.
    /// </summary>
    public override void SetLastFrameWeight(ClipPlayer anim, float weight) => SetFrameWeight(anim, _length - 0.01f, weight);

    public override void SetFrameWeight(ClipPlayer anim, float time, float weight)
    {
        if (data is null)
            return;
        Pose(anim, data.clipName, Wrap(time, _length, out _) * clipSpeed, weight);
    }

    public override void FinishUpdateAnimation(ClipPlayer anim)
    {
        if (data is not null)
            Release(anim, data.clipName);
    }

    /// <summary>
    /// Answers within a single cycle: a d beyond the baked distance gives the time at that cycle's
    /// end.
    /// </summary>
    public override float GetTimeToDistance(float d) => _timeCurve.Evaluate(Math.Clamp(d, 0, _distance));

    public override Vector3 PositionAtDistance(float d) => movementType switch
    {
        AnimationMovementType.WALK => new Vector3(d, 0, 0),
        AnimationMovementType.CLIMB => new Vector3(0, d, 0),
        _ => Vector3.Zero,
    };

    public override float FallLengthAtTime(float time)
    {
        var fall = fallLength;
        if (_length == 0 || fall <= 0)
            return 0;
        var t = Wrap(time, _length, out var cycle);
        // Length 1 with a fall from 0.2 to 0.5 gives, at time 2.3, two whole falls of 0.3 plus
        // 0.1, so 0.7.
        return cycle * fall + Math.Clamp(t - _fallStartTime, 0, fall);
    }

    public override float GetDepth(float time) => depth;

    /// <summary>
    /// Passing the length lets a frame that crosses the cycle's start find events on both sides of
    /// it.
    /// </summary>
    public override bool CheckEvent(float previousTime, float currentTime) => EventBetween(_eventTimes, previousTime, currentTime, _length);

    public override void SampleData(ClipPlayer anim, Transform leftFoot, Transform rightFoot, float increment)
    {
        var clip = data is null ? null : anim.GetClip(data.clipName);
        if (data is null || clip is null)
        {
            Log.Warning("no clip attached: " + (data?.clipName ?? ""));
            return;
        }
        var speed = clipSpeed;
        _length = clip.Length / speed;
        // Frames become segment seconds: frame 15 at 30 frames a second and speed 2 is 0.25.
        _fallStartTime = fallStartFrame / (clip.FrameRate * speed);
        _fallEndTime = fallEndFrame / (clip.FrameRate * speed);
        _distanceCurve = new Curve();
        _timeCurve = new Curve();
        _distance = 0;
        _eventTimes = [];
        // A fall takes no distance from the feet, so it keeps the cleared distance, curves and
        // events.
        if (movementType == AnimationMovementType.FALL)
            return;
        var frameRate = clip.FrameRate;
        // Poses directly and not through SetFrameWeight, whose wrap would turn the last step, at
        // exactly the length, into the first frame and spoil the measured foot travel.
        var result = SegmentBaking.Sample(anim, leftFoot, rightFoot, _length, increment, movementType == AnimationMovementType.CLIMB,
            t => Pose(anim, data.clipName, t * speed, 1),
            t => (data.leftFoot.Evaluate(t * speed * frameRate), data.rightFoot.Evaluate(t * speed * frameRate)));
        FinishUpdateAnimation(anim);
        _distance = result.Distance;
        _distanceCurve = result.DistanceCurve;
        _timeCurve = result.TimeCurve;
        _eventTimes = result.EventTimes;
    }
}
