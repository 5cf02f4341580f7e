/*
 * Plays the in-app purchase store through loading, purchases, freebies and failed starts, with
 * billing and ads that the test answers by hand. A test opens a MetaScope, calls Open to register
 * the fixtures and begin loading, then usually Start to let billing answer, and Complete to report
 * a purchase. Billing answers take effect on the main thread, so MainThread.Poll or a run of
 * frames has to come before the asserts that depend on them. The store and the progress services
 * are static, which is why the tests share one collection and each makes a scope of its own.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Ads;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.Store;

[Collection(RuntimeCollection.Name)]
public class StoreTests
{
    /// <summary>
    /// Subscribes before Initialize, so the returned list catches the load results from the first
    /// one on: true for a loaded store, false for a failed start. Create the MetaScope first, since
    /// Initialize already calls the billing service that the scope installed.
    /// </summary>
    private static List<bool> Open(MetaScope scope)
    {
        _TEMP_Progress.loadCatalogue = () => new FakeCatalogue();
        _TEMP_Progress.Initialize();
        StoreFixture.Register();
        var loads = new List<bool>();
        QmInAppPurchase.onItemsLoaded += loads.Add;
        HX4IAP.Initialize();
        return loads;
    }

    /// <summary>
    /// Billing starts in two stages. Completing servicesStart and polling lets the store go on to
    /// billing.Start, which hands over the listener; before that the listener is null. The second
    /// poll delivers the loaded products.
    /// </summary>
    private static void Start(MetaScope scope)
    {
        scope.billing.servicesStart.SetResult();
        MainThread.Poll();
        scope.billing.listener!.OnInitialized(StoreFixture.Loaded());
        MainThread.Poll();
    }

    /// <summary>
    /// Reports the purchase as the store would. Without the poll the gold would not have arrived
    /// yet.
    /// </summary>
    private static void Complete(MetaScope scope, string id)
    {
        scope.billing.listener!.ProcessPurchase(id);
        MainThread.Poll();
    }

    /// <summary>
    /// Readable only after Open has initialised the progress. The tests count from an opening
    /// balance of 50.
    /// </summary>
    private static int gold => _TEMP_Progress.gold!.amount;

    [Fact]
    public void The_store_loads_its_products_and_takes_the_store_texts()
    {
        using var scope = new MetaScope();
        var loads = Open(scope);
        var pack = HX4IAP.gold[0]!;

        // Until billing answers, the pack shows the text it was set up with and cannot be bought.
        Assert.Equal(ItemLoadStatus.Loading, QmInAppPurchase.itemLoadStatus);
        Assert.Equal("USD0.99", pack.buyText);
        Assert.False(pack.available);

        Start(scope);

        Assert.Equal(ItemLoadStatus.Loaded, QmInAppPurchase.itemLoadStatus);
        Assert.Equal([true], loads);
        // The same pack now carries the store's own texts: the price changes from USD0.99 to 0,99
        // €.
        Assert.Equal(("0,99 €", "Local GOLD_0", "0.99", "EUR"), (pack.buyText, pack.title, ((IAPItem)pack).price, ((IAPItem)pack).currencyCode));
        Assert.True(pack.available);
        Assert.Equal(7, scope.billing.products.Count);
        Assert.Equal("ios.GOLD_3", scope.billing.products[3].storeIdentifiers[QmInAppPurchase.appleStore]);
    }

    [Fact]
    public void A_consumable_pack_pays_its_gold_every_time_and_each_purchase_is_confirmed()
    {
        using var scope = new MetaScope();
        Open(scope);
        Start(scope);
        var refreshes = 0;
        HX4IAP.onRefresh += () => refreshes++;

        // The second round shows that a consumable can be bought again: 50 + 2 * 25 = 100 gold,
        // with one request and one confirmation per round.
        for (var i = 0; i < 2; i++)
        {
            HX4IAP.gold[1]!.Purchase();
            Complete(scope, "GOLD_1");
        }

        Assert.Equal(50 + 2 * 25, gold);
        Assert.Equal(["GOLD_1", "GOLD_1"], scope.billing.purchases);
        Assert.Equal(["GOLD_1", "GOLD_1"], scope.billing.confirmed);
        Assert.Equal(2, refreshes);
        Assert.True(HX4IAP.gold[1]!.available);
    }

    [Fact]
    public void A_bought_non_consumable_reported_again_gives_nothing_and_raises_nothing()
    {
        using var scope = new MetaScope();
        Open(scope);
        Start(scope);
        var item = QmInAppPurchase.GetItem(StoreFixture.noAdsId)!;
        item.Purchase();
        Complete(scope, StoreFixture.noAdsId);
        // Subscribed after the first purchase, so the list holds only what the repeated report
        // raises.
        var purchased = new List<StoreItem?>();
        QmInAppPurchase.onItemPurchased += purchased.Add;

        Complete(scope, StoreFixture.noAdsId);

        Assert.Empty(purchased);
        Assert.False(item.available);
        Assert.True(item.purchased);
    }

    [Fact]
    public void A_failed_purchase_clears_the_pending_state_and_gives_no_gold()
    {
        using var scope = new MetaScope();
        using var log = new LogCapture();
        Open(scope);
        Start(scope);
        var purchased = new List<StoreItem?>();
        QmInAppPurchase.onItemPurchased += purchased.Add;

        HX4IAP.gold[0]!.Purchase();
        // Asked for while GOLD_0 is still pending, so it never reaches billing: the recorded
        // purchases below hold GOLD_0 alone.
        HX4IAP.gold[2]!.Purchase();
        Assert.True(QmInAppPurchase.purchasingItem);
        scope.billing.listener!.OnPurchaseFailed("GOLD_0", PurchaseFailure.UserCancelled);
        MainThread.Poll();

        Assert.False(QmInAppPurchase.purchasingItem);
        Assert.Equal(["GOLD_0"], scope.billing.purchases);
        // A failure is announced by one call with a null item, so a handler has to accept null.
        Assert.Equal([null], purchased);
        Assert.Equal(50, gold);
        Assert.Contains(log.lines, l => l.message == "Failed to purchase item: GOLD_0: UserCancelled");
    }

    [Fact]
    public async Task Billing_answers_from_another_thread_reach_the_game_only_on_the_main_thread()
    {
        using var scope = new MetaScope();
        Open(scope);
        Start(scope);
        HX4IAP.gold[4]!.Purchase();

        // Awaiting the task ensures that the report has been made, so a balance still at 50 shows
        // that the reward waits for Poll and not for the other thread.
        await Task.Run(() => scope.billing.listener!.ProcessPurchase("GOLD_4"));
        Assert.Equal(50, gold);

        MainThread.Poll();
        Assert.Equal(350, gold);
    }

    [Fact]
    public void A_failed_start_unloads_and_the_next_opening_tries_again_while_a_loading_store_starts_nothing_new()
    {
        using var scope = new MetaScope();
        var loads = Open(scope);
        // The store is still Loading, so this call must leave the count of starts at one.
        QmInAppPurchase.LoadItems();
        Assert.Equal(1, scope.billing.servicesStarts);

        scope.billing.servicesStart.SetResult();
        MainThread.Poll();
        scope.billing.listener!.OnInitializeFailed(BillingStartFailure.NoProductsAvailable, "none");
        MainThread.Poll();

        Assert.Equal(ItemLoadStatus.Unloaded, QmInAppPurchase.itemLoadStatus);
        Assert.Equal([false], loads);
        // After a failure the status is Unloaded again, which lets LoadItems make a second start.
        // It stays Loading because nobody has answered that start yet.
        QmInAppPurchase.LoadItems();
        Assert.Equal((2, ItemLoadStatus.Loading), (scope.billing.servicesStarts, QmInAppPurchase.itemLoadStatus));
    }

    /// <summary>
    /// True makes the services task fail; false lets it succeed and makes the following
    /// billing.Start throw.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_error_while_billing_starts_counts_as_a_failed_start(bool inServices)
    {
        using var scope = new MetaScope();
        var loads = Open(scope);

        if (inServices)
        {
            scope.billing.servicesStart.SetException(new InvalidOperationException("no network"));
        }
        else
        {
            // Set before the task completes, because completing it may lead straight into
            // billing.Start.
            scope.billing.throwOnStart = new InvalidOperationException("no store");
            scope.billing.servicesStart.SetResult();
        }
        // The failure may come by way of another thread, so one poll could be too early. The loop
        // gives it up to 50 tries, 2 ms apart, and stops at the first result.
        for (var i = 0; i < 50 && loads.Count == 0; i++)
        {
            Thread.Sleep(2);
            MainThread.Poll();
        }

        Assert.Equal([false], loads);
        Assert.Equal(ItemLoadStatus.Unloaded, QmInAppPurchase.itemLoadStatus);
    }

    [Fact]
    public void A_video_freebie_grants_its_amount_once_for_each_claim()
    {
        using var scope = new MetaScope();
        Open(scope);
        Start(scope);
        scope.ads.IsRewardedVideoAvailable = true;
        var video = QmInAppPurchase.GetItem(StoreFixture.videoId)!;
        // The controller gets a short run before the first event, because an event raised while
        // nobody is subscribed is lost.
        new SceneObject(AdController.objectName).Add<AdController>();
        RuntimeScope.Run(0.01f);

        // Three claims: the first is rewarded twice but pays once, the second is closed without a
        // reward and pays nothing, the third pays. That makes 50 + 2 * 2 = 54.
        video.Purchase();
        scope.ads.Raise(AdEvent.RewardedVideoRewarded);
        scope.ads.Raise(AdEvent.RewardedVideoRewarded);
        MainThread.Poll();
        video.Purchase();
        scope.ads.Raise(AdEvent.RewardedVideoClosed);
        MainThread.Poll();
        video.Purchase();
        scope.ads.Raise(AdEvent.RewardedVideoRewarded);
        MainThread.Poll();

        Assert.Equal(50 + 2 * 2, gold);
        Assert.True(video.available);
    }

    [Fact]
    public void A_page_freebie_grants_once_and_is_then_no_longer_offered()
    {
        using var scope = new MetaScope();
        Open(scope);
        var page = QmInAppPurchase.GetItem(StoreFixture.pageId)!;

        // Neither Start nor a poll is needed: a page freebie pays at once, without billing, taking
        // 50 to 55.
        page.Purchase();

        Assert.Equal(55, gold);
        Assert.False(page.available);
        Assert.False(QmInAppPurchase.purchasingItem);
    }

    [Fact]
    public void With_no_store_attached_the_start_fails_quietly_and_a_purchase_answers_nothing_bought()
    {
        using var scope = new MetaScope();
        // Replaces the scope's fake before Open, so that the store starts against this service.
        // Disposing the scope puts the earlier service back.
        PlatformServices.Billing = new QuietBillingService();
        var loads = Open(scope);
        var purchased = new List<StoreItem?>();
        QmInAppPurchase.onItemPurchased += purchased.Add;

        RuntimeScope.Run(0.02f);
        var pack = (IAPItem)HX4IAP.gold[0]!;
        // Asked for although no products were loaded; the answer is a null item and not silence.
        QmInAppPurchase.PurchaseIAPItem(pack);
        RuntimeScope.Run(0.02f);

        Assert.Equal([false], loads);
        Assert.Equal(ItemLoadStatus.Unloaded, QmInAppPurchase.itemLoadStatus);
        Assert.Equal([null], purchased);
        Assert.Equal(50, gold);
    }

    [Fact]
    public void Without_the_settings_asset_the_store_warns_and_offers_nothing()
    {
        using var scope = new MetaScope();
        using var log = new LogCapture();
        // The path resolves to an object without the settings, and Open is not called because it
        // would register the fixtures.
        Assets.Register(InAppPurchaseSettings.path, static () => Template.Build("NotTheStoreSettings", static _ => { }));

        HX4IAP.Initialize();

        Assert.All(HX4IAP.gold, Assert.Null);
        Assert.Null(HX4IAP.lootCrate);
        Assert.Contains(log.Warnings, w => w.Contains(InAppPurchaseSettings.path));
        Assert.Contains(log.Warnings, w => w.Contains("\"LOOT_CRATE\""));
    }
}
