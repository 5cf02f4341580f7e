/*
 * Actions of a tutorial step, passed to TutorialItem.Apply at Begin and End.
 */
namespace Deadbounce.Game.Play.Tutorials;

public enum TutorialAction
{
    DISABLE_FIRING = 0,
    DISABLE_AIMING = 1,
    DISABLE_HUD = 2,
    GIVE_POWERUP = 3,
}
