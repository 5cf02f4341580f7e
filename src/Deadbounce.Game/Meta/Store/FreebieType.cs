/*
 * Selects the action FreebieItem.Purchase takes and how its availability is decided.
 */
namespace Deadbounce.Game.Meta.Store;

public enum FreebieType
{
    Facebook = 0,
    Twitter = 1,
    Video = 2,
}
