/*
 * Names the causes of a failed purchase; the simulated store itself reports only
 * ProductUnavailable, ExistingPurchasePending, PaymentDeclined and UserCancelled.
 */
namespace VantorsMatch.Economy.Iap.Store;

/// <summary>Why the store failed a purchase.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
