using Switcher.Engine.Levels;
using VantorsMatch.Storage.Backend;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The one source of a level's data: a matching backend override while overrides are switched on, else a running A/B
/// test's copy of the file, else the shipped file.
/// </summary>
public interface ILevelOverrideService
{
    /// <summary>Fetches and keeps the override list; a failed request is logged and keeps an empty list.</summary>
    Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync();

    /// <summary>
    /// The level, always one that passed the level validation; none, with a warning, when its file is missing or
    /// empty. A shipped file that is not a valid level throws <see cref="LevelDataException"/> naming the level; a
    /// level the catalogue lacks throws <see cref="ArgumentException"/>.
    /// </summary>
    Task<LevelData?> GetLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken);

    /// <summary>Only the request, without keeping its answer.</summary>
    Task<BackendResult<LevelOverrideResponse>> GetLevelOverrides();
}
