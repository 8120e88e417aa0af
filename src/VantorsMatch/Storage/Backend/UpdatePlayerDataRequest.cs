using Newtonsoft.Json;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Backend;

/// <summary>The device's changes to the save as sent to the backend; a part not being sent stays none and is left out.</summary>
/// <remarks>Left out, not written as null: the backend bodies write every member, and a null part would read as an empty one.</remarks>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class UpdatePlayerDataRequest
{
    public InventoryData? Inventory { get; set; }

    public WalletData? Wallet { get; set; }

    public BackendLevelData? LevelData { get; set; }

    public BackendBuildingData? HomeData { get; set; }

    public PlayerProfileData? PlayerProfileData { get; set; }

    public AbTestSaveData? AbTestSaveData { get; set; }

    public TutorialSaveData? TutorialSaveData { get; set; }

    public SkyTrialsData? SkyTrialsData { get; set; }

    public string? DeviceIdHashed { get; set; }
}
