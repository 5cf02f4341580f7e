namespace Deadbounce.Game.Play.Powerups;

/// <summary>Which zombie goal an offer of points is for.</summary>
public enum BonusPointSelectionType
{
    MOSTNEEDED = 0,
    LEASTNEEDED = 1,
    ALL = 2,
    RANDOM = 3,
}
