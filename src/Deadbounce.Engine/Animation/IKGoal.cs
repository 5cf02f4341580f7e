/*
 * Labels the hand or foot that an IKLimb's goal field selects.
 */
namespace Deadbounce.Engine.Animation;

public enum IKGoal
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
