namespace Deadbounce.Game.Play.Animation;

/// <summary>Which way a segment carries the character: along x, up y, or not at all.</summary>
public enum AnimationMovementType
{
    WALK = 0,
    CLIMB = 1,
    FALL = 2,
}
