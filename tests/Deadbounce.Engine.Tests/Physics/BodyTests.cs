/*
 * Checks rigid bodies: compound colliders, mass, sleep, forces, sweeps, kinematic turns and
 * recovery from bad values. Each test starts with PhysicsFixture.Fresh, builds its bodies,
 * advances the world with Steps and compares positions or velocities with values worked out by
 * hand. A step lasts 0.02 seconds, so 50 steps make one second. Resting heights are given as
 * narrow ranges because a settled body may sink slightly into the floor.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using PhysicsQueries = Deadbounce.Engine.Physics.Physics;

namespace Deadbounce.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class BodyTests
{
    /// <summary>
    /// The floor's top lies at y = 0, so a resting body's height is simply half its own.
    /// </summary>
    private static BoxCollider Floor() => PhysicsFixture.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));

    [Fact]
    public void Colliders_below_a_body_move_with_it_and_its_mass_lies_where_their_volume_is()
    {
        PhysicsFixture.Fresh();
        Floor();
        var body = Runtime.Build(() =>
        {
            var root = new SceneObject("cart") { Layer = PhysicsLayers.LooseProps };
            root.Transform.Position = new Vector3(0, 3, 0);
            var b = root.Add(new Body());
            // The box is moved by its local position, which sets it one unit to the left of the
            // body's origin.
            PhysicsFixture.Box(Vector3.Zero, Vector3.One, PhysicsLayers.LooseProps, parent: root.Transform).Transform.LocalPosition = new Vector3(-1, 0, 0);
            PhysicsFixture.Box(Vector3.Zero, new Vector3(2, 1, 1), PhysicsLayers.LooseProps, parent: root.Transform).Transform.LocalPosition = new Vector3(1.5f, 0, 0);
            return b;
        });
        PhysicsFixture.Steps(150);
        // The boxes are 1 high and centred on the body's height, so it rests at 0.5.
        Assert.InRange(body.Position.Y, 0.48f, 0.51f);
        Assert.True(Rotations.Angle(body.Rotation, Quaternion.Identity) < 1, "it lands flat");
        // Volumes 1 and 2 lie at x = -1 and x = 1.5, which gives (-1 + 3) / 3 = 2/3.
        Assert.Equal(2f / 3f, body.WorldCenterOfMass.X - body.Position.X, 3);
        Assert.True(PhysicsQueries.Raycast(new Vector3(1.5f, 10, 0), -Vector3.UnitY, out var hit));
        // The ray meets a child's collider, yet the hit names the body above it.
        Assert.Same(body, hit.Body);
        Assert.InRange(hit.Point.Y, 0.98f, 1.01f);

        // A push through the centre of mass moves without turning.
        body.AddForceAtPosition(new Vector3(0, 30, 0), body.WorldCenterOfMass, ForceMode.Impulse);
        Assert.Equal(0, body.AngularVelocity.Length(), 3);
        // An upward push one unit to the right of the centre turns the body anticlockwise, about
        // positive Z.
        body.AddForceAtPosition(new Vector3(0, 30, 0), body.WorldCenterOfMass + Vector3.UnitX, ForceMode.Impulse);
        Assert.True(body.AngularVelocity.Z > 0.1f, "a push off centre turns it");
    }

    [Fact]
    public void A_body_pushed_to_a_non_finite_speed_is_put_back_at_rest_and_the_world_steps_on()
    {
        PhysicsFixture.Fresh();
        Floor();
        var (broken, sound) = Runtime.Build(() =>
        {
            // Places a unit crate already standing on the floor. The two are 6 apart, so that they
            // never touch.
            Body Crate(string name, float x)
            {
                var root = new SceneObject(name) { Layer = PhysicsLayers.LooseProps };
                root.Transform.Position = new Vector3(x, 0.5f, 0);
                PhysicsFixture.Box(Vector3.Zero, Vector3.One, PhysicsLayers.LooseProps, parent: root.Transform);
                return root.Add(new Body());
            }
            return (Crate("broken", -3), Crate("sound", 3));
        });
        PhysicsFixture.Steps(30);
        // Taken once the crate has settled, as the place it should come back to.
        var rest = broken.Position;
        broken.Velocity = new Vector3(float.NaN, 0, 0);
        PhysicsFixture.Steps(30);

        // The bad value must be dealt with inside the step and not surface as an exception.
        Assert.Equal(0, Runtime.ExceptionCount);
        // Put back where it last stood; the contacts it had then may nudge it before it settles.
        Assert.True(Vector3.Distance(rest, broken.Position) < 1, $"the broken crate stands at {broken.Position}");
        // Looks at the speed and rotation too, since a NaN left in either would spread to the
        // position in later steps.
        Assert.True(float.IsFinite(broken.Velocity.X) && float.IsFinite(broken.Rotation.W));
        // The crates stand on the same floor, so the broken one's height serves for both and the
        // check is mainly about x.
        Assert.True(Vector3.Distance(new Vector3(3, broken.Position.Y, 0), sound.Position) < 1, $"the other crate stands at {sound.Position}");
    }

    [Fact]
    public void The_simulated_solids_stand_where_the_queries_see_them()
    {
        PhysicsFixture.Fresh();
        // Offsets, turns and a scale are stacked on purpose: the arm ends at 20 + 30 = 50 degrees,
        // and its box is off centre as well. A transform applied in the wrong order would shift
        // the bounds.
        var body = Runtime.Build(() =>
        {
            var root = new SceneObject("rig");
            root.Transform.SetPositionAndRotation(new Vector3(1, 2, 0), Rotations.Euler(0, 0, 20));
            root.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
            // Without gravity the rig stays where it was built during the step.
            var b = root.Add(new Body { constraints = BodyConstraints.None, useGravity = false });
            var arm = new SceneObject("arm", root.Transform);
            arm.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
            arm.Transform.LocalRotation = Rotations.Euler(0, 0, 30);
            arm.Add(new BoxCollider { size = new Vector3(3, 1, 1), center = new Vector3(0.5f, 0, 0) });
            var leg = new SceneObject("leg", root.Transform);
            leg.Transform.LocalPosition = new Vector3(-1, 0, 0);
            leg.Transform.LocalRotation = Rotations.Euler(10, 0, 0);
            leg.Add(new CapsuleCollider { radius = 0.3f, height = 2, direction = CapsuleAxis.Z });
            return b;
        });
        // The simulated shapes are read only after a step has run.
        PhysicsFixture.Steps(1);
        foreach (var collider in body.Object.GetAllInChildren<Collider>())
        {
            var simulated = collider.SimShape!.WorldBoundingBox;
            var queried = collider.Bounds;
            Assert.Equal(queried.Min.X, simulated.Min.X, 2);
            Assert.Equal(queried.Min.Y, simulated.Min.Y, 2);
            Assert.Equal(queried.Max.X, simulated.Max.X, 2);
            Assert.Equal(queried.Max.Y, simulated.Max.Y, 2);
            Assert.Equal(queried.Max.Z, simulated.Max.Z, 2);
        }
    }

    [Fact]
    public void A_scaled_body_rests_on_its_scaled_collider()
    {
        PhysicsFixture.Fresh();
        Floor();
        var ball = PhysicsFixture.Dynamic(new Vector3(0, 4, 0), () => new SphereCollider { radius = 0.5f });
        // The scale is set after the body was made, so the simulated shape has to follow a later
        // change. A radius of 0.5 becomes 1, and the ball rests at y = 1.
        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        PhysicsFixture.Steps(150);
        Assert.InRange(ball.Position.Y, 0.98f, 1.01f);
    }

    [Fact]
    public void A_sweep_finds_the_first_solid_in_the_way_and_leaves_out_its_own_colliders_and_triggers()
    {
        PhysicsFixture.Fresh();
        var floor = Floor();
        // The trigger hangs between the ball and the floor, where a sweep that counted triggers
        // would hit it first.
        var mist = PhysicsFixture.Box(new Vector3(0, 2, 0), new Vector3(4, 0.5f, 4));
        mist.isTrigger = true;
        var ball = PhysicsFixture.Dynamic(new Vector3(0, 5, 0), () => new SphereCollider { radius = 0.5f });
        Assert.True(ball.SweepTest(-Vector3.UnitY, 10, out var hit));
        Assert.Same(floor, hit.Collider);
        // The ball's lowest point starts at 5 - 0.5 = 4.5 above the floor. The distance is how far
        // the ball travels, not how far its centre is from the floor.
        Assert.Equal(4.5f, hit.Distance, 3);
        // 4.4 stops just short of the floor, so the length limit counts.
        Assert.False(ball.SweepTest(-Vector3.UnitY, 4.4f, out _));
        Assert.False(ball.SweepTest(Vector3.UnitY, 10, out _));
    }

    [Fact]
    public void A_stopped_body_sleeps_until_a_push_wakes_it()
    {
        PhysicsFixture.Fresh();
        var body = PhysicsFixture.Dynamic(new Vector3(0, 5, 0), () => new BoxCollider { size = Vector3.One });
        // Lets the body gather some falling speed, so that stopping it has something to clear.
        PhysicsFixture.Steps(5);
        body.StopAndSleep();
        Assert.True(body.IsSleeping);
        Assert.Equal(Vector3.Zero, body.Velocity);
        // Gravity must not wake the body while it sleeps in mid-air.
        PhysicsFixture.Steps(20);
        Assert.True(body.IsSleeping);
        var height = body.Position.Y;
        body.AddForce(new Vector3(2, 0, 0), ForceMode.VelocityChange);
        Assert.False(body.IsSleeping);
        PhysicsFixture.Steps(10);
        // At 2 units a second, 10 steps carry it about 0.4 sideways, and gravity pulls it down
        // again.
        Assert.True(body.Position.X > 0.3f && body.Position.Y < height);
    }

    [Fact]
    public void The_four_force_kinds_change_velocity_by_mass_and_step_as_named()
    {
        PhysicsFixture.Fresh();
        var body = PhysicsFixture.Dynamic(Vector3.Zero, () => new SphereCollider { radius = 0.5f });
        body.mass = 4;
        body.useGravity = false;
        // For a push of 1 on a mass of 4: Force gives 0.02 / 4 = 0.005, Acceleration 0.02, Impulse
        // 1 / 4 = 0.25 and VelocityChange 1. Only Force and Impulse depend on the mass, and only
        // Force and Acceleration on the step.
        var cases = new (ForceMode Mode, float Expected)[] { (ForceMode.Force, 0.02f / 4), (ForceMode.Acceleration, 0.02f), (ForceMode.Impulse, 0.25f), (ForceMode.VelocityChange, 1) };
        foreach (var (mode, expected) in cases)
        {
            body.Velocity = Vector3.Zero;
            body.AddForce(Vector3.UnitX, mode);
            // No step runs in between, so each push must show in the velocity at once.
            Assert.Equal(expected, body.Velocity.X, 5);
        }
    }

    [Fact]
    public void A_body_that_detects_no_collisions_falls_through_everything_until_switched_back()
    {
        PhysicsFixture.Fresh();
        Floor();
        var body = PhysicsFixture.Dynamic(new Vector3(0, 2, 0), () => new BoxCollider { size = Vector3.One });
        body.detectCollisions = false;
        PhysicsFixture.Steps(40);
        // A centre below 0 is deeper than the floor would let a unit box go.
        Assert.True(body.Position.Y < 0);
        // Switched back on before the box is lifted above the floor, so that this time it lands at
        // 0.5.
        body.detectCollisions = true;
        body.Position = new Vector3(0, 2, 0);
        PhysicsFixture.Steps(80);
        Assert.InRange(body.Position.Y, 0.48f, 0.51f);
    }

    [Fact]
    public void A_kinematic_turn_inside_the_step_ends_exactly_on_its_target()
    {
        PhysicsFixture.Fresh();
        var arm = PhysicsFixture.Dynamic(Vector3.Zero, () => new BoxCollider { size = new Vector3(4, 0.5f, 1) }, PhysicsLayers.Level, kinematic: true);
        for (var i = 1; i <= 50; i++)
        {
            // Each step turns 1.8 degrees, which over 0.02 seconds is about 1.57 radians a second,
            // hence the bound of 1 halfway through.
            arm.MoveRotation(Rotations.Euler(0, 0, 90f * i / 50));
            PhysicsFixture.Steps(1);
            if (i == 25)
                Assert.True(arm.AngularVelocity.Z > 1, "it turns by velocity, so that it sweeps what it meets");
        }
        Assert.True(Rotations.Angle(arm.Rotation, Rotations.Euler(0, 0, 90)) < 0.01f);
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        // Upright, the arm of length 4 reaches 2 above its centre, which shows that the queries
        // see the turned collider.
        Assert.Equal(2, hit.Point.Y, 3);
    }

    [Fact]
    public void Gravity_can_be_changed_and_comes_back_with_a_reset()
    {
        PhysicsFixture.Fresh();
        PhysicsQueries.Gravity = new Vector3(0, -1, 0);
        var body = PhysicsFixture.Dynamic(Vector3.Zero, () => new SphereCollider { radius = 0.5f });
        // Drag would slow the fall and spoil the simple sum of gravity times time.
        body.drag = 0;
        PhysicsFixture.Steps(50);
        // The library brings a new body's gravity in from its second step.
        Assert.InRange(body.Velocity.Y, -1.001f, -0.97f);
        // Gravity is static, so without the reset the changed value would leak into later tests.
        PhysicsFixture.Fresh();
        Assert.Equal(PhysicsQueries.DefaultGravity, PhysicsQueries.Gravity);
    }
}
