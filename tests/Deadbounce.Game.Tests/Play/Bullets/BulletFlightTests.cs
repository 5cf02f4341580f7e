using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Bullets;

[Collection("Runtime")]
public sealed class BulletFlightTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_fired_bullet_follows_the_preview_and_kills_the_zombies_it_marked(int framesPerSecond)
    {
        using var fixture = new PlayFixture();
        using var log = new LogCapture();
        var manager = fixture.Start(PlayFixture.OneScreen(extra: "flags: override-single-screen"));
        var frame = 1f / framesPerSecond;
        Assert.Equal(3, manager.orderedZombies.Count);
        var reticle = fixture.Character.muzzle + new Vector3(20, 0.4f, 0);
        fixture.Character.Draw(reticle);
        var marked = fixture.Hud.targeted.ToHashSet();
        Assert.Equal(manager.orderedZombies.ToHashSet(), marked);
        var drawer = fixture.Character.drawer!;
        var arcs = drawer.points.ToArray();
        Assert.True(arcs[0].hit.Collider is not null, "the first arc ends on the wall");

        var bullet = fixture.Character.Shoot(reticle);
        var onPathFrames = 0;
        while (bullet.Exists && !bullet.offPath)
        {
            fixture.Step(frame);
            if (!bullet.Exists || bullet.offPath)
                break;
            onPathFrames++;
            AssertOnArc(arcs, bullet.flightTime, bullet.Transform.Position);
        }
        Assert.True(onPathFrames > 10);
        Assert.True(fixture.RunUntil(() => manager.rewindAvailable, 15, frame), $"shots {manager.shotsRemaining}, bullets {BulletBase.activeBullets.Count}, turn {manager.turnInProgress}, finished {fixture.Hud.finished}, steps {string.Join(",", fixture.Hud.steps)}");
        Assert.False(bullet.Exists);
        Assert.Empty(manager.orderedZombies);
        Assert.Equal(marked, manager.killedZombies.ToArray()!.ToHashSet());
        Assert.Equal(6, manager.zombieGoals[0].count);
        Assert.DoesNotContain("timed out", log.Warnings);
    }

    private static void AssertOnArc(BulletMovePoint[] arcs, float time, Vector3 position)
    {
        var a = new Vector3(0, -9.81f, 0);
        foreach (var arc in arcs)
        {
            if (time > arc.endTime + 1e-5f)
                continue;
            var expected = MathF.Abs(time - arc.endTime) < 1e-5f
                ? arc.end
                : arc.start + arc.velocity * (time - arc.startTime) + a * ((time - arc.startTime) * (time - arc.startTime) / 2);
            Assert.True(Vector3.Distance(expected with { Z = arc.start.Z }, position) < 1e-3f, $"at {time:0.000} s the bullet is at {position}, the preview at {expected}");
            return;
        }
        Assert.Fail($"no arc covers {time} s");
    }

    [Fact]
    public void A_bounce_on_the_last_sample_of_an_arc_ends_the_ribbon_on_its_last_point()
    {
        using var scope = new RuntimeScope();
        // At 20 units a second each sample is one unit long, so a cast spans two samples and the last one, sample 199,
        // reaches from 198 to 200 units out: a wall face at 199.5 is met there.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(200, 0, 0);
        wall.Add(new BoxCollider { size = new Vector3(1, 10, 10) });
        var template = new SceneObject("Template").Add(new Bullet());
        var spawner = new SceneObject("Spawner").Transform;
        var drawer = new BulletPathDrawerForce(spawner, template, null, null, 1, 20, 20, Vector3.Zero, 1, 1, 0);
        drawer.Draw(Vector3.Zero, new Vector3(10, 0, 0));
        var arc = drawer.points[0];
        Assert.Same(wall.Get<BoxCollider>(), arc.hit.Collider);
        Assert.Equal(199.5f, arc.end.X, 3);
        Assert.Equal(199.5f / 20, arc.endTime, 3);
        var ribbon = drawer.ribbons[0];
        Assert.Equal(BulletPathDrawerForce.samples, ribbon.length);
        Assert.Equal(arc.end, ribbon[ribbon.length - 1]);
        Assert.Equal(198, ribbon[ribbon.length - 2].X, 3);
    }
}
