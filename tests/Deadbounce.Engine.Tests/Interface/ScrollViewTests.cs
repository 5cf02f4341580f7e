/*
 * Checks how a ScrollView moves its content under drags, flings, the wheel and directly set
 * normalised positions. Each test builds a fresh scene, through List for a vertical list or by
 * hand for the horizontal strip, then sends input frame by frame through UiScene and reads the
 * content's AnchoredPosition. In the list that value is 0 at the top and 800 at the bottom, while
 * the normalised position runs the other way, from 1 to 0. Building the scene resets the runtime,
 * so a test sets shared state such as the time scale or the pointer only afterwards.
 */
using System.Numerics;
using Deadbounce.Engine.Input;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Interface;

[Collection("Runtime")]
public class ScrollViewTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>A 400 x 400 window on a list 1200 high whose top starts at the window's top; it can scroll 800.</summary>
    private static (ScrollView View, LayoutRect Content, Button Item) List(ScrollMovement movement = ScrollMovement.Elastic)
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var window = UiScene.Box(canvas.Transform, "Window", Centre, new Vector2(400, 400));
        window.Object.Add<RectMask>();
        var content = (LayoutRect)new Engine.Scenes.SceneObject("Content", new LayoutRect(), window.Transform).Transform;
        // Both anchors lie on the window's top edge, so the width stretches with the window and
        // SizeDelta.Y is the whole height. With the pivot also at the top, AnchoredPosition.Y
        // equals the distance scrolled.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1200);
        var item = new Button();
        // The window covers y 340 to 740 and the button y 650 to 730, so it can be pressed while
        // the list is at its top.
        UiScene.Box(content, "Item", Centre + new Vector2(0, 150), new Vector2(300, 80)).Object.Add(item);
        var view = window.Object.Add(new ScrollView { content = content, horizontal = false, movementType = movement });
        return (view, content, item);
    }

    /// <summary>
    /// Each step takes one frame, so distance over frames sets the speed: 200 in 10 frames is 20 a
    /// frame, or 1200 a second. The finger lifts where the last move left it.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 by, int frames)
    {
        UiScene.Down(from);
        for (var i = 1; i <= frames; i++)
            UiScene.Move(from + by * i / frames);
        UiScene.Up(from + by);
    }

    [Fact]
    public void A_flung_list_glides_on_in_real_time_and_comes_to_rest_inside_its_edges()
    {
        var (view, content, _) = List();
        // With game time stopped, the list can only glide if it runs on unscaled time.
        Time.TimeScale = 0;

        Drag(Centre, new Vector2(0, 200), frames: 10);
        var released = content.AnchoredPosition.Y;
        Assert.True(view.Velocity.Y > 500, $"velocity {view.Velocity.Y}");

        UiScene.Tick(600);
        var rest = content.AnchoredPosition.Y;
        // One more second shows that the list has truly stopped and is not just creeping.
        UiScene.Tick(60);

        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(rest, content.AnchoredPosition.Y);
        Assert.True(rest > released + 100, $"released at {released}, rests at {rest}");
        Assert.InRange(rest, 0, 800);
    }

    [Fact]
    public void Pulled_past_an_edge_an_elastic_list_follows_less_than_the_finger_and_springs_back_exactly()
    {
        var (view, content, _) = List();

        UiScene.Down(Centre);
        UiScene.Move(Centre - new Vector2(0, 100));
        UiScene.Move(Centre - new Vector2(0, 300));
        var pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 1, 299);
        UiScene.Up(Centre - new Vector2(0, 300));

        UiScene.Tick(120);
        // The comparison has no tolerance: the spring has to end on the edge itself, not merely
        // approach it.
        Assert.Equal(0, content.AnchoredPosition.Y);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(1, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_clamped_list_stops_at_its_edges()
    {
        var (_, content, _) = List(ScrollMovement.Clamped);

        Drag(Centre, new Vector2(0, -300), frames: 3);
        Assert.Equal(0, content.AnchoredPosition.Y);

        // The finger travels 200 further than the 800 the list can scroll.
        Drag(Centre, new Vector2(0, 1000), frames: 5);
        UiScene.Tick(300);
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_a_list_from_one_of_its_buttons_releases_the_button_without_a_click()
    {
        var (view, content, item) = List();
        var clicks = 0;
        item.onClick.Add(() => clicks++);
        var onItem = Centre + new Vector2(0, 150);

        Drag(onItem, new Vector2(0, 60), frames: 4);
        Assert.Equal(0, clicks);
        Assert.False(item.IsHeld);
        Assert.True(content.AnchoredPosition.Y > 30);

        // Any speed left from the drag would carry the button away during the tap's two frames.
        // Back at position 1, the button lies under the same point again.
        view.StopMovement();
        view.VerticalNormalizedPosition = 1;
        UiScene.Tap(onItem);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_wheel_and_the_normalised_position_move_the_content()
    {
        var (view, content, _) = List();
        Touches.Pointer = Centre;

        Touches.AddScroll(-2);
        UiScene.Tick();
        // Two notches down give 120, so one notch is worth 60 units.
        Assert.Equal(120, content.AnchoredPosition.Y, 3);

        view.VerticalNormalizedPosition = 0;
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
        view.VerticalNormalizedPosition = 0.25f;
        // Position counts from the bottom: (1 - 0.25) * 800 = 600.
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_horizontal_strip_scrolls_to_a_normalised_position_measured_on_its_scaled_content()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var window = UiScene.Box(canvas.Transform, "Map", Centre, new Vector2(1000, 600));
        var strip = (LayoutRect)new Engine.Scenes.SceneObject("Strip", new LayoutRect(), window.Transform).Transform;
        strip.AnchorMin = new Vector2(0, 0.5f);
        strip.AnchorMax = new Vector2(0, 0.5f);
        strip.Pivot = new Vector2(0, 0.5f);
        strip.SizeDelta = new Vector2(1500, 600);
        // Scaled by 2, the strip is 3000 wide in a window of 1000, so it can scroll 2000. Half of
        // that is -1000; unscaled it would be only -250.
        strip.LocalScale = new Vector3(2, 1, 1);
        var view = window.Object.Add(new ScrollView { content = strip, vertical = false });

        Assert.Equal(0, view.HorizontalNormalizedPosition);
        view.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-1000, strip.AnchoredPosition.X, 3);

        Touches.Pointer = Centre;
        Touches.AddScroll(1);
        UiScene.Tick();
        // With vertical scrolling off, the wheel moves the strip sideways: -1000 + 60 = -940, and
        // 940 / 2000 = 0.47.
        Assert.Equal(-940, strip.AnchoredPosition.X, 3);
        Assert.Equal(0.47f, view.HorizontalNormalizedPosition, 4);
    }
}
