/*
 * Checks the ways of starting tweens other than calling the engine directly: one after another in
 * a queue, on a timeline in a flow, from serialized settings and from a component placed on an
 * object. The runtime is reset and the shared target made before init creates the engine. Queues
 * and flows are given functions that create tweens, and call them when each item is due.
 */
using System.Numerics;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using static Deadbounce.Game.Tween.Ribbonlane;

namespace Deadbounce.Game.Tests.Tween;

[Collection(RuntimeCollection.Name)]
public sealed class TweenSequencingTests : IDisposable
{
    private static readonly Func<float, float, float> Linear = RibbonlaneEasing.Linear.EaseNone;

    private readonly RuntimeScope _runtime = new();
    private readonly Transform _target = new SceneObject("target").Transform;

    public TweenSequencingTests() => Ribbonlane.init();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Returns a function because creating a tween also starts it. Each move therefore begins
    /// wherever the target stands when its turn comes.
    /// </summary>
    private Func<Ribbonlane.Tween> MoveTo(float x, float duration = 0.1f) =>
        () => instance!.localPositionTo(_target, duration, new Vector3(x, 0, 0), easeFunction: Linear);

    [Fact]
    public void A_queue_runs_its_tweens_in_turn_and_then_reports()
    {
        var done = 0;
        var queue = new TweenQueue().add(MoveTo(1)).add(MoveTo(-1)).setCompletionHandler(() => done++);

        queue.start();
        // Eleven frames, one more than the first tween needs, so it has surely ended while the
        // second has not yet visibly moved.
        RuntimeScope.Run(0.11f);
        Assert.Equal(1, _target.LocalPosition.X, 3);
        Assert.Equal(0, done);

        RuntimeScope.Run(0.11f);
        Assert.Equal(-1, _target.LocalPosition.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void An_empty_queue_reports_at_once()
    {
        var done = 0;

        // The handler has to be set before start, because an empty queue reports inside that call,
        // without a frame.
        new TweenQueue().setCompletionHandler(() => done++).start();

        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stopped_queue_reports_completion_once(bool complete)
    {
        var done = 0;
        var queue = new TweenQueue().add(MoveTo(1)).add(MoveTo(5)).setCompletionHandler(() => done++);
        queue.start();
        RuntimeScope.Run(0.05f);

        queue.stop(complete);
        RuntimeScope.Run(0.3f);

        Assert.Equal(1, done);
        // Completion finishes only the running tween, landing on 1; the queued move to 5 never
        // starts. Without completion the target stays halfway at 0.5. The handler is called in
        // both cases, unlike that of a single tween.
        Assert.Equal(complete ? 1 : 0.5f, _target.LocalPosition.X, 3);
    }

    [Fact]
    public void A_flow_starts_items_on_its_timeline_and_reports_after_the_last_has_ended()
    {
        var host = new SceneObject("host").Add<Host>();
        var done = 0;
        var scale = new SceneObject("other").Transform;
        // The later item is added first, so the start times must decide the order, not the order
        // of adding. The two items at 0 run side by side.
        var flow = new TweenFlow()
            .add(0.3f, MoveTo(2))
            .add(0, MoveTo(1, 0.05f))
            .add(0, () => instance!.scaleTo(scale, 0.05f, Vector3.One * 2, easeFunction: Linear))
            .setCompletionHandler(() => done++);

        // start returns a routine, which does nothing until a component runs it.
        host.StartRoutine(flow.start());
        RuntimeScope.Run(0.1f);
        Assert.Equal(1, _target.LocalPosition.X, 3);
        Assert.Equal(2, scale.LocalScale.X, 3);
        Assert.Equal(0, done);

        // Brings the time to 0.45 s, past the end of the last item at 0.3 + 0.1 s.
        RuntimeScope.Run(0.35f);
        Assert.Equal(2, _target.LocalPosition.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_flow_stopped_without_completion_never_reports()
    {
        var host = new SceneObject("host").Add<Host>();
        var done = 0;
        var flow = new TweenFlow().add(0, MoveTo(1, 0.2f)).add(1, MoveTo(2)).setCompletionHandler(() => done++);
        host.StartRoutine(flow.start());
        RuntimeScope.Run(0.05f);

        flow.stop(false);
        // Runs past the 1 s mark, where the second item would have moved the target to 2 had the
        // flow still been alive.
        RuntimeScope.Run(1.5f);

        Assert.Equal(0, done);
        Assert.True(_target.LocalPosition.X < 1);
    }

    [Fact]
    public void Settings_start_their_tween_with_their_own_easing_delay_and_loops()
    {
        var settings = new SerializedRibbonSettings
        {
            easing = new SerializedRibbonEasing { easingFunction = EasingFunction.Linear },
            duration = 0.1f,
            delay = 0.05f,
            loopType = LoopType.PingPong,
            loopCount = 1,
        };
        var done = 0;

        // The two delays add up to 0.1 s. Half of the outward leg then gives 2, and the remaining
        // 0.05 s plus 0.1 s back fit into the last 0.2 s.
        var handle = settings.LocalPositionTo(_target, new Vector3(4, 0, 0), () => done++, additionalDelay: 0.05f);
        RuntimeScope.Run(0.1f);
        Assert.Equal(0, _target.LocalPosition.X);
        RuntimeScope.Run(0.05f);
        Assert.Equal(2, _target.LocalPosition.X, 3);

        RuntimeScope.Run(0.2f);
        Assert.Equal(0, _target.LocalPosition.X, 3);
        Assert.Equal(1, done);
        Assert.False(handle.active);
    }

    [Fact]
    public void A_settings_curve_remaps_the_progress()
    {
        var settings = new SerializedRibbonSettings
        {
            duration = 1,
            useAnimationCurve = true,
            animationCurve = p => 1 - p,
        };

        settings.ScaleTo(_target, new Vector3(3, 3, 3));
        RuntimeScope.Run(0.25f);

        // A quarter of the way in the curve says three quarters.
        Assert.Equal(2.5f, _target.LocalScale.X, 3);
    }

    [Fact]
    public void A_placed_tween_start_plays_on_its_own_object()
    {
        var spinner = new SceneObject("spinner");
        spinner.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        // The fields are filled in after Add, so the component must not read them before its first
        // frame.
        var start = spinner.Add<TweenStart>();
        start.type = TransformTweenType.ROTATION;
        start.transformValue = new Vector3(0, 0, 30);
        start.tweenSettings = new SerializedRibbonSettings { duration = 0.1f };

        RuntimeScope.Run(0.2f);

        // The value is added to the object's own rotation: 10 + 30 = 40.
        Assert.Equal(40, spinner.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// Has no behaviour of its own; it exists to run the flow's routine.
    /// </summary>
    private sealed class Host : Component
    {
    }
}
