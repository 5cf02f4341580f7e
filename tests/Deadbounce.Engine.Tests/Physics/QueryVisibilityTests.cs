using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using PhysicsQueries = Deadbounce.Engine.Physics.Physics;

namespace Deadbounce.Engine.Tests.Physics;

/// <summary>Queries see the scene as it is this instant, with no physics step in between.</summary>
[Collection("Runtime")]
public sealed class QueryVisibilityTests
{
    /// <summary>
    /// Nearly all tests look along this one line, from x = -10 towards +X at y = 0 and z = 0. A
    /// collider is made to appear or vanish by moving it on or off the line.
    /// </summary>
    private static readonly Ray Along = new(new Vector3(-10, 0, 0), Vector3.UnitX);

    /// <summary>
    /// Gives the nearest collider within 100 units, or null for a miss, so a test can name the
    /// collider it expects in one line.
    /// </summary>
    private static Collider? HitAlong(int mask = PhysicsLayers.AllLayers, bool triggers = true) =>
        PhysicsQueries.Raycast(Along, out var hit, 100, mask, triggers) ? hit.Collider : null;

    [Fact]
    public void A_collider_counts_from_creation_and_follows_every_move_enable_and_layer_change()
    {
        PhysicsFixture.Fresh();
        var box = PhysicsFixture.Box(Vector3.Zero, Vector3.One);
        Assert.Same(box, HitAlong());

        // At y = 5 the unit box reaches down only to 4.5 and clears the ray.
        box.Transform.Position = new Vector3(0, 5, 0);
        Assert.Null(HitAlong());
        box.Transform.Position = new Vector3(3, 0, 0);
        Assert.True(PhysicsQueries.Raycast(Along, out var moved, 100));
        // The near face is at 3 - 0.5 = 2.5, which is 12.5 from the ray's start.
        Assert.Equal(12.5f, moved.Distance, 5);

        box.Enabled = false;
        Assert.Null(HitAlong());
        box.Enabled = true;
        Assert.Same(box, HitAlong());
        box.Object.SetActive(false);
        Assert.Null(HitAlong());
        box.Object.SetActive(true);
        Assert.Same(box, HitAlong());

        box.Object.Layer = PhysicsLayers.Zombies;
        Assert.Null(HitAlong(PhysicsLayers.ShotBounceMask));
        Assert.Same(box, HitAlong(PhysicsLayers.ZombieMask));

        // At size 8 the near face moves to 3 - 4 = -1, so the distance drops to 9. A resize has to
        // show at once, just like a move.
        box.size = new Vector3(1, 1, 1) * 8;
        Assert.True(PhysicsQueries.Raycast(Along, out var grown, 100));
        Assert.Equal(9, grown.Distance, 5);
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    [Fact]
    public void A_query_on_some_layers_follows_colliders_that_come_go_or_switch_layer_between_its_calls()
    {
        PhysicsFixture.Fresh();
        var level = PhysicsFixture.Box(Vector3.Zero, Vector3.One);
        // This mask is queried before anything matches it, so an empty answer kept from this call
        // would show up as a wrong one further down.
        Assert.Null(HitAlong(PhysicsLayers.ZombieMask));
        Assert.Same(level, HitAlong(PhysicsLayers.ShotBounceMask));

        level.Object.Layer = PhysicsLayers.Zombies;
        Assert.Same(level, HitAlong(PhysicsLayers.ZombieMask));
        Assert.Null(HitAlong(PhysicsLayers.ShotBounceMask));

        // Two colliders at the same distance: the first to arrive wins, as in a query on every layer.
        var twin = PhysicsFixture.Box(Vector3.Zero, Vector3.One, PhysicsLayers.Zombies);
        Assert.Same(level, HitAlong(PhysicsLayers.ZombieMask));
        // The older collider leaves the layer and comes back after the twin. It wins the tie
        // again, so the order goes by arrival in the world and not by when a collider joined the
        // layer.
        level.Object.Layer = PhysicsLayers.Level;
        Assert.Same(twin, HitAlong(PhysicsLayers.ZombieMask));
        level.Object.Layer = PhysicsLayers.Zombies;
        Assert.Same(level, HitAlong(PhysicsLayers.ZombieMask));

        level.Enabled = false;
        Assert.Same(twin, HitAlong(PhysicsLayers.ZombieMask));
        twin.Object.Destroy();
        // Unlike disabling, which is checked at once, a destroyed object is only expected to be
        // gone after the next tick.
        PhysicsFixture.Steps(1);
        Assert.Null(HitAlong(PhysicsLayers.ZombieMask));
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    [Fact]
    public void Moving_a_parent_or_a_body_moves_its_colliders_at_once()
    {
        PhysicsFixture.Fresh();
        var parent = new SceneObject("parent");
        var box = PhysicsFixture.Box(new Vector3(0, 5, 0), Vector3.One, parent: parent.Transform);
        Assert.Null(HitAlong());
        // The box was placed at world height 5 while its parent stood at the origin, so moving the
        // parent down by 5 brings it onto the ray.
        parent.Transform.Position = new Vector3(0, -5, 0);
        Assert.Same(box, HitAlong());

        var body = PhysicsFixture.Dynamic(new Vector3(0, 8, 0), () => new SphereCollider { radius = 0.5f });
        // The body is moved through its own Position and not its transform. Its sphere now lies in
        // front of the box at the origin, so it is hit first.
        body.Position = new Vector3(-4, 0, 0);
        Assert.Same(body.Get<SphereCollider>(), HitAlong());
    }

    [Fact]
    public void Triggers_count_unless_left_out_and_bodies_that_detect_no_collisions_are_invisible()
    {
        PhysicsFixture.Fresh();
        var trigger = PhysicsFixture.Box(Vector3.Zero, Vector3.One);
        trigger.isTrigger = true;
        var solid = PhysicsFixture.Box(new Vector3(4, 0, 0), Vector3.One);
        Assert.Same(trigger, HitAlong());
        // Without triggers the ray passes through the nearer box and reaches the solid one behind
        // it.
        Assert.Same(solid, HitAlong(triggers: false));

        var body = PhysicsFixture.Dynamic(new Vector3(-5, 0, 0), () => new SphereCollider { radius = 0.5f });
        Assert.Same(body.Get<SphereCollider>(), HitAlong());
        // The sphere stays where it is, nearest to the ray's start, yet rays go through it and an
        // overlap at its very centre comes back empty.
        body.detectCollisions = false;
        Assert.Same(trigger, HitAlong());
        Assert.Empty(PhysicsQueries.OverlapSphere(new Vector3(-5, 0, 0), 0.1f));
    }

    [Fact]
    public void Template_parts_and_destroyed_objects_are_not_in_the_world()
    {
        PhysicsFixture.Fresh();
        var template = Template.Build("wall", root => root.Add(new BoxCollider { size = Vector3.One }));
        Assert.Null(HitAlong());
        // Even when asked directly, a template's collider reports no hit, although its box lies
        // across the ray.
        Assert.False(template.Get<BoxCollider>()!.Raycast(Along, 100, out _));

        var clone = template.Clone();
        // A clone counts as soon as it is made, without a step.
        Assert.Same(clone.Get<BoxCollider>(), HitAlong());
        clone.Destroy();
        PhysicsFixture.Steps(1);
        Assert.Null(HitAlong());
    }

    [Fact]
    public void Overlaps_and_casts_find_what_they_touch()
    {
        PhysicsFixture.Fresh();
        var floor = PhysicsFixture.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 2));
        var wall = PhysicsFixture.Box(new Vector3(5, 1.5f, 0), new Vector3(1, 5, 1), PhysicsLayers.LaddersAndChutes);
        var ball = PhysicsFixture.Sphere(new Vector3(-3, 1, 0), 0.5f, PhysicsLayers.LooseProps);

        // The sphere reaches from y = -0.2 to 0.6, so it dips into the floor, whose top is at 0,
        // and into the ball, whose lowest point is at 0.5. The results come in the order the
        // colliders were made.
        Assert.Equal(new Collider[] { floor, ball }, PhysicsQueries.OverlapSphere(new Vector3(-3, 0.2f, 0), 0.4f));
        Assert.Equal(new Collider[] { ball }, PhysicsQueries.OverlapSphere(new Vector3(-3, 0.2f, 0), 0.4f, PhysicsLayers.BlastMask));
        // The ball's top is at 1.5. A sphere of radius 0.5 centred at 2.1 ends at 1.6 and misses,
        // while one at 1.9 ends at 1.4 and touches.
        Assert.False(PhysicsQueries.CheckSphere(new Vector3(-3, 2.1f, 0), 0.5f));
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(-3, 1.9f, 0), 0.5f));
        // The box is given by its half extents: from x = 4 it reaches 4.6 and enters the wall,
        // which begins at 4.5. Read as a full size it would stop at 4.3.
        Assert.Equal(new Collider[] { wall }, PhysicsQueries.OverlapBox(new Vector3(4, 3, 0), new Vector3(0.6f, 0.1f, 0.1f), Quaternion.Identity));

        Assert.True(PhysicsQueries.SphereCast(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, out var down, 10));
        Assert.Same(floor, down.Collider);
        // The distance is how far the sphere's centre travels: from 5 down to 0.5, where its
        // lowest point meets the floor at y = 0.
        Assert.Equal(4.5f, down.Distance, 3);
        Assert.Equal(0, down.Point.Y, 3);
        Assert.Equal(1, down.Normal.Y, 3);

        Assert.True(PhysicsQueries.CapsuleCast(new Vector3(0, 0.5f, 0), new Vector3(0, 2.5f, 0), 0.45f, Vector3.UnitX, out var side, 10, 1 << PhysicsLayers.LaddersAndChutes));
        Assert.Same(wall, side.Collider);
        // The wall's face is at x = 4.5 and the capsule's side leads its axis by 0.45, which
        // leaves 4.05 to travel.
        Assert.Equal(4.05f, side.Distance, 3);
        Assert.Equal(-1, side.Normal.X, 3);

        // A cast that starts in a collider leaves it alone, like a ray.
        Assert.False(PhysicsQueries.SphereCast(new Vector3(-3, 1, 0), 0.2f, Vector3.UnitX, out _, 2, 1 << PhysicsLayers.LooseProps));
    }
}
