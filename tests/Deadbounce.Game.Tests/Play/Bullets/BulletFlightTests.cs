/*
 * Checks that a fired bullet flies the path its aiming preview drew, and that the preview itself
 * is right. Two tests play whole shots in a level through PlayFixture; the others set up walls in
 * a bare RuntimeScope and draw the preview directly. A preview is a row of arcs in drawer.points,
 * in order of time, each with a start, a velocity, an end and the collider met there. Fire
 * receives the drawer so that the bullet can follow those arcs, and offPath tells when it has left
 * them and flies on its own.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Bullets;

[Collection("Runtime")]
public sealed class BulletFlightTests
{
    /// <summary>
    /// The same shot runs at three frame rates because the path must not depend on how finely time
    /// is cut.
    /// </summary>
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
        // A copy is taken because the HUD's own marks are cleared below.
        var marked = fixture.Hud.targeted.ToHashSet();
        Assert.Equal(manager.orderedZombies.ToHashSet(), marked);
        // The marks last a frame; the same aim drawn again keeps its path and marks the same zombies again.
        fixture.Hud.ClearTargetedZombies();
        fixture.Character.Draw(reticle);
        Assert.All(marked, z => Assert.True(z.targeted));
        var drawer = fixture.Character.drawer!;
        // The row is copied before the shot, so a later redraw cannot swap its entries under the
        // checks.
        var arcs = drawer.points.ToArray();
        Assert.True(arcs[0].hit.Collider is not null, "the first arc ends on the wall");

        var bullet = fixture.Character.Shoot(reticle);
        var onPathFrames = 0;
        while (bullet.Exists && !bullet.offPath)
        {
            fixture.Step(frame);
            // The step may have ended the bullet or taken it off the path, and then the arcs no
            // longer describe where it is.
            if (!bullet.Exists || bullet.offPath)
                break;
            onPathFrames++;
            AssertOnArc(arcs, bullet.flightTime, bullet.Transform.Position);
        }
        // Guards against a loop that ends almost at once and so compares next to nothing.
        Assert.True(onPathFrames > 10);
        Assert.True(fixture.RunUntil(() => manager.rewindAvailable, 15, frame), $"shots {manager.shotsRemaining}, bullets {BulletBase.activeBullets.Count}, turn {manager.turnInProgress}, finished {fixture.Hud.finished}, steps {string.Join(",", fixture.Hud.steps)}");
        Assert.False(bullet.Exists);
        Assert.Empty(manager.orderedZombies);
        Assert.Equal(marked, manager.killedZombies.ToArray()!.ToHashSet());
        Assert.Equal(6, manager.zombieGoals[0].count);
        Assert.DoesNotContain("timed out", log.Warnings);
    }

    /// <summary>
    /// Finds the first arc that has not ended by the given time and compares the position with
    /// start + v·t + a·t²/2, where t counts from that arc's start. The arcs must be in order of
    /// time. A null acceleration means plain gravity of -9.81 on y.
    /// </summary>
    private static void AssertOnArc(BulletMovePoint[] arcs, float time, Vector3 position, Vector3? acceleration = null)
    {
        var a = acceleration ?? new Vector3(0, -9.81f, 0);
        foreach (var arc in arcs)
        {
            // The slack keeps a time that equals an arc's end, give or take rounding, on that arc
            // and not on the next.
            if (time > arc.endTime + 1e-5f)
                continue;
            // At the end time the stored end point counts instead of the formula, because it comes
            // from a straight cast between samples and can lie slightly off the curve.
            var expected = MathF.Abs(time - arc.endTime) < 1e-5f
                ? arc.end
                : arc.start + arc.velocity * (time - arc.startTime) + a * ((time - arc.startTime) * (time - arc.startTime) / 2);
            // The expected depth is the arc's starting Z, so the bullet must stay in its plane.
            Assert.True(Vector3.Distance(expected with { Z = arc.start.Z }, position) < 1e-3f, $"at {time:0.000} s the bullet is at {position}, the preview at {expected}");
            return;
        }
        Assert.Fail($"no arc covers {time} s");
    }

    /// <summary>
    /// The aims cover a flat shot, a diagonal, one almost straight up, one backwards and one
    /// slightly downwards.
    /// </summary>
    [Theory]
    [InlineData(20, 0.4f)]
    [InlineData(10, 10)]
    [InlineData(3, 25)]
    [InlineData(-20, 5)]
    [InlineData(25, -3)]
    public void The_ricochet_round_ends_by_its_bounces_well_inside_the_turn_limit(float x, float y)
    {
        using var fixture = new PlayFixture(bullet: Content.Bullets.RicochetBullet.path);
        using var log = new LogCapture();
        var manager = fixture.Start(PlayFixture.OneScreen(extra: "flags: override-single-screen"));
        var bullet = fixture.Character.Shoot(fixture.Character.muzzle + new Vector3(x, y, 0));
        Assert.True(fixture.RunUntil(() => !bullet.Exists, 8), $"the round still flies at {bullet.Transform.Position}");
        Assert.True(fixture.RunUntil(() => manager.rewindAvailable, 10));
        // An empty log also rules out the "timed out" warning that the first test looks for, so
        // the turn ended through the bullet and not through the limit.
        Assert.Empty(log.Warnings);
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
        // That is 9.975 s, just inside the ten seconds an arc may last.
        Assert.Equal(199.5f / 20, arc.endTime, 3);
        var ribbon = drawer.ribbons[0];
        // The ribbon keeps its full number of points. Its last one sits on the wall face at 199.5,
        // and the one before stays at its own sample at 198, so the line neither stops short nor
        // runs into the wall.
        Assert.Equal(BulletPathDrawerForce.samples, ribbon.length);
        Assert.Equal(arc.end, ribbon[ribbon.length - 1]);
        Assert.Equal(198, ribbon[ribbon.length - 2].X, 3);
    }

    /// <summary>
    /// Makes a drawer without gravity unless an acceleration is given. The range is added to the
    /// speed to get the top launch speed, so a range of 0 fixes the speed whatever the pull. A
    /// terminateMask of 0 lets no layer end the path.
    /// </summary>
    private static BulletPathDrawerForce Drawer(int bounces = 2, float speed = 20, float range = 0, Vector3? acceleration = null, int terminateMask = 0)
    {
        var template = new SceneObject("Template").Add(new Bullet());
        return new BulletPathDrawerForce(new SceneObject("Spawner").Transform, template, null, null, bounces, speed, speed + range, acceleration ?? Vector3.Zero, 1, PhysicsLayers.ShotBounceMask, terminateMask);
    }

    /// <summary>
    /// The wall is one unit thick around x, so a shot from the origin meets it half a unit earlier:
    /// Wall(10) is met at 9.5.
    /// </summary>
    private static BoxCollider Wall(float x, int layer = PhysicsLayers.Level)
    {
        var wall = new SceneObject("Wall") { Layer = layer };
        wall.Transform.Position = new Vector3(x, 0, 0);
        return wall.Add(new BoxCollider { size = new Vector3(1, 10, 10) });
    }

    [Fact]
    public void A_kept_preview_is_drawn_anew_on_any_change_to_the_aim_or_to_what_it_meets()
    {
        using var scope = new RuntimeScope();
        var drawer = Drawer(1);
        var wall = Wall(10);
        var reticle = new Vector3(15, 0, 0);
        // Draws again with the current aim and returns where the first arc ends. It captures the
        // reticle variable itself, so assigning a new value further down changes the next draw.
        float End()
        {
            drawer.Draw(Vector3.Zero, reticle);
            return drawer.points[0].end.X;
        }

        // Nothing met within the ten seconds of an arc ends it 200 units out.
        Assert.Equal(9.5f, End(), 3);
        // Nothing has changed since the last draw, so the answer must be the same whether the
        // preview is kept or redrawn.
        Assert.Equal(9.5f, End(), 3);
        // From here one thing changes at a time, and a stale preview would show the previous
        // number. Moving the wall gives 6 - 0.5 = 5.5, and a thickness of 3 gives 6 - 1.5 = 4.5.
        wall.Transform.Position = new Vector3(6, 0, 0);
        Assert.Equal(5.5f, End(), 3);
        wall.size = new Vector3(3, 10, 10);
        Assert.Equal(4.5f, End(), 3);
        wall.Enabled = false;
        Assert.Equal(200, End(), 3);
        wall.Enabled = true;
        Assert.Equal(4.5f, End(), 3);
        // The wall stays where it is, but this layer is not met by the bounce mask the drawer was
        // given, so the arc runs its full length.
        wall.Object.Layer = PhysicsLayers.Zombies;
        Assert.Equal(200, End(), 3);
        wall.Object.Layer = PhysicsLayers.Level;
        Assert.Equal(4.5f, End(), 3);
        var body = wall.Object.Add(new Body { isKinematic = true, useGravity = false });
        Assert.Equal(4.5f, End(), 3);
        // A body that does not detect collisions takes its collider out of the preview's casts,
        // although the collider itself stays enabled.
        body.detectCollisions = false;
        Assert.Equal(200, End(), 3);
        body.detectCollisions = true;
        var nearer = Wall(2);
        Assert.Equal(1.5f, End(), 3);
        nearer.Object.SetActive(false);
        Assert.Equal(4.5f, End(), 3);

        // Aiming straight up misses the wall, so the arc ends 200 units up. Moving just the start
        // down by 5 must also force a redraw, ending at 195.
        reticle = new Vector3(0, 15, 0);
        Assert.Equal(0, End(), 3);
        Assert.Equal(200, drawer.points[0].end.Y, 3);
        drawer.Draw(new Vector3(0, -5, 0), reticle);
        Assert.Equal(195, drawer.points[0].end.Y, 3);
    }

    /// <summary>
    /// The speed grows evenly from 20 to 40 as the pull goes from 10 to 30 and is clamped outside
    /// that: a pull of 20 is halfway and gives 30, while 5 stays at 20 and 45 at 40.
    /// </summary>
    [Theory]
    [InlineData(5, 20)]
    [InlineData(10, 20)]
    [InlineData(20, 30)]
    [InlineData(30, 40)]
    [InlineData(45, 40)]
    public void The_pull_sets_the_launch_speed_between_the_shortest_and_the_longest_pull(float pull, float speed)
    {
        using var scope = new RuntimeScope();
        var drawer = Drawer(1, 20, 20);
        drawer.Draw(Vector3.Zero, new Vector3(0, pull, 0));
        Assert.Equal(speed, drawer.points[0].velocity.Length(), 3);
    }

    [Fact]
    public void An_arc_that_meets_nothing_ends_after_ten_seconds_and_a_terminating_arc_empties_the_rest()
    {
        using var scope = new RuntimeScope();
        var drawer = Drawer(3);
        drawer.Draw(Vector3.Zero, new Vector3(0, 15, 0));
        Assert.Equal((10f, false), (drawer.points[0].endTime, drawer.points[0].terminate));
        // Without a hit there is no bounce to start from, so the second arc still has the start of
        // the first.
        Assert.Equal(drawer.points[0].start, drawer.points[1].start);

        Wall(10, PhysicsLayers.SideWalls);
        var ending = Drawer(3, terminateMask: 1 << PhysicsLayers.SideWalls);
        ending.Draw(Vector3.Zero, new Vector3(15, 0, 0));
        Assert.True(ending.points[0].terminate);
        // Every arc after the terminating one has no length in time or space and carries the
        // terminate flag as well.
        foreach (var arc in ending.points[1..])
            Assert.Equal((true, arc.startTime, arc.start), (arc.terminate, arc.endTime, arc.end));
        Assert.All(Enumerable.Range(0, ending.ribbons[2].length), i => Assert.Equal(Vector3.Zero, ending.ribbons[2][i]));
    }

    [Fact]
    public void A_bullet_whose_predicted_bounce_is_gone_flies_on_freely_from_where_it_is()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var wall = Wall(10);
        var drawer = Drawer(2);
        drawer.Draw(Vector3.Zero, new Vector3(15, 0, 0));
        Assert.Same(wall, drawer.points[0].hit.Collider);
        var bullet = new SceneObject("Bullet").Add(new Bullet { bulletMoveSettings = new BulletMoveSettingsForce { velocity = 20, acceleration = Vector3.Zero } });
        bullet.Fire(Vector3.Zero, Vector3.UnitX, new Engine.Maths.Bounds(Vector3.Zero, new Vector3(100, 100, 100)), drawer);
        RuntimeScope.Run(0.2f);
        Assert.False(bullet.offPath);
        // The bullet is 4 units out when the wall goes. The bounce was due at 9.5, after 0.475 s,
        // so at 0.6 s it must have passed that point and be near 12 with its speed unchanged.
        wall.Object.SetActive(false);
        RuntimeScope.Run(0.4f);
        Assert.True(bullet.offPath);
        Assert.True(bullet.Transform.Position.X > 11);
        Assert.True(bullet.velocity.X > 19);
    }

    [Fact]
    public void A_bullet_past_its_last_predicted_arc_bounces_once_more_and_flies_on_off_the_path()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        Wall(10);
        // With room for a single arc, the preview ends at the wall and says nothing about the
        // flight after it.
        var drawer = Drawer(1);
        drawer.Draw(Vector3.Zero, new Vector3(15, 0, 0));
        var bullet = new SceneObject("Bullet").Add(new Bullet { bulletMoveSettings = new BulletMoveSettingsForce { velocity = 20, acceleration = Vector3.Zero } });
        bullet.Fire(Vector3.Zero, Vector3.UnitX, new Engine.Maths.Bounds(Vector3.Zero, new Vector3(100, 100, 100)), drawer);
        // The bounce comes at 0.475 s, which leaves 0.125 s, or 2.5 units, of flight back to about
        // x = 7.
        RuntimeScope.Run(0.6f);
        Assert.True(bullet.offPath);
        Assert.True(bullet.velocity.X < -19);
        Assert.True(bullet.Transform.Position.X < 9);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_that_meets_its_bounce_wall_a_hair_before_the_preview_did_bounces_there_on_the_path(bool newObstacle)
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        // Rising under a ceiling whose face is at 4.64: the preview casts every two samples at 20 units a second, and the
        // curve bows past that chord, so it reaches the face about 2 ms before the chord does.
        var gravity = new Vector3(0, -9.81f, 0);
        var ceiling = new SceneObject("Ceiling");
        ceiling.Transform.Position = new Vector3(0, 5.14f, 0);
        ceiling.Add(new BoxCollider { size = new Vector3(80, 1, 10) });
        var drawer = Drawer(2, 20, acceleration: gravity);
        // The division by 4 shortens the pull and leaves the direction alone; the launch speed is
        // fixed at 20, so the velocity comes out close to (17.32, 10).
        drawer.Draw(Vector3.Zero, new Vector3(17.32f, 10, 0) / 4);
        var arc = drawer.points[0];
        var v = arc.velocity;
        // Solves v·t - 9.81·t²/2 = 4.64 for its smaller root, the crossing on the way up. With v.Y
        // near 10 this is (10 - 2.99) / 9.81, or about 0.714 s.
        var reached = (v.Y - MathF.Sqrt(v.Y * v.Y + 2 * gravity.Y * 4.64f)) / -gravity.Y;
        Assert.InRange(arc.endTime - reached, 0.001f, 0.01f);
        if (newObstacle)
        {
            // Set down after the aim, just under the ceiling where the shot is about to bounce.
            var shelf = new SceneObject("Shelf");
            // The shelf is 0.02 thick, so it spans 4.60 to 4.62 and leaves a gap of 0.02 below the
            // ceiling. Its underside at 4.60 is the height checked after the bounce.
            shelf.Transform.Position = new Vector3(arc.end.X, 4.61f, 0);
            shelf.Add(new BoxCollider { size = new Vector3(4, 0.02f, 10) });
        }
        var bullet = new SceneObject("Bullet").Add(new Bullet { bulletMoveSettings = new BulletMoveSettingsForce { velocity = 20, acceleration = gravity } });
        bullet.Fire(Vector3.Zero, Vector3.Normalize(v), new Engine.Maths.Bounds(Vector3.Zero, new Vector3(100, 100, 100)), drawer);

        // Thirty frames end between the curve's meeting and the chord's.
        const int frames = 30;
        // At the end of the run the bullet has already met the ceiling while the predicted bounce
        // is still to come, which is the moment that could throw it off the path.
        var frame = (reached + arc.endTime) / 2 / frames;
        RuntimeScope.Run(frames * frame, frame);
        if (newObstacle)
        {
            Assert.True(bullet.offPath, "a shelf the preview never saw knocks the shot off its path");
            Assert.True(bullet.velocity.Y < 0 && bullet.Transform.Position.Y <= 4.6f + 1e-4f, $"the shot bounced down off the shelf, not the ceiling: at {bullet.Transform.Position}");
            return;
        }
        Assert.False(bullet.offPath);
        // The comparison is exact: the flight time must be set to the arc's end, not left at the
        // sum of the frames, so that the next arc is followed from its very start.
        Assert.Equal(arc.endTime, bullet.flightTime);
        Assert.True(Vector3.Distance(arc.end, bullet.Transform.Position) < 1e-4f, $"the bullet bounced at {bullet.Transform.Position}, the preview at {arc.end}");
        Assert.Equal(drawer.points[1].velocity, bullet.velocity);
        RuntimeScope.Run(0.2f, frame);
        Assert.False(bullet.offPath);
        AssertOnArc(drawer.points, bullet.flightTime, bullet.Transform.Position);
    }

    [Fact]
    public void Two_bounces_in_a_corner_within_one_frame_are_both_made_on_the_path()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        // Skimming down into the corner of a floor and a wall: the floor bounce at 0.48 s and the wall's, the last the
        // preview shows, 0.1 units on, fall within one frame at 30 frames a second.
        var dir = Vector3.Normalize(new Vector3(-20, -1, 0));
        // The start height is the drop covered in 0.48 s at speed 20, so the shot reaches the
        // floor at y = 0 at just that time.
        var start = new Vector3(0, -dir.Y * 20 * 0.48f, 0);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var floorCollider = floor.Add(new BoxCollider { size = new Vector3(100, 1, 10) });
        var wall = new SceneObject("Wall");
        // The wall's near face is half a unit from its centre, which puts it 0.1 units past the
        // floor bounce.
        wall.Transform.Position = new Vector3(dir.X * 20 * 0.48f - 0.6f, 5, 0);
        var wallCollider = wall.Add(new BoxCollider { size = new Vector3(1, 20, 10) });
        var drawer = Drawer(2);
        drawer.Draw(start, start + dir * 5);
        var arcs = drawer.points.ToArray();
        Assert.Equal([floorCollider, wallCollider], arcs.Select(a => a.hit.Collider));
        const float frame = 1f / 30;
        // The bounces fall at about 0.480 and 0.485 s, or 14.4 and 14.55 frames, so both lie in
        // the same frame.
        Assert.Equal(MathF.Floor(arcs[0].endTime / frame), MathF.Floor(arcs[1].endTime / frame));

        var bullet = new SceneObject("Bullet").Add(new Bullet { bulletMoveSettings = new BulletMoveSettingsForce { velocity = 20, acceleration = Vector3.Zero } });
        bullet.Fire(start, dir, new Engine.Maths.Bounds(Vector3.Zero, new Vector3(100, 100, 100)), drawer);
        while (bullet.flightTime < arcs[1].endTime)
        {
            RuntimeScope.Run(frame, frame);
            // Checked just before the last arc's end, because once that is reached the bullet is
            // meant to be off the path.
            if (bullet.flightTime < arcs[1].endTime)
            {
                Assert.False(bullet.offPath, $"the bullet left the path at {bullet.flightTime:0.000} s");
                AssertOnArc(arcs, bullet.flightTime, bullet.Transform.Position, Vector3.Zero);
            }
        }
        // The step that takes in both bounces must leave the bullet exactly on the second bounce
        // point.
        Assert.Equal(arcs[1].end, bullet.Transform.Position);
        Assert.True(bullet.offPath && bullet.velocity.X > 19, "past the last arc the bullet flies on freely out of the corner");
    }
}
