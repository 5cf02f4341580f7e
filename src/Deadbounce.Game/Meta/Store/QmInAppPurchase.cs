/*
 * Runs the store between the game and the billing service. Initialize builds the products and
 * starts billing, whose answers come back through the IBillingListener methods: OnInitialized
 * fills in store prices, while ProcessPurchase and OnPurchaseFailed end a purchase. Real-money
 * purchases and freebies meet in OnPurchaseItem, which decides whether to grant the product and
 * raises onItemPurchased. Two static values steer the flow: itemLoadStatus guards the start, and
 * purchasingItem marks the one purchase in hand. Subscribe to the events before Initialize, so
 * that no answer is missed.
 */
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Foundation.Storage;

namespace Deadbounce.Game.Meta.Store;

/// <summary>
/// The purchase layer: builds the products from the store settings, starts the billing service, listens to it on the
/// main thread, runs one purchase at a time and reports loaded products and completed purchases.
/// </summary>
public sealed class QmInAppPurchase : IBillingListener
{
    public const string saveFileName = "pellisandor";
    public const string servicesEnvironment = "production";
    public const string appleStore = "AppleAppStore";
    public const string googleStore = "GooglePlay";
    public const string amazonStore = "AmazonApps";

    /// <summary>
    /// Keyed by the settings' product id, with case counting. Real-money products and freebies
    /// share it, so their ids must differ from one another.
    /// </summary>
    public static Dictionary<string, StoreItem> items = new(StringComparer.Ordinal);
    public static ItemLoadStatus itemLoadStatus;
    /// <summary>
    /// Set when a purchase or freebie claim begins and cleared in OnPurchaseItem, whatever the
    /// outcome. While it is set, further requests are dropped without an event.
    /// </summary>
    public static bool purchasingItem;

    /// <summary>True when the products were loaded, false when the start failed.</summary>
    public static event Action<bool>? onItemsLoaded;

    /// <summary>The product whose purchase completed, or nothing for a failure.</summary>
    public static event Action<StoreItem?>? onItemPurchased;

    private static QmInAppPurchase? _instance;
    private static InAppPurchaseSettings? _settings;
    private static SaveFile? _file;

    private IBillingService? _controller;

    static QmInAppPurchase() => Runtime.OnReset(Reset);

    private QmInAppPurchase()
    {
    }

    public static bool initialized => _instance is not null;

    public static void Initialize()
    {
        if (_instance is not null)
            return;
        _instance = new QmInAppPurchase();
        _file = new ObfuscatedFile(saveFileName);
        _settings = InAppPurchaseSettings.Load();
        // Missing settings leave an empty store instead of stopping the start-up.
        var itemSettings = _settings?.items ?? [];
        items = new Dictionary<string, StoreItem>(itemSettings.Length, StringComparer.Ordinal);
        foreach (var setting in itemSettings)
            Add(new IAPItem(setting, _file));
        foreach (var setting in _settings?.freebies ?? [])
            Add(new FreebieItem(setting, _file));
        // Comes after the products are built, because the billing answer looks them up in the
        // dictionary.
        LoadItems();
    }

    public static StoreItem? GetItem(string id) => items.GetValueOrDefault(id);

    public static void LoadItems()
    {
        // Only an unloaded store starts loading, so a call during loading or after success does
        // nothing, while one after a failure tries again.
        if (itemLoadStatus != ItemLoadStatus.Unloaded || _instance is null)
            return;
        itemLoadStatus = ItemLoadStatus.Loading;
        _instance.InitServicesAndPurchasing();
    }

    public static void PurchaseIAPItem(IAPItem item)
    {
        if (purchasingItem)
            return;
        purchasingItem = true;
        // Only sends the request. The result arrives later through ProcessPurchase or
        // OnPurchaseFailed.
        PlatformServices.Billing.Purchase(item.id);
    }

    /// <summary>
    /// Completes a claim at once, without the billing service. A null item stands for a failed
    /// claim and raises onItemPurchased with null.
    /// </summary>
    public static void GetFreebie(FreebieItem? item)
    {
        if (purchasingItem)
            return;
        purchasingItem = true;
        OnPurchaseItem(item?.id);
    }

    public static void RestoreTransactions()
    {
    }

    public void OnInitializeFailed(BillingStartFailure reason, string message) => OnInitializeFailed(reason);

    public void ProcessPurchase(string productId)
    {
        // Grants the product before confirming it. A repeated report that OnPurchaseItem ignores
        // is still confirmed, which tells the store that it has been dealt with.
        OnPurchaseItem(productId);
        // The purchase is complete as soon as it has been processed.
        (_controller ?? PlatformServices.Billing).ConfirmPurchase(productId);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailure reason)
    {
        Log.Info($"Failed to purchase item: {productId}: {reason}");
        // The null id clears the purchase in hand and tells listeners of the failure, so a screen
        // can refresh.
        OnPurchaseItem(null);
    }

