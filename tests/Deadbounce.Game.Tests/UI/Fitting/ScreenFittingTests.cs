/*
 * Checks the components that fit objects to the screen: a scaler for wide aspects, a resizer and a
 * scaler for the safe area, and an anchor that pins an object to the camera's view. Screen size is
 * part of each case, so every test opens its own stage with the size it needs and disposes it on
 * leaving. The component is then added to an object and the outcome read from the transform, after
 * a Tick where the test drives layout through the canvas.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Fitting;

namespace Deadbounce.Game.Tests.UI.Fitting;

[Collection(RuntimeCollection.Name)]
public sealed class ScreenFittingTests
{
    /// <summary>
    /// The rows imply a largest aspect of 1.6. A 2160 by 1080 screen has aspect 2, giving 1.6 / 2 =
    /// 0.8, and 1920 by 1080 gives 1.6 / 1.778 = 0.9. At 1.6 exactly, or narrower as with 1024 by
    /// 768, the scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(2160, 1080, 0.8f)]
    [InlineData(1920, 1080, 0.9f)]
    [InlineData(1920, 1200, 1f)]
    [InlineData(1024, 768, 1f)]
    public void A_screen_wider_than_the_largest_aspect_shrinks_the_object_to_fit(int width, int height, float scale)
    {
        using var stage = new UiStage(width, height);
        var obj = new SceneObject("Board");
        obj.Add(new MaxAspectScaler());
        Assert.Equal(scale, obj.Transform.LocalScale.X, 4);
        Assert.Equal(1f, obj.Transform.LocalScale.Z);
    }

    /// <summary>
    /// The second row cuts 90 from both sides (90 + 2160 + 90 = 2340), the third 24 from top and
    /// bottom (24 + 672 + 24 = 720).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(2340, 1080, 90, 0, 2160, 1080)]
    [InlineData(1280, 720, 0, 24, 1280, 672)]
    public void The_safe_area_rectangle_covers_exactly_the_safe_part_of_the_screen(int width, int height, float x, float y, float safeWidth, float safeHeight)
    {
        using var stage = new UiStage(width, height);
        // The safe area is set before the resizer exists, so the single Tick below is enough to
        // apply it.
        Screen.SafeArea = new UiRect(new Vector2(x, y), new Vector2(safeWidth, safeHeight));
        var canvas = UiStage.Canvas();
        var safe = LayoutRect.Create("Safe", canvas.Rect);
        safe.Stretch();
        safe.Object.Add(new SafeAreaResizer());
        UiStage.Tick();

        var bounds = safe.WorldBounds;
        Assert.Equal(x, bounds.Min.X, 2);
        Assert.Equal(y, bounds.Min.Y, 2);
        Assert.Equal(safeWidth, bounds.Width, 2);
        Assert.Equal(safeHeight, bounds.Height, 2);
    }

    [Theory]
    [InlineData(SafeAreaScaleMode.ScaleDown, SafeAreaScaleMode.ScaleDown, 0.9f)]
    [InlineData(SafeAreaScaleMode.ScaleDown, SafeAreaScaleMode.None, 0.9f)]
    [InlineData(SafeAreaScaleMode.None, SafeAreaScaleMode.None, 1f)]
    [InlineData(SafeAreaScaleMode.ScaleUp, SafeAreaScaleMode.None, 1.25f)]
    public void The_safe_area_scale_takes_the_smaller_factor_when_either_axis_scales_down(SafeAreaScaleMode width, SafeAreaScaleMode height, float expected)
    {
        using var stage = new UiStage(2000, 1000);
        var canvas = UiStage.Canvas();
        var board = UiStage.Rect(canvas.Rect, "Board", new Vector2(600, 400));
        var scaler = board.Object.Add(new SafeAreaScaler { widthScaleMode = width, heightScaleMode = height });

        // The safe size is passed in directly, leaving the static screen state out of it. Scaling
        // down gives 1800 / 2000 = 0.9, which wins over the height's 1000 / 1000 = 1; scaling up
        // inverts the ratio, 2000 / 1600 = 1.25.
        scaler.ApplySafeArea(width == SafeAreaScaleMode.ScaleUp ? 1600 : 1800, 1000);
        Assert.Equal(expected, board.LocalScale.X, 4);
        Assert.Equal(1f, board.LocalScale.Z);
    }

    [Fact]
    public void Without_cut_outs_the_safe_area_changes_nothing()
    {
        using var stage = new UiStage(1920, 1080);
        var canvas = UiStage.Canvas();
        var board = UiStage.Rect(canvas.Rect, "Board", new Vector2(600, 400));
        board.Object.Add(new SafeAreaScaler());
        var safe = LayoutRect.Create("Safe", canvas.Rect);
        safe.Object.Add(new SafeAreaResizer());
        UiStage.Tick();
        Assert.Equal(Vector3.One, board.LocalScale);
        // Anchors at (0, 0) and (1, 1) span the whole parent, which is what a safe area equal to
        // the screen must produce.
        Assert.Equal((Vector2.Zero, Vector2.One), (safe.AnchorMin, safe.AnchorMax));
    }

    /// <summary>
    /// The view's edges lie at x -20 and 20 and y -10 and 10, and the object starts at (3, 4, 7).
    /// An edge replaces one coordinate and keeps the other, so TOP gives (3, 10); a corner replaces
    /// both. The depth 7 survives every case.
    /// </summary>
    [Theory]
    [InlineData(UIAnchorPoint.TOP, 3, 10)]
    [InlineData(UIAnchorPoint.BOTTOM, 3, -10)]
    [InlineData(UIAnchorPoint.LEFT, -20, 4)]
    [InlineData(UIAnchorPoint.RIGHT, 20, 4)]
    [InlineData(UIAnchorPoint.TOPLEFT, -20, 10)]
    [InlineData(UIAnchorPoint.TOPRIGHT, 20, 10)]
    [InlineData(UIAnchorPoint.BOTTOMLEFT, -20, -10)]
    [InlineData(UIAnchorPoint.BOTTOMRIGHT, 20, -10)]
    public void An_anchor_pins_the_object_to_an_edge_or_corner_of_the_view_keeping_its_depth(UIAnchorPoint point, float x, float y)
    {
        using var stage = new UiStage(2000, 1000);
        var view = View();
        var obj = Runtime.Build(() =>
        {
            var o = new SceneObject("Sign");
            o.Transform.Position = new Vector3(3, 4, 7);
            o.Add(new UIAnchor { anchor = point, cam = view });
            return o;
        });
        Assert.Equal(new Vector3(x, y, 7), obj.Transform.Position);
    }

    [Fact]
    public void An_anchor_without_a_camera_stays_put_until_it_is_given_one()
    {
        using var stage = new UiStage(2000, 1000);
        var obj = new SceneObject("Sign");
        obj.Transform.Position = new Vector3(3, 4, 7);
        var anchor = obj.Add(new UIAnchor { anchor = UIAnchorPoint.TOPRIGHT });
        Assert.Equal(new Vector3(3, 4, 7), obj.Transform.Position);

        // Assigning the camera must move the object by itself, as no Tick runs before the next
        // check.
        anchor.cam = View();
        Assert.Equal(new Vector3(20, 10, 7), obj.Transform.Position);
    }

    /// <summary>On a 2:1 screen, a view 40 wide and 20 high around the origin, from where the camera stands.</summary>
    private static Camera View()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -20);
        // The orthographic size is half the view's height, and the width follows from the screen's
        // aspect: 2 * 10 * 2 = 40. Callers therefore need a 2:1 stage for the expected edges to
        // hold.
        return camera.Add(new Camera { orthographicSize = 10 });
    }
}
