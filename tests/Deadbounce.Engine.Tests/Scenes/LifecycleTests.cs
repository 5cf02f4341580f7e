/*
 * Pins down the order in which the runtime calls component hooks, when objects are created,
 * destroyed and moved between scenes, how time is scaled and capped, and how routines run and end.
 * Tests build objects directly or through a registered scene, drive frames with Runtime.Tick and
 * read the result from HookRecorder's journal or from small components declared here. The
 * constructor resets the runtime and the journal, which are static, and the shared xUnit
 * collection keeps tests that use them from running in parallel.
 */
using System.Collections;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Scenes;

[Collection("Runtime")]
public sealed class LifecycleTests
{
    public LifecycleTests()
    {
        Runtime.ResetAll();
        HookRecorder.Journal.Clear();
    }

    /// <summary>
    /// Looks at another component during its creation hook, which shows whether the rest of the
    /// scene was already in place.
    /// </summary>
    private sealed class Peeker : Component
    {
        public HookRecorder? other;
        public string seen = "";

        protected internal override void WhenCreated() => seen = other?.label ?? "none";
    }

    private sealed class AddsInFrame : Component
    {
        protected internal override void EveryFrame()
        {
            // Without this condition a further recorder would be added in each frame and the
            // expected journal of the second tick would not hold.
            if (Time.FrameCount == 1)
                Object.Add(new HookRecorder { label = "late" });
        }
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_a_new_component_waits_for_the_next_frame()
    {
        var obj = new SceneObject("a");
        obj.Add(new HookRecorder { label = "a" });
        obj.Add<AddsInFrame>();
        Assert.Equal(["a.created", "a.enabled"], HookRecorder.Journal);
        HookRecorder.Journal.Clear();

        // Not yet started, so no step; the component added during the frame is created at once but starts next frame.
        Runtime.Tick(0.02f);
        Assert.Equal(["a.started", "a.frame", "late.created", "late.enabled", "a.after"], HookRecorder.Journal);
        HookRecorder.Journal.Clear();

        Runtime.Tick(0.02f);
        // The step comes first in the frame, before late has started, so late gets none. Its start
        // then precedes the frame hooks of both components, and each phase runs for all components
        // before the next begins.
        Assert.Equal(["a.step", "late.started", "a.frame", "late.frame", "a.after", "late.after"], HookRecorder.Journal);
    }

    [Fact]
    public void A_scene_is_built_whole_before_any_hook_runs()
    {
        Runtime.Scenes.Register("test", () =>
        {
            var first = new SceneObject("first");
            var peeker = first.Add(new Peeker());
            var second = new SceneObject("second");
            // Assigned after the Peeker was added: had its creation hook run inside Add, it would
            // have stored "none".
            peeker.other = second.Add(new HookRecorder { label = "second" });
            Assert.Empty(HookRecorder.Journal);
        });
        Runtime.Start("test");
        Assert.Equal("second", Runtime.Scenes.Find("first")!.Get<Peeker>()!.seen);
        Assert.Equal(["second.created", "second.enabled"], HookRecorder.Journal);
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_a_disabled_component_is_created_but_not_enabled()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.Add(new HookRecorder { label = "a" });
        // The child is active itself but sits under an inactive parent, which must hold back its
        // creation too.
        var child = new SceneObject("b", obj.Transform);
        child.Add(new HookRecorder { label = "b", Enabled = false });
        Assert.Empty(HookRecorder.Journal);

        obj.SetActive(true);
        // Activation goes from parent to child. The disabled b gets its creation hook but no
        // enabled entry, and so no disabled entry when the parent is switched off again.
        Assert.Equal(["a.created", "a.enabled", "b.created"], HookRecorder.Journal);
        obj.SetActive(false);
        Assert.Equal("a.disabled", HookRecorder.Journal[^1]);
    }