    public void OnInitialized(IReadOnlyList<BillingProductInfo> products)
    {
        itemLoadStatus = ItemLoadStatus.Loaded;
        foreach (var product in products)
        {
            // Skips products the game does not know. An item missing from the answer stays
            // unloaded and so unavailable.
            if (items.GetValueOrDefault(product.id) is IAPItem item)
                item.Load(product);
        }
        onItemsLoaded?.Invoke(true);
    }

    public void OnInitializeFailed(BillingStartFailure reason)
    {
        // Back to Unloaded before the event is raised, so a listener may call LoadItems straight
        // away.
        itemLoadStatus = ItemLoadStatus.Unloaded;
        Log.Info($"Failed to initialize IAP: {reason}");
        onItemsLoaded?.Invoke(false);
    }

    public static void Reset()
    {
        _instance = null;
        _settings = null;
        _file = null;
        items = new Dictionary<string, StoreItem>(StringComparer.Ordinal);
        itemLoadStatus = ItemLoadStatus.Unloaded;
        purchasingItem = false;
        onItemsLoaded = null;
        onItemPurchased = null;
    }

    private static void Add(StoreItem item)
    {
        if (!items.TryAdd(item.id, item))
            Log.Warning($"The store product \"{item.id}\" is listed twice; the first is kept.");
    }

    private static void OnPurchaseItem(string? id)
    {
        // The flag is remembered and then cleared before any listener runs, so that a listener can
        // begin the next purchase. The remembered value tells an answer to a request from a report
        // that came unasked.
        var pending = purchasingItem;
        purchasingItem = false;
        if (string.IsNullOrEmpty(id) || !items.TryGetValue(id, out var item))
        {
            onItemPurchased?.Invoke(null);
            return;
        }
        if (item is FreebieItem)
        {
            // A freebie pays only for the claim in hand, so each claim grants its amount once.
            if (!pending)
                return;
        }
        else if (item.purchased && item is IAPItem { consumable: false } && !pending)
        {
            // A transaction the store reports again.
            return;
        }
        // Also reached by an unasked report of a consumable, or of a product not yet marked
        // purchased, such as one left over from an earlier session.
        item.PurchaseComplete();
        onItemPurchased?.Invoke(item);
    }

    /// <summary>
    /// Lists the real-money products with their identifier in each store, starts the platform
    /// services and, once they are up, starts billing. Freebies are left out, as they never go
    /// through billing.
    /// </summary>
    private void InitServicesAndPurchasing()
    {
        var service = PlatformServices.Billing;
        var products = new List<BillingProduct>();
        foreach (var setting in _settings?.items ?? [])
        {
            var identifiers = new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [appleStore] = setting.iOSIdentifier,
                [googleStore] = setting.androidIdentifier,
                [amazonStore] = setting.amazonIdentifier,
            };
            products.Add(new BillingProduct(setting.id, setting.consumable, identifiers));
        }
        Task<Task> servicesStarted;
        try
        {
            // Completes with the start itself, so that a fault or cancellation is seen on the main thread.
            servicesStarted = service.StartServicesAsync(servicesEnvironment)
                .ContinueWith(static t => t, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            StartFailed(e);
            return;
        }
        MainThread.When(servicesStarted, done =>
        {
            var start = done.Result;
            // A reset may have happened during the wait. An outdated instance must neither start
            // billing nor change the new one's status.
            if (_instance != this)
                return;
            if (start.IsFaulted || start.IsCanceled)
            {
                // A cancelled task has no exception, so null is passed and StartFailed logs its
                // own text.
                StartFailed(start.Exception?.GetBaseException());
                return;
            }
            try
            {
                // Set before Start, so that purchases reported from then on are confirmed with the
                // same service.
                _controller = service;
                service.Start(products, new MainThreadBillingListener(this));
            }
            catch (Exception e)
            {
                StartFailed(e);
            }
        });
    }

    // An error in the start is a failed start, so the store can say it is unavailable and try again later.
    private void StartFailed(Exception? error)
    {
        Log.Info($"Failed to initialize IAP: {error?.Message ?? "the start was cancelled"}");
        // Covers errors thrown by the start itself; failures the service reports go through
        // OnInitializeFailed, with the same result.
        itemLoadStatus = ItemLoadStatus.Unloaded;
        onItemsLoaded?.Invoke(false);
    }
}
