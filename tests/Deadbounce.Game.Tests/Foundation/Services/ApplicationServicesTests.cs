/*
 * Checks small services that hang on the running application: holiday windows, the coroutine
 * runner, pause and focus events, native alerts, stopping slow bodies, editor-only objects and the
 * frame rate label. Each test sets up what it needs, moves the runtime on with RuntimeScope.Run,
 * and looks at the scene or at a list of calls. The clock and the alert service are static, so
 * they are put back after each test.
 */
using System.Numerics;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Physics;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Foundation.Services;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Foundation.Services;

[Collection(RuntimeCollection.Name)]
public sealed class ApplicationServicesTests : IDisposable
{
    /// <summary>
    /// A fixed offset without daylight saving, so results do not depend on the zone of the machine
    /// running the tests.
    /// </summary>
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");

    /// <summary>
    /// Fields are set in this order, so the clock and alert service saved below are the ones in
    /// place once the runtime exists. Dispose puts them back before it ends the runtime.
    /// </summary>
    private readonly RuntimeScope _runtime = new();
    private readonly TimeProvider _clock = Time.Clock;
    private readonly IAlertService _alerts = PlatformServices.Alerts;

    public void Dispose()
    {
        Time.Clock = _clock;
        PlatformServices.Alerts = _alerts;
        _runtime.Dispose();
    }

