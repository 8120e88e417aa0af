using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Where the album leads when it closes: to the chosen world (or only shut in the current one), and for a premium
/// card of a reached world into build mode on arrival; each way out is reported.
/// </summary>
public sealed class MemoriesTravel
{
    private readonly UiMemoriesDialog _handle;
    private readonly UiMemoriesDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly TransitionService _transitionService;
    private readonly WorldProvider _worldProvider;
    private readonly HubScreenService _hubScreenService;
    private readonly ITracker _tracker;
    private readonly ILogger _logger;

    public MemoriesTravel(UiMemoriesDialog handle, UiMemoriesDialogView view, IPlayerDataService playerDataService, TransitionService transitionService,
        WorldProvider worldProvider, HubScreenService hubScreenService, ITracker tracker, ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _view = view;
        _playerDataService = playerDataService;
        _transitionService = transitionService;
        _worldProvider = worldProvider;
        _hubScreenService = hubScreenService;
        _tracker = tracker;
        _logger = loggerFactory.Create<MemoriesTravel>();
    }

    /// <summary>A card leads into build mode only in a world already reached; the cards of the others lead nowhere.</summary>
    public void CardTapped(IWorld? selectedWorld)
    {
        if (selectedWorld != null && _playerDataService.GetBuildingData().GetWorld(selectedWorld) != null)
        {
            TravelAndBuild(selectedWorld);
        }
    }

    public void Close()
    {
        _tracker.Track(new MemoriesClosed());
        _handle.CloseDialog();
    }

    public void Travel(IWorld? selectedWorld) => Travel(selectedWorld, out _);

    public void TravelAndBuild(IWorld? selectedWorld)
    {
        Travel(selectedWorld, out var travelling);
        if (travelling)
        {
            _hubScreenService.SetToOpenBuildMenuAfterTravel();
        }
        else
        {
            _hubScreenService.SetToOpenBuildMenuAfterDialogClose();
        }
    }

    private void Travel(IWorld? selectedWorld, out bool travelling)
    {
        _view.ClearCards();
        _handle.CloseDialog();
        var current = _worldProvider.CurrentWorld;
        travelling = selectedWorld != null && !string.Equals(selectedWorld.Id, current?.Id, StringComparison.Ordinal);
        if (travelling)
        {
            _tracker.Track(new MemoriesVisitedWorld(selectedWorld!.Id));
            _transitionService.TransitionToWorld(selectedWorld.Id).Forget(e => _logger.Error("The travel from the album failed: " + e));
        }
        else
        {
            _tracker.Track(new MemoriesClosed());
        }
    }
}
