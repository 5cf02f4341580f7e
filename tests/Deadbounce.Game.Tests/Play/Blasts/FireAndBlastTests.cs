/*
 * Builds small scenes in code, sets off blasts and flames in them, and steps the game clock
 * through PlayFixture to see what burns, dies or goes out. The constructor swaps the static sound
 * hook for a list and loads the blast and flame assets before a test body runs; Dispose puts the
 * hook back. StandingZombie and Target make the things a blast or flame can reach, and the tests
 * read the outcome from activity flags, layers, burn values and the static Flame.activeFlames
 * count. Since hooks and counters are static, the class belongs to the "Runtime" collection, whose
 * tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Deadbounce.Content.Zombies;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Blocks;
using Deadbounce.Game.Play.Blasts;
using Deadbounce.Game.Play.Constructs;
using Deadbounce.Game.Play.Fire;
using Deadbounce.Game.Play.Level;
using Deadbounce.Game.Play.Zombies;

namespace Deadbounce.Game.Tests.Play.Blasts;

/// <summary>The blast, the flame and the zombie's fire on their own, with the real effect templates and the walker.</summary>
[Collection("Runtime")]
public sealed class FireAndBlastTests : IDisposable
{
    private readonly PlayFixture _f = new();
    private readonly List<string> _sounds = [];
    /// <summary>
    /// Field initialisers run in order before the constructor body, so this captures the hook after
    /// the fixture is built and before the list replaces it.
    /// </summary>
    private readonly Action<string> _oldSound = PlayServices.playSound;

    public FireAndBlastTests()
    {
        PlayServices.playSound = _sounds.Add;
        Explosion.LoadParticle();
        Flame.LoadAssets();
    }

    public void Dispose()
    {
        // The hook is static and outlives this instance; left in place, it would send the sounds
        // of later tests into this list.
        PlayServices.playSound = _oldSound;
        _f.Dispose();
    }

    /// <summary>
    /// Clones the walker template at x on the ground line, then calls Spawn followed by
    /// FinalizeSpawn. The grid point is the same whatever x is, so tests tell zombies apart by
    /// world position alone.
    /// </summary>
    private static Zombie StandingZombie(float x)
    {
        var zombie = Assets.Load<Template>(ZombieKinds.Walker.path)!.Clone(new Vector3(x, 0, 0), Quaternion.Identity).Get<Zombie>()!;
        zombie.Spawn(new GridPoint(1, 1));
        zombie.FinalizeSpawn();
        return zombie;
    }

    /// <summary>A static box on the blast layer whose blast or flame node takes its object out through a destroy node.</summary>
    private static SceneObject Target<TNode>(Vector3 at, int layer = PhysicsLayers.BlastTargets) where TNode : ConstructNode, new()
    {
        var o = new SceneObject(typeof(TNode).Name) { Layer = layer };
        o.Transform.Position = at;
        o.Add(new BoxCollider { size = Vector3.One });
        // The destroy node comes first because the TNode needs it in attachedNodes. An inactive
        // object is therefore the sign that its TNode was set off, which is what the tests read
        // through ActiveSelf.
        var destroy = o.Add(new DestroyNode());
        o.Add(new TNode { attachedNodes = [destroy] });
        return o;
    }

    [Theory]
    [InlineData("", Explosion.explosionSound)]
    [InlineData("fire_whoosh", "fire_whoosh")]
    public void A_blast_kills_the_zombies_and_sets_off_the_nodes_it_reaches_except_the_one_it_ignores_and_then_tells_its_listeners(string sound, string played)
    {
        var near = StandingZombie(2);
        var far = StandingZombie(20);
        var node = Target<ExplosionActivationNode>(new Vector3(-2, 1, 0));
        // Both targets lie two units from the blast centre at (0, 1, 0), one to the side and one
        // below, so distance cannot explain why the ignored one stays active.
        var ignored = Target<ExplosionActivationNode>(new Vector3(0, -1, 0));
        var heard = new List<Vector3>();
        Explosion.onExplosion += heard.Add;

        Explosion.CreateExplosion(new Vector3(0, 1, 0), 4, 100, ignored.Get<Collider>(), sound);

        Assert.True(near.dead);
        Assert.False(far.dead);
        Assert.False(node.ActiveSelf);
        Assert.True(ignored.ActiveSelf);
        Assert.Equal([new Vector3(0, 1, 0)], heard);
        // The impact sound of a struck zombie lands in the same list, so it is filtered out;
        // exactly one other sound must remain.
        Assert.Equal([played], _sounds.Where(s => s != Zombie.impactSound));
    }

    [Fact]
    public void A_blast_that_reaches_only_level_geometry_still_tells_its_listeners_and_the_small_blast_harms_nothing_and_tells_no_one()
    {
        var heard = 0;
        Explosion.onExplosion += _ => heard++;
        var zombie = StandingZombie(0);
        Explosion.CreateExplosionEffectSmall(zombie.Transform.Position + new Vector3(0, 2, 0));
        Assert.False(zombie.dead);
        Assert.Equal(0, heard);
        Assert.Equal([Explosion.explosionSound], _sounds);

        // Nothing this test builds stands near x = 50, so the rise from 0 to 1 shows that
        // listeners are told even when no target is hit. Null is allowed here and means no
        // collider is ignored.
        Explosion.CreateExplosion(new Vector3(50, 0, 0), 3, 100, null, "");
        Assert.Equal(1, heard);
        Assert.False(zombie.dead);
    }

    [Fact]
    public void Timed_flames_are_counted_until_they_go_out_or_lose_their_object_and_permanent_ones_are_not_counted()
    {
        var carrier = new SceneObject("carrier");
        // A duration of 0 is over at once: the flame comes back already inactive and leaves the
        // count at 0.
        var instant = Flame.CreateBoxFlame(carrier.Transform, Vector3.Zero, Vector3.One, 0, true)!;
        Assert.Equal(0, Flame.activeFlames);
        Assert.False(instant.Object.ActiveSelf);

        var timed = Flame.CreateCapsuleFlame(carrier.Transform, Vector3.Zero, 1, 0, 2, false)!;
        // A duration of -1 makes a flame permanent, so of these two just the two-second one raises
        // the count.
        var permanent = Flame.CreateCapsuleFlame(carrier.Transform, Vector3.Zero, 1, 0, -1, false)!;
        Assert.Equal(1, Flame.activeFlames);
        _f.Run(1);
        Assert.True(timed.Object.ActiveSelf && permanent.Object.ActiveSelf);

        // About one of the timed flame's two seconds has passed, so it goes out here because its
        // carrier is lost, not because its time is up. The count has to drop on this way out as
        // well.
        carrier.Destroy();
        _f.Step();
        _f.Step();
        Assert.False(timed.Object.ActiveSelf);
        Assert.False(permanent.Object.ActiveSelf);
        Assert.Equal(0, Flame.activeFlames);
    }

    [Fact]
    public void A_flame_ignites_what_it_touches_but_never_the_collider_of_what_it_follows()
    {
        var follows = Target<FireActivationNode>(new Vector3(0, 0, 0));
        var touched = Target<FireActivationNode>(new Vector3(1.5f, 0, 0));
        // A box 3 wide around the origin reaches x = 1.5, and the touched unit box starts at x =
        // 1, so they overlap. The followed box lies inside the flame too and survives because its
        // collider is skipped.
        Flame.CreateBoxFlame(follows.Transform, Vector3.Zero, new Vector3(3, 1, 1), 1, true);
        _f.Run(0.1f);
        Assert.True(follows.ActiveSelf);
        Assert.False(touched.ActiveSelf);
    }

    [Fact]
    public void A_flame_contact_on_an_object_with_a_fire_node_and_a_zombie_collider_only_sets_off_the_node()
    {
        var zombie = StandingZombie(0);
        var torso = zombie.colliders.First(c => c!.Object.Name == "Torso")!.Object;
        var destroy = torso.Add(new DestroyNode());
        torso.Add(new FireActivationNode { attachedNodes = [destroy] });
        // The contact is fed in directly, with no flame in the scene. The torso qualifies both as
        // a fire node's object and as part of a zombie, and the node takes precedence.
        Flame.OnFlameCollision(torso.Transform.Position, torso.Get<Collider>()!);
        Assert.False(torso.ActiveSelf);
        Assert.False(zombie.fire!.lit);
    }

    [Fact]
    public void A_flame_lights_the_nearest_node_and_the_fire_follows_the_skeleton_until_the_zombie_dies_of_fire()
    {
        var zombie = StandingZombie(0);
        // ToDictionary throws on a duplicate key, so a count of 14 also proves that no two nodes
        // share a joint name.
        var nodes = zombie.fire!.fireNodes.ToDictionary(n => n!.jointName, n => n!);
        Assert.Equal(14, nodes.Count);
        var killed = 0;
        zombie.onKilled = (_, _, _) => killed++;

        // One flame comes from above the head and one from below the feet. Were the second not
        // ignored on a zombie that already burns, a low node would be lit as well.
        zombie.Flame(zombie.head!.Position + new Vector3(0, 3, 0));
        zombie.Flame(zombie.Transform.Position + new Vector3(0, -2, 0));
        Assert.Equal(["Head"], nodes.Values.Where(n => n.lit).Select(n => n.jointName));
        Assert.Equal(PhysicsLayers.LitFireNodes, nodes["Head"].Object.Layer);

        // The fire spreads with time: just over 0.2 s adds a single neighbour. Sorting the names
        // keeps the check independent of dictionary order.
        _f.Run(0.21f);
        Assert.Equal(["Head", "Torso"], nodes.Values.Where(n => n.lit).Select(n => n.jointName).Order());

        Assert.True(_f.RunUntil(() => zombie.dead, 3));
        Assert.Equal(1, killed);
        Assert.All(nodes.Values, n => Assert.True(n.lit));
        var ragdoll = zombie.ragdoll!;
        // Each node must now hang under the ragdoll joint of its own name, or the fire would stay
        // behind when the body falls.
        Assert.All(nodes.Values, n => Assert.Same(ragdoll.joints[n.jointName].Transform, n.Transform.Parent));
        Assert.All(ragdoll.sections, s => Assert.InRange(s!.burnValue, 0, 1));

        // Right after the death the burn values may lie anywhere from 0 to 1; by now they must
        // have settled at exactly 1, with the node colliders switched off and no timed flame left
        // in the count.
        _f.Run(3.5f);
        Assert.All(ragdoll.sections, s => Assert.Equal(1, s!.burnValue));
        Assert.All(nodes.Values, n => Assert.False(n.nodeCollider!.Enabled));
        Assert.Equal(0, Flame.activeFlames);
    }

    [Fact]
    public void A_rewound_fire_kill_puts_the_nodes_back_unlit_on_the_living_zombie_and_fades_the_burnt_look_out()
    {
        var zombie = StandingZombie(0);
        // The turn starts before the flame, so the kill falls inside what Revive undoes.
        zombie.StartTurn();
        zombie.Flame(zombie.head!.Position);
        Assert.True(_f.RunUntil(() => zombie.dead, 4));
        _f.Run(3.5f);
        // Held in a local so that the fade can be read from the same sections after Revive,
        // whatever zombie.ragdoll holds by then.
        var sections = zombie.ragdoll!.sections;
        zombie.Revive();
        _f.Run(0.5f);
        // The values were at 1 when Revive was called. Half a second later they must be part of
        // the way down, and the bounds rule out a jump straight to either end.
        Assert.All(sections, s => Assert.InRange(s!.burnValue, 0.05f, 0.95f));
        Assert.True(_f.RunUntil(() => !zombie.dead, 2));
        Assert.All(zombie.fire!.fireNodes, n =>
        {
            Assert.False(n!.lit);
            Assert.Equal(PhysicsLayers.UnlitFireNodes, n.Object.Layer);
            Assert.Same(zombie.organizedJoints[n.jointName].Transform, n.Transform.Parent);
        });

        // Burning again shows that the nodes work after the rewind and do not merely look unlit.
        zombie.Flame(zombie.head!.Position);
        Assert.True(_f.RunUntil(() => zombie.dead, 4), "the zombie did not burn a second time");
    }

    [Fact]
    public void A_rewind_puts_out_a_permanent_flame_lit_in_the_undone_shot_but_a_timed_one_burns_on()
    {
        var o = new SceneObject("fires");
        var permanent = o.Add(new CapsuleFireNode { radius = 1, duration = -1 });
        var timed = o.Add(new BoxFireNode { duration = 2 });
        var collection = o.Add(new RewindableNodeCollection { nodes = [permanent, timed] });
        collection.StartTurn();
        permanent.Activate();
        timed.Activate();
        // Rewind clears permanent.flame, so the flame is kept here to check that its object went
        // out.
        var lit = permanent.flame!;
        collection.Rewind();
        Assert.False(lit.Object.ActiveSelf);
        Assert.Null(permanent.flame);
        Assert.True(timed.flame!.Object.ActiveSelf);
        Assert.Equal(1, Flame.activeFlames);
    }

    [Fact]
    public void A_burnt_frame_rewound_shows_whole_again_on_its_own_layer_but_keeps_its_spent_uses()
    {
        var o = new SceneObject("frame") { Layer = PhysicsLayers.ShotSurfaces };
        var wood = new SceneObject("wood", o.Transform);
        // The wood starts hidden, so its turning active can be put down to the burn, and its
        // hiding again to the rewind.
        wood.SetActive(false);
        var burn = o.Add(new BurnEffectNode { duration = 1, useCount = 1, destroyedLayer = PhysicsLayers.BlastTargets, woodRenderer = wood.Add(new Engine.Rendering.SpriteRenderer()) });
        var collection = o.Add(new RewindableNodeCollection { nodes = [burn] });
        collection.StartTurn();
        burn.Activate();
        Assert.True(wood.ActiveSelf);
        _f.Run(1.1f);
        Assert.Equal(PhysicsLayers.BlastTargets, o.Layer);

        collection.Rewind();
        Assert.False(burn.burned);
        Assert.False(wood.ActiveSelf);
        Assert.Equal(PhysicsLayers.ShotSurfaces, o.Layer);
        // The single use went to the first Activate and Rewind does not give it back, so this call
        // must leave the frame unburned.
        burn.Activate();
        Assert.False(burn.burned);
    }

    [Fact]
    public void A_delayed_explosion_node_pushes_its_body_away_from_the_blast_after_its_delay()
    {
        var o = new SceneObject("crate") { Layer = PhysicsLayers.LooseProps };
        o.Transform.Position = new Vector3(2, 0, 0);
        // Without gravity the velocity stays exactly zero until the push, which lets the check
        // before the delay be exact.
        var body = o.Add(new Body { useGravity = false });
        o.Add(new BoxCollider { size = Vector3.One });
        var node = o.Add(new ExplosionActivationNode { forceScale = 0.1f, activateDelay = 0.3f });
        node.Activate(Vector3.Zero, 6, 100);
        // The first check comes at 0.2 s, short of the 0.3 s delay, and the second at 0.4 s, past
        // it. The crate lies on the +x side of the blast, so it must be pushed toward +x.
        _f.Run(0.2f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        _f.Run(0.2f);
        Assert.True(body.Velocity.X > 1, $"pushed to {body.Velocity}");
    }

    [Fact]
    public void An_explosive_block_slides_from_its_hits_short_of_a_wall_then_explodes_killing_what_lies_in_its_square()
    {
        var wall = new SceneObject("wall");
        // The near face is at -8.3 + 0.5 = -7.8, so the unit block has 7.3 units before it
        // touches. Rounded down, that is a slide of 7 to x = -7, not the full moveDistance of 10.
        wall.Transform.Position = new Vector3(-8.3f, 0.5f, 0);
        wall.Add(new BoxCollider { size = new Vector3(1, 1, 1) });
        var block = new SceneObject("explosive");
        block.Transform.Position = new Vector3(0, 0.5f, 0);
        block.Add(new Body { useGravity = false });
        block.Add(new BoxCollider { size = Vector3.One });
        var explosive = block.Add(new Explosive { hits = 1, moveDistance = 10, area = 3 });
        // This is 9.5 units from where the block starts but 2.5 from where it stops, with the wall
        // in between, so the zombie dies just if the blast comes after the slide and passes the
        // wall.
        var zombie = StandingZombie(-9.5f);
        _f.Step();

        // Hit on its +x side it slides toward -x, stopping a whole number of units short of the wall.
        explosive.Hit(block.Transform.Position + new Vector3(0.5f, 0, 0));
        Assert.True(explosive.moving);
        _f.Run(2.5f);
        Assert.False(explosive.moving);
        Assert.Equal(-7, block.Transform.Position.X, 3);
        Assert.False(zombie.dead);

        // The one allowed hit was spent on the slide, so this one explodes the block. The kill is
        // immediate, while the block itself may take a moment to disappear.
        explosive.Hit(block.Transform.Position);
        Assert.True(zombie.dead);
        _f.Run(0.2f);
        Assert.False(block.Exists);
    }
}
