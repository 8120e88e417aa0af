/*
 * Switches the hub between its default footer and the build mode, and keeps the travel object told
 * which of the two is shown. GoToBuildMode and the back button's handler are the two opposite
 * paths: each sets the mode flag first, then swaps the UI and refreshes the travel. Besides the
 * build button, finished subgrids and closed dialogs can lead into GoToBuildMode when
 * HubScreenService says so. The constructor already sets the view to its default state, while
 * event handling begins with Attach and ends with Detach.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub's build mode and the default footer it replaces: entering and leaving it, its back button, and opening it by
/// itself when a travel or a closed dialog asks for it.
/// </summary>
public sealed class HubBuildMode
{
    private readonly UiHubScreenView _view;
    private readonly HubEvents _hubEvents;
    private readonly HubScreenService _hubScreenService;
    private readonly IUiService _uiService;
    private readonly LinearBuildService _linearBuild;
    private readonly HubCameraService _camera;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly HubWorldTravel _travel;
    private readonly IPlayerDataService _playerData;
    private readonly EnteredBuildModeTracker _entries;
    private readonly ILogger _logger;
    private readonly Action _onBackClicked;
    private readonly Action _onSubgridsInitialized;
    private readonly Action _onPregameDialogClosed;
    private readonly DialogDelegate _onDialogClosed;
    private bool _isInBuildMode;

    public HubBuildMode(
        UiHubScreenView view,
        HubEvents hubEvents,
        HubScreenService hubScreenService,
        IUiService uiService,
        LinearBuildService linearBuild,
        HubCameraService camera,
        SharedUiEvents sharedUiEvents,
        HubWorldTravel travel,
        IPlayerDataService playerData,
        EnteredBuildModeTracker entries,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _hubEvents = hubEvents;
        _hubScreenService = hubScreenService;
        _uiService = uiService;
        _linearBuild = linearBuild;
        _camera = camera;
        _sharedUiEvents = sharedUiEvents;
        _travel = travel;
        _playerData = playerData;
        _entries = entries;
        _logger = loggerFactory.Create<HubBuildMode>();
        // Held in fields so that Detach can unsubscribe exactly what Attach subscribed.
        _onBackClicked = OnLinearBuildFlowBackButtonClicked;
        _onSubgridsInitialized = OnSubgridsInitialized;
        _onPregameDialogClosed = OnPregameDialogClosed;
        _onDialogClosed = OnDialogClosed;

        // The starting state is the default one: no back button, no stage UI, the build button
        // enabled, and its alert lit if another building can be afforded.
        _view.SetBackButtonVisibility(false);
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, _linearBuild.CanAffordMoreNormalBuildings());
        _hubEvents.OnHideStageUi();
        _view.SetBuildButtonEnabled(true);
    }

    /// <summary>True while the build mode is shown.</summary>
    public bool IsInBuildMode
    {
        get => _isInBuildMode;
        // The travel object holds its own copy of the flag, so the mode is changed through this
        // property; writing the field alone would let the two drift apart.
        set
        {
            _isInBuildMode = value;
            _travel.InBuildMode = value;
        }
    }

    /// <summary>Whether the player was taught the build mode; kept by the build button, read for the entry's report.</summary>
    public bool IsBuildTutorialCompleted { get; set; }

    public void Attach()
    {
        _view.OnLinearBuildFlowBackButtonClicked += _onBackClicked;
        _uiService.DialogClosed += _onDialogClosed;
        _hubEvents.OnSubgridsInitialized += _onSubgridsInitialized;
        _sharedUiEvents.OnPregameDialogClosed += _onPregameDialogClosed;
    }

    public void Detach()
    {
        _view.OnLinearBuildFlowBackButtonClicked -= _onBackClicked;
        _uiService.DialogClosed -= _onDialogClosed;
        _hubEvents.OnSubgridsInitialized -= _onSubgridsInitialized;
        _sharedUiEvents.OnPregameDialogClosed -= _onPregameDialogClosed;
    }

    /// <summary>
    /// Counts what the player data lists as placed, so it follows the saved buildings and not what
    /// is drawn in the world.
    /// </summary>
    public bool HasPlacedBuilding() => _playerData.GetBuildingData().GetAllBuildingsPlaced(null).Count > 0;

    public void SetBottomBarVisibility(bool visible, bool animate)
    {
        _view.SetBottomBarVisibility(visible, animate);
        // The alert is worked out again on each change of the bar, hiding included, because what
        // the player can afford may have changed since.
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, _linearBuild.CanAffordMoreNormalBuildings());
    }

    public async Task GoToBuildMode()
    {
        // Comes first because HideDefaultUi refreshes the travel, which must already know that the
        // build mode is on.
        IsInBuildMode = true;
        // Taken before the build UI opens, so a building placed during this visit cannot turn a
        // first entry into a later one. With no building and no tutorial done it is true; either
        // of them makes it false.
        var isFirstEnter = !HasPlacedBuilding() && !IsBuildTutorialCompleted;
        HideDefaultUi();
        // Must follow HideDefaultUi, which sets the alert again through SetBottomBarVisibility; in
        // the other order the alert could stay lit in build mode.
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Build, false);
        _entries.Track(isFirstEnter);
        _view.BuildModeEnabled();
        await ShowBuildUi();
    }

    public void HideBuildUi()
    {
        // Cleared before the refresh at the end, so the travel is refreshed for the default mode.
        // The footer is not brought back here; the caller does that with ShowDefaultUi.
        IsInBuildMode = false;
        _view.SetBackButtonVisibility(false);
        _linearBuild.HideAvailableBuildingUi();
        _hubEvents.OnHideStageUi();
        _camera.SetFieldOfViewMinMaxToDefault();
        _travel.Refresh();
    }

    public void ShowBuildBackButton() => _view.SetBackButtonVisibility(true);

    public void HideBuildBackButton() => _view.SetBackButtonVisibility(false);

    /// <summary>
    /// Mirror of HideDefaultUi: each switches bar, build button, menu event and travel together, so
    /// a change to one needs its counterpart in the other.
    /// </summary>
    public void ShowDefaultUi()
    {
        SetBottomBarVisibility(true, false);
        _view.SetBuildButtonEnabled(true);
        _sharedUiEvents.HubBuildMenuEnabled(false);
        _travel.Refresh();
    }

    public void HideDefaultUi()
    {
        SetBottomBarVisibility(false, false);
        _view.SetBuildButtonEnabled(false);
        _sharedUiEvents.HubBuildMenuEnabled(true);
        _travel.Refresh();
    }

    public void OnLinearBuildFlowBackButtonClicked()
    {
        // A zoom still running would go on moving the camera after HideBuildUi has put the field
        // of view limits back, so it is stopped first.
        _camera.StopZoomTween();
        HideBuildUi();
        ShowDefaultUi();
        _camera.SetAllowPlayerInput(true);
    }

    public void OnSubgridsInitialized()
    {
        // Decides which UI greets the player once the subgrids are ready: the build mode if the
        // travel asked for it, else the default footer.
        if (_hubScreenService.ShouldOpenBuildMenuAfterTravel())
        {
            GoToBuildMode().Forget(_logger.Exception);
        }
        else
        {
            ShowDefaultUi();
        }
    }

    public void OnDialogClosed(IUiDialogHandle dialog)
    {
        // With several dialogs stacked, only the closing of the last one counts. The service is
        // not even asked while another dialog is current.
        if (!_uiService.TryGetCurrentDialog(out _) && _hubScreenService.ShouldOpenBuildMenuAfterDialogClose())
        {
            GoToBuildMode().Forget(_logger.Exception);
        }
    }

    public void OnPregameDialogClosed()
    {
        // The one place here that brings the bar back animated; switching to or from the build
        // mode does it at once.
        SetBottomBarVisibility(true, true);
        _camera.ReleaseControl();
    }

    private async Task ShowBuildUi()
    {
        // Shown before the cards are awaited, so the player has a way out while they load and also
        // when loading fails.
        _view.SetBackButtonVisibility(true);
        try
        {
            await _linearBuild.ShowAvailableBuildings();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The build mode stays entered with its back button; only the stage UI is left out.
            _logger.Error("The build cards could not be shown: " + exception.Message);
            // Leaves out OnShowStageUi, since there are no cards to go with it. A cancellation is
            // not caught above and travels on to the caller of GoToBuildMode.
            return;
        }
        _hubEvents.OnShowStageUi();
    }
}