    [Fact]
    public void Destroying_is_deferred_to_the_end_of_the_frame()
    {
        var obj = new SceneObject("a");
        var recorder = obj.Add(new HookRecorder { label = "a" });
        obj.Destroy();
        // Until the frame ends the object still exists and is merely marked, so code running in
        // the same frame can go on using it.
        Assert.True(obj.Exists);
        Assert.True(obj.IsDestroying);
        Runtime.Tick(0.016f);
        Assert.False(obj.Exists);
        Assert.False(recorder.Exists);
        // Looks at the last two entries only, since the tick also lets the recorder start and run
        // its frame before destruction.
        Assert.Equal(["a.disabled", "a.destroyed"], HookRecorder.Journal.TakeLast(2));
        Assert.Empty(Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void A_delayed_destroy_counts_scaled_time()
    {
        var obj = new SceneObject("a");
        obj.Destroy(0.5f);
        // Four ticks reach 0.4 seconds, short of the 0.5 asked for.
        for (var i = 0; i < 4; i++)
            Runtime.Tick(0.1f);
        Assert.True(obj.Exists);
        Runtime.Tick(0.1f);
        // The fifth tick brings the sum to about 0.5; this small extra one puts it clearly past,
        // so float rounding doesn't decide the result.
        Runtime.Tick(0.01f);
        Assert.False(obj.Exists);
    }

    [Fact]
    public void A_scene_load_takes_effect_between_frames_keeps_kept_objects_and_leaves_the_time_scale()
    {
        Runtime.Scenes.Register("one", () => new SceneObject("inOne").Add(new HookRecorder { label = "one" }));
        Runtime.Scenes.Register("two", () => new SceneObject("inTwo"));
        Runtime.Start("one");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        // A stopped clock must neither block the scene change nor be set back by it.
        Time.TimeScale = 0;

        Runtime.Scenes.Load("two");
        // Load only files the request: the old scene stays in place until the next tick.
        Assert.NotNull(Runtime.Scenes.Find("inOne"));
        Runtime.Tick(0.016f);
        Assert.Null(Runtime.Scenes.Find("inOne"));
        Assert.NotNull(Runtime.Scenes.Find("inTwo"));
        Assert.True(kept.Exists);
        Assert.Contains("one.destroyed", HookRecorder.Journal);
        Assert.Equal(0, Time.TimeScale);
    }

    private sealed class Thrower : Component
    {
        protected internal override void EveryFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_hook_is_reported_and_the_frame_goes_on()
    {
        // Added ahead of the good object, so that the recorder's frame hook is still to come when
        // this one throws.
        new SceneObject("bad").Add<Thrower>();
        new SceneObject("good").Add(new HookRecorder { label = "good" });
        Runtime.Tick(0.016f);
        Assert.Equal(1, Runtime.ExceptionCount);
        Assert.Contains("good.frame", HookRecorder.Journal);
        Assert.Contains("good.after", HookRecorder.Journal);
    }

    [Fact]
    public void At_time_scale_zero_frames_run_and_physics_does_not()
    {
        new SceneObject("a").Add(new HookRecorder { label = "a" });
        Time.TimeScale = 0;
        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.05f);
        // The ticks add up to 0.25 real seconds, enough for several steps at normal scale.
        Assert.DoesNotContain("a.step", HookRecorder.Journal);
        Assert.Equal(5, HookRecorder.Journal.Count(x => x == "a.frame"));
    }

    [Fact]
    public void Frame_time_is_capped_and_physics_steps_follow_scaled_time()
    {
        new SceneObject("a").Add(new HookRecorder { label = "a" });
        // A tick of zero length starts the component without advancing time. An unstarted
        // component gets no steps, so the count below would otherwise miss them.
        Runtime.Tick(0);
        HookRecorder.Journal.Clear();
        Runtime.Tick(1f);
        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime, 5);
        // One real second is cut to the maximum frame time, which pays for five steps however long
        // the stall was.
        Assert.Equal(5, HookRecorder.Journal.Count(x => x == "a.step"));
        HookRecorder.Journal.Clear();
        Time.TimeScale = 0.5f;
        // At half speed 0.08 real seconds are 0.04 of game time, enough for two steps.
        Runtime.Tick(0.08f);
        Assert.Equal(2, HookRecorder.Journal.Count(x => x == "a.step"));
    }

    private sealed class Counter : Component
    {
        public int ticks;
        public bool ended;

        /// <summary>
        /// Never ends by itself. It adds 1 when started and 1 on each resume, so ticks tells how
        /// often the routine has run.
        /// </summary>
        public IEnumerator Count()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return null;
                }
            }
            finally
            {
                // The loop has no exit, so this is reached when the iterator is disposed while it
                // waits at the yield.
                ended = true;
            }
        }
    }

    [Fact]
    public void A_routine_runs_at_once_goes_on_when_its_component_is_disabled_and_ends_when_its_object_is_deactivated()
    {
        var obj = new SceneObject("a");
        var counter = obj.Add<Counter>();
        var routine = counter.StartRoutine(counter.Count());
        // StartRoutine runs the body up to its first yield before it returns, without waiting for
        // a tick.
        Assert.Equal(1, counter.ticks);
        Runtime.Tick(0.016f);
        Assert.Equal(2, counter.ticks);
        counter.Enabled = false;
        Runtime.Tick(0.016f);
        Assert.Equal(3, counter.ticks);
        obj.SetActive(false);
        Runtime.Tick(0.016f);
        Assert.Equal(3, counter.ticks);
        Assert.False(routine.IsRunning);
        // Reactivating the object doesn't revive the routine: the count stays at 3.
        obj.SetActive(true);
        Runtime.Tick(0.016f);
        Assert.Equal(3, counter.ticks);
    }

    [Fact]
    public void A_routine_ends_with_its_destroyed_object()
    {
        var obj = new SceneObject("a");
        var counter = obj.Add<Counter>();
        var routine = counter.StartRoutine(counter.Count());
        obj.Destroy();
        Runtime.Tick(0.016f);
        Runtime.Tick(0.016f);
        Assert.False(routine.IsRunning);
        // One count comes from the start and one from the first tick, because destruction waits
        // for the end of that frame. The second tick adds nothing.
        Assert.Equal(2, counter.ticks);
    }

    private static IEnumerator Once()
    {
        yield return null;
    }

    [Fact]
    public void Routines_that_ended_or_were_stopped_leave_the_others_of_their_object_to_stop_with_it()
    {
        var obj = new SceneObject("a");
        var counter = obj.Add<Counter>();
        var other = obj.Add<Counter>();
        // Sets up one routine that finishes by itself, one stopped by hand and one left running on
        // the same component, plus one on a sibling. Removing the first two must not lose track of
        // the others.
        var ended = counter.StartRoutine(Once());
        var stopped = counter.StartRoutine(counter.Count());
        var running = counter.StartRoutine(counter.Count());
        var others = other.StartRoutine(other.Count());
        stopped.Stop();
        Runtime.Tick(0.016f);
        Assert.False(ended.IsRunning);
        Assert.True(running.IsRunning);

        // Destroys just this component, not the object, so the routine of its sibling goes on.
        other.Destroy();
        Runtime.Tick(0.016f);
        Assert.False(others.IsRunning);
        Assert.True(running.IsRunning);

        obj.SetActive(false);
        Assert.False(running.IsRunning);
        obj.SetActive(true);
        // A routine started after an earlier deactivation must be tracked again and stop with the
        // next one.
        var again = counter.StartRoutine(counter.Count());
        obj.SetActive(false);
        Assert.False(again.IsRunning);
    }

    /// <summary>
    /// Passes through each kind of wait in turn and logs after each, so the last entry tells which
    /// wait is pending.
    /// </summary>
    private static IEnumerator Sequence(List<string> log)
    {
        log.Add("start");
        yield return Wait.Seconds(0.5f);
        log.Add("half a second");
        yield return Wait.PhysicsStep;
        log.Add("after a step");
        yield return Wait.RealSeconds(0.2f);
        log.Add("real time");
        // Yielding another iterator runs it to its end before this one resumes.
        yield return Inner(log);
        log.Add("done");
    }

    private static IEnumerator Inner(List<string> log)
    {
        yield return Wait.Frames(2);
        log.Add("two frames");
    }

    [Fact]
    public void Waits_count_scaled_time_steps_real_time_and_frames()
    {
        var log = new List<string>();
        var obj = new SceneObject("a");
        var counter = obj.Add<Counter>();
        counter.StartRoutine(Sequence(log));
        Assert.Equal(["start"], log);
        for (var i = 0; i < 4; i++)
            Runtime.Tick(0.1f);
        Assert.Equal(["start"], log);
        Runtime.Tick(0.1f);
        Assert.Equal("half a second", log[^1]);
        Time.TimeScale = 0;
        // At scale zero no physics step happens, so the routine keeps waiting although a frame has
        // passed.
        Runtime.Tick(0.1f);
        Assert.Equal("half a second", log[^1]);
        Time.TimeScale = 1;
        Runtime.Tick(0.02f);
        Assert.Equal("after a step", log[^1]);
        Time.TimeScale = 0;
        // Two ticks of 0.1 supply the 0.2 real seconds while game time stands still.
        Runtime.Tick(0.1f);
        Runtime.Tick(0.1f);
        Assert.Equal("real time", log[^1]);
        Runtime.Tick(0.01f);
        Assert.Equal("real time", log[^1]);
        // The second frame ends the inner wait, and the outer routine goes on in the same tick,
        // which is why both entries appear together.
        Runtime.Tick(0.01f);
        Assert.Equal("two frames", log[^2]);
        Assert.Equal("done", log[^1]);
    }
}
