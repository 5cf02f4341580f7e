namespace Deadbounce.Game.Tween;

/// <summary>Which end of the motion an easing shapes; the numbers are stored in level files.</summary>
public enum EasingType : byte
{
    EaseIn = 0,
    EaseOut = 1,
    EaseInOut = 2,
}
