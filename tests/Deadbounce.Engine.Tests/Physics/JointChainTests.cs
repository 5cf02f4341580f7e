/*
 * Runs jointed bodies through the physics world and checks that the joints hold, break when
 * overloaded, survive motion that is not finite and accept a pose set by hand. Chain builds the
 * usual subject, a row of ten linked capsules, and WorstGap measures how far its joints have
 * opened after PhysicsFixture.Steps has moved the world. Other tests compare two runs of one scene
 * number by number and print how long steps and rays take. Fresh must come before a scene is
 * built, since the world and the exception count are shared static state.
 */
using System.Diagnostics;
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Xunit.Abstractions;

namespace Deadbounce.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class JointChainTests(ITestOutputHelper output)
{
    private const int Links = 10;

    /// <summary>
    /// Ten capsules in a row, each the child of the one before and jointed to its right end: a limb-like hierarchy of
    /// dynamic bodies, as in a ragdoll. A held chain's first link is jointed to the world.
    /// </summary>
    private static List<Body> Chain(Vector3 start, bool held = false) => Runtime.Build(() =>
    {
        var bodies = new List<Body>();
        Transform? parent = null;
        // Links are made from the root outwards, because each needs the transform of the one
        // before as parent and its body to joint to. Their origins stand 1 apart and a capsule is
        // 1 long, so the ends meet exactly.
        for (var i = 0; i < Links; i++)
        {
            var link = new SceneObject("link" + i, parent) { Layer = PhysicsLayers.Debris };
            if (parent is null)
                link.Transform.Position = start;
            else
                link.Transform.LocalPosition = new Vector3(1, 0, 0);
            var body = link.Add(new Body { drag = 0.2f, angularDrag = 1 });
            link.Add(new CapsuleCollider { radius = 0.2f, height = 1, direction = CapsuleAxis.X });
            // The anchor at -0.5 is the link's left end. For the first link the list is still
            // empty and LastOrDefault gives null, which joints a held chain to the world; a free
            // chain's first link gets no joint.
            if (held || i > 0)
                link.Add(new CharacterJoint { connectedBody = bodies.LastOrDefault(), anchor = new Vector3(-0.5f, 0, 0), swing1Limit = 50, swing2Limit = 50 });
            bodies.Add(body);
            parent = link.Transform;
        }
        return bodies;
    });

    /// <summary>How far apart the widest joint of the chain stands; a held chain counts its hold on the world too.</summary>
    private static float WorstGap(List<Body> chain, Vector3? held = null)
    {
        // The hold is where the first link's left end stood when the chain was built, half a unit
        // left of the start. A free chain has no hold and begins from 0.
        var worst = held is { } start ? Vector3.Distance(chain[0].Transform.TransformPoint(new Vector3(-0.5f, 0, 0)), start + new Vector3(-0.5f, 0, 0)) : 0;
        for (var i = 1; i < chain.Count; i++)
        {
            // Both points are the same joint seen from its two bodies: the left end of this link
            // and the right end of the one before. They coincide while the joint is closed, so
            // their distance is the gap.
            var joint = chain[i].Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
            var end = chain[i - 1].Transform.TransformPoint(new Vector3(0.5f, 0, 0));
            worst = MathF.Max(worst, Vector3.Distance(joint, end));
        }
        return worst;
    }

    [Fact]
    public void A_jointed_limb_whose_motion_is_not_a_number_is_put_back_at_rest_and_the_world_keeps_stepping()
    {
        PhysicsFixture.Fresh();
        PhysicsFixture.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        var chain = Chain(new Vector3(-4, 0.2f, 0));
        PhysicsFixture.Steps(30);
        var before = chain[4].Position;

        // Neighbouring links get one bad value each, a linear NaN and an angular infinity. The
        // joints could pass either on to the rest of the chain, so all ten links are checked
        // afterwards.
        chain[4].Velocity = new Vector3(float.NaN, 0, 0);
        chain[5].AngularVelocity = new Vector3(0, 0, float.PositiveInfinity);
        PhysicsFixture.Steps(60);

        Assert.Equal(0, Runtime.ExceptionCount);
        // One NaN or infinity in any component makes the whole sum of squares not finite, so a
        // single test covers position, rotation and velocity.
        foreach (var body in chain)
            Assert.True(float.IsFinite(body.Position.LengthSquared() + body.Rotation.LengthSquared() + body.Velocity.LengthSquared()), $"{body.Object.Name} stands at {body.Position}");
        // Finite numbers are not enough: the link must also come back near where it lay before,
        // not at some arbitrary place.
        Assert.InRange(Vector3.Distance(before, chain[4].Position), 0, 1);
        Assert.InRange(WorstGap(chain), 0, 0.1f);
    }

