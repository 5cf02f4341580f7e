/*
 * Plays constructs end to end in levels drawn as text, where the second string ties a letter in
 * the map to an object and its settings. ConstructScene builds and runs the level; its At turns a
 * column and a row, counted up from the bottom row at 0, into the centre of a unit cell. Apart
 * from the patrol test, which only watches, each test notes the start state, then twice shoots,
 * waits for the effect, settles the turn, rewinds and compares. The second pass shows that the
 * rewind restored a working construct and not just its looks.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Constructs;

/// <summary>Each construct in a small level of its own, shot by touch in the real game scene, then rewound and shot again.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class ConstructPlayTests
{
    [Fact]
    public void A_shoved_crate_crushes_the_zombie_for_its_bonus_and_a_rewind_sets_both_back_for_the_same_shot()
    {
        using var scene = new ConstructScene("""
            ..@.........c...zz................................................
            """, "object c: Crate prop");
        var crate = scene.ConstructObject("Crate");
        // Taken before any shot, as both the aim and the check after the rewind are measured from
        // it.
        var start = crate.Transform.Position;
        var goal = (ZombieGoal)scene.Manager.goals[0];
        Assert.Equal(1, scene.LiveZombies);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            // The aim is 0.75 left of the crate's centre, on the side facing the character, so the
            // shot shoves it right, toward the zombie four columns on.
            scene.ShootAt(start + new Vector3(-0.75f, 0, 0));
            Assert.True(scene.RunUntil(() => scene.LiveZombies == 0, 3), $"the crate never reached the zombie (attempt {attempt})");
            // The turn has to be over before the rewind further down; the points may land later
            // still, so the count is waited for separately.
            scene.Settle();
            // The kill counts once, and the crate's crush adds its bonus on top when the points land.
            Assert.True(scene.RunUntil(() => goal.count >= 2, 4), $"the goal shows {goal.count}");
            // The wait ends at two or more, so this exact check is what rejects a third point.
            Assert.Equal(2, goal.count);
            scene.Rewind();
            Assert.Equal(1, scene.LiveZombies);
            // The crate is a physics body and may shift a little as it comes to rest again, hence
            // a tolerance and not an exact match.
            Assert.True(Vector3.Distance(start, crate.Transform.Position) < 0.3f, $"the crate came back to {crate.Transform.Position}, not {start}");
            Assert.Equal(0, goal.count);
        }
    }

    [Fact]
    public void A_burst_vent_lifts_the_crate_on_it_and_a_rewind_closes_it_under_the_crate_again()
    {
        using var scene = new ConstructScene("""
            ................c.................................................
            ..@.............vv..........zz....................................
            """, "object c: Crate prop\nobject v: Vent vent run");
        var vent = scene.Construct<Vent>("Vent");
        var crate = scene.ConstructObject("Crate");
        // The start is read only once the crate sleeps; before that it may still be dropping onto
        // the vent, and the comparison after the rewind would be off.
        Assert.True(scene.RunUntil(() => crate.Get<Body>()!.IsSleeping, 4), "the crate never came to rest on the vent");
        var start = crate.Transform.Position;

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.False(vent.activated);
            // The vent's first column is 16, whose left edge is at 15.5, so the aim is 0.05 inside
            // that edge and low on the cell, clear of the crate on top.
            scene.ShootAt(ConstructScene.At(15.55f, -0.3f));
            Assert.True(scene.RunUntil(() => vent.activated, 2), $"the shot never burst the vent (attempt {attempt})");
            var top = 0f;
            // The condition also records the highest lift so far, and the wait ends early once
            // that passes 5. Its result is dropped because the next check reports the height
            // reached.
            scene.RunUntil(() => (top = MathF.Max(top, crate.Transform.Position.Y - start.Y)) > 5, 3);
            Assert.True(top > 5, $"the steam lifted the crate {top} units");
            scene.Settle();
            // The steam must still be holding the crate after the turn has settled; only the
            // rewind closes the vent.
            Assert.True(crate.Transform.Position.Y - start.Y > 3, "the steam let the crate down");
            scene.Rewind();
            Assert.False(vent.activated);
            Assert.True(Vector3.Distance(start, crate.Transform.Position) < 0.3f, $"the crate came back to {crate.Transform.Position}, not {start}");
        }
    }

    [Fact]
    public void A_hit_starts_a_lift_that_carries_its_crate_up_and_a_rewind_lowers_both_for_the_same_shot()
    {
        using var scene = new ConstructScene("""
            .............c....................................................
            ..@.........mmmm..............zz..................................
            """, "object c: Crate prop\nobject m: MovingPlatform moving run move=up:6 time=1.5 hit");
        var lift = scene.Construct<MovingPlatform>("MovingPlatform");
        var crate = scene.ConstructObject("Crate");
        // Both start positions are read after the crate has come to rest on the lift, so the rise
        // of each is measured from a still state.
        Assert.True(scene.RunUntil(() => crate.Get<Body>()!.IsSleeping, 4), "the crate never came to rest on the lift");
        var (liftStart, crateStart) = (lift.Transform.Position, crate.Transform.Position);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            // The lift covers columns 12 to 15, so its left edge is at 11.5 and the aim is 0.1
            // inside it, below the crate.
            scene.ShootAt(ConstructScene.At(11.6f, -0.2f));
            Assert.True(scene.RunUntil(() => lift.moveActivated, 2), $"the shot never started the lift (attempt {attempt})");
            scene.Settle();
            // Settling waits out the 1.5 s ride, so the flag must have dropped again and the lift
            // must stand at its full height of 6.
            Assert.False(lift.moveActivated);
            Assert.Equal(liftStart.Y + 6, lift.Transform.Position.Y, 2);
            // The crate is only carried, not attached, so its rise may differ from the lift's 6
            // units by half a unit.
            Assert.InRange(crate.Transform.Position.Y - crateStart.Y, 5.5f, 6.5f);
            scene.Rewind();
            // The lift moves along a set path and must return exactly, while the crate on it gets
            // the tolerance of a physics body.
            Assert.Equal(liftStart, lift.Transform.Position);
            Assert.True(Vector3.Distance(crateStart, crate.Transform.Position) < 0.3f, $"the crate came back to {crate.Transform.Position}, not {crateStart}");
        }
    }

    [Fact]
    public void A_hit_on_the_switch_hauls_its_door_up_and_a_rewind_shuts_it_for_the_same_shot()
    {
        using var scene = new ConstructScene("""
            ..............................#...................................
            ..............................#...................................
            ..............................#...................................
            ..............................#...................................
            ..............................#...................................
            ..............................#...................................
            ..............s...............#...................................
            ..............................#...................................
            ..............................#...................................
            ..............................d...................................
            ..............................d...................................
            ..............................d...................................
            ..@...........................d.......zz..........................
            """, "object s: Switch plain\nobject d: Door door area switch=s");
        var door = scene.ConstructObject("Door");
        // The panel is the part that moves, so its position is watched and not that of the door
        // object.
        var panel = door.Transform.Find("panel")!;
        var closed = panel.Position;
        // The setting switch=s hangs the door under the switch's object.
        Assert.Equal(scene.ConstructObject("Switch").Transform, door.Transform.Parent);
        // The switch brings its click and the door's haul, both baked.
        Assert.Equal(["switch_click", "door_open"], scene.ConstructObject("Switch").Get<Deadbounce.Game.Foundation.Sound.SFXList>()!.soundEffects.Select(e => e.name));

        for (var attempt = 0; attempt < 2; attempt++)
        {
            // The switch is in column 14, six rows above the bottom one, so the shot goes to the
            // centre of its cell.
            scene.ShootAt(ConstructScene.At(14, 6));
            // The door is four cells high, and a rise of more than 3.9 means the way is
            // practically clear.
            Assert.True(scene.RunUntil(() => panel.Position.Y > closed.Y + 3.9f, 3), $"the door stayed at {panel.Position} (attempt {attempt})");
            scene.Settle();
            scene.Rewind();
            Assert.Equal(closed, panel.Position);
        }
    }

    [Fact]
    public void A_shot_on_the_trap_drops_its_press_on_the_zombie_below_and_a_rewind_hangs_it_up_again()
    {
        using var scene = new ConstructScene("""
            ............................#####.................................
            ..............................t...................................
            ..................................................................
            ..................................................................
            ..................................................................
            ..................................................................
            ..................................................................
            ..................................................................
            ..................................................................
            ..@...........................zz..................................
            """, "object t: ZombieTrap plain");
        // The press hangs from the trap as a child and drops alone, so its own position is the one
        // to follow.
        var press = scene.ConstructObject("ZombieTrap").Transform.Find("press")!;
        var hung = press.Position;

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal(1, scene.LiveZombies);
            // The aim is one column left of the trap's cell and one row above it.
            scene.ShootAt(ConstructScene.At(29, 9));
            Assert.True(scene.RunUntil(() => scene.LiveZombies == 0, 2), $"the press never crushed the zombie (attempt {attempt})");
            // The zombie dies while the press may still be falling, so the press gets up to a
            // second more to stop 4 units below where it hung.
            Assert.True(scene.RunUntil(() => MathF.Abs(press.Position.Y - (hung.Y - 4)) < 0.01f, 1), $"the press stopped at {press.Position}");
            scene.Settle();
            scene.Rewind();
            // An exact match: the press is put back where it hung, not dropped or drawn up to
            // somewhere near it.
            Assert.Equal(hung, press.Position);
        }
    }

    [Fact]
    public void A_woken_crawler_saws_through_the_zombie_in_its_way_and_a_rewind_sets_it_back_asleep_at_its_start()
    {
        using var scene = new ConstructScene("""
            ..@...........k...........zz......................................
            """, "object k: WallCrawler plain");
        // The crawler starts in column 14 and the zombie stands from column 26, so the saw has
        // some twelve units to cover before it strikes.
        var crawler = scene.ConstructObject("WallCrawler");
        var start = crawler.Transform.Position;

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal(1, scene.LiveZombies);
            scene.ShootAt(ConstructScene.At(13, 0.1f));
            Assert.True(scene.RunUntil(() => scene.LiveZombies == 0, 4), $"the crawler never reached the zombie (attempt {attempt})");
            scene.Settle();
            // More than 20 units from the start is well past the zombie, so the kill must not stop
            // the crawler.
            Assert.True(crawler.Transform.Position.X > start.X + 20, $"the crawler stopped at {crawler.Transform.Position}");
            scene.Rewind();
            Assert.Equal(start, crawler.Transform.Position);
        }
    }

    [Fact]
    public void A_patrolling_crawler_circles_its_island_of_blocks_from_the_start()
    {
        using var scene = new ConstructScene("""
            ..................................................................
            ..................k...............................................
            ................#######...........................................
            ................#######...........................................
            ................#######...........................................
            ..................................................................
            ..................................................................
            ..................................................................
            ..@...........................zz..................................
            """, "object k: WallCrawlerPatrol plain");
        var crawler = scene.ConstructObject("WallCrawlerPatrol").Transform;
        // Both corners begin at the starting position and are widened by each sample, so together
        // they bound the path taken.
        var (low, high) = (crawler.Position, crawler.Position);
        // Twelve seconds in steps of 0.1 s have to be enough for a full lap, or one side of the
        // box falls short.
        for (var t = 0f; t < 12; t += 0.1f)
        {
            scene.Host.RunFor(0.1f);
            (low, high) = (Vector3.Min(low, crawler.Position), Vector3.Max(high, crawler.Position));
        }
        // The island spans columns 16-22 and rows 4-6 above the ground: the crawler went all the way round it, close by.
        var (from, to) = (ConstructScene.At(16, 4) - new Vector3(0.5f, 0.5f, 0), ConstructScene.At(22, 6) + new Vector3(0.5f, 0.5f, 0));
        // Each extreme must lie outside the island's edge but within 2 units of it. On the left
        // the edge is at 15.5 columns, so the crawler's centre has to get beyond it, which a path
        // along the top alone would not do on all four sides.
        Assert.InRange(low.X, from.X - 2, from.X);
        Assert.InRange(high.X, to.X, to.X + 2);
        Assert.InRange(low.Y, from.Y - 2, from.Y);
        Assert.InRange(high.Y, to.Y, to.Y + 2);
        // No shot is fired here, so the zombie on the ground, away from the island, must be
        // untouched.
        Assert.Equal(1, scene.LiveZombies);
    }
}
