using System.Globalization;
using SharedModel.Json;
using SharedModel.Logging;

namespace Switcher.Engine.Levels;

/// <summary>
/// Finds the backend's override of a level and reads it. An override is outside input: it is read as every level text
/// is (<see cref="LevelDataReader"/>) before it may replace the shipped level; one that fails is passed over with a
/// warning, so the shipped level is played.
/// </summary>
public sealed class LevelOverrideReader
{
    private readonly LevelDataReader _levelDataReader;
    private readonly ILogger _logger;

    /// <param name="switcherSerializer">The level preset.</param>
    public LevelOverrideReader(IJsonSerializer switcherSerializer, ILoggerFactory loggerFactory)
    {
        _levelDataReader = new LevelDataReader(switcherSerializer);
        _logger = loggerFactory.Create<LevelOverrideReader>();
    }

    /// <summary>
    /// The first override of the progression and level ordinal whose test version (empty when absent) is the level's
    /// A/B folder name (empty outside any test); none when there is no such override.
    /// </summary>
    public static LevelOverride? FindOverride(IEnumerable<LevelOverride?>? overrides, int progressionId, int levelOrdinal, string? testVersion)
    {
        if (overrides is null)
        {
            return null;
        }

        foreach (var candidate in overrides)
        {
            if (candidate is not null
                && candidate.ProgressionId == progressionId
                && candidate.LevelOrdinal == levelOrdinal
                && string.Equals(candidate.TestVersion ?? string.Empty, testVersion ?? string.Empty, StringComparison.Ordinal))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// The overriding level when a matching override exists and is a valid level; false, with a warning for an invalid
    /// one, when the shipped level is to be played.
    /// </summary>
    public bool TryGetOverrideLevel(
        IEnumerable<LevelOverride?>? overrides,
        int progressionId,
        int levelOrdinal,
        string? testVersion,
        out LevelData levelData)
    {
        levelData = null!;
        var levelOverride = FindOverride(overrides, progressionId, levelOrdinal, testVersion);
        if (levelOverride is null)
        {
            return false;
        }

        if (!_levelDataReader.TryRead(levelOverride.LevelData, out var read, out var fault))
        {
            _logger.Warn(string.Format(
                CultureInfo.InvariantCulture,
                "Level override {0} of level {1} is not a valid level, the shipped level is played instead: {2}",
                levelOverride.LevelOverrideId,
                levelOrdinal,
                fault));
            return false;
        }

        levelData = read;
        return true;
    }
}
