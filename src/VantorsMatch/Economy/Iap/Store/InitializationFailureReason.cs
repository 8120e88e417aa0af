/*
 * Names why the store failed to start; IapService only logs it.
 */
namespace VantorsMatch.Economy.Iap.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
