namespace Deadbounce.Game.Level.Catalogue;

/// <summary>The menu's summary of a character: its weapon's sprite.</summary>
public sealed class CharacterMenuSettings
{
    public string name = "";
    public string weaponSprite = "";
}
