namespace Deadbounce.Game.Foundation.Input;

/// <summary>A finger slot's swipe state: a direction for one frame, then held.</summary>
public enum SwipePhase
{
    NONE = 0,
    SWIPELEFT = 1,
    SWIPERIGHT = 2,
    SWIPEUP = 3,
    SWIPEDOWN = 4,
    SWIPEHELD = 5,
}
