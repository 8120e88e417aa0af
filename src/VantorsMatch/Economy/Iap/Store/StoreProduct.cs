namespace VantorsMatch.Economy.Iap.Store;

/// <summary>A product as the store answers it; after a purchase it carries that purchase's receipt and transaction id.</summary>
public sealed class StoreProduct
{
    public StoreProduct(ProductDefinition definition, ProductMetadata metadata)
    {
        Definition = definition;
        Metadata = metadata;
    }

    public ProductDefinition Definition { get; }

    public ProductMetadata Metadata { get; }

    public string? Receipt { get; set; }

    public string? TransactionId { get; set; }
}
