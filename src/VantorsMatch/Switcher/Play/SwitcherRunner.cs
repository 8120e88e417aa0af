using Host.Container;
using Host.Tasks;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Owns the board engine for one visit to the board: picks the level (the selected one, a replay, or the engine's
/// default), prepares it (extra-moves offers, the end-of-content cut, default moves), loads its sounds and music,
/// settles the streak, loads it with the pre-game boosters and the starting luck, takes a life, stamps the game round,
/// raises the level-started events, records the replay header and tells the board screen. Then each fixed step ticks
/// the engine. In a window these steps take a frame or so each, under the board's transition.
/// </summary>
public sealed class SwitcherRunner : IAsyncStartable, IFixedTickable, IDisposable
{
    public const int END_OF_CONTENT_DIFFICULTY_ADJUSTMENT = 3;
    public const int DEFAULT_MOVES = 100;
    public const string UPLOAD_REPLAY_BACKTRACE_KEY = "toggle_uploadReplayBacktrace";

    private readonly IBoardPresenter _boardPresenter;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly LevelEvents _levelEvents;
    private readonly ILifeManager _lifeManager;
    private readonly IPlayerDataService _playerDataService;
    private readonly IBoosterService _boosterService;
    private readonly IFeatureAvailabilityService _features;
    private readonly ISwitcherStartupSynchronizer _startupSynchronizer;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly LoadReplayService _loadReplayService;
    private readonly ISwitcherAudioLoadingPresenter _audioLoading;
    private ISwitcherEffectLoadingPresenter? _effectLoading;
    private IMusicController? _music;
    private LevelLoadFailedHandler? _levelLoadFailed;
    private bool _overFrames;
    private readonly ITimeProvider _timeProvider;
    private readonly ITournamentService _tournamentService;
    private readonly IDynamicLuckService _dynamicLuckService;
    private readonly IEgpRewardsProvider _egpRewardsProvider;
    private readonly IJsonSerializer _jsonSerializer;
    private readonly ILogger _logger;
    private readonly ReplayHistoryService _replayHistoryService;
    private readonly Game _game;
    private LevelData? _levelData;
    private int _currentStreak;
    private int _currentStreakTier;
    private bool _gameInitialized;

    public SwitcherRunner(
        IBoardPresenter boardPresenter,
        SelectedLevelService selectedLevelService,
        IArchetypeReader archetypeReader,
        BoardEvents boardEvents,
        ILevelObjectiveTracker levelObjectiveTracker,
        IRandomProvider randomProvider,
        LevelEvents levelEvents,
        ILifeManager lifeManager,
        IPlayerDataService playerDataService,
        IBoosterService boosterService,
        IFeatureAvailabilityService features,
        ISwitcherStartupSynchronizer startupSynchronizer,
        ILoggerFactory loggerFactory,
        ILevelOverrideService levelOverrideService,
        LoadReplayService loadReplayService,
        JsonSerializerFactory jsonSerializerFactory,
        IReplayWriter replayWriter,
        IConfigurationService configurationService,
        ISwitcherAudioLoadingPresenter audioLoading,
        ITimeProvider timeProvider,
        ITournamentService tournamentService,
        IDynamicLuckService dynamicLuckService,
        IEgpRewardsProvider egpRewardsProvider)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        ArgumentNullException.ThrowIfNull(jsonSerializerFactory);
        ArgumentNullException.ThrowIfNull(configurationService);
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
        _selectedLevelService = selectedLevelService;
        _levelEvents = levelEvents;
        _lifeManager = lifeManager;
        _playerDataService = playerDataService;
        _boosterService = boosterService;
        _features = features;
        _startupSynchronizer = startupSynchronizer;
        _levelOverrideService = levelOverrideService;
        _loadReplayService = loadReplayService;
        _audioLoading = audioLoading;
        _timeProvider = timeProvider;
        _tournamentService = tournamentService;
        _dynamicLuckService = dynamicLuckService;
        _egpRewardsProvider = egpRewardsProvider;
        _logger = loggerFactory.Create(nameof(SwitcherRunner));
        _jsonSerializer = jsonSerializerFactory.SwitcherSerializer();
        var idProvider = new IdProvider();
        // With the toggle off the replay is still recorded in memory, but nothing reaches the text log.
        var writer = configurationService.GetValue(UPLOAD_REPLAY_BACKTRACE_KEY).AsBoolean() ? replayWriter : new NopReplayWriter();
        _replayHistoryService = new ReplayHistoryService(writer);
        _game = new Game(randomProvider, idProvider, new LevelLoader(loggerFactory, randomProvider), new SwitcherConfig(), levelObjectiveTracker,
            archetypeReader, boardEvents, new DamageSourceIdGenerator(), loggerFactory, new RewardConfig(RewardConfigData.GetDefault()), _replayHistoryService);
        _boardPresenter.SetupEvents(_game.Board.Events);
        _game.Board.InitSystems();
        _logger.Info("Creating SwitcherRunner");
    }

    /// <summary>
    /// The board scope's effect prewarm, music and the way out of a level that cannot be read, handed over by the
    /// container (a runner built alone has none of them), and the scope itself: one that activates over frames (in a
    /// window) has the level start over frames too.
    /// </summary>
    public void Construct(ISwitcherEffectLoadingPresenter? effectLoading = null, IMusicController? music = null, LifetimeScope? scope = null,
        LevelLoadFailedHandler? levelLoadFailed = null)
    {
        _effectLoading = effectLoading;
        _music = music;
        _overFrames = scope?.ActivationFrameBudget != null;
        _levelLoadFailed = levelLoadFailed;
    }

    /// <summary>The engine's board.</summary>
    public Board Board => _game.Board;

    /// <summary>The level being played, after its adjustments; none before the load.</summary>
    public LevelData? LevelData => _levelData;

    /// <summary>Whether fixed steps tick the engine: from the end of the level's load on.</summary>
    public bool GameInitialized => _gameInitialized;

    /// <summary>Whether each fixed step ticks the engine once the level is loaded; a test of the views alone holds it still.</summary>
    public bool Ticking { get; set; } = true;

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        try
        {
            await Run(cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // The board was left while its level loaded: nothing more is to be done for it.
        }
    }

    public void FixedTick()
    {
        if (_gameInitialized && Ticking)
        {
            _game.Tick();
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _audioLoading.UnloadAllAudio().Forget();
    }

    private async Task Run(CancellationToken cancellationToken)
    {
        _logger.Debug("Starting SwitcherRunner");
        _gameInitialized = false;
        var level = _selectedLevelService.SelectedLevel;
        var progression = _selectedLevelService.SelectedProgression;
        var replay = _loadReplayService.ReplayToLoad;
        if (level < 1)
        {
            LoadDefaultLevel();
            return;
        }
        // The frame the board's scope starts in also starts the board screen: the level's read waits for the next.
        await NextStep(cancellationToken);
        _logger.Debug($"Loading selected level {progression}-{level}");
        _levelData = replay != null
            ? _jsonSerializer.Deserialize<LevelData>(replay.LevelData)
            : await ReadSelectedLevel(progression, level, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (_levelData == null)
        {
            if (replay == null && _levelLoadFailed != null)
            {
                await _levelLoadFailed.HandleAsync();
                return;
            }
            LoadDefaultLevel();
            return;
        }
        if (!_playerDataService.IsEndOfContent())
        {
            _game.Board.GetSystem<EgpRewardSystem>()?.SetEgpRewards(_egpRewardsProvider.GetEgpRewards(level));
        }
        // A level without moves is given its default before the end-of-content cut, so the cut never goes below zero.
        if (_levelData.Moves == 0)
        {
            _levelData.Moves = DEFAULT_MOVES;
        }
        AdjustDataIfEndOfContent(_levelData);

        var viewTypes = new HashSet<TileViewType>(ArchetypeToViewMapper.GetViewTypes(_levelData.GetDistinctTileArchetypes(), _logger));
        await NextStep(cancellationToken);
        // The effects of the level's looks fill their pools over the next frames, so that play makes none.
        _effectLoading?.PreWarmEffectPool(viewTypes);
        await NextStep(cancellationToken);
        await _audioLoading.LoadAllAudio(viewTypes, cancellationToken);
        if (_selectedLevelService.IsChallengeProgression())
        {
            await _audioLoading.LoadAudio(progression, cancellationToken);
        }
        cancellationToken.ThrowIfCancellationRequested();
        await NextStep(cancellationToken);
        // Its clip is made here, not in the frame the board is built in.
        if (_music != null)
        {
            await _music.PrepareMusicForLevelAsync(_levelData.SwitcherLevelDifficulty, cancellationToken);
        }
        await NextStep(cancellationToken);

        if (replay != null)
        {
            LoadReplay(_levelData, replay);
        }
        else
        {
            SetupStreak();
            var boosters = _boosterService.GetSelectedPregameBoosters();
            // The intro's pause is the engine's to apply and the record's to keep: the level plays on from its end.
            var introPause = _boardPresenter.IntroEnabled ? _game.Board.Config.BoardIntroPauseDelay : 0;
            var preGameData = new PreGameData(_currentStreak, _currentStreakTier, _boosterService.GetSelectedPregameBoosters(), introPause);
            var luck = GetLuck(_levelData);
            if (!_game.LoadLevel(_levelData, preGameData, luck, LevelLoader.NO_SEED_OVERRIDE, LevelLoader.NO_SEED_OVERRIDE))
            {
                _logger.Warn($"Level {progression}-{level} could not be loaded; the default level is played.");
                LoadDefaultLevel();
                return;
            }
            // The engine does not tick before the level has started, so the board waits still for this frame.
            await NextStep(cancellationToken);
            // The life and the level's start events go together, in one frame, once the level is loaded.
            _boardPresenter.SetLifeTaken(!_selectedLevelService.IsChallengeProgression() && _lifeManager.TakeLife());
            var gameRoundId = _timeProvider.UnixTimestampUtc;
            _game.Board.GameRoundId = gameRoundId;
            TriggerEvents(_levelData, gameRoundId);
            RecordReplayHeader(_levelData, _currentStreak, _currentStreakTier, boosters, _game.Board.State.StartingLuck, introPause);
        }
        _startupSynchronizer.SetLevelLoaded();
        _gameInitialized = true;
        _logger.Debug(BoardDebugUtils.PrintBoard(_game.Board));
    }

    // A level file that is missing or empty gives no level (the loader has reported it); one that is not a level is
    // logged here: either way the level cannot be played.
    private async Task<LevelData?> ReadSelectedLevel(int progression, int level, CancellationToken cancellationToken)
    {
        try
        {
            return await _levelOverrideService.GetLevelDataAsync(progression, level, cancellationToken);
        }
        catch (LevelDataException error)
        {
            _logger.Error($"Level {progression}-{level} cannot be played: {error.Message}");
            return null;
        }
    }

    // In a window each step of the level's start takes a frame of its own, so that no frame carries all of them (the
    // board's transition covers these frames); a headless run keeps them in the frame the runner starts in.
    private Task NextStep(CancellationToken cancellationToken) => _overFrames ? HostTask.NextFrame(cancellationToken) : Task.CompletedTask;

    // A development fallback; the board screen is told too, so it never waits for ever.
    private void LoadDefaultLevel()
    {
        _logger.Info("Loading default level");
        _game.LoadDefaultLevel();
        _startupSynchronizer.SetLevelLoaded();
        _gameInitialized = true;
    }

    private void LoadReplay(LevelData levelData, ReplayData replay)
    {
        _game.LoadLevel(levelData, replay.ToPreGameData(), replay.StartingLuck, replay.RandomSeed, replay.SpawnerRandomProviderSeed);
        _game.Board.AddReplaySystem(replay);
        RecordReplayHeader(levelData, replay.CurrentStreak, replay.CurrentStreakTier, replay.SelectedBoosters, replay.StartingLuck, replay.IntroPause);
        _loadReplayService.ReplayToLoad = null;
        _boardPresenter.SetIsPlayingReplay(true);
    }

    private void RecordReplayHeader(LevelData levelData, int streak, int streakTier, List<BoosterType> boosters, int startingLuck, int introPause)
    {
        var state = _game.Board.State;
        _replayHistoryService.SetReplayData(new ReplayData(levelData.MetaData ?? new LevelMetaData(), state.RandomSeed, state.SpawnerRandomProviderSeed,
            streak, streakTier, boosters, _jsonSerializer.Serialize(levelData), startingLuck, introPause));
    }

    private void TriggerEvents(LevelData levelData, long gameRoundId)
    {
        var metaData = levelData.MetaData ?? new LevelMetaData();
        _levelEvents.OnGameRoundIdSet?.Invoke(gameRoundId);
        _levelEvents.OnLevelSelected?.Invoke(metaData, _currentStreak, _currentStreakTier);
        if (_levelEvents.OnLevelStarted is { } started)
        {
            var objectives = SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(levelData.Objectives ?? [], _logger);
            started(metaData, gameRoundId, GetObjectivesAmount(levelData), levelData.Moves, _lifeManager.LifeCount,
                SwitcherLevelObjectiveUtils.GetAnalyticsString(objectives), levelData.SwitcherLevelDifficulty);
        }
    }

    private static int GetObjectivesAmount(LevelData levelData)
    {
        var amount = 0;
        foreach (var objective in levelData.Objectives ?? [])
        {
            amount += objective.Amount;
        }
        return amount;
    }

    private void SetupStreak()
    {
        var levelData = _playerDataService.GetPlayerLevelData();
        _currentStreak = levelData.ConsecutiveWins;
        _currentStreakTier = levelData.GetStreakTier();
        var streakOpen = _features.HasPassedUnlockLevelForFeature(FeatureType.Streak) || _features.IsFeatureEnabled(FeatureType.Streak);
        if (!streakOpen || _selectedLevelService.IsChallengeProgression())
        {
            _currentStreak = 0;
            _currentStreakTier = 0;
        }
        _boardPresenter.SetStreakTier(_currentStreakTier);
    }

    private void AdjustDataIfEndOfContent(LevelData levelData)
    {
        if (!ShouldAjustForEoC(levelData))
        {
            return;
        }
        levelData.Moves -= END_OF_CONTENT_DIFFICULTY_ADJUSTMENT;
        levelData.MetaData ??= new LevelMetaData();
        levelData.MetaData.ProgressionId = _tournamentService.GetTournamentProgressionId();
    }

    private bool ShouldAjustForEoC(LevelData levelData) =>
        _playerDataService.IsEndOfContent() && !SelectedLevelService.IsChallengeProgression(levelData.MetaData?.ProgressionId ?? 0);

    private int GetLuck(LevelData levelData) =>
        ShouldAjustForEoC(levelData) ? 0 : _dynamicLuckService.GetLuck(levelData.MetaData?.LevelOrdinal ?? _selectedLevelService.SelectedLevel,
            levelData.SwitcherLevelDifficulty);
}
