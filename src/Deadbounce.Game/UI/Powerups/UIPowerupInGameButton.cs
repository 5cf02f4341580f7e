/*
 * Joins a toggle, a stock item and a selectable powerup. A click or a purchase changes the toggle
 * silently, reports to the manager, which updates the instructions and whether the button can be
 * used, and only then selects or deselects the powerup.
 */
using Deadbounce.Engine.Interface;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Play.Powerups;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>The HUD toggle that arms a powerup: on, the powerup is selected and aims by touch; off, it is put away.</summary>
public sealed class UIPowerupInGameButton : Toggle
{
    private UIPowerupInGameManager? _powerupManager;
    private CollectableCurrencyItem? _item;

    public SelectablePowerup? powerup { get; private set; }

    public void Initialize(UIPowerupInGameManager u, CollectableCurrencyItem? p, SelectablePowerup? s)
    {
        _powerupManager = u;
        _item = p;
        powerup = s;
    }

    public override void OnPointerClick(PointerEvent e)
    {
        // The pattern fails on a null item, so a button without one is not held back by stock.
        if (!interactable || _item is { amount: <= 0 })
            return;
        SetIsOnWithoutNotify(!IsOn);
        _powerupManager?.ButtonUpdated(this);
        if (IsOn)
            powerup?.Select();
        else
            powerup?.Deselect();
    }

    public void OnItemPurchased(CollectablePowerup p)
    {
        if (p != _item)
            return;
        SetIsOnWithoutNotify(true);
        _powerupManager?.ButtonUpdated(this);
        powerup?.Select();
    }
}
