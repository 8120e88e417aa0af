using Newtonsoft.Json;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Storage.Synced;

/// <summary>
/// The account's save as the backend returns it. A part the backend leaves out keeps its default; the Ostrel's
/// Challenge part is not here: it stays on the device.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The backend's timestamp of the save it returned.</summary>
    public long LatestSyncTimestamp { get; set; }

    [JsonProperty("LevelData")]
    public BackendLevelData BackendLevelData { get; set; } = new();

    [JsonProperty("Inventory")]
    public InventoryData InventoryData { get; set; } = new();

    [JsonProperty("Wallet")]
    public WalletData WalletData { get; set; } = new();

    [JsonProperty("HomeData")]
    public BackendBuildingData BackendBuildingData { get; set; } = new();

    /// <summary>The provider accounts linked to the player; only the backend changes them.</summary>
    [JsonProperty("PlatformData")]
    public BackendPlatformData BackendPlatformData { get; set; } = new();

    public PlayerProfileData PlayerProfileData { get; set; } = new();

    public CollectionsData CollectionsData { get; set; } = new();

    public DailyMissionsData DailyMissionsData { get; set; } = new();

    public AttributionIdsData AttributionIdsData { get; set; } = new();

    public AbTestSaveData AbTestSaveData { get; set; } = new();

    public TournamentsData TournamentsData { get; set; } = new();

    public TutorialSaveData TutorialSaveData { get; set; } = new();

    public TimeLimitedOffersSaveData TimeLimitedOffersSaveData { get; set; } = new();

    public SkyTrialsData SkyTrialsData { get; set; } = new();

    /// <summary>The hashed id of the device that made the save; filled in by the sync when the backend has none.</summary>
    public string? DeviceIdHashed { get; set; }
}
