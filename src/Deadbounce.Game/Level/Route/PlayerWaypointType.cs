namespace Deadbounce.Game.Level.Route;

/// <summary>What the sampled walk does at a waypoint.</summary>
public enum PlayerWaypointType
{
    NONE = -1,
    WALK = 0,
    LADDER = 1,
    CHUTE = 2,
    FALL = 3,
    ZOMBIE = 4,
}
