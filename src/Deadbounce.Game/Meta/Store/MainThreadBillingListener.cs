using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;

namespace Deadbounce.Game.Meta.Store;

/// <summary>Passes the billing service's answers to the game on the main thread, whatever thread they came on.</summary>
internal sealed class MainThreadBillingListener(IBillingListener inner) : IBillingListener
{
    public void OnInitialized(IReadOnlyList<BillingProductInfo> products) => MainThread.Post(() => inner.OnInitialized(products));

    public void OnInitializeFailed(BillingStartFailure reason, string message) => MainThread.Post(() => inner.OnInitializeFailed(reason, message));

    public void ProcessPurchase(string productId) => MainThread.Post(() => inner.ProcessPurchase(productId));

    public void OnPurchaseFailed(string productId, PurchaseFailure reason) => MainThread.Post(() => inner.OnPurchaseFailed(productId, reason));
}
