using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>One tier of a collections ladder.</summary>
public sealed class CollectionsEntryData
{
    /// <summary>Items that fill this tier, counted from the tier's own start; above 0.</summary>
    [JsonProperty("targetAmount", Required = Required.Always)]
    public int TargetAmount { get; init; }

    /// <summary>The chest tier whose chest stands for a tier of several rewards; 0 for none.</summary>
    [JsonProperty("chestTier")]
    public int ChestTier { get; init; }

    [JsonProperty("rewards")]
    public RewardsData Rewards { get; init; } = new();
}
