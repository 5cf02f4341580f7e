namespace Deadbounce.Game.Meta.Economy;

/// <summary>A priced item that costs more for each one already bought in the same level (the continue).</summary>
public class IncrementalCurrencyItem : CurrencyItem
{
    public int refillIncrement;

    public IncrementalCurrencyItem(Currency? c, int refill, int increment, string displayName)
        : base(c, refill, displayName)
    {
        refillIncrement = increment;
    }

    public virtual bool Purchase(int incrementCount) => refillCurrency is { } c && c.Spend(GetTotalRefillCost(incrementCount));

    public virtual bool CheckCanPurchase(int incrementCount) => refillCurrency is { } c && c.amount >= GetTotalRefillCost(incrementCount);

    public virtual int GetTotalRefillCost(int incrementCount) => refillCost + incrementCount * refillIncrement;
}
