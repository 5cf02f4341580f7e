/*
 * Runs loose crates on the real physics engine to check how a rewind restores their motion and how
 * a collision affects their damping counter. Physics is installed after the reset and before any
 * object is built, and time advances only through explicit fixed steps.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Level.Objects;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class BodyPropTests
{
    [Fact]
    public void A_prop_on_a_real_body_comes_back_from_rewind_moving_as_it_was()
    {
        Runtime.ResetAll();
        Physics.Install();
        var prop = Runtime.Build(() =>
        {
            var o = new SceneObject("Crate") { Layer = PhysicsLayers.LooseProps };
            o.Add(new Body { useGravity = false });
            o.Add(new BoxCollider { size = Vector3.One });
            return o.Add<LevelPhysicsObject>();
        });
        var body = prop.Get<Body>()!;
        Runtime.Tick(Time.FixedDeltaTime);
        body.Velocity = new Vector3(2, 0, 0);
        Runtime.Tick(Time.FixedDeltaTime);
        prop.StartTurn();
        var snapshot = prop.Transform.Position;
        Assert.True(prop.moving);
        for (var i = 0; i < 10; i++)
            Runtime.Tick(Time.FixedDeltaTime);
        // Stopping the body first means the speed of 2 checked at the end can only come from the
        // snapshot.
        body.Velocity = Vector3.Zero;
        Runtime.Tick(Time.FixedDeltaTime);
        prop.Rewind();
        for (var i = 0; i < 78; i++)
            Runtime.Tick(Time.FixedDeltaTime);
        Assert.False(body.isKinematic);
        // At speed 2, 0.15 units is under a tenth of a second of travel, so the crate must be held
        // at its snapshot for nearly all of the 78 steps before it is let go.
        Assert.InRange(prop.Transform.Position.X - snapshot.X, -0.01f, 0.15f);
        Assert.Equal(2, body.Velocity.X, 1);
    }

    [Fact]
    public void A_collision_restarts_the_spin_damping()
    {
        Runtime.ResetAll();
        Physics.Install();
        var wall = new SceneObject("wall") { Layer = PhysicsLayers.Level };
        // The wall's near face is at x = 1 and the crate's at 0.5, a gap that speed 2 closes in
        // 0.25 seconds.
        wall.Transform.Position = new Vector3(1.5f, 0, 0);
        wall.Add(new BoxCollider { size = Vector3.One });
        var prop = Runtime.Build(() =>
        {
            var o = new SceneObject("Crate") { Layer = PhysicsLayers.LooseProps };
            o.Add(new Body { useGravity = false });
            o.Add(new BoxCollider { size = Vector3.One });
            return o.Add<LevelPhysicsObject>();
        });
        Runtime.Tick(Time.FixedDeltaTime);
        prop.Get<Body>()!.Velocity = new Vector3(2, 0, 0);
        for (var i = 0; i < 30; i++)
            Runtime.Tick(Time.FixedDeltaTime);
        // The crate meets the wall a quarter second in; without the push its counter would read 0.6.
        Assert.InRange(prop.moveCounter, 0.2f, 0.45f);
    }
}
