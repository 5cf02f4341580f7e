namespace Deadbounce.Game.Level.Catalogue;

/// <summary>A named set of replacements for some of the ordered levels.</summary>
public sealed class AlternateLevelGroup
{
    public string name = "";
    public AlternateLevel[] levels = [];
}
