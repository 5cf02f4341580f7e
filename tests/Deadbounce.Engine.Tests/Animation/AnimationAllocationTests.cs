/*
 * Proves that animating a hundred figures allocates no managed memory per frame once they are
 * running. Each puppet carries a looping clip with an event, a state machine that swings between
 * two states, an arm limb and a look-at bone, so one tick exercises all of these together. The
 * test ticks two seconds to warm up, then measures two more.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Animation;

[Collection("Runtime")]
public class AnimationAllocationTests
{
    public AnimationAllocationTests() => Runtime.ResetAll();

    [Fact]
    public void A_hundred_animated_figures_allocate_nothing_per_frame()
    {
        // The counter is static and shared by the hundred Feet components, so it has to start from
        // zero here.
        Feet.Steps = 0;
        var walk = new Clip("walk", ClipWrap.Loop) { Length = 0.5f }
            .Add("hip", ClipProperty.PositionY, new Curve(new Keyframe(0, 0), new Keyframe(0.25f, 0.2f), new Keyframe(0.5f, 0)))
            .Add("hip/leg", ClipProperty.RotationZ, Curve.Linear(0, -20, 0.5f, 20))
            .AddEvent(0.1f, "Step");
        var wave = new Clip("wave", ClipWrap.PingPong).Add("hip/torso", ClipProperty.RotationZ, Curve.Linear(0, 0, 0.3f, 30));
        var controller = new AnimatorController().AddParameter("Go", ParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        layer.Add(new AnimatorState("Wave", wave))
            .To(new AnimatorTransition("Rest") { HasExitTime = true, ExitTime = 2, Duration = 0.1f });
        layer.Add(new AnimatorState("Rest", Puppet.Pose("rest", 5, ClipWrap.Loop)))
            .To(new AnimatorTransition("Wave") { HasExitTime = true, ExitTime = 0.5f, Duration = 0.1f });

        for (var i = 0; i < 100; i++)
        {
            var puppet = new Puppet($"Puppet{i}");
            puppet.Root.Add(new Feet());
            var player = puppet.Root.Add(new ClipPlayer { clip = walk });
            // Spreads the starting points over the half-second loop, so that the events fall on
            // different frames: puppet 50 starts at 0.25 s.
            player["walk"]!.NormalizedTime = i / 100f;
            puppet.Root.Add(new StateAnimator
            {
                controller = controller,
                limbs = [new IKLimb { goal = IKGoal.LeftHand, upper = puppet.Torso.Transform, middle = puppet.Arm.Transform, end = puppet.Hand.Transform }],
                lookAt = new LookAtBone { bone = puppet.Torso.Transform },
            });
        }

        // First-time costs such as JIT compilation and growing buffers must fall in this run,
        // outside the measurement.
        for (var i = 0; i < 120; i++)
            Runtime.Tick(1 / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
            Runtime.Tick(1 / 60f);
        // The difference is taken before the assertions, which may allocate themselves. The
        // counter covers the current thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both runs count: 240 ticks of 1/60 s are 4 s, or 8 passes of the 0.5 s walk, with one
        // step per pass.
        Assert.Equal(100 * 8, Feet.Steps);
    }

    private sealed class Feet : Component, IAnimatorIK
    {
        public static int Steps;

        public void Step() => Steps++;

        public void DuringIK(StateAnimator animator)
        {
            animator.SetIKPosition(IKGoal.LeftHand, Transform.Position + new Vector3(1.5f, 1.5f, 0));
            animator.SetIKPositionWeight(IKGoal.LeftHand, 1);
            animator.SetLookAtPosition(Transform.Position + new Vector3(2, 3, 0));
            animator.SetLookAtWeight(0.5f);
        }
    }
}
