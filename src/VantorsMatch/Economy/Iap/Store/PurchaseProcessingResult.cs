namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The listener's answer to a purchase: consumed now, or kept by the store until it is confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
