/*
 * Checks how the backdrop follows the camera: the sky quad and its two sliding layers, and the
 * strip of props in front of them. The tests build a camera and backdrop in a bare scene, move the
 * camera's transform by hand and then call Scroll or Follow themselves, since no frame loop runs
 * here. The runtime is global state, so it is reset before each test and the class shares a
 * collection that keeps its tests from running in parallel.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Backdrop;
using Deadbounce.Game.Level.Settings;

namespace Deadbounce.Game.Tests.Level.Backdrop;

[Collection("Runtime")]
public sealed class BackdropTests
{
    public BackdropTests() => Runtime.ResetAll();

    [Fact]
    public void The_layers_slide_at_a_quarter_and_a_half_of_the_camera()
    {
        // The quad fills the view: height 2 * 10 = 20, width 20 * 16 / 9 = 35.5556, and it sits
        // half a unit inside the far plane of 70.
        var camera = new SceneObject("camera").Add(new Camera { orthographicSize = 10, farClipPlane = 70 });
        var background = new SceneObject("_background").Add<Background>();
        background.Create(camera, new Material(ShaderNames.SkyGradient), null, null);
        var quad = background.Get<MeshRenderer>()!.sharedMesh!;
        Assert.Equal(35.5556f, quad.Bounds.Size.X, 3);
        Assert.Equal(20, quad.Bounds.Size.Y, 3);
        Assert.Equal(69.5f, quad.Vertices[0].Z);
        camera.Transform.Position += new Vector3(10, 0, 0);
        background.Scroll();
        // Offsets are fractions of a 20-unit tile: 10 * 0.25 / 20 = 0.125 for the back and twice
        // that for the front.
        Assert.Equal(0.125f, background.backLayerOffset.X, 4);
        Assert.Equal(0.25f, background.frontLayerOffset.X, 4);
        camera.Transform.Position -= new Vector3(30, 0, 0);
        background.Scroll();
        // The camera is now at -20, giving -0.25, which wraps into the range 0 to 1 as 0.75.
        Assert.Equal(0.75f, background.backLayerOffset.X, 4);
    }

    /// <summary>A layer twice as wide as high (one moon a screen) slides at the same pace as a square one, by its own width.</summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(8, 4)]
    public void A_layer_of_any_width_lags_the_camera_by_a_quarter_of_its_move(int width, int height)
    {
        var camera = new SceneObject("camera").Add(new Camera { orthographicSize = 10, farClipPlane = 70 });
        var background = new SceneObject("_background").Add<Background>();
        var sprite = new Sprite(new Texture(width, height), new Engine.Maths.Rect(0, 0, width, height), new Vector2(0.5f, 0), 1);
        background.Create(camera, new Material(ShaderNames.SkyGradient), sprite, null);
        var layer = background.Transform.Children.Single(c => c.Object.Name == "back_layer");
        camera.Transform.Position += new Vector3(10, 0, 0);
        background.Scroll();
        Assert.Equal(-2.5f, layer.LocalPosition.X, 4);
        camera.Transform.Position += new Vector3(70, 0, 0);
        background.Scroll();
        // 80 units along the layer has lagged 20: a whole square tile, so it is back where it began, or half a wide one.
        Assert.Equal(width == height ? 0 : -10 * width / height, layer.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0f, 64)]
    public void The_strip_covers_what_it_shows_while_it_slides(float scrollRate, int covered)
    {
        var prop = Template.Build("prop", root => root.Add(new SpriteRenderer { sprite = new Sprite(new Texture(4, 4), new Engine.Maths.Rect(0, 0, 1, 2), new Vector2(0.5f, 0), 1) }));
        var settings = new ParallaxSettings { parallaxObjects = [prop], minItemSpacing = 0, maxItemSpacing = 0, scrollRate = scrollRate, zPosition = 30 };
        var camera = new SceneObject("camera").Add<Camera>();
        // Unit-wide props with no spacing over a level 54 wide: from 5 before its left edge to 10 past what the strip shows.
        var strip = settings.CreateParallaxObject(camera, new LevelBaseSettings { areas = 1, segmentWidth = 9 });
        var items = strip.Transform.Children;
        var start = -54 / 2f - 5;
        Assert.Equal(covered, items.Count);
        Assert.All(items, i => Assert.Equal(new Vector3(i.LocalPosition.X, -20, 30), i.LocalPosition));
        // The sprite's pivot is at its middle, so the first prop stands half a unit in from the
        // start.
        Assert.Equal(start + 0.5f, items[0].LocalPosition.X, 4);

        camera.Transform.Position += new Vector3(4, 0, 0);
        strip.Get<ParallaxObject>()!.Follow();
        Assert.Equal(4 * scrollRate, strip.Transform.Position.X, 4);
    }
}
