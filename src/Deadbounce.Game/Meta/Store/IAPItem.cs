/*
 * Holds a real-money product, first with the authored default texts and price. QmInAppPurchase
 * calls Load when the billing service answers, and only then can the product become available.
 * Purchase merely starts the transaction; its outcome comes back through QmInAppPurchase.
 */
using System.Globalization;
using Deadbounce.Engine.Platform;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Store;

/// <summary>A product sold for real money through the billing service.</summary>
public class IAPItem : StoreItem
{
    public string price;
    public string currencyCode;
    public bool consumable;

    internal bool _loaded;

    public IAPItem(IAPItemSettings settings, SaveFile file)
        : base(settings.id, file)
    {
        purchased = file.GetBool(id + purchasedSuffix, false);
        title = settings.defaultSettings.title;
        price = settings.defaultSettings.price;
        description = settings.defaultSettings.description;
        currencyCode = settings.defaultSettings.currencyCode;
        amount = settings.amount;
        icon = settings.icon;
        consumable = settings.consumable;
        // Shown until the store gives its own price text: "USD" and "0.99" make "USD0.99".
        buyText = currencyCode + price;
    }

    public bool loaded => _loaded;

    /// <summary>
    /// An unloaded product is never available. Once loaded, a consumable can be bought again and
    /// again, any other product only until it is purchased.
    /// </summary>
    public override bool available => _loaded && (consumable || !purchased);

    public override void Purchase() => QmInAppPurchase.PurchaseIAPItem(this);

    /// <summary>Takes the store's localised texts and price; empty texts keep the defaults.</summary>
    public void Load(BillingProductInfo info)
    {
        if (!string.IsNullOrEmpty(info.title))
            title = info.title;
        if (!string.IsNullOrEmpty(info.description))
            description = info.description;
        if (!string.IsNullOrEmpty(info.isoCurrencyCode))
            currencyCode = info.isoCurrencyCode;
        if (!string.IsNullOrEmpty(info.localizedPriceString))
            buyText = info.localizedPriceString;
        // Unlike the texts, this is replaced on every load. The invariant culture keeps the
        // decimal point the same on each device, so 1.99 gives "1.99" and not "1,99".
        price = info.localizedPrice.ToString(CultureInfo.InvariantCulture);
        _loaded = true;
    }
}
