/*
 * Names why a purchase failed, as handed to the billing listener's OnPurchaseFailed.
 */
namespace Deadbounce.Engine.Platform;

public enum PurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
