/*
 * Checks that a platform limits its width by its height, and that its mesh and collider follow the
 * resulting size. The order of assignments matters, because a width is judged against the height
 * in force when it is set.
 */
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;

namespace Deadbounce.Game.Tests.Level.Backdrop;

[Collection("Runtime")]
public sealed class PlatformTests
{
    public PlatformTests() => Runtime.ResetAll();

    [Fact]
    public void A_platform_keeps_to_its_sizes_and_picks_its_mesh_by_them()
    {
        var plank = new Mesh("6x1");
        var tall = new Mesh("5x2");
        var platform = Template.Build("box", root =>
        {
            root.Add<BoxCollider>();
            root.Add(new Platform { meshesWidth5 = [new Mesh("5x1"), tall], mesh6x1 = plank });
        }).Clone().Get<Platform>()!;
        platform.height = 2;
        platform.width = 6;
        // Width 6 is allowed only at height 1, so it drops to 5, and height 2 selects the second
        // entry of meshesWidth5.
        Assert.Equal((5, 2), (platform.width, platform.height));
        Assert.Same(tall, platform.mesh);
        Assert.Equal(new System.Numerics.Vector3(5, 2, 4), platform.Get<BoxCollider>()!.size);
        platform.height = 1;
        platform.width = 6;
        Assert.Same(plank, platform.mesh);
        platform.width = 0;
        Assert.Equal(1, platform.width);
    }
}
