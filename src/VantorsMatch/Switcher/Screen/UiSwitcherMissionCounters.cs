/*
 * Filters what happens on the board down to what the open daily missions and the collections event
 * count, then passes it to the screen's view and, in part, to the board events. Initialize has to
 * run first, since it fills the list of tracked colours; until then destroyed tiles are ignored.
 * Destroyed tiles are gathered by colour in lists kept between calls, while specials are checked
 * against the services at the moment they are made or combined. With neither service given nothing
 * is shown, though the two totals still rise.
 */
using SharedModel.DailyMissions;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.DailyMissions;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's counters for what the daily missions and the collections event count: the tiles of their
/// colours destroyed, specials made and combined, each shown where it happened and told to the public board events.
/// </summary>
public sealed class UiSwitcherMissionCounters
{
    private readonly IUiSwitcherScreenView _view;
    private readonly IBoardEventsInvoker? _boardEventsInvoker;
    private readonly IDailyMissionService? _dailyMissionService;
    private readonly ICollectionsService? _collectionsService;
    private readonly List<SwitcherElementType> _matchablesToTrack = new();
    /// <summary>
    /// Runs parallel to _groups: the type at an index is the colour of the tiles in the list at
    /// that index. Both lists grow together and do not shrink, so entries beyond the current call's
    /// group count are leftovers of earlier calls.
    /// </summary>
    private readonly List<SwitcherElementType> _groupTypes = new();
    private readonly List<List<DestroyedTile>> _groups = new();

    public UiSwitcherMissionCounters(IUiSwitcherScreenView view, IBoardEventsInvoker? boardEventsInvoker = null,
        IDailyMissionService? dailyMissionService = null, ICollectionsService? collectionsService = null)
    {
        _view = view;
        _boardEventsInvoker = boardEventsInvoker;
        _dailyMissionService = dailyMissionService;
        _collectionsService = collectionsService;
    }

    public int SpecialsCombined { get; private set; }

    public int SpecialsCreated { get; private set; }

    /// <summary>The element types whose destruction shows a counter: open destroy missions' colours and the collections target.</summary>
    public IReadOnlyList<SwitcherElementType> MatchablesToTrack => _matchablesToTrack;

    /// <summary>Takes the colours to count from the missions open and the event's target as the level begins.</summary>
    public void Initialize()
    {
        _matchablesToTrack.Clear();
        if (_dailyMissionService != null)
        {
            _matchablesToTrack.AddRange(_dailyMissionService.ElementsTypeInDailyMission());
        }
        // A target that is not a matchable is left out. One that a mission already named is added
        // a second time, which makes no difference to the Contains test on destroyed tiles.
        if (_collectionsService?.GetEventTarget() is { } target && SwitcherElementUtil.IsMatchable(target))
        {
            _matchablesToTrack.Add(target);
        }
    }

    /// <inheritdoc cref="IUiSwitcherScreenPresenter.OnTilesDestroyed"/>
    public void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles)
    {
        ArgumentNullException.ThrowIfNull(destroyedTiles);
        if (_matchablesToTrack.Count == 0)
        {
            return;
        }
        var groups = 0;
        foreach (var tile in destroyedTiles)
        {
            if (!_matchablesToTrack.Contains(tile.ElementType))
            {
                continue;
            }
            // Searching just the first entries, up to the group count, keeps leftover types of an
            // earlier call from matching. Red, blue, red with both tracked gives the indexes 0, 1,
            // 0 and ends with two groups.
            var index = _groupTypes.IndexOf(tile.ElementType, 0, groups);
            if (index < 0)
            {
                index = groups++;
                // A new slot is made when this call has more colours than any earlier one;
                // otherwise an old list is emptied and used again.
                if (_groups.Count < groups)
                {
                    _groups.Add(new List<DestroyedTile>());
                    _groupTypes.Add(tile.ElementType);
                }
                _groupTypes[index] = tile.ElementType;
                _groups[index].Clear();
            }
            _groups[index].Add(tile);
        }
        if (groups == 0)
        {
            return;
        }
        var destroyed = new Dictionary<SwitcherElementType, IReadOnlyList<Point>>(groups);
        for (var i = 0; i < groups; i++)
        {
            // The view gets the reused list itself, which a later call clears, so its content
            // holds only until then. The board events get freshly built cell lists instead.
            _view.OnTrackedTileDestroyed(_groups[i]);
            var cells = new List<Point>(_groups[i].Count);
            foreach (var tile in _groups[i])
            {
                cells.Add(tile.Coord);
            }
            destroyed[_groupTypes[i]] = cells;
        }
        _boardEventsInvoker?.TilesDestroyed(destroyed);
    }

    public void OnSpecialsCombined(Point cell)
    {
        SpecialsCombined++;
        // Comparing with != true also stops here when there is no mission service. The total has
        // already risen by then, so it counts combinations whether or not a mission wants them.
        if (_dailyMissionService?.ContainsNotCompletedMissionType(DailyMissionType.SwitcherCombineSpecials) != true)
        {
            return;
        }
        _boardEventsInvoker?.SpecialsCombined();
        _view.ShowCounter(SwitcherElementType.Undefined, 1, cell);
    }

    public void OnSpecialCreated(SwitcherElementType elementType, Point cell)
    {
        SpecialsCreated++;
        // One match is enough, and the counter shows 1 even if several hold. Unlike a combination,
        // a creation raises no board event here.
        var counted = _dailyMissionService?.ContainsNotCompletedMissionType(DailyMissionType.SwitcherCreateAnySpecial) == true
            || _dailyMissionService?.ContainsCreateSpecificSpecialMissionType(elementType) == true
            || (_collectionsService != null && _collectionsService.GetEventTarget() == elementType);
        if (counted)
        {
            _view.ShowCounter(elementType, 1, cell);
        }
    }
}
