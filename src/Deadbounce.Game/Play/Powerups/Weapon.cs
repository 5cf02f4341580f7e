using Deadbounce.Engine.Resources;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>A weapon in hand: its shots left and the turns until it can fire again.</summary>
public sealed class Weapon
{
    private readonly WeaponSettings _settings;
    private int _shotsRemaining;
    private int _turnCooldown;

    public Weapon(WeaponSettings settings)
    {
        _settings = settings;
        _shotsRemaining = settings.shots;
    }

    public string weaponName => _settings.weaponName;

    public Template? bulletPrefab => _settings.bulletPrefab;

    public int shotsRemaining => _shotsRemaining;

    public int turnCooldown => _turnCooldown;

    public bool available => _turnCooldown <= 0 && _shotsRemaining != 0;

    /// <summary>The round to fire, or none while it cools down or is out of shots.</summary>
    public Template? Fire()
    {
        if (_turnCooldown > 0 || _shotsRemaining == 0)
            return null;
        _shotsRemaining -= 1;
        // The turn of the shot itself passes too, so the cooldown counts whole turns after it.
        _turnCooldown = _settings.cooldown + 1;
        return _settings.bulletPrefab;
    }

    public void PassTurn() => _turnCooldown -= 1;
}
