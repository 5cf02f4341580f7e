/*
 * Checks that an alert blocks the interface behind it and that alerts queue up. A full-screen
 * button on an ordinary canvas counts the taps that get through, while two alerts are shown back
 * to back and closed through a headless host.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Interface;

[Collection("Runtime")]
public sealed class OverlayAlertTests
{
    private static readonly Vector2 ButtonPoint = new(960, 380);
    private static readonly Vector2 Corner = new(40, 40);

    [Fact]
    public void An_alert_takes_every_touch_until_its_button_closes_it_and_the_next_waits_its_turn()
    {
        Runtime.ResetAll();
        var host = new HeadlessHost(1920, 1080);
        var behind = LayoutRect.Create("Behind", null);
        behind.Object.Add<Canvas>();
        var backdrop = LayoutRect.Create("Backdrop", behind);
        backdrop.Stretch();
        backdrop.Object.Add(new Image());
        var behindClicks = 0;
        var under = LayoutRect.Create("Under", backdrop);
        under.SizeDelta = new Vector2(1920, 1080);
        under.Object.Add(new Image());
        under.Object.Add(new Button()).onClick.Add(() => behindClicks++);

        var alerts = new OverlayAlertService();
        var closed = new List<string>();
        alerts.Show("First", "One", "OK", () => closed.Add("first"));
        alerts.Show("Second", "Two", "OK", () => closed.Add("second"));
        host.Step();

        // This tap misses the alert's button, so it must neither close the alert nor reach the
        // button behind.
        host.Tap(Corner);
        Assert.Equal(0, behindClicks);
        Assert.True(alerts.IsShowing);

        host.Tap(ButtonPoint);
        Assert.Equal(["first"], closed);
        Assert.True(alerts.IsShowing);
        // The second alert has its button at the same point, so one tap there closes one alert.
        host.Tap(ButtonPoint);
        Assert.Equal(["first", "second"], closed);
        Assert.False(alerts.IsShowing);

        // With the queue empty the same tap gets through, which shows that the earlier zero was
        // the alert's doing.
        host.Tap(Corner);
        Assert.Equal(1, behindClicks);
    }
}