    [Fact]
    public void A_chain_of_ten_jointed_capsules_stays_together_and_comes_to_rest()
    {
        PhysicsFixture.Fresh();
        PhysicsFixture.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        // This block spans x from -0.5 to 0.5 with its top at 2.5, right under the falling chain,
        // which therefore lands across an edge and loads its joints unevenly.
        PhysicsFixture.Box(new Vector3(0, 2, 0), new Vector3(1, 1, 4));
        var held = new Vector3(-9, 6, 0);
        var hanging = Chain(held, held: true);
        var falling = Chain(new Vector3(-4, 5, 0));
        var worst = 0f;
        for (var i = 0; i < 400; i++)
        {
            // The gaps are read after every single step, so a joint that opens briefly and closes
            // again still fails the test.
            PhysicsFixture.Steps(1);
            worst = MathF.Max(worst, MathF.Max(WorstGap(hanging, held), WorstGap(falling)));
        }
        output.WriteLine($"widest joint gap: {worst:F4}");
        Assert.True(worst < 0.1f, $"a joint opened by {worst}");
        // Only the free chain has to come to rest; the held one may still be swinging. A body that
        // is awake passes if it is slower than 0.05.
        Assert.All(falling, b => Assert.True(b.IsSleeping || b.Velocity.Length() < 0.05f, $"{b.Name} still moves at {b.Velocity}"));
        Assert.True(hanging[^1].Position.Y < held.Y - 3, "the held chain hangs down");
        // All forces lie in the XY plane, so any drift along Z would come from the solver.
        Assert.All(falling.Concat(hanging), b => Assert.Equal(0, b.Position.Z, 3));
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    [Fact]
    public void A_joint_pulled_harder_than_its_break_force_lets_go()
    {
        PhysicsFixture.Fresh();
        var chain = Chain(new Vector3(0, 5, 0));
        // The joint sits on link 5 and ties it to link 4, so breaking it should leave links 0 to 4
        // and links 5 to 9 as two pieces.
        var joint = chain[5].Get<CharacterJoint>()!;
        joint.breakForce = 20;
        PhysicsFixture.Steps(2);
        // The push goes to the last link, so it reaches the weak joint only through the four
        // joints between them. Those keep their own break force.
        chain[^1].AddForce(new Vector3(0, -400, 0), ForceMode.Impulse);
        PhysicsFixture.Steps(3);
        Assert.True(joint.IsBroken);
        // A broken joint is also taken off its object, so the reference kept from before is the
        // only way left to read IsBroken.
        Assert.Null(chain[5].Get<CharacterJoint>());
        PhysicsFixture.Steps(50);
        // The slice holds links 0 to 4 and leaves the broken joint out of the measurement. That
        // joint is measured separately below and must stand more than 1 unit open.
        Assert.True(WorstGap(chain[..5]) < 0.1f, "the rest holds");
        Assert.True(Vector3.Distance(chain[5].Transform.TransformPoint(new Vector3(-0.5f, 0, 0)), chain[4].Transform.TransformPoint(new Vector3(0.5f, 0, 0))) > 1);
    }

    [Fact]
    public void A_ragdoll_posed_bone_by_bone_while_it_comes_alive_holds_the_pose_it_was_given()
    {
        PhysicsFixture.Fresh();
        var template = Deadbounce.Engine.Resources.Template.Build("figure", root =>
        {
            Transform parent = root.Transform;
            for (var i = 0; i < 4; i++)
            {
                var bone = new SceneObject("bone" + i, parent);
                bone.Transform.LocalPosition = new Vector3(i == 0 ? 0 : 1, 0, 0);
                // The bones start kinematic, without collisions or gravity. Gravity stays off when
                // they are made live below, so the figure should stay where it was posed.
                bone.Add(new Body { isKinematic = true, detectCollisions = false, useGravity = false });
                bone.Add(new CapsuleCollider { radius = 0.2f, height = 1, direction = CapsuleAxis.X });
                if (i > 0)
                    bone.Add(new CharacterJoint { connectedBody = parent.Object.Get<Body>(), anchor = new Vector3(-0.5f, 0, 0), swing1Limit = 30, swing2Limit = 30 });
                parent = bone.Transform;
            }
        });
        Assert.Null(template.Get<Body>()?.Sim);
        var figure = template.Clone();
        // Switching the clone off, stepping and switching it on again takes its bodies and joints
        // out of the world and back in before the pose is set.
        figure.SetActive(false);
        PhysicsFixture.Steps(1);
        figure.SetActive(true);
        // The loop below and WorstGap both rely on the bones coming in order from the root
        // outwards.
        var bones = figure.GetAllInChildren<Body>();
        // Each bone is posed, then made live and pushed, before the next one is posed: the joints must take the whole pose.
        // A bone turns about its joint, which stays on the end of the bone before it, and further than the joint's
        // limits allow from the template's pose: the joints must take the new pose as their rest.
        var turn = 60 * Deadbounce.Engine.Maths.Rotations.Deg2Rad;
        for (var i = 0; i < bones.Count; i++)
        {
            bones[i].Transform.LocalRotation = Deadbounce.Engine.Maths.Rotations.Euler(0, 0, 60);
            // With cos 60° = 0.5 and sin 60° = 0.866 the bone's centre goes to (0.75, 0.433). Half
            // a length back along its new direction is (0.5, 0), the end of its parent, so the
            // joint stays closed. The 60° turn is twice the swing limit of 30.
            if (i > 0)
                bones[i].Transform.LocalPosition = new Vector3(0.5f + 0.5f * MathF.Cos(turn), 0.5f * MathF.Sin(turn), 0);
            bones[i].isKinematic = false;
            bones[i].detectCollisions = true;
            bones[i].WakeUp();
            bones[i].AddForce(new Vector3(0, 0.01f, 0), ForceMode.Impulse);
        }
        // World positions are read only after the whole loop, because posing a parent moves the
        // bones below it.
        var posed = bones.Select(b => b.Position).ToList();
        PhysicsFixture.Steps(25);
        Assert.True(WorstGap(bones) < 0.05f, $"a joint opened by {WorstGap(bones)}");
        for (var i = 0; i < bones.Count; i++)
            Assert.True(Vector3.Distance(posed[i], bones[i].Position) < 0.2f, $"{bones[i].Name} left its pose for {bones[i].Position}");
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Jointed_bodies_pass_through_each_other_unless_the_joint_lets_them_collide(bool enableCollision)
    {
        PhysicsFixture.Fresh();
        var a = PhysicsFixture.Dynamic(Vector3.Zero, () => new BoxCollider { size = Vector3.One });
        // The unit boxes overlap by half. The anchor at -0.25 lies at x = 0.25, midway between the
        // centres, so the joint itself has no reason to move them.
        var b = PhysicsFixture.Dynamic(new Vector3(0.5f, 0, 0), () => new BoxCollider { size = Vector3.One });
        a.useGravity = b.useGravity = false;
        b.Object.Add(new CharacterJoint { connectedBody = a, anchor = new Vector3(-0.25f, 0, 0), enableCollision = enableCollision });
        var touches = a.Object.Add(new Touches());
        PhysicsFixture.Steps(30);
        Assert.Equal(enableCollision, touches.count > 0);
        // With collisions left out nothing pushes the boxes apart, so they keep their starting
        // distance.
        if (!enableCollision)
            Assert.Equal(0.5f, Vector3.Distance(a.Position, b.Position), 3);
    }

    /// <summary>
    /// Counts the contact callbacks of the object it is added to; zero means that no contact was
    /// ever reported.
    /// </summary>
    private sealed class Touches : Component, ICollisionHandler
    {
        public int count;

        public void WhenCollisionStaying(Collision collision) => count++;
    }

    /// <summary>Chains, bouncing balls and a stack, run for three seconds; every pose, written out exactly.</summary>
    private static string Run()
    {
        PhysicsFixture.Fresh();
        PhysicsFixture.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
        var bodies = new List<Body>();
        bodies.AddRange(Chain(new Vector3(-8, 6, 0)));
        bodies.AddRange(Chain(new Vector3(3, 7, 0)));
        for (var i = 0; i < 6; i++)
            bodies.Add(PhysicsFixture.Dynamic(new Vector3(-5 + i * 1.7f, 3 + i * 0.4f, 0), () => new SphereCollider { radius = 0.4f, material = new PhysicsMaterial { bounciness = 0.6f } }));
        // Unit boxes stand face on face, each 0.1 further right than the one below, so the stack
        // has sliding and tipping contacts to solve.
        for (var i = 0; i < 4; i++)
            bodies.Add(PhysicsFixture.Dynamic(new Vector3(6 + i * 0.1f, 0.5f + i, 0), () => new BoxCollider { size = Vector3.One }));
        PhysicsFixture.Steps(150);
        // The R format writes each float so that it reads back unchanged, so two strings match
        // only if the numbers do. The bodies are listed in the order they were built, which is the
        // same on each run.
        return string.Join("\n", bodies.Select(b => $"{b.Position.X:R} {b.Position.Y:R} {b.Position.Z:R} {b.Rotation.Z:R} {b.Rotation.W:R}"));
    }

    [Fact]
    public void The_same_scene_runs_to_the_same_poses_every_time()
    {
        // Each run starts with its own Fresh, so the second also shows that nothing left over from
        // the first affects the result.
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The timings are only written to the test output, since they depend on the machine. The test
    /// fails only if the scene raised exceptions.
    /// </summary>
    [Fact]
    public void Cost_of_thirty_chains_of_ten_capsules()
    {
        PhysicsFixture.Fresh();
        PhysicsFixture.Box(new Vector3(0, -8, 0), new Vector3(400, 1, 4));
        // Chains start 12 apart and are 10 long, which leaves 2 units between neighbours.
        for (var c = 0; c < 30; c++)
            Chain(new Vector3(-180 + c * 12, 5, 0));
        // These steps are not timed, so the cost of starting up stays out of the averages.
        PhysicsFixture.Steps(20);
        const int steps = 200;
        var library = 0.0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++)
        {
            PhysicsFixture.Steps(1);
            // Adds up the solver's own time for each step, to set it against the whole tick that
            // the stopwatch measures.
            library += PhysicsWorld.Current.LibraryStepMilliseconds;
        }
        watch.Stop();
        output.WriteLine($"30 chains of 10 capsules: {watch.Elapsed.TotalMilliseconds / steps:F3} ms per step, {library / steps:F3} ms of it in the solver (300 bodies, 300 joints, one thread)");

        // The aim preview casts a few hundred short rays a frame.
        const int rays = 2000;
        watch.Restart();
        var hits = 0;
        for (var i = 0; i < rays; i++)
        {
            if (Deadbounce.Engine.Physics.Physics.Raycast(new Vector3(-180 + i * 0.18f, 8, 0), new Vector3(0.3f, -1, 0), out _, 1.5f))
                hits++;
        }
        watch.Stop();
        output.WriteLine($"a ray of 1.5 units among 301 colliders: {watch.Elapsed.TotalMicroseconds / rays:F2} µs ({hits} of {rays} hit)");

        // Twenty figures of ten trigger bones each, swaying through their transforms on the fallen chains.
        var figures = new List<SceneObject>();
        for (var f = 0; f < 20; f++)
        {
            var figure = Runtime.Build(() =>
            {
                var root = new SceneObject("figure") { Layer = PhysicsLayers.Zombies };
                root.Transform.Position = new Vector3(-180 + f * 18, -6.5f, 0);
                root.Add(new Body { isKinematic = true });
                for (var b = 0; b < 10; b++)
                {
                    var bone = new SceneObject("bone", root.Transform);
                    bone.Transform.LocalPosition = new Vector3(0, b * 0.5f, 0);
                    bone.Add(new CapsuleCollider { radius = 0.3f, height = 1, isTrigger = true });
                }
                return root;
            });
            figures.Add(figure);
        }
        PhysicsFixture.Steps(5);
        watch.Restart();
        for (var i = 0; i < steps; i++)
        {
            // Only the figure's root is turned, by up to 10° either way, and its ten bones follow
            // as children. With 20 figures that moves 200 colliders before each step.
            foreach (var figure in figures)
                figure.Transform.LocalRotation = Deadbounce.Engine.Maths.Rotations.Euler(0, 0, MathF.Sin(i * 0.1f) * 10);
            PhysicsFixture.Steps(1);
        }
        watch.Stop();
        output.WriteLine($"the same with 200 swaying trigger bones: {watch.Elapsed.TotalMilliseconds / steps:F3} ms per step");
        Assert.Equal(0, Runtime.ExceptionCount);
    }
}
