/*
 * Drives the hub footer's memories button and its alert badge. The constructor sets the badge from
 * the stored visited worlds; Attach and Detach only connect the click. A click shows the album
 * dialog and, once that ends, records the current world as visited and works the badge out again
 * from the updated list. SetMemoriesNotification compares that list with the main progression's
 * worlds for which the player has building data.
 */
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Hub.Screens;

/// <summary>The footer's memories button: the album, and its badge while a reached world waits to be seen in it.</summary>
public sealed class HubMemoriesButton
{
    private readonly UiHubScreenView _view;
    private readonly IUiService _uiService;
    private readonly IUserPreferences _userPreferences;
    private readonly IPlayerDataService _playerData;
    private readonly IGameProgressionDataService _progression;
    private readonly WorldProvider _worldProvider;
    private readonly ILogger _logger;
    private readonly Action _onMemoriesClicked;

    public HubMemoriesButton(
        UiHubScreenView view,
        IUiService uiService,
        IUserPreferences userPreferences,
        IPlayerDataService playerData,
        IGameProgressionDataService progression,
        WorldProvider worldProvider,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _uiService = uiService;
        _userPreferences = userPreferences;
        _playerData = playerData;
        _progression = progression;
        _worldProvider = worldProvider;
        _logger = loggerFactory.Create<HubMemoriesButton>();
        _onMemoriesClicked = OnMemoriesButtonClicked;
        SetMemoriesNotification(_userPreferences.GetVisitedWorlds());
    }

    public void Attach() => _view.OnMemoriesButtonClicked += _onMemoriesClicked;

    public void Detach() => _view.OnMemoriesButtonClicked -= _onMemoriesClicked;

    /// <summary>Whether the memories badge shows: a world of the main progression reached but not yet seen in the album.</summary>
    public void SetMemoriesNotification(List<string> visitedWorlds)
    {
        ArgumentNullException.ThrowIfNull(visitedWorlds);
        // The badge is cleared before the worlds are examined, so an exception further down leaves
        // it off and not in its previous state.
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Memories, false);
        var building = _playerData.GetBuildingData();
        var worlds = _progression.GetWorldsInProgression(ProgressionId.Main);
        var on = false;
        // An empty list is seeded with each main-progression world that has building data, then
        // stored. The caller's own list is filled in place, so it must be one that may be changed.
        if (visitedWorlds.Count == 0)
        {
            var appended = 0;
            foreach (var world in worlds)
            {
                if (building.GetWorld(world) != null)
                {
                    visitedWorlds.Add(world.Id);
                    appended++;
                }
            }
            _userPreferences.SetVisitedWorlds(visitedWorlds);
            on = appended < worlds.Count;
        }
        if (!on)
        {
            foreach (var world in worlds)
            {
                // One match settles the badge: with worlds A and B both reached and only A in the
                // list, B turns it on and the loop stops.
                if (building.GetWorld(world) != null && !visitedWorlds.Contains(world.Id))
                {
                    on = true;
                    break;
                }
            }
        }
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Memories, on);
    }

    private void OnMemoriesButtonClicked() => ShowMemoriesAsync().Forget(_logger.Exception);

    private async Task ShowMemoriesAsync()
    {
        await _uiService.ShowDialogAsync<UiMemoriesDialog>();
        // The album was seen in this world: its badge waits for a world reached and not yet seen.
        if (_worldProvider.CurrentWorld is { } world)
        {
            // SetVisitedWorld hands back the list the badge is computed from, so the preferences
            // are not read a second time.
            SetMemoriesNotification(_userPreferences.SetVisitedWorld(world.Id));
        }
    }
}
