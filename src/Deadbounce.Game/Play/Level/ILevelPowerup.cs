namespace Deadbounce.Game.Play.Level;

/// <summary>A powerup armed from the HUD.</summary>
public interface ILevelPowerup
{
    void UpdatePowerup(bool allowAiming, bool allowFiring);
}
