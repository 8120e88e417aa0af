/*
 * Keeps one pair of level and failure count, loaded by Initialize and saved again after each
 * counted failure. GetLuck feeds the count for the asked level into the designers' rule, and
 * IFailedAttempts exposes the same count to the extra-moves offers. Initialize has to run before
 * the first failure is counted, or the stored count is overwritten by one that starts at 1.
 */
using Host.Container;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>Counts the consecutive failed attempts of one level and turns them into the board's starting luck.</summary>
public sealed class DynamicLuckService : IDynamicLuckService, IFailedAttempts, IInitializable
{
    public const string STORAGE_KEY = "dynamic_luck";

    private readonly IStorageService _storage;
    private readonly IBreadcrumbService _breadcrumbs;
    private readonly IDynamicLuckConfigProvider _configProvider;
    private readonly ILogger _logger;
    /// <summary>
    /// Stands when nothing usable is stored: no failures counted yet.
    /// </summary>
    private DynamicLuckSaveData _saveData = new(0, 0);

    public DynamicLuckService(IStorageService storage, IBreadcrumbService breadcrumbs, IDynamicLuckConfigProvider configProvider,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _storage = storage;
        _breadcrumbs = breadcrumbs;
        _configProvider = configProvider;
        _logger = loggerFactory.Create<DynamicLuckService>();
    }

    public void Initialize()
    {
        // The callback returns the reason to reject the stored data, or null to accept it.
        if (_storage.TryLoad<DynamicLuckSaveData>(STORAGE_KEY, static data => data == null ? "it is empty" : null, out var stored))
        {
            _saveData = stored;
        }
    }

    public void LevelFailedWithoutStreak(int level)
    {
        // With (12, 2) held, failing level 12 gives (12, 3), while failing level 13 gives (13, 1)
        // and drops the count of level 12.
        _saveData = level == _saveData.Level ? _saveData with { FailedAttempts = _saveData.FailedAttempts + 1 } : new DynamicLuckSaveData(level, 1);
        _storage.Save(STORAGE_KEY, _saveData);
        _breadcrumbs.LogBreadcrumb($"Dynamic luck: Level {level} failed, now at {_saveData.FailedAttempts} fails");
    }

    public int GetFailedAttempts(int level) => level == _saveData.Level ? _saveData.FailedAttempts : 0;

    public int GetLuck(int level, SwitcherLevelDifficulty difficulty)
    {
        var config = _configProvider.GetConfig();
        // A level the designers' ranges miss plays as it was made rather than stopping the level.
        if (!config.HasEntry(level))
        {
            _logger.Warn($"No config entry in DynamicDifficultyConfig for level {level}; it starts with luck 0.");
            return 0;
        }
        // With a threshold of 3, an initial luck of 2 and a further increase of 1, 5 failures give
        // 2 + (5 - 3) * 1 = 4, and 2 failures give 0.
        return config.GetLuckIncrease(level, difficulty, GetFailedAttempts(level));
    }
}
