using System.Globalization;
using SharedModel.Grid;
using Host.Container;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Reports every level attempt: its start, and its end completed, failed or quit, with the tools used, the specials
/// created and the play time without the time in the background. It also builds the forced-quit form of the end,
/// which the level-end persistence keeps while the level runs.
/// </summary>
public sealed class LevelAnalyticsCollector : ILevelAnalyticsCollector, IInitializable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly ITracker _tracker;
    private readonly LevelEvents _levelEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly ISelectedBoosters _boosterService;
    private readonly IBreadcrumbService _breadcrumbService;
    private readonly IPlayerWalletService _wallet;
    private readonly Timer _timer;
    private readonly Action<LevelMetaData, int, int> _levelSelected;
    private readonly Action<LevelMetaData, long, int, int, int, string, SwitcherLevelDifficulty> _levelStarted;
    private readonly Action<LevelFailedEventArgs> _levelFail;
    private LevelMetaData? _currentLevelMetaData;
    private long _gameRoundId;
    private LevelStatistics? _levelStatistics;
    private int _movesLeft;
    private int _streak;
    private int _streakTier;

    public LevelAnalyticsCollector(
        ITracker tracker,
        LevelEvents levelEvents,
        IPublicBoardEvents publicBoardEvents,
        ISelectedBoosters boosterService,
        IBreadcrumbService breadcrumbService,
        ILifeCycleService lifeCycleService,
        IPlayerWalletService wallet,
        TrackerServices trackerServices)
        : this(tracker, levelEvents, publicBoardEvents, boosterService, breadcrumbService, lifeCycleService, wallet,
            (trackerServices ?? throw new ArgumentNullException(nameof(trackerServices))).TimeProvider)
    {
    }

    public LevelAnalyticsCollector(
        ITracker tracker,
        LevelEvents levelEvents,
        IPublicBoardEvents publicBoardEvents,
        ISelectedBoosters boosterService,
        IBreadcrumbService breadcrumbService,
        ILifeCycleService lifeCycleService,
        IPlayerWalletService wallet,
        TimeProvider clock)
    {
        _tracker = tracker;
        _levelEvents = levelEvents;
        _publicBoardEvents = publicBoardEvents;
        _boosterService = boosterService;
        _breadcrumbService = breadcrumbService;
        _wallet = wallet;
        _timer = new Timer(lifeCycleService, clock);
        _levelSelected = LevelSelected;
        _levelStarted = LevelStarted;
        _levelFail = LevelFail;
    }

    public void Initialize()
    {
        _subscriptions.Add(() => _levelEvents.OnLevelSelected += _levelSelected, () => _levelEvents.OnLevelSelected -= _levelSelected);
        _subscriptions.Add(() => _levelEvents.OnLevelStarted += _levelStarted, () => _levelEvents.OnLevelStarted -= _levelStarted);
        _subscriptions.Add(() => _levelEvents.OnLevelFail += _levelFail, () => _levelEvents.OnLevelFail -= _levelFail);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += LevelComplete, () => _publicBoardEvents.OnLevelCompleted -= LevelComplete);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelQuit += LevelQuit, () => _publicBoardEvents.OnLevelQuit -= LevelQuit);
        _subscriptions.Add(() => _publicBoardEvents.OnBoosterUsed += BoosterUsed, () => _publicBoardEvents.OnBoosterUsed -= BoosterUsed);
        _subscriptions.Add(() => _publicBoardEvents.OnMovesLeftChanged += UpdateCurrentProgressState, () => _publicBoardEvents.OnMovesLeftChanged -= UpdateCurrentProgressState);
        _subscriptions.Add(() => _publicBoardEvents.OnProcessSpecialCreatedElements += OnProcessSpecialCreatedElements, () => _publicBoardEvents.OnProcessSpecialCreatedElements -= OnProcessSpecialCreatedElements);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _timer.Dispose();
    }

    public void UpdateCurrentProgressState(int movesLeft) => _movesLeft = movesLeft;

    public LevelEnd4? GetLevelEnd4EventForForcedQuitTracking()
    {
        if (_currentLevelMetaData is not { } metaData || _levelStatistics is not { } statistics)
        {
            return null;
        }

        return Build(
            _movesLeft == 0 ? AnalyticsConstants.FAIL : AnalyticsConstants.QUIT, metaData, _movesLeft, _timer.Seconds(), statistics, string.Empty, 0f, 0, null);
    }

    private void LevelSelected(LevelMetaData metaData, int streak, int streakTier)
    {
        _streak = streak;
        _streakTier = streakTier;
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Level selected {0} streak: {1} streakTier: {2}", metaData, streak, streakTier));
        _timer.Reset();
    }

    private void LevelStarted(LevelMetaData metaData, long gameRoundId, int objectiveAmount, int startingMoves, int lifeCount, string objectives,
        SwitcherLevelDifficulty levelDifficulty)
    {
        _currentLevelMetaData = metaData;
        _gameRoundId = gameRoundId;
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Level started {0}", metaData));
        var lineBlast = IsSelected(BoosterType.LineBlast);
        var bomb = IsSelected(BoosterType.Bomb);
        var vantors = IsSelected(BoosterType.Vantors);
        _tracker.Track(new LevelStart2(
            gameRoundId, lineBlast, bomb, vantors, metaData.LevelOrdinal, metaData.ProgressionId, metaData.Version, metaData.MappingId, objectives ?? string.Empty,
            startingMoves, lifeCount, (int)levelDifficulty));
        _timer.Start();
        _levelStatistics = new LevelStatistics();
    }

    private void LevelComplete(LevelCompletedEventArgs args)
    {
        var time = StopTimer();
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Level completed {0} movesLeft: {1} timeInSeconds: {2}", args.MetaData, args.MovesLeft, time));
        TrackEnd(AnalyticsConstants.COMPLETE, args.MetaData, args.MovesLeft, time, args.AnalyticsString, args.AverageMatchesPerMove, args.NumberOfAutoShuffles, args.SpecialsCombined);
    }

    private void LevelFail(LevelFailedEventArgs args)
    {
        var time = StopTimer();
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Level failed {0} objectivesLeft: {1}", args.LevelMetaData, args.ObjectiveCount));
        TrackEnd(AnalyticsConstants.FAIL, args.LevelMetaData, 0, time, args.AnalyticsString, args.AverageMatchesPerMove, args.NumberOfAutoShuffles, args.SpecialsCombined);
    }

    private void LevelQuit(LevelQuitEventArgs args)
    {
        var time = StopTimer();
        _breadcrumbService.LogBreadcrumb(string.Format(CultureInfo.InvariantCulture, "Level quit {0}", args.LevelMetaData));
        TrackEnd(AnalyticsConstants.QUIT, args.LevelMetaData, args.MovesLeft, time, args.AnalyticsString, args.AverageMatchesPerMove, args.NumberOfAutoShuffles, args.SpecialsCombined);
    }

    private void BoosterUsed(BoosterUsedEventArgs args) => _levelStatistics?.UseBooster(args.BoosterTool);

    private void OnProcessSpecialCreatedElements(SwitcherElementType elementType, Point cell) => _levelStatistics?.SpecialCreated(elementType);

    private int StopTimer()
    {
        _timer.Stop();
        return _timer.Seconds();
    }

    // An end before any start of this run has no attempt to report.
    private void TrackEnd(string status, LevelMetaData metaData, int movesLeft, int time, string? objective, float averageMatchesPerMove, int autoShuffles,
        IReadOnlyDictionary<ComboType, int>? specialsCombined)
    {
        if (_levelStatistics is not { } statistics)
        {
            return;
        }

        _tracker.Track(Build(status, metaData, movesLeft, time, statistics, objective ?? string.Empty, averageMatchesPerMove, autoShuffles, specialsCombined));
    }

    private LevelEnd4 Build(string status, LevelMetaData metaData, int movesLeft, int time, LevelStatistics statistics, string objective,
        float averageMatchesPerMove, int autoShuffles, IReadOnlyDictionary<ComboType, int>? specialsCombined) =>
        new(
            status,
            _gameRoundId,
            metaData.LevelOrdinal,
            metaData.ProgressionId,
            metaData.Version,
            metaData.MappingId,
            _streak,
            _streakTier,
            movesLeft,
            time,
            statistics.GetBoosterUsed(BoosterType.VerticalBlast),
            statistics.GetBoosterUsed(BoosterType.HorizontalBlast),
            statistics.GetBoosterUsed(BoosterType.Shuffle),
            statistics.GetBoosterUsed(BoosterType.Hammer),
            objective,
            statistics.GetTotalSpecialCreated(),
            statistics.GetSpecialCreated(SwitcherElementType.VerticalSnake),
            statistics.GetSpecialCreated(SwitcherElementType.HorizontalSnake),
            statistics.GetSpecialCreated(SwitcherElementType.Bomb),
            statistics.GetSpecialCreated(SwitcherElementType.Vantors),
            statistics.GetSpecialCreated(SwitcherElementType.Pyramid),
            averageMatchesPerMove,
            autoShuffles,
            LevelStatistics.GetTotalNumberOfSpecialsCombined(specialsCombined),
            LevelStatistics.GetSpecialsCombinedString(specialsCombined),
            _wallet.ScrapBalance);

    private bool IsSelected(BoosterType boosterType) => _boosterService.IsSelected(boosterType);
}
