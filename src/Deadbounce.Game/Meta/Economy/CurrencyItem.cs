namespace Deadbounce.Game.Meta.Economy;

/// <summary>Something bought with a currency at a flat price.</summary>
public class CurrencyItem
{
    public Currency? refillCurrency;
    public int refillCost;
    public string displayName;

    public CurrencyItem(Currency? c, int refill, string displayName)
    {
        refillCurrency = c;
        refillCost = refill;
        this.displayName = displayName;
    }

    public bool canPurchase => refillCurrency is { } c && c.amount >= refillCost;

    /// <summary>Pays the flat price; a short balance, or no currency at all, buys nothing.</summary>
    public virtual bool Purchase() => refillCurrency is { } c && c.Spend(refillCost);
}
