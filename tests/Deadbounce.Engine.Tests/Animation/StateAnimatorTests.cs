/*
 * Checks `StateAnimator` as it runs an `AnimatorController`: triggers, exit times, conditions,
 * blends, masked layers, clip events and unknown names. A test builds a controller from constant
 * or linear clips, attaches an animator to a `Puppet`, and steps time with `Runtime.Tick`. It then
 * reads back the state info and the bone angles or positions. Calls such as `Play` and `SetFloat`
 * show their effect after the next tick, so a tick comes between setting and checking.
 */
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;
using Deadbounce.Engine.Timing;

namespace Deadbounce.Engine.Tests.Animation;

/// <summary>
/// Shares its collection with the other classes that use the static `Runtime`, so that xUnit does
/// not run them side by side.
/// </summary>
[Collection("Runtime")]
public class StateAnimatorTests
{
    /// <summary>
    /// Twenty ticks make one second, the default length of a `Puppet.Pose` clip.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>
    /// xUnit creates a new instance for a test case, so the reset runs before each of them.
    /// </summary>
    public StateAnimatorTests() => Runtime.ResetAll();

    /// <summary>Idle loops; a trigger fires a one-second shot, which returns to idle at its end with a fade.</summary>
    private static AnimatorController Shooter(float returnFade = 0.2f)
    {
        // Speed defaults to 1, so the shot plays at its normal rate unless a test sets the
        // parameter.
        var controller = new AnimatorController()
            .AddParameter("Fire", ParameterType.Trigger)
            .AddParameter("Speed", ParameterType.Float, 1);
        var layer = controller.AddLayer("Base");
        // The first state added is the one the layer starts in. This transition has neither exit
        // time nor duration, so the trigger alone takes it and the new pose shows at once.
        layer.Add(new AnimatorState("Idle", Puppet.Pose("idle", 0)))
            .To(new AnimatorTransition("Shoot") { Conditions = [new AnimatorCondition("Fire", ConditionMode.If)] });
        // `ExitTime` is in lengths of the state: 1 means the end of the clip. `Duration` is in
        // seconds.
        layer.Add(new AnimatorState("Shoot", Puppet.Pose("shoot", 80, ClipWrap.Once)) { SpeedParameter = "Speed" })
            .To(new AnimatorTransition("Idle") { HasExitTime = true, ExitTime = 1, Duration = returnFade });
        return controller;
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_used_up()
    {
        var puppet = new Puppet();
        var animator = puppet.Root.Add(new StateAnimator { controller = Shooter() });
        Runtime.Tick(Frame);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));

