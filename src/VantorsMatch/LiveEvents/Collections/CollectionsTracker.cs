/*
 * Turns board events into one running count and hands it to the collections service when a level
 * is won. Start hooks the handlers up; the two counting handlers ask the service for the current
 * target at each event, and the level-end handlers all leave the count at 0 for the next level.
 * Dispose releases the subscriptions.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// Counts the collections target during a level: destroyed tiles of a colour target, created specials of a special
/// target. The count is committed on a win and dropped on a loss or a quit; it lives in memory only.
/// </summary>
public sealed class CollectionsTracker : ICollectionsTracker, Host.Container.IStartable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly ICollectionsService _collectionsService;
    private readonly IPublicBoardEvents _boardEvents;
    private readonly LevelEvents _levelEvents;
    private int _currentCollection;

    public CollectionsTracker(ICollectionsService collectionsService, IPublicBoardEvents boardEvents, LevelEvents levelEvents)
    {
        _collectionsService = collectionsService;
        _boardEvents = boardEvents;
        _levelEvents = levelEvents;
    }

    public void Start()
    {
        // Each entry pairs an attach with the detach of the same handler, so a new subscription
        // needs both halves.
        _subscriptions.Add(() => _boardEvents.OnTilesDestroyed += ProcessTilesDestroyed, () => _boardEvents.OnTilesDestroyed -= ProcessTilesDestroyed);
        _subscriptions.Add(() => _boardEvents.OnProcessSpecialCreatedElements += ProcessSpecialCreated, () => _boardEvents.OnProcessSpecialCreatedElements -= ProcessSpecialCreated);
        _subscriptions.Add(() => _boardEvents.OnLevelCompleted += ProcessLevelCompleted, () => _boardEvents.OnLevelCompleted -= ProcessLevelCompleted);
        _subscriptions.Add(() => _boardEvents.OnLevelFailed += ProcessLevelFailed, () => _boardEvents.OnLevelFailed -= ProcessLevelFailed);
        _subscriptions.Add(() => _boardEvents.OnLevelQuit += ProcessLevelQuit, () => _boardEvents.OnLevelQuit -= ProcessLevelQuit);
        // A failure may arrive from either source; setting the count to 0 twice does no harm.
        _subscriptions.Add(() => _levelEvents.OnLevelFail += ProcessLevelFailed, () => _levelEvents.OnLevelFail -= ProcessLevelFailed);
    }

    public void Dispose() => _subscriptions.Dispose();

    public void ProcessLevelCompleted(LevelCompletedEventArgs args)
    {
        // The count must be handed over before it is cleared. Without a current event the service
        // ignores the amount, and the count is still dropped.
        _collectionsService.AddProgress(_currentCollection);
        _currentCollection = 0;
    }

    public void ProcessLevelFailed(LevelFailedEventArgs args) => _currentCollection = 0;

    public void ProcessSpecialCreated(SwitcherElementType elementType, Point cell)
    {
        if (elementType == _collectionsService.GetEventTarget())
        {
            // One per created piece, whatever its cell.
            _currentCollection++;
        }
    }

    public int GetCurrentCollectionProgress() => _currentCollection;

    private void ProcessTilesDestroyed(IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>> destroyed)
    {
        // The target is Undefined while no event is current, so ordinary tiles then match nothing.
        if (destroyed.TryGetValue(_collectionsService.GetEventTarget(), out var cells))
        {
            // Adds one per destroyed cell listed under the target: a count of 4 and a list of 3
            // cells give 7.
            _currentCollection += cells.Count;
        }
    }

    private void ProcessLevelQuit(LevelQuitEventArgs args) => _currentCollection = 0;
}
