namespace VantorsMatch.Economy.Iap.Store;

/// <summary>What the store's listing says of a product, in the player's locale.</summary>
public sealed record ProductMetadata(string LocalizedPriceString, string LocalizedTitle, string LocalizedDescription, string IsoCurrencyCode,
    decimal LocalizedPrice);
