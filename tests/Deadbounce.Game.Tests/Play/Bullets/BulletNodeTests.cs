/*
 * Checks the nodes a bullet sets off on launch or on a hit: their use limits, counters and delays,
 * and how they finish the bullet, light, kill or spawn. Where a chain is under test, a Probe sits
 * in the attachedNodes of the node and its log shows whether, when and in what state the
 * activation came through. Activate is called with a RaycastHit for an impact and without one for
 * a launch. The bullets in flight are kept in static state on BulletBase, so tests that use
 * bullets call Initialize first.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Play.Bullets;

[Collection("Runtime")]
public sealed class BulletNodeTests
{
    /// <summary>
    /// Writes "live" or "ended" for an activation with a hit, depending on whether the bullet still
    /// exists and is not being destroyed, and "launch" for one without. Calling the base method
    /// keeps the node's normal behaviour.
    /// </summary>
    private sealed class Probe : BulletNode
    {
        public readonly List<string> log = [];

        protected override void OnActivated(Bullet b, Vector3 force, RaycastHit hit)
        {
            log.Add(b.Exists && !b.Object.IsDestroying ? "live" : "ended");
            base.OnActivated(b, force, hit);
        }

        protected override void OnActivated(Bullet b, Vector3 force)
        {
            log.Add("launch");
            base.OnActivated(b, force);
        }
    }

    private static (Bullet bullet, SceneObject root) NewBullet()
    {
        var root = new SceneObject("Bullet");
        return (root.Add(new Bullet()), root);
    }

    /// <summary>
    /// A useCount of -1 sets no limit. A counter of 3 holds back the first two activations and
    /// passes on the third, fourth and fifth, so 3 of 5 arrive. With a useCount of 2 the uses run
    /// out before the third, so nothing arrives.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0, 5, 1)]
    [InlineData(-1, true, 0, 5, 5)]
    [InlineData(-1, false, 0, 5, 0)]
    [InlineData(-1, true, 3, 5, 3)]
    [InlineData(2, true, 3, 5, 0)]
    public void A_node_acts_within_its_uses_only_while_enabled_and_a_counter_passes_on_from_its_count(int useCount, bool enabled, int counterCount, int activations, int reached)
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var (bullet, root) = NewBullet();
        var probe = root.Add(new Probe());
        BulletNode node = counterCount > 0
            ? root.Add(new BulletCounterNode { activateCount = counterCount, useCount = useCount, defaultEnabled = enabled, attachedNodes = [probe] })
            : root.Add(new BulletNode { useCount = useCount, defaultEnabled = enabled, attachedNodes = [probe] });
        for (var i = 0; i < activations; i++)
            node.Activate(bullet, Vector3.UnitX, default);
        Assert.Equal(reached, probe.log.Count);
    }

    [Fact]
    public void A_delayed_node_acts_after_its_delay_of_game_time()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var (bullet, root) = NewBullet();
        var probe = root.Add(new Probe());
        root.Add(new BulletNode { activateDelay = 0.5f, attachedNodes = [probe] }).Activate(bullet, Vector3.UnitX);
        // The checks fall at 0.4 s and 0.6 s, on either side of the 0.5 s delay.
        RuntimeScope.Run(0.4f);
        Assert.Empty(probe.log);
        RuntimeScope.Run(0.2f);
        Assert.Equal(["launch"], probe.log);
    }

    [Fact]
    public void A_finish_node_lets_its_chain_act_before_it_ends_the_bullet()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var (bullet, root) = NewBullet();
        var probe = root.Add(new Probe());
        var finish = root.Add(new BulletFinishNode { attachedNodes = [probe] });
        // This bullet was never fired, so it is entered by hand; otherwise bulletsActive would be
        // false from the start and prove nothing.
        BulletBase.AddBullet(bullet);
        finish.Activate(bullet, Vector3.UnitX, default);
        Assert.Equal(["live"], probe.log);
        Assert.False(BulletBase.bulletsActive);
        // Finishing a bullet that has already ended must be harmless, and the object is gone after
        // the next tick.
        bullet.Finish();
        Runtime.Tick(0.01f);
        Assert.False(root.Exists);
    }

    [Fact]
    public void Fire_and_kill_nodes_pass_on_what_they_cannot_act_on()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var (bullet, root) = NewBullet();
        var probe = root.Add(new Probe());
        // A launch carries no hit, so there is nothing to set alight, and the chain must still go
        // on.
        root.Add(new BulletFireNode { attachedNodes = [probe] }).Activate(bullet, Vector3.UnitX);
        var wall = new SceneObject("Wall").Add(new BoxCollider());
        var hit = default(RaycastHit);
        // A real cast supplies the hit, so the kill node gets a collider that belongs to no
        // zombie.
        Assert.True(wall.Raycast(new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), 10, out hit));
        root.Add(new BulletZombieKillNode { attachedNodes = [probe] }).Activate(bullet, Vector3.UnitX, hit);
        Assert.Equal(["launch", "live"], probe.log);
    }

    /// <summary>
    /// Neighbours lie one spread apart and the whole fan is centred: two at 30 degrees give -15 and
    /// 15. A count of 0 gives an empty array.
    /// </summary>
    [Theory]
    [InlineData(1, 10, new[] { 0f })]
    [InlineData(3, 10, new[] { -10f, 0f, 10f })]
    [InlineData(2, 30, new[] { -15f, 15f })]
    [InlineData(0, 10, new float[0])]
    public void A_fan_spreads_symmetrically_about_its_direction(int count, float spread, float[] degrees)
    {
        var fan = BulletFan.Directions(new Vector3(0, 1, 0), count, spread);
        Assert.Equal(degrees.Length, fan.Length);
        // The fan points along +y, which is 90 degrees, so the offsets are added to that.
        for (var i = 0; i < fan.Length; i++)
            Assert.Equal(90 + degrees[i], MathF.Atan2(fan[i].Y, fan[i].X) * 180 / MathF.PI, 3);
    }

    [Fact]
    public void Spawned_bullets_fly_freely_and_keep_the_shot_from_settling_until_they_end()
    {
        using var scope = new RuntimeScope();
        BulletBase.Initialize();
        var template = Engine.Resources.Template.Build("Pellet", root => root.Add(new Bullet { bulletMoveSettings = new BulletMoveSettingsForce { acceleration = Vector3.Zero } }));
        var (bullet, root) = NewBullet();
        bullet.Fire(Vector3.Zero, Vector3.UnitX, new Engine.Maths.Bounds(Vector3.Zero, new Vector3(20, 20, 20)), null);
        root.Add(new BulletSpawnNode { bulletPrefab = template, spawnCount = 3, spread = 10 }).Activate(bullet, new Vector3(10, 0, 0));
        // The count is the fired bullet plus three spawned ones. None of them was given a preview
        // to follow, so all must be off the path.
        Assert.Equal(4, BulletBase.activeBullets.Count);
        Assert.All(BulletBase.activeBullets, b => Assert.True(((Bullet)b).offPath));
        // Ending the first bullet must not settle the shot while its pellets still fly.
        bullet.Finish();
        Assert.True(BulletBase.bulletsActive);
        RuntimeScope.Run(1);
        Assert.False(BulletBase.bulletsActive);
    }
}
