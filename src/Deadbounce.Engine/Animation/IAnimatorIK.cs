namespace Deadbounce.Engine.Animation;

/// <summary>
/// Components on a <see cref="StateAnimator"/>'s object that set its IK goals: called every frame after the pose
/// is sampled and before the limbs and the look-at are solved.
/// </summary>
public interface IAnimatorIK
{
    void DuringIK(StateAnimator animator);
}
