/*
 * Checks which pairs of colliders send trigger notices, and that enter, stay and exit arrive in
 * step with the real overlaps. Scenes are built from kinematic trigger spheres and static boxes,
 * moved or switched through their transforms and fields, and then stepped; the nested handlers
 * keep what they hear. Most tests compare short lists of notices written out by hand, while the
 * randomised one rebuilds the expected set of overlaps after every step. The world and its layer
 * table are static, so the class runs in the Runtime collection and each test starts with
 * PhysicsFixture.Fresh.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using PhysicsQueries = Deadbounce.Engine.Physics.Physics;

namespace Deadbounce.Engine.Tests.Physics;

[Collection("Runtime")]
public sealed class TriggerTests
{
    /// <summary>Writes down every trigger notice its object hears.</summary>
    private sealed class Heard : Component, ITriggerHandler
    {
        public readonly List<string> notices = new();

        public void WhenTriggerEntered(Collider other) => notices.Add("enter " + other.Name);

        public void WhenTriggerStaying(Collider other) => notices.Add("stay " + other.Name);

        public void WhenTriggerExited(Collider other) => notices.Add("exit " + other.Name);
    }

    /// <summary>A flame-like kinematic trigger moved only through its transform.</summary>
    private static (Heard Heard, SceneObject Object) Flame(Vector3 at, int layer = PhysicsLayers.Level)
    {
        var o = Runtime.Build(() =>
        {
            var flame = new SceneObject("flame") { Layer = layer };
            flame.Transform.Position = at;
            // A pair needs a body on at least one side to trigger, and the boxes these tests place
            // have none, so the flame brings it.
            flame.Add(new Body { isKinematic = true });
            flame.Add(new SphereCollider { radius = 0.5f, isTrigger = true });
            return flame;
        });
        return (o.Add(new Heard()), o);
    }

    private static Heard Target(Vector3 at, int layer = PhysicsLayers.Level, string name = "target")
    {
        // The box gets no body, so its notices depend on the other side having one. Heard writes
        // names, so the name given here is what the flame's list will show.
        var box = PhysicsFixture.Box(at, Vector3.One, layer);
        box.Object.Name = name;
        return box.Object.Add(new Heard());
    }

    [Fact]
    public void A_trigger_moved_through_its_transform_tells_both_sides_as_it_enters_stays_and_leaves()
    {
        PhysicsFixture.Fresh();
        var (flame, o) = Flame(new Vector3(-5, 0, 0));
        var target = Target(Vector3.Zero);
        PhysicsFixture.Steps(1);
        Assert.Empty(flame.notices);

        // At 0.6 the sphere covers 0.1 to 1.1 and overlaps the box, which ends at 0.5. The first
        // step gives the enter and the second the one stay; after the move to 5, the first step
        // gives the exit and the second nothing.
        o.Transform.Position = new Vector3(0.6f, 0, 0);
        PhysicsFixture.Steps(2);
        o.Transform.Position = new Vector3(5, 0, 0);
        PhysicsFixture.Steps(2);

        Assert.Equal(new[] { "enter target", "stay target", "exit target" }, flame.notices);
        Assert.Equal(new[] { "enter flame", "stay flame", "exit flame" }, target.notices);
        Assert.Equal(0, Runtime.ExceptionCount);
    }

    [Fact]
    public void Two_colliders_without_a_body_never_trigger()
    {
        PhysicsFixture.Fresh();
        var trigger = PhysicsFixture.Box(Vector3.Zero, Vector3.One);
        trigger.isTrigger = true;
        var heard = trigger.Object.Add(new Heard());
        // The two unit boxes overlap by half, so the silence comes from the missing body and not
        // from distance.
        Target(new Vector3(0.5f, 0, 0));
        PhysicsFixture.Steps(2);
        Assert.Empty(heard.notices);
    }

    [Fact]
    public void Ignored_pairs_grouped_pairs_and_layers_that_do_not_touch_are_silent()
    {
        PhysicsFixture.Fresh();
        // All five targets overlap the sphere at the origin, so each silent one is silent for its
        // own reason: layer, ignored pair or shared group.
        var (flame, o) = Flame(Vector3.Zero, PhysicsLayers.Character);
        var zombie = Target(new Vector3(0.5f, 0, 0), PhysicsLayers.Zombies, "zombie");
        var ignored = Target(new Vector3(-0.5f, 0, 0), PhysicsLayers.Level, "ignored");
        var heard = Target(new Vector3(0, 0.5f, 0), PhysicsLayers.Level, "heard");
        var grouped = Target(new Vector3(0, -0.5f, 0), PhysicsLayers.Level, "grouped");
        var otherGroup = Target(new Vector3(0.3f, 0.3f, 0), PhysicsLayers.Level, "other group");
        PhysicsQueries.IgnoreCollision(o.Get<SphereCollider>()!, ignored.Get<BoxCollider>()!);
        // Equal groups silence a pair, and different ones do not: the flame's 7 misses "grouped"
        // but still meets "other group" with 8, and "heard" with no group set.
        o.Get<SphereCollider>()!.ignoreGroup = 7;
        grouped.Get<BoxCollider>()!.ignoreGroup = 7;
        otherGroup.Get<BoxCollider>()!.ignoreGroup = 8;
        PhysicsFixture.Steps(1);
        Assert.Equal(new[] { "enter heard", "enter other group" }, flame.notices);
        Assert.Empty(zombie.notices);
        Assert.Empty(ignored.notices);
        Assert.Empty(grouped.notices);
        Assert.Single(heard.notices);

        // Passing false lifts the ignoring. The flame keeps group 7, so setting the target to 0 is
        // enough to part them, and both pairs then enter although nothing moved.
        PhysicsQueries.IgnoreCollision(o.Get<SphereCollider>()!, ignored.Get<BoxCollider>()!, false);
        grouped.Get<BoxCollider>()!.ignoreGroup = 0;
        PhysicsFixture.Steps(1);
        Assert.Equal(new[] { "enter flame" }, ignored.notices);
        Assert.Equal(new[] { "enter flame" }, grouped.notices);
        // The flame by now also has notices from the pairs that were already overlapping, so its
        // list is searched rather than compared whole.
        Assert.Contains("enter ignored", flame.notices);
        Assert.Contains("enter grouped", flame.notices);
    }

    [Fact]
    public void A_collider_switched_off_inside_a_trigger_ends_the_pair_for_the_side_that_remains()
    {
        PhysicsFixture.Fresh();
        var (flame, _) = Flame(Vector3.Zero);
        var target = Target(new Vector3(0.5f, 0, 0));
        PhysicsFixture.Steps(1);
        // Only the collider goes off; object and position stay as they were, so the exit must come
        // from the switch and not from a change in overlap.
        target.Get<BoxCollider>()!.Enabled = false;
        PhysicsFixture.Steps(1);
        Assert.Equal(new[] { "enter target", "exit target" }, flame.notices);
    }

    /// <summary>Holds the colliders its object is inside of, by the notices it heard.</summary>
    private sealed class Inside : Component, ITriggerHandler
    {
        public readonly HashSet<Collider> now = new();

        /// <summary>
        /// Add returns false for a collider already held, and Remove for one that is not, so a
        /// doubled or unmatched notice throws within the handler. The test looks for such throws
        /// through Runtime.ExceptionCount at its end.
        /// </summary>
        public void WhenTriggerEntered(Collider other) => Assert.True(now.Add(other), $"{other.Name} entered twice");

        public void WhenTriggerExited(Collider other) => Assert.True(now.Remove(other), $"{other.Name} left without entering");
    }

    /// <summary>
    /// One layer; the fire nodes' layers among those they touch and those they do not; and, each layer made to miss its
    /// neighbour, more masks than the sweep makes groups for, which it then takes all at once.
    /// </summary>
    public static TheoryData<int[], bool> LayerMixes => new()
    {
        { new[] { PhysicsLayers.Level }, false },
        { new[] { PhysicsLayers.LitFireNodes, PhysicsLayers.UnlitFireNodes, PhysicsLayers.Zombies, PhysicsLayers.Ragdolls, PhysicsLayers.Level, PhysicsLayers.Character }, false },
        { Enumerable.Range(0, 12).ToArray(), true },
    };

    [Theory]
    [MemberData(nameof(LayerMixes))]
    public void Triggers_that_overtake_each_other_step_after_step_hear_exactly_the_overlaps_that_a_full_comparison_finds(int[] layers, bool neighboursMiss)
    {
        PhysicsFixture.Fresh();
        if (neighboursMiss)
        {
            // Pairs 0–1, 2–3 and so on stop touching each other, and layers 0, 3, 6 and 9 stop
            // touching themselves, which makes the masks differ. The assertion below keeps this
            // case from losing its purpose should the layer defaults change.
            for (var i = 0; i + 1 < layers.Length; i += 2)
                PhysicsLayers.SetTouch(layers[i], layers[i + 1], false);
            for (var i = 0; i < layers.Length; i += 3)
                PhysicsLayers.SetTouch(layers[i], layers[i], false);
            Assert.True(layers.Select(PhysicsLayers.TouchMask).Distinct().Count() > 8);
        }
        // The fixed seed repeats the same moves on each run, so a failing step can be reproduced.
        var random = new Random(5);
        var triggers = new List<(Inside Inside, SphereCollider Collider)>();
        for (var i = 0; i < 16; i++)
        {
            var o = Runtime.Build(() =>
            {
                var flame = new SceneObject($"flame {i}");
                flame.Add(new Body { isKinematic = true });
                flame.Add(new SphereCollider { radius = 0.4f + 0.1f * (i % 3), isTrigger = true });
                return flame;
            });
            o.Layer = layers[i % layers.Length];
            triggers.Add((o.Add(new Inside()), o.Get<SphereCollider>()!));
        }
        var boxes = new List<BoxCollider>();
        for (var i = 0; i < 8; i++)
        {
            var box = PhysicsFixture.Box(new Vector3(i * 1.5f - 6, (i % 3) - 1, 0), new Vector3(1, 0.5f + 0.25f * (i % 2), 1));
            box.Object.Name = $"box {i}";
            box.Object.Layer = layers[(i * 5 + 1) % layers.Length];
            boxes.Add(box);
        }
        for (var step = 0; step < 60; step++)
        {
            // Moves of up to 1.5 sideways are larger than the spheres' radii of 0.4 to 0.6, so the
            // triggers keep changing their order along X.
            foreach (var (_, c) in triggers)
                c.Transform.Position += new Vector3((float)random.NextDouble() * 3 - 1.5f, (float)random.NextDouble() * 2 - 1, 0);
            foreach (var (_, c) in triggers)
            {
                // Strays are pulled back to a quarter of their distance, from 8.4 to 2.1 for
                // example, so that they stay crowded among the boxes and keep overlapping.
                if (c.Transform.Position.Length() > 8)
                    c.Transform.Position *= 0.25f;
            }
            // A solid collider that turns trigger, and back, moves between the sweep's two lists.
            boxes[step % boxes.Count].isTrigger = step % 4 == 1;
            // Each step sets one box, and that setting lasts until its turn comes again 8 steps
            // later: box 3 goes off at step 0 and comes back on at step 8.
            boxes[(step + 3) % boxes.Count].Enabled = step % 5 != 0;
            PhysicsFixture.Steps(1);
            foreach (var (inside, c) in triggers)
            {
                // The expected set is built afresh from every other collider, without the sweep,
                // while the heard set has been carried along by notices since the first step. One
                // lost enter or exit therefore shows as a difference.
                var expected = new HashSet<Collider>();
                foreach (var other in triggers.Select(t => (Collider)t.Collider).Concat(boxes))
                {
                    if (other != c && other.IsRegistered && PhysicsLayers.Touch(c.Layer, other.Layer) && ShapeQueries.Overlap(c.WorldShape, other.WorldShape))
                        expected.Add(other);
                }
                Assert.True(expected.SetEquals(inside.now), $"step {step}, {c.Name}: expected [{string.Join(", ", expected.Select(e => e.Name))}], heard [{string.Join(", ", inside.now.Select(e => e.Name))}]");
            }
            // Back to solid before the next step, so a box is a trigger for one step at a time.
            foreach (var box in boxes)
                box.isTrigger = false;
        }
        Assert.Equal(0, Runtime.ExceptionCount);
        Runtime.ResetAll();
    }

    [Fact]
    public void A_falling_body_enters_a_static_trigger_zone()
    {
        PhysicsFixture.Fresh();
        // The zone spans -3.5 to -2.5, so the ball of radius 0.25 enters once its centre passes
        // -2.25 and is out below -3.75.
        var zone = PhysicsFixture.Box(new Vector3(0, -3, 0), new Vector3(4, 1, 4));
        zone.isTrigger = true;
        var heard = zone.Object.Add(new Heard());
        PhysicsFixture.Dynamic(Vector3.Zero, () => new SphereCollider { radius = 0.25f });
        PhysicsFixture.Steps(60);
        Assert.Equal("enter body", heard.notices[0]);
        // Being last in the list, the exit also shows that no stay follows it.
        Assert.Equal("exit body", heard.notices[^1]);
    }
}
