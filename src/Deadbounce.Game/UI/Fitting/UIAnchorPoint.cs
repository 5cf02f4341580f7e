namespace Deadbounce.Game.UI.Fitting;

/// <summary>An edge or corner of a camera's view.</summary>
public enum UIAnchorPoint
{
    TOP = 0,
    BOTTOM = 1,
    LEFT = 2,
    RIGHT = 3,
    TOPLEFT = 4,
    TOPRIGHT = 5,
    BOTTOMLEFT = 6,
    BOTTOMRIGHT = 7,
}
