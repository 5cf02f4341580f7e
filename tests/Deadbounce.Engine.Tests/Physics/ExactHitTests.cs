/*
 * Checks ray hits and closest points on box, sphere and capsule colliders against answers worked
 * out by hand, for shapes that are turned, scaled, mirrored or parented. Each test calls
 * PhysicsFixture.Fresh before it makes its objects. The tests that cast at a single shape hand the
 * expected point and normal to AssertHit, while the last one compares the world query with a
 * collider's own answer. No physics step is run, so the answers come straight from the transforms
 * and sizes just set.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using PhysicsQueries = Deadbounce.Engine.Physics.Physics;

namespace Deadbounce.Engine.Tests.Physics;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters because Fresh resets
/// static Runtime state which the other physics tests use as well.
/// </summary>
[Collection("Runtime")]
public sealed class ExactHitTests
{
    private const int Places = 4;

    /// <summary>
    /// The expected distance is measured from the ray's start to the expected point, so a hit whose
    /// point and distance disagree fails. Callers pass unit directions and start well within the
    /// limit of 100.
    /// </summary>
    private static void AssertHit(Collider collider, Vector3 from, Vector3 direction, Vector3 point, Vector3 normal)
    {
        Assert.True(collider.Raycast(new Ray(from, direction), 100, out var hit), "the ray hits");
        Assert.Equal(point.X, hit.Point.X, Places);
        Assert.Equal(point.Y, hit.Point.Y, Places);
        Assert.Equal(point.Z, hit.Point.Z, Places);
        Assert.Equal(normal.X, hit.Normal.X, Places);
        Assert.Equal(normal.Y, hit.Normal.Y, Places);
        Assert.Equal(normal.Z, hit.Normal.Z, Places);
        Assert.Equal(Vector3.Distance(from, point), hit.Distance, Places);
    }

    [Fact]
    public void A_turned_box_is_hit_on_its_slanted_face()
    {
        PhysicsFixture.Fresh();
        var box = PhysicsFixture.Box(Vector3.Zero, new Vector3(2, 2, 2), rotation: Rotations.Euler(0, 0, 45));
        var s = MathF.Sqrt(2);
        // Seen along Z the box is a diamond with corners √2 from its centre. Its upper left face
        // follows y - x = √2, so a ray at y = 0.5 enters at x = 0.5 - √2, about -0.914.
        AssertHit(box, new Vector3(-10, 0.5f, 0), Vector3.UnitX, new Vector3(-(s - 0.5f), 0.5f, 0), new Vector3(-1, 1, 0) / s);
        AssertHit(box, new Vector3(0.3f, -10, 0), Vector3.UnitY, new Vector3(0.3f, -(s - 0.3f), 0), new Vector3(1, -1, 0) / s);
    }

    [Fact]
    public void A_box_follows_the_scale_of_its_parents_and_its_centre()
    {
        PhysicsFixture.Fresh();
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = PhysicsFixture.Box(new Vector3(2, 0, 0), Vector3.One, parent: parent.Transform);
        // The parent's scale of 2 turns local x = 1 into world x = 2, the unit size into 2 and the
        // centre's 0.25 into 0.5. The box spans x from 1 to 3 and y from -0.5 to 1.5.
        box.Transform.LocalPosition = new Vector3(1, 0, 0);
        box.center = new Vector3(0, 0.25f, 0);
        AssertHit(box, new Vector3(10, 0.3f, 0), -Vector3.UnitX, new Vector3(3, 0.3f, 0), Vector3.UnitX);
        AssertHit(box, new Vector3(2, 10, 0), -Vector3.UnitY, new Vector3(2, 1.5f, 0), Vector3.UnitY);
        // A negative scale mirrors the box, which must change neither its extent nor the outward
        // side of the normal.
        box.Transform.LocalScale = new Vector3(-1, 1, 1);
        AssertHit(box, new Vector3(10, 0.3f, 0), -Vector3.UnitX, new Vector3(3, 0.3f, 0), Vector3.UnitX);
    }

    [Fact]
    public void A_sphere_grows_with_its_largest_scale()
    {
        PhysicsFixture.Fresh();
        var sphere = PhysicsFixture.Sphere(Vector3.Zero, 0.5f);
        sphere.Transform.LocalScale = new Vector3(1, 3, 2);
        // The largest scale, 3, makes the radius 1.5. At y = 0.9 the surface lies at z = -√(2.25 -
        // 0.81) = -1.2, and the point divided by the radius is the normal.
        AssertHit(sphere, new Vector3(0, 0.9f, -10), Vector3.UnitZ, new Vector3(0, 0.9f, -1.2f), new Vector3(0, 0.6f, -0.8f));
    }

    [Fact]
    public void A_capsule_is_hit_on_its_side_its_rounded_ends_and_along_its_axis()
    {
        PhysicsFixture.Fresh();
        var o = new SceneObject("capsule");
        o.Transform.Rotation = Rotations.Euler(0, 0, 90);
        var capsule = o.Add(new CapsuleCollider { radius = 0.5f, height = 3, direction = CapsuleAxis.X });
        AssertHit(capsule, new Vector3(-10, 0.2f, 0), Vector3.UnitX, new Vector3(-0.5f, 0.2f, 0), -Vector3.UnitX);
        // The height includes the rounded ends, so their centres lie at y = ±1. The ray passes 0.3
        // above the upper one and meets it at x = -√(0.25 - 0.09) = -0.4.
        AssertHit(capsule, new Vector3(-10, 1.3f, 0), Vector3.UnitX, new Vector3(-0.4f, 1.3f, 0), new Vector3(-0.8f, 0.6f, 0));
        AssertHit(capsule, new Vector3(0, 10, 0), -Vector3.UnitY, new Vector3(0, 1.5f, 0), Vector3.UnitY);
        AssertHit(capsule, new Vector3(0, -10, 0), Vector3.UnitY, new Vector3(0, -1.5f, 0), -Vector3.UnitY);
    }

    [Fact]
    public void A_capsule_radius_follows_the_larger_scale_across_its_axis()
    {
        PhysicsFixture.Fresh();
        var o = new SceneObject("capsule");
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        var capsule = o.Add(new CapsuleCollider { radius = 0.5f, height = 3 });
        // The scale of 2 across the axis doubles the radius to 1, while the height stays 3. That
        // leaves 3 / 2 - 1 = 0.5 for half of the straight part.
        Assert.Equal(1, capsule.WorldShape.Radius, 5);
        Assert.Equal(0.5f, capsule.WorldShape.HalfLength, 5);
        AssertHit(capsule, new Vector3(10, 0, 0), -Vector3.UnitX, new Vector3(1, 0, 0), Vector3.UnitX);
        AssertHit(capsule, new Vector3(0, 10, 0), -Vector3.UnitY, new Vector3(0, 1.5f, 0), Vector3.UnitY);
    }

    [Fact]
    public void Closest_points_lie_on_the_solid_and_on_its_world_bounds()
    {
        PhysicsFixture.Fresh();
        var box = PhysicsFixture.Box(Vector3.Zero, new Vector3(2, 2, 2), rotation: Rotations.Euler(0, 0, 45));
        var s = MathF.Sqrt(2);
        var onSolid = box.ClosestPoint(new Vector3(5, 5, 0));
        // The slanted face is 1 from the centre, which puts its nearest point at (√2 / 2, √2 / 2).
        // The upright bounds reach out to √2 on both axes, so their nearest point is a corner
        // outside the solid.
        Assert.Equal(s / 2, onSolid.X, Places);
        Assert.Equal(s / 2, onSolid.Y, Places);
        var onBounds = box.ClosestPointOnBounds(new Vector3(5, 5, 0));
        Assert.Equal(s, onBounds.X, Places);
        Assert.Equal(s, onBounds.Y, Places);
        // A point inside the solid is its own closest point.
        Assert.Equal(new Vector3(0.1f, 0.2f, 0), box.ClosestPoint(new Vector3(0.1f, 0.2f, 0)));

        var o = new SceneObject("capsule");
        var capsule = o.Add(new CapsuleCollider { radius = 0.5f, height = 3 });
        var cap = capsule.ClosestPoint(new Vector3(0, 5, 0));
        Assert.Equal(1.5f, cap.Y, Places);
    }

    [Fact]
    public void The_nearest_of_several_colliders_wins_and_all_of_them_come_nearest_first()
    {
        PhysicsFixture.Fresh();
        // The farther box is made first, so creation order alone would give the wrong winner.
        var far = PhysicsFixture.Box(new Vector3(9, 0, 0), Vector3.One);
        var near = PhysicsFixture.Sphere(new Vector3(4, 0, 0), 0.5f);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(3.5f, hit.Distance, 5);
        var all = PhysicsQueries.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(new Collider[] { near, far }, all.Select(h => h.Collider!));
        Assert.True(far.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), 100, out var alone));
        Assert.Equal(8.5f, alone.Distance, 5);
    }
}
