/*
 * Plays whole turns of a level against a fixture with a recording HUD and character, and checks
 * what the level manager does with shots, rewinds, goals, the rampage, continues and the end of
 * the level. A test starts a small map, fires with one of the two aim helpers, lets the turn
 * settle and compares the manager's counters with what the HUD and character were told. Some tests
 * at the end call scoring, path and goal code directly, without playing. The rampage flag, the
 * time scale and several hooks are static, so tests that replace a hook put it back in a finally
 * block.
 */
using System.Numerics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Route;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Level;

[Collection("Runtime")]
public sealed class TurnLoopTests
{
    /// <summary>
    /// Passed by the tests that play a one-screen map for its goals. Without it the plain map comes
    /// up as a single-screen level, which ends with its last zombie.
    /// </summary>
    private const string Override = "flags: override-single-screen";

    /// <summary>
    /// Almost level, rising 0.4 over 20 units: on the fixture's maps this one shot kills all the
    /// zombies standing there.
    /// </summary>
    private static Vector3 Through(PlayFixture f) => f.Character.muzzle + new Vector3(20, 0.4f, 0);

    /// <summary>Straight down at the character's feet: the shot bounces between floor and ceiling and kills nothing.</summary>
    private static Vector3 Down(PlayFixture f) => f.Character.muzzle + new Vector3(0.01f, -20, 0);

