/*
 * Forwards every read and call to the wrapped LevelManager and stores no result, so the character
 * sees the manager's state as of that moment.
 */
using Deadbounce.Game.Play.Bullets;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Characters;

/// <summary>The level manager as the character reads it.</summary>
internal sealed class LevelManagerControl(LevelManager manager) : ICharacterLevel
{
    public bool controlDisabled => manager.controlDisabled;

    public bool powerupSelected => manager.selectedPowerup is not null;

    public int gridWidth => manager.grid.width;

    public int gridHeight => manager.grid.height;

    public ILevelPoints? points => manager.hud?.points;

    /// <summary>
    /// Does nothing when there is no HUD or when it does not implement ICharacterButtons.
    /// </summary>
    public void HideButtons() => (manager.hud as ICharacterButtons)?.HideButtons();

    public void ShowButtons() => (manager.hud as ICharacterButtons)?.ShowButtons();

    public void FireBullet(Bullet bullet) => manager.FireBullet(bullet);
}
