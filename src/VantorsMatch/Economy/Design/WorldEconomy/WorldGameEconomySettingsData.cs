/*
 * Reads the two tables from JSON and turns them into one runtime settings object by letting each
 * part convert itself. Json.NET throws while reading if either key is missing or null.
 */
using Newtonsoft.Json;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.WorldEconomy;

/// <summary>The price and score tables of set pieces.</summary>
public sealed class WorldGameEconomySettingsData
{
    [JsonProperty("pricing", Required = Required.Always)]
    public WorldPricingSettingsData Pricing { get; init; } = new();

    [JsonProperty("scoring", Required = Required.Always)]
    public WorldScoringSettingsData Scoring { get; init; } = new();

    public IWorldGameEconomySettings GetWorldGameEconomySettings() =>
        new WorldGameEconomySettings(Pricing.GetWorldPricingSettings(), Scoring.GetWorldScoringSettings());
}
