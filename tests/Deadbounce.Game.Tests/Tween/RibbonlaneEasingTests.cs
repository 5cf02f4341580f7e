/*
 * Checks the easing equations by calling them directly with an elapsed time and a duration,
 * without engine or clock. One table of named equations feeds the tests of end points and
 * midpoints. Separate tests cover what sets single curves apart: the punch that returns to zero,
 * overshoot, the bounce arcs and a few exact values.
 */
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Tests.Tween;

public class RibbonlaneEasingTests
{
    /// <summary>
    /// The names matter: the midpoint test picks its rows by the ending "in-out", so a new row of
    /// that kind without it would pass unchecked. Punch is left out because it ends at 0, not 1.
    /// </summary>
    public static TheoryData<string, Func<float, float, float>> Equations() => new()
    {
        { "Linear", RibbonlaneEasing.Linear.EaseNone },
        { "Quadratic in", RibbonlaneEasing.Quadratic.EaseIn },
        { "Quadratic out", RibbonlaneEasing.Quadratic.EaseOut },
        { "Quadratic in-out", RibbonlaneEasing.Quadratic.EaseInOut },
        { "Cubic in", RibbonlaneEasing.Cubic.EaseIn },
        { "Cubic out", RibbonlaneEasing.Cubic.EaseOut },
        { "Cubic in-out", RibbonlaneEasing.Cubic.EaseInOut },
        { "Quartic in", RibbonlaneEasing.Quartic.EaseIn },
        { "Quartic out", RibbonlaneEasing.Quartic.EaseOut },
        { "Quartic in-out", RibbonlaneEasing.Quartic.EaseInOut },
        { "Quintic in", RibbonlaneEasing.Quintic.EaseIn },
        { "Quintic out", RibbonlaneEasing.Quintic.EaseOut },
        { "Quintic in-out", RibbonlaneEasing.Quintic.EaseInOut },
        { "Sinusoidal in", RibbonlaneEasing.Sinusoidal.EaseIn },
        { "Sinusoidal out", RibbonlaneEasing.Sinusoidal.EaseOut },
        { "Sinusoidal in-out", RibbonlaneEasing.Sinusoidal.EaseInOut },
        { "Exponential in", RibbonlaneEasing.Exponential.EaseIn },
        { "Exponential out", RibbonlaneEasing.Exponential.EaseOut },
        { "Exponential in-out", RibbonlaneEasing.Exponential.EaseInOut },
        { "Circular in", RibbonlaneEasing.Circular.EaseIn },
        { "Circular out", RibbonlaneEasing.Circular.EaseOut },
        { "Circular in-out", RibbonlaneEasing.Circular.EaseInOut },
        { "Elastic in", RibbonlaneEasing.Elastic.EaseIn },
        { "Elastic out", RibbonlaneEasing.Elastic.EaseOut },
        { "Elastic in-out", RibbonlaneEasing.Elastic.EaseInOut },
        { "Back in", RibbonlaneEasing.Back.EaseIn },
        { "Back out", RibbonlaneEasing.Back.EaseOut },
        { "Back in-out", RibbonlaneEasing.Back.EaseInOut },
        { "Bounce in", RibbonlaneEasing.Bounce.EaseIn },
        { "Bounce out", RibbonlaneEasing.Bounce.EaseOut },
        { "Bounce in-out", RibbonlaneEasing.Bounce.EaseInOut },
    };

    [Theory]
    [MemberData(nameof(Equations))]
    public void Every_equation_runs_from_0_to_1(string name, Func<float, float, float> ease)
    {
        // With a duration of 1, elapsed time and progress are the same number; the other two
        // durations expose an equation that fails to divide by the duration.
        foreach (var d in new[] { 1f, 0.35f, 2.5f })
        {
            Assert.True(MathF.Abs(ease(0, d)) < 1e-6f, $"{name} at 0 of {d}");
            Assert.True(MathF.Abs(ease(d, d) - 1) < 1e-6f, $"{name} at the end of {d}");
        }
    }

