/*
 * Runs SceneRouteBuilder against a real scene with physics installed. One collider acts as the
 * floor for the downward casts, and one registered template stands in for the ladder prop. Runtime
 * and assets are cleared first because both are shared between tests.
 */
using System.Numerics;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Route;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class SceneRouteBuilderTests
{
    /// <summary>
    /// Minimal prop that shows whether the builder called Create after cloning the template.
    /// </summary>
    public sealed class Ladder : Component, IRouteProp
    {
        public int height { get; set; }
        public bool built;

        public void Create() => built = true;
    }

    [Fact]
    public void Props_are_built_from_their_templates_and_drops_find_the_floor()
    {
        Runtime.ResetAll();
        Assets.Clear();
        Physics.Install();
        Assets.RegisterTemplate(SceneRouteBuilder.ladderPath, root => root.Add<Ladder>());
        var floor = new SceneObject("floor") { Layer = PhysicsLayers.Level };
        floor.Transform.Position = new Vector3(0, -5, 0);
        floor.Add(new BoxCollider { size = new Vector3(10, 2, 1) });
        var builder = new SceneRouteBuilder(null, null);

        // The floor is 2 high and centred on -5, so its top is at -4, which is 8 below the start
        // at 4.
        Assert.Equal(8, builder.CastDown(new Vector3(0, 4, 0)), 3);
        // The floor reaches only 5 units to each side, so a cast at x = 20 misses and returns -1.
        Assert.Equal(-1, builder.CastDown(new Vector3(20, 4, 0)));
        builder.PlaceLadder(new Vector3(1, 2, 0), 4);
        var ladder = Runtime.Scenes.Active!.Roots.Select(r => r.Get<Ladder>()).Single(l => l is not null)!;
        Assert.True(ladder.built);
        Assert.Equal((4, new Vector3(1, 2, 0)), (ladder.height, ladder.Transform.Position));
        // No chute template is registered here; the call must pass without throwing.
        builder.PlaceChute(Vector3.Zero, 3);
        Assert.Null(builder.PlaceShotMarker(Vector3.Zero, 3));
    }
}
