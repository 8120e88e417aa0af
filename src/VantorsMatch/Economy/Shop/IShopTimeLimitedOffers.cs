namespace VantorsMatch.Economy.Shop;

/// <summary>The time-limited offers as the shop sells them; the live event that runs them implements it.</summary>
public interface IShopTimeLimitedOffers
{
    /// <summary>A configuration names the product, whether the feature is on or not.</summary>
    bool IsProductTimeLimitedOffer(string productId);

    /// <summary>The product's offer runs now; false when the feature is off.</summary>
    bool IsOfferRunning(string productId);

    /// <summary>The running offers in the configuration's order; empty when the feature is off.</summary>
    IReadOnlyList<IShopTimeLimitedOffer> GetRunningOffers();
}