    /// <summary>
    /// The flags are Halloween, Christmas and Easter. Rows at exactly midnight on an edge expect
    /// false, while one second past the opening midnight expects true, because both ends are
    /// excluded.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Moments() => new()
    {
        { "2031-10-17T00:00:00", false, false, false },
        { "2031-10-17T00:00:01", true, false, false },
        { "2031-10-31T23:59:59", true, false, false },
        { "2031-11-01T00:00:00", false, false, false },
        { "2031-12-04T00:00:01", false, true, false },
        { "2031-12-25T23:59:59", false, true, false },
        { "2031-12-26T00:00:00", false, false, false },
        { "2031-03-13T00:00:00", false, false, false },
        { "2031-03-20T12:00:00", false, false, true },
        { "2031-04-02T00:00:00", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Holiday_windows_follow_the_local_clock_with_both_ends_excluded(string local, bool halloween, bool christmas, bool easter)
    {
        var localTime = DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture);
        // In UTC the same moment is nine hours earlier, so code reading UTC would still be on the
        // previous day for the rows just after midnight.
        Time.Clock = new ManualClock(new DateTimeOffset(localTime, TimeSpan.FromHours(9)), Tokyo);

        Assert.Equal((halloween, christmas, easter), (Holidays.isHalloween, Holidays.isChristmas, Holidays.isEaster));
    }

    [Fact]
    public void The_routine_runner_is_made_once_and_kept()
    {
        var ran = 0;

        CoroutineHelper.ExecuteCoroutine(Count());
        CoroutineHelper.ExecuteCoroutine(Count());
        RuntimeScope.Run(0.02f);

        Assert.Equal(2, ran);
        // Two routines were started, yet only one runner object may be among the kept objects.
        Assert.Single(Runtime.Scenes.Kept.Roots, r => r.Name == "_coroutineHelper");

        IEnumerator<Wait> Count()
        {
            // Waiting a frame first means that a count of 2 proves the runner kept both routines
            // going.
            yield return Wait.NextFrame;
            ran++;
        }
    }

    [Fact]
    public void Pause_and_focus_reach_listeners_until_the_application_quits()
    {
        var heard = new List<string>();
        Action<bool> pause = p => heard.Add("pause " + p);
        EventSubscriber.AddOnApplicationPauseListener(pause);
        EventSubscriber.AddOnApplicationFocusListener(f => heard.Add("focus " + f));
        RuntimeScope.Run(0.02f);

        Runtime.SetPaused(true);
        Runtime.SetFocus(false);
        // Removed before the pause ends, so "pause False" must not be heard. Removal needs the
        // same delegate that was added, which is why it is kept in a variable.
        EventSubscriber.RemoveOnApplicationPauseListener(pause);
        Runtime.SetPaused(false);
        Assert.Equal(["pause True", "focus False"], heard);

        Runtime.Quit();
        // Subscribing after the application has quit must not bring a new subscriber object to
        // life.
        EventSubscriber.AddOnApplicationPauseListener(pause);
        Assert.DoesNotContain(Runtime.Scenes.Kept.Roots, r => r.Name == "EventSubscriber" && r.Exists);
    }

    [Fact]
    public void The_alert_calls_the_button_action_before_the_dismissal_and_needs_a_placed_component()
    {
        var calls = new List<string>();
        using (var log = new LogCapture())
        {
            // No NativePopup is in the scene yet, so this logs one error and runs neither action;
            // the final list would show it otherwise.
            NativePopup.Show("Thanks", "500 gold", "OK", () => calls.Add("button"), () => calls.Add("dismiss"));
            Assert.Single(log.Errors);
        }

        new SceneObject("popup").Add<NativePopup>();
        var second = new SceneObject("late popup");
        // One popup already exists, so the later one has to remove its whole object.
        second.Add<NativePopup>();
        NativePopup.Show("Thanks", "500 gold", "OK", () => calls.Add("button"), () => calls.Add("dismiss"));
        RuntimeScope.Run(0.02f);

        Assert.Equal(["button", "dismiss"], calls);
        Assert.False(second.Exists);
    }

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.1f, false)]
    public void A_crawling_body_is_stopped_in_the_next_physics_step(float speed, bool stopped)
    {
        Physics.Install();
        var body = Runtime.Build(() =>
        {
            var barrel = new SceneObject("barrel") { Layer = PhysicsLayers.LooseProps };
            // Without gravity and drag, nothing but the component under test slows the body, so
            // the faster one keeps its speed.
            var b = barrel.Add(new Body { useGravity = false, drag = 0 });
            barrel.Add(new SphereCollider { radius = 0.5f });
            barrel.Add<RigidbodySleepVelocity>();
            return b;
        });
        // The two speeds lie just either side of the limit: 0.99 is brought to rest and 1.1 is
        // left alone.
        body.Velocity = new Vector3(speed, 0, 0);

        RuntimeScope.Run(0.04f);

        Assert.Equal(stopped, body.Velocity == Vector3.Zero);
        // The body must be asleep as well as still.
        Assert.Equal(stopped, body.IsSleeping);
    }

    [Fact]
    public void Editor_only_objects_vanish_unless_kept_for_a_test()
    {
        var authoring = new SceneObject("guide");
        authoring.Add<EditorOnly>();
        var kept = new SceneObject("kept");
        kept.Add(new EditorOnly { test = true });

        RuntimeScope.Run(0.02f);

        Assert.False(authoring.Exists);
        Assert.True(kept.Exists);
    }

    [Fact]
    public void The_frame_rate_reads_out_once_an_interval_has_passed()
    {
        var label = new SceneObject("fps").Add<Text>();
        label.Object.Add(new Framerate { text = label, updateInterval = 0.5f });

        // 25 frames of 0.02 seconds leave the label blank; the readout comes with the two further
        // frames.
        RuntimeScope.Run(0.5f, frame: 0.02f);
        Assert.Equal("", label.text);
        RuntimeScope.Run(0.04f, frame: 0.02f);

        // The measured numbers may vary, so the pattern fixes only the layout.
        Assert.Matches(@"^\d+\.\d\dFPS  :  \d+\.\dms$", label.text);
        // 1000 / 59.94 is 16.68 milliseconds, rounded to one decimal, while the rate keeps two.
        Assert.Equal("59.94FPS  :  16.7ms", Framerate.Format(59.94f, 1000 / 59.94f));
    }
}
