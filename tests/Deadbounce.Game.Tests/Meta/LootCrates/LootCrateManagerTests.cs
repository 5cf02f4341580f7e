/*
 * Checks when wins drop a loot crate, how long it stays on offer, and how its times are kept in
 * preferences. Tests open the store first so that the crate product is available, switch the
 * feature on, and then drop crates by winning or by adding points directly. Time comes from the
 * scope's clock, which a test advances to end the one-hour offer or the one-day cooldown.
 */
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.LootCrates;
using Deadbounce.Game.Meta.Store;
using Deadbounce.Game.Tests.Meta.Store;
using Deadbounce.Game.Tests.Meta.Support;
using Deadbounce.Game.Tests.Support;

namespace Deadbounce.Game.Tests.Meta.LootCrates;

[Collection(RuntimeCollection.Name)]
public class LootCrateManagerTests
{
    /// <summary>A store whose crate product has loaded, so that it can be offered.</summary>
    private static void OpenStore(MetaScope scope)
    {
        // The steps depend on their order: the services must have started before products are
        // reported to the listener. Each Poll runs the work queued for the main thread before the
        // next step relies on it.
        StoreFixture.Register();
        HX4IAP.Initialize();
        scope.billing.servicesStart.TrySetResult();
        MainThread.Poll();
        scope.billing.listener!.OnInitialized(StoreFixture.Loaded());
        MainThread.Poll();
    }

    [Fact]
    public void With_the_switch_off_no_crate_drops_and_nothing_is_stored()
    {
        using var scope = new MetaScope();
        OpenStore(scope);

        // Ten wins are twice what drops a crate when the switch is on.
        for (var i = 0; i < 10; i++)
            Assert.Null(LootCrateManager.DropLevelWinCrate());

        Assert.False(scope.preferences.HasKey(LootCrateManager.cratePointsKey));
    }

    [Fact]
    public void Five_wins_drop_a_crate_and_a_sixth_adds_points_while_it_is_on_offer()
    {
        using var scope = new MetaScope();
        OpenStore(scope);
        LootCrateManager.lootCrateEnabled = true;

        // ToList makes the five wins happen here. Left lazy, they would run after the sixth win,
        // and again at each enumeration.
        var drops = Enumerable.Range(0, 5).Select(_ => LootCrateManager.DropLevelWinCrate()).ToList();
        var sixth = LootCrateManager.DropLevelWinCrate();

        Assert.All(drops.Take(4), Assert.Null);
        Assert.Same(HX4IAP.lootCrate, drops[4]!.item);
        Assert.Equal(TimeSpan.FromHours(1), drops[4]!.timeRemaining);
        Assert.Null(sixth);
        // A win is worth 2 points, so five reach the 10 that the other tests pass to DropCrate.
        // The drop used those up, and only the sixth win's 2 remain.
        Assert.Equal(2, LootCrateManager.cratePoints);
        Assert.Equal(MetaScope.start.UtcDateTime.AddDays(1), LootCrateManager.nextCrateTime);
    }

    [Fact]
    public void The_daily_cooldown_holds_back_the_next_crate()
    {
        using var scope = new MetaScope();
        OpenStore(scope);
        LootCrateManager.lootCrateEnabled = true;
        Assert.NotNull(LootCrateManager.DropCrate(10));

        // At 14:00 the one-hour offer is over but the cooldown lasts until noon the next day. The
        // 10 points added now are kept although no crate drops, which is why DropCrate(0) succeeds
        // once the full 24 hours have passed.
        scope.clock.Advance(TimeSpan.FromHours(2));
        Assert.Null(LootCrateManager.currentCrate);
        Assert.Null(LootCrateManager.DropCrate(10));

        scope.clock.Advance(TimeSpan.FromHours(22));
        Assert.NotNull(LootCrateManager.DropCrate(0));
    }

    [Fact]
    public void Times_are_stored_in_the_invariant_form_and_a_crate_on_offer_survives_a_restart()
    {
        using var scope = new MetaScope();
        OpenStore(scope);
        LootCrateManager.lootCrateEnabled = true;
        LootCrateManager.DropCrate(10);

        Assert.Equal("03/14/2027 13:00:00", scope.preferences.GetString(LootCrateManager.lootCrateTimeKey));
        Assert.Equal("03/15/2027 12:00:00", scope.preferences.GetString(LootCrateManager.nextCrateTimeKey));

        MetaScope.Restart();
        // 59 of the offer's 60 minutes pass before the first reopening, and the 2 added before the
        // second put the clock one minute past its end.
        scope.clock.Advance(TimeSpan.FromMinutes(59));
        OpenStore(scope);
        Assert.Equal(TimeSpan.FromMinutes(1), LootCrateManager.currentCrate!.timeRemaining);

        MetaScope.Restart();
        scope.clock.Advance(TimeSpan.FromMinutes(2));
        OpenStore(scope);
        Assert.Null(LootCrateManager.currentCrate);
    }

    /// <summary>
    /// The last case has the stored shape, but there is no month 31 or hour 99. Each text falls
    /// back to a next crate time of now and no crate on offer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("31/31/2027 99:00:00")]
    public void Unreadable_stored_times_give_the_defaults(string text)
    {
        using var scope = new MetaScope();
        scope.preferences.SetString(LootCrateManager.nextCrateTimeKey, text);
        scope.preferences.SetString(LootCrateManager.lootCrateTimeKey, text);
        OpenStore(scope);

        Assert.Equal(MetaScope.start.UtcDateTime, LootCrateManager.nextCrateTime);
        Assert.Null(LootCrateManager.currentCrate);
    }

    [Fact]
    public void Buying_the_crate_ends_the_offer_at_once()
    {
        using var scope = new MetaScope();
        OpenStore(scope);
        LootCrateManager.lootCrateEnabled = true;
        LootCrateManager.DropCrate(10);

        HX4IAP.lootCrate!.Purchase();
        // The test plays the billing service's part by reporting the purchase to the listener;
        // Poll then lets the main thread handle it.
        scope.billing.listener!.ProcessPurchase(HX4IAP.lootCrateId);
        MainThread.Poll();

        Assert.Null(LootCrateManager.currentCrate);
        // The end of the offer is moved to one second before the current noon, so it is already
        // past without the clock advancing.
        Assert.Equal("03/14/2027 11:59:59", scope.preferences.GetString(LootCrateManager.lootCrateTimeKey));
    }
}
