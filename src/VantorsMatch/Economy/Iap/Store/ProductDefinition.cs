namespace VantorsMatch.Economy.Iap.Store;

/// <summary>A product as the game registers it with the store.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, ProductType Type, IReadOnlyList<ProductCatalogPayout> Payouts)
{
    /// <summary>The quantity of the first payout; 0 without one.</summary>
    public double PayoutQuantity => Payouts.Count > 0 ? Payouts[0].Quantity : 0d;
}