    [Theory]
    [MemberData(nameof(Equations))]
    public void In_out_forms_pass_one_half_at_the_midpoint(string name, Func<float, float, float> ease)
    {
        // Rows of other kinds pass here without being checked.
        if (!name.EndsWith("in-out", StringComparison.Ordinal))
            return;
        Assert.Equal(0.5f, ease(0.5f, 1), 5);
        // The value at exactly one half comes from one side of the seam only, so times just before
        // and just after it are compared to catch halves that do not meet.
        Assert.True(MathF.Abs(ease(0.4999f, 1) - ease(0.5001f, 1)) < 0.05f, $"{name} jumps at the midpoint");
    }

    [Fact]
    public void Punch_is_zero_at_both_ends_and_shakes_between()
    {
        Assert.Equal(0, RibbonlaneEasing.Linear.Punch(0, 2));
        Assert.Equal(0, RibbonlaneEasing.Linear.Punch(2, 2));
        // Samples run from 0.01 to 0.99 and leave out both ends, where the punch is zero.
        var samples = Enumerable.Range(1, 99).Select(i => RibbonlaneEasing.Linear.Punch(i / 100f, 1)).ToList();
        Assert.Contains(samples, s => s < 0);
        Assert.Contains(samples, s => s > 0.5f);
    }

    [Fact]
    public void Back_and_elastic_overshoot_while_the_plain_curves_stay_in_range()
    {
        var times = Enumerable.Range(1, 99).Select(i => i / 100f).ToList();

        // Contains needs a single sample outside the range, while the All checks below need every
        // sample inside it.
        Assert.Contains(times, t => RibbonlaneEasing.Back.EaseIn(t, 1) < 0);
        Assert.Contains(times, t => RibbonlaneEasing.Back.EaseOut(t, 1) > 1);
        Assert.Contains(times, t => RibbonlaneEasing.Elastic.EaseOut(t, 1) > 1);
        Assert.Contains(times, t => RibbonlaneEasing.Elastic.EaseIn(t, 1) < 0);
        Assert.All(times, t => Assert.InRange(RibbonlaneEasing.Bounce.EaseOut(t, 1), 0, 1));
        Assert.All(times, t => Assert.InRange(RibbonlaneEasing.Sinusoidal.EaseInOut(t, 1), 0, 1));
    }

    [Fact]
    public void Bounce_out_lands_on_its_arcs()
    {
        // Time 1 of 4 is progress 0.25, which lies on the first arc: 7.5625 × 0.25² = 0.47265625.
        // The next two times are the low points of the second and third arcs, at 0.75 and 0.9375.
        Assert.Equal(7.5625f * 0.0625f, RibbonlaneEasing.Bounce.EaseOut(1, 4), 6);
        Assert.Equal(0.75f, RibbonlaneEasing.Bounce.EaseOut(1.5f / 2.75f, 1), 5);
        Assert.Equal(0.9375f, RibbonlaneEasing.Bounce.EaseOut(2.25f / 2.75f, 1), 5);
        Assert.Equal(1, RibbonlaneEasing.Bounce.EaseOut(1, 1), 6);
    }

    /// <summary>
    /// The columns are p, p², 1 - (1 - p)² and p³. For p = 0.25 that gives 0.0625, 0.4375 and
    /// 0.015625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.0625f, 0.4375f, 0.015625f)]
    [InlineData(0.5f, 0.25f, 0.75f, 0.125f)]
    public void Known_values(float p, float quadIn, float quadOut, float cubicIn)
    {
        // Scaling both time and duration by 4 keeps the progress at p while still exercising the
        // division.
        Assert.Equal(quadIn, RibbonlaneEasing.Quadratic.EaseIn(p * 4, 4), 6);
        Assert.Equal(quadOut, RibbonlaneEasing.Quadratic.EaseOut(p * 4, 4), 6);
        Assert.Equal(cubicIn, RibbonlaneEasing.Cubic.EaseIn(p * 4, 4), 6);
    }
}
