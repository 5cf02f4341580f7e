/*
 * Checks the order in which back presses reach registered listeners, and how listeners leave the
 * stack when they close, unregister, are destroyed or go with their scene. Each test works on a
 * fresh UiStage, puts popups and counting BackKeyListener objects on the stack, presses the key by
 * hand and compares the stack and the press counts. Stack lists run from the bottom to the newest.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Toolkit;

/// <summary>
/// The runtime and the register are shared by the whole process, and tests in one collection do not
/// run side by side.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class BackButtonRegisterTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_back_key_closes_the_newest_popup_first_and_then_reaches_the_listener_below()
    {
        var bottom = BackKeyListener.Registered("Map");
        var first = UiStage.Popup("First");
        var second = UiStage.Popup("Second");
        UiStage.Tick(2);
        first.Show(null, 0);
        second.Show(null, 0);
        // Showing an open popup again must not give it a second place, or it would take two
        // presses to get past it.
        second.Show(null, 0);
        Assert.Equal([bottom, first, second], UiStage.Stack);

        UiStage.Back();
        Assert.False(second.visible);
        Assert.True(first.visible);

        UiStage.Back();
        // One frame after the press is enough: visible turns false when closing begins, not when
        // the animation ends.
        Assert.False(first.visible);
        Assert.Equal(0, bottom.presses);

        UiStage.Back();
        UiStage.Back();
        // A plain listener stays registered after a press, so both presses reach it.
        Assert.Equal(2, bottom.presses);
        Assert.Equal([bottom], UiStage.Stack);
    }

    [Fact]
    public void Registering_twice_keeps_one_place_and_unregistering_a_stranger_changes_nothing()
    {
        var register = BackButtonRegister.instance!;
        var a = BackKeyListener.Registered("A");
        var b = BackKeyListener.Registered("B");
        register.RegisterListener(a);
        Assert.Equal([a, b], register.listeners);

        // This listener was never registered, so there is nothing to take out.
        register.UnRegisterListener(new SceneObject("C").Add<BackKeyListener>());
        Assert.Equal([a, b], register.listeners);

        register.UnRegisterListener(b);
        register.UnRegisterListener(a);
        // A press with nobody on the stack is harmless and leaves the same register in place.
        UiStage.Back();
        Assert.Empty(register.listeners);
        Assert.Same(register, BackButtonRegister.instance);
    }

    [Fact]
    public void A_destroyed_listener_leaves_the_stack_and_the_press_goes_below_it()
    {
        var bottom = BackKeyListener.Registered("Map");
        var forgetful = BackKeyListener.Registered("Forgetful");
        var popup = UiStage.Popup();
        UiStage.Tick(2);
        popup.Show(null, 0);

        popup.Object.Destroy();
        // BackKeyListener never unregisters itself, so its place is given up only because its
        // object is gone. The press must pass both destroyed entries and still reach the bottom
        // one.
        forgetful.Object.Destroy();
        UiStage.Back();

        Assert.Equal(1, bottom.presses);
        Assert.Equal(0, forgetful.presses);
        Assert.Equal([bottom], UiStage.Stack);
    }

    [Fact]
    public void A_popup_that_goes_with_its_scene_leaves_the_stack()
    {
        Runtime.Scenes.Register("menu", static () =>
        {
            var popup = UiStage.Popup("Level info");
            popup.defaultShown = true;
            popup.Show(null, 0);
        });
        Runtime.Scenes.Register("game", static () => { });
        Runtime.Scenes.Load("menu");
        UiStage.Tick(2);
        var bottom = BackKeyListener.Registered("Quit");
        // Kept across scenes so that loading "game" takes away only the popup, and the press has a
        // listener left to reach.
        bottom.Object.KeepAcrossScenes();
        Assert.Equal(2, UiStage.Stack.Count);

        Runtime.Scenes.Load("game");
        UiStage.Tick();
        UiStage.Back();

        Assert.Equal([bottom], UiStage.Stack);
        Assert.Equal(1, bottom.presses);
    }

    [Fact]
    public void The_quit_button_is_the_bottom_of_the_stack_and_quits_when_the_press_reaches_it()
    {
        var quits = 0;
        var was = PlatformServices.RequestQuit;
        // The quit request is process-wide, so it is swapped for a counter and put back in the
        // finally block even when a check fails.
        PlatformServices.RequestQuit = () => quits++;
        try
        {
            // Nothing registers the button by hand: it joins the stack by itself, and leaves it
            // when destroyed.
            var quit = new SceneObject("Quit").Add<UIAndroidQuitButton>();
            var popup = UiStage.Popup();
            UiStage.Tick(2);
            popup.Show(null, 0);

            UiStage.Back();
            Assert.Equal(0, quits);
            UiStage.Back();
            Assert.Equal(1, quits);

            quit.Object.Destroy();
            UiStage.Tick();
            Assert.Empty(UiStage.Stack);
        }
        finally
        {
            PlatformServices.RequestQuit = was;
        }
    }

    [Fact]
    public void Once_destroyed_the_register_is_not_made_again()
    {
        var register = BackButtonRegister.instance!;
        register.Object.Destroy();
        UiStage.Tick();

        Assert.False(BackButtonRegister.created);
        Assert.Null(BackButtonRegister.instance);
        // Screens still open and close without it.
        var popup = UiStage.Popup();
        // There is no assertion from here on; the test passes if showing and closing throw
        // nothing. UiStage.Stack cannot be used, as it needs a register.
        UiStage.Tick(2);
        popup.Show(null, 0);
        popup.Close();
    }
}
