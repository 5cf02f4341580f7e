namespace Deadbounce.Game.UI.Widgets;

/// <summary>The largest part that a countdown shows.</summary>
public enum UIDateTimePrecision
{
    SECONDS = 0,
    MINUTES = 1,
    HOURS = 2,
    DAYS = 3,
}
