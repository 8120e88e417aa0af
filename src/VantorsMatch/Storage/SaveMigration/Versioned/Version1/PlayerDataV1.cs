/*
 * Holds the old save while PlayerDataV1Action splits it: each of the three record properties that
 * is not null goes to a file of its own, and the other two are not written.
 */
using Newtonsoft.Json;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version1;

/// <summary>The version 1 "player_data.json": the whole save in one file.</summary>
public sealed class PlayerDataV1
{
    public string? UserId { get; set; }

    public string? LastVisitedHome { get; set; }

    /// <summary>
    /// The JSON names differ from the property names here and below, so each attribute must keep
    /// the old file's spelling.
    /// </summary>
    [JsonProperty("LevelData")]
    public BackendLevelData? BackendLevelData { get; set; }

    [JsonProperty("Inventory")]
    public InventoryData? InventoryData { get; set; }

    [JsonProperty("Wallet")]
    public WalletData? WalletData { get; set; }
}
