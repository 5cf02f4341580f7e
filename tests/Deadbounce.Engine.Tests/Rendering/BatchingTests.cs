/*
 * Checks how submitted sprites, quads and screen geometry are merged into draw calls. Each test
 * builds a fresh RenderFixture, adds renderers or screen quads, steps the headless host once per
 * frame and reads the draws its device recorded. Quads join a batch only while neighbours in draw
 * order agree on state, so the tests fix that order with sorting orders and compare vertex counts,
 * four to a quad.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Rendering;

/// <summary>
/// Building a RenderFixture resets the shared Runtime, so xUnit must not run these classes in
/// parallel; a common collection name makes them take turns.
/// </summary>
[Collection("Runtime")]
public class BatchingTests
{
    private static SpriteRenderer Sprite(Sprite sprite, float x, int order = 0, Material? material = null)
    {
        var o = new SceneObject("sprite");
        o.Transform.Position = new Vector3(x, 0, 0);
        var r = o.Add(new SpriteRenderer { sprite = sprite, sortingOrder = order });
        if (material is not null)
            r.SharedMaterial = material;
        return r;
    }

    [Fact]
    public void Sprites_of_one_atlas_and_material_merge_into_one_draw_call()
    {
        var f = new RenderFixture();
        var atlas = RenderFixture.MakeTexture("atlas");
        // The x positions run from -7 to 7.7, well inside the 35.56 unit wide view, so culling
        // removes none and the totals are 50 * 4 vertices and 50 * 6 indices.
        for (var i = 0; i < 50; i++)
            Sprite(RenderFixture.MakeSprite(atlas), i * 0.3f - 7);

        f.Host.Step();

        var draw = Assert.Single(f.WorldDraws);
        Assert.Equal(atlas, draw.Texture);
        Assert.Equal(200, draw.Vertices);
        Assert.Equal(300, draw.Indices);
        Assert.Equal(50, f.Host.Drawing.LastStats.Drawn);
    }

    [Fact]
    public void A_different_texture_or_material_starts_a_new_draw_call()
    {
        var f = new RenderFixture();
        var a = RenderFixture.MakeSprite(RenderFixture.MakeTexture("a"));
        var b = RenderFixture.MakeSprite(RenderFixture.MakeTexture("b"));
        var tinted = new Material(ShaderNames.Sprite, "tinted") { Color = new Color(1, 0, 0) };
        // Only the first two share both texture and material and lie next to each other, giving 8
        // vertices. The last sprite uses texture a again but cannot join them, because merging
        // across the b sprites would break the sorting order.
        Sprite(a, 0, order: 0);
        Sprite(a, 1, order: 1);
        Sprite(b, 2, order: 2);
        Sprite(b, 3, order: 3, material: tinted);
        Sprite(a, 4, order: 4);

        f.Host.Step();

        Assert.Equal(["a", "b", "b", "a"], f.WorldDraws.Select(d => d.Texture!.Name));
        Assert.Equal([8, 4, 4, 4], f.WorldDraws.Select(d => d.Vertices));
        Assert.Equal(4, f.Host.Drawing.LastStats.DrawCalls);
    }

    [Fact]
    public void A_renderer_that_asks_for_its_own_material_leaves_the_shared_one_alone_and_leaves_the_batch()
    {
        var f = new RenderFixture();
        var shared = new Material(ShaderNames.Sprite, "shared");
        var first = RenderFixture.Quad("first", Vector3.Zero, shared);
        RenderFixture.Quad("second", Vector3.UnitX, shared);
        f.Host.Step();
        Assert.Single(f.WorldDraws);

        // Reading Material, unlike SharedMaterial, gives this renderer its own instance and puts
        // it in the shared slot's place, so the green reaches neither the shared material nor the
        // second quad.
        first.Material!.Color = new Color(0, 1, 0);
        f.Host.Step();

        Assert.Equal(Color.White, shared.Color);
        Assert.NotSame(shared, first.SharedMaterial);
        Assert.Same(first.Material, first.SharedMaterial);
        Assert.Equal(2, f.WorldDraws.Count());
    }

    [Fact]
    public void Screen_quads_with_the_same_material_texture_and_scissor_merge()
    {
        var f = new RenderFixture();
        var panel = new Material(ShaderNames.Sprite, "panel");
        var icons = RenderFixture.MakeTexture("icons");
        UiVertex[] quad = [new(new(0, 0), default, Color.White), new(new(8, 0), default, Color.White), new(new(0, 8), default, Color.White), new(new(8, 8), default, Color.White)];
        ushort[] two = [0, 2, 1, 2, 3, 1];
        var clip = new RectInt(0, 0, 100, 100);
        // The first two agree in everything and merge into 8 vertices. The third differs by its
        // scissor and the fourth by its missing texture, so each starts its own call.
        DrawList.AddScreenQuads(panel, icons, quad, two, order: 0);
        DrawList.AddScreenQuads(panel, icons, quad, two, order: 0);
        DrawList.AddScreenQuads(panel, icons, quad, two, order: 1, scissor: clip);
        DrawList.AddScreenQuads(panel, null, quad, two, order: 2, scissor: clip);

        f.Host.Step();

        var screen = f.Device.FrameDraws.Where(d => d.Screen).ToList();
        Assert.Equal([8, 4, 4], screen.Select(d => d.Vertices));
        Assert.Equal([null, clip, clip], screen.Select(d => d.Scissor));
        Assert.Equal(3, f.Host.Drawing.LastStats.ScreenDrawCalls);
    }
}
