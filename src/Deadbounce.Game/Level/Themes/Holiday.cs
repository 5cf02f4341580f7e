namespace Deadbounce.Game.Level.Themes;

/// <summary>The holidays that bring their own theme, checked in this order.</summary>
public enum Holiday
{
    None,
    Halloween,
    Christmas,
    Easter,
}