    [Fact]
    public void The_jump_scare_hears_of_a_hold_only_while_a_finger_is_down_on_the_aim()
    {
        using var f = new PlayFixture();
        f.Hud.hasJumpScare = true;
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override));
        f.Character.aiming = true;
        f.Run(0.2f);
        // Aiming alone reports nothing; the finger has to be down as well.
        Assert.Empty(f.Hud.holdingFire);

        f.Character.touched = true;
        f.Step();
        f.Step();
        // One report a step, each carrying the shots that remain.
        Assert.Equal([manager.shotsRemaining, manager.shotsRemaining], f.Hud.holdingFire);

        f.Character.touched = false;
        f.Step();
        Assert.Equal(2, f.Hud.holdingFire.Count);
    }

    [Fact]
    public void Rewind_brings_back_the_killed_zombies_their_points_and_the_shot()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override));
        var zombies = manager.orderedZombies.ToList();
        // The cells are noted before the shot, so the check after the rewind compares with where
        // the zombies stood then.
        var cells = zombies.Select(z => z.point).ToList();
        f.ShootAndSettle(Through(f));
        Assert.Empty(manager.orderedZombies);
        // The shot earns 6 points towards the goal of 20 and leaves one of the two shots. The goal
        // stays unmet, so no rampage mixes into the rewind.
        Assert.Equal((6, 1), (manager.zombieGoals[0].count, manager.shotsRemaining));

        manager.Rewind();
        Assert.False(manager.rewindAvailable);
        f.Run(1.6f);
        // Compared as sets, because the order in which zombies are revived does not matter here.
        Assert.Equal(zombies.ToHashSet(), manager.orderedZombies.ToHashSet());
        Assert.All(zombies, z => Assert.True(z.Object.ActiveSelf && !z.dead));
        for (var i = 0; i < zombies.Count; i++)
            Assert.Same(zombies[i], manager.zombieCells[cells[i].x, cells[i].y]);
        Assert.Equal((0, 0), (manager.zombieGoals[0].count, manager.zombieGoals[0].rawCount));
        Assert.Equal((2, 2, 2), (manager.shotsRemaining, manager.currentShots, f.Hud.shots));
        Assert.Equal(1, f.Hud.refreshes);
        Assert.Equal(1, manager.rewindCount);

        // Only one rewind a shot; the revived zombies die again to the shot played once more.
        manager.Rewind();
        Assert.Equal(1, manager.rewindCount);
        f.ShootAndSettle(Through(f));
        Assert.Empty(manager.orderedZombies);
        Assert.Equal(6, manager.zombieGoals[0].count);
    }

    [Fact]
    public void A_rewind_keeps_a_revived_zombie_in_its_cell_when_a_zombie_spawned_there_after_the_shot_goes()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override + "\nspawner z: collection=Basic weights=Default spawn-count=3 repeat"));
        var first = manager.orderedZombies.ToList();
        f.ShootAndSettle(Through(f));
        var spawned = manager.spawnedZombies.ToArray()!.ToList();
        Assert.NotEmpty(spawned);
        // Each new zombie took the cell of a killed one, so after the rewind two zombies lay claim
        // to the same cell.
        Assert.All(spawned, z => Assert.Contains(first, k => k.point == z.point));

        manager.Rewind();
        f.Run(1.6f);
        Assert.All(spawned, z => Assert.False(z.Object.ActiveSelf));
        Assert.Equal(first.ToHashSet(), manager.orderedZombies.ToHashSet());
        // Removing the spawned zombie must not empty the cell that the revived one has taken back,
        // whichever of the two is handled first.
        foreach (var zombie in first)
            Assert.Same(zombie, manager.zombieCells[zombie.point.x, zombie.point.y]);
    }

    /// <summary>
    /// The shot earns 6 points. Against a goal of 3 that is 2.0, giving 2000 and three stars;
    /// against 5 it is 1.2, below the threshold of 1.25, giving 1200 and one star.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2000)]
    [InlineData(5, 1, 1200)]
    public void Meeting_the_goals_starts_the_rampage_and_the_level_is_won_with_stars_from_its_completion(int needed, int stars, int score)
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen($"goal: Walker {needed}", Override));
        f.ShootAndSettle(Through(f));
        Assert.True(LevelManager.rampage);
        Assert.Equal(["complete goals", "rampage"], f.Hud.steps);
        // Meeting the goals does not end the level: the last shot still has to be played, and here
        // it adds no points.
        f.ShootAndSettle(Down(f));
        Assert.True(f.RunUntil(() => f.Hud.finished is not null, 5));
        Assert.Equal((stars, score), f.Hud.finished);
        Assert.Equal(0, Time.TimeScale);
        Assert.Contains("win", f.Character.calls);
        Assert.False(manager.Enabled);
        Assert.True(manager.eventLogged);
    }

    [Fact]
    public void A_shot_moves_the_character_on_and_the_last_area_opens_with_the_last_stand_once()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.TwoScreens("goal: Walker 30"));
        Assert.False(manager.singleScreen);
        // Three shots in all, one for the first area and two for the last.
        Assert.Equal((3, 1), (manager.totalShots, manager.currentShots));
        f.ShootAndSettle(Down(f));
        Assert.Equal((1, 2, 2), (manager.currentArea, manager.currentShots, manager.shotsRemaining));
        Assert.Contains("walk", f.Character.calls);
        Assert.Equal(["last stand"], f.Hud.steps);
        Assert.Equal(manager.pathPoints[1].position.X, f.Character.Transform.Position.X, 3);

        // The second shot of the last area does not open it again, so the step list must not grow.
        f.ShootAndSettle(Down(f));
        Assert.Equal(["last stand"], f.Hud.steps);
        Assert.Equal(1, manager.currentShots);
    }

    [Fact]
    public void Rewinding_a_shot_that_moved_the_character_walks_it_back_to_the_area_it_fired_from()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.TwoScreens("goal: Walker 30"));
        var start = f.Character.Transform.Position;
        f.ShootAndSettle(Down(f));
        Assert.Equal(1, manager.currentArea);
        manager.Rewind();
        // Control comes back only after the character has walked back, so the position is not
        // compared before then.
        Assert.True(f.RunUntil(() => !manager.controlDisabled, 3));
        // The area, its single shot and the total of three are back to what they were at the
        // start.
        Assert.Equal((0, 1, 3), (manager.currentArea, manager.currentShots, manager.shotsRemaining));
        Assert.Contains("walk back", f.Character.calls);
        Assert.Equal(start.X, f.Character.Transform.Position.X, 3);
        Assert.Equal(0, manager.spawnedZombies.Count);
    }

    [Fact]
    public void Rewinding_the_shot_that_started_the_rampage_takes_it_back()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 3", Override));
        f.ShootAndSettle(Through(f));
        Assert.True(LevelManager.rampage);
        manager.Rewind();
        // Checked without running a frame: the static flag falls within the rewind call itself.
        Assert.False(LevelManager.rampage);
        Assert.Contains("revert goals", f.Hud.steps);
    }

    [Fact]
    public void A_lost_level_offers_a_continue_that_gives_two_more_shots_and_is_lost_when_declined()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override));
        // This shot's 6 points of the 20 needed are the 300 in the final score: 6 / 20 = 0.3.
        f.ShootAndSettle(Through(f));
        f.ShootAndSettle(Down(f));
        Assert.True(f.RunUntil(() => f.Hud.continueOffered, 5));
        // Time stands still while the offer is open, and the level is not yet reported as
        // finished.
        Assert.Equal(0, Time.TimeScale);
        Assert.Null(f.Hud.finished);

        // Cleared by hand, so that the wait further down sees the second offer and not this one.
        f.Hud.continueOffered = false;
        f.Hud.accept!();
        Assert.Equal((1f, 2, 2, 1), (Time.TimeScale, manager.currentShots, manager.shotsRemaining, manager.continueCount));
        // The shot played before the offer can still be rewound after the continue is accepted.
        Assert.True(manager.rewindAvailable && !manager.controlDisabled);
        f.ShootAndSettle(Down(f));
        f.ShootAndSettle(Down(f));
        Assert.True(f.RunUntil(() => f.Hud.continueOffered, 5));
        f.Hud.decline!();
        Assert.Equal((0, 300), f.Hud.finished);
        Assert.True(manager.eventLogged);
    }

    /// <summary>
    /// The pair sits on either side of the limit: six kills in one shot celebrate, five do not.
    /// </summary>
    [Theory]
    [InlineData("goal: Walker 6", 6, true)]
    [InlineData("goal: Walker 5", 5, false)]
    public void A_shot_that_kills_more_than_five_makes_the_character_celebrate(string goals, int zombies, bool celebrates)
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.Crowd(goals));
        Assert.Equal(zombies, manager.orderedZombies.Count);
        f.ShootAndSettle(Through(f));
        Assert.Empty(manager.orderedZombies);
        Assert.Equal(celebrates, f.Character.calls.Contains("celebrate"));
    }

    [Fact]
    public void A_continue_gives_no_more_shots_than_the_level_has()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override, finalShots: 1));
        Assert.Equal(1, manager.totalShots);
        f.ShootAndSettle(Down(f));
        Assert.True(f.RunUntil(() => f.Hud.continueOffered, 5));
        f.Hud.accept!();
        // The usual gift of two shots is capped at the level's total, which is one here.
        Assert.Equal((1, 1), (manager.currentShots, manager.shotsRemaining));
    }

    [Fact]
    public void Kills_in_the_rampage_count_double_towards_the_goal_but_not_towards_its_raw_count()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 3", Override + "\nspawner z: collection=Basic weights=Default spawn-count=3 repeat", finalShots: 3));
        f.ShootAndSettle(Through(f));
        Assert.True(LevelManager.rampage);
        // The repeating spawner has refilled the map with three zombies for the second shot.
        Assert.Equal(3, manager.orderedZombies.Count);
        f.ShootAndSettle(Through(f));
        var goal = manager.zombieGoals[0];
        // The first shot counts 6 in both, although it already passes the goal of 3. The second is
        // played in the rampage, so its 6 raw points add 12 to the count: 18 against 12.
        Assert.Equal((6 + 12, 6 + 6), (goal.count, goal.rawCount));
    }

    [Fact]
    public void A_daily_level_is_lost_at_once_without_a_continue()
    {
        using var f = new PlayFixture();
        // The level index of -1 makes this a daily level; otherwise it is lost in the same way as
        // the one that offers a continue.
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override), levelIndex: -1);
        f.ShootAndSettle(Down(f));
        f.ShootAndSettle(Down(f));
        Assert.True(f.RunUntil(() => f.Hud.finished is not null, 5));
        Assert.DoesNotContain("continue prompt", f.Hud.steps);
        Assert.Equal(0, f.Hud.finished!.Value.stars);
    }

    [Fact]
    public void A_single_screen_level_finishes_once_when_its_last_zombie_dies_between_shots()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen());
        Assert.True(manager.singleScreen);
        Assert.Empty(manager.goals);
        f.ShootAndSettle(Down(f));
        // The HUD keeps the counters' callback instead of calling it, which holds the level
        // between two shots for as long as the test needs.
        f.Hud.holdCounters = true;
        f.Character.Shoot(Down(f));
        Assert.True(f.RunUntil(() => f.Hud.heldCounters is not null, 20));
        // Copied first, because a kill takes the zombie out of orderedZombies while the loop runs.
        foreach (var zombie in manager.orderedZombies.ToList())
            zombie.Kill(zombie.Transform.Position, Vector3.UnitX);
        f.Hud.heldCounters!();
        f.Run(4);
        // Both the last kill and the released callback could end the level, but only one finish
        // may reach the HUD. No shot is left, so the score is 1000 with one star.
        Assert.Single(f.Hud.steps, "finish");
        Assert.Equal((1, 1000), f.Hud.finished);
    }

    [Fact]
    public void A_single_screen_level_scores_its_shots_left()
    {
        using var f = new PlayFixture();
        f.Start(PlayFixture.OneScreen());
        f.ShootAndSettle(Through(f));
        Assert.True(f.RunUntil(() => f.Hud.finished is not null, 5));
        // One shot left of two: 2 against the thresholds 1.25 and 1.5.
        Assert.Equal((3, 2000), f.Hud.finished);
    }

    [Fact]
    public void A_turn_that_never_settles_gives_up_thirteen_seconds_after_the_shot_with_a_warning()
    {
        using var f = new PlayFixture();
        using var log = new LogCapture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override));
        var before = LevelManager.activeFlames;
        // A flame that never goes out keeps the turn from settling, so only the time limit can end
        // it.
        LevelManager.activeFlames = static () => 1;
        try
        {
            f.Character.Shoot(Down(f));
            var shot = Time.Now;
            Assert.True(f.RunUntil(() => !manager.turnInProgress, 20));
            // The margin of 0.1 allows for the limit being noticed on a frame and not at the exact
            // moment.
            Assert.InRange(Time.Now - shot, 12.9f, 13.1f);
            Assert.Equal(["timed out"], log.Warnings);
        }
        finally
        {
            LevelManager.activeFlames = before;
        }
    }

    [Fact]
    public void A_puppy_destroyed_by_a_shot_comes_back_when_the_shot_is_rewound()
    {
        using var f = new PlayFixture();
        var manager = f.Start(PlayFixture.OneScreen("goal: Walker 20", Override));
        var puppy = new SceneObject("Puppy").Add(new LevelGoalItemPuppy());
        puppy.Spawn(manager);
        f.Character.Shoot(Down(f));
        // The hit is made by hand during the turn, so it belongs to the shot that is rewound
        // whatever the bullet itself touches.
        puppy.Hit(default);
        Assert.False(puppy.Object.ActiveSelf);
        Assert.True(f.RunUntil(() => manager.rewindAvailable, 15));
        manager.Rewind();
        Assert.True(puppy.Object.ActiveSelf);
        // The puppy stands at the origin, so its points appear 2 units above it.
        Assert.Equal(new Vector3(0, 2, 0), puppy.GetPointsPosition());
    }

    [Fact]
    public void Scores_round_halves_to_the_even_neighbour()
    {
        // 33 / 16 gives 2062.5, which goes down to 2062, and 35 / 16 gives 2187.5, which goes up
        // to 2188. Sixteenths are exact in a float, so both are true ties.
        Assert.Equal(2062, LevelManager.Score(33 / 16f));
        Assert.Equal(2188, LevelManager.Score(35 / 16f));
    }

    [Fact]
    public void A_path_id_joins_the_point_numbers_and_a_route_too_long_for_64_bits_gives_the_largest()
    {
        static SelectedPlayerPathPoint[] Route(params int[] indices) => [.. indices.Select(i => new SelectedPlayerPathPoint { pointIndex = i })];
        Assert.Equal(3012UL, LevelManager.PathId(Route(3, 0, 1, 2)));
        // Twenty-five nines far exceed the 20 digits of the largest 64-bit value.
        Assert.Equal(ulong.MaxValue, LevelManager.PathId(Route([.. Enumerable.Repeat(9, 25)])));
        // The three numbers join to exactly the largest value, which must still be read as itself;
        // the next line goes one past it and is capped.
        Assert.Equal(18446744073709551615UL, LevelManager.PathId(Route(1844674407, 370955161, 5)));
        Assert.Equal(ulong.MaxValue, LevelManager.PathId(Route(1844674407, 370955161, 6)));
    }

    [Fact]
    public void The_camera_breathes_in_and_out_over_a_move()
    {
        // The multiplier is halfway up at 0.1, full from 0.2 to 0.8 and halfway down at 0.9.
        // Rounding to three digits hides float error.
        Assert.Equal([0, 0.5f, 1, 1, 0.5f, 0], new[] { 0, 0.1f, 0.2f, 0.8f, 0.9f, 1 }.Select(t => MathF.Round(LevelManager.BreatheMultiplier(t), 3)));
    }

    private sealed class Display : IGoalDisplay
    {
        public int refreshes;

        public void Refresh(IGoal goal) => refreshes++;
    }

    [Fact]
    public void A_goal_that_a_rewind_makes_incomplete_again_tells_its_icon()
    {
        var goal = new ZombieGoal("Walker", 3);
        var display = new Display();
        goal.SetDisplay(display);
        goal.StartTurn();
        goal.CountPoints(6, 3);
        Assert.True(goal.complete);
        goal.Rewind();
        // The rewind drops 6 points to 0, below the goal of 3, so the icon is told once.
        Assert.Equal((0, 0, 1), (goal.count, goal.rawCount, display.refreshes));

        goal.CountPoints(4, 4);
        // The new turn starts from 4, which is what the next rewind returns to. That still meets
        // the goal of 3, so the refresh count stays at 1.
        goal.StartTurn();
        goal.CountPoints(2, 1);
        goal.Rewind();
        Assert.True(goal.complete);
        Assert.Equal((4, 1), (goal.count, display.refreshes));
    }

    private sealed class Alerts : IAlertService
    {
        public readonly List<string> shown = [];

        public bool IsShowing => shown.Count > 0;

        /// <summary>
        /// Keeps only the title and never calls dismissed, so the test shows that the return to the
        /// menu does not wait for the player's answer.
        /// </summary>
        public void Show(string title, string message, string button, Action? dismissed) => shown.Add(title);
    }

    [Fact]
    public void A_level_that_fails_to_load_shows_an_alert_and_returns_to_the_menu_without_spending_a_life()
    {
        using var scope = new RuntimeScope();
        var alerts = new Alerts();
        var before = PlatformServices.Alerts;
        var chosen = Game.Level.Catalogue.LevelConfig.levelId;
        PlatformServices.Alerts = alerts;
        try
        {
            // An empty menu scene is enough, as the test only checks that it is pending.
            Runtime.Scenes.Register(LevelManager.menuScene, static () => { });
            Game.Level.Catalogue.LevelConfig.levelId = 12345;
            // An empty directory cannot hold the chosen level id, which is what makes the load
            // fail.
            Game.Meta.Progress._TEMP_Progress.levelsDirectory = new Game.Level.Catalogue.LevelsDirectory();
            var init = new SceneObject("LevelInit").Add(new LevelInit());
            Runtime.Tick(0.02f);
            Assert.Equal([LevelInit.failedTitle], alerts.shown);
            Assert.Equal(LevelManager.menuScene, Runtime.Scenes.Pending);
            Assert.False(init.manager!.initialized);
            Assert.True(init.manager.eventLogged);
        }
        finally
        {
            // These statics outlive the runtime scope and would otherwise reach later tests.
            PlatformServices.Alerts = before;
            Game.Level.Catalogue.LevelConfig.levelId = chosen;
            Game.Meta.Progress._TEMP_Progress.levelsDirectory = new Game.Meta.Progress.EmptyLevelCatalogue();
        }
    }
}
