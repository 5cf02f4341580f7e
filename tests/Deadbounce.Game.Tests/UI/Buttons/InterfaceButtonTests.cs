/*
 * Checks an interface button together with the parts that react to it: caption colour, shifted
 * children, sounds and a moving highlight. The constructor lays out one button with a caption and
 * an icon on a canvas, then ticks so that layout is in place before a test sends pointer events
 * through UiStage. Clicks and sounds collect in fields, which start empty for each test because
 * xUnit creates a new instance per test.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Buttons;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Buttons;

[Collection(RuntimeCollection.Name)]
public sealed class InterfaceButtonTests : IDisposable
{
    /// <summary>
    /// Lies 400 to the right of the centre, well beyond the button's half width of 150.
    /// </summary>
    private static readonly Vector2 Off = UiStage.Centre + new Vector2(400, 0);
    private static readonly Color Pressed = new(1, 0, 0);

    private readonly UiStage _stage = new();
    private readonly List<string> _sounds = [];
    private readonly Button _button;
    private readonly Text _label;
    private readonly LayoutRect _icon;
    private int _clicks;

    public InterfaceButtonTests()
    {
        // The sound hook is static, so each new test instance points it at its own list before a
        // button can play anything.
        UIServices.playSound = _sounds.Add;
        var canvas = UiStage.Canvas();
        var rect = UiStage.Rect(canvas.Rect, "Play", new Vector2(300, 120));
        rect.Object.Add(new Image());
        _button = rect.Object.Add(new Button());
        _button.onClick.Add(() => _clicks++);
        rect.Object.Add(new UIButtonChangeTextColor { pressedColor = Pressed });
        rect.Object.Add(new UIButtonShiftChildren { pressedShift = new Vector2(0, -10) });
        rect.Object.Add(new UIButtonSounds { onClick = "click", onDown = "down" });
        _label = UiStage.Rect(rect, "Caption", new Vector2(200, 80)).Object.Add(new Text());
        _icon = UiStage.Rect(rect, "Icon", new Vector2(60, 60));
        // Placed off the centre so that the press shift shows as a change from (100, 0) to (100,
        // -10), with X untouched.
        _icon.AnchoredPosition = new Vector2(100, 0);
        UiStage.Tick();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_click_fires_once_plays_its_sounds_and_leaves_nothing_pressed_or_selected()
    {
        // Stopped game time proves that press, release and click do not depend on it.
        UiStage.StopTime();
        UiStage.Down(UiStage.Centre);
        Assert.Equal(Pressed, _label.color);
        Assert.Equal(new Vector2(100, -10), _icon.AnchoredPosition);
        Assert.Equal(["down"], _sounds);

        UiStage.Up(UiStage.Centre);
        UiStage.Tick(3);
        Assert.Equal(1, _clicks);
        // The order matters: the down sound belongs to the press and the click sound to the
        // release, each played once.
        Assert.Equal(["down", "click"], _sounds);
        Assert.Equal(Color.White, _label.color);
        Assert.Equal(new Vector2(100, 0), _icon.AnchoredPosition);
        Assert.False(InterfaceEvents.HasSelection);
        Assert.False(_button.IsHeld);
    }

    [Fact]
    public void Sliding_off_restores_the_parts_and_sliding_back_on_while_held_presses_them_again()
    {
        UiStage.Down(UiStage.Centre);
        UiStage.Move(Off);
        Assert.Equal(Color.White, _label.color);
        Assert.Equal(new Vector2(100, 0), _icon.AnchoredPosition);

        // The pointer was never lifted, so returning to the button counts as pressing it again
        // without a new down event.
        UiStage.Move(UiStage.Centre);
        Assert.Equal(Pressed, _label.color);
        Assert.Equal(new Vector2(100, -10), _icon.AnchoredPosition);

        UiStage.Move(Off);
        UiStage.Up(Off);
        // Releasing outside cancels the click, although the press began on the button.
        Assert.Equal(0, _clicks);
        Assert.Equal(Color.White, _label.color);
        Assert.False(InterfaceEvents.HasSelection);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_keeps_its_colours_and_one_hidden_while_held_comes_back_as_it_was()
    {
        _button.interactable = false;
        UiStage.Tap(UiStage.Centre);
        Assert.Equal(Color.White, _label.color);
        Assert.Equal(0, _clicks);

        _button.interactable = true;
        UiStage.Down(UiStage.Centre);
        // Hidden while the finger is down, so the release reaches no active button. Colour and
        // icon position must be restored all the same by the time it is active again.
        _button.Object.SetActive(false);
        UiStage.Up(UiStage.Centre);
        _button.Object.SetActive(true);
        Assert.Equal(Color.White, _label.color);
        Assert.Equal(new Vector2(100, 0), _icon.AnchoredPosition);
    }

    [Fact]
    public void A_highlight_sweeps_in_real_time_and_freezes_while_its_button_cannot_be_pressed()
    {
        var highlight = _button.Object.Add(new UIButtonHighlight { image = _button.Get<Image>(), highlighted = true });
        UiStage.StopTime();
        // Moves the highlight off its starting state first, so the comparison is between two
        // moments of a running sweep.
        UiStage.Run(0.2f);
        var before = highlight.vertexTransform;
        UiStage.Run(0.2f);
        Assert.NotEqual(before, highlight.vertexTransform);

        _button.interactable = false;
        var frozen = highlight.vertexTransform;
        // Runs longer than the step that changed the transform above, so an unchanged value means
        // that the sweep has stopped.
        UiStage.Run(0.3f);
        Assert.Equal(frozen, highlight.vertexTransform);
    }
}
