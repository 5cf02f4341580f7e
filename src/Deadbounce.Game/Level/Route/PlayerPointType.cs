namespace Deadbounce.Game.Level.Route;

/// <summary>The kind of leg that starts at a point. FALL occurs only in a generated route.</summary>
public enum PlayerPointType : byte
{
    WALK = 0,
    CLIMB = 1,
    SLIDE = 2,
    FALL = 3,
    STOP = 4,
}
