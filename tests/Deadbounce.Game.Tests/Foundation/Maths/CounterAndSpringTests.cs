/*
 * Pins down the stepping of Counter, which runs a shown number towards a target, and of Spring,
 * which moves a value by kicks, pull and damping. Both advance solely through Update with a time
 * step, so each test sets a target or force first and then steps by hand.
 */
using Deadbounce.Game.Foundation.Maths;

namespace Deadbounce.Game.Tests.Foundation.Maths;

public class CounterAndSpringTests
{
    /// <summary>
    /// The rate is the distance over the duration: 100 in 0.5 s is 200 a second, so 0.25 s gives
    /// 50. Longer times stop at the target.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.25f, 50f)]
    [InlineData(100f, 0.5f, 100f)]
    [InlineData(100f, 2f, 100f)]
    [InlineData(-40f, 0.25f, -20f)]
    [InlineData(0.2f, 0.1f, 0.1f)] // the least rate of 1 a second wins over 0.4 a second
    public void A_jump_takes_the_duration_unless_the_least_rate_is_faster(float target, float elapsed, float expected)
    {
        var counter = new Counter(0.5f, 1);
        counter.target = target;

        // The small margin keeps rounding in the summed steps from adding an extra update: 0.25 s
        // is five steps of 0.05.
        for (var t = 0f; t < elapsed - 1e-4f; t += 0.05f)
            counter.Update(0.05f);

        Assert.Equal(expected, counter.count, 3);
    }

    [Fact]
    public void Update_reports_whether_it_is_still_running()
    {
        var counter = new Counter(0.5f, 1) { target = 10 };

        // The step that arrives still returns true, and false comes with the next one.
        Assert.True(counter.Update(0.5f));
        Assert.Equal(10, counter.count);
        Assert.False(counter.Update(0.1f));
    }

    [Fact]
    public void Writing_the_count_stops_the_run_at_once()
    {
        var counter = new Counter(0.5f, 1) { target = 100 };
        counter.Update(0.1f);

        counter.count = 7;

        Assert.Equal(7, counter.target);
        Assert.False(counter.Update(0.1f));
        Assert.Equal(7, counter.count);
    }

    [Fact]
    public void A_retarget_restarts_the_duration_from_the_shown_value()
    {
        var counter = new Counter(1, 0) { target = 100 };
        counter.Update(0.5f);
        counter.target = 150;

        counter.Update(0.5f);

        // 100 left to go in 1 second
        Assert.Equal(100, counter.count, 3);
    }

    [Fact]
    public void A_spring_kick_lasts_one_update_and_a_second_kick_replaces_the_first()
    {
        var kicked = new Spring(10, 0.5f, 0, 0, 0);
        kicked.AddForce(100);
        kicked.AddForce(40);
        // Just the second kick counts: 40 * 0.1 = 4, where a sum of both would give 14.
        kicked.Update(0.1f);
        Assert.Equal(4, kicked.val, 5);

        kicked.Update(0.1f);
        // velocity = 0 kick + (0 - 4) * 10 + 40 * 0.5 = -20
        Assert.Equal(2, kicked.val, 5);
    }

    [Fact]
    public void A_spring_clamps_only_when_its_limits_differ()
    {
        // Equal limits, here 3 and 3, switch clamping off, so the value passes them freely.
        var unbounded = new Spring(0, 1, 0, 3, 3);
        unbounded.AddForce(100);
        unbounded.Update(1);
        Assert.Equal(100, unbounded.val);

        var bounded = new Spring(0, 1, 0, -1, 2);
        bounded.AddForce(100);
        bounded.Update(1);
        Assert.Equal(2, bounded.val);
    }
}
