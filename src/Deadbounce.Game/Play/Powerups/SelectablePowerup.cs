using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Play.Level;

namespace Deadbounce.Game.Play.Powerups;

/// <summary>
/// A powerup the player arms from the HUD and then aims by touch in place of a shot. While it is selected the
/// level manager hands it every frame, with whether the character may aim and fire.
/// </summary>
public abstract class SelectablePowerup : Asset, ILevelPowerup
{
    public string instructions = "";

    protected LevelManager? _manager;
    protected IPowerupControls? _powerupManager;
    protected CollectableCurrencyItem? _item;

    public abstract void UpdatePowerup(bool allowAiming, bool allowFiring);

    public virtual void Initialize(LevelManager m, IPowerupControls pm, CollectableCurrencyItem? c)
    {
        _manager = m;
        _powerupManager = pm;
        _item = c;
    }

    public virtual void Select() => _manager?.SelectPowerup(this);

    public virtual void Deselect() => _manager?.DeselectPowerup();

    /// <summary>
    /// Spends the powerup: it is put away, the HUD's toggle goes off and one fewer is left in stock. Putting it away
    /// here is what hands the touch back to the aim; a spent powerup left selected would keep the character from
    /// aiming and go on firing for free.
    /// </summary>
    public virtual void Use()
    {
        Deselect();
        _manager?.UsePowerup();
        _powerupManager?.DeselectPowerup();
        _item?.Use();
    }
}
