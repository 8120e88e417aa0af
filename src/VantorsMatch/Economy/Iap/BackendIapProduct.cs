namespace VantorsMatch.Economy.Iap;

/// <summary>The receipt upload's body: the store's receipt and the product's store-specific id.</summary>
public sealed record BackendIapProduct(string Receipt, string ProductId);
