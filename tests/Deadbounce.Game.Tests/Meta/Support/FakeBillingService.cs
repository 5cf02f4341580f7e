/*
 * Records what the store asks of billing and leaves the answers to the test, which completes
 * servicesStart and then calls the listener kept by Start.
 */
using Deadbounce.Engine.Platform;

namespace Deadbounce.Game.Tests.Meta.Support;

/// <summary>A billing service that the test answers by hand, as the store would, later and from any thread.</summary>
internal sealed class FakeBillingService : IBillingService
{
    /// <summary>
    /// Shared by all starts: once completed, a later StartServicesAsync gets the finished task at
    /// once.
    /// </summary>
    public TaskCompletionSource servicesStart { get; private set; } = new();

    public Exception? throwOnStart { get; set; }

    public int servicesStarts { get; private set; }

    public IBillingListener? listener { get; private set; }

    public IReadOnlyList<BillingProduct> products { get; private set; } = [];

    public List<string> purchases { get; } = [];

    public List<string> confirmed { get; } = [];

    public Task StartServicesAsync(string environment)
    {
        servicesStarts++;
        return servicesStart.Task;
    }

    public void Start(IReadOnlyList<BillingProduct> products, IBillingListener listener)
    {
        // Thrown before anything is kept, so a failed first start leaves the listener null.
        if (throwOnStart is { } e)
            throw e;
        this.products = products;
        this.listener = listener;
    }

    public void Purchase(string productId) => purchases.Add(productId);

    public void ConfirmPurchase(string productId) => confirmed.Add(productId);
}
