/*
 * Holds one entry of the reward table as read from JSON; Required.Always makes reading fail when
 * either property is missing or null.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Iap;

/// <summary>The rewards one catalogue product grants.</summary>
public sealed class ProductRewardConfig
{
    [JsonProperty("ProductId", Required = Required.Always)]
    public string ProductId { get; init; } = string.Empty;

    [JsonProperty("Rewards", Required = Required.Always)]
    public RewardsData Rewards { get; init; } = new();
}
