/*
 * Checks how touches find a target and what the interface does with them: hit order, enter, down,
 * up, click and exit events, selection, buttons, text input and toggles. Most tests start a 1920
 * by 1080 scene with UiScene, place boxes by their world centre and feed touches through Down,
 * Move, Up and Tap. Touch state and the enabled flag live in the static InterfaceEvents, so the
 * class shares the Runtime collection to keep other tests from running alongside it. Events arrive
 * during the touch call itself; a tick is needed where something animates, redraws or is
 * destroyed.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Interface;

[Collection("Runtime")]
public class PointerEventTests
{
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void A_finger_held_over_sorted_canvases_allocates_nothing_per_frame()
    {
        Runtime.ResetAll();
        Deadbounce.Engine.Platform.Screen.Width = 1920;
        Deadbounce.Engine.Platform.Screen.Height = 1080;
        InterfaceEvents.Install();
        var top = UiScene.Canvas(order: 5, name: "Top");
        var bottom = UiScene.Canvas(order: 0, name: "Bottom");
        UiScene.Box(bottom.Transform, "Floor", Centre, new Vector2(1920, 1080));
        UiScene.Box(top.Transform, "Over", Centre, new Vector2(400, 400));
        UiScene.Down(Centre);
        // Circles at a radius of 100, which stays inside the 400-wide box. The lambda is static
        // and made before counting starts, so calling it adds no allocation to the measurement.
        var sweep = static (int i) => Centre + new Vector2(MathF.Sin(i * 0.1f), MathF.Cos(i * 0.1f)) * 100;
        // Warm-up moves let lists grow and code compile before the count is taken.
        for (var i = 0; i < 30; i++)
            UiScene.Move(sweep(i));

        // The counter covers the current thread alone, so work on other threads cannot disturb the
        // exact zero expected below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            UiScene.Move(sweep(i));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_topmost_pointer_target_is_hit_through_canvas_order_siblings_masks_and_groups()
    {
        UiScene.Start();
        // The higher canvas is made first, to show that render order, not creation, decides.
        var top = UiScene.Canvas(order: 5, name: "Top");
        var bottom = UiScene.Canvas(order: 0, name: "Bottom");
        var floor = UiScene.Box(bottom.Transform, "Floor", Centre, new Vector2(1920, 1080));
        var under = UiScene.Box(top.Transform, "Under", Centre, new Vector2(400, 400));
        var over = UiScene.Box(top.Transform, "Over", Centre, new Vector2(200, 200));
        // Drawn above Over at the same centre, but not a pointer target, so hits at the centre
        // must pass through it.
        UiScene.Box(top.Transform, "Label", Centre, new Vector2(100, 100), target: false);
        var window = UiScene.Box(top.Transform, "Window", new Vector2(200, 200), new Vector2(100, 100));
        window.Object.Add<RectMask>();
        // Spans x 200 to 400 while its masking parent ends at 250. That makes 240 a hit and 330 a
        // miss that falls through to the floor.
        var clipped = UiScene.Box(window.Transform, "Clipped", new Vector2(300, 200), new Vector2(200, 100));
        var ghost = UiScene.Rect(top.Transform, "Ghost", new Vector2(1500, 500), new Vector2(300, 300));
        // The group turns off hits for everything below it, so the image inside lets the floor be
        // found.
        ghost.Object.Add(new CanvasGroup { blocksPointer = false });
        UiScene.Box(ghost, "GhostImage", new Vector2(1500, 500), new Vector2(300, 300));

        Assert.Equal(over, Hit(Centre));
        // 150 to the right is outside Over, which reaches 100 from the centre, but inside Under,
        // which reaches 200.
        Assert.Equal(under, Hit(Centre + new Vector2(150, 0)));
        Assert.Equal(clipped, Hit(new Vector2(240, 200)));
        Assert.Equal(floor, Hit(new Vector2(330, 200))); // inside the child's rectangle but outside its mask
        Assert.Equal(floor, Hit(new Vector2(1500, 500)));

        // Three ways to drop out of hit testing are tried in turn: clearing the target flag,
        // deactivating the object and disabling the component.
        over.raycastTarget = false;
        Assert.Equal(under, Hit(Centre));
        over.Object.SetActive(false);
        under.Enabled = false;
        Assert.Equal(floor, Hit(Centre));
    }

    [Fact]
    public void Only_pointer_targets_count_as_over_the_interface()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        UiScene.Box(canvas.Transform, "Bar", new Vector2(960, 1040), new Vector2(1920, 80), target: false);
        var label = new Text { font = new FixedGlyphs(), text = "Score" };
        UiScene.Rect(canvas.Transform, "Score", new Vector2(960, 1040), new Vector2(300, 60)).Object.Add(label);
        UiScene.Box(canvas.Transform, "Pause", new Vector2(1860, 1040), new Vector2(80, 80));

        // Bar and text both cover this point, but neither is a pointer target. The text gets that
        // by default, while the bar is told so.
        Assert.False(InterfaceEvents.IsOverInterface(new Vector2(960, 1040)));
        Assert.True(InterfaceEvents.IsOverInterface(new Vector2(1860, 1040)));

        UiScene.Down(new Vector2(960, 1040), finger: 0);
        UiScene.Down(new Vector2(1860, 1040), finger: 1);
        Assert.False(InterfaceEvents.IsPointerOverInterface(0));
        Assert.True(InterfaceEvents.IsPointerOverInterface(1));
        // Finger 7 has not touched the screen, and an unknown finger counts as not over the
        // interface.
        Assert.False(InterfaceEvents.IsPointerOverInterface(7));
    }

    [Fact]
    public void The_target_at_a_point_is_the_topmost_one_and_a_higher_canvas_covers_a_lower_one()
    {
        UiScene.Start();
        var low = UiScene.Canvas(order: 0, name: "Low");
        var button = UiScene.Box(low.Transform, "Button", new Vector2(400, 540), new Vector2(200, 200));
        var label = UiScene.Box(button.Transform, "Label", new Vector2(400, 540), new Vector2(100, 50));
        UiScene.Box(low.Transform, "Beside", new Vector2(1400, 540), new Vector2(200, 200), target: false);

        Assert.Same(label.Object, InterfaceEvents.TargetAt(new Vector2(400, 540)));
        // The label covers x 350 to 450 and wins there as the later drawn child; 480 is past it
        // but still on the button, which ends at 500.
        Assert.Same(button.Object, InterfaceEvents.TargetAt(new Vector2(480, 540)));
        Assert.Null(InterfaceEvents.TargetAt(new Vector2(1400, 540)));

        var high = UiScene.Canvas(order: 5, name: "High");
        var dim = UiScene.Box(high.Transform, "Dim", new Vector2(960, 540), new Vector2(1920, 1080));
        // Dim covers the whole screen on a higher canvas, so it hides the button until it is
        // deactivated.
        Assert.Same(dim.Object, InterfaceEvents.TargetAt(new Vector2(400, 540)));
        dim.Object.SetActive(false);
        Assert.Same(label.Object, InterfaceEvents.TargetAt(new Vector2(400, 540)));
    }

    [Fact]
    public void A_click_needs_the_finger_to_come_down_and_lift_on_the_same_target()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var log = new List<string>();
        var a = UiScene.Box(canvas.Transform, "A", new Vector2(400, 540), new Vector2(200, 200));
        var b = UiScene.Box(canvas.Transform, "B", new Vector2(1400, 540), new Vector2(200, 200));
        a.Object.Add(new EventLog { into = log });
        b.Object.Add(new EventLog { into = log });

        UiScene.Down(new Vector2(400, 540));
        UiScene.Up(new Vector2(1400, 540));
        // No move is sent between the two points, so lifting first updates the hover, which puts
        // A:exit and B:enter ahead of the up. The up still goes to A, where the press began, and
        // no click follows.
        Assert.Equal(["A:enter", "A:down", "A:exit", "B:enter", "A:up", "B:exit"], log);

        log.Clear();
        UiScene.Down(new Vector2(400, 540));
        UiScene.Move(new Vector2(1400, 540));
        UiScene.Move(new Vector2(410, 530));
        UiScene.Up(new Vector2(410, 530));
        // Sliding away does not cancel the press: coming back to A before lifting still clicks. B
        // sees enter and exit but no down, because the press belongs to A.
        Assert.Equal(["A:enter", "A:down", "A:exit", "B:enter", "B:exit", "A:enter", "A:up", "A:click", "A:exit"], log);

        log.Clear();
        // The point lies in the gap between A, which ends at 500, and B, which starts at 1300.
        UiScene.Tap(new Vector2(960, 540));
        Assert.Empty(log);
    }

    [Fact]
    public void Events_reach_the_first_handler_above_the_hit_graphic()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var log = new List<string>();
        // The card has a handler but no graphic, and the picture has a graphic but no handler. The
        // hit lands on the picture and its events climb to the card.
        var card = UiScene.Rect(canvas.Transform, "Card", Centre, new Vector2(400, 400));
        card.Object.Add(new EventLog { into = log });
        UiScene.Box(card, "Picture", Centre, new Vector2(200, 200));

        UiScene.Tap(Centre);

        Assert.Equal(["Card:enter", "Card:down", "Card:up", "Card:click", "Card:exit"], log);
    }

    [Fact]
    public void A_button_is_selected_only_while_held_and_clicks_at_time_scale_zero()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var button = new Button();
        var clicks = 0;
        button.onClick.Add(() => clicks++);
        UiScene.Box(canvas.Transform, "Play", Centre, new Vector2(300, 120)).Object.Add(button);
        // A paused game must still have working menus, so the press animation has to advance
        // without scaled time.
        Time.TimeScale = 0;

        UiScene.Down(Centre);
        // Five ticks are enough for the press to run its full course to 1, and five more after the
        // lift bring it back to 0.
        UiScene.Tick(5);
        Assert.True(InterfaceEvents.HasSelection);
        Assert.Equal(button.Object, InterfaceEvents.Selected);
        Assert.Equal(1, button.PressAmount);

        UiScene.Up(Centre);
        UiScene.Tick(5);
        Assert.Equal(1, clicks);
        Assert.False(InterfaceEvents.HasSelection);
        Assert.Equal(0, button.PressAmount);
    }

    [Fact]
    public void A_held_button_sinks_and_darkens_until_the_finger_slides_off_and_again_when_it_slides_back()
    {
        var renderer = UiScene.Start();
        var canvas = UiScene.Canvas();
        // A duration of zero makes the press take full effect within a single tick, so exact
        // positions can be compared.
        var button = new Button { pressOffset = new Vector2(0, -10), pressedTint = new Engine.Rendering.Color(0.5f, 0.5f, 0.5f), pressDuration = 0 };
        var face = UiScene.Box(canvas.Transform, "Face", Centre, new Vector2(300, 120));
        face.Object.Add(button);
        // Not a pointer target, so the press lands on the face. As its child, the icon must sink
        // along with it.
        UiScene.Box(face.Transform, "Icon", Centre, new Vector2(50, 50), target: false);
        var clicks = 0;
        button.onClick.Add(() => clicks++);

        UiScene.Down(Centre);
        UiScene.Tick();
        // Quads come out parent first: 0 is the face, 120 high, with its bottom at 480, and 1 is
        // the icon, 50 high, at 515. Pressed, both drop by 10.
        Assert.Equal(Centre.Y - 60 - 10, Lowest(renderer, 0));
        Assert.Equal(Centre.Y - 25 - 10, Lowest(renderer, 1));
        Assert.Equal(0.5f, renderer.LastFrame.Vertices[0].Color.R);

        // The face spans y 480 to 600, so y 100 is well off it. The look is released at once
        // although the finger is still down.
        UiScene.Move(new Vector2(960, 100));
        UiScene.Tick();
        Assert.Equal(Centre.Y - 60, Lowest(renderer, 0));
        Assert.Equal(1, renderer.LastFrame.Vertices[0].Color.R);

        UiScene.Move(Centre);
        UiScene.Tick();
        Assert.Equal(Centre.Y - 60 - 10, Lowest(renderer, 0));

        UiScene.Up(Centre);
        UiScene.Tick();
        Assert.Equal(Centre.Y - 60, Lowest(renderer, 0));
        // The finger was lifted back on the button, so the press counts as a single click despite
        // the detour.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Interactable_off_or_a_non_interactable_group_above_stops_clicks()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect(canvas.Transform, "Panel", Centre, new Vector2(800, 800));
        // The group sits on the panel, one level above the button, so its setting has to be looked
        // up through the parents.
        var group = panel.Object.Add(new CanvasGroup { interactable = false });
        var button = new Button();
        var clicks = 0;
        button.onClick.Add(() => clicks++);
        UiScene.Box(panel, "Buy", Centre, new Vector2(200, 100)).Object.Add(button);

        UiScene.Tap(Centre);
        Assert.Equal(0, clicks);
        Assert.False(InterfaceEvents.HasSelection);

        // The block moves from the group to the button itself, which shows that either one alone
        // is enough to stop a click.
        group.interactable = true;
        button.interactable = false;
        UiScene.Tap(Centre);
        Assert.Equal(0, clicks);

        button.interactable = true;
        UiScene.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Switched_off_the_interface_ignores_touches_and_lets_go_of_a_press_in_progress()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var log = new List<string>();
        var button = new Button();
        var target = UiScene.Box(canvas.Transform, "Hud", Centre, new Vector2(300, 300));
        target.Object.Add(button);
        target.Object.Add(new EventLog { into = log });

        UiScene.Down(Centre);
        InterfaceEvents.Enabled = false;
        // Switching off ends the press immediately with up and exit but without a click, so a
        // handler that saw the down is not left waiting.
        Assert.Equal(["Hud:enter", "Hud:down", "Hud:up", "Hud:exit"], log);
        Assert.False(button.IsHeld);
        Assert.False(InterfaceEvents.HasSelection);
        Assert.False(InterfaceEvents.IsPointerOverInterface(0));
        Assert.False(InterfaceEvents.IsOverInterface(Centre));

        // The finger is still physically down, so its late lift arrives while events are off.
        // Whatever that did is cleared before the next check.
        UiScene.Up(Centre);
        log.Clear();
        UiScene.Tap(Centre);
        Assert.Empty(log);

        InterfaceEvents.Enabled = true;
        UiScene.Tap(Centre);
        // A fresh tap clicks again, so the interrupted press left nothing behind that blocks the
        // same finger.
        Assert.Contains("Hud:click", log);
    }

    [Fact]
    public void A_switch_component_turns_events_off_while_disabled_and_back_on_when_its_object_goes()
    {
        UiScene.Start();
        var eventSystem = new SceneObject("EventSystem").Add<InterfaceEventsSwitch>();

        eventSystem.Enabled = false;
        Assert.False(InterfaceEvents.Enabled);
        eventSystem.Enabled = true;
        Assert.True(InterfaceEvents.Enabled);

        // The object is destroyed while its switch is off. Without a reset on destruction, the
        // static flag would leave the interface dead for whatever comes next.
        eventSystem.Enabled = false;
        eventSystem.Object.Destroy();
        // The check waits for one tick so that the destruction has taken effect.
        UiScene.Tick();
        Assert.True(InterfaceEvents.Enabled);
    }

    [Fact]
    public void A_text_input_stays_selected_while_editing_takes_typing_and_lets_go_on_a_press_elsewhere()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var label = new Text { font = new FixedGlyphs() };
        UiScene.Rect(canvas.Transform, "Label", Centre, new Vector2(400, 60)).Object.Add(label);
        var input = new TextInput { textComponent = label, characterLimit = 5 };
        UiScene.Box(canvas.Transform, "Name", Centre, new Vector2(400, 60)).Object.Add(input);
        var ended = new List<string>();
        input.onEndEdit.Add(ended.Add);

        UiScene.Tap(Centre);
        Assert.True(input.IsEditing);
        // Unlike a button, the input keeps its selection after the finger lifts, because typing
        // follows the tap.
        Assert.True(InterfaceEvents.HasSelection);

        // The limit of 5 cuts "Zombie" to "Zombi", and the backspace then removes one more letter.
        // Backspacing before applying the limit would leave "Zombi".
        InterfaceEvents.TypeText("Zombie");
        InterfaceEvents.Backspace();
        Assert.Equal("Zomb", input.Value);
        Assert.Equal("Zomb", label.text);

        // Nothing lies at this point, yet pressing there ends the edit and reports the value once.
        // Later typing has no target and is dropped.
        UiScene.Tap(new Vector2(100, 100));
        Assert.False(input.IsEditing);
        Assert.False(InterfaceEvents.HasSelection);
        Assert.Equal(["Zomb"], ended);
        InterfaceEvents.TypeText("x");
        Assert.Equal("Zomb", input.Value);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_switches_off_only_when_allowed()
    {
        UiScene.Start();
        var canvas = UiScene.Canvas();
        var group = new SceneObject("Tabs", new LayoutRect(), canvas.Transform).Add(new ToggleGroup());
        var checks = new[] { new Image(), new Image() };
        var toggles = new Toggle[2];
        for (var i = 0; i < 2; i++)
        {
            // The group and check image are handed over at creation; the toggle then shows its
            // state by enabling or disabling that image.
            toggles[i] = new Toggle { group = group, graphic = checks[i] };
            var box = UiScene.Box(canvas.Transform, $"Tab{i}", new Vector2(400 + 800 * i, 540), new Vector2(200, 100));
            box.Object.Add(toggles[i]);
            UiScene.Rect(box.Transform, "Check", box.Transform.Position.XY(), new Vector2(50, 50)).Object.Add(checks[i]);
        }
        var changes = new List<bool>();
        toggles[0].onValueChanged.Add(changes.Add);

        UiScene.Tap(new Vector2(400, 540));
        UiScene.Tap(new Vector2(1200, 540));
        // A second tap on the active tab would leave none on, so the group refuses it while
        // allowSwitchOff is at its default.
        UiScene.Tap(new Vector2(1200, 540));

        Assert.False(toggles[0].IsOn);
        Assert.True(toggles[1].IsOn);
        // The first toggle hears of both changes: its own tap turns it on, and the tap on its
        // neighbour turns it off through the group.
        Assert.Equal([true, false], changes);
        Assert.False(checks[0].Enabled);
        Assert.True(checks[1].Enabled);

        group.allowSwitchOff = true;
        UiScene.Tap(new Vector2(1200, 540));
        Assert.False(group.AnyOn);
    }

    /// <summary>
    /// Tests the hit order directly, without sending a touch. The items are collected afresh on
    /// each call, so a flag changed just before is taken into account.
    /// </summary>
    private static Graphic? Hit(Vector2 at)
    {
        var items = new List<UiItem>();
        InterfaceTree.Collect(items);
        return InterfaceTree.HitTest(items, at);
    }

    /// <summary>The lowest vertex of the n-th quad drawn.</summary>
    private static float Lowest(CanvasRenderer renderer, int quad) =>
        renderer.LastFrame.Vertices.Skip(quad * 4).Take(4).Min(static v => v.Position.Y);
}
