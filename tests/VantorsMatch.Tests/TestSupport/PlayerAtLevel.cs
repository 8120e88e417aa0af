using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A player data service that answers the player's level and syncs nothing.</summary>
public sealed class PlayerAtLevel : IPlayerDataService
{
    public int GlobalOrdinalLevel { get; set; } = 1;

    public bool PlayerDataLoaded => true;

    /// <summary>Where the booster counts come from; the first-time counts unless a test sets it.</summary>
    public Func<Inventory>? InventorySource { get; set; }

    public Inventory GetInventory() => InventorySource?.Invoke() ?? new InventoryData().AsImmutable();

    /// <summary>The building record the service answers with; empty unless a test fills it.</summary>
    public BackendBuildingData Buildings { get; set; } = new();

    public BuildingData GetBuildingData() => Buildings.AsImmutable();

    /// <summary>What the tournaments part holds; empty unless a test sets it.</summary>
    public TournamentsData Tournaments { get; set; } = new();

    public TournamentsData GetTournamentsData() => Tournaments;

    public int ConsecutiveWins { get; set; }

    public PlayerLevelData GetPlayerLevelData() => new(GlobalOrdinalLevel, ConsecutiveWins);

    public void DebugSetOrdinal(int level) => GlobalOrdinalLevel = level;

    public Task<bool> DeletePlayerAsync(string email) => Task.FromResult(false);

    public Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp) =>
        Task.FromResult(BackendResult.CreateError<PlayerData>(System.Net.HttpStatusCode.ServiceUnavailable, "No backend"));

    /// <summary>How many sync passes were asked for.</summary>
    public int Syncs { get; private set; }

    public Task SyncPlayerDataAsync()
    {
        Syncs++;
        return Task.CompletedTask;
    }

    public Task HandleMergeAsync(PlayerData serverPlayerData) => Task.CompletedTask;

    public void UpdateAttributionId(AttributionIdPlatform attributionIdPlatform)
    {
    }
}
