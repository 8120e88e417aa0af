using Host.Container;
using SharedModel.Levels;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using static VantorsMatch.Analytics.Collectors.Ftue;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// The second part of the first-time funnel: the starts and wins of main levels 2 to 4. The win of level 4 completes
/// the first-time experience, which install attribution hears as the tutorial's completion.
/// </summary>
public sealed class FtuePart2Logger : IInitializable, IDisposable
{
    public const int MAIN_PROGRESSION_ID = 1;

    private readonly EventSubscriptions _subscriptions = new();
    private readonly IFunnelStepTracker _stepTracker;
    private readonly LevelEvents _levelEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly IAttributionService _attributionService;
    private readonly Action<LevelMetaData, long, int, int, int, string, SwitcherLevelDifficulty> _levelStarted;

    public FtuePart2Logger(IFunnelStepTracker stepTracker, LevelEvents levelEvents, IPublicBoardEvents publicBoardEvents, IAttributionService attributionService)
    {
        _stepTracker = stepTracker;
        _levelEvents = levelEvents;
        _publicBoardEvents = publicBoardEvents;
        _attributionService = attributionService;
        _levelStarted = OnLevelStarted;
    }

    public void Initialize()
    {
        _subscriptions.Add(() => _levelEvents.OnLevelStarted += _levelStarted, () => _levelEvents.OnLevelStarted -= _levelStarted);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += OnLevelCompleted, () => _publicBoardEvents.OnLevelCompleted -= OnLevelCompleted);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
    }

    private void Track(string stepName, int stepNumber) => _stepTracker.TrackStep(FUNNEL_PART_2, PART_2_VERSION, stepName, stepNumber);

    private void OnLevelStarted(LevelMetaData metaData, long gameRoundId, int objectiveAmount, int startingMoves, int lifeCount, string objectives,
        SwitcherLevelDifficulty difficulty)
    {
        if (metaData.ProgressionId != MAIN_PROGRESSION_ID)
        {
            return;
        }

        var number = metaData.LevelOrdinal switch
        {
            2 => 9,
            3 => 11,
            4 => 13,
            _ => -1,
        };
        if (number >= 0)
        {
            Track(Step.GetStartLevelStepName(metaData.LevelOrdinal), number);
        }
    }

    private void OnLevelCompleted(LevelCompletedEventArgs args)
    {
        var metaData = args.MetaData;
        if (metaData.ProgressionId != MAIN_PROGRESSION_ID)
        {
            return;
        }

        switch (metaData.LevelOrdinal)
        {
            case 2:
                Track(Step.GetWinLevelStepName(2), 10);
                break;
            case 3:
                Track(Step.GetWinLevelStepName(3), 12);
                break;
            case 4:
                Track(Step.GetWinLevelStepName(4), 15);
                Track(FTUE_FUNNEL_COMPLETED_STEP, 16);
                _attributionService.SendTutorialCompletedEvent(TUTORIAL_ID, TUTORIAL_NAME);
                break;
        }
    }
}
