/*
 * Checks how canvases scale to the screen and how anchors, pivots, offsets and sizes decide where
 * a rectangle ends up. Tests build small hierarchies of LayoutRect and compare the results with
 * hand-worked numbers. World corners are in screen pixels with y pointing up; index 0 is
 * bottom-left, 1 top-left and 2 top-right. Layout is read straight after a property is set, with
 * no tick in between.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Interface;

[Collection("Runtime")]
public class LayoutRectTests
{
    /// <summary>
    /// The reference is 1920 by 1080. Matching by width divides the widths (1280 / 1920 = 2/3),
    /// matching by height divides the heights, and values between blend the two.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1280, 720, 0f, 2f / 3)]
    [InlineData(2160, 1080, 1f, 1f)] // a wider phone matched by height keeps the reference height
    [InlineData(2160, 1080, 0f, 1.125f)]
    [InlineData(2160, 1080, 0.5f, 1.0606602f)] // halfway in log space: the square root of 1.125
    public void Canvas_scales_from_the_reference_resolution_by_width_height_or_between(int width, int height, float match, float expected)
    {
        UiScene.Start(width, height);
        var canvas = new Canvas { matchWidthOrHeight = match };
        new SceneObject("Canvas", new LayoutRect()).Add(canvas);

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        // The canvas measures itself in scaled units: 2160 by 1080 at 1.125 gives 1920 by 960. Its
        // world corners still span the real pixels.
        AssertNear(new Vector3(new Vector2(width, height) / expected, 0), new Vector3(canvas.Rect.Rect.Size, 0), 0.01f);
        var corners = canvas.Rect.GetWorldCorners();
        Assert.Equal(Vector3.Zero, corners[0]);
        AssertNear(new Vector3(width, height, 0), corners[2]);
    }

    /// <summary>
    /// At 1280 by 720 the scale is 2/3, so the 40 unit inset becomes 26.667 pixels and the 120 by
    /// 100 badge becomes 80 by 66.667. Its right edge is therefore 1280 - 26.667 = 1253.333 and its
    /// left edge 1173.333.
    /// </summary>
    [Theory]
    // A top-right badge: anchored to the corner, pivot on its own corner, 40 in from both edges.
    [InlineData(1920, 1080, 1760, 940, 1880, 1040)]
    [InlineData(1280, 720, 1173.333f, 626.667f, 1253.333f, 693.333f)]
    [InlineData(2400, 1080, 2240, 940, 2360, 1040)] // matched by height: the badge keeps its pixel size and hugs the corner
    public void Anchors_pivot_and_offsets_place_a_corner_badge_at_any_screen_size(int width, int height, float minX, float minY, float maxX, float maxY)
    {
        UiScene.Start(width, height);
        var canvas = new Canvas { matchWidthOrHeight = 1 };
        new SceneObject("Canvas", new LayoutRect()).Add(canvas);
        var badge = (LayoutRect)new SceneObject("Badge", new LayoutRect(), canvas.Transform).Transform;
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(120, 100);
        badge.AnchoredPosition = new Vector2(-40, -40);

        var corners = badge.GetWorldCorners();

        AssertNear(new Vector3(minX, minY, 0), corners[0], 0.01f);
        AssertNear(new Vector3(maxX, maxY, 0), corners[2], 0.01f);
    }

    [Fact]
    public void A_stretched_panel_follows_its_parent_and_its_children_keep_their_anchored_positions()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var panel = (LayoutRect)new SceneObject("Panel", new LayoutRect(), canvas.Transform).Transform;
        // Insets are positive distances inward, so the panel measures 1920 - 300 by 1080 - 75.
        // OffsetMax holds the right and top insets negated.
        panel.Stretch(left: 100, bottom: 50, right: 200, top: 25);
        var label = (LayoutRect)new SceneObject("Label", new LayoutRect(), panel).Transform;
        label.AnchorMin = label.AnchorMax = new Vector2(0, 1);
        label.Pivot = new Vector2(0, 1);
        label.AnchoredPosition = new Vector2(10, -10);

        Assert.Equal(new Vector2(1620, 1005), panel.Rect.Size);
        Assert.Equal(new Vector2(100, 50), panel.OffsetMin);
        Assert.Equal(new Vector2(-200, -25), panel.OffsetMax);
        // The panel's top-left corner is at (100, 1055), and the label sits 10 right of it and 10
        // down.
        AssertNear(new Vector3(110, 1045, 0), label.GetWorldCorners()[1]);

        // The top inset grows from 25 to 125. The panel loses 100 in height and the label moves
        // down with the top edge, while its own anchored position stays the same.
        panel.OffsetMax = new Vector2(-200, -125);

        Assert.Equal(new Vector2(1620, 905), panel.Rect.Size);
        Assert.Equal(new Vector2(10, -10), label.AnchoredPosition);
        AssertNear(new Vector3(110, 945, 0), label.GetWorldCorners()[1]);
    }

    [Fact]
    public void Offsets_and_anchored_position_agree_with_the_local_position_when_the_transform_is_moved_directly()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var parent = (LayoutRect)new SceneObject("Parent", new LayoutRect(), canvas.Transform).Transform;
        // With the pivot at the bottom-left corner, the child's local position counts from there,
        // while its anchored position counts from its anchor at the parent's centre. The two
        // differ by (200, 100).
        parent.Pivot = Vector2.Zero;
        parent.SizeDelta = new Vector2(400, 200);
        var child = (LayoutRect)new SceneObject("Child", new LayoutRect(), parent).Transform;

        Assert.Equal(Vector2.Zero, child.AnchoredPosition);
        Assert.Equal(new Vector3(200, 100, 0), child.LocalPosition);

        // Moving the transform directly must feed back into the layout values: (250, 80) less the
        // anchor at (200, 100) is (50, -20). The offsets are that point minus and plus half of the
        // default 100 by 100 size.
        child.LocalPosition = new Vector3(250, 80, 0);
        Assert.Equal(new Vector2(50, -20), child.AnchoredPosition);
        Assert.Equal(new Vector2(0, -70), child.OffsetMin);
        Assert.Equal(new Vector2(100, 30), child.OffsetMax);

        // Moving one corner keeps the opposite one in place, so the size becomes 100 - (-50) = 150
        // wide and the pivot shifts to suit.
        child.OffsetMin = new Vector2(-50, -70);
        Assert.Equal(new Vector2(150, 100), child.SizeDelta);
        Assert.Equal(new Vector2(100, 30), child.OffsetMax);
    }

    [Fact]
    public void A_clone_keeps_anchors_pivot_size_and_anchored_position_under_a_parent_of_another_size()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var template = Template.Build("Row", root => { });
        var original = (LayoutRect)new SceneObject("Item", new LayoutRect(), template.Root.Transform).Transform;
        // Stretched along the parent's top edge, so the -20 in SizeDelta.X means 20 narrower than
        // the parent, whatever its width.
        original.AnchorMin = new Vector2(0, 1);
        original.AnchorMax = new Vector2(1, 1);
        original.Pivot = new Vector2(0.5f, 1);
        original.SizeDelta = new Vector2(-20, 80);
        original.AnchoredPosition = new Vector2(0, -15);
        var list = (LayoutRect)new SceneObject("List", new LayoutRect(), canvas.Transform).Transform;
        list.SizeDelta = new Vector2(600, 900);

        // The new parent differs in size from the template root, so copying the local position
        // would misplace the clone. The anchored position has to carry over instead.
        var copy = (LayoutRect)Template.Clone(original.Object, list).Transform;

        Assert.Equal(original.AnchorMin, copy.AnchorMin);
        Assert.Equal(original.AnchorMax, copy.AnchorMax);
        Assert.Equal(original.Pivot, copy.Pivot);
        Assert.Equal(original.SizeDelta, copy.SizeDelta);
        Assert.Equal(new Vector2(0, -15), copy.AnchoredPosition);
        Assert.Equal(new Vector2(580, 80), copy.Rect.Size);
        // The list's top edge is at 540 + 450, the copy hangs 15 below it, and half of its 580
        // width lies left of centre.
        AssertNear(new Vector3(960 - 290, 540 + 450 - 15, 0), copy.GetWorldCorners()[1]);
    }

    /// <summary>
    /// Scaled positions carry float rounding, so points are compared by distance. The badge test
    /// loosens the tolerance because its expected values are rounded to three decimals.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
