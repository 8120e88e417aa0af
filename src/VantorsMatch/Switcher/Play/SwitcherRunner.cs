using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Randomness;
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
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// Owns the board engine for one visit to the board: picks the level (the selected one, a replay, or the engine's
/// default), has it prepared (<see cref="SwitcherLevelPreparation"/>), loads its sounds and music, loads it with the
/// pre-game boosters and the starting luck, has it started (<see cref="SwitcherLevelStart"/>: the life, the game
/// round, the level-started events), has the replay header recorded (<see cref="SwitcherReplays"/>) and tells the
/// board screen. Then each fixed step ticks the engine. In a window these steps take a frame or so each, under the
/// board's transition.
/// </summary>
public sealed class SwitcherRunner : IAsyncStartable, IFixedTickable, IDisposable
{
    private readonly IBoardPresenter _boardPresenter;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly ISwitcherStartupSynchronizer _startupSynchronizer;
    private readonly ISwitcherAudioLoadingPresenter _audioLoading;
    private readonly SwitcherLevelPreparation _preparation;
    private readonly SwitcherLevelStart _levelStart;
    private readonly SwitcherReplays _replays;
    private ISwitcherEffectLoadingPresenter? _effectLoading;
    private IMusicController? _music;
    private LevelLoadFailedHandler? _levelLoadFailed;
    private bool _overFrames;
    private readonly ILogger _logger;
    private readonly Game _game;
    private LevelData? _levelData;
    private bool _gameInitialized;

    public SwitcherRunner(
        IBoardPresenter boardPresenter,
        SelectedLevelService selectedLevelService,
        IArchetypeReader archetypeReader,
        BoardEvents boardEvents,
        ILevelObjectiveTracker levelObjectiveTracker,
        IRandomProvider randomProvider,
        ISwitcherStartupSynchronizer startupSynchronizer,
        ILoggerFactory loggerFactory,
        ISwitcherAudioLoadingPresenter audioLoading,
        SwitcherLevelPreparation preparation,
        SwitcherLevelStart levelStart,
        SwitcherReplays replays)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
        _selectedLevelService = selectedLevelService;
        _startupSynchronizer = startupSynchronizer;
        _audioLoading = audioLoading;
        _preparation = preparation ?? throw new ArgumentNullException(nameof(preparation));
        _levelStart = levelStart ?? throw new ArgumentNullException(nameof(levelStart));
        _replays = replays ?? throw new ArgumentNullException(nameof(replays));
        _logger = loggerFactory.Create(nameof(SwitcherRunner));
        var idProvider = new IdProvider();
        _game = new Game(randomProvider, idProvider, new LevelLoader(loggerFactory, randomProvider), new SwitcherConfig(), levelObjectiveTracker,
            archetypeReader, boardEvents, new DamageSourceIdGenerator(), loggerFactory, new RewardConfig(RewardConfigData.GetDefault()), _replays.History);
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
        var replay = _replays.ReplayToLoad;
        if (level < 1)
        {
            LoadDefaultLevel();
            return;
        }
        // The frame the board's scope starts in also starts the board screen: the level's read waits for the next.
        await NextStep(cancellationToken);
        _logger.Debug($"Loading selected level {progression}-{level}");
        _levelData = replay != null
            ? _replays.LevelOf(replay)
            : await _preparation.ReadSelectedLevel(progression, level, cancellationToken);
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
        _preparation.Prepare(_levelData, level, _game.Board);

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
            var (streak, streakTier) = _preparation.Streak();
            _boardPresenter.SetStreakTier(streakTier);
            var boosters = _preparation.SelectedBoosters();
            // The intro's pause is the engine's to apply and the record's to keep: the level plays on from its end.
            var introPause = _boardPresenter.IntroEnabled ? _game.Board.Config.BoardIntroPauseDelay : 0;
            var preGameData = new PreGameData(streak, streakTier, _preparation.SelectedBoosters(), introPause);
            var luck = _preparation.Luck(_levelData);
            if (!_game.LoadLevel(_levelData, preGameData, luck, LevelLoader.NO_SEED_OVERRIDE, LevelLoader.NO_SEED_OVERRIDE))
            {
                _logger.Warn($"Level {progression}-{level} could not be loaded; the default level is played.");
                LoadDefaultLevel();
                return;
            }
            // The engine does not tick before the level has started, so the board waits still for this frame.
            await NextStep(cancellationToken);
            // The life and the level's start events go together, in one frame, once the level is loaded.
            _boardPresenter.SetLifeTaken(_levelStart.TakeLife());
            _levelStart.Begin(_game.Board, _levelData, streak, streakTier);
            _replays.RecordHeader(_game.Board, _levelData, streak, streakTier, boosters, _game.Board.State.StartingLuck, introPause);
        }
        _startupSynchronizer.SetLevelLoaded();
        _gameInitialized = true;
        _logger.Debug(BoardDebugUtils.PrintBoard(_game.Board));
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
        _replays.RecordHeader(_game.Board, levelData, replay.CurrentStreak, replay.CurrentStreakTier, replay.SelectedBoosters, replay.StartingLuck,
            replay.IntroPause);
        _replays.ReplayLoaded();
        _boardPresenter.SetIsPlayingReplay(true);
    }
}
