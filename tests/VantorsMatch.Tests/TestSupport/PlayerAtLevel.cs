using VantorsMatch.Storage;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A player data service that answers the player's level and syncs nothing.</summary>
public sealed class PlayerAtLevel : IPlayerDataService
{
    public int GlobalOrdinalLevel { get; set; } = 1;

    public PlayerLevelData GetPlayerLevelData() => new(GlobalOrdinalLevel, 0);

    public Task SyncPlayerDataAsync() => Task.CompletedTask;

    public Task HandleMergeAsync(PlayerData serverPlayerData) => Task.CompletedTask;

    public void UpdateAppsflyerId(AppsFlyerIdPlatform appsFlyerIdPlatform)
    {
    }
}
