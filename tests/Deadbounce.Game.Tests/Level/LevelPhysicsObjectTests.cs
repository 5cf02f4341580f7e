using System.Numerics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Objects;
using Deadbounce.Game.Level.Settings;
using Deadbounce.Game.Play.Goals;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class LevelPhysicsObjectTests
{
    public LevelPhysicsObjectTests()
    {
        Runtime.ResetAll();
        Assets.Clear();
    }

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
        var body = o.Add<FakeBody>();
        return (o.Add<LevelPhysicsObject>(), body);
    }

    [Fact]
    public void Rewind_glides_back_to_the_snapshot_and_restores_the_motion()
    {
        var (prop, body) = Prop();
        prop.Transform.Position = new Vector3(1, 2, 0);
        body.velocity = new Vector3(3, 0, 0);
        prop.StartTurn();
        prop.Transform.Position = new Vector3(9, 9, 0);
        prop.Transform.Rotation = Engine.Maths.Rotations.Euler(0, 0, 350);
        prop.Rewind();
        Assert.True(body.isKinematic && !body.colliderEnabled && !body.detectCollisions);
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
        prop.Object.SetActive(true);
        prop.Rewind();
        Assert.False(prop.Object.ActiveSelf);
        Assert.False(body.isKinematic);
    }

    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(1.5f, 5.025f)]
    [InlineData(3f, 10f)]
    [InlineData(9f, 10f)]
    public void Spin_damping_rises_from_a_push_over_the_move_time(float counter, float drag) =>
        Assert.Equal(drag, LevelPhysicsObject.AngularDrag(3, counter), 4);

    [Fact]
    public void Moving_needs_layer_nine_and_a_speed_of_root_three()
    {
        var (prop, body) = Prop();
        body.velocity = new Vector3(MathF.Sqrt(3) * 0.999f, 0, 0);
        Assert.False(prop.moving);
        body.velocity = new Vector3(2, 0, 0);
        Assert.True(prop.moving);
        prop.Object.Layer = 0;
        Assert.False(prop.moving);
    }

    [Fact]
    public void Crushed_zombies_count_for_the_first_goal_of_their_kind()
    {
        Assets.RegisterTemplate("Zombies/Walker", _ => { });
        Assets.Register("Goals/Walker", () => new ZombieGoalSettings { zombie = Assets.Load<Template>("Zombies/Walker") });
        var (prop, _) = Prop();
        var goals = new[] { new ZombieGoal("Walker", 3), new ZombieGoal("Walker", 1) };
        prop.Initialize(goals);
        prop.OnKillZombie(new SceneObject("Walker"));
        prop.OnKillZombie(new SceneObject("Walker"));
        prop.OnKillZombie(new SceneObject("Runner"));
        Assert.Equal([2, 0], prop.killedZombieCounts);
        var collected = new List<(ZombieGoal, int)>();
        prop.CollectPoints((g, n) => collected.Add((g, n)));
        Assert.Equal([(goals[0], 2)], collected);
        Assert.Equal([0, 0], prop.killedZombieCounts);
    }
}
