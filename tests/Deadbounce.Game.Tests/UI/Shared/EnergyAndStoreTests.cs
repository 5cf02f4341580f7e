/*
 * Plays through running out of lives and buying more, using ShopStage to tap controls by path,
 * read their text and press the back key. Every case starts from a new stage with 50 gold and full
 * lives. The energy popup sells the refill and falls through to the store when gold is short; the
 * store passes a purchase to the test billing sheet, whose answer decides whether gold is paid.
 * Progress, popups and purchase status are static, so the tests set them directly and share one
 * collection.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;

namespace Deadbounce.Game.Tests.UI.Shared;

/// <summary>Out of lives, the refill, the store and a purchase through the test store, all by touch and the back key.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class EnergyAndStoreTests : IDisposable
{
    private readonly ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Use returns false once no life is left, so the loop does its work in the condition and the
    /// body stays empty.
    /// </summary>
    private static void SpendLives()
    {
        while (_TEMP_Progress.energy!.Use())
        {
        }
    }

    private void OpenEnergy()
    {
        // As the level-info popup opens it when the player has no lives to play with.
        Assert.True(SharedPopups.OpenEnergy("level_info_menu", dimBackground: false));
        _stage.Run(0.5f);
    }

    [Fact]
    public void Out_of_lives_the_first_refill_is_free_the_next_costs_nine_gold_and_each_is_saved_at_once()
    {
        SpendLives();
        OpenEnergy();
        Assert.Equal("Free", _stage.TextOf("EnergyPopup/BuyButton/Cost"));
        Assert.False(_stage.Shows("EnergyPopup/BuyButton/Coin"));

        _stage.Tap("EnergyPopup/BuyButton");
        _stage.Run(0.5f);

        Assert.True(_TEMP_Progress.energy!.energyFull);
        // The free refill leaves all 50 gold. The second one below takes 9, which gives the 41
        // found after the restart.
        Assert.Equal(50, _TEMP_Progress.gold!.amount);
        Assert.False(_stage.Shows("EnergyPopup"));
        Assert.DoesNotContain(SharedPopups.energyPopup!, _stage.backStack);

        SpendLives();
        OpenEnergy();
        Assert.Equal("9", _stage.TextOf("EnergyPopup/BuyButton/Cost"));
        _stage.Tap("EnergyPopup/BuyButton");
        // Gone before the next save of a pause or quit: what reaches the next run was written by the refill.
        _stage.Restart(TimeSpan.Zero);

        Assert.Equal(41, _TEMP_Progress.gold!.amount);
        Assert.Equal(5, _TEMP_Progress.energy!.energy);
        // The used free refill has to be saved too, or a restart would offer it again.
        Assert.True(_TEMP_Progress.progress!.usedRefill);
    }

    [Fact]
    public void Opened_from_the_level_info_popup_it_does_not_dim_and_the_next_opening_dims_again()
    {
        SharedPopups.OpenEnergy("level_info_menu", dimBackground: false);
        _stage.Run(0.5f);
        Assert.False(_stage.Shows("EnergyDim"));
        _stage.Back();

        // Leaves out the dim argument, so the default applies. It shows that the earlier false
        // held for one opening and was not remembered.
        SharedPopups.OpenEnergy("level_info_menu");
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("EnergyDim"));
    }

    /// <summary>
    /// The popup still opens with full lives, but without its buy button, and the back key closes
    /// it as usual.
    /// </summary>
    [Fact]
    public void With_full_lives_there_is_nothing_to_buy()
    {
        OpenEnergy();
        Assert.False(_stage.Shows("EnergyPopup/BuyButton"));
        _stage.Back();
        Assert.False(_stage.Shows("EnergyPopup"));
    }

    [Fact]
    public void Short_of_gold_the_refill_opens_the_store_where_a_cancelled_purchase_changes_nothing_and_a_confirmed_one_pays_its_pack()
    {
        // Uses up the free refill so the price is 9, then leaves 50 - 46 = 4 gold, too little to
        // pay it.
        _TEMP_Progress.progress!.UseRefill();
        _TEMP_Progress.gold!.Spend(46);
        SpendLives();
        OpenEnergy();

        _stage.Tap("EnergyPopup/BuyButton");
        _stage.Run(0.5f);
        Assert.True(_stage.Shows("Store"));
        Assert.Equal(0, _TEMP_Progress.energy!.energy);
        Assert.Equal(4, _TEMP_Progress.gold.amount);
        // The path joins the popup's origin with "_energy", and the amount is the full price of 9,
        // not the 5 gold that are missing.
        Assert.Equal("level_info_menu_energy", HX4IAP.iapPath);
        Assert.Equal(9, HX4IAP.iapAmount);
        var packs = SharedPopups.store!.items;
        // The store opens with the third pack already chosen. Tapping another moves the choice,
        // and tapping the chosen one again keeps it, so exactly one pack stays selected.
        Assert.Equal([false, false, true, false, false], packs.Select(p => p.selected));

        _stage.Tap("Store/Pack0");
        Assert.Equal([true, false, false, false, false], packs.Select(p => p.selected));
        _stage.Tap("Store/Pack0");
        Assert.True(packs[0].selected);

        _stage.Tap("Store/BuyButton");
        Assert.True(_stage.billing.sheetShowing);
        _stage.Tap("TestStoreSheet/Cancel");
        _stage.Run(0.2f);
        Assert.False(_stage.billing.sheetShowing);
        Assert.Equal(4, _TEMP_Progress.gold.amount);
        Assert.False(QmInAppPurchase.purchasingItem);

        // The second way to cancel: the back key takes away the billing sheet alone and leaves the
        // store open beneath it.
        _stage.Tap("Store/BuyButton");
        _stage.Back();
        Assert.Equal(4, _TEMP_Progress.gold.amount);
        Assert.True(_stage.Shows("Store"));

        _stage.Tap("Store/BuyButton");
        _stage.Tap("TestStoreSheet/Buy");
        _stage.Run(0.2f);
        // The first pack pays 20, so 4 becomes 24. The alert is dismissed before the back key is
        // used, so that the key reaches the store.
        Assert.Equal(24, _TEMP_Progress.gold.amount);
        Assert.True(_stage.alerts.IsShowing);
        _stage.Tap("Alert/Button");

        // The store stays open over the energy popup; the back key takes them away one at a time.
        _stage.Back();
        Assert.False(_stage.Shows("Store"));
        Assert.True(_stage.Shows("EnergyPopup"));
        _stage.Tap("EnergyPopup/BuyButton");
        _stage.Run(0.5f);
        Assert.True(_TEMP_Progress.energy.energyFull);
        // The refill that failed earlier now goes through: 24 - 9 = 15. No popup may be left on
        // the back stack afterwards.
        Assert.Equal(15, _TEMP_Progress.gold.amount);
        Assert.Empty(_stage.backStack.OfType<Deadbounce.Game.UI.Toolkit.UIPopup>());
    }

    [Theory]
    [InlineData(StandInMode.Unavailable, true)]
    [InlineData(StandInMode.On, false)]
    public void A_store_that_is_switched_off_says_so_and_tries_again_on_the_next_opening(StandInMode mode, bool closed)
    {
        _stage.billing.mode = mode;
        // Forces the opening itself to load the products. When that fails the status must stay
        // Unloaded, because that is what lets the next opening try again.
        QmInAppPurchase.itemLoadStatus = ItemLoadStatus.Unloaded;

        SharedPopups.OpenStore(0, "test");
        _stage.Run(0.5f);

        Assert.Equal(closed, _stage.Shows("Store/Closed"));
        Assert.Equal(!closed, _stage.Shows("Store/BuyButton"));
        Assert.False(_stage.Shows("Store/Loading"));
        Assert.Equal(closed ? ItemLoadStatus.Unloaded : ItemLoadStatus.Loaded, QmInAppPurchase.itemLoadStatus);
    }

    [Fact]
    public void Opened_while_the_products_load_it_shows_only_that_it_is_loading()
    {
        // Set by hand with no load behind it, so the store stays in its loading state for as long
        // as the test looks.
        QmInAppPurchase.itemLoadStatus = ItemLoadStatus.Loading;

        SharedPopups.OpenStore(0, "test");
        _stage.Run(0.5f);

        Assert.True(_stage.Shows("Store/Loading"));
        Assert.False(_stage.Shows("Store/Closed"));
        Assert.False(_stage.Shows("Store/BuyButton"));
    }

    [Fact]
    public void A_failing_store_declines_a_confirmed_purchase_and_gives_nothing()
    {
        // In this mode the products still load and the sheet still opens; only the confirmed
        // purchase is declined. Gold stays at 50, the purchasing flag is cleared and no alert
        // appears.
        _stage.billing.mode = StandInMode.Failing;
        SharedPopups.OpenStore(0, "test");
        _stage.Run(0.5f);

        _stage.Tap("Store/BuyButton");
        _stage.Tap("TestStoreSheet/Buy");
        _stage.Run(0.2f);

        Assert.Equal(50, _TEMP_Progress.gold!.amount);
        Assert.False(QmInAppPurchase.purchasingItem);
        Assert.False(_stage.alerts.IsShowing);
    }
}
