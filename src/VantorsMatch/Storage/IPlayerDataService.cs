namespace VantorsMatch.Storage;

/// <summary>The player's save as the rest of the game reads it.</summary>
public interface IPlayerDataService
{
    PlayerLevelData GetPlayerLevelData();
}
