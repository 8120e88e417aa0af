using SharedModel.Levels;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>The player's save as the rest of the game reads it, and its sync with the backend.</summary>
public interface IPlayerDataService
{
    /// <summary>Set at the end of a sync pass that got as far as it could.</summary>
    bool PlayerDataLoaded { get; }

    /// <summary>Whether the player has passed the last level of the main progression.</summary>
    bool IsEndOfContent() => IsEndOfContentIn(0);

    /// <summary>Whether the level that many levels ahead of the player lies beyond the main progression.</summary>
    bool IsEndOfContentIn(int levels) =>
        LevelPathLookup.IsAtEndOfContent((int)ProgressionId.Main, GetPlayerLevelData().GlobalOrdinalLevel + levels);

    /// <summary>
    /// Syncs the save with the backend; offline, or without a local save yet, it only marks the data as loaded.
    /// A backend failure is logged, not thrown. A pass asked for while one runs joins the running one.
    /// </summary>
    Task SyncPlayerDataAsync();

    /// <summary>Asks the backend to erase the player's data; false when offline or refused.</summary>
    Task<bool> DeletePlayerAsync(string email);

    /// <summary>The backend's save when it changed since the given sync timestamp.</summary>
    Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp);

    Inventory GetInventory();

    PlayerLevelData GetPlayerLevelData();

    /// <summary>The hub's buildings, over the stored record: later changes show through.</summary>
    BuildingData GetBuildingData();

    /// <summary>Moves the player to a level; for the debug tools' level skips.</summary>
    void DebugSetOrdinal(int level);

    /// <summary>Merges the save of the account just signed in to (the server's) into the device's.</summary>
    Task HandleMergeAsync(PlayerData serverPlayerData);

    /// <summary>Adds the pair to the synced attribution ids unless an equal pair is already there.</summary>
    void UpdateAttributionId(AttributionIdPlatform attributionIdPlatform);

    /// <summary>A new record over the stored tournaments map: changes through it show in the save.</summary>
    TournamentsData GetTournamentsData();
}
