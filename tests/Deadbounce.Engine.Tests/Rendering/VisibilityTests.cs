/*
 * Checks which renderers a camera draws, and what IsVisible and Bounds report about them.
 * Visibility is recorded while a frame is drawn, so the tests step the host between a change and
 * the check that depends on it. Bounds, by contrast, can be read straight after a transform
 * changes.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Tests.Rendering;

[Collection("Runtime")]
public class VisibilityTests
{
    [Fact]
    public void What_lies_outside_the_view_is_culled_and_not_visible()
    {
        var f = new RenderFixture();
        var material = new Material(ShaderNames.Sprite);
        // The view ends at x = 17.78 and y = 10. This quad crosses both edges and still counts as
        // inside, while the next one starts at 18 and is culled.
        var inside = RenderFixture.Quad("inside", new Vector3(17.5f, 9.8f, 0), material);
        var beside = RenderFixture.Quad("beside", new Vector3(18.5f, 0, 0), material);
        var behind = RenderFixture.Quad("behind camera", new Vector3(0, 0, -21), material);
        // 1010 units from the camera, past its far plane.
        var beyond = RenderFixture.Quad("beyond far plane", new Vector3(0, 0, 990), material);

        f.Host.Step();

        Assert.True(inside.IsVisible);
        Assert.False(beside.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.False(beyond.IsVisible);
        Assert.Equal(3, f.Host.Drawing.LastStats.Culled);
        Assert.Equal(4, Assert.Single(f.WorldDraws).Vertices);
    }

    [Fact]
    public void Visibility_follows_the_last_frame_drawn()
    {
        var f = new RenderFixture();
        var r = RenderFixture.Quad("q", Vector3.Zero, new Material(ShaderNames.Sprite));
        Assert.False(r.IsVisible);

        f.Host.Step();
        Assert.True(r.IsVisible);

        r.Transform.Position = new Vector3(100, 0, 0);
        // Moving the quad changes nothing until the next frame is drawn.
        Assert.True(r.IsVisible);
        f.Host.Step();
        Assert.False(r.IsVisible);

        r.Transform.Position = Vector3.Zero;
        f.Host.Step();
        // Disabling, unlike moving, takes effect at once, without a step.
        r.Enabled = false;
        Assert.False(r.IsVisible);
        f.Host.Step();
        Assert.Empty(f.WorldDraws);
    }

    [Fact]
    public void A_camera_draws_only_the_layers_in_its_mask_and_any_camera_makes_a_renderer_visible()
    {
        var f = new RenderFixture();
        var r = RenderFixture.Quad("q", Vector3.Zero, new Material(ShaderNames.Sprite));
        r.Object.Layer = 8;
        f.Camera.cullingMask = ~(1 << 8);
        f.Host.Step();
        Assert.False(r.IsVisible);
        // A layer outside the mask is skipped before the view test, so it does not count as
        // culled.
        Assert.Equal(0, f.Host.Drawing.LastStats.Culled);

        var o = new Engine.Scenes.SceneObject("zombie camera");
        o.Transform.Position = new Vector3(0, 0, -20);
        // This camera sees only layer 8. One camera drawing the quad is enough to make it visible,
        // and the fixture's camera still leaves it out, hence a single draw.
        o.Add(new Camera { cullingMask = 1 << 8 });
        f.Host.Step();
        Assert.True(r.IsVisible);
        Assert.Single(f.WorldDraws);
    }

    [Fact]
    public void Bounds_of_a_renderer_follow_its_transform()
    {
        var f = new RenderFixture();
        var r = RenderFixture.Quad("q", new Vector3(3, 4, 0), new Material(ShaderNames.Sprite));
        // Scaling makes the unit quad 2 by 6, and the quarter turn swaps the sides to 6 by 2, so
        // the extents are 3 and 1.
        r.Transform.LocalScale = new Vector3(2, 6, 1);
        r.Transform.RotateZ(90);

        var b = r.Bounds;

        Assert.Equal(3, b.Center.X, 4);
        Assert.Equal(4, b.Center.Y, 4);
        Assert.Equal(3, b.Extents.X, 4);
        Assert.Equal(1, b.Extents.Y, 4);
        _ = f;
    }
}
