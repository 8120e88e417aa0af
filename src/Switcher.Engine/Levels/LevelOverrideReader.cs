using System.Globalization;
using SharedModel.Json;
using SharedModel.Logging;

namespace Switcher.Engine.Levels;

/// <summary>
/// Finds the backend's override of a level and reads it. An override is outside input: its text is size-bounded,
/// read into the level records and held to every rule of <see cref="LevelDataValidator"/> before it may replace the
/// shipped level; one that fails is passed over with a warning, so the shipped level is played.
/// </summary>
public sealed class LevelOverrideReader
{
    /// <summary>Far above any real level text (a 9 × 9 level is a few kilobytes).</summary>
    public const int MAX_LEVEL_TEXT_LENGTH = 1_000_000;

    private readonly IJsonSerializer _switcherSerializer;
    private readonly ILogger _logger;

    /// <param name="switcherSerializer">The level preset.</param>
    public LevelOverrideReader(IJsonSerializer switcherSerializer, ILoggerFactory loggerFactory)
    {
        _switcherSerializer = switcherSerializer;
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

        var fault = Read(levelOverride.LevelData, out var read);
        if (fault is not null)
        {
            _logger.Warn(string.Format(
                CultureInfo.InvariantCulture,
                "Level override {0} of level {1} is not a valid level, the shipped level is played instead: {2}",
                levelOverride.LevelOverrideId,
                levelOrdinal,
                fault));
            return false;
        }

        levelData = read!;
        return true;
    }

    /// <summary>Why the text is not a valid level, or none with the level read.</summary>
    private string? Read(string? text, out LevelData? levelData)
    {
        levelData = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return "it has no level text";
        }

        if (text.Length > MAX_LEVEL_TEXT_LENGTH)
        {
            return "its text is longer than " + MAX_LEVEL_TEXT_LENGTH.ToString(CultureInfo.InvariantCulture) + " characters";
        }

        try
        {
            var read = _switcherSerializer.Deserialize<LevelData>(text);
            LevelDataValidator.ValidateLevelData(read, false);
            levelData = read;
            return null;
        }
        catch (LevelDataException error)
        {
            return error.Message;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The reader's failures are many kinds; each already logged the innermost object it failed on.
            return error.Message;
        }
    }
}
