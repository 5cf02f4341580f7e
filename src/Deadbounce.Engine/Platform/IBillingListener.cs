namespace Deadbounce.Engine.Platform;

/// <summary>What the billing service tells the game: its start, and each purchase completed or failed.</summary>
public interface IBillingListener
{
    void OnInitialized(IReadOnlyList<BillingProductInfo> products);

    void OnInitializeFailed(BillingStartFailure reason, string message);

    void ProcessPurchase(string productId);

    void OnPurchaseFailed(string productId, PurchaseFailure reason);
}
