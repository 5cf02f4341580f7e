/*
 * Lets QmInAppPurchase.LoadItems start only from Unloaded, where failures return it.
 */
namespace Deadbounce.Game.Meta.Store;

public enum ItemLoadStatus
{
    Unloaded = 0,
    Loading = 1,
    Loaded = 2,
}
