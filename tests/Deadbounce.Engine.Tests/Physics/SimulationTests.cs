/*
 * Runs the rigid body simulation on small scenes and compares where bodies end up, and what their
 * handlers hear, with heights and distances worked out by hand. Each test clears the shared world
 * with PhysicsFixture.Fresh, places static boxes and dynamic bodies, advances a set number of
 * steps and then reads positions, velocities or notices. The nested components record collision
 * notices for the tests to inspect. The world is static state, so the class joins the Runtime
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using PhysicsQueries = Deadbounce.Engine.Physics.Physics;

namespace Deadbounce.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class SimulationTests
{
    private sealed class Contacts : Component, ICollisionHandler
    {
        public readonly List<Collision> started = new();
        public int ended;

        public void WhenCollisionStarted(Collision collision) => started.Add(collision);

        public void WhenCollisionEnded(Collision collision) => ended++;
    }

    /// <summary>Writes down the phases it hears, and the contact count of each; it may also hear the stays.</summary>
    private class Phases : Component, ICollisionHandler
    {
        public readonly List<string> heard = new();

        /// <summary>
        /// Writing down whether contacts came along lets one string check both the phase and its
        /// data; the end of a contact is expected to carry them too.
        /// </summary>
        public void WhenCollisionStarted(Collision collision) => heard.Add($"start {collision.Contacts.Count > 0}");

        public void WhenCollisionEnded(Collision collision) => heard.Add($"end {collision.Contacts.Count > 0}");
    }

    /// <summary>
    /// Naming ICollisionHandler again is what allows the explicit WhenCollisionStaying below; the
    /// start and end phases are still served by the methods inherited from Phases. Because Phases
    /// itself has no stay method, the two classes differ just in hearing stays.
    /// </summary>
    private sealed class PhasesAndStays : Phases, ICollisionHandler
    {
        public Vector3 lastPoint;

        void ICollisionHandler.WhenCollisionStaying(Collision collision)
        {
            heard.Add("stay");
            lastPoint = collision.Contacts[0].Point;
        }
    }

    [Fact]
    public void Only_a_handler_that_hears_stays_is_told_of_a_lasting_contact_and_it_hears_where_the_contact_is_now()
    {
        PhysicsFixture.Fresh();
        var floor = Floor();
        var quiet = floor.Object.Add(new Phases());
        // The box's underside starts at 0.1 above the floor's top, so it has to fall and land
        // before the contact starts.
        var box = PhysicsFixture.Dynamic(new Vector3(-2, 0.6f, 0), () => new BoxCollider { size = Vector3.One });
        var listening = box.Object.Add(new PhasesAndStays());
        PhysicsFixture.Steps(40);
        Assert.Equal("start True", quiet.heard[0]);
        // Both lists are emptied after landing, so that what follows holds one stay for each of
        // the 20 sliding steps and nothing from the settling.
        quiet.heard.Clear();
        listening.heard.Clear();
        // Slid along the floor, the box's contact moves with it.
        for (var i = 0; i < 20; i++)
        {
            // X is written again before every step so that friction cannot slow the slide, while Y
            // is kept as the solver left it.
            box.Velocity = new Vector3(5, box.Velocity.Y, 0);
            PhysicsFixture.Steps(1);
        }
        Assert.True(listening.lastPoint.X > 0, $"the last stay was at {listening.lastPoint}");
        // Lifting the box clear of the floor breaks the contact, which both sides must hear as a
        // single end.
        box.Position = new Vector3(0, 10, 0);
        PhysicsFixture.Steps(2);

        Assert.Equal(new[] { "end True" }, quiet.heard);
        Assert.Equal(Enumerable.Repeat("stay", 20).Append("end True"), listening.heard);
    }

    /// <summary>
    /// Centred at -0.5 and 1 thick, the floor has its top at Y = 0, so a unit box at rest on it has
    /// its centre at 0.5.
    /// </summary>
    private static BoxCollider Floor() => PhysicsFixture.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));

    [Fact]
    public void A_bouncy_ball_rebounds_to_the_height_its_bounciness_gives_and_hears_the_impact()
    {
        PhysicsFixture.Fresh();
        Floor();
        var ball = PhysicsFixture.Dynamic(new Vector3(0, 5.5f, 0), () => new SphereCollider { radius = 0.5f, material = new PhysicsMaterial { bounciness = 0.8f } });
        var contacts = ball.Object.Add(new Contacts());
        var apex = 0f;
        var rising = false;
        for (var i = 0; i < 150; i++)
        {
            PhysicsFixture.Steps(1);
            rising |= ball.Velocity.Y > 0;
            // Heights count only while the ball moves up; otherwise the 5 units it starts from
            // would be the maximum. Taking off the radius of 0.5 measures from the ball's
            // underside, as the drop is measured.
            if (rising && ball.Velocity.Y > 0)
                apex = MathF.Max(apex, ball.Position.Y - 0.5f);
        }
        // 5 units of drop at 0.8 bounciness rebound 0.8² × 5 = 3.2 units.
        Assert.InRange(apex, 3.0f, 3.4f);
        var impact = contacts.started[0];
        // The normal points from the floor towards the ball that hears the notice, and the
        // relative velocity is positive along it although the ball was falling. With gravity near
        // 9.81, a drop of 5 gives √(2 × 9.81 × 5) ≈ 9.9.
        Assert.Equal(1, impact.Normal.Y, 3);
        Assert.InRange(impact.RelativeVelocity.Y, 9.5f, 10.2f);
        Assert.True(contacts.ended >= 1);
    }

    [Fact]
    public void A_body_inside_a_block_of_a_layer_it_never_touches_is_pushed_out_once_its_layer_touches()
    {
        PhysicsFixture.Fresh();
        // The block reaches from -4 to 0, so the ball's centre at -0.2 lies inside it. Both start
        // on Ragdolls, a layer that does not touch itself.
        PhysicsFixture.Box(new Vector3(0, -2, 0), new Vector3(40, 4, 4), PhysicsLayers.Ragdolls);
        var ball = PhysicsFixture.Dynamic(new Vector3(0, -0.2f, 0), () => new SphereCollider { radius = 0.5f }, PhysicsLayers.Ragdolls);
        // Without gravity the ball moves only if a contact pushes it, so staying at -0.2 shows
        // that the pair is left alone.
        ball.useGravity = false;
        PhysicsFixture.Steps(10);
        Assert.Equal(-0.2f, ball.Position.Y, 0.01f);

        // Only the layer changes here, neither position nor shape, so the step has to look at the
        // pair's layers anew. Fully pushed out, the ball's centre would be at 0.5.
        ball.Object.Layer = PhysicsLayers.LooseProps;
        PhysicsFixture.Steps(30);
        Assert.True(ball.Position.Y > 0.3f, $"the ball stayed at {ball.Position.Y}");
    }

    [Fact]
    public void A_fast_small_body_does_not_pass_through_a_thin_wall()
    {
        PhysicsFixture.Fresh();
        // The wall is 0.2 thick and the pellet 0.2 across. At 150 units a second it covers that
        // 0.4 in under 3 ms, so with longer steps a test of end positions alone could miss the
        // wall.
        PhysicsFixture.Box(new Vector3(5, 0, 0), new Vector3(0.2f, 4, 4));
        var pellet = PhysicsFixture.Dynamic(Vector3.Zero, () => new SphereCollider { radius = 0.1f });
        pellet.useGravity = false;
        pellet.Velocity = new Vector3(150, 0, 0);
        PhysicsFixture.Steps(20);
        Assert.True(pellet.Position.X < 5, $"passed through to {pellet.Position.X}");
    }

    [Theory]
    [InlineData("grown")]
    [InlineData("raised")]
    public void A_level_block_changed_after_many_still_steps_carries_the_box_resting_on_it(string change)
    {
        PhysicsFixture.Fresh();
        var block = PhysicsFixture.Box(new Vector3(0, 0.5f, 0), new Vector3(4, 1, 2));
        var box = PhysicsFixture.Dynamic(new Vector3(0, 1.5f, 0), () => new BoxCollider { size = Vector3.One });
        // The long rest comes first so that the later change meets a block and a box that have
        // both been still for a while.
        PhysicsFixture.Steps(150);
        Assert.Equal(1.5f, box.Position.Y, 1);

        // Either way the top of the block rises by one, a tenth a step: its size field, or its transform, changes alone.
        for (var i = 1; i <= 10; i++)
        {
            // Size grows about a fixed centre, so only half of each 0.2 goes upwards: at i = 10
            // the height is 3 and the top is at 0.5 + 1.5 = 2, the same as when the centre is
            // raised to 1.5.
            if (change == "grown")
                block.size = new Vector3(4, 1 + 0.2f * i, 2);
            else
                block.Transform.Position = new Vector3(0, 0.5f + 0.1f * i, 0);
            // The box may have fallen asleep during the still steps, so it is woken by hand; the
            // test is about following the block, not about waking.
            box.WakeUp();
            PhysicsFixture.Steps(1);
        }
        PhysicsFixture.Steps(60);
        Assert.Equal(2.5f, box.Position.Y, 1);
    }

    [Fact]
    public void A_stack_comes_to_rest_and_wakes_when_its_support_goes()
    {
        PhysicsFixture.Fresh();
        var floor = Floor();
        // The support's top is at 1, so the boxes start exactly stacked, with centres at 1.5, 2.5
        // and 3.5.
        var support = PhysicsFixture.Box(new Vector3(0, 0.5f, 0), new Vector3(3, 1, 2));
        var boxes = Enumerable.Range(0, 3)
            .Select(i => PhysicsFixture.Dynamic(new Vector3(0, 1.5f + i, 0), () => new BoxCollider { size = Vector3.One }))
            .ToList();
        PhysicsFixture.Steps(250);
        Assert.All(boxes, b => Assert.True(b.IsSleeping));
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.Equal(0, boxes[i].Position.X, 2);
            Assert.Equal(1.5f + i, boxes[i].Position.Y, 1);
        }

        support.Object.Destroy();
        PhysicsFixture.Steps(2);
        // Waking has to spread up the stack, since the upper two boxes never touched the support
        // themselves.
        Assert.All(boxes, b => Assert.False(b.IsSleeping));
        PhysicsFixture.Steps(100);
        // With the support gone the stack drops by its height of 1, which takes the lowest centre
        // from 1.5 to 0.5.
        Assert.Equal(0.5f, boxes[0].Position.Y, 1);
        Assert.True(floor.Exists);
    }

    [Fact]
    public void A_blast_pushes_bodies_on_the_blast_layers_away_from_its_centre_and_no_others()
    {
        PhysicsFixture.Fresh();
        Floor();
        var prop = PhysicsFixture.Dynamic(new Vector3(2, 0.5f, 0), () => new BoxCollider { size = Vector3.One }, PhysicsLayers.LooseProps);
        // The character is as near to the blast as the prop, and the far prop is on a blast layer
        // but 12 units away, so each fails just one of the two conditions.
        var character = PhysicsFixture.Dynamic(new Vector3(-2, 0.5f, 0), () => new BoxCollider { size = Vector3.One }, PhysicsLayers.Character);
        var far = PhysicsFixture.Dynamic(new Vector3(12, 0.5f, 0), () => new BoxCollider { size = Vector3.One }, PhysicsLayers.LooseProps);
        PhysicsFixture.Steps(30);
        var reached = new List<Collider>();
        PhysicsQueries.OverlapSphere(new Vector3(0, 0.5f, 0), 4, reached, PhysicsLayers.BlastMask);
        foreach (var c in reached)
            c.AttachedBody?.AddExplosionForce(8, new Vector3(0, 0.5f, 0), 4, 1, ForceMode.Impulse);
        // The floor and the character also lie within the 4 units, so a list holding the prop
        // alone shows that the mask left them out.
        Assert.Equal(new Collider[] { prop.Get<BoxCollider>()! }, reached);
        // Checked before another step runs, as the impulse changes the velocity at once. The blast
        // centre is level with the prop, so a purely outward push would leave Y at 0.
        Assert.True(prop.Velocity.X > 1 && prop.Velocity.Y > 0, $"thrown away and up, {prop.Velocity}");
        PhysicsFixture.Steps(5);
        Assert.True(prop.Position.X > 2.2f);
        Assert.Equal(-2, character.Position.X, 3);
        Assert.Equal(12, far.Position.X, 3);
    }

    [Fact]
    public void Ignored_pairs_and_layers_that_do_not_touch_pass_through_each_other()
    {
        PhysicsFixture.Fresh();
        var floor = Floor();
        var zombie = PhysicsFixture.Box(new Vector3(4, 1, 0), new Vector3(2, 0.2f, 2), PhysicsLayers.Zombies);
        var ghost = PhysicsFixture.Dynamic(new Vector3(-4, 2, 0), () => new BoxCollider { size = Vector3.One });
        var rubble = PhysicsFixture.Dynamic(new Vector3(4, 2, 0), () => new BoxCollider { size = Vector3.One }, PhysicsLayers.Debris);
        var rests = PhysicsFixture.Dynamic(new Vector3(0, 2, 0), () => new BoxCollider { size = Vector3.One });
        PhysicsQueries.IgnoreCollision(ghost.Get<BoxCollider>()!, floor);
        PhysicsFixture.Steps(60);
        Assert.True(ghost.Position.Y < -2, "fell through the floor it ignores");
        Assert.Equal(0.5f, rests.Position.Y, 1);
        // The rubble started above the zombie slab, whose top is at 1.1. Had the slab caught it,
        // its centre would have stopped at 1.6, so 0.5 means it passed through and still landed on
        // the floor.
        Assert.Equal(0.5f, rubble.Position.Y, 1);
        Assert.True(zombie.Exists);
    }

    [Fact]
    public void A_kinematic_platform_moved_inside_the_step_carries_what_stands_on_it_and_pushes_what_it_meets()
    {
        PhysicsFixture.Fresh();
        Floor();
        var platform = PhysicsFixture.Dynamic(new Vector3(-6, 1, 0), () => new BoxCollider { size = new Vector3(3, 0.5f, 2) }, PhysicsLayers.Level, kinematic: true);
        var rider = PhysicsFixture.Dynamic(new Vector3(-6, 1.75f, 0), () => new BoxCollider { size = Vector3.One, material = new PhysicsMaterial { friction = 1 } });
        var pusher = PhysicsFixture.Dynamic(new Vector3(4, 1, 0), () => new BoxCollider { size = new Vector3(0.5f, 2, 2) }, PhysicsLayers.Level, kinematic: true);
        var pushed = PhysicsFixture.Dynamic(new Vector3(6, 0.5f, 0), () => new BoxCollider { size = Vector3.One });
        PhysicsFixture.Steps(40);
        for (var i = 1; i <= 100; i++)
        {
            // Eased, so that the rider's grip can keep up with the start.
            var t = i / 100f;
            // The easing t²(3 − 2t) starts and ends at no speed: half way, at t = 0.5, it gives
            // 0.5 and the platform is at -4.5; at t = 1 it stops at -3.
            platform.MovePosition(new Vector3(-6 + 3 * t * t * (3 - 2 * t), 1, 0));
            pusher.MovePosition(new Vector3(4 + i * 0.03f, 1, 0));
            PhysicsFixture.Steps(1);
        }
        Assert.Equal(-3, platform.Position.X, 4);
        Assert.InRange(rider.Position.X, -3.05f, -2.95f);
        // The pusher ends at 7 with its front face at 7.25, so a unit box kept ahead of it has its
        // centre near 7.75.
        Assert.True(pushed.Position.X > 7.4f, $"pushed ahead, at {pushed.Position.X}");
        Assert.Equal(7, pusher.Position.X, 4);
    }

    [Fact]
    public void Writing_a_transform_teleports_its_body_and_drawing_falls_between_the_last_two_steps()
    {
        PhysicsFixture.Fresh();
        var body = PhysicsFixture.Dynamic(new Vector3(0, 10, 0), () => new SphereCollider { radius = 0.5f });
        var child = new SceneObject("face", body.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        PhysicsFixture.Steps(10);
        body.Position = new Vector3(20, 10, 0);
        PhysicsFixture.Steps(1);
        Assert.Equal(20, body.Position.X, 4);
        Assert.True(body.Velocity.Y < -1, "a teleport keeps the velocity");

        var before = body.Position;
        // One and a half steps of time run one step and leave half a step over, so drawing falls
        // midway between the body's positions before and after.
        Runtime.Tick(Time.FixedDeltaTime * 1.5f);
        var after = body.Position;
        var drawn = PhysicsQueries.DrawMatrix(child.Transform).Translation;
        // The child has no body of its own and must follow its parent's drawn position: 20 plus
        // its local offset of 1. Any blending across the earlier teleport from 0 would show up
        // here.
        Assert.Equal(21, drawn.X, 4);
        Assert.InRange(drawn.Y, after.Y + 1e-4f, before.Y - 1e-4f);
        Assert.Equal((before.Y + after.Y) / 2, drawn.Y, 3);
    }
}
