/*
 * Checks that a pushed block slides a whole number of units away from the push, and that a nearby
 * wall stops it from starting. RuntimeScope sets up the runtime for each test and is disposed
 * after it, and Run advances the time in between.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Constructs;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Level.Constructs;

[Collection(RuntimeCollection.Name)]
public sealed class BlockTests : IDisposable
{
    private readonly RuntimeScope _scope = new();

    private static Block Block(int moveDistance)
    {
        var o = new SceneObject("block");
        o.Add(new BoxCollider());
        o.Add(new Body { useGravity = false });
        return o.Add(new Block { moveDistance = moveDistance });
    }

    [Fact]
    public void A_push_slides_it_away_from_the_pushed_side_by_whole_units_easing_out_and_ignores_pushes_on_the_way()
    {
        var block = Block(3);
        block.Hit(new Vector3(-0.5f, 0, 0));
        Assert.True(block.moving);
        Assert.True(block.Get<Body>()!.isKinematic);
        RuntimeScope.Run(0.2f);
        var early = block.Transform.Position.X;
        // After 0.2 seconds the block has covered 40 to 80 percent of its 3 units: it starts fast
        // and slows towards the end.
        Assert.InRange(early, 1.2f, 2.4f);
        // This push from the right would send the block left; the final position of exactly 3
        // shows it was ignored.
        block.Hit(new Vector3(5, 0, 0));
        RuntimeScope.Run(0.6f);
        Assert.False(block.moving);
        Assert.Equal(new Vector3(3, 0, 0), block.Transform.Position);
        Assert.False(block.Get<Body>()!.isKinematic);
        Assert.False(block.Get<Collider>()!.isTrigger);
    }

    [Fact]
    public void A_block_half_a_unit_from_a_wall_stays_put()
    {
        var wall = new SceneObject("wall") { Layer = PhysicsLayers.Level };
        // The wall's face is at x = 1 and the block's at 0.5, so there is no room for even one
        // whole unit.
        wall.Transform.Position = new Vector3(1.5f, 0, 0);
        wall.Add(new BoxCollider());
        var block = Block(3);
        block.Hit(new Vector3(-0.5f, 0, 0));
        Assert.False(block.moving);
        RuntimeScope.Run(0.3f);
        Assert.Equal(Vector3.Zero, block.Transform.Position);
    }

    public void Dispose() => _scope.Dispose();
}
