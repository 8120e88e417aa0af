using SharedModel.Levels;
using VantorsMatch.Economy.Levels;

namespace VantorsMatch.Storage;

/// <summary>The player's save as the rest of the game reads it, and its sync with the backend.</summary>
public interface IPlayerDataService
{
    PlayerLevelData GetPlayerLevelData();

    /// <summary>Whether the player has passed the last level of the main progression.</summary>
    bool IsEndOfContent() => LevelPathLookup.IsAtEndOfContent((int)ProgressionId.Main, GetPlayerLevelData().GlobalOrdinalLevel);

    /// <summary>
    /// Syncs the save with the backend; offline, or without a local save yet, it only marks the data as loaded.
    /// A backend failure is logged, not thrown.
    /// </summary>
    Task SyncPlayerDataAsync();

    /// <summary>Merges the save of the account just signed in to (the server's) into the device's.</summary>
    Task HandleMergeAsync(PlayerData serverPlayerData);

    /// <summary>Adds the pair to the synced attribution ids unless an equal pair is already there.</summary>
    void UpdateAppsflyerId(AppsFlyerIdPlatform appsFlyerIdPlatform);
}
