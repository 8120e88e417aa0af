/*
 * Supplies a level's goals and difficulty to the hub and keeps the last converted level in a
 * single slot. Entering the hub state reads the player's next main level through the same method
 * callers use, so a later request for that level is answered from the slot. Level data comes from
 * the override service, and a missing level becomes an exception instead of null. Start must run
 * before the read-ahead works, and Dispose detaches it.
 */
using System.Globalization;
using Host.Container;
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Logging;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Levels;

public sealed class SharedLevelDataService : ISharedLevelDataService, IStartable, IDisposable
{
    private readonly IPlayerDataService _playerDataService;
    private readonly IGameStateService _gameStateService;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly IUiSwitcherObjectiveSpriteMap _spriteMap;
    private readonly ILogger _logger;
    /// <summary>
    /// Replaced by each successful load, so when two loads overlap, the one that finishes last
    /// stays.
    /// </summary>
    private LoadedLevelData? _lastLoadedLevelData;

    public SharedLevelDataService(
        IPlayerDataService playerDataService,
        IGameStateService gameStateService,
        ILevelOverrideService levelOverrideService,
        IUiSwitcherObjectiveSpriteMap spriteMap,
        ILoggerFactory loggerFactory)
    {
        _spriteMap = spriteMap;
        this._playerDataService = playerDataService;
        this._gameStateService = gameStateService;
        this._levelOverrideService = levelOverrideService;
        _logger = loggerFactory.Create(this);
    }

    public void Start() => _gameStateService.GameStateEntered += OnGameStateEntered;

    public void Dispose() => _gameStateService.GameStateEntered -= OnGameStateEntered;

    public async Task<LoadedLevelData> GetLoadedLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
    {
        // Only finished loads are found here; a request made while the same level is still loading
        // starts a second load.
        if (GetCachedLoadedLevelData(progressionId, levelOrdinal) is { } cached)
        {
            return cached;
        }

        var level = await LoadAsync(progressionId, levelOrdinal, cancellationToken);
        // A level without objectives is converted as an empty list, so it yields no goals rather
        // than failing.
        var loaded = new LoadedLevelData(
            progressionId,
            levelOrdinal,
            SwitcherLevelObjectiveUtils.ToUiSwitcherObjectives(
                SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(level.Objectives ?? [], _logger), _spriteMap),
            level.SwitcherLevelDifficulty);
        _lastLoadedLevelData = loaded;
        return loaded;
    }

    /// <summary>
    /// Loads on every call, because the kept record holds no metadata.
    /// </summary>
    public async Task<LevelMetaData?> GetLevelMetaDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken) =>
        (await LoadAsync(progressionId, levelOrdinal, cancellationToken)).MetaData;

    /// <summary>
    /// Both numbers must match, since the same level number can occur in more than one progression.
    /// This never starts a load.
    /// </summary>
    public LoadedLevelData? GetCachedLoadedLevelData(int progressionId, int levelOrdinal) =>
        _lastLoadedLevelData is { } cached && cached.LevelNumber == levelOrdinal && cached.ProgressionId == progressionId ? cached : null;

    private async Task<LevelData> LoadAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken) =>
        await _levelOverrideService.GetLevelDataAsync(progressionId, levelOrdinal, cancellationToken)
        ?? throw new LevelDataException(
            null,
            string.Format(CultureInfo.InvariantCulture, "No data available for level {0} of progression {1}", levelOrdinal, progressionId));

    // The hub's pre-game dialog opens on the player's next main level, so it is read ahead whenever the hub is entered.
    private void OnGameStateEntered(GameStateId gameStateId)
    {
        if (gameStateId != GameStateId.Hub)
        {
            return;
        }

        int level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        // Once the main levels are used up there is nothing to read ahead.
        if (LevelPathLookup.IsAtEndOfContent((int)ProgressionId.Main, level))
        {
            return;
        }

        // The handler cannot wait for the load, so a failure is logged here instead of reaching
        // the state change. The slot is filled only on success, so a later request simply tries
        // again.
        GetLoadedLevelDataAsync((int)ProgressionId.Main, level, CancellationToken.None)
            .Forget(error => _logger.Warn("Level " + level.ToString(CultureInfo.InvariantCulture) + " could not be read ahead: " + error.Message));
    }
}
