/*
 * Checks the camera's conversions between world, viewport and screen space, and which camera
 * counts as the main one. The fixture's orthographic size of 10 shows 20 units over 720 pixels, so
 * one unit is 36 pixels. The z of a converted point carries its distance from the camera, which is
 * what lets a screen point be turned back into a world point.
 */
using System.Numerics;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Rendering;

namespace Deadbounce.Engine.Tests.Rendering;

[Collection("Runtime")]
public class CameraTests
{
    [Theory]
    [InlineData(0, 0, 640, 360)]
    [InlineData(-17.7777f, -10, 0, 0)]
    [InlineData(17.7777f, 10, 1280, 720)]
    [InlineData(-17.7777f, 10, 0, 720)]
    [InlineData(5, -2.5f, 640 + 5 * 36, 360 - 2.5f * 36)]
    public void Screen_pixels_start_bottom_left_and_round_trip_to_the_world(float x, float y, float sx, float sy)
    {
        var f = new RenderFixture();
        f.Camera.Transform.Position = new Vector3(0, 0, -20);

        var screen = f.Camera.WorldToScreenPoint(new Vector3(x, y, 0));

        Assert.Equal(sx, screen.X, 1);
        Assert.Equal(sy, screen.Y, 1);
        Assert.Equal(20, screen.Z, 4);
        var back = f.Camera.ScreenToWorldPoint(screen);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(0, back.Z, 3);
    }

    [Fact]
    public void A_moved_camera_with_a_part_of_the_picture_keeps_its_own_viewport()
    {
        var f = new RenderFixture();
        f.Camera.Transform.Position = new Vector3(10, 5, -20);
        // The right half is 640 by 720 pixels, an aspect of 8/9. Its lower left corner therefore
        // sees world x = 10 - 10 * 8/9, about 1.11, and y = 5 - 10 = -5.
        f.Camera.rect = new Rect(0.5f, 0, 0.5f, 1);

        Assert.Equal(8f / 9, f.Camera.Aspect, 4);
        var viewport = f.Camera.WorldToViewportPoint(new Vector3(10, 5, 0));
        Assert.Equal(new Vector3(0.5f, 0.5f, 20), viewport);
        var corner = f.Camera.ViewportToScreenPoint(Vector3.Zero);
        Assert.Equal(new Vector3(640, 0, 0), corner);
        var world = f.Camera.ScreenToWorldPoint(new Vector3(640, 0, 20));
        Assert.Equal(10 - 10 * 8f / 9, world.X, 3);
        Assert.Equal(-5, world.Y, 3);
        f.Host.Step();
        Assert.Equal(new RectInt(640, 0, 640, 720), f.Device.FrameViews[0].Viewport);
    }

    [Fact]
    public void Main_is_the_tagged_camera_and_a_turned_camera_turns_the_view()
    {
        var f = new RenderFixture();
        var other = new Engine.Scenes.SceneObject("other").Add(new Camera { depth = -1 });
        Assert.Same(f.Camera, Camera.Main);

        // After the quarter turn the camera's right points along world +Y, so a point half a view
        // width up sits on the right edge.
        f.Camera.Transform.RotateZ(90);
        var right = f.Camera.WorldToViewportPoint(new Vector3(0, 17.7777f, 0));

        Assert.Equal(1, right.X, 3);
        Assert.Equal(0.5f, right.Y, 3);
        Assert.NotSame(other, Camera.Main);
    }
}
