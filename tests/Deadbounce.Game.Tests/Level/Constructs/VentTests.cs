/*
 * Checks how a vent bursts, rewinds and loads, using objects built by hand rather than a level.
 * Helpers build the vent and the crates, and the tests report contacts and column entries to it
 * directly instead of waiting for physics to find them. The runtime advances only where a test
 * runs it, so velocities can be checked before and after each burst. The scope field lives as long
 * as one test and is disposed after it.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Constructs;

[Collection(RuntimeCollection.Name)]
public sealed class VentTests : IDisposable
{
    private readonly RuntimeScope _scope = new();

    private static (Vent vent, Collider column) Vent()
    {
        var o = new SceneObject("vent");
        var own = o.Add(new BoxCollider { size = new Vector3(2, 1, 2) });
        var vent = o.Add(new Vent { immediateForce = 6, ventForce = 40 });
        var column = new SceneObject("column", o.Transform);
        var trigger = column.Add(new BoxCollider { size = new Vector3(2, 10, 2), isTrigger = true });
        column.Add(new VentCollision { vent = vent });
        vent.OnPlay();
        _ = own;
        return (vent, trigger);
    }

    /// <summary>
    /// Gravity is off and the crate sits at height 30, clear of the column's size of 10, so a
    /// change in vertical speed comes from the vent.
    /// </summary>
    private static Body Crate(float x)
    {
        var o = new SceneObject("crate");
        o.Transform.Position = new Vector3(x, 30, 0);
        o.Add(new BoxCollider());
        return o.Add(new Body { useGravity = false });
    }

    private static void Touch(Vent vent, Body body) =>
        ((ICollisionHandler)vent).WhenCollisionStarted(new Collision(vent.Get<Collider>()!, body.Get<Collider>()!, [], Vector3.UnitY, Vector3.Zero));

    [Fact]
    public void A_burst_kicks_what_rests_on_it_once_then_the_steam_keeps_pushing_what_is_in_its_column()
    {
        var (vent, _) = Vent();
        var (resting, gone) = (Crate(0), Crate(3));
        Touch(vent, resting);
        Touch(vent, gone);
        vent.AddTriggerCollider(resting.Get<Collider>()!);
        gone.Object.Destroy();
        RuntimeScope.Run(0.02f);
        Assert.Equal(0, resting.Velocity.Y);

        // Two crates touched the vent, but the destroyed one drops out, leaving a count of 1. The
        // second hit must not add another 6.
        vent.Hit(default);
        Assert.Equal(6, resting.Velocity.Y, 3);
        Assert.Equal(1, vent.collidedCount);
        vent.Hit(default);
        Assert.Equal(6, resting.Velocity.Y, 3);
        // Half a second of steam must add more than 0.4 * 40 = 16 to the kick of 6, so the speed
        // has to pass 22.
        RuntimeScope.Run(0.5f);
        Assert.True(resting.Velocity.Y > 6 + 0.4f * 40, $"the steam pushed it to {resting.Velocity.Y}");
    }

    [Fact]
    public void A_rewind_of_the_shot_that_burst_it_closes_it_and_forgets_what_came_into_it_since()
    {
        var (vent, _) = Vent();
        var crate = Crate(0);
        // The turn starts before the hit, so the rewind returns to a closed vent with nothing
        // recorded.
        vent.StartTurn();
        vent.Hit(default);
        vent.AddTriggerCollider(crate.Get<Collider>()!);
        Touch(vent, crate);
        vent.Rewind();
        Assert.False(vent.activated);
        Assert.Equal((0, 0), (vent.triggerCount, vent.collidedCount));
        RuntimeScope.Run(0.2f);
        Assert.Equal(0, crate.Velocity.Y);
    }

    [Fact]
    public void The_forces_stored_in_the_level_file_give_way_to_the_template()
    {
        var saved = new SceneObject("saved").Add(new Vent { autoActivate = true, immediateForce = 999, ventForce = 999 });
        using var memory = new MemoryStream();
        saved.SerializeData(new BinaryWriter(memory));
        memory.Position = 0;
        var (vent, _) = Vent();
        vent.DeserializeData(new BinaryReader(memory), 1);
        Assert.True(vent.autoActivate);
        Assert.Equal((6f, 40f), (vent.immediateForce, vent.ventForce));
        // The stored 999s are ignored but must still be read past, or the next record would start
        // at the wrong byte.
        Assert.Equal(memory.Length, memory.Position);
    }

    public void Dispose() => _scope.Dispose();
}
