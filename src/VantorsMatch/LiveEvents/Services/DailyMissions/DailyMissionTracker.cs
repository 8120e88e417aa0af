/*
 * Turns board events into calls on the day's missions. The constructor pairs each event with a
 * private or public handler, and each handler asks the mission service for the current list and
 * passes the event's values to every mission in it, so missions replaced by a new day are picked
 * up without subscribing again. Handlers for tiles, matches and specials only report progress;
 * those that end a level also call Save. Loading a level resets every mission's buffer, so nothing
 * left from the level before is carried into the new one.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.LiveEvents.Services.DailyMissions;

/// <summary>
/// Forwards the board's events to every mission of the day and saves after a level ends. A failed or force-quit level
/// counts as lost; a quit through the quit dialog is not heard, so what it buffered is dropped at the next level load.
/// </summary>
public sealed class DailyMissionTracker : IDailyMissionTracker, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly IDailyMissionService _missions;
    private readonly IPublicBoardEvents _boardEvents;
    private readonly IPreviousForceQuitDetectionService _forceQuitDetection;
    private readonly LevelEvents _levelEvents;

    public DailyMissionTracker(IDailyMissionService missions, IPublicBoardEvents boardEvents, IPreviousForceQuitDetectionService forceQuitDetection, LevelEvents levelEvents)
    {
        _missions = missions;
        _boardEvents = boardEvents;
        _forceQuitDetection = forceQuitDetection;
        _levelEvents = levelEvents;
        // Each entry holds a subscribe action and its exact counterpart, and Dispose hands the
        // undoing to the collection. A new event needs both halves with the same handler, or the
        // board would go on calling a disposed tracker.
        _subscriptions.Add(() => _boardEvents.OnLevelLoaded += ProcessOnLevelLoaded, () => _boardEvents.OnLevelLoaded -= ProcessOnLevelLoaded);
        _subscriptions.Add(() => _boardEvents.OnTilesDestroyed += ProcessTilesDestroyed, () => _boardEvents.OnTilesDestroyed -= ProcessTilesDestroyed);
        _subscriptions.Add(() => _boardEvents.OnMatchElements += ProcessMatchElements, () => _boardEvents.OnMatchElements -= ProcessMatchElements);
        _subscriptions.Add(() => _boardEvents.OnSpecialsCombined += ProcessSpecialsCombined, () => _boardEvents.OnSpecialsCombined -= ProcessSpecialsCombined);
        _subscriptions.Add(() => _boardEvents.OnProcessSpecialCreatedElements += ProcessSpecialCreated, () => _boardEvents.OnProcessSpecialCreatedElements -= ProcessSpecialCreated);
        _subscriptions.Add(() => _boardEvents.OnLevelCompleted += ProcessLevelCompleted, () => _boardEvents.OnLevelCompleted -= ProcessLevelCompleted);
        _subscriptions.Add(() => _boardEvents.OnLevelFailed += ProcessLevelFailed, () => _boardEvents.OnLevelFailed -= ProcessLevelFailed);
        // A failure can be reported by the board or by the level events; both share one handler,
        // which keeps no record of which source spoke.
        _subscriptions.Add(() => _levelEvents.OnLevelFail += ProcessLevelFailed, () => _levelEvents.OnLevelFail -= ProcessLevelFailed);
        _subscriptions.Add(() => _forceQuitDetection.OnPreviousForceQuitDetected += ProcessForceQuitDetection, () => _forceQuitDetection.OnPreviousForceQuitDetected -= ProcessForceQuitDetection);
    }

    public void Dispose() => _subscriptions.Dispose();

    /// <summary>
    /// Runs from the board event and is also open to callers through the interface; a direct call
    /// on top of the event would report the same level to the missions twice.
    /// </summary>
    public void ProcessLevelCompleted(LevelCompletedEventArgs args)
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].OnLevelCompleted(args.LevelDifficulty);
        }
        // Saved once, after the loop, so the stored state includes what every mission did with
        // this result.
        _missions.Save();
    }

    /// <summary>
    /// The cell is part of the event's signature but plays no role here: missions are told only
    /// which special was made, and nothing is saved until the level ends.
    /// </summary>
    public void ProcessSpecialCreated(SwitcherElementType elementType, Point cell)
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].OnSpecialCreated(elementType);
        }
    }

    /// <summary>
    /// Resetting at load rather than at the end covers levels that ended without any event reaching
    /// the tracker.
    /// </summary>
    private void ProcessOnLevelLoaded(LevelLoadEventArgs args)
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].ProgressData.ResetBuffer();
        }
    }

    // Raised once per board step: the board's own dictionary is walked without an enumerator on the heap.
    private void ProcessTilesDestroyed(IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>> destroyed)
    {
        if (destroyed is Dictionary<SwitcherElementType, IReadOnlyList<Point>> concrete)
        {
            foreach (var (elementType, cells) in concrete)
            {
                TilesDestroyed(elementType, cells.Count);
            }
            // Without this return the loop below would count the same tiles a second time.
            return;
        }
        foreach (var (elementType, cells) in destroyed)
        {
            TilesDestroyed(elementType, cells.Count);
        }
    }

    /// <summary>
    /// Called once per element type with the number of its cells: a step that destroys 5 tiles of
    /// one type and 3 of another gives every mission two calls, with 5 and with 3.
    /// </summary>
    private void TilesDestroyed(SwitcherElementType elementType, int count)
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].OnTileDestroyed(elementType, count);
        }
    }

    private void ProcessMatchElements(OnMatchEventArgs args)
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].OnTileMatched(args.ElementType, args.MatchedCount);
        }
    }

    private void ProcessSpecialsCombined()
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].OnSpecialsCombined();
        }
    }

    private void ProcessLevelFailed(LevelFailedEventArgs args) => ProcessLevelQuit();

    private void ProcessForceQuitDetection(LevelMetaData level) => ProcessLevelQuit();

    /// <summary>
    /// The common end for failed and force-quit levels; the event's own data is not needed, since
    /// missions are told only that the level was lost.
    /// </summary>
    private void ProcessLevelQuit()
    {
        var missions = _missions.GetMissions();
        for (var index = 0; index < missions.Count; index++)
        {
            missions[index].OnLevelFailed();
        }
        _missions.Save();
    }
}
