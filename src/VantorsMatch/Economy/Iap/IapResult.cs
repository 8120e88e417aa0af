namespace VantorsMatch.Economy.Iap;

/// <summary>The outcome of a purchase attempt, as reported to the screens that wait for it.</summary>
public enum IapResult
{
    Successful = 0,
    FailedNoInternetConnection = 1,
    FailedUserCancelled = 2,
    FailedPurchasingUnavailable = 3,
    FailedExistingPurchasePending = 4,
    FailedProductUnavailable = 5,
    FailedSignatureInvalid = 6,
    FailedPaymentDeclined = 7,
    FailedDuplicateTransaction = 8,
    FailedUnknownReason = 9,
}
