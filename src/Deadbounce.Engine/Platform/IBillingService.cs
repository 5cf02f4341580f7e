namespace Deadbounce.Engine.Platform;

/// <summary>
/// The in-app billing service. The services start first; then billing starts with the product list and answers the
/// listener later, from any thread. A purchase that the listener has processed is confirmed so the store can close it.
/// </summary>
public interface IBillingService
{
    Task StartServicesAsync(string environment);

    void Start(IReadOnlyList<BillingProduct> products, IBillingListener listener);

    void Purchase(string productId);

    void ConfirmPurchase(string productId);
}
