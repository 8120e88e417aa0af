using Host.Container;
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
using Switcher.Engine.Tiles;
using Host.Tasks;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>
/// Stands in for the level runner until it exists: it builds the engine with the presenter listening, loads the
/// selected level (or the engine's default one) with the sounds of its tiles, tells the board screen the level is loaded and then advances the
/// engine one tick per fixed step. Lives, boosters, streaks and replays come with the runner.
/// </summary>
public sealed class StandInSwitcherRunner : IAsyncStartable, IFixedTickable, IDisposable
{
    private readonly SelectedLevelService _selectedLevelService;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly ISwitcherStartupSynchronizer _startupSynchronizer;
    private readonly ISwitcherAudioLoadingPresenter _audioLoading;
    private readonly ISwitcherEffectLoadingPresenter _effectLoading;
    private readonly ILogger _logger;
    private readonly Game _game;
    private bool _gameInitialized;

    public StandInSwitcherRunner(
        IBoardPresenter boardPresenter,
        SelectedLevelService selectedLevelService,
        IArchetypeReader archetypes,
        BoardEvents boardEvents,
        ILevelObjectiveTracker objectiveTracker,
        ILevelOverrideService levelOverrideService,
        ISwitcherStartupSynchronizer startupSynchronizer,
        ISwitcherAudioLoadingPresenter audioLoading,
        ISwitcherEffectLoadingPresenter effectLoading,
        ILoggerFactory loggerFactory)
    {
        _effectLoading = effectLoading;
        ArgumentNullException.ThrowIfNull(boardPresenter);
        _selectedLevelService = selectedLevelService;
        _levelOverrideService = levelOverrideService;
        _startupSynchronizer = startupSynchronizer;
        _audioLoading = audioLoading;
        _logger = loggerFactory.Create<StandInSwitcherRunner>();
        var random = new XorShiftRandomProvider();
        _game = new Game(random, new IdProvider(), new LevelLoader(loggerFactory, random), new SwitcherConfig(), objectiveTracker, archetypes,
            boardEvents, new DamageSourceIdGenerator(), loggerFactory, new RewardConfig(), new ReplayHistoryService(new NopReplayWriter()));
        // The objective tracker already listens (it was built first), so a goal counts a tile before its view goes.
        boardPresenter.SetupEvents(_game.Board.Events);
        _game.Board.InitSystems();
    }

    /// <summary>The engine's board.</summary>
    public Board Board => _game.Board;

    /// <summary>Whether each fixed step ticks the engine once the level is loaded; a test of the views alone holds it still.</summary>
    public bool Ticking { get; set; } = true;

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        _gameInitialized = false;
        var level = await _levelOverrideService.GetLevelDataAsync(_selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (level != null && level.Moves == 0)
        {
            level.Moves = 100;
        }
        if (level != null)
        {
            var viewTypes = new HashSet<TileViewType>(ArchetypeToViewMapper.GetViewTypes(level.GetDistinctTileArchetypes(), _logger));
            // The effects of the level's looks fill their pools over the next frames, so that play makes none.
            _effectLoading.PreWarmEffectPool(viewTypes);
            await _audioLoading.LoadAllAudio(viewTypes, cancellationToken);
        }
        if (level == null || !_game.LoadLevel(level, PreGameData.NONE, 0, LevelLoader.NO_SEED_OVERRIDE, LevelLoader.NO_SEED_OVERRIDE))
        {
            _logger.Warn($"Level {_selectedLevelService.SelectedLevel} of progression {_selectedLevelService.SelectedProgression} could not be loaded; the default level is played.");
            _game.LoadDefaultLevel();
        }
        _gameInitialized = true;
        _startupSynchronizer.SetLevelLoaded();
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
}
