/*
 * Fires single shots into levels drawn as text and checks who dies, what burns and what still
 * stands. Play builds the fixture and registers two test rounds, and Start loads a map made by
 * Barrels or Frame. Settle fires and waits for the turn to end, and RewindAndWait brings the level
 * back. The rewind tests repeat the same shot on the same objects, so anything the rewind failed
 * to restore shows up in the second attempt.
 */
using System.Numerics;
using Deadbounce.Content.Blasts;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Play.Fire;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Blasts;

/// <summary>
/// Small levels with the real barrels, frames and zombies, played shot by shot: what a blast and a fire reach, and
/// that a rewind puts the level back so that the same shot works again.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class BlastPlayTests : IDisposable
{
    /// <summary>
    /// These paths are both the names under which Play registers the rounds and the bullet given to
    /// the fixture, so the two uses have to agree.
    /// </summary>
    private const string BlastBullet = "Bullets/BlastTester";
    private const string FireBullet = "Bullets/FireTester";

    private readonly LogCapture _log = new();
    /// <summary>
    /// Null until Play is called, which Dispose allows for.
    /// </summary>
    private PlayFixture? _play;

    /// <summary>
    /// A ledge for the firing point, two barrels four apart on the floor and a zombie beside the second; a zombie on a
    /// high shelf far from everything keeps the level going after the shot.
    /// </summary>
    private static string Barrels(bool secondBarrel = true) => Level(
        "object b: ExplosiveBarrel plain area\nspawner z: collection=Basic weights=Default spawn-count=2",
        r => r switch
        {
            34 or 35 => secondBarrel ? "..........bb..bb..z.....#" : "..........bb......z.....#",
            _ => "",
        });

    /// <summary>Two zombies side by side, then a burnable frame (or a tall wall) with a third zombie behind it.</summary>
    private static string Frame(bool frame = true) => Level(
        "object f: BurnableFrame plain area\nspawner z: collection=Basic weights=Default spawn-count=4",
        r => r switch
        {
            >= 28 and <= 31 => frame ? "" : "..............##........#",
            >= 32 and <= 34 => frame ? "..............ff........#" : "..............##........#",
            35 => frame ? "..........z.z.ff.z......#" : "..........z.z.##.z......#",
            _ => "",
        });

    /// <summary>The firing point on a ledge at the left, the far shelf with its zombie, the floor, and the row the fixture gives.</summary>
    private static string Level(string extra, Func<int, string> row)
    {
        // Rows count from the top, and 36 and below are floor. The fixed rows are matched first,
        // so the given function decides only the remaining ones, and an empty answer from it means
        // an open row.
        string Row(int r) => r switch
        {
            >= 36 => "########################",
            15 => "..................z.....#",
            16 => "..................####..#",
            29 => "..@.....................#",
            30 => "#####...................#",
            _ => row(r) is { Length: > 0 } given ? given : "........................#",
        };
        // Builds 40 rows and cuts each to 24 columns, the width of the floor rows; a character in
        // a 25th column never reaches the map. A row shorter than 24 would throw.
        return $"""
            theme: Plain
            character: Tester
            areas: 1
            segment-width: 4
            final-shots: 2
            goal: Walker 6
            {extra}
            map:
            {string.Join("\n", Enumerable.Range(0, 40).Select(r => Row(r)[..24]))}

            """;
    }


    /// <summary>
    /// Call it once per test and before Start: it creates the fixture that Dispose releases, and a
    /// second call would lose the first one. The bullet path picks which of the two rounds is
    /// fired.
    /// </summary>
    private PlayFixture Play(string bullet)
    {
        _play = new PlayFixture(bullet: bullet);
        Assets.RegisterTemplate(BlastBullet, root => TestRound(root, fire: false));
        Assets.RegisterTemplate(FireBullet, root => TestRound(root, fire: true));
        return _play;
    }

    /// <summary>A straight round that ends at its first bounce; the fire round lights the first zombie it crosses and ends there.</summary>
    private static void TestRound(SceneObject root, bool fire)
    {
        var finish = root.Add(new BulletFinishNode());
        // The fire node carries the finish node, so lighting a zombie also ends the round. The
        // blast round gets an empty list and does nothing to the zombies it crosses; any kill in
        // its tests comes from a barrel.
        BulletNode?[] zombieNodes = fire ? [root.Add(new BulletFireNode { attachedNodes = [finish] })] : [];
        // The finish node also hangs on collisions, which ends the round at its first bounce. The
        // activate layers are a bit mask, so the layer number is shifted into a single bit.
        root.Add(new Bullet
        {
            bulletMoveSettings = new BulletMoveSettingsForce { velocity = 40, range = 30, bounces = 1, collisionMask = PhysicsLayers.ShotBounceMask },
            zombieNodes = zombieNodes,
            collisionNodes = [finish],
            activateLayers = 1 << PhysicsLayers.BlastTargets,
        });
    }

    /// <summary>
    /// Sorted from left to right, so index 0 is the one nearest the firing point.
    /// </summary>
    private List<SceneObject> Constructs(string name) =>
        [.. Runtime.Scenes.Active.Roots.Where(r => r.Exists && r.Name.StartsWith(name, StringComparison.Ordinal)).OrderBy(r => r.Transform.Position.X)];

    /// <summary>The zombies on the floor, left to right; the one on the far shelf is left out.</summary>
    private static List<Zombie> FloorZombies(LevelManager m) => [.. m.orderedZombies.Where(z => z.Transform.Position.Y < 0).OrderBy(z => z.Transform.Position.X)];

    private void Settle(PlayFixture play, Vector3 reticle)
    {
        // A turn cut off by its time limit also counts as settled, hence the check of the log. The
        // log covers the whole test, so a warning from an earlier attempt fails here too.
        play.ShootAndSettle(reticle);
        Assert.DoesNotContain(_log.lines, l => l.message.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
    }

    private void RewindAndWait(PlayFixture play)
    {
        Assert.True(play.Manager.rewindAvailable, $"no rewind: finished {play.Hud.finished}, continue {play.Hud.continueOffered}, shots {play.Manager.shotsRemaining}");
        play.Manager.Rewind();
        // A rewind takes time: control must be back, the list of kills empty and no zombie dead,
        // within five seconds. Shooting earlier would start from a half-restored level.
        Assert.True(play.RunUntil(() => !play.Manager.controlDisabled && play.Manager.killedZombies.Count == 0 && play.Manager.orderedZombies.All(z => !z.dead), 5), "the rewind never handed back control");
        play.Run(0.2f);
    }

    [Fact]
    public void A_barrel_sets_off_the_next_and_kills_what_stands_near_and_a_rewind_lets_the_same_shot_do_it_again()
    {
        var play = Play(BlastBullet);
        var m = play.Start(Barrels());
        var barrels = Constructs("ExplosiveBarrel");
        Assert.Equal(2, barrels.Count);
        var zombie = Assert.Single(FloorZombies(m));
        // Taken before the first shot and used again after the rewind, so both shots have exactly
        // the same aim.
        var first = barrels[0].Transform.Position;

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Settle(play, first);
            Assert.All(barrels, b => Assert.False(b.ActiveSelf));
            // The zombie is out of reach of the first barrel, as the lone barrel test shows, so
            // its death proves that the second one went off.
            Assert.True(zombie.dead, $"attempt {attempt}: the zombie beside the second barrel lived");
            Assert.Equal(0, Flame.activeFlames);
            if (attempt == 0)
            {
                RewindAndWait(play);
                Assert.All(barrels, b => Assert.True(b.ActiveSelf));
                Assert.False(zombie.dead);
            }
        }
    }

    /// <summary>
    /// Counterpart to the chain test: the zombie stays in column 18 and the barrel in columns 10
    /// and 11, with only the second barrel taken away.
    /// </summary>
    [Fact]
    public void A_lone_barrel_does_not_reach_a_zombie_beyond_its_blast()
    {
        var play = Play(BlastBullet);
        var m = play.Start(Barrels(secondBarrel: false));
        var barrel = Assert.Single(Constructs("ExplosiveBarrel"));
        var zombie = Assert.Single(FloorZombies(m));
        Settle(play, barrel.Transform.Position);
        Assert.False(barrel.ActiveSelf);
        Assert.False(zombie.dead);
    }

    [Fact]
    public void Fire_spreads_over_a_zombie_to_its_neighbour_and_through_a_frame_and_a_rewind_lets_the_same_shot_do_it_again()
    {
        var play = Play(FireBullet);
        var m = play.Start(Frame());
        var zombies = FloorZombies(m);
        // Two zombies in front of the frame and one behind it; on a mismatch the message lists
        // where they all stand.
        Assert.True(3 == zombies.Count, string.Join(" ", m.orderedZombies.Select(z => z.Transform.Position)));
        var frame = Assert.Single(Constructs("BurnableFrame")).Get<BurnEffectNode>()!;
        // Aims 2.5 units above the position of the leftmost zombie, the one the round reaches
        // first.
        var target = zombies[0].Transform.Position + new Vector3(0, 2.5f, 0);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Settle(play, target);
            // The round lights only the first zombie, in column 10. The fire has to pass by itself
            // to the one in column 12, through the frame in columns 14 and 15 and on to column 17.
            Assert.All(zombies, z => Assert.True(z.dead, $"attempt {attempt}: the zombie at {z.Transform.Position.X} never burnt"));
            Assert.True(frame.burned);
            // Burning moves the frame from the shot surfaces to the blast targets, and the rewind
            // must move it back along with the burned flag.
            Assert.Equal(PhysicsLayers.BlastTargets, frame.Object.Layer);
            // A node stays lit after its flame has gone out: all of them are lit here while the
            // count of active flames is zero.
            Assert.All(zombies, z => Assert.All(z.fire!.fireNodes, n => Assert.True(n!.lit)));
            Assert.Equal(0, Flame.activeFlames);
            if (attempt == 0)
            {
                RewindAndWait(play);
                Assert.False(frame.burned);
                Assert.Equal(PhysicsLayers.ShotSurfaces, frame.Object.Layer);
                Assert.All(zombies, z => Assert.All(z.fire!.fireNodes, n => Assert.False(n!.lit)));
            }
        }
    }

    /// <summary>
    /// The same row of zombies with solid cells in place of the frame, so the first two burn and
    /// the third must not.
    /// </summary>
    [Fact]
    public void A_wall_in_place_of_the_frame_stops_the_fire()
    {
        var play = Play(FireBullet);
        var m = play.Start(Frame(frame: false));
        var zombies = FloorZombies(m);
        Assert.True(3 == zombies.Count, string.Join(" ", m.orderedZombies.Select(z => z.Transform.Position)));
        Settle(play, zombies[0].Transform.Position + new Vector3(0, 2.5f, 0));
        Assert.True(zombies[0].dead);
        Assert.True(zombies[1].dead);
        Assert.False(zombies[2].dead);
        // Survival alone could mean that the fire arrived and failed to kill; no lit node shows
        // that it never got past the wall.
        Assert.All(zombies[2].fire!.fireNodes, n => Assert.False(n!.lit));
    }

    public void Dispose()
    {
        _log.Dispose();
        _play?.Dispose();
    }
}
