/*
 * Carries the save's parts from the backend's JSON to the merge. The attributes pin the JSON keys
 * where they differ from the property names, so renaming a property leaves the format intact. A
 * part absent from the reply keeps its fresh default rather than null.
 */
using Newtonsoft.Json;
using VantorsMatch.LiveEvents.SkyTrials;

namespace VantorsMatch.Storage;

/// <summary>The account's save as the backend returns it.</summary>
public sealed class PlayerData
{
    [JsonProperty("LevelData")]
    public BackendLevelData BackendLevelData { get; set; } = new();

    [JsonProperty("Inventory")]
    public InventoryData InventoryData { get; set; } = new();

    [JsonProperty("Wallet")]
    public WalletData WalletData { get; set; } = new();

    [JsonProperty("HomeData")]
    public BackendBuildingData BackendBuildingData { get; set; } = new();

    public SkyTrialsData SkyTrialsData { get; set; } = new();
}
