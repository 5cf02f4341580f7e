/*
 * Names whether a product can be bought repeatedly, as IAPItemSettings.consumable decides.
 */
namespace Deadbounce.Game.Meta.Store;

public enum ProductType
{
    Consumable,
    NonConsumable,
}
