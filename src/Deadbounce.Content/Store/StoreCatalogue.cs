/*
 * Builds the store's product settings from a small price table and registers them as an asset.
 * Register gives Assets the Build method under the settings' path, rather than a finished object.
 * Build turns each pack, then the crate, into an item through Product, which fills the identifiers
 * and texts.
 */
using Deadbounce.Content.Interface.Screens.Shared;
using Deadbounce.Engine.Resources;
using Deadbounce.Game.Meta.Store;

namespace Deadbounce.Content.Store;

/// <summary>The store's products: five gold packs from a handful of bars to a heap, and the loot crate.</summary>
public static class StoreCatalogue
{
    public const string CurrencySymbol = "$";

    /// <summary>
    /// The position in this table picks the product id and the icon, so reordering or inserting a
    /// pack changes what an existing id sells.
    /// </summary>
    private static readonly (int gold, string price)[] Packs = [(20, "0.99"), (60, "2.99"), (150, "5.99"), (400, "12.99"), (1000, "24.99")];

    public const int CrateGold = 300;
    public const string CratePrice = "1.99";

    public static void Register() => Assets.Register(InAppPurchaseSettings.path, Build);

    public static InAppPurchaseSettings Build()
    {
        var items = new List<IAPItemSettings>();
        // The index is appended to the id base: i = 2 gives the base followed by 2, for 150 gold
        // at 5.99.
        for (var i = 0; i < Packs.Length; i++)
            items.Add(Product(HX4IAP.goldIdBase + i, "Gold Bars", Packs[i].price, Packs[i].gold, ScreenArt.GoldPackIcon(i)));
        items.Add(Product(HX4IAP.lootCrateId, "Loot Crate", CratePrice, CrateGold, ScreenArt.Crate));
        return new InAppPurchaseSettings { items = [.. items] };
    }

    private static IAPItemSettings Product(string id, string title, string price, int gold, string icon)
    {
        // All four store identifiers share this lower-case form, while the item's own id keeps its
        // case.
        var identifier = "com.deadbounce." + id.ToLowerInvariant();
        var info = new RetrievedInfo { title = title, price = price, description = gold + " " + title, currencyCode = CurrencySymbol };
        return new IAPItemSettings
        {
            id = id,
            testIdentifier = identifier,
            iOSIdentifier = identifier,
            androidIdentifier = identifier,
            amazonIdentifier = identifier,
            defaultSettings = info,
            testSettings = info,
            icon = icon,
            amount = gold,
            consumable = true,
        };
    }
}
