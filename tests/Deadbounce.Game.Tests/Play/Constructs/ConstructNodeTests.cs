/*
 * Exercises construct nodes one at a time on bare scene objects, without a level. Most tests
 * attach a Probe to the node's chain through Chain, activate the node, run the clock and read how
 * often the probe was reached. StartTurn takes the snapshot that Rewind restores, so it has to
 * come before the activations that a test wants undone. The bullet, force, crawler and walking
 * tests add just the bodies and colliders their node acts on.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;

namespace Deadbounce.Game.Tests.Play.Constructs;

[Collection(RuntimeCollection.Name)]
public sealed class ConstructNodeTests : IDisposable
{
    private readonly RuntimeScope _scope = new();

    /// <summary>
    /// The field initialiser has already set up the runtime scope when this runs, so the bullet
    /// state is initialised inside a fresh runtime for each test.
    /// </summary>
    public ConstructNodeTests() => BulletBase.Initialize();

    /// <summary>Counts how often the chain reached it.</summary>
    private sealed class Probe : ConstructNode
    {
        /// <summary>
        /// Only ever counts up; a rewind of the tested node does not take it back, so expected
        /// values are totals over the whole test.
        /// </summary>
        public int reached;

        protected override void OnActivated() => reached++;
    }

    /// <summary>
    /// The chain is filled before the node joins the object, so the node never exists there without
    /// its probe. The probe shares the object, which keeps a test to one construct.
    /// </summary>
    private static (T node, Probe probe) Chain<T>(T node) where T : ConstructNode
    {
        var o = new SceneObject("construct");
        var probe = o.Add(new Probe());
        node.attachedNodes = [probe];
        return (o.Add(node), probe);
    }

    /// <summary>
    /// Activations given, the chain counted at once and after the delay. "r" takes the shot snapshot before the
    /// activations and rewinds after the first of them, "e" switches the node off through an enabler in that shot.
    /// </summary>
    [Theory]
    [InlineData("unlimited", 0f, -1, true, "", 3, 3, 3)]
    [InlineData("zero uses is unlimited", 0f, 0, true, "", 3, 3, 3)]
    [InlineData("spent after its uses", 0f, 2, true, "", 3, 2, 2)]
    [InlineData("switched off by default", 0f, -1, false, "", 2, 0, 0)]
    [InlineData("waits its delay", 0.5f, -1, true, "", 2, 0, 2)]
    [InlineData("a delayed use counts at once", 0.5f, 1, true, "", 2, 0, 1)]
    [InlineData("a rewind gives back the spent use", 0f, 1, true, "r", 2, 2, 2)]
    [InlineData("a rewind switches it back on", 0f, -1, true, "re", 2, 2, 2)]
    public void A_node_acts_within_its_uses_while_enabled_after_its_delay_and_rewinds_its_counters(
        string name, float delay, int useCount, bool enabled, string script, int activations, int atOnce, int later)
    {
        // The name only labels the case in the test output; the discard marks it as used.
        _ = name;
        var (node, probe) = Chain(new TimerNode { activateDelay = delay, useCount = useCount, defaultEnabled = enabled });
        // Activating this enabler sets the node's enabled flag to false, which is how the "e"
        // script switches it off.
        var off = node.Object.Add(new EnablerNode { enabledNodes = [node], enabledValue = false });
        // The snapshot must hold the unspent use and the enabled state, so it is taken before the
        // first activation.
        if (script.Contains('r'))
            node.StartTurn();
        // With one use and "r", the first activation spends it, the rewind gives it back and the
        // second spends it again, so the probe counts 2. With "re" the enabler acts between the
        // first activation and the rewind, and the second activation works only if the rewind
        // undid it.
        for (var i = 0; i < activations; i++)
        {
            node.Activate();
            if (i == 0 && script.Contains('e'))
                off.Activate();
            if (i == 0 && script.Contains('r'))
                node.Rewind();
        }
        // No time has passed yet, so a delayed node must still show 0 here, while 0.6 s later its
        // 0.5 s delay is over. With one use and a delay, the second activation is refused although
        // the first has not fired, which leaves 1.
        Assert.Equal(atOnce, probe.reached);
        RuntimeScope.Run(0.6f);
        Assert.Equal(later, probe.reached);
    }

    [Fact]
    public void A_switch_node_stops_the_bullet_it_spends_its_use_on_and_lets_the_next_pass_untouched()
    {
        var (node, probe) = Chain(new BulletActivationNode { useCount = 1, destroyBullet = true });
        var first = new SceneObject("first").Add(new Bullet());
        var second = new SceneObject("second").Add(new Bullet());
        // The first hit spends the only use and destroys its bullet; the second finds the node
        // spent, so it must neither chain nor stop its bullet.
        node.Hit(new BulletHitInfo(first, Vector3.Zero, Vector3.UnitX));
        node.Hit(new BulletHitInfo(second, Vector3.Zero, Vector3.UnitX));
        RuntimeScope.Run(0.02f);
        Assert.Equal(1, probe.reached);
        Assert.False(first.Exists);
        Assert.True(second.Exists);
    }

    [Fact]
    public void A_destroyed_construct_part_is_back_after_the_rewind_of_its_shot()
    {
        var part = new SceneObject("part").Add(new DestroyNode());
        // The part must be active when the snapshot is taken. Activating it only deactivates its
        // object, so the object is still there for the rewind to switch on.
        part.StartTurn();
        part.Activate();
        Assert.False(part.Object.ActiveSelf);
        part.Rewind();
        Assert.True(part.Object.ActiveSelf);
    }

    [Fact]
    public void A_force_node_drops_the_bodies_that_have_gone_and_pushes_the_rest()
    {
        var node = new SceneObject("fan").Add(new ForceApplicationNode { force = new Vector3(0, 5, 0) });
        var bodies = Enumerable.Range(0, 3).Select(i => Body($"prop {i}", new Vector3(3 * i, 10, 0))).ToList();
        foreach (var body in bodies)
            ((ITriggerHandler)node).WhenTriggerEntered(body.Get<Collider>()!);
        ((ITriggerHandler)node).WhenTriggerEntered(bodies[0].Get<Collider>()!);
        // The handler is called directly, so no physics overlap is needed. The first body entered
        // twice, and three items show that it is held once.
        Assert.Equal(3, node.attachedItems.Count);
        // Destroying a body sends the node no exit, so the stale entry has to be dropped when the
        // node next activates.
        bodies[1].Object.Destroy();
        RuntimeScope.Run(0.02f);

        node.Activate();
        Assert.Equal([bodies[0], bodies[2]], node.attachedItems);
        // The bodies have no gravity, so an upward speed above 4 can only come from the push of 5.
        Assert.All(node.attachedItems, b => Assert.True(b.Velocity.Y > 4));
    }

    [Fact]
    public void A_pushing_node_sets_its_chain_off_once_after_the_push_and_not_at_all_on_a_kinematic_body()
    {
        // The push lasts 0.2 s: at 0.1 s the chain must still wait, and at 0.3 s it must have gone
        // off exactly once.
        var (push, probe) = Chain(new ForceNode { force = new Vector3(20, 0, 0), forceDuration = 0.2f });
        AddBody(push.Object);
        push.Activate();
        RuntimeScope.Run(0.1f);
        Assert.Equal(0, probe.reached);
        RuntimeScope.Run(0.2f);
        Assert.Equal(1, probe.reached);
        Assert.True(push.Get<Body>()!.Velocity.X > 2);

        // Without a duration the push is immediate, so the chain is reached inside Activate,
        // before any time runs.
        var (kick, kicked) = Chain(new ForceNode { force = new Vector3(5, 0, 0) });
        AddBody(kick.Object);
        kick.Activate();
        Assert.Equal(1, kicked.reached);

        // A kinematic body cannot be pushed, and the chain hangs on the push, so it stays silent.
        var (held, stays) = Chain(new ForceNode { force = new Vector3(5, 0, 0) });
        AddBody(held.Object).isKinematic = true;
        held.Activate();
        Assert.Equal(0, stays.reached);
    }

    [Fact]
    public void A_turning_node_ignores_activations_while_it_turns_and_a_rewind_sets_it_back_to_turn_again()
    {
        // The tween system has to be initialised before a node starts a turn with it.
        Ribbonlane.init();
        var (turn, probe) = Chain(new Rotator { targetRotation = new Vector3(0, 0, 90), rotateSettings = new SerializedRibbonSettings { duration = 0.5f } });
        turn.StartTurn();
        turn.Activate();
        RuntimeScope.Run(0.2f);
        // This activation comes 0.2 s into a turn of 0.5 s. If it were taken, the probe would
        // reach 2 or the angle would pass 90.
        turn.Activate();
        RuntimeScope.Run(0.5f);
        Assert.Equal(1, probe.reached);
        Assert.Equal(90, turn.Transform.LocalEulerAngles.Z, 1);

        // The rewind returns to the rotation saved by StartTurn, and the node must then accept a
        // new activation; the probe goes on from 1 to 2.
        turn.Rewind();
        Assert.Equal(0, turn.Transform.LocalEulerAngles.Z, 1);
        turn.Activate();
        RuntimeScope.Run(0.7f);
        Assert.Equal(2, probe.reached);
        Assert.Equal(90, turn.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void A_wall_crawler_climbs_the_wall_it_meets_and_chains_once_its_distance_is_covered()
    {
        // The ground's top is at y = 1, so the crawler, 1 high and centred at 1.5, stands on it.
        // The wall's near face is at x = 3, which leaves 2.5 units between it and the crawler's
        // front.
        var ground = new SceneObject("ground") { Layer = PhysicsLayers.Level };
        ground.Add(new BoxCollider { size = new Vector3(40, 2, 4) });
        var wall = new SceneObject("wall") { Layer = PhysicsLayers.Level };
        wall.Transform.Position = new Vector3(4, 9, 0);
        wall.Add(new BoxCollider { size = new Vector3(2, 16, 4) });
        var crawler = new SceneObject("crawler") { Layer = PhysicsLayers.Breakables };
        crawler.Transform.Position = new Vector3(0, 1.5f, 0);
        crawler.Add(new BoxCollider { size = new Vector3(1, 1, 1) });
        var probe = crawler.Add(new Probe());
        var node = crawler.Add(new WallCrawlerNode { moveSpeed = 30, distance = 10, attachedNodes = [probe] });

        // At 30 units a second the distance of 10 takes a third of a second: after 0.25 s it has
        // gone about 7.5 and must not have chained, after 0.45 s it must have.
        node.Activate();
        RuntimeScope.Run(0.25f);
        Assert.Equal(0, probe.reached);
        RuntimeScope.Run(0.2f);
        Assert.Equal(1, probe.reached);
        // The distance is checked as the crawler moves, so it may overshoot; 0.6 is what it covers
        // in 0.02 s.
        Assert.InRange(node.movedDistance, 10, 10.6f);
        // It turned up the wall: its feet are on the wall's face and it heads up.
        Assert.Equal(90, crawler.Transform.EulerAngles.Z, 1);
        Assert.InRange(crawler.Transform.Position.X, 2, 3.2f);
        // More time must not set the chain off again.
        RuntimeScope.Run(0.2f);
        Assert.Equal(1, probe.reached);
    }

    [Fact]
    public void The_walking_character_sets_off_a_player_node_it_passes_through()
    {
        var plate = new SceneObject("plate");
        plate.Transform.Position = new Vector3(5, 0, 0);
        plate.Add(new BoxCollider { size = new Vector3(1, 2, 2), isTrigger = true });
        var probe = plate.Add(new Probe());
        plate.Add(new PlayerActivationNode { attachedNodes = [probe] });
        var walker = new SceneObject("character") { Layer = PhysicsLayers.Character };
        walker.Add(new CapsuleCollider { radius = 0.5f, height = 2, isTrigger = true });
        walker.Add(new Body { isKinematic = true });
        walker.Add(new Deadbounce.Game.Play.Characters.Character());
        // The plate spans x from 4.5 to 5.5 and the walker advances 0.25 a step, so they overlap
        // for several steps, yet the node may chain only once.
        for (var x = 0f; x <= 10; x += 0.25f)
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            RuntimeScope.Run(0.02f);
        }
        Assert.Equal(1, probe.reached);
    }

    /// <summary>
    /// Gravity is off, so any speed a test reads comes from the node under test.
    /// </summary>
    private static Body Body(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Add(new SphereCollider { radius = 0.5f });
        return o.Add(new Body { useGravity = false });
    }

    /// <summary>
    /// Gives an existing construct the collider and body that a force node needs; call it before
    /// the node is activated.
    /// </summary>
    private static Body AddBody(SceneObject o)
    {
        o.Add(new SphereCollider { radius = 0.5f });
        return o.Add(new Body { useGravity = false });
    }

    public void Dispose() => _scope.Dispose();
}
