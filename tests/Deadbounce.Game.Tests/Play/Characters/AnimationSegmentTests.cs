/*
 * Bakes animation segments from the clips of a test walker and checks the numbers that movement
 * relies on: length, distance, footfall times and pose. Baking samples the clip with both feet at
 * a fixed interval, so distances are compared with a tolerance. A segment must be baked before it
 * is queried; updating it then sets the time and weight of the player's clip states, which the
 * tests read back.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Game.Play.Animation;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Characters;

[Collection(RuntimeCollection.Name)]
public sealed class AnimationSegmentTests : IDisposable
{
    /// <summary>
    /// One runtime per test, as xUnit creates the class anew for each; Dispose closes it.
    /// </summary>
    private readonly RuntimeScope _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>Sampling a hundredth of a second apart may miss a step's worth at a change of foot.</summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.05f, expected + 0.05f);

    [Fact]
    public void A_stride_baked_from_its_clip_carries_the_body_as_far_as_the_planted_foot_slides()
    {
        var walker = new Walker();
        var stride = walker.BakedStride();

        Assert.Equal(1, stride.length, 3);
        Near(Walker.CycleDistance, stride.distance);
        Assert.Equal(new Vector3(stride.distance, 0, 0), stride.endPosition);
        // The stride covers about 2 units in 1 s at an even pace, so 1 unit takes 0.5 s and half a
        // unit 0.25 s.
        Near(0.5f, stride.GetTimeToDistance(1));
        Near(0.25f, stride.GetTimeToDistance(0.5f));
        Assert.Equal(2, stride.eventTimes.Count);
        Assert.Equal(0.5f, stride.eventTimes[0], 2);

        // Two and a half cycles on: two whole strides plus half of one, posed half way through the clip.
        var offset = stride.UpdateAnimation(walker.anim, 2.5f, 1);
        Near(2 * stride.distance + 1, offset.X);
        Assert.Equal(0.5f, walker.anim[Walker.Stride]!.Time, 3);
        // The update only sets the clip's time; the feet are read after sampling has applied that
        // time to the pose.
        walker.anim.Sample();
        Assert.Equal(-0.5f, walker.leftFoot.LocalPosition.X, 2);

        // A time before the start is first raised by whole cycles.
        stride.UpdateAnimation(walker.anim, -0.75f, 1);
        Assert.Equal(0.25f, walker.anim[Walker.Stride]!.Time, 3);
        // Finishing must switch the clip's state off, or it would go on taking part in the pose.
        stride.FinishUpdateAnimation(walker.anim);
        Assert.False(walker.anim[Walker.Stride]!.Enabled);
    }

    [Fact]
    public void A_climb_is_counted_up_and_stretched_to_whole_rungs()
    {
        var walker = new Walker();
        var climb = walker.BakedStride(AnimationMovementType.CLIMB);
        // Comparing the distance with its own rounding shows that it is whole without fixing the
        // number of rungs.
        Assert.Equal(MathF.Round(climb.distance), climb.distance);
        Assert.Equal(new Vector3(0, climb.distance, 0), climb.endPosition);
    }

    [Fact]
    public void Footfalls_are_reported_in_the_frame_that_passes_them_even_across_cycles()
    {
        var walker = new Walker();
        var stride = walker.BakedStride();
        // The footfalls lie at 0.5 and at the turn of the cycle. The window around 1.5 is the
        // first one a cycle later, and the one from 0.99 to 1.01 crosses the turn.
        Assert.True(stride.CheckEvent(0.49f, 0.51f));
        Assert.False(stride.CheckEvent(0.2f, 0.4f));
        Assert.True(stride.CheckEvent(1.49f, 1.51f));
        Assert.True(stride.CheckEvent(0.99f, 1.01f));
    }

    [Fact]
    public void A_fall_reports_its_landing_once()
    {
        var walker = new Walker();
        var clip = walker.anim.GetClip(Walker.Pause)!;
        var fall = new AnimationSegmentFall { animationName = Walker.Pause, fallStartFrame = 3, fallEndFrame = 12 };
        fall.SampleData(walker.anim, walker.leftFoot, walker.rightFoot, 0.01f);

        Assert.Equal(clip.Length, fall.length);
        // Frames 3 to 12 are nine frames, which at 30 frames a second is 0.3 s. The fall starts at
        // 0.1 s, so at 0.25 s it has lasted 0.15 s.
        Assert.Equal(0.3f, fall.fallLength, 3);
        Assert.Equal(0.15f, fall.FallLengthAtTime(0.25f), 3);
        var landings = 0;
        // The windows join end to end over the whole clip, so a landing reported for both
        // neighbours or for none would show in the count.
        for (var t = 0.01f; t <= fall.length; t += 0.01f)
            landings += fall.CheckEvent(t - 0.01f, t) ? 1 : 0;
        Assert.Equal(1, landings);
    }

    [Fact]
    public void A_segment_whose_clip_is_missing_bakes_nothing_and_says_so()
    {
        var walker = new Walker();
        using var log = new LogCapture();
        // The walker has no clip of this name; baking has to warn and leave the length at zero,
        // not throw.
        var segment = new AnimationSegmentClip { data = new AnimationData { clipName = "Moonwalk" } };
        segment.SampleData(walker.anim, walker.leftFoot, walker.rightFoot, 0.01f);
        Assert.Equal(0, segment.length);
        Assert.Contains("no clip attached: Moonwalk", log.Warnings);
    }

    [Fact]
    public void A_blend_moves_its_cycle_from_the_start_clip_to_the_end_clip()
    {
        var walker = new Walker();
        var slow = walker.StrideData();
        // Half speed stretches the one-second stride to 2 s, which gives the blend two different
        // periods to move between.
        slow.speed = 0.5f;
        var blend = new AnimationSegmentBlended { startData = slow, endData = walker.StrideData(), blendLoops = 2 };
        // The same clip is added under a second name so that start and end each have their own
        // state and weight.
        walker.anim.AddClip(walker.anim.GetClip(Walker.Stride)!, "Other");
        blend.endData!.clipName = "Other";
        blend.SampleData(walker.anim, walker.leftFoot, walker.rightFoot, 0.01f);

        Assert.Equal(2, blend.length, 3);
        Assert.True(blend.distance > 0);
        blend.SetFrameWeight(walker.anim, 0, 1);
        Assert.Equal(1, walker.anim[Walker.Stride]!.Weight);
        Assert.Equal(0, walker.anim["Other"]!.Weight);
        blend.SetFrameWeight(walker.anim, 1, 1);
        // The blend lasts 2 s, so after 1 s the end clip carries half the weight.
        Assert.Equal(0.5f, walker.anim["Other"]!.Weight, 3);
        // Half way through, the period is half way between 2 s and 1 s: 1 s in, 1 / 1.5 of a cycle has passed.
        Assert.Equal(1 / 1.5f, walker.anim["Other"]!.NormalizedTime, 2);
    }
}
