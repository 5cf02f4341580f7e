/*
 * Holds the count in memory and copies each change into the save file object, but never calls Save
 * on it, so the caller must do that.
 */
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Economy;

/// <summary>A stock of units bought in packs and used one at a time, its count kept in a save file.</summary>
public class CollectableCurrencyItem : CurrencyItem
{
    public int purchaseAmount;

    private readonly SaveFile _file;
    private readonly string _name;

    public CollectableCurrencyItem(SaveFile f, string name, int defaultAmount, int purchase, Currency? c, int refill, string displayName)
        : base(c, refill, displayName)
    {
        _file = f;
        _name = name;
        purchaseAmount = purchase;
        // The key is built from _name, so the name must be assigned before this read.
        amount = f.GetInt(key, defaultAmount);
    }

    public int amount { get; private set; }

    private string key => _name + Currency.amountSuffix;

    public override bool Purchase()
    {
        // Payment comes first: a refused one leaves the stock alone, while a paid pack of 3 turns
        // 2 units into 5.
        if (!base.Purchase())
            return false;
        amount += purchaseAmount;
        _file.SetInt(key, amount);
        return true;
    }

    public bool Use()
    {
        if (amount <= 0)
            return false;
        amount--;
        _file.SetInt(key, amount);
        return true;
    }

    public void CopyFrom(CollectableCurrencyItem c)
    {
        amount = c.amount;
        _file.SetInt(key, amount);
    }
}
