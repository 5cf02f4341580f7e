using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>A weapon with a limited number of shots and turns of cooldown between them; negative shots never run out.</summary>
public sealed class WeaponSettings : Asset
{
    public string weaponName = "";
    public Template? bulletPrefab;
    public int cooldown;
    public int shots;
}
