/*
 * Exercises the tween engine through its public calls: moving, turning, scaling and colouring
 * targets, looping, stopping through handles, reusing tween objects and driving physics bodies.
 * Each test starts from a reset runtime with a newly initialised engine, starts tweens on new
 * targets and advances frames of 0.01 s with RuntimeScope.Run. Results are read from the target,
 * from handler counters and from the handle, which tells whether its tween is still running. The
 * allocation test ticks the engine directly instead, to measure nothing else.
 */
using System.Numerics;
using Deadbounce.Engine.Rendering;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.Tween;
using static Deadbounce.Game.Tween.Ribbonlane;

namespace Deadbounce.Game.Tests.Tween;

[Collection(RuntimeCollection.Name)]
public sealed class RibbonlaneTests : IDisposable
{
    private static readonly Func<float, float, float> Linear = RibbonlaneEasing.Linear.EaseNone;

    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime is reset before init
    /// creates the engine in it.
    /// </summary>
    private readonly RuntimeScope _runtime = new();
    private readonly Ribbonlane _engine;

    public RibbonlaneTests()
    {
        Ribbonlane.init();
        _engine = instance!;
    }

    /// <summary>
    /// Fails the test if the runtime counted an exception during its frames.
    /// </summary>
    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A new target starts at position zero and scale one, and the expected midpoints count on it.
    /// </summary>
    private static Transform NewTarget(string name = "target") => new SceneObject(name).Transform;

    [Fact]
    public void Init_makes_one_kept_engine_and_a_second_call_changes_nothing()
    {
        // The constructor has already called init, so this is the second call.
        Ribbonlane.init();

        Assert.Same(_engine, instance);
        Assert.Equal("Ribbonlane", _engine.Name);
        Assert.Contains(_engine.Object, Runtime.Scenes.Kept.Roots);
    }

    [Fact]
    public void A_tween_moves_its_target_and_completes_once_with_both_callbacks_in_order()
    {
        var target = NewTarget();
        var calls = new List<string>();
        // The two handler overloads are stored side by side: setting the second does not replace
        // the first, and the plain one runs before the one that receives the transform.
        var tween = _engine.positionTo(target, 1, new Vector3(10, 0, 0), easeFunction: Linear)
            .setCompletionHandler(() => calls.Add("done"))
            .setCompletionHandler(t => calls.Add("done " + t.Object.Name));
        var handle = tween.getReference();

        RuntimeScope.Run(0.5f);
        Assert.Equal(5, target.Position.X, 3);
        Assert.True(handle.active);

        RuntimeScope.Run(0.6f);
        Assert.Equal(new Vector3(10, 0, 0), target.Position);
        Assert.Equal(["done", "done target"], calls);
        Assert.False(handle.active);
        // Once finished, the tween object has given up its id, so whoever needs to follow a tween
        // should keep the handle.
        Assert.Equal(-1, tween.getId());
    }

