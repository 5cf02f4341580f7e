/*
 * Checks the gold balance and the purchases that draw on it: a fixed price, a price that climbs
 * with earlier purchases, and a pack that adds to a stock. Balances are seeded through the save
 * file, and the signed changes are collected from onAmountChanged.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Economy;

namespace Deadbounce.Game.Tests.Meta.Economy;

public class CurrencyTests
{
    /// <summary>
    /// The amount goes into the file before the currency is built on it, and takes precedence over
    /// the starting 50.
    /// </summary>
    private static (Currency gold, List<int> changes) Gold(int amount)
    {
        var file = new UnsavedFile();
        file.SetInt("gold_amount", amount);
        var gold = new Currency(file, "gold", 50, "Gold Bars");
        var changes = new List<int>();
        gold.onAmountChanged += changes.Add;
        return (gold, changes);
    }

    [Fact]
    public void A_purchase_takes_the_price_once_and_a_short_balance_changes_nothing()
    {
        var (gold, changes) = Gold(9);
        var rewind = new CurrencyItem(gold, 6, "Rewind");

        Assert.True(rewind.Purchase());
        Assert.False(rewind.Purchase());

        Assert.Equal(3, gold.amount);
        // The first purchase takes 9 to 3, which is short of the next 6, so a refused purchase
        // raises no event.
        Assert.Equal([-6], changes);
        Assert.False(rewind.canPurchase);
    }

    /// <summary>
    /// With two already bought the price is 9 + 2 * 3 = 15: a balance of 15 just pays it, and 14 is
    /// refused and left whole.
    /// </summary>
    [Theory]
    [InlineData(15, 2, true, 0)]
    [InlineData(14, 2, false, 14)]
    [InlineData(9, 0, true, 0)]
    public void The_continue_costs_three_more_for_each_one_already_bought(int balance, int earlier, bool bought, int left)
    {
        var (gold, _) = Gold(balance);
        var continueItem = new IncrementalCurrencyItem(gold, 9, 3, "Continue");

        Assert.Equal(9 + earlier * 3, continueItem.GetTotalRefillCost(earlier));
        Assert.Equal(bought, continueItem.CheckCanPurchase(earlier));
        Assert.Equal(bought, continueItem.Purchase(earlier));
        Assert.Equal(left, gold.amount);
    }

    [Fact]
    public void Giving_raises_the_change_even_for_nothing_and_saving_writes_the_amount_key()
    {
        var (gold, changes) = Gold(5);
        gold.Give(0);
        gold.Give(4);
        // Saving can target a file other than the one the currency was built on.
        var file = new UnsavedFile();
        gold.Save(file);

        Assert.Equal([0, 4], changes);
        Assert.Equal(9, file.GetInt("gold_amount", -1));
    }

    [Fact]
    public void An_item_without_a_currency_cannot_be_bought()
    {
        Assert.False(new CurrencyItem(null, 0, "Free").Purchase());
    }

    [Fact]
    public void A_stock_item_adds_a_pack_when_paid_and_spends_one_unit_at_a_time()
    {
        var (gold, _) = Gold(10);
        var file = new UnsavedFile();
        var stock = new CollectableCurrencyItem(file, "bomb", 0, 3, gold, 4, "Bomb");

        Assert.False(stock.Use());
        Assert.True(stock.Purchase());
        Assert.True(stock.Use());

        // One pack costs 4 of the 10 gold and adds 3 units, of which one is used. No Save is
        // called, so the stock has to write its own amount.
        Assert.Equal(6, gold.amount);
        Assert.Equal(2, stock.amount);
        Assert.Equal(2, file.GetInt("bomb_amount", -1));
    }
}
