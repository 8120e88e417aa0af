using Newtonsoft.Json;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Backend;

/// <summary>
/// The device's changes to the save as sent to the backend. Each record type has one member, so a part is placed by
/// its type; a part not being sent stays none and is left out of the body.
/// </summary>
/// <remarks>Left out, not written as null: the backend bodies write every member, and a null part would read as an empty one.</remarks>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class UpdatePlayerDataRequest : IRedactedInLogs
{
    public InventoryData? Inventory { get; set; }

    public WalletData? Wallet { get; set; }

    public BackendLevelData? LevelData { get; set; }

    public BackendBuildingData? HomeData { get; set; }

    public PlayerProfileData? PlayerProfileData { get; set; }

    public CollectionsData? CollectionsData { get; set; }

    public DailyMissionsData? DailyMissionsData { get; set; }

    public AttributionIdsData? AttributionIdsData { get; set; }

    public AbTestSaveData? AbTestSaveData { get; set; }

    public TournamentsData? TournamentsData { get; set; }

    public TutorialSaveData? TutorialSaveData { get; set; }

    public TimeLimitedOffersSaveData? TimeLimitedOffersSaveData { get; set; }

    public SkyTrialsData? SkyTrialsData { get; set; }

    public string? DeviceIdHashed { get; set; }

    /// <summary>The names of the members that carry a part, in declaration order.</summary>
    public List<string> PlacedParts()
    {
        var placed = new List<string>();
        Add(placed, Inventory, nameof(Inventory));
        Add(placed, Wallet, nameof(Wallet));
        Add(placed, LevelData, nameof(LevelData));
        Add(placed, HomeData, nameof(HomeData));
        Add(placed, PlayerProfileData, nameof(PlayerProfileData));
        Add(placed, CollectionsData, nameof(CollectionsData));
        Add(placed, DailyMissionsData, nameof(DailyMissionsData));
        Add(placed, AttributionIdsData, nameof(AttributionIdsData));
        Add(placed, AbTestSaveData, nameof(AbTestSaveData));
        Add(placed, TournamentsData, nameof(TournamentsData));
        Add(placed, TutorialSaveData, nameof(TutorialSaveData));
        Add(placed, TimeLimitedOffersSaveData, nameof(TimeLimitedOffersSaveData));
        Add(placed, SkyTrialsData, nameof(SkyTrialsData));
        return placed;
    }

    // The save is the player's own data and the device id identifies them: a logged failure names only the parts.
    public object Redacted() => new { Parts = PlacedParts(), DeviceIdHashed = DeviceIdHashed is null ? null : PlayerIdentity.PlatformPayload.REDACTED };

    private static void Add(List<string> placed, object? part, string name)
    {
        if (part is not null)
        {
            placed.Add(name);
        }
    }
}
