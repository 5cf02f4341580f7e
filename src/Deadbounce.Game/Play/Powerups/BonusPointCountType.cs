namespace Deadbounce.Game.Play.Powerups;

/// <summary>How many points an offer gives: by what its goal still needs, or a set amount.</summary>
public enum BonusPointCountType
{
    NEEDED = 0,
    AMOUNT = 1,
}
