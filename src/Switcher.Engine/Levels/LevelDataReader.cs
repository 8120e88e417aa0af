using System.Globalization;
using SharedModel.Json;

namespace Switcher.Engine.Levels;

/// <summary>
/// Reads level text from outside (a shipped file, an A/B test's copy, a backend override) into a level that meets
/// every rule of <see cref="LevelDataValidator"/>, so that whatever it returns the loader can build and the board can
/// play. Text that is not such a level is refused with the reason, never half read.
/// </summary>
public sealed class LevelDataReader
{
    /// <summary>Far above any real level text (a 9 × 9 level is a few kilobytes).</summary>
    public const int MAX_LEVEL_TEXT_LENGTH = 1_000_000;

    private readonly IJsonSerializer _switcherSerializer;

    /// <param name="switcherSerializer">The level preset.</param>
    public LevelDataReader(IJsonSerializer switcherSerializer)
    {
        _switcherSerializer = switcherSerializer;
    }

    /// <summary>
    /// The level; a <see cref="LevelDataException"/> whose message is the level's name, " is not a level: " and the
    /// reason, with the reader's or the validator's error inside, for anything else.
    /// </summary>
    public LevelData Read(string? text, string levelName)
    {
        if (TryRead(text, out var level, out var reason, out var error))
        {
            return level;
        }

        var message = levelName + " is not a level: " + reason;
        throw error is null ? new LevelDataException(null, message) : new LevelDataException((error as LevelDataException)?.levelData, message, error);
    }

    /// <summary>The level, or false with the reason it is not one.</summary>
    public bool TryRead(string? text, out LevelData level, out string reason) => TryRead(text, out level, out reason, out _);

    private bool TryRead(string? text, out LevelData level, out string reason, out Exception? error)
    {
        level = null!;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "it has no level text";
            return false;
        }

        if (text.Length > MAX_LEVEL_TEXT_LENGTH)
        {
            reason = "its text is longer than " + MAX_LEVEL_TEXT_LENGTH.ToString(CultureInfo.InvariantCulture) + " characters";
            return false;
        }

        try
        {
            var read = _switcherSerializer.Deserialize<LevelData>(text);
            LevelDataValidator.ValidateLevelData(read, false);
            level = read;
            reason = string.Empty;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The reader fails in many ways, each with a message that names the place; the validator with its rule.
            error = e;
            reason = e.Message;
            return false;
        }
    }
}
