/*
 * Supplies store tests with a settings asset and with the product list a started store would
 * report for it. Both come from Make, so their ids and order agree. Register has to run before
 * code under test looks the settings up by path.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Game.Tests.Meta.Store;

/// <summary>A store settings asset: five gold packs, the crate, one non-consumable, and two freebies.</summary>
internal static class StoreFixture
{
    public const string noAdsId = "NO_ADS";
    public const string pageId = "FREE_PAGE";
    public const string videoId = "FREE_VIDEO";

    /// <summary>
    /// The index becomes the end of the product id, so 60 belongs to goldIdBase followed by 2.
    /// Reordering the amounts changes what each id pays.
    /// </summary>
    public static readonly int[] goldAmounts = [10, 25, 60, 130, 300];

    public static void Register() => Assets.Register(InAppPurchaseSettings.path, Make);

    /// <summary>What the store reports for every real-money product once it has started.</summary>
    public static List<BillingProductInfo> Loaded() =>
        Make().items.Select(i => new BillingProductInfo(i.id, "Local " + i.id, "", "EUR", "0,99 €", 0.99m)).ToList();

    /// <summary>
    /// Builds new objects on each call, so changing one result leaves the next untouched. Freebies
    /// stay out of items, which keeps them out of Loaded.
    /// </summary>
    private static InAppPurchaseSettings Make()
    {
        var items = new List<IAPItemSettings>();
        for (var i = 0; i < goldAmounts.Length; i++)
            items.Add(Item(HX4IAP.goldIdBase + i, goldAmounts[i], consumable: true));
        items.Add(Item(HX4IAP.lootCrateId, 500, consumable: true));
        items.Add(Item(noAdsId, 0, consumable: false));
        return new InAppPurchaseSettings
        {
            items = items.ToArray(),
            freebies =
            [
                new FreebieItemSettings { id = pageId, type = FreebieType.Facebook, amount = 5, buyText = "FREE" },
                new FreebieItemSettings { id = videoId, type = FreebieType.Video, amount = 2, buyText = "WATCH" },
            ],
        };
    }

    /// <summary>
    /// The default title and price differ from the ones in Loaded (0.99 USD against 0,99 €), so a
    /// test can tell which is in use.
    /// </summary>
    private static IAPItemSettings Item(string id, int amount, bool consumable) => new()
    {
        id = id,
        androidIdentifier = "android." + id,
        iOSIdentifier = "ios." + id,
        amazonIdentifier = "amazon." + id,
        amount = amount,
        consumable = consumable,
        defaultSettings = new RetrievedInfo { title = id, price = "0.99", currencyCode = "USD", description = "Gold" },
    };
}
