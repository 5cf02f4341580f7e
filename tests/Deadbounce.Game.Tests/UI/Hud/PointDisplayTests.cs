/*
 * Follows point displays from aiming to landing. Targeted zombies get previews, a kill sends a
 * display flying, and the goal's count changes only when that display lands. Displays come from a
 * pool of limited size, so the tests also cover reuse in mid-flight, spacing in a crowd, bonus
 * points and zero displays with a text of their own. Flight is driven by running the stage, and
 * the running times are chosen around a landing between 1.0 and 1.3 after the kill.
 */
using System.Numerics;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class PointDisplayTests
{
    /// <summary>
    /// Each further kill of a shot is worth one more: 1 + 2 + 3 = 6, and a multiplier of 2 doubles
    /// that to 12.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 12)]
    public void Kills_of_one_shot_fly_a_growing_chain_and_count_only_when_they_land(int multiplier, int total)
    {
        using var stage = new HudStage(goals: [(0, 20)]);
        var goal = stage.goals[0];
        var points = stage.hud.points!;

        for (var i = 0; i < 3; i++)
            points.KillZombie(new HudStage.Zombie(goal.targetName, multiplier), 0, Vector3.Zero);

        Assert.Equal(3, points.activePoints);
        Assert.Equal(0, goal.count);
        // At 1.0 the displays are still in the air and nothing may count yet; 0.3 later all three
        // have landed.
        UiStage.Run(1.0f);
        Assert.Equal(0, goal.count);
        UiStage.Run(0.3f);
        Assert.Equal(total, goal.count);
        Assert.Equal(0, points.activePoints);
        Assert.Equal(3, stage.collected);
        Assert.Equal(0, points.activeBonusPoints);
        Assert.Equal($"{total}/20", goal.display!.goalText!.text);
    }

    [Fact]
    public void A_display_that_a_full_pool_hands_out_again_lands_its_points_first()
    {
        using var stage = new HudStage(goals: [(0, 1000)]);
        var goal = stage.goals[0];
        // Five kills more than the pool holds, with no time passing between them, force displays
        // to be handed out again while still flying.
        const int kills = UIPointManager.PoolSize + 5;

        for (var i = 0; i < kills; i++)
            stage.hud.points!.KillZombie(new HudStage.Zombie(goal.targetName), 0, Vector3.Zero);
        UiStage.Run(2);

        // The chain adds 1 + 2 + ... + kills, so 4 kills would make 4 * 5 / 2 = 10. A display
        // reused without landing first would leave its share out of this sum and one landing out
        // of the next count.
        Assert.Equal(kills * (kills + 1) / 2, goal.count);
        Assert.Equal(kills, stage.collected);
        Assert.Equal(0, stage.hud.points!.activePoints);
    }

    [Fact]
    public void Aiming_previews_the_chain_and_a_killed_target_flies_its_own_display()
    {
        using var stage = new HudStage(goals: [(0, 20)]);
        var goal = stage.goals[0];
        var points = stage.hud.points!;
        var first = new HudStage.Zombie(goal.targetName);
        var second = new HudStage.Zombie(goal.targetName);
        var stranger = new HudStage.Zombie("Nobody");

        foreach (var z in new[] { first, second, stranger })
            points.TargetZombie(z);
        for (var frame = 0; frame < 3; frame++)
        {
            // HighlightZombie only adds, so the tally is cleared before each update; otherwise the
            // previews would number on from the last frame instead of staying at 1 and 2.
            goal.highlightedPoints = 0;
            points.UpdateTargetedZombies();
            UiStage.Tick();
        }

        Assert.Equal(1, Assert.IsType<UIPointDisplay>(first.pointDisplay).points);
        Assert.Equal(2, Assert.IsType<UIPointDisplay>(second.pointDisplay).points);
        // No goal is named Nobody, so this zombie is neither marked as a target nor given a
        // display.
        Assert.Null(stranger.pointDisplay);
        Assert.False(stranger.targeted);

        // The preview is kept in a local because the kill takes it off the zombie; the same object
        // must then be the one that flies.
        var preview = Assert.IsType<UIPointDisplay>(first.pointDisplay);
        points.ClearTargetedZombies();
        points.KillZombie(first, 0, Vector3.Zero);
        Assert.Null(first.pointDisplay);
        Assert.True(preview.flying);
        UiStage.Run(1.1f);
        Assert.Equal(1, goal.count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_numbers_of_a_crowd_stand_apart_rather_than_run_together(bool killed)
    {
        // Without a camera every target maps onto the same spot: the closest a crowd can stand.
        using var stage = new HudStage(goals: [(0, 20)]);
        var points = stage.hud.points!;
        var crowd = Enumerable.Range(0, 4).Select(_ => new HudStage.Zombie(stage.goals[0].targetName)).ToArray();

        foreach (var z in crowd)
        {
            if (killed)
                points.KillZombie(z, 0, Vector3.Zero);
            else
                points.TargetZombie(z);
        }
        // Previews are placed by this update, whereas a kill places its display straight away.
        if (!killed)
            points.UpdateTargetedZombies();

        var shown = stage.hud.points!.pointDisplay!.recycler!.activeObjects.Select(d => d.Transform.LocalPosition).ToArray();
        Assert.Equal(4, shown.Length);
        for (var i = 0; i < shown.Length; i++)
        {
            for (var j = i + 1; j < shown.Length; j++)
            {
                // A gap on one axis is enough: numbers side by side or one above the other do not
                // overlap, so a pair fails only when it is too close both ways.
                var apart = MathF.Abs(shown[i].X - shown[j].X) >= UIPointManager.NumberClearance.X
                    || MathF.Abs(shown[i].Y - shown[j].Y) >= UIPointManager.NumberClearance.Y;
                Assert.True(apart, $"numbers {i} and {j} overlap at {shown[i]} and {shown[j]}");
            }
        }
        if (killed)
        {
            UiStage.Run(1.5f);
            Assert.Equal(1 + 2 + 3 + 4, stage.goals[0].count);
        }
    }

    [Fact]
    public void A_bonus_flies_a_display_of_its_own_and_a_bonus_of_none_flies_nothing()
    {
        using var stage = new HudStage(goals: [(0, 20)]);
        var points = stage.hud.points!;
        var name = stage.goals[0].targetName;

        points.KillZombie(new HudStage.Zombie(name), 0, Vector3.Zero);
        Assert.Equal(0, points.activeBonusPoints);
        points.KillZombie(new HudStage.Zombie(name), 3, Vector3.Zero);
        Assert.Equal(1, points.activeBonusPoints);
        UiStage.Run(1.5f);

        // The two kills are worth 1 and 2, and the bonus of 3 lands as a separate display, making
        // 6.
        Assert.Equal(1 + 2 + 3, stage.goals[0].count);
    }

    [Fact]
    public void A_zero_display_with_a_text_of_its_own_shows_that_text_in_its_colour()
    {
        using var stage = new HudStage();
        var item = (UIPointDisplay)stage.hud.points!.itemDisplay!.GetNext();

        // Black is passed in so that the check can tell the item's own zero colour from the
        // caller's.
        item.Show(0, 1, Deadbounce.Engine.Rendering.Color.Black);

        Assert.Equal(item.zeroOverrideText, item.textMesh!.text);
        Assert.Equal(item.zeroOverrideColor, item.textMesh.color);
    }
}
