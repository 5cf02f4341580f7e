/*
 * Plays real rounds in a one-screen level through a fixture and compares them with the aiming
 * preview. The main test draws the preview, copies its arcs, fires at the same reticle and checks
 * the bullet against those arcs after each frame until it leaves the path or ends; it then waits
 * for projectiles and turn to settle. Two further tests check the fan of the spread gun and the
 * shards of the splitting shot through the shared list of active bullets.
 */
using System.Numerics;
using Deadbounce.Content.Bullets;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Bullets;

/// <summary>
/// Every character's round in the small level: it flies the aimed path exactly as the preview drew it for as long
/// as the preview predicts it, then ends by its own nodes, with whatever it threw, well inside the turn's limit.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class CharacterRoundTests
{
    /// <summary>
    /// Each row is a round and the reticle's X and Y offset from the muzzle, so (20, 0.4) is a
    /// nearly flat shot to the right and (3, 22) a steep one.
    /// </summary>
    public static TheoryData<string, float, float> Shots => new()
    {
        { RicochetBullet.path, 20, 0.4f },
        { RicochetBullet.path, 6, 14 },
        { Ball.path, 14, 8 },
        { Ball.path, 22, -2 },
        { SpreadShot.path, 20, 2 },
        { SpreadShot.path, 8, 12 },
        { Grenade.path, 12, 10 },
        { Grenade.path, 24, 2 },
        { FireBottle.path, 12, 8 },
        { FireBottle.path, 3, 22 },
        { SplitShot.path, 20, 0.4f },
        { SplitShot.path, 10, -6 },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_round_flies_the_previewed_path_and_its_shot_settles(string round, float x, float y)
    {
        using var fixture = new PlayFixture(bullet: round);
        using var log = new LogCapture();
        var explosions = new List<Vector3>();
        // A named local function gives the event one handler that can be both added and removed.
        void Listen(Vector3 p) => explosions.Add(p);
        Explosion.onExplosion += Listen;
        try
        {
            var manager = fixture.Start(PlayFixture.OneScreen(extra: "flags: override-single-screen"));
            var reticle = fixture.Character.muzzle + new Vector3(x, y, 0);
            fixture.Character.Draw(reticle);
            // The arcs are copied before the shot, so the comparison uses what the player was
            // shown while aiming.
            var arcs = fixture.Character.drawer!.points.ToArray();
            var bullet = fixture.Character.Shoot(reticle);
            // The cast makes the test depend on each listed round moving by constant acceleration;
            // a row with another kind of flight would throw here.
            var acceleration = ((BulletMoveSettingsForce)bullet.bulletMoveSettings!).acceleration;
            var onPath = 0;
            while (bullet.Exists && !bullet.offPath)
            {
                fixture.Step();
                // The step itself may end the bullet or take it off the path, and the preview
                // makes no promise for that frame, so the state is checked again before comparing.
                if (!bullet.Exists || bullet.offPath)
                    break;
                onPath++;
                AssertOnArc(arcs, acceleration, bullet.flightTime, bullet.Transform.Position);
            }
            // Without this a round that left the path at once would pass with nothing compared.
            Assert.True(onPath > 3, $"the round flew {onPath} frames on the preview's path");
            Assert.True(fixture.RunUntil(() => !BulletBase.bulletsActive, 12), $"{BulletBase.activeBullets.Count} projectiles still fly, the first at {BulletBase.activeBullets.FirstOrDefault()?.position}");
            // A turn may settle in two ways: rewind becomes available or the level is finished.
            // Either will do, but the time-out warning checked next must not have been what ended
            // it.
            Assert.True(fixture.RunUntil(() => manager.rewindAvailable || fixture.Hud.finished is not null, 12), "the turn never settled");
            Assert.DoesNotContain(log.Warnings, w => w.Contains(LevelManager.timedOutWarning, StringComparison.Ordinal));
            if (round == Grenade.path)
                Assert.Single(explosions);
        }
        finally
        {
            // The event is static and outlives the test, so the handler has to go even when an
            // assertion fails.
            Explosion.onExplosion -= Listen;
        }
    }

    [Fact]
    public void The_spread_gun_fires_a_fan_of_five_rounds_five_degrees_apart()
    {
        using var fixture = new PlayFixture(bullet: SpreadShot.path);
        fixture.Start(PlayFixture.OneScreen(extra: "flags: override-single-screen"));
        var aim = Vector3.Normalize(new Vector3(20, 4, 0));
        var main = fixture.Character.Shoot(fixture.Character.muzzle + aim * 20);
        // The main round is counted as flying along the aim itself, while the others are measured
        // by their velocity. Subtracting the aim's angle, about 11.31 degrees for (20, 4), leaves
        // the offsets, and sorting them makes the order of the active list irrelevant.
        var angles = BulletBase.activeBullets.OfType<Bullet>().Select(b => Angle(b == main ? aim : Vector3.Normalize(b.velocity)) - Angle(aim)).Order();
        Assert.Equal([-10f, -5, 0, 5, 10], angles.Select(a => MathF.Round(a, 2)));
    }

    [Fact]
    public void The_splitting_shot_bursts_into_three_shards_where_the_preview_ends()
    {
        using var fixture = new PlayFixture(bullet: SplitShot.path);
        fixture.Start(PlayFixture.OneScreen(extra: "flags: override-single-screen"));
        var reticle = fixture.Character.muzzle + new Vector3(20, 0.4f, 0);
        fixture.Character.Draw(reticle);
        // The end of the first arc is where the preview puts the split; it is read before the shot
        // is fired.
        var end = fixture.Character.drawer!.points[0].end;
        var main = fixture.Character.Shoot(reticle);
        Assert.True(fixture.RunUntil(() => !main.Exists, 3));
        var shards = BulletBase.activeBullets.OfType<Bullet>().ToArray();
        Assert.Equal(SplitShot.shards, shards.Length);
        // The 1.5 units leave room for the distance a shard has already flown when the main round
        // is seen to be gone.
        Assert.All(shards, s => Assert.True(Vector3.Distance(end, s.Transform.Position) < 1.5f, $"a shard flies from {s.Transform.Position}, the split was at {end}"));
        // They fan out along the rebound: off the right-hand wall, back to the left.
        Assert.All(shards, s => Assert.True(s.velocity.X < 0));
    }

    /// <summary>
    /// Gives degrees from -180 to 180, counted anticlockwise from +X; Z is ignored.
    /// </summary>
    private static float Angle(Vector3 v) => MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;

    /// <summary>
    /// Takes the first arc that has not ended by the given time, so the arcs must be in time order,
    /// and computes start + velocity * t + a * t² / 2 with t counted from that arc's start. For t =
    /// 0.5 the acceleration adds a / 8. Within 1e-5 s of the arc's end its stored end point is
    /// expected instead. A time past the last arc fails the test.
    /// </summary>
    private static void AssertOnArc(BulletMovePoint[] arcs, Vector3 a, float time, Vector3 position)
    {
        foreach (var arc in arcs)
        {
            if (time > arc.endTime + 1e-5f)
                continue;
            var t = time - arc.startTime;
            var expected = MathF.Abs(time - arc.endTime) < 1e-5f ? arc.end : arc.start + arc.velocity * t + a * (t * t / 2);
            Assert.True(Vector3.Distance(expected with { Z = arc.start.Z }, position) < 1e-3f, $"at {time:0.000} s the round is at {position}, the preview at {expected}");
            return;
        }
        Assert.Fail($"no arc covers {time} s");
    }
}
