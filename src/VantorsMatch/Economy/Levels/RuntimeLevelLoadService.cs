/*
 * Turns a progression and level number into a file path and reads the level's JSON from it,
 * preferring an A/B copy over the shipped file. The shorter read looks for an A/B copy first and
 * hands the result to the longer one, which callers holding a lookup result can also use directly.
 * A failed read comes back as empty text rather than an exception, so callers must check for it.
 */
using System.Globalization;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// Level files on the file system under the shipped data folder. Paths are built from numbers and from A/B folder
/// names that passed <see cref="LevelAbTestingService.IsAbTestFolderName"/> only, so no text can lead a read outside it.
/// A read that gives no text (a missing, unreadable or empty file) is reported to analytics as <see cref="LevelError"/>.
/// </summary>
public class RuntimeLevelLoadService : IRuntimeLevelLoadService
{
    public const string LIVE_LEVEL_DATA = "LiveLevelData";
    public const string AB_TESTS = "AbTests";
    public const string PROGRESSION = "Progression";
    public const string WORLD = "World";
    public const string LEVEL = "Level";
    public const string LEVEL_FILE_EXTENSION = ".json";

    private readonly ILevelAbTestingService _levelAbTestingService;
    private readonly ITracker _tracker;
    private readonly ILogger _logger;

    /// <param name="basePath">The shipped read-only data folder.</param>
    public RuntimeLevelLoadService(string basePath, ILevelAbTestingService levelAbTestingService, ITracker tracker, ILoggerFactory loggerFactory)
    {
        BasePath = basePath;
        _levelAbTestingService = levelAbTestingService;
        _tracker = tracker;
        // File reads log under the loader's context, while warnings about folder names log under
        // this class.
        Logger = loggerFactory.Create(RuntimeLevelLoader.LOGGER_CONTEXT);
        _logger = loggerFactory.Create(this);
    }

    public string BasePath { get; }

    /// <summary>The logger of the file reads.</summary>
    protected ILogger Logger { get; }

    /// <summary>The shipped file: base/LiveLevelData/Progression_{p}/World_{w}/Level_{n}.json.</summary>
    public static string GetLevelDataPath(string basePath, int progressionId, int levelOrdinal)
    {
        long worldId = LevelPathLookup.GetWorldIdForLevel(progressionId, levelOrdinal);
        return Path.Join(basePath, LIVE_LEVEL_DATA, LevelRelativePath(progressionId, worldId, levelOrdinal));
    }

    /// <summary>The A/B copy: base/AbTests/{folder}/LiveLevelData/Progression_{p}/World_{w}/Level_{n}.json.</summary>
    public static string GetAbTestFolderPath(string basePath, int progressionId, int levelOrdinal, string folderName, long worldId)
    {
        // The check comes before the join because the name becomes a path segment, and this public
        // method can be called without going through the lookup, which does its own check.
        if (!LevelAbTestingService.IsAbTestFolderName(folderName))
        {
            throw new ArgumentException("Not a level A/B folder name: \"" + folderName + "\"", nameof(folderName));
        }

        return Path.Join(basePath, AB_TESTS, folderName, LIVE_LEVEL_DATA, LevelRelativePath(progressionId, worldId, levelOrdinal));
    }

    public virtual async Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
    {
        var abTest = await CheckIfAbTestFileExists(progressionId, levelOrdinal, cancellationToken);
        return await GetJsonLevelDataAsync(progressionId, levelOrdinal, abTest, cancellationToken);
    }

    /// <remarks>The A/B path is built again from the folder's name, so only a name that passed the folder rule is read.</remarks>
    public virtual async Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, AbTestLevelLookupResult abTest, CancellationToken cancellationToken)
    {
        // Only the found flag and the folder name of the lookup result are used here; the path it
        // carries is not read.
        var path = abTest.Found
            ? GetAbTestFolderPath(BasePath, progressionId, levelOrdinal, abTest.AbTestFolderName, LevelPathLookup.GetWorldIdForLevel(progressionId, levelOrdinal))
            : GetLevelDataPath(BasePath, progressionId, levelOrdinal);
        var text = await RuntimeLevelLoader.GetJsonDataAsync(path, Logger, cancellationToken);
        // A cancelled read throws before this point, so it is not counted as a level error. The
        // event carries the path that was tried, which shows whether the A/B copy or the shipped
        // file failed.
        if (string.IsNullOrEmpty(text))
        {
            _tracker.Track(new LevelError(path, progressionId, levelOrdinal));
        }
        return text;
    }

    public virtual async Task<AbTestLevelLookupResult> CheckIfAbTestFileExists(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
    {
        long worldId = LevelPathLookup.GetWorldIdForLevel(progressionId, levelOrdinal);
        var folders = _levelAbTestingService.GetAbTestFolders();
        // Runs from the end of the list, so the last folder holding the level wins: with folders A
        // and B both containing it, B is returned and A is not looked at.
        for (int i = folders.Count - 1; i >= 0; i--)
        {
            var folder = folders[i];
            // Tested here so that one bad name costs only a warning; passing it on would make
            // GetAbTestFolderPath throw and fail the whole level load.
            if (!LevelAbTestingService.IsAbTestFolderName(folder))
            {
                _logger.Warn("Level A/B folder name \"" + folder + "\" is not of the form ab_<name>_<number>; it is skipped");
                continue;
            }

            var path = GetAbTestFolderPath(BasePath, progressionId, levelOrdinal, folder, worldId);
            if (await DoesFileExist(path))
            {
                return new AbTestLevelLookupResult(true, folder, path);
            }

            // The existence check takes no token, so cancellation is noticed between folders, and
            // only after a miss; a hit is returned even if cancellation was requested meanwhile.
            cancellationToken.ThrowIfCancellationRequested();
        }

        return AbTestLevelLookupResult.NotFound;
    }

    /// <summary>
    /// Completes synchronously here; the task return type lets a subclass check in a way that has
    /// to wait.
    /// </summary>
    protected virtual Task<bool> DoesFileExist(string path) => Task.FromResult(RuntimeLevelLoader.DoesFileExist(path));

    /// <summary>
    /// Invariant formatting keeps folder and file names the same under any device culture,
    /// including the minus sign of a negative id: -1 gives Progression_-1.
    /// </summary>
    private static string LevelRelativePath(int progressionId, long worldId, int levelOrdinal) =>
        Path.Join(
            PROGRESSION + "_" + progressionId.ToString(CultureInfo.InvariantCulture),
            WORLD + "_" + worldId.ToString(CultureInfo.InvariantCulture),
            LEVEL + "_" + levelOrdinal.ToString(CultureInfo.InvariantCulture) + LEVEL_FILE_EXTENSION);
}
