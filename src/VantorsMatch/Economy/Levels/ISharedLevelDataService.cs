using SharedModel.Levels;

namespace VantorsMatch.Economy.Levels;

/// <summary>A level's goals and difficulty for the hub, with a one-level cache warmed whenever the hub is entered.</summary>
public interface ISharedLevelDataService
{
    /// <summary>The cached level when both numbers match it, else the level loaded anew (and cached); throws when the level has no data.</summary>
    Task<LoadedLevelData> GetLoadedLevelDataAsync(int levelOrdinal, int progressionId, CancellationToken cancellationToken);

    /// <summary>The level's metadata, always loaded anew; throws when the level has no data.</summary>
    Task<LevelMetaData?> GetLevelMetaDataAsync(int levelOrdinal, int progressionId, CancellationToken cancellationToken);

    LoadedLevelData? GetCachedLoadedLevelData(int levelOrdinal, int progressionId);
}
