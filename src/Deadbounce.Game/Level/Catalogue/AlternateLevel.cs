namespace Deadbounce.Game.Level.Catalogue;

/// <summary>One level of an alternate group and the position of the ordered levels it takes.</summary>
public sealed class AlternateLevel
{
    public int replaceIndex;
    public LevelInfo level = new();
}
