/*
 * Pins down the rules of raycasting for boxes, spheres and capsules: which side of a surface
 * counts, what happens at the very edge of the reach, and that a ray starting inside a solid does
 * not hit it. Make builds one turned and unevenly scaled collider per kind, and the theories run
 * over the names in Shapes. The last test fires thousands of rays into a crowd and demands that
 * the world query agree exactly with asking each collider in turn. Random numbers come from fixed
 * seeds, so a failing ray fails again on the next run.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using PhysicsQueries = Deadbounce.Engine.Physics.Physics;

namespace Deadbounce.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class RayRuleTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "capsule" };

    /// <summary>One collider of each kind, turned and scaled, centred at (2, 1, 0).</summary>
    private static Collider Make(string kind)
    {
        var o = new SceneObject(kind);
        o.Transform.SetPositionAndRotation(new Vector3(2, 1, 0), Rotations.Euler(10, 20, 35));
        // The uneven scale gives each kind other world sizes. The box has half extents 1.5, 0.4
        // and 0.6, the sphere takes the largest scale for a radius of 1.05, and the capsule, lying
        // along X, has a radius of 0.4 × 1.2 = 0.48.
        o.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1.2f);
        return kind switch
        {
            "box" => o.Add(new BoxCollider { size = new Vector3(2, 1, 1) }),
            "sphere" => o.Add(new SphereCollider { radius = 0.7f }),
            _ => o.Add(new CapsuleCollider { radius = 0.4f, height = 2.5f, direction = CapsuleAxis.X }),
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_that_starts_inside_never_hits_the_collider_but_finds_the_one_beyond(string kind)
    {
        PhysicsFixture.Fresh();
        var collider = Make(kind);
        var beyond = PhysicsFixture.Box(new Vector3(12, 1, 0), Vector3.One);
        // The last direction is not of unit length; the rule must not depend on it.
        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitY, new Vector3(1, 1, 1) })
        {
            var ray = new Ray(new Vector3(2, 1, 0), direction);
            Assert.False(collider.Raycast(ray, 100, out _));
        }
        // The world query skips the solid around the start and goes on to the next one, instead of
        // reporting a miss.
        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(2, 1, 0), Vector3.UnitX), out var hit, 100));
        Assert.Same(beyond, hit.Collider);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_that_starts_on_the_surface_hits_it_only_when_heading_in(string kind)
    {
        PhysicsFixture.Fresh();
        var collider = Make(kind);
        // The line is slightly off the centre in Y and Z, so the hit does not rely on symmetry.
        var incoming = new Ray(new Vector3(-10, 1.1f, 0.05f), Vector3.UnitX);
        Assert.True(collider.Raycast(incoming, 100, out var hit));
        var reflected = Vector3.Reflect(incoming.Direction, hit.Normal);
        // A direction along the surface: the cross product is at right angles to the normal. Below
        // it is tilted outwards by 0.01 to test a ray that only just leaves.
        var tangent = Vector3.Normalize(Vector3.Cross(hit.Normal, Vector3.UnitZ + new Vector3(0.1f, 0.2f, 0)));
        // Rounding can put a hit point slightly to either side of the surface. The rule has to
        // hold on it, 0.00005 inside and 0.00005 outside.
        foreach (var nudge in new[] { 0, -5e-5f, 5e-5f })
        {
            var start = hit.Point + hit.Normal * nudge;
            Assert.False(collider.Raycast(new Ray(start, reflected), 100, out _));
            Assert.False(collider.Raycast(new Ray(start, hit.Normal), 100, out _));
            Assert.False(collider.Raycast(new Ray(start, Vector3.Normalize(tangent + hit.Normal * 0.01f)), 100, out _));
            Assert.True(collider.Raycast(new Ray(start, incoming.Direction), 100, out var again));
            // A start just inside that heads further in still counts as a hit at distance 0, so
            // the nudge is clamped from below.
            Assert.Equal(MathF.Max(0, nudge), again.Distance, 3);
        }
        Assert.False(PhysicsQueries.Raycast(hit.Point, reflected, out _, 100));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_march_of_short_rays_never_slips_inside_between_two_of_them(string kind)
    {
        PhysicsFixture.Fresh();
        var collider = Make(kind);
        var rng = new Random(11);
        for (var march = 0; march < 200; march++)
        {
            // The target is at most 0.15 from the centre on each axis, about 0.26 in all. The
            // thinnest half extent is the box's 0.4, so the line always leads into the solid.
            var target = new Vector3(2, 1, 0) + new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * 0.3f;
            var at = new Vector3(2, 1, 0) + Vectors.Normalized(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, 0)) * 6;
            var direction = Vector3.Normalize(target - at);
            var hit = false;
            for (var step = 0; step < 400 && !hit; step++)
            {
                // Steps of 0.01 to 0.06 average 0.035, so 400 of them cover about 14 units, well
                // over the 6 to the centre.
                var length = 0.01f + rng.NextSingle() * 0.05f;
                hit = collider.Raycast(new Ray(at, direction), length, out _);
                // The next ray starts where this one ended, with the rounding of the sum. If one
                // ray stopped just short of the surface and the next began just past it, both
                // would miss and the march would go on inside.
                at += direction * length;
            }
            Assert.True(hit, $"march {march} passed into the solid");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_hit_point_lies_on_the_surface_with_an_outward_unit_normal(string kind)
    {
        PhysicsFixture.Fresh();
        var collider = Make(kind);
        var rng = new Random(7);
        for (var i = 0; i < 50; i++)
        {
            var from = new Vector3(2, 1, 0) + Vectors.Normalized(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f)) * 8;
            var target = new Vector3(2, 1, 0) + new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * 0.4f;
            // The target is at most 0.35 from the centre, inside even the thinnest shape, so each
            // ray must hit. The direction is passed at its full length of about 8, yet the normal
            // must still have length 1.
            Assert.True(collider.Raycast(new Ray(from, target - from), 100, out var hit));
            Assert.Equal(1, hit.Normal.Length(), 4);
            Assert.True(Vector3.Dot(hit.Normal, target - from) < 0, "the normal faces the caster");
            // Just outside the surface is outside; just inside is inside (so a ray from there hits nothing).
            Assert.True(collider.Raycast(new Ray(hit.Point + hit.Normal * 1e-3f, -hit.Normal), 1, out var again));
            Assert.Equal(1e-3f, again.Distance, 3);
            Assert.False(collider.Raycast(new Ray(hit.Point - hit.Normal * 1e-3f, from - target), 100, out _));
        }
    }

    [Fact]
    public void Distance_limits_and_zero_directions_hit_nothing()
    {
        PhysicsFixture.Fresh();
        PhysicsFixture.Box(new Vector3(5, 0, 0), Vector3.One);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out _, 4.4f));
        // The face is at 5 - 0.5 = 4.5, so a reach of exactly 4.5 still hits: the limit is
        // inclusive.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 4.5f));
        Assert.Equal(4.5f, hit.Distance, 5);
        // A zero direction is answered with a plain miss and not with an error.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, -Vector3.UnitX, out _));
    }

    [Fact]
    public void The_world_query_finds_what_each_collider_alone_finds_even_at_the_edge_of_its_reach()
    {
        PhysicsFixture.Fresh();
        // A crowd of turned and scaled solids, two of them in the same place, far from the origin so that rounding counts.
        var colliders = new List<Collider>();
        var rng = new Random(5);
        var far = new Vector3(400, -250, 0);
        for (var i = 0; i < 24; i++)
        {
            var c = Make(new[] { "box", "sphere", "capsule" }[i % 3]);
            c.Transform.SetPositionAndRotation(far + new Vector3(rng.NextSingle() * 20, rng.NextSingle() * 8, 0), Rotations.Euler(rng.NextSingle() * 90, 0, rng.NextSingle() * 90));
            colliders.Add(c);
        }
        // The first collider is also a box with the same scale, so in the same pose the two tie on
        // every ray. The twin is registered last and must therefore lose.
        colliders.Add(Make("box"));
        colliders[^1].Transform.SetPositionAndRotation(colliders[0].Transform.Position, colliders[0].Transform.Rotation);

        var checkedHits = 0;
        for (var n = 0; n < 3000; n++)
        {
            // Starts are spread a little beyond the crowd on all sides, so some rays begin inside
            // a solid and others outside all of them.
            var from = far + new Vector3(rng.NextSingle() * 30 - 5, rng.NextSingle() * 14 - 3, 0);
            var direction = Vectors.Normalized(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, n % 7 == 0 ? 0.3f : 0));
            var ray = new Ray(from, direction);
            var reach = rng.NextSingle() * 12;
            // The nearest by each collider's own test, the first registered winning a tie.
            RaycastHit expected = default;
            foreach (var c in colliders)
            {
                // The list is in order of registration and the comparison is strict, so on equal
                // distances the earlier collider stays.
                if (c.Raycast(ray, reach, out var own) && (expected.Collider is null || own.Distance < expected.Distance))
                    expected = own;
            }
            // Half the time the ray ends exactly where it meets the nearest, or a hair short of it.
            if (expected.Collider is not null && n % 2 == 0 && expected.Distance > 0)
            {
                // BitDecrement gives the next smaller float, so the reach falls short by the least
                // amount possible. For example n = 4 ends on the surface and n = 6 just before it,
                // while odd n keep their random reach.
                reach = n % 4 == 0 ? expected.Distance : MathF.BitDecrement(expected.Distance);
                // Whether the shortened ray still hits is left to the collider's own test. If it
                // misses, no hit is expected, since no other collider was nearer.
                if (reach < expected.Distance && !expected.Collider.Raycast(ray, reach, out _))
                    expected = default;
            }
            var found = PhysicsQueries.Raycast(ray, out var hit, reach);
            // The null test binds tighter than ==, so this compares two booleans: whether the
            // world found something and whether any collider alone did.
            Assert.True(found == expected.Collider is not null, $"ray {n}: found {found}, alone {expected.Collider is not null}");
            if (!found)
                continue;
            Assert.Same(expected.Collider, hit.Collider);
            // Distance and normal are compared without tolerance, so the world query must arrive
            // at the very same floats as the collider's own test.
            Assert.Equal(expected.Distance, hit.Distance);
            Assert.Equal(expected.Normal, hit.Normal);
            checkedHits++;
        }
        // Rays that miss on both sides agree trivially. At least 501 of the 3000 must hit, or the
        // comparison would say little.
        Assert.True(checkedHits > 500, $"only {checkedHits} rays hit anything");
    }
}
