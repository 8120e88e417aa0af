namespace VantorsMatch.Economy.Iap.Store;

/// <summary>A purchase the store has taken payment for.</summary>
public sealed record PurchaseEventArgs(StoreProduct PurchasedProduct);
