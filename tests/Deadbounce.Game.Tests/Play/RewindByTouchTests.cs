/*
 * Plays a purpose-written street level through TouchPlay and checks that the rewind button undoes
 * a shot completely. Both tests take State, a text snapshot of the area, shots, zombies, grid,
 * goals and puppies, then shoot, check that the text changed, rewind with RewindByTouch and expect
 * the first text again. One rewinds over the walk into the second area, the other stays within
 * that last area. Positions of the gunner are not in the snapshot and are compared separately.
 */
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Spawning;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play;

/// <summary>
/// A small street of two areas, played by touch: a walker and an armoured zombie in front of a breakable brick wall.
/// A flat shot knocks the armour off on its way out, cuts the bricks and kills both on its way back; the rewind
/// button must put everything back, within the area and across the walk to the next one.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class RewindByTouchTests
{
    private const string Name = "touch_rewind_street";
    /// <summary>
    /// The level source names this collection by its last part, TestArmoured, so the two must stay
    /// in step.
    /// </summary>
    private const string ArmouredOnly = ZombieCollection.collectionsDirectory + "TestArmoured";

    /// <summary>
    /// The map has 40 rows: 32 open ones, 4 with the figures and the wall, and 4 of ground. The %%
    /// cells make a wall two wide and four high, to the right of both spawners, and the last column
    /// closes the street.
    /// </summary>
    private static readonly string Source = string.Join('\n',
    [
        "theme: Suburb",
        "character: Gunner",
        "areas: 2",
        "final-shots: 2",
        "goal: Walker 2",
        "goal: Armoured 1",
        "item: Puppy 1 1",
        "spawner z: collection=Basic weights=Default spawn-count=2 continue-count=1",
        "spawner a: collection=TestArmoured weights=Default spawn-count=1 continue-count=1",
        "map:",
        .. Enumerable.Repeat(".......................................................................................#", 32),
        "............................................%%.........................................#",
        "............................................%%.........................................#",
        "............................................%%.........................................#",
        "..@.....z...............@.....a.............%%.........................................#",
        .. Enumerable.Repeat("########################################################################################", 4),
    ]) + "\n";

    /// <summary>
    /// The callback runs before TouchPlay compiles the source and starts the scene, so the
    /// armoured-only collection is registered by the time the level asks for it.
    /// </summary>
    private static TouchPlay Street() => new(Name, source: Source, before: static () =>
        Assets.Register(ArmouredOnly, static () => new ZombieCollection { zombies = [Assets.Load<Template>(ZombieKinds.Armoured.path)!] }));

    /// <summary>Everything a shot changes and a rewind must give back, in a form that compares whole.</summary>
    private static string State(LevelManager m) => string.Join(" | ",
        $"area {m.currentArea}, shots {m.shotsRemaining}/{m.currentShots}, counter {(m.hud is Game.UI.Hud._TEMP_Hud { shotCounter: { } c } ? c.shotCount : -1)}",
        string.Join(",", m.orderedZombies.Select(Zombie).Order()),
        string.Join("", m.destructibleGrid.gridSpaces.Select(c => (char)('a' + (int)c % 26))),
        string.Join(",", m.goals.Select(g => $"{g.count}/{g.rawCount}")),
        string.Join(",", Puppies().Select(p => p.Object.ActiveSelf ? "puppy waiting" : "puppy gone")));

    /// <summary>
    /// Get gives null for roots without a puppy, and OfType drops those. A collected puppy is still
    /// found, because it is only switched off.
    /// </summary>
    private static IEnumerable<LevelGoalItemPuppy> Puppies() =>
        Runtime.Scenes.Active.Roots.Select(r => r.Get<LevelGoalItemPuppy>()).OfType<LevelGoalItemPuppy>();

    /// <summary>
    /// Uses the grid cell, not the exact position. State sorts these texts, so a different order of
    /// the zombies after a rewind doesn't count as a change.
    /// </summary>
    private static string Zombie(Zombie z) =>
        $"{z.Object.Name}@{z.point.x}:{z.point.y} {(z.dead ? "dead" : "alive")} {(z.Object.ActiveSelf ? "on" : "off")} layer {z.Object.Layer} armour {z.armorPieces.Count(p => p!.worn)}";

    /// <summary>
    /// Looks among the ordered and the killed zombies, since the shot may have moved the armoured
    /// one; Distinct keeps a zombie found in both from counting twice.
    /// </summary>
    private static IEnumerable<Zombie> Armoured(LevelManager m) =>
        m.orderedZombies.Concat(m.killedZombies.ToArray()!).Where(z => z.Object.Name == ZombieKinds.Armoured.name).Distinct();

    /// <summary>
    /// Goes through the rewind button and then the offer's buy button. It waits for rewindCount to
    /// be exactly 1, so it works only for the first rewind of a play.
    /// </summary>
    private static void RewindByTouch(TouchPlay play)
    {
        Assert.True(play.RunUntil(() => play.Showing("RewindButton"), 4), "no rewind button");
        play.Tap("RewindButton");
        Assert.True(play.RunUntil(() => play.Showing("BuyButton"), 3), "no rewind offer");
        play.Run(0.5f);
        play.Tap("BuyButton");
        Assert.True(play.RunUntil(() => play.Manager.rewindCount == 1, 2), "the offer did not rewind");
        // WaitForControl returns at once if control is already there, so two seconds are played
        // first to let the rewind run.
        play.Run(2);
        play.WaitForControl();
    }

    [Fact]
    public void A_rewind_across_the_walk_brings_the_gunner_back_with_the_zombies_armour_bricks_goals_and_shot()
    {
        using var play = Street();
        play.WaitForControl();
        var manager = play.Manager;
        var before = State(manager);
        var gunner = play.Character.Transform.Position;

        play.ShootAndSettle(0);
        // ShootAndSettle ends with the turn; the walk to the next area may still be going on, so
        // control is awaited before the area is checked.
        play.WaitForControl();
        Assert.Equal(1, manager.currentArea);
        Assert.True(manager.killedZombies.Count > 0, "the shot killed nobody");
        Assert.False(Assert.Single(Puppies()).Object.ActiveSelf, "the walk past the puppy did not pick it up");
        // Kept across the rewind: the same zombie object must wear its armour again afterwards,
        // not a replacement.
        var armoured = Assert.Single(Armoured(manager));
        Assert.All(armoured.armorPieces, p => Assert.False(p!.worn));
        Assert.Contains(manager.destructibleGrid.gridSpaces, c => c != Game.Level.Blocks.GridSpaceOrientation.None && (int)c >= 40);
        Assert.NotEqual(before, State(manager));

        RewindByTouch(play);
        Assert.Equal(before, State(manager));
        Assert.All(armoured.armorPieces, p => Assert.True(p!.worn));
        // The walk back needn't end on the exact spot, so half a unit is allowed.
        Assert.True(System.Numerics.Vector3.Distance(gunner, play.Character.Transform.Position) < 0.5f, "the gunner did not walk back");
    }

    [Fact]
    public void Entering_the_last_area_shows_the_last_stand_once_and_a_rewind_there_keeps_the_area()
    {
        using var play = Street();
        play.WaitForControl();
        // This first shot only serves to reach the last area.
        play.ShootAndSettle(40);
        play.WaitForControl();
        Assert.Equal(1, play.lastStandBanners);
        var manager = play.Manager;
        // Taken after the walk, so the rewind must come back to this area and not to the first
        // one.
        var before = State(manager);

        play.ShootAndSettle(0);
        play.WaitForControl();
        Assert.NotEqual(before, State(manager));
        RewindByTouch(play);
        Assert.Equal(before, State(manager));
        // TouchPlay counts a banner each time it comes on, so a count still at 1 means the rewind
        // didn't show it again.
        Assert.Equal(1, play.lastStandBanners);
        Assert.Equal(1, Time.TimeScale);
    }
}
