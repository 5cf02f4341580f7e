/*
 * WhenStarted stores the object's animator, and DuringIK then hands both arms' weights and targets
 * to it through Pull. The targets and weights are read afresh on each call, so changes to them
 * take effect at the next one.
 */
using Deadbounce.Engine.Animation;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Play.Animation;

/// <summary>Pulls a figure's hands to two targets, for trying out its arms' IK.</summary>
public sealed class _TEMP_IkTest : Component, IAnimatorIK
{
    public Transform? rightArmTarget;
    public Transform? leftArmTarget;
    public float rightHandPositionWeight = 1;
    public float rightHandRotationWeight = 1;
    public float leftHandPositionWeight = 1;
    public float leftHandRotationWeight = 1;

    private StateAnimator? _animator;

    protected override void WhenStarted() => _animator = Get<StateAnimator>();

    public void DuringIK(StateAnimator animator)
    {
        // Until WhenStarted has stored an animator there is nothing to pull.
        if (_animator is null)
            return;
        Pull(_animator, IKGoal.RightHand, rightArmTarget, rightHandPositionWeight, rightHandRotationWeight);
        Pull(_animator, IKGoal.LeftHand, leftArmTarget, leftHandPositionWeight, leftHandRotationWeight);
    }

    private static void Pull(StateAnimator animator, IKGoal goal, Transform? target, float positionWeight, float rotationWeight)
    {
        animator.SetIKPositionWeight(goal, positionWeight);
        animator.SetIKRotationWeight(goal, rotationWeight);
        // The weights are already set at this point; without a target, only the goal's position
        // and rotation are left as they were.
        if (target is null)
            return;
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }
}
