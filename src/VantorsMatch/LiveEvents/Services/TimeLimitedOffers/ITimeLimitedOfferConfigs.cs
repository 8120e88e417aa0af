namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>The configured offers, in the order the hub shows them.</summary>
public interface ITimeLimitedOfferConfigs
{
    IReadOnlyList<TimeLimitedOfferConfig> GetConfigs();

    /// <summary>The first configuration of the product, or null.</summary>
    TimeLimitedOfferConfig? GetConfig(string productId);
}