    [Fact]
    public void A_delay_holds_the_target_and_stop_with_completion_jumps_to_the_end()
    {
        var target = NewTarget();
        var done = 0;
        var handle = _engine.localPositionTo(target, 1, new Vector3(0, 4, 0), delay: 2, easeFunction: Linear)
            .setCompletionHandler(() => done++).getReference();

        RuntimeScope.Run(1.5f);
        Assert.Equal(Vector3.Zero, target.LocalPosition);

        // Only 1.5 s of the 2 s delay have passed, yet stopping with completion still writes the
        // end value and calls the handler. The second stop finds the handle inactive and does
        // nothing.
        handle.stop(true);
        Assert.Equal(new Vector3(0, 4, 0), target.LocalPosition);
        Assert.Equal(1, done);
        handle.stop(true);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Stop_without_completion_leaves_the_target_and_calls_nothing()
    {
        var target = NewTarget();
        var done = 0;
        var handle = _engine.scaleTo(target, 1, new Vector3(3, 3, 3), easeFunction: Linear)
            .setCompletionHandler(() => done++).getReference();
        RuntimeScope.Run(0.5f);

        handle.stop(false);
        RuntimeScope.Run(1);

        // Half of the way from scale 1 to 3 is 2, and the extra second after the stop has not
        // changed it.
        Assert.Equal(2, target.LocalScale.X, 3);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Loops_restart_or_ping_pong_and_stop_lands_by_the_loop_rule()
    {
        var restart = NewTarget("restart");
        var restartHandle = _engine.localPositionTo(restart, 1, new Vector3(1, 0, 0), easeFunction: Linear)
            .setLoopType(LoopType.RestartFromBeginning, 3).getReference();
        var pingPong = NewTarget("pingPong");
        var pingPongDone = 0;
        _engine.localPositionTo(pingPong, 1, new Vector3(2, 0, 0), easeFunction: Linear)
            .setLoopType(LoopType.PingPong, 1).setCompletionHandler(() => pingPongDone++);

        // The frame that ends a run does not carry its remainder into the next one.
        RuntimeScope.Run(1.51f);
        // Both are half a second into their second run: the restarting one has climbed from 0 to
        // 0.5 again, the ping-pong one has come back from 2 to 1.
        Assert.Equal(0.5f, restart.LocalPosition.X, 3);
        Assert.Equal(1, pingPong.LocalPosition.X, 3);
        // Stopping a restarting loop with completion lands on the start value, 0, not on the
        // target value, 1.
        restartHandle.stop(true);
        Assert.Equal(0, restart.LocalPosition.X);

        RuntimeScope.Run(0.6f);
        Assert.Equal(0, pingPong.LocalPosition.X);
        // The handler reports the whole tween, not each leg, so out and back count once.
        Assert.Equal(1, pingPongDone);
        Assert.Equal(0, restart.LocalPosition.X);
    }

    /// <summary>
    /// Rows are start, end and the angle after a quarter of the time. From 350 to 10 the turn is
    /// +20, giving 355; from 10 to 350 it is -20, giving 5. An exact half turn goes in the positive
    /// direction, giving 45 rather than 315.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 355f)]
    [InlineData(10f, 350f, 5f)]
    [InlineData(0f, 180f, 45f)]
    public void A_rotation_takes_the_shorter_turn(float from, float to, float atQuarter)
    {
        var target = NewTarget();
        target.LocalEulerAngles = new Vector3(0, 0, from);

        _engine.localRotationTo(target, 1, new Vector3(0, 0, to), easeFunction: Linear);
        RuntimeScope.Run(0.25f);

        Assert.Equal(atQuarter, target.LocalEulerAngles.Z, 2);
        RuntimeScope.Run(1);
        Assert.Equal(to % 360, target.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_relative_rotation_turns_by_exactly_the_given_angle()
    {
        var target = NewTarget();
        target.LocalEulerAngles = new Vector3(0, 0, 10);

        _engine.localRotationTo(target, 1, new Vector3(0, 0, 300), easeFunction: Linear, isRelativeTween: true);
        RuntimeScope.Run(0.5f);

        // 10 + 300 / 2 = 160. The shorter turn would have been -60 degrees and would stand at 340
        // here, so a relative rotation must skip that choice.
        Assert.Equal(160, target.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void At_time_scale_zero_only_real_time_tweens_move()
    {
        var scaled = NewTarget("scaled");
        var real = NewTarget("real");
        _engine.localPositionTo(scaled, 1, new Vector3(1, 0, 0), easeFunction: Linear);
        _engine.localPositionTo(real, 1, new Vector3(1, 0, 0), easeFunction: Linear, ignoreTimescale: true);
        // Set after both tweens have started, so the scale has to be honoured frame by frame.
        // RuntimeScope puts it back to 1 for the next test.
        Time.TimeScale = 0;

        RuntimeScope.Run(0.5f);

        Assert.Equal(0, scaled.LocalPosition.X);
        Assert.Equal(0.5f, real.LocalPosition.X, 3);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_silently()
    {
        var target = NewTarget();
        var done = 0;
        var handle = _engine.positionTo(target, 1, Vector3.One).setCompletionHandler(() => done++).getReference();
        RuntimeScope.Run(0.1f);

        target.Object.Destroy();
        // The engine is given frames after the destruction before the checks, since it may only
        // notice the lost target while ticking.
        RuntimeScope.Run(0.1f);

        Assert.False(handle.active);
        Assert.Equal(0, done);
        Assert.Equal(0, _engine.activeTweenCount);
    }

    [Fact]
    public void A_zero_duration_tween_never_runs_or_completes()
    {
        var target = NewTarget();
        var done = 0;
        // A duration of 0 is not a jump to the end value: after 100 frames the handle is still
        // active, the target unmoved and the handler uncalled.
        var handle = _engine.positionTo(target, 0, Vector3.One).setCompletionHandler(() => done++).getReference();

        RuntimeScope.Run(1);

        Assert.True(handle.active);
        Assert.Equal(Vector3.Zero, target.Position);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_callback_that_stops_the_next_tween_does_not_derail_the_walk()
    {
        var log = new List<(string name, int frame)>();
        var first = NewTarget("first");
        var second = NewTarget("second");
        var third = NewTarget("third");
        var startedCalls = new List<int>();
        // The list runs newest first: third, second, first.
        _engine.positionTo(first, 0.5f, Vector3.One, easeFunction: Linear).setCompletionHandler(() => log.Add(("first", Time.FrameCount)));
        var secondHandle = _engine.positionTo(second, 0.5f, Vector3.One, easeFunction: Linear)
            .setCompletionHandler(() => log.Add(("second", Time.FrameCount))).getReference();
        _engine.positionTo(third, 0.5f, Vector3.One, easeFunction: Linear).setCompletionHandler(() =>
        {
            log.Add(("third", Time.FrameCount));
            // The stopped tween is the very next one in the walk, and the line below adds a new
            // one during the same walk; the engine must survive both changes to its list.
            secondHandle.stop(false);
            _engine.customAction(second, 1, (_, _) => startedCalls.Add(Time.FrameCount));
        });

        RuntimeScope.Run(0.6f);

        Assert.Equal(["third", "first"], log.Select(l => l.name));
        // The oldest tween still finishes in the same frame, so the walk was not cut short. The
        // tween added by the callback gets its first call one frame later.
        Assert.Equal(log[0].frame, log[1].frame);
        Assert.Equal(log[0].frame + 1, startedCalls[0]);
    }

    [Fact]
    public void A_stale_handle_stays_inactive_when_its_tween_object_is_reused()
    {
        var target = NewTarget();
        var old = _engine.positionTo(target, 1, Vector3.One).getReference();
        old.stop(false);

        // Takes the object just released by the stop, so comparing tween objects cannot tell the
        // two handles apart.
        var reused = _engine.positionTo(target, 1, Vector3.One).getReference();
        // A stop through the outdated handle must leave the new owner of the object running.
        old.stop(false);

        Assert.Same(old.tween, reused.tween);
        Assert.False(old.active);
        Assert.True(reused.active);
        // A default handle holds no tween and has to answer false rather than throw.
        Assert.False(default(Ribbonlane.TweenReference).active);
    }

    [Fact]
    public void Colour_and_custom_action_tweens_drive_their_targets()
    {
        var target = NewTarget();
        var tint = target.Object.Add<Tint>();
        tint.color = new Color(1, 0, 0, 1);
        var progress = new List<float>();

        // The call receives the transform, and the colour reaches the Tint component on the same
        // object. Halfway, red has fallen from 1 to 0.5 and blue has risen from 0 to 0.5.
        _engine.colorTo(target, 1, new Color(0, 0, 1, 0), easeFunction: Linear);
        _engine.customAction(target, 1, (_, p) => progress.Add(p), easeFunction: Linear);
        RuntimeScope.Run(0.5f);

        Assert.Equal(0.5f, tint.color.R, 3);
        Assert.Equal(0.5f, tint.color.B, 3);
        Assert.Equal(0.5f, progress[^1], 3);
    }

    [Fact]
    public void Stop_all_completes_every_transform_tween()
    {
        var done = 0;
        for (var i = 0; i < 5; i++)
            _engine.positionTo(NewTarget(), 1, Vector3.One).setCompletionHandler(() => done++);

        // No frame has run, so the five handler calls come from this call itself, and all five
        // tween objects end up in the pool for reuse.
        _engine.stopAllTweens(true);

        Assert.Equal(5, done);
        Assert.Equal(0, _engine.activeTweenCount);
        Assert.Equal(5, _engine.pooledTweenCount);
    }

    [Fact]
    public void Body_tweens_move_kinematically_in_the_physics_step()
    {
        var body = new FakeBody();
        var done = new List<ITweenBody>();
        var handle = _engine.physicsPositionTo(body, 0.2f, new Vector3(0, 2, 0), easeFunction: Linear)
            .setCompletionHandler(b => done.Add(b)).getReference();

        // Two frames make one physics step, so 0.1 s is five steps, half of the 0.2 s move.
        RuntimeScope.Run(0.1f);
        Assert.Equal(1, body.Position.Y, 3);

        RuntimeScope.Run(0.2f);
        Assert.Equal(2, body.Position.Y, 3);
        Assert.Equal([body], done);
        Assert.False(handle.active);

        var turn = _engine.physicsRotationTo(body, 1, new Vector3(0, 0, 90), easeFunction: Linear, isRelativeTween: true).getReference();
        // Stopping with completion applies the final rotation at once, without waiting for a
        // physics step.
        turn.stop(true);
        Assert.Equal(90, Engine.Maths.Rotations.ToEuler(body.Rotation).Z, 2);
    }

    [Fact]
    public void A_missing_body_ends_its_tween_without_callbacks()
    {
        var body = new FakeBody();
        var done = 0;
        var handle = _engine.physicsPositionTo(body, 1, Vector3.One).setCompletionHandler(() => done++).getReference();

        // For a body, Exists plays the part that destruction plays for a transform: the tween ends
        // and its handler stays silent.
        body.Exists = false;
        RuntimeScope.Run(0.1f);

        Assert.False(handle.active);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Ticking_a_thousand_running_tweens_allocates_nothing()
    {
        var targets = Enumerable.Range(0, 100).Select(i => NewTarget("t" + i)).ToArray();
        // Ten tweens fall on each target, and since 100 is divisible by 4 they are of one kind.
        // Durations of 100 s keep them all running through the 0.22 s of ticks.
        for (var i = 0; i < 1000; i++)
        {
            var target = targets[i % targets.Length];
            switch (i % 4)
            {
                case 0:
                    _engine.localPositionTo(target, 100, Vector3.One, easeFunction: RibbonlaneEasing.Cubic.EaseOut);
                    break;
                case 1:
                    _engine.localRotationTo(target, 100, new Vector3(0, 0, 90)).setLoopType(LoopType.PingPong, -1);
                    break;
                case 2:
                    _engine.scaleTo(target, 100, Vector3.One * 2, ignoreTimescale: true);
                    break;
                default:
                    _engine.customAction(target, 100, static (_, _) => { }, easeFunction: RibbonlaneEasing.Elastic.EaseInOut);
                    break;
            }
        }
        // One tick before measuring keeps first-time costs, such as compiling methods and growing
        // lists, out of the count.
        _engine.Tick(0.02f, 0.02f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            _engine.Tick(0.02f, 0.02f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the ticks had real work to do, so the zero below does not come from an idle
        // engine.
        Assert.Equal(1000, _engine.activeTweenCount);
        Assert.Equal(0, allocated);
    }

    private sealed class Tint : Component, IColorTweenable
    {
        public Color color { get; set; }
    }

    /// <summary>
    /// Applies each move immediately, with no simulation. The private setters mean that outside
    /// code can change position and rotation only through the Move methods.
    /// </summary>
    private sealed class FakeBody : ITweenBody
    {
        public bool Exists { get; set; } = true;

        public Vector3 Position { get; private set; }

        public Quaternion Rotation { get; private set; } = Quaternion.Identity;

        public void MovePosition(Vector3 position) => Position = position;

        public void MoveRotation(Quaternion rotation) => Rotation = rotation;
    }
}
