namespace Deadbounce.Game.Play.Powerups;

/// <summary>The HUD's in-level powerup controls, as a powerup tells them it has been spent.</summary>
public interface IPowerupControls
{
    void DeselectPowerup();
}
