/*
 * Plays one level through touches and taps and checks how it ends: won, lost, continued, held by
 * the tutorial or left for the menu. Each test opens its own TouchPlay, waits for control before
 * it aims, and reads the outcome from the manager and the HUD. Screens and banners take time to
 * arrive, so the tests poll with RunUntil, and a wait that runs out fails with its message. A
 * result or a continue offer is awaited only once the shots are spent.
 */
using Deadbounce.Content.Tutorials;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Tests.Play;

/// <summary>The first levels played by touch alone, from the intro card to the result: the ways a level goes.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlayByTouchTests
{
    /// <summary>
    /// The tests count on this level starting with three shots: three misses bring the continue
    /// offer, and one shot fired leaves two.
    /// </summary>
    private const string DayOne = "suburb_01_bank_shot";

    /// <summary>Up onto the porch roof: it drops behind the garden wall into the row of zombies.</summary>
    private const float BankShot = 37.5f;

    /// <summary>Flat into the garden wall: the shot rattles about in front of it and kills nothing.</summary>
    private const float IntoTheWall = 0;

    [Fact]
    public void The_bank_shot_wins_day_one_through_the_rampage_with_the_stars_and_score_of_its_completion()
    {
        using var play = new TouchPlay(DayOne);
        play.WaitForControl();
        var manager = play.Manager;
        var goal = manager.zombieGoals[0];

        play.ShootAndSettle(BankShot);
        Assert.True(goal.complete, $"the bank shot made {goal.count} of {goal.amountNeeded}");
        Assert.True(play.RunUntil(() => play.rampageBanners == 1, 6), "no rampage banner");
        Assert.True(LevelManager.rampage);
        play.WaitForControl();

        // During the rampage the n-th kill of a shot is worth 2n.
        var before = goal.count;
        var alive = manager.orderedZombies.Count;
        play.ShootAndSettle(BankShot);
        // Zombies that arrive after the shot would hide kills in the plain difference, so they are
        // added back: 5 before, 4 after and 2 spawned make 3 kills.
        var kills = alive - manager.orderedZombies.Count + manager.spawnedZombies.Count;
        // Kills worth 2, 4 and 6 add up to n(n + 1), here 12 for three. The count is polled, as
        // the points need not be in when the shot settles.
        Assert.True(play.RunUntil(() => goal.count == before + kills * (kills + 1), 5), $"{kills} rampage kills made {goal.count - before} points");

        play.WaitForControl();
        // A completed goal does not end the level while a shot is left, so the last one is spent
        // on a miss.
        play.ShootAndSettle(IntoTheWall);
        Assert.True(play.RunUntil(() => play.Showing("NextButton"), 8), "no win screen");
        var completion = (float)goal.count / goal.amountNeeded;
        // Winning earns the first star, 1.5 and 2 times the goal the others: 9 points of 6 are a
        // completion of 1.5, two stars and a score of 1500.
        var stars = 1 + (completion >= 1.5f ? 1 : 0) + (completion >= 2f ? 1 : 0);
        Assert.Equal(stars, manager.lastStars);
        Assert.Equal((int)Math.Round(completion * 1000, MidpointRounding.ToEven), manager.lastScore);
        Assert.Equal(manager.lastStars, play.Hud.levelWin!.starCount);
        Assert.Equal(1, play.rampageBanners);
        Assert.Equal(0, play.lastStandBanners);
    }

    [Fact]
    public void Missing_every_shot_offers_a_continue_and_declining_it_loses_the_level()
    {
        using var play = new TouchPlay(DayOne, before: () => TouchPlay.PaidOffers(gold: 0));
        for (var shot = 0; shot < 3; shot++)
        {
            play.WaitForControl();
            play.ShootAndSettle(IntoTheWall);
        }
        Assert.True(play.RunUntil(() => play.Showing("BuyButton"), 6), "no continue offer");
        // The offer stops play while it waits for an answer.
        Assert.Equal(0, Time.TimeScale);
        play.Run(0.6f);
        play.Tap("CloseButton");
        Assert.True(play.RunUntil(() => play.Showing("RestartButton") && play.Hud.levelLose!.visible, 4), "no lose screen");
        Assert.Equal(0, play.Manager.lastStars);
        Assert.Equal(0, play.Manager.shotsRemaining);
    }

    [Fact]
    public void A_continue_taken_gives_two_shots_more_and_the_bank_shot_still_wins()
    {
        using var play = new TouchPlay(DayOne);
        for (var shot = 0; shot < 3; shot++)
        {
            play.WaitForControl();
            play.ShootAndSettle(IntoTheWall);
        }
        Assert.True(play.RunUntil(() => play.Showing("BuyButton"), 6), "no continue offer");
        play.Run(0.6f);
        play.Tap("BuyButton");
        play.WaitForControl();
        // The offer comes when no shots are left, so the two it gives are all there are; the time
        // scale of 1 shows that play goes on.
        Assert.Equal((2, 2, 1), (play.Manager.shotsRemaining, play.Manager.currentShots, Time.TimeScale));
        Assert.Equal(2, play.Hud.shotCounter!.shotCount);

        play.ShootAndSettle(BankShot);
        Assert.True(play.Manager.zombieGoals[0].complete);
        play.WaitForControl();
        play.ShootAndSettle(IntoTheWall);
        Assert.True(play.RunUntil(() => play.Showing("NextButton"), 8), "no win screen");
        // The points made here are not worked out, so any winning number of stars passes.
        Assert.InRange(play.Manager.lastStars, 1, 3);
    }

    [Fact]
    public void The_tutorial_holds_the_first_shot_until_the_finger_has_aimed_for_a_second()
    {
        using var play = new TouchPlay(DayOne);
        play.WaitForControl();
        var text = play.Hud.tutorialText!;
        Assert.True(text.visible);
        Assert.Equal(Localisation.Get(PlayTutorials.HoldKey), text.instructionsText!.text);

        // A quick aim is let go before the tutorial allows a shot: nothing is fired.
        play.Shoot(BankShot, hold: 0.4f);
        play.Run(1);
        Assert.Equal(3, play.Manager.shotsRemaining);
        Assert.Equal(Localisation.Get(PlayTutorials.HoldKey), text.instructionsText.text);

        play.ShootAndSettle(BankShot);
        // The same aim, held long enough, spends one shot and ends the tutorial with it.
        Assert.Equal(2, play.Manager.shotsRemaining);
        Assert.Null(play.Manager.currentTutorial);
        Assert.False(text.visible);
    }

    [Fact]
    public void The_menu_button_and_the_back_key_open_the_quit_prompt_and_leaving_goes_to_the_menu()
    {
        using var play = new TouchPlay(DayOne);
        play.WaitForControl();
        play.Back();
        Assert.True(play.RunUntil(() => play.Showing("StayButton"), 2), "the back key opened no quit prompt");
        play.Run(0.4f);
        play.Tap("StayButton");
        Assert.True(play.RunUntil(() => !play.Hud.quitLevel!.visible, 2), "staying did not close the prompt");
        play.WaitForControl();
        // The closed prompt is not enough: the menu button must be showing again before it can be
        // tapped.
        Assert.True(play.RunUntil(() => play.Showing("MenuButton"), 2), "the bars did not come back");
        play.Run(0.5f);

        play.Tap("MenuButton");
        Assert.True(play.RunUntil(() => play.Showing("LeaveButton"), 2), "the menu button opened no quit prompt");
        play.Run(0.4f);
        play.Tap("LeaveButton");
        Assert.True(play.RunUntil(() => Runtime.Scenes.Active.Name == UIPersistentElements.menuScene, 6), "leaving did not reach the menu");
    }
}
