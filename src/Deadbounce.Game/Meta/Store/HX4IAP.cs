using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Meta.Economy;
using Deadbounce.Game.Meta.Progress;

namespace Deadbounce.Game.Meta.Store;

/// <summary>
/// The game's store catalogue: five gold packs and the loot crate. A completed purchase gives its gold; a real-money
/// one is confirmed with a native alert; the store screen is told to refresh after every answer.
/// </summary>
public static class HX4IAP
{
    public const string goldIdBase = "GOLD_";
    public const int goldCount = 5;
    public const string lootCrateId = "LOOT_CRATE";
    public const string purchaseCompleteTitleKey = "PURCHASE_COMPLETE";

    public static StoreItem?[] gold = new StoreItem?[goldCount];
    public static StoreItem? lootCrate;
    public static bool initialized;

    /// <summary>The offer that opened the store screen and the gold it wanted, set by that screen.</summary>
    public static string iapPath = "";
    public static int iapAmount;

    public static event Action? onRefresh;

    static HX4IAP() => Runtime.OnReset(Reset);

    public static void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        QmInAppPurchase.onItemsLoaded += OnProductsRequested;
        QmInAppPurchase.onItemPurchased += OnItemPurchased;
        QmInAppPurchase.Initialize();
        for (var i = 0; i < goldCount; i++)
            gold[i] = Find(goldIdBase + i);
        lootCrate = Find(lootCrateId);
    }

    public static void OnProductsRequested(bool success) => onRefresh?.Invoke();

    public static void OnItemPurchased(StoreItem? item)
    {
        if (item is not null)
        {
            _TEMP_Progress.gold?.Give(item.amount);
            if (item is IAPItem)
                GoldAddedAlert.Show(purchaseCompleteTitleKey);
        }
        onRefresh?.Invoke();
    }

    public static void Reset()
    {
        QmInAppPurchase.onItemsLoaded -= OnProductsRequested;
        QmInAppPurchase.onItemPurchased -= OnItemPurchased;
        gold = new StoreItem?[goldCount];
        lootCrate = null;
        initialized = false;
        iapPath = "";
        iapAmount = 0;
        onRefresh = null;
    }

    // A product the settings lack is simply not offered; start-up goes on without it.
    private static StoreItem? Find(string id)
    {
        var item = QmInAppPurchase.GetItem(id);
        if (item is null)
            Log.Warning($"The store settings have no product \"{id}\"; it is not offered.");
        return item;
    }
}