        // The trigger is set only after a tick has settled the animator in Idle. One more tick
        // must take the transition, clear the trigger, which `GetBool` can read, and pose the
        // torso at the shot's 80 degrees with no fade.
        animator.SetTrigger("Fire");
        Runtime.Tick(Frame);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Shoot"));
        Assert.False(animator.GetBool("Fire"));
        Assert.Equal(80, Puppet.Z(puppet.Torso), 3);
    }

    [Fact]
    public void An_exit_time_transition_cross_fades_back_when_the_state_ends()
    {
        var puppet = new Puppet();
        var animator = puppet.Root.Add(new StateAnimator { controller = Shooter(returnFade: 0.2f) });
        // The first tick after `Play` shows the state at time 0, so the count starts from there.
        animator.Play("Shoot");
        Runtime.Tick(Frame);
        var ticks = 0;
        // A one-second clip needs about 1 / 0.05 = 20 ticks. The range leaves room for rounding in
        // the summed frame times, and the cap of 40 makes a missing transition fail rather than
        // hang.
        while (!animator.IsInTransition(0) && ticks++ < 40)
            Runtime.Tick(Frame);
        Assert.InRange(ticks, 18, 21);
        Assert.True(animator.GetNextStateInfo(0).IsName("Idle"));

        // Half of the 0.2 second fade has passed, so the torso is midway between 80 and 0.
        Runtime.Tick(0.1f);
        Assert.Equal(40, Puppet.Z(puppet.Torso), 1);
        // This completes the fade; the extra frame guards against the sum falling just short of
        // 0.2.
        Runtime.Tick(0.1f);
        Runtime.Tick(Frame);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0, Puppet.Z(puppet.Torso), 3);
    }

    [Fact]
    public void A_speed_parameter_and_the_animator_speed_scale_a_state()
    {
        var puppet = new Puppet();
        var animator = puppet.Root.Add(new StateAnimator { controller = Shooter(), speed = 2 });
        // The two speeds multiply: 2 * 0.5 = 1. The tick right after `Play` does not advance the
        // state, so only the 0.1 second tick counts, giving 0.1 of a one-second clip.
        animator.SetFloat("Speed", 0.5f);
        animator.Play("Shoot", 0, 0);
        Runtime.Tick(Frame);
        Runtime.Tick(0.1f);
        Assert.Equal(0.1f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// The numbers are the threshold, then the parameter's value. Greater is strict, so 0.5 against
    /// 0.5 is not taken. `If` and `IfNot` ignore the threshold and test only for true or false.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Float, ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(ParameterType.Float, ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(ParameterType.Float, ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(ParameterType.Int, ConditionMode.Equals, 3, 3, true)]
    [InlineData(ParameterType.Int, ConditionMode.Equals, 3, 2, false)]
    [InlineData(ParameterType.Int, ConditionMode.NotEqual, 3, 2, true)]
    [InlineData(ParameterType.Bool, ConditionMode.If, 0, 1, true)]
    [InlineData(ParameterType.Bool, ConditionMode.IfNot, 0, 1, false)]
    public void Conditions_test_their_parameter(ParameterType type, ConditionMode mode, float threshold, float value, bool taken)
    {
        // For `IfNot` the parameter starts true, so its condition does not hold even before the
        // value is set.
        var controller = new AnimatorController().AddParameter("p", type, type == ParameterType.Bool && mode == ConditionMode.IfNot ? 1 : 0);
        var layer = controller.AddLayer("Base");
        layer.Add(new AnimatorState("A", Puppet.Pose("a", 0)))
            .To(new AnimatorTransition("B") { Conditions = [new AnimatorCondition("p", mode, threshold)] });
        layer.Add(new AnimatorState("B", Puppet.Pose("b", 10)));
        var animator = new Puppet().Root.Add(new StateAnimator { controller = controller });
        // The value goes in before the first tick, so that single tick both starts state A and
        // decides whether to move on to B.
        switch (type)
        {
            case ParameterType.Float: animator.SetFloat("p", value); break;
            case ParameterType.Int: animator.SetInteger("p", (int)value); break;
            default: animator.SetBool("p", value != 0); break;
        }
        Runtime.Tick(Frame);
        Assert.Equal(taken, animator.GetCurrentStateInfo(0).IsName("B"));
    }

    [Fact]
    public void Play_at_a_normalised_time_shows_that_time_in_the_same_frame()
    {
        var puppet = new Puppet();
        // The angle grows by 90 degrees per second over 2 seconds. Normalised time 0.25 is 0.5
        // seconds, hence 45 degrees. The clip takes its length of 2 from the curve, as none is
        // set.
        var aim = new Clip("aim").Add("hip/torso", ClipProperty.RotationZ, Curve.Linear(0, 0, 2, 180));
        var controller = new AnimatorController();
        controller.AddLayer("Base").Add(new AnimatorState("Aim", aim));
        var animator = puppet.Root.Add(new StateAnimator { controller = controller });
        Runtime.Tick(Frame);

        animator.Play("Aim", 0, 0.25f);
        Runtime.Tick(Frame);
        Assert.Equal(45, Puppet.Z(puppet.Torso), 3);
        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal(StateAnimator.StringToHash("Aim"), info.NameHash);
        Assert.Equal(2, info.Length);
        Assert.Equal(0.25f, info.NormalizedTime, 5);

        // 0.1 seconds is 0.05 of a two-second clip, so 0.25 becomes 0.3.
        Runtime.Tick(0.1f);
        Assert.Equal(0.3f, animator.GetCurrentStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void A_blend_mixes_its_clips_by_a_float_parameter()
    {
        var puppet = new Puppet();
        var controller = new AnimatorController().AddParameter("Throw Angle", ParameterType.Float);
        // The children are listed with the higher threshold first, so the blend must not rely on
        // ascending order. At 0.25 the mix is 0.25 * 90 + 0.75 * 0 = 22.5; at 3, past the last
        // threshold, it holds at 90.
        controller.AddLayer("Base").Add(new AnimatorState("Throw")
        {
            BlendParameter = "Throw Angle",
            Blend = [new BlendChild(Puppet.Pose("up", 90), 1), new BlendChild(Puppet.Pose("level", 0), 0)],
        });
        var animator = puppet.Root.Add(new StateAnimator { controller = controller });
        animator.SetFloat("Throw Angle", 0.25f);
        Runtime.Tick(Frame);
        Assert.Equal(22.5f, Puppet.Z(puppet.Torso), 3);
        animator.SetFloat("Throw Angle", 3);
        Runtime.Tick(Frame);
        Assert.Equal(90, Puppet.Z(puppet.Torso), 3);
    }

    [Fact]
    public void A_masked_layer_overrides_only_its_bones_by_its_weight()
    {
        var puppet = new Puppet();
        var controller = new AnimatorController();
        controller.AddLayer("Base").Add(new AnimatorState("Run", Puppet.Pose("run", 10)));
        // The mask names only the torso but takes in the bones below it, which is why the arm
        // follows the wave while the hip and leg stay with the base layer.
        controller.Layers.Add(new AnimatorLayer("Upper") { Mask = ["hip/torso"] });
        controller.Layers[1].Add(new AnimatorState("Wave", Puppet.Pose("wave", 90)));
        var animator = puppet.Root.Add(new StateAnimator { controller = controller });
        Runtime.Tick(Frame);
        Assert.Equal(10, Puppet.Z(puppet.Leg), 3);
        Assert.Equal(90, Puppet.Z(puppet.Arm), 3);

        // Half weight blends from the layer below: 10 + (90 - 10) * 0.5 = 50.
        animator.SetLayerWeight(1, 0.5f);
        Runtime.Tick(Frame);
        Assert.Equal(50, Puppet.Z(puppet.Arm), 3);
        Assert.Equal(10, Puppet.Z(puppet.Hip), 3);
    }

    [Fact]
    public void An_unscaled_animator_runs_and_raises_its_events_while_game_time_is_stopped()
    {
        var screen = new Puppet("screen");
        var game = new Puppet("game");
        var log = screen.Root.Add(new EventLog());
        var gameLog = game.Root.Add(new EventLog());
        // Builds a separate controller for each of the two animators. The empty Default state
        // comes first, so nothing slides until Shown is played.
        AnimatorController Popup()
        {
            // The event sits at the very end of a clip that plays once, where it could easily be
            // missed or raised again on later frames.
            var shown = Puppet.Slide("shown", 1, length: 0.3f).AddEvent(0.3f, "OnShown");
            var controller = new AnimatorController();
            var layer = controller.AddLayer("Base");
            layer.Add(new AnimatorState("Default"));
            layer.Add(new AnimatorState("Shown", shown));
            return controller;
        }
        var ui = screen.Root.Add(new StateAnimator { controller = Popup(), updateMode = UpdateMode.UnscaledTime });
        var world = game.Root.Add(new StateAnimator { controller = Popup() });
        // Game time now stands still while the ticks still carry real time, so only the animator
        // on unscaled time moves.
        Time.TimeScale = 0;
        ui.Play("Shown");
        world.Play("Shown");
        for (var i = 0; i < 20; i++)
            Runtime.Tick(Frame);

        // One second of ticks runs far past the 0.3 second clip. The event is heard only once and
        // the hip holds its end position, while the normalised time goes on beyond 1.
        Assert.Equal(["OnShown"], log.heard);
        Assert.Empty(gameLog.heard);
        Assert.Equal(1, screen.Hip.Transform.LocalPosition.X, 4);
        Assert.Equal(0, game.Hip.Transform.LocalPosition.X, 4);
        Assert.True(ui.GetCurrentStateInfo(0).NormalizedTime > 1);
    }

    [Fact]
    public void Unknown_states_and_parameters_warn_once_and_change_nothing()
    {
        // The log's count is static and may already hold warnings from elsewhere, so only the
        // difference is checked.
        var warnings = Engine.Platform.Log.WarningCount;
        var animator = new Puppet().Root.Add(new StateAnimator { controller = Shooter() });
        // Three rounds with two unknown names must add 2 warnings, not 6: a repeated name is
        // reported once.
        for (var i = 0; i < 3; i++)
        {
            animator.Play("Dance");
            animator.SetFloat("Mood", 1);
        }
        Runtime.Tick(Frame);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(warnings + 2, Engine.Platform.Log.WarningCount);
    }
}
