/*
 * Conditions TutorialItem.Update tests; a step needs all it lists.
 */
namespace Deadbounce.Game.Play.Tutorials;

public enum TutorialContinueCondition
{
    HOLD = 0,
    RELEASE = 1,
    EQUIP_POWERUP = 2,
}
