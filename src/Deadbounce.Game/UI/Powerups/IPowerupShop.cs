using Deadbounce.Game.Meta.Economy;

namespace Deadbounce.Game.UI.Powerups;

/// <summary>A screen that sells powerups: the level-info popup offers one the player has run out of.</summary>
public interface IPowerupShop
{
    void ShowPurchaseWindow(CollectablePowerup item);
}
