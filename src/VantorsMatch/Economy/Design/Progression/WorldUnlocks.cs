/*
 * Wraps the rewards paid when a world is unlocked, which WorldSo reads through GetWorldData and
 * converts into reward records.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>What unlocking a world gives.</summary>
public sealed class WorldUnlocks
{
    [JsonProperty("worldData")]
    public RewardsData WorldData { get; init; } = new();

    public RewardsData GetWorldData() => WorldData;
}
