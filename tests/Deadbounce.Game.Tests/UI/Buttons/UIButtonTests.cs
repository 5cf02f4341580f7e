/*
 * Checks the button family by calling OnPress and OnClick directly, with no pointer or touch
 * involved: scaling, messages, icons, radio sets and toggles. Make adds a button to a new object
 * and ticks once so that its start-up work is done before the test acts. Radio buttons are instead
 * built together with their manager inside Runtime.Build, then ticked, because the manager links
 * them and sets the first selection.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Buttons;

namespace Deadbounce.Game.Tests.UI.Buttons;

[Collection(RuntimeCollection.Name)]
public sealed class UIButtonTests : IDisposable
{
    /// <summary>
    /// A pressed button grows to 1.25 times its size on all three axes.
    /// </summary>
    private static readonly Vector3 Swollen = new(1.25f);

    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static T Make<T>(T button, string name = "Button") where T : UIButton
    {
        var made = new SceneObject(name).Add(button);
        UiStage.Tick();
        return made;
    }

    [Fact]
    public void A_press_swells_the_button_in_real_time_and_a_click_or_slide_off_settles_it()
    {
        var button = Make(new UIButton { ignoreTimescale = true });
        // With game time stopped, the scale can only move because the button ignores the time
        // scale.
        UiStage.StopTime();

        button.OnPress(true);
        UiStage.Run(0.1f);
        Assert.Equal(Swollen, button.Transform.LocalScale);
        // The click alone must shrink the button again; no release is sent before it.
        button.OnClick();
        UiStage.Run(0.1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        button.OnPress(true);
        UiStage.Run(0.1f);
        button.OnPress(false);
        UiStage.Run(0.1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.False(button.pressed);
    }

    [Fact]
    public void No_button_stays_pressed_when_it_is_disabled_or_hidden_under_the_finger()
    {
        var button = Make(new UIButton());

        button.buttonEnabled = false;
        // A disabled button ignores the press, so its scale does not move even after 0.1 s.
        button.OnPress(true);
        UiStage.Run(0.1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        button.buttonEnabled = true;
        button.OnPress(true);
        UiStage.Run(0.1f);
        // Disabled after the press has taken effect: the click that follows must still bring the
        // scale back, or the button would stay swollen.
        button.buttonEnabled = false;
        button.OnClick();
        UiStage.Run(0.1f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        button.buttonEnabled = true;
        button.OnPress(true);
        // Stops partway through the swelling, so the button is hidden while its scale is between
        // the two ends.
        UiStage.Run(0.02f);
        button.Object.SetActive(false);
        UiStage.Run(0.1f);
        button.Object.SetActive(true);
        // Read with no tick after reactivation, so the scale has to be restored outright and not
        // by another tween.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.False(button.pressed);
    }

    [Fact]
    public void A_message_button_calls_its_target_once_per_click_and_never_while_disabled()
    {
        var target = new SceneObject("Target").Add<Counted>();
        // The target method is found by its name at run time; nameof keeps the string in step if
        // the method is renamed.
        var button = Make(new UIMessageButton { target = target.Object, message = nameof(Counted.Open) });

        button.OnPress(true);
        button.OnClick();
        Assert.Equal(1, target.opened);

        button.buttonEnabled = false;
        button.OnPress(true);
        button.OnClick();
        // The count stays at 1, so neither the press nor the click got through while the button
        // was disabled.
        Assert.Equal(1, target.opened);
    }

    [Fact]
    public void An_icon_button_shows_its_enabled_icon_from_the_start()
    {
        var on = new SceneObject("On");
        var off = new SceneObject("Off");
        var button = Make(new UIButtonIcon { enabledIcon = on, disabledIcon = off });
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        button.buttonEnabled = false;
        // No tick lies between the assignment and this check, so the setter swaps the icons
        // itself.
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_selected_radio_button_does_nothing_and_another_updates_the_previous_first()
    {
        var log = new List<string>();
        var buttons = Runtime.Build(() =>
        {
            var a = new SceneObject("A").Add(new LoggedRadio { log = log });
            var b = new SceneObject("B").Add(new LoggedRadio { log = log });
            new SceneObject("Set").Add(new UIRadioButtonManager { buttons = [a, b], defaultSelectedIndex = 0 });
            return (a, b);
        });
        UiStage.Tick();
        // Index 0 makes A the selected button during start-up, and the link to the manager is in
        // place by then.
        Assert.Same(buttons.a, buttons.a.manager!.selectedButton);
        // Drops what start-up logged, so the list shows only the effect of the clicks below.
        log.Clear();

        buttons.a.OnPress(true);
        buttons.a.OnClick();
        UiStage.Run(0.1f);
        // Pressing and clicking the selected button causes no update and no lasting swelling.
        Assert.Empty(log);
        Assert.Equal(Vector3.One, buttons.a.Transform.LocalScale);

        buttons.b.OnClick();
        // The old selection is already cleared when A is told to update, and A is told before B,
        // so both entries carry their new state.
        Assert.Equal(["A:False", "B:True"], log);
    }

    [Fact]
    public void A_radio_icon_shows_whether_it_is_selected()
    {
        var selected = new SceneObject("Selected");
        var unselected = new SceneObject("Unselected");
        var radio = Runtime.Build(() =>
        {
            var r = new SceneObject("Radio").Add(new UIRadioButtonIcon { selectedIcon = selected, unselectedIcon = unselected });
            // No default index is given, and the radio starts unselected.
            new SceneObject("Set").Add(new UIRadioButtonManager { buttons = [r] });
            return r;
        });
        UiStage.Tick();
        Assert.False(selected.ActiveSelf);

        radio.OnClick();
        Assert.True(selected.ActiveSelf);
        Assert.False(unselected.ActiveSelf);
    }

    [Fact]
    public void A_toggle_flips_on_every_click_even_while_disabled()
    {
        var on = new SceneObject("On");
        var off = new SceneObject("Off");
        var toggle = Make(new UIToggleButtonIcon { defaultSelected = true, selectedIcon = on, unselectedIcon = off });
        Assert.True(toggle.selected);
        Assert.True(on.ActiveSelf);

        toggle.OnClick();
        Assert.False(toggle.selected);
        Assert.True(off.ActiveSelf);

        toggle.buttonEnabled = false;
        toggle.OnClick();
        // Selected goes from true to false on the first click and back to true on the second,
        // although the button was disabled in between.
        Assert.True(toggle.selected);
    }

    [Fact]
    public void The_free_refill_button_removes_itself_before_anyone_sees_it()
    {
        // The single tick inside Make is enough for the button to destroy its own object.
        var button = Make(new _TEMP_Energy_Refill());
        Assert.False(button.Object.Exists);
    }

    private sealed class Counted : Component
    {
        public int opened;

        public void Open() => opened++;
    }

    private sealed class LoggedRadio : UIRadioButton
    {
        public List<string> log = [];

        /// <summary>
        /// Replaces the visual update with a log entry that reads the selection at the moment of
        /// the call, which makes both the order and the state checkable.
        /// </summary>
        public override void UpdateSelected() => log.Add($"{Name}:{isSelected}");
    }
}
