using Host.Container;
using SharedModel.Levels;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// Follows the level started last, so that a level the app never finished can still be reported: "Quit" while moves
/// were left, else "Fail". Only what the level's start and its moves tell is known; the counts of tools and specials
/// stay 0.
/// </summary>
public sealed class LevelAnalyticsCollector : ILevelAnalyticsCollector, IStartable, IDisposable
{
    public const string QUIT = "Quit";
    public const string FAIL = "Fail";

    private readonly LevelEvents _levelEvents;
    private readonly Action<LevelMetaData, int, int> _onLevelSelected;
    private readonly Action<LevelMetaData, long, int, int, int, string, SwitcherLevelDifficulty> _onLevelStarted;
    private bool _levelStarted;
    private LevelMetaData _metaData = new();
    private long _gameRoundId;
    private int _streak;
    private int _streakTier;
    private int _movesLeft;
    private string _objectives = string.Empty;

    public LevelAnalyticsCollector(LevelEvents levelEvents)
    {
        _levelEvents = levelEvents ?? throw new ArgumentNullException(nameof(levelEvents));
        _onLevelSelected = OnLevelSelected;
        _onLevelStarted = OnLevelStarted;
    }

    // At the root scope's start, before the level-end persistence subscribes, so it reads the new level.
    public void Start()
    {
        _levelEvents.OnLevelSelected += _onLevelSelected;
        _levelEvents.OnLevelStarted += _onLevelStarted;
    }

    public void UpdateCurrentProgressState(int movesLeft) => _movesLeft = movesLeft;

    public LevelEnd4? GetLevelEnd4EventForForcedQuitTracking()
    {
        if (!_levelStarted)
        {
            return null;
        }
        return new LevelEnd4(_movesLeft > 0 ? QUIT : FAIL, _gameRoundId, _metaData.LevelOrdinal, _metaData.ProgressionId, _metaData.Version,
            _metaData.MappingId, _streak, _streakTier, _movesLeft, 0, 0, 0, 0, 0, _objectives, 0, 0, 0, 0, 0, 0, 0f, 0, 0, string.Empty);
    }

    public void Dispose()
    {
        _levelEvents.OnLevelSelected -= _onLevelSelected;
        _levelEvents.OnLevelStarted -= _onLevelStarted;
    }

    private void OnLevelSelected(LevelMetaData metaData, int streak, int streakTier)
    {
        _streak = streak;
        _streakTier = streakTier;
    }

    private void OnLevelStarted(LevelMetaData metaData, long gameRoundId, int objectiveAmount, int startingMoves, int lifeCount, string objectives,
        SwitcherLevelDifficulty difficulty)
    {
        _levelStarted = true;
        _metaData = metaData;
        _gameRoundId = gameRoundId;
        _movesLeft = startingMoves;
        _objectives = objectives;
    }
}
