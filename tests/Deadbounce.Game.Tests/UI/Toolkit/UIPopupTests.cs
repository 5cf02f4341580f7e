/*
 * Checks when a popup joins and leaves the back key stack, when its callbacks run and how it
 * animates. The popups come from UiStage.Popup, which scales them in over 0.2 seconds and out over
 * 0.1, and the waits are chosen around those two lengths. Frames are ticked by hand, so each check
 * falls at a known point of the animation.
 */
using System.Numerics;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Toolkit;

namespace Deadbounce.Game.Tests.UI.Toolkit;

[Collection(RuntimeCollection.Name)]
public sealed class UIPopupTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_popup_is_on_the_stack_while_open_and_moves_in_real_time_while_play_is_stopped()
    {
        var popup = UiStage.Popup();
        UiStage.Tick(2);
        // A time scale of 0 stops play, yet the popup must still move.
        UiStage.StopTime();
        var shown = 0;
        var closed = 0;

        popup.Show(() => shown++, () => closed++, 0);
        Assert.Contains(popup, UiStage.Stack);
        UiStage.Run(0.1f);
        // Halfway through the 0.2 seconds of showing; the range is wide so that the exact easing
        // does not matter.
        Assert.InRange(popup.Transform.LocalScale.X, 0.2f, 0.8f);
        UiStage.Run(0.15f);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        Assert.Equal(1, shown);

        popup.Close();
        // The popup leaves the stack as soon as closing starts, while the callback waits for the
        // 0.1 seconds of hiding.
        Assert.DoesNotContain(popup, UiStage.Stack);
        Assert.Equal(0, closed);
        UiStage.Run(0.15f);
        Assert.Equal(1, closed);
        Assert.False(popup.Object.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_dismisses_with_the_close_callback_but_a_confirm_runs_only_its_own()
    {
        var popup = UiStage.Popup();
        UiStage.Tick(2);
        var closed = 0;
        var confirmed = 0;

        popup.Show(null, () => closed++, 0);
        UiStage.Run(0.25f);
        UiStage.Back();
        UiStage.Run(0.15f);
        Assert.Equal(1, closed);

        popup.Show(null, () => closed++, 0);
        UiStage.Run(0.25f);
        // The action given here runs in place of the close callback from Show, so closed stays at
        // 1.
        popup.ClosePopup(() => confirmed++);
        UiStage.Run(0.15f);
        // A press after the popup has closed must not run either callback again.
        UiStage.Back();
        UiStage.Tick();
        Assert.Equal(1, confirmed);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Writing_visible_moves_the_popup_on_and_off_the_stack_but_a_plain_hide_leaves_it_on()
    {
        var popup = UiStage.Popup();
        UiStage.Tick(2);

        popup.visible = true;
        Assert.Equal([popup], UiStage.Stack);
        // No frame has passed since the write, so visible jumps to full size without animating.
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);

        // Already visible: neither registers again nor snaps.
        BackButtonRegister.instance!.UnRegisterListener(popup);
        // Half size serves as a mark: if the setter acted again, the scale would go back to one.
        popup.Transform.LocalScale = new Vector3(0.5f);
        popup.visible = true;
        Assert.Empty(UiStage.Stack);
        Assert.Equal(new Vector3(0.5f), popup.Transform.LocalScale);

        popup.visible = false;
        popup.Show(null, 0);
        popup.Hide();
        UiStage.Run(0.3f);
        // The hide has long finished by now, but Hide does not unregister; only the write of false
        // further down empties the stack.
        Assert.Equal([popup], UiStage.Stack);

        popup.visible = true;
        popup.visible = false;
        Assert.Empty(UiStage.Stack);
        Assert.False(popup.Object.ActiveSelf);
    }
}
