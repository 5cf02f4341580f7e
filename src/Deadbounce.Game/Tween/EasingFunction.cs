namespace Deadbounce.Game.Tween;

/// <summary>The authored easing family; the numbers are stored in level files.</summary>
public enum EasingFunction : byte
{
    Linear = 0,
    Punch = 1,
    Quadratic = 2,
    Back = 3,
    Bounce = 4,
    Circular = 5,
    Cubic = 6,
    Elastic = 7,
    Exponential = 8,
    Quartic = 9,
    Quintic = 10,
    Sinusoidal = 11,
}
