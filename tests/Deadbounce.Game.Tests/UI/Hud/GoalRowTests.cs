/*
 * Covers the goal icons on the HUD row, the intro card and the lose screen: where they sit, and
 * what they show and sound as points land, are rewound or arrive while the row is hidden. Each
 * test describes its goals as pairs of current count and amount needed, and HudStage turns those
 * into goals whose display is the icon under test. Points are landed either directly on the icon
 * or by a kill that flies to it.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Hud;

namespace Deadbounce.Game.Tests.UI.Hud;

[Collection(RuntimeCollection.Name)]
public sealed class GoalRowTests
{
    [Fact]
    public void The_icons_in_use_are_centred_on_the_row_and_the_rest_are_hidden()
    {
        using var stage = new HudStage(goals: [(0, 1), (0, 1), (0, 1)]);
        var row = stage.hud.goals!;

        // Three goals are in use, so the middle icon sits at 0 with one spacing to each side, and
        // index 3 is the first icon left over.
        float[] xs = [.. row.goalImages.Take(3).Select(icon => icon.Transform.LocalPosition.X)];

        Assert.Equal([-row.spacing, 0, row.spacing], xs);
        Assert.False(row.goalImages[3].Object.ActiveSelf);
    }

    [Theory]
    [InlineData("intro card", 1)]
    [InlineData("intro card", 2)]
    [InlineData("intro card", 4)]
    [InlineData("lose screen", 1)]
    [InlineData("lose screen", 3)]
    public void The_intro_card_and_the_lose_screen_centre_their_goals_under_the_heading(string screen, int count)
    {
        using var stage = new HudStage(goals: [.. Enumerable.Repeat((0, 1), count)]);
        Component[] slots = screen == "intro card" ? stage.hud.goalSummary!.goalImages : stage.hud.levelLose!.goalImages;
        if (screen == "intro card")
            stage.hud.goalSummary!.IntroduceLevel(stage.goals, "", 0, null);
        else
            stage.hud.levelLose!.Show(stage.goals, "", null, null);

        // Twice over, as a restart introduces the level again: the row must not creep.
        for (var pass = 0; pass < 2; pass++)
        {
            var first = (LayoutRect)slots[0].Transform;
            var last = (LayoutRect)slots[count - 1].Transform;
            var row = first.ParentRect!;
            var left = first.AnchoredPosition.X;
            // The right margin is the row's width less the far edge of the last icon, taking the
            // anchored position as the icon's left edge. Equal margins mean the icons are centred,
            // and the check for a left margin of at least 0 catches a row that spills over.
            var right = row.Size.X - (last.AnchoredPosition.X + last.SizeDelta.X);
            Assert.Equal(left, right, 0.01f);
            Assert.True(left >= 0);
            if (screen == "intro card")
                stage.hud.goalSummary!.IntroduceLevel(stage.goals, "", 0, null);
        }
    }

    [Fact]
    public void A_goal_that_a_rewind_makes_incomplete_shows_its_count_again_not_the_tick()
    {
        using var stage = new HudStage(goals: [(3, 5)]);
        var goal = stage.goals[0];
        var icon = goal.display!;
        // Starting a turn marks what Rewind may take back: the 2 points below bring 3 to 5, and
        // the rewind returns to 3.
        goal.StartTurn();

        icon.OnCollectPoints(2, 2);
        Assert.Equal(0, icon.goalText!.color.A);
        Assert.Equal(1, icon.checkMark!.color.A);

        goal.Rewind();
        // This stage's goal changes only its own numbers on a rewind, so the row has to be
        // refreshed before the icon can show 3/5.
        stage.hud.goals!.Refresh();
        Assert.Equal("3/5", icon.goalText.text);
        Assert.Equal(1, icon.goalText.color.A);
        Assert.Equal(0, icon.checkMark.color.A);
    }

    [Fact]
    public void Only_the_landing_that_completes_a_goal_sounds_complete()
    {
        using var stage = new HudStage(goals: [(0, 3)]);
        var icon = stage.goals[0].display!;

        icon.OnCollectPoints(1, 1);
        icon.OnCollectPoints(2, 2);
        icon.OnCollectPoints(1, 1);

        // The count goes 1, 3, 4 against a need of 3. Only the second landing crosses the line;
        // the third adds to a goal that is already complete and sounds like an ordinary point.
        Assert.Equal([HudSounds.PointTally, HudSounds.PointComplete, HudSounds.PointTally], stage.sounds);
    }

    [Fact]
    public void Points_for_a_hidden_row_land_on_the_next_unlit_star_and_still_count()
    {
        using var stage = new HudStage(goals: [(5, 5)]);
        var goal = stage.goals[0];
        stage.hud.CompleteGoals();
        UiStage.Run(1);
        Assert.False(goal.display!.showing);
        Assert.Equal(stage.hud.stars!.star_0!.Transform.Position, goal.display.landingTarget);

        stage.hud.points!.KillZombie(new HudStage.Zombie(goal.targetName), 0, System.Numerics.Vector3.Zero);
        // A flight takes a little over one second, so 1.5 leaves time to land and raise the count
        // from 5 to 6.
        UiStage.Run(1.5f);

        Assert.Equal(6, goal.count);
    }
}
