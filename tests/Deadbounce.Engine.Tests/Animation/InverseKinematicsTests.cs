/*
 * Checks two-bone limb solving and look-at turning, first by calling `TwoBoneIK` directly and then
 * through the inverse kinematics pass of `StateAnimator`. The direct tests pose a two-unit arm and
 * compare the joints in the x-y plane with positions found by geometry. The animator tests attach
 * an `Aim` component, whose `DuringIK` hands goals and weights to the animator while
 * `Runtime.Tick` runs a frame. The scene runtime is static, so it is reset before a test builds
 * its objects.
 */
using System.Numerics;
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Maths;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Engine.Tests.Animation;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which keeps them from disturbing
/// the static `Runtime` they share.
/// </summary>
[Collection("Runtime")]
public class InverseKinematicsTests
{
    public InverseKinematicsTests() => Runtime.ResetAll();

    /// <summary>Shoulder at the origin, elbow 1 unit right, hand 1 unit further; the parts stand at different depths as cut-outs do.</summary>
    private static (SceneObject Root, Transform Upper, Transform Middle, Transform End) Arm(Vector3 rootScale = default)
    {
        // The default scale is the zero vector, which here means "leave the root unscaled";
        // applying it would collapse the arm to a point.
        var root = new SceneObject("Figure");
        if (rootScale != default)
            root.Transform.LocalScale = rootScale;
        var upper = new SceneObject("upper", root.Transform);
        var middle = new SceneObject("middle", upper.Transform);
        var end = new SceneObject("end", middle.Transform);
        // The two depth offsets add up, so the hand rests at z = -0.2.
        middle.Transform.LocalPosition = new(1, 0, -0.1f);
        end.Transform.LocalPosition = new(1, 0, -0.1f);
        return (root, upper.Transform, middle.Transform, end.Transform);
    }

    /// <summary>
    /// Depth is left out of the distance on purpose, since the parts stand at different z and only
    /// the x-y position is being solved.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual.XY()) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The targets are about 1.41, 1.3 and 1.53 from the shoulder, within the reach of 2. A mirror
    /// of -1 flips the root along x, so the arm starts out pointing left and the solver has to cope
    /// with a negative scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, -1.2f, 1f)]
    [InlineData(-1.5f, 0.3f, 1f)]
    [InlineData(1f, 1f, -1f)]
    [InlineData(0.5f, -1.2f, -1f)]
    public void A_reachable_target_is_reached_exactly_and_the_bones_keep_their_lengths(float x, float y, float mirror)
    {
        var (_, upper, middle, end) = Arm(new Vector3(mirror, 1, 1));
        var target = new Vector3(x, y, 0);
        TwoBoneIK.Solve(upper, middle, end, target);
        AssertNear(target.XY(), end.Position);
        Assert.Equal(1, (middle.Position - upper.Position).XY().Length(), 4);
        Assert.Equal(1, (end.Position - middle.Position).XY().Length(), 4);
        // The target has z = 0, yet the hand keeps its own depth: solving must not pull the
        // cut-outs out of their drawing order.
        Assert.Equal(-0.2f, end.Position.Z, 5);
    }

