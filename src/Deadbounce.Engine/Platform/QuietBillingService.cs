namespace Deadbounce.Engine.Platform;

/// <summary>A billing service with no store behind it: its start fails as unavailable and every purchase fails.</summary>
public sealed class QuietBillingService : IBillingService
{
    private IBillingListener? _listener;

    public Task StartServicesAsync(string environment) => Task.CompletedTask;

    public void Start(IReadOnlyList<BillingProduct> products, IBillingListener listener)
    {
        _listener = listener;
        listener.OnInitializeFailed(BillingStartFailure.PurchasingUnavailable, "No store is attached.");
    }

    public void Purchase(string productId) => _listener?.OnPurchaseFailed(productId, PurchaseFailure.PurchasingUnavailable);

    public void ConfirmPurchase(string productId)
    {
    }
}
