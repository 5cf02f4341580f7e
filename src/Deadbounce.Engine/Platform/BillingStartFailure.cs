/*
 * Reasons a billing service gives its listener, through OnInitializeFailed, for not starting.
 */
namespace Deadbounce.Engine.Platform;

public enum BillingStartFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
