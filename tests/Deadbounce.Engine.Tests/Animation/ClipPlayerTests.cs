/*
 * Checks how ClipPlayer turns clips and their states into bone poses, events and playing flags on
 * a small puppet. Tests drive it in two ways: Play and its relatives followed by Runtime.Tick,
 * where time moves the states, or by setting Enabled, Weight and Time by hand and calling Sample,
 * which poses the bones at once. Expected values follow from linear curves and weighted averages.
 * The runtime is global, so the constructor resets it before each test and the shared collection
 * keeps its test classes from running side by side.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Animation;

[Collection("Runtime")]
public class ClipPlayerTests
{
    private const float Frame = 0.05f;

    public ClipPlayerTests() => Runtime.ResetAll();

    private static ClipPlayer PlayerOn(Puppet puppet, params Clip[] clips)
    {
        // Automatic play is switched off before the player is added, so no clip runs until the
        // test starts it.
        var player = new ClipPlayer { clips = clips, playAutomatically = false };
        return puppet.Root.Add(player);
    }

    [Fact]
    public void Sampling_sets_position_rotation_scale_active_and_named_floats()
    {
        var puppet = new Puppet();
        var tint = puppet.Hand.Add(new Tint());
        var clip = new Clip("wave")
            .Add("hip", ClipProperty.PositionX, Curve.Linear(0, 0, 1, 4))
            .Add("hip/torso", ClipProperty.RotationZ, Curve.Linear(0, 0, 1, 90))
            .Add("hip/torso/arm", ClipProperty.ScaleY, Curve.Linear(0, 1, 1, 3))
            .Add("hip/leg", ClipProperty.Active, Curve.Constant(0, 1, 0))
            .AddFloat("hip/torso/arm/hand", "color.a", Curve.Linear(0, 1, 1, 0));
        var player = PlayerOn(puppet, clip);

        // A state needs to be enabled and have weight before Sample lets it pose anything. At 0.5
        // s, half of the one-second curves, X runs from 0 to 4 and gives 2, the angle 45, the
        // scale 2 and the alpha 0.5.
        var state = player["wave"]!;
        state.Enabled = true;
        state.Weight = 1;
        state.Time = 0.5f;
        player.Sample();

        Assert.Equal(new Vector3(2, 0, 0), puppet.Hip.Transform.LocalPosition);
        Assert.Equal(45, Puppet.Z(puppet.Torso), 3);
        Assert.Equal(2, puppet.Arm.Transform.LocalScale.Y, 4);
        Assert.False(puppet.Leg.ActiveSelf);
        Assert.Equal(0.5f, tint.alpha, 4);
        // The hand rides on the turned torso: (1, 1) from the hip, turned 45 degrees about the torso's pivot.
        Assert.Equal(2 + 0, puppet.Torso.Transform.Position.X, 4);
        Assert.Equal(1 + MathF.Sqrt(0.5f) * 2, puppet.Hand.Transform.Position.Y, 3);
    }

    [Fact]
    public void Playing_advances_with_game_time_and_a_once_clip_stops_on_its_last_frame()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Slide("slide", 10));
        player.Play("slide");
        for (var i = 0; i < 10; i++)
            Runtime.Tick(Frame);
        Assert.Equal(5, puppet.Hip.Transform.LocalPosition.X, 3);
        Assert.True(player.IsPlaying("slide"));

        // Together with the first ten frames this makes 1.25 s, past the end of the one-second
        // clip.
        for (var i = 0; i < 15; i++)
            Runtime.Tick(Frame);
        Assert.Equal(10, puppet.Hip.Transform.LocalPosition.X, 4);
        Assert.False(player.IsPlaying("slide"));
        // Stopping rewinds the state's time but not the bones, which keep the last pose.
        Assert.Equal(0, player["slide"]!.Time);
    }

    [Fact]
    public void A_clip_played_backwards_from_its_end_returns_to_its_first_frame()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Slide("spawn", 10));
        player.Play("spawn");
        var state = player["spawn"]!;
        state.Speed = -1;
        // A backward clip has to start at its end, since from time 0 it would have nothing left to
        // play. The 30 frames cover 1.5 s, more than its full length.
        state.Time = state.Length;
        for (var i = 0; i < 30; i++)
            Runtime.Tick(Frame);
        Assert.Equal(0, puppet.Hip.Transform.LocalPosition.X, 4);
        Assert.False(player.IsPlaying("spawn"));
    }

    [Fact]
    public void Cross_fade_blends_both_poses_halfway_through()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Pose("low", 0), Puppet.Pose("high", 60));
        player.Play("low");
        Runtime.Tick(Frame);
        player.CrossFade("high", 0.2f);
        // Half of the 0.2 s fade has passed, so both weights are 0.5 and the torso stands at 0.5 x
        // 0 + 0.5 x 60 = 30.
        Runtime.Tick(0.1f);
        Assert.Equal(30, Puppet.Z(puppet.Torso), 2);
        Assert.Equal(0.5f, player["low"]!.Weight, 4);

        Runtime.Tick(0.1f);
        Runtime.Tick(Frame);
        Assert.Equal(60, Puppet.Z(puppet.Torso), 2);
        Assert.False(player.IsPlaying("low"));
    }

    [Fact]
    public void Angles_blend_the_short_way_round()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Pose("a", 350), Puppet.Pose("b", 30));
        player["a"]!.Enabled = player["b"]!.Enabled = true;
        player["a"]!.Weight = player["b"]!.Weight = 0.5f;
        player.Sample();
        // 350 degrees is the same as -10, and halfway from there to 30 lies 10. A plain average of
        // the numbers would give 190.
        Assert.Equal(10, Puppet.Z(puppet.Torso), 3);
    }

    [Fact]
    public void Weight_left_over_blends_with_the_rest_pose()
    {
        var puppet = new Puppet();
        // This angle is the rest pose, so it is set before any clip touches the torso. The clip's
        // quarter and the remaining three quarters give 0.25 x 60 + 0.75 x 20 = 30.
        puppet.Torso.Transform.LocalEulerAngles = new(0, 0, 20);
        var player = PlayerOn(puppet, Puppet.Pose("turn", 60));
        var state = player["turn"]!;
        state.Enabled = true;
        state.Weight = 0.25f;
        player.Sample();
        Assert.Equal(30, Puppet.Z(puppet.Torso), 3);
    }

    [Fact]
    public void A_mixing_bone_limits_a_higher_layer_to_that_bone_and_below()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Pose("run", 10), Puppet.Pose("punch", 80));
        var punch = player["punch"]!;
        punch.Layer = 1;
        // Limits the punch to the torso and its children. Hip and leg lie outside that branch and
        // keep the 10 degrees of the run, although the punch is on the higher layer.
        punch.AddMixingTransform(puppet.Torso.Transform);
        player.Play("run");
        player.Play("punch");
        Runtime.Tick(Frame);

        Assert.True(player.IsPlaying("run"), "another layer keeps playing");
        Assert.Equal(10, Puppet.Z(puppet.Hip), 3);
        Assert.Equal(10, Puppet.Z(puppet.Leg), 3);
        Assert.Equal(80, Puppet.Z(puppet.Torso), 3);
        Assert.Equal(80, Puppet.Z(puppet.Arm), 3);

        // At half weight the upper layer shares the torso with the layer below.
        punch.Weight = 0.5f;
        player.Sample();
        // The upper layer takes half and leaves half to the run: 0.5 x 80 + 0.5 x 10 = 45.
        Assert.Equal(45, Puppet.Z(puppet.Torso), 3);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_first_ends_at_the_start_it_was_given()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Slide("spawn", 1, length: 0.2f), new Clip("idle", ClipWrap.Loop)
            .Add("hip", ClipProperty.PositionY, Curve.Linear(0, 0, 1, 1)));
        player.Play("spawn");
        // The start is set on the queued state while it still waits, and it must survive until the
        // state begins.
        player.PlayQueued("idle")!.NormalizedTime = 0.5f;

        var frames = 0;
        // The limit of 10 frames ends the loop even if the clip never stops. The 0.2 s clip needs
        // four frames, or a fifth when the rounded sum of the steps falls just short.
        for (; player.IsPlaying("spawn") && frames < 10; frames++)
        {
            Assert.False(player.IsPlaying("idle"));
            Runtime.Tick(Frame);
        }
        Assert.InRange(frames, 4, 5);
        Assert.Equal(1, puppet.Hip.Transform.LocalPosition.X, 4);
        Assert.True(player.IsPlaying("idle"));
        // The frame that starts the queued clip adds no time to it. The next one moves it by 0.05,
        // to the 0.55 checked below.
        Assert.Equal(0.5f, player["idle"]!.NormalizedTime, 4);

        Runtime.Tick(Frame);
        Assert.Equal(0.55f, puppet.Hip.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Play_with_stop_all_clears_the_queue_and_other_layers()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Pose("a", 10, ClipWrap.Once), Puppet.Pose("b", 20), Puppet.Pose("c", 30));
        player["b"]!.Layer = 2;
        player.Play("a");
        player.Play("b");
        player.PlayQueued("b");
        player.Play("c", PlayMode.StopAll);
        // These 1.5 s give a clip left in the queue time to show itself, which a check straight
        // after Play would miss.
        for (var i = 0; i < 30; i++)
            Runtime.Tick(Frame);
        Assert.False(player.IsPlaying("a"));
        Assert.False(player.IsPlaying("b"));
        Assert.Equal(30, Puppet.Z(puppet.Torso), 3);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void Events_fire_once_per_pass_at_any_frame_step_and_across_loop_boundaries(float step)
    {
        var puppet = new Puppet();
        var log = puppet.Root.Add(new EventLog());
        var loop = new Clip("walk", ClipWrap.Loop) { Length = 0.3f }
            .AddEvent(0, "Step", "left")
            .AddEvent(0.15f, "Step", "right");
        var player = PlayerOn(puppet, loop);
        player.Play("walk");
        // Rounding matters because the float quotient may fall just below a whole number, and a
        // bare cast would then lose a frame. The steps give 40 and 8 frames.
        var frames = (int)MathF.Round(0.8f / step);
        for (var i = 0; i < frames; i++)
            Runtime.Tick(step);
        // 0.8 s passes 0, 0.15, 0.3, 0.45, 0.6 and 0.75: each foot lands three times, in order.
        Assert.Equal(["Step:left", "Step:right", "Step:left", "Step:right", "Step:left", "Step:right"], log.heard);
    }

    [Fact]
    public void An_event_on_the_last_frame_of_a_once_clip_fires_once_and_hand_posing_fires_none()
    {
        var puppet = new Puppet();
        var log = puppet.Root.Add(new EventLog());
        // The event sits on the very end of the clip, and steps of 0.1 s jump from 0.2 to 0.3 over
        // it, so it must fire although no frame lands on 0.25.
        var clip = Puppet.Slide("show", 1, length: 0.25f).AddEvent(0.25f, "OnShown");
        var player = PlayerOn(puppet, clip);
        player.Play("show");
        for (var i = 0; i < 20; i++)
            Runtime.Tick(0.1f);
        Assert.Equal(["OnShown"], log.heard);

        var state = player["show"]!;
        state.Enabled = true;
        state.Speed = 0;
        state.Weight = 1;
        // The middle time is exactly that of the event: posing by hand must not raise it, even
        // when the time then goes back.
        foreach (var t in new[] { 0f, 0.25f, 0.1f })
        {
            state.Time = t;
            player.Sample();
        }
        state.Enabled = false;
        Runtime.Tick(0.1f);
        Assert.Single(log.heard);
    }

    [Fact]
    public void A_hand_driven_state_holds_the_time_code_gives_it()
    {
        var puppet = new Puppet();
        var player = PlayerOn(puppet, Puppet.Slide("run", 10));
        var state = player["run"]!;
        state.Enabled = true;
        // With speed 0 the ticks below leave the time alone, so the slide stays at 0.3 x 10 = 3.
        state.Speed = 0;
        state.Weight = 1;
        state.Time = 0.3f;
        player.Sample();
        Runtime.Tick(Frame);
        Runtime.Tick(Frame);
        Assert.Equal(3, puppet.Hip.Transform.LocalPosition.X, 4);
        Assert.Equal(0.3f, state.Time);
    }

    [Fact]
    public void Unscaled_players_run_at_time_scale_zero_and_scaled_ones_wait()
    {
        var game = new Puppet("game");
        var screen = new Puppet("screen");
        var scaled = PlayerOn(game, Puppet.Slide("slide", 10));
        var unscaled = PlayerOn(screen, Puppet.Slide("slide", 10));
        unscaled.updateMode = UpdateMode.UnscaledTime;
        scaled.Play("slide");
        unscaled.Play("slide");
        Engine.Timing.Time.TimeScale = 0;
        // Five frames make 0.25 s of unscaled time, which moves the screen's slide to 2.5, while
        // scaled time stands still.
        for (var i = 0; i < 5; i++)
            Runtime.Tick(Frame);
        Assert.Equal(0, game.Hip.Transform.LocalPosition.X, 4);
        Assert.Equal(2.5f, screen.Hip.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_template_never_animates_and_its_clones_do()
    {
        var puppet = new Puppet("Zombie", template: true);
        var clip = Puppet.Slide("idle", 10, ClipWrap.Loop);
        puppet.Root.Add(new ClipPlayer { clip = clip });
        var template = new Engine.Resources.Template(puppet.Root);

        var clone = template.Clone();
        for (var i = 0; i < 4; i++)
            Runtime.Tick(Frame);
        // Even a direct Sample must leave the template's bones untouched, so that later clones
        // start from the original pose.
        template.Get<ClipPlayer>()!.Sample();

        Assert.Equal(0, puppet.Hip.Transform.LocalPosition.X);
        Assert.Equal(2, clone.Find("hip")!.Transform.LocalPosition.X, 3);
        // The clone's player is the one counted; the template's must not be registered with the
        // system.
        Assert.Equal(1, AnimationSystem.Current!.PlayerCount);
    }

    [Fact]
    public void Removing_clips_leaves_states_that_play_others()
    {
        var puppet = new Puppet();
        var shared = Puppet.Pose("a", 10);
        var player = PlayerOn(puppet, shared, Puppet.Pose("b", 20));
        // The same clip now plays under two names. RemoveClip goes by the clip and not by the
        // name, so it takes both states away and leaves "b".
        player.AddClip(shared, "a copy");
        Assert.Equal(3, player.ClipCount);
        player.RemoveClip(shared);
        Assert.Equal(["b"], player.States.Select(s => s.Name));
        Assert.Null(player.GetClip("a"));
        Assert.False(player.Play("a"));
    }

    private sealed class Tint : Component, IAnimatableProperties
    {
        public float alpha = 1;

        /// <summary>
        /// The value is filled in for unknown names too, so callers must go by the result.
        /// </summary>
        public bool TryGetFloat(string name, out float value)
        {
            value = alpha;
            return name == "color.a";
        }

        public void SetFloat(string name, float value)
        {
            if (name == "color.a")
                alpha = value;
        }
    }
}
