using SharedModel.Levels;

namespace VantorsMatch.Economy.Levels;

/// <summary>The level the board has loaded and the id of its current play, for code outside the board.</summary>
public interface ILoadedLevelMetadataService
{
    bool HasLoadedLevel();

    LevelMetaData? GetMetaData();

    /// <summary>The last play's id; kept after the level is unloaded.</summary>
    long GetGameRoundId();
}
