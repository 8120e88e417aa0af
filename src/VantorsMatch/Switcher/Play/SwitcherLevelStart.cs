using SharedModel.Levels;
using SharedModel.Logging;
using Switcher.Engine;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// The start of a level that is played rather than replayed: the life it takes, the stamp of its game round and the
/// events that tell the rest of the game it began.
/// </summary>
public sealed class SwitcherLevelStart
{
    private readonly SelectedLevelService _selectedLevelService;
    private readonly ILifeManager _lifeManager;
    private readonly LevelEvents _levelEvents;
    private readonly ITimeProvider _timeProvider;
    private readonly ILogger _logger;

    public SwitcherLevelStart(SelectedLevelService selectedLevelService, ILifeManager lifeManager, LevelEvents levelEvents, ITimeProvider timeProvider,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _selectedLevelService = selectedLevelService;
        _lifeManager = lifeManager;
        _levelEvents = levelEvents;
        _timeProvider = timeProvider;
        _logger = loggerFactory.Create(nameof(SwitcherLevelStart));
    }

    /// <summary>Takes the life the level costs, and says whether one was taken: the challenge costs none.</summary>
    public bool TakeLife() => !_selectedLevelService.IsChallengeProgression() && _lifeManager.TakeLife();

    /// <summary>Stamps the board with a new game round and raises the level's start with it.</summary>
    public void Begin(Board board, LevelData levelData, int streak, int streakTier)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(levelData);
        var gameRoundId = _timeProvider.UnixTimestampUtc;
        board.GameRoundId = gameRoundId;
        var metaData = levelData.MetaData ?? new LevelMetaData();
        _levelEvents.GameRoundIdSet(gameRoundId);
        _levelEvents.LevelSelected(metaData, streak, streakTier);
        if (_levelEvents.HasLevelStartedListeners)
        {
            var objectives = SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(levelData.Objectives ?? [], _logger);
            _levelEvents.LevelStarted(metaData, gameRoundId, GetObjectivesAmount(levelData), levelData.Moves, _lifeManager.LifeCount,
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
}
