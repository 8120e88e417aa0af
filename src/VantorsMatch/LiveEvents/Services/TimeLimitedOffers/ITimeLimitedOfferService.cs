using VantorsMatch.Economy.Shop;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>Which time-limited offers run, when their popups are due, and their purchases; the shop sees them through its own part.</summary>
public interface ITimeLimitedOfferService : IShopTimeLimitedOffers
{
    /// <summary>The product's offer when it runs now; null when the feature is off.</summary>
    ITimeLimitedOffer? GetActiveTimeLimitedOffer(string productId);

    /// <summary>The running offers in the configuration's order; empty when the feature is off.</summary>
    IReadOnlyList<ITimeLimitedOffer> GetActiveTimeLimitedOffers();

    ITimeLimitedOfferViewConfig? GetViewConfig(string productId);

    /// <summary>Raised with the product id once a running offer has been bought.</summary>
    event Action<string>? OnOfferPurchased;
}
