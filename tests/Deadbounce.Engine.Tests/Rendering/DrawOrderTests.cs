/*
 * Checks the order in which draws reach the device, within one camera, between cameras and on the
 * screen layer. Materials carry the names that are compared, so the recorded draws spell out the
 * order. Every renderer has its own material in the sorting cases, which keeps batching from
 * hiding a draw.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Tests.Rendering;

[Collection("Runtime")]
public class DrawOrderTests
{
    // Each case: (queue, sorting layer, sorting order, z) for three renderers made in the order A, B, C, and the
    // order they must be drawn in.
    public static TheoryData<(int, int, int, float)[], string> Cases => new()
    {
        { [(3000, 0, 0, 0), (2000, 0, 0, 0), (1000, 0, 0, 0)], "CBA" },
        { [(3000, 0, 0, 0), (3000, 1, -5, 0), (3000, -1, 9, 0)], "CAB" },
        { [(3000, 0, 2, 0), (3000, 0, 1, 0), (3000, 0, -3, 0)], "CBA" },
        { [(3000, 0, 0, 1), (3000, 0, 0, 5), (3000, 0, 0, -2)], "BAC" },
        { [(3000, 0, 0, 0), (3000, 0, 0, 0), (3000, 0, 0, 0)], "ABC" },
        { [(2000, 0, 9, -9), (3000, 0, -9, 9), (2000, 0, 9, 5)], "CAB" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_go_by_queue_then_sorting_layer_then_order_then_farthest_first((int, int, int, float)[] setup, string expected)
    {
        var f = new RenderFixture();
        var names = "ABC";
        for (var i = 0; i < setup.Length; i++)
        {
            var material = new Material(ShaderNames.Sprite, names[i].ToString()) { RenderQueue = setup[i].Item1 };
            var r = RenderFixture.Quad(names[i].ToString(), new Vector3(i, 0, setup[i].Item4), material, setup[i].Item3);
            r.sortingLayer = setup[i].Item2;
        }

        f.Host.Step();

        Assert.Equal(expected, string.Concat(f.WorldDraws.Select(d => d.Material.Name)));
    }

    [Fact]
    public void Cameras_draw_in_depth_order_and_the_screen_layer_comes_last_in_its_own_order()
    {
        var f = new RenderFixture();
        var overlay = new Engine.Scenes.SceneObject("overlay camera");
        overlay.Transform.Position = new Vector3(0, 0, -20);
        var second = overlay.Add(new Camera { depth = 5, clearFlags = CameraClear.Nothing });
        // The depths invert the order of creation: the overlay camera at 5 draws before the
        // fixture's camera at 10, and both see the one world quad.
        f.Camera.depth = 10;
        var world = new Material(ShaderNames.Sprite, "world");
        RenderFixture.Quad("q", Vector3.Zero, world);
        var late = new Material(ShaderNames.UnlitColor, "late");
        var early = new Material(ShaderNames.UnlitColor, "early");
        UiVertex[] quad = [new(new(0, 0), default, Color.White), new(new(10, 0), default, Color.White), new(new(0, 10), default, Color.White)];
        ushort[] tri = [0, 1, 2];
        // Submitted before the frame with order 2, while the ScreenPass handler adds order 1
        // during it; early still draws first, so sorting happens after the handler has run.
        DrawList.AddScreenQuads(late, null, quad, tri, order: 2);
        DrawList.ScreenPass += () => DrawList.AddScreenQuads(early, null, quad, tri, order: 1);

        f.Host.Step();

        Assert.Equal([second, f.Camera], Camera.AllEnabled);
        Assert.Equal(["world", "world", "early", "late"], f.Device.FrameDraws.Select(d => d.Material.Name));
        Assert.True(f.Device.FrameDraws[2].Screen && f.Device.FrameDraws[3].Screen);
        Assert.False(f.Device.FrameViews[0].ClearColor);
        Assert.True(f.Device.FrameViews[1].ClearColor);
        // Submissions last for one frame; stepping leaves the list empty.
        Assert.Equal(0, DrawList.ScreenSubmissionCount);
    }
}