    [Fact]
    public void An_unreachable_target_gets_a_straight_arm_pointing_at_it()
    {
        // The target is 5 away and the arm reaches 2. The direction is (3, 4) / 5 = (0.6, 0.8), so
        // the elbow lands at one unit along it and the hand at two.
        var (_, upper, middle, end) = Arm();
        TwoBoneIK.Solve(upper, middle, end, new Vector3(3, 4, 0));
        AssertNear(new Vector2(0.6f, 0.8f), middle.Position);
        AssertNear(new Vector2(1.2f, 1.6f), end.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_elbow_bends_to_the_side_of_the_hint(float side)
    {
        // With the hand 1.2 away and bones of length 1, the elbow sits at x = 0.6 and 0.8 above or
        // below the line, as √(1 - 0.6²) = 0.8. Both poses reach the target, and only the hint
        // decides between them.
        var (_, upper, middle, end) = Arm();
        TwoBoneIK.Solve(upper, middle, end, new Vector3(1.2f, 0, 0), new Vector3(0.6f, side, 0));
        Assert.Equal(side, MathF.Sign(middle.Position.Y));
        AssertNear(new Vector2(1.2f, 0), end.Position);
    }

    [Fact]
    public void Half_weight_reaches_halfway_from_the_animated_hand()
    {
        // The hand starts at (2, 0), so half the way to (0, 2) is (1, 1).
        var (_, upper, middle, end) = Arm();
        TwoBoneIK.Solve(upper, middle, end, new Vector3(0, 2, 0), weight: 0.5f);
        AssertNear(new Vector2(1, 1), end.Position);
    }

    [Fact]
    public void Look_at_turns_by_its_weight_within_its_limit()
    {
        // The target is straight up, 90 degrees from the head's x axis. Weight 0.5 gives 45, and
        // the limit cuts the full turn to 30. The rotation is reset in between so that the second
        // call starts from rest.
        var head = new SceneObject("head").Transform;
        TwoBoneIK.LookAt(head, Vector3.UnitX, new Vector3(0, 5, 0), weight: 0.5f);
        Assert.Equal(45, head.LocalEulerAngles.Z, 3);
        head.LocalRotation = Quaternion.Identity;
        TwoBoneIK.LookAt(head, Vector3.UnitX, new Vector3(0, 5, 0), limit: 30);
        Assert.Equal(30, head.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_animator_pass_lets_components_set_goals_and_does_not_build_on_itself()
    {
        // The only state has no clip, so no curve moves the arm and its rest pose, with the hand
        // at (2, 0), is the base that the weights blend from.
        var (root, upper, middle, end) = Arm();
        var head = new SceneObject("head", root.Transform);
        head.Transform.LocalPosition = new(0, 2, 0);
        var controller = new AnimatorController();
        controller.AddLayer("Base").Add(new AnimatorState("Idle"));
        var animator = root.Add(new StateAnimator
        {
            controller = controller,
            limbs = [new IKLimb { goal = IKGoal.RightHand, upper = upper, middle = middle, end = end }],
            lookAt = new LookAtBone { bone = head.Transform, limit = 60 },
        });
        var aim = root.Add(new Aim { target = new Vector3(1, 1, 0), weight = 0.5f });

        Runtime.Tick(0.05f);
        var first = end.Position;
        var head1 = head.Transform.LocalEulerAngles.Z;
        // If a frame started from the last solved pose, the hand would creep on from (1.5, 0.5) to
        // (1.25, 0.75) and so on towards the target. Equal results show that a frame starts from
        // the unsolved pose.
        for (var i = 0; i < 5; i++)
            Runtime.Tick(0.05f);
        AssertNear(first.XY(), end.Position);
        Assert.Equal(head1, head.Transform.LocalEulerAngles.Z, 3);
        // From (2, 0) halfway to (1, 1); the head looks at (3, 3) from (0, 2) by half of 18.4 degrees.
        AssertNear(new Vector2(1.5f, 0.5f), first);
        Assert.Equal(MathF.Atan2(1, 3) * Rotations.Rad2Deg * 0.5f, head1, 2);

        // Full weight also switches on the rotation goal in `Aim`, so the hand takes the identity
        // rotation as well as the target position.
        aim.weight = 1;
        Runtime.Tick(0.05f);
        AssertNear(new Vector2(1, 1), end.Position);
        Assert.Equal(Quaternion.Identity, end.Rotation);

        // A disabled animator neither solves nor puts back the rest pose. Were it still running,
        // weight 0 would return the hand to (2, 0).
        animator.Enabled = false;
        aim.weight = 0;
        Runtime.Tick(0.05f);
        AssertNear(new Vector2(1, 1), end.Position);
    }

    [Fact]
    public void A_clone_solves_its_own_limbs()
    {
        // The limb runs torso (0, 1), arm (1, 1), hand (2, 1), and the target is √2 from the
        // torso. The limb's transforms are set on the template's bones, so the clone must point
        // them at its own; otherwise the template's hand would move instead.
        var puppet = new Puppet("Thrower", template: true);
        var controller = new AnimatorController();
        controller.AddLayer("Base").Add(new AnimatorState("Idle"));
        puppet.Root.Add(new StateAnimator
        {
            controller = controller,
            limbs = [new IKLimb { goal = IKGoal.LeftHand, upper = puppet.Torso.Transform, middle = puppet.Arm.Transform, end = puppet.Hand.Transform }],
        });
        puppet.Root.Add(new Aim { goal = IKGoal.LeftHand, target = new Vector3(1, 2, 0), weight = 1 });
        var template = new Engine.Resources.Template(puppet.Root);

        var clone = template.Clone();
        Runtime.Tick(0.05f);

        AssertNear(new Vector2(1, 2), clone.Find("hip/torso/arm/hand")!.Transform.Position);
        AssertNear(new Vector2(2, 1), puppet.Hand.Transform.Position);
    }

    /// <summary>
    /// Feeds goals to the animator from its `DuringIK` callback, reading the fields anew so that a
    /// test can change the weight between ticks.
    /// </summary>
    private sealed class Aim : Component, IAnimatorIK
    {
        public IKGoal goal = IKGoal.RightHand;
        public Vector3 target;
        public float weight;

        public void DuringIK(StateAnimator animator)
        {
            animator.SetIKPosition(goal, target);
            animator.SetIKPositionWeight(goal, weight);
            animator.SetIKRotation(goal, Quaternion.Identity);
            // Rotation is all or nothing: below full position weight the hand keeps the rotation
            // that the bones give it.
            animator.SetIKRotationWeight(goal, weight >= 1 ? 1 : 0);
            animator.SetLookAtPosition(new Vector3(3, 3, 0));
            animator.SetLookAtWeight(weight);
        }
    }
}
