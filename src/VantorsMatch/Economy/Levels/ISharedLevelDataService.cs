using SharedModel.Levels;

namespace VantorsMatch.Economy.Levels;

/// <summary>A level's goals and difficulty for the hub, with a one-level cache warmed whenever the hub is entered.</summary>
public interface ISharedLevelDataService
{
    /// <summary>The cached level when both numbers match it, else the level loaded anew (and cached); throws when the level has no data.</summary>
    Task<LoadedLevelData> GetLoadedLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken);

    /// <summary>The level's metadata, always loaded anew; throws when the level has no data.</summary>
    Task<LevelMetaData?> GetLevelMetaDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken);

    LoadedLevelData? GetCachedLoadedLevelData(int progressionId, int levelOrdinal);
}
