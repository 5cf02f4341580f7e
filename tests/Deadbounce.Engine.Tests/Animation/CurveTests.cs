/*
 * Checks how `Curve` turns keyframes into values: linear, eased and stepped segments, wrapping
 * outside the keys, and key editing. A test builds its own curve, through a factory such as
 * `Curve.Linear` or from keyframes, then compares `Evaluate` with a value worked out by hand. No
 * state is shared, so the tests can run in any order.
 */
using Deadbounce.Engine.Animation;

namespace Deadbounce.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// The line rises by 2 per unit, so 0.25 gives 0.5. Times -1 and 3 lie outside the keys and
    /// give the end values 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 2f)]
    public void Linear_curve_is_a_straight_line_held_at_its_ends(float t, float expected) =>
        Assert.Equal(expected, Curve.Linear(0, 0, 1, 2).Evaluate(t), 5);

    [Fact]
    public void Hermite_segment_follows_both_tangents()
    {
        // At the middle of a unit segment: v0/2 + m0/8 + v1/2 - m1/8.
        var curve = new Curve(new Keyframe(0, 1, 0, 4), new Keyframe(1, 3, 2, 0));
        Assert.Equal(0.5f + 0.5f + 1.5f - 0.25f, curve.Evaluate(0.5f), 5);

        // With flat tangents at both ends, 1% into the segment gives 10 * (3 * 0.01² - 2 * 0.01³),
        // about 0.003. A straight line would give 0.1 there and fail the 0.01 bound.
        var ease = Curve.EaseInOut(0, 0, 2, 10);
        Assert.Equal(5, ease.Evaluate(1), 4);
        Assert.True(ease.Evaluate(0.02f) < 0.01f, "flat start");
        Assert.True(ease.Evaluate(1.98f) > 9.99f, "flat end");
    }

    [Fact]
    public void Infinite_tangent_holds_the_value_until_the_next_key()
    {
        // The infinite out tangent of the first key makes a step: 1 holds up to, but not
        // including, time 1.
        var curve = new Curve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1, curve.Evaluate(0.99f));
        Assert.Equal(5, curve.Evaluate(1f));
    }

    /// <summary>
    /// At 2.25 a loop is a quarter into its third pass. Ping-pong runs backwards on its second
    /// pass, so 1.25 reads 0.75, and forwards again on its third.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 2.25f, 1f)]
    [InlineData(CurveWrap.Loop, 2.25f, 0.25f)]
    [InlineData(CurveWrap.Loop, 1.75f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    public void Post_wrap_repeats_after_the_last_key(CurveWrap wrap, float t, float expected)
    {
        var curve = Curve.Linear(0, 0, 1, 1);
        curve.postWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, -0.25f, 0f)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, -0.25f, 0.25f)]
    public void Pre_wrap_repeats_before_the_first_key(CurveWrap wrap, float t, float expected)
    {
        var curve = Curve.Linear(0, 0, 1, 1);
        curve.preWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Keys_stay_in_time_order_as_they_are_added_replaced_and_removed()
    {
        // An empty curve evaluates to 0 and a single key holds everywhere. `AddKey` returns the
        // index in time order, and a key at a time already present replaces the old one, hence
        // index 1 twice.
        var curve = new Curve();
        Assert.Equal(0, curve.Evaluate(1));
        curve.AddKey(new Keyframe(2, 20));
        Assert.Equal(20, curve.Evaluate(-5));
        curve.AddKey(new Keyframe(0, 0));
        Assert.Equal(1, curve.AddKey(new Keyframe(1, 10)));
        Assert.Equal(1, curve.AddKey(new Keyframe(1, 12)));
        Assert.Equal([0f, 1f, 2f], curve.Keys.ToArray().Select(k => k.Time));
        Assert.Equal(12, curve.Evaluate(1));

        // Removing the key at time 1 leaves (0, 0) and (2, 20), whose straight line passes through
        // 10.
        curve.RemoveKey(1);
        curve.MakeLinear();
        Assert.Equal(10, curve.Evaluate(1), 4);
    }

    [Fact]
    public void A_key_added_by_value_gets_smooth_slopes()
    {
        var curve = new Curve();
        curve.AddKey(0, 0);
        curve.AddKey(1, 1);
        curve.AddKey(2, 2);
        // The middle key's slope is (2 - 0) / (2 - 0) = 1, from its neighbours on both sides. The
        // last key has a neighbour on one side only and stays flat.
        Assert.Equal(1, curve[1].InTangent, 5);
        Assert.Equal(1, curve[1].OutTangent, 5);
        Assert.Equal(0, curve[2].InTangent, 5);
    }
}
