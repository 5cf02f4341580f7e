using Deadbounce.Game.Play.Characters;

namespace Deadbounce.Content.Characters;

/// <summary>Who a character is to the player: its resource name, the name and colour screens show, its pictures and the round it fires.</summary>
public sealed record CharacterCard(string Name, string DisplayName, string DrawColor, string BulletPath)
{
    public string Path => Character.ResourceFolder + Name;

    public string Portrait => "Interface/Portraits/" + Name;

    public string WeaponPicture => "Interface/Weapons/" + Name;

    public string LosePicture => "Interface/Lose/" + Name;
}
