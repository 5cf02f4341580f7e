using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Economy;

/// <summary>A stock item that also describes itself, for the powerup purchase screen.</summary>
public class CollectablePowerup : CollectableCurrencyItem
{
    public string description;

    public CollectablePowerup(string description, SaveFile f, string name, int defaultAmount, int purchase, Currency? c, int refill, string displayName)
        : base(f, name, defaultAmount, purchase, c, refill, displayName)
    {
        this.description = description;
    }
}
