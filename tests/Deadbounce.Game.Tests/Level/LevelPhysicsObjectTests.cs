/*
 * Drives a LevelPhysicsObject through snapshots, rewinds, spin damping and kill counting, with
 * FakeBody in place of a physics body and Runtime.Tick supplying time in fixed steps. Prop puts
 * both on one scene object; the tests then set the body's state and read what the prop makes of
 * it. StartTurn has to come before Rewind, since it takes the snapshot that Rewind returns to.
 * Kill counting works on the display and goals handed over by Initialize.
 */
using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Goals;
using Deadbounce.Game.Tests.Play;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class LevelPhysicsObjectTests
{
    public LevelPhysicsObjectTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
    }

    /// <summary>
    /// Stores what it is given and simulates nothing, so a velocity set here does not move the
    /// prop. Its position follows the scene object's transform.
    /// </summary>
    private sealed class FakeBody : Component, IPropBody
    {
        public Vector3 velocity { get; set; }
        public Vector3 angularVelocity { get; set; }
        public float angularDrag { get; set; }
        public bool isSleeping { get; set; }
        public bool isKinematic { get; set; }
        public bool detectCollisions { get; set; } = true;
        public bool colliderEnabled { get; set; } = true;
        public Vector3 position => Transform.Position;
    }

    private static (LevelPhysicsObject prop, FakeBody body) Prop()
    {
        var o = new SceneObject("Crate") { Layer = LevelPhysicsObject.movingPropLayer };
        // The body goes on first, so it is already there when the prop is added.
        var body = o.Add<FakeBody>();
        return (o.Add<LevelPhysicsObject>(), body);
    }

    [Fact]
    public void Rewind_glides_back_to_the_snapshot_and_restores_the_motion()
    {
        var (prop, body) = Prop();
        prop.Transform.Position = new Vector3(1, 2, 0);
        // Set before StartTurn, so this velocity and the position above belong to the snapshot;
        // the changes after it are what Rewind undoes.
        body.velocity = new Vector3(3, 0, 0);
        prop.StartTurn();
        prop.Transform.Position = new Vector3(9, 9, 0);
        prop.Transform.Rotation = Engine.Maths.Rotations.Euler(0, 0, 350);
        prop.Rewind();
        // During the glide the body is kinematic and has no collisions, so physics does not
        // interfere with the path back.
        Assert.True(body.isKinematic && !body.colliderEnabled && !body.detectCollisions);
        // Ten ticks of 0.1 make one second, half of the two-second glide.
        for (var i = 0; i < 10; i++)
            Runtime.Tick(0.1f);
        // Halfway the crate has turned back the short way, through 355 degrees rather than 180.
        Assert.InRange(prop.Transform.EulerAngles.Z, 345, 360);
        for (var i = 0; i < 10; i++)
            Runtime.Tick(0.1f);
        Assert.Equal(new Vector3(1, 2, 0), prop.Transform.Position);
        Assert.True(Engine.Maths.Rotations.Angle(prop.Transform.Rotation, Quaternion.Identity) < 0.01f);
        Assert.False(body.isKinematic || !body.colliderEnabled || !body.detectCollisions);
        Assert.Equal(new Vector3(3, 0, 0), body.velocity);
    }

    [Fact]
    public void A_prop_inactive_at_the_snapshot_is_switched_off_without_a_glide()
    {
        var (prop, body) = Prop();
        prop.Object.SetActive(false);
        prop.StartTurn();
        // Switched on again after the snapshot. No tick follows Rewind, so the prop must go off at
        // once, and a body that is not kinematic shows that no glide began.
        prop.Object.SetActive(true);
        prop.Rewind();
        Assert.False(prop.Object.ActiveSelf);
        Assert.False(body.isKinematic);
    }

    /// <summary>
    /// Damping rises in a straight line from 0.05 to 10 over the move time of 3: at 1.5 it is 0.05
    /// + 9.95 * 0.5 = 5.025. Past the move time it stays at 10, as the row with 9 shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(1.5f, 5.025f)]
    [InlineData(3f, 10f)]
    [InlineData(9f, 10f)]
    public void Spin_damping_rises_from_a_push_over_the_move_time(float counter, float drag) =>
        Assert.Equal(drag, LevelPhysicsObject.AngularDrag(3, counter), 4);

    [Fact]
    public void A_bullet_hit_restarts_the_spin_damping_and_sleep_resets_it()
    {
        var (prop, body) = Prop();
        // The body is awake, so the counter grows although its velocity is zero.
        Runtime.Tick(0.1f);
        Runtime.Tick(0.1f);
        Assert.True(prop.moveCounter > 0);
        prop.Hit(default);
        Assert.Equal(0, prop.moveCounter);
        Runtime.Tick(0.1f);
        // Sleep takes effect on the next tick, while Hit clears the counter at once.
        body.isSleeping = true;
        Runtime.Tick(0.1f);
        Assert.Equal(0, prop.moveCounter);
    }

    [Fact]
    public void Moving_needs_layer_nine_and_a_speed_of_root_three()
    {
        var (prop, body) = Prop();
        // This is about 1.730, just under the limit of about 1.732.
        body.velocity = new Vector3(MathF.Sqrt(3) * 0.999f, 0, 0);
        Assert.False(prop.moving);
        body.velocity = new Vector3(2, 0, 0);
        Assert.True(prop.moving);
        prop.Object.Layer = 0;
        Assert.False(prop.moving);
    }

    [Fact]
    public void Crushed_zombies_show_over_the_prop_per_goal_and_are_handed_to_their_goals()
    {
        // The kills below are plain scene objects, not clones of these templates, so only their
        // names tie them to a goal.
        Assets.RegisterTemplate("Zombies/Walker", _ => { });
        Assets.RegisterTemplate("Zombies/Runner", _ => { });
        Assets.Register("Goals/Walker", () => new ZombieGoalSettings { zombie = Assets.Load<Template>("Zombies/Walker") });
        Assets.Register("Goals/Runner", () => new ZombieGoalSettings { zombie = Assets.Load<Template>("Zombies/Runner") });
        var (prop, _) = Prop();
        prop.Transform.Position = new Vector3(10, 4, 0);
        var hud = new TestHud();
        var goals = new[] { new ZombieGoal("Walker", 3), new ZombieGoal("Walker", 1), new ZombieGoal("Runner", 2) };
        prop.Initialize(hud, goals);

        prop.OnKillZombie(new SceneObject("Walker"));
        prop.OnKillZombie(new SceneObject("Walker"));
        var walker = Assert.Single(hud.bonusDisplays);
        Assert.Equal(2, walker.points);
        Assert.Equal(new Vector2(10, 4), walker.position);

        // No goal asks for a Crawler, so it adds neither a display nor a count.
        prop.OnKillZombie(new SceneObject("Crawler"));
        prop.OnKillZombie(new SceneObject("Runner"));
        Assert.Equal(2, hud.bonusDisplays.Count);
        // The counts run parallel to the goals. Both Walker kills went to the first Walker goal,
        // which needs 3, so the second stays at 0.
        Assert.Equal([2, 0, 1], prop.killedZombieCounts);
        // Two displays stand 3 units apart, centred on the prop.
        Assert.Equal(new Vector2(8.5f, 4), walker.position);
        Assert.Equal(new Vector2(11.5f, 4), hud.bonusDisplays[1].position);

        prop.CollectPoints();
        Assert.All(hud.bonusDisplays, d => Assert.True(d.collected));
        Assert.Equal([0, 0, 0], prop.killedZombieCounts);
        Assert.Equal([2, 0, 1], goals.Select(g => g.count));
        // The collected Runner display is finished, so a new kill opens a third one instead of
        // adding to it.
        prop.OnKillZombie(new SceneObject("Runner"));
        Assert.Equal(3, hud.bonusDisplays.Count);
    }
}
