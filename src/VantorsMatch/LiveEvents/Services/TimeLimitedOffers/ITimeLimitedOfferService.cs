namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>Which time-limited offers run, when their popups are due, and their purchases.</summary>
public interface ITimeLimitedOfferService
{
    /// <summary>The product's offer when it runs now; null when the feature is off.</summary>
    ITimeLimitedOffer? GetActiveTimeLimitedOffer(string productId);

    /// <summary>The running offers in the configuration's order; empty when the feature is off.</summary>
    IReadOnlyList<ITimeLimitedOffer> GetActiveTimeLimitedOffers();

    ITimeLimitedOfferViewConfig? GetViewConfig(string productId);

    /// <summary>A configuration names the product, whether the feature is on or not.</summary>
    bool IsProductTimeLimitedOffer(string productId);

    /// <summary>Raised with the product id once a running offer has been bought.</summary>
    event Action<string>? OnOfferPurchased;
}
