/*
 * Load reads the JSON table, checks it and only then attaches a logger, so a table it returns has
 * at least one entry and a drawable picture in each. Get relies on that: it searches the entries
 * in file order and falls back to the first.
 */
using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Logging;

namespace VantorsMatch.Economy.Objectives;

/// <summary>The designers' table of the goals' pictures and delays, read from "UiSwitcherObjectiveSpriteMap.json".</summary>
public sealed class UiSwitcherObjectiveSpriteMap : IUiSwitcherObjectiveSpriteMap
{
    public const string FILE_NAME = "UiSwitcherObjectiveSpriteMap.json";
    public const string NOT_FOUND = "{0} not found in {1} scriptable object";

    /// <summary>
    /// Set by Load after deserializing; an instance made any other way answers Get without logging.
    /// </summary>
    private ILogger? _logger;

    /// <summary>
    /// A missing or null "map" fails while parsing, but an empty array passes and is refused in
    /// Load.
    /// </summary>
    [JsonProperty("map", Required = Required.Always)]
    public UiSwitcherLevelObjectiveSettings[] Map { get; init; } = [];

    /// <summary>
    /// Reads the table; a broken file, an empty table or a goal whose picture nothing draws (as
    /// <paramref name="isPictureDrawn"/> tells) throws an error naming the file and the goal.
    /// </summary>
    public static UiSwitcherObjectiveSpriteMap Load(string path, ILoggerFactory loggerFactory, Func<string, bool> isPictureDrawn)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        ArgumentNullException.ThrowIfNull(isPictureDrawn);
        UiSwitcherObjectiveSpriteMap? map;
        try
        {
            map = JsonConvert.DeserializeObject<UiSwitcherObjectiveSpriteMap>(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            // Missing files and malformed JSON both end up here as one exception type, with the
            // cause kept inside.
            throw new InvalidDataException($"{Path.GetFileName(path)}: {exception.Message}", exception);
        }
        // The deserializer returns null for an empty file, and null entries would break the loop
        // below.
        if (map is null || map.Map.Length == 0 || Array.Exists(map.Map, entry => entry is null))
        {
            throw new InvalidDataException($"{Path.GetFileName(path)}: the map needs at least one entry and no empty one.");
        }
        foreach (var entry in map.Map)
        {
            if (string.IsNullOrEmpty(entry.Sprite) || !isPictureDrawn(entry.Sprite))
            {
                throw new InvalidDataException($"{Path.GetFileName(path)}: the goal {entry.ObjectiveType} names the picture \"{entry.Sprite}\", which nothing draws.");
            }
        }
        map._logger = loggerFactory.Create<UiSwitcherObjectiveSpriteMap>();
        return map;
    }

    public IUiSwitcherLevelObjectiveSettings Get(SwitcherLevelObjectiveType objectiveType)
    {
        foreach (var entry in Map)
        {
            if (entry.ObjectiveType == objectiveType)
            {
                return entry;
            }
        }
        _logger?.Error(string.Format(CultureInfo.InvariantCulture, NOT_FOUND, objectiveType, nameof(UiSwitcherObjectiveSpriteMap)));
        // Exists in a loaded table because Load refuses an empty one.
        return Map[0];
    }
}
