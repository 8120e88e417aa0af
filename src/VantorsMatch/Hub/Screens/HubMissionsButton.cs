/*
 * Runs the hub footer's daily missions button: its badge, its dialog on a click, and the dialog's
 * automatic opening. The constructor does the checks and may already start the automatic opening,
 * so that path does not depend on Attach. It waits for a turn in the dialog queue, then for a
 * short delay with input blocked, and ends in the same ShowDailyMissionsDialog that a click uses.
 * A stored flag keeps it from repeating, and Detach cancels the delay.
 */
using Host.Input;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Storage.Tutorials;

namespace VantorsMatch.Hub.Screens;

/// <summary>The footer's daily missions button: its badge for unclaimed rewards, its dialog, and that dialog's once-a-day opening by itself.</summary>
public sealed class HubMissionsButton
{
    public const float DAILY_MISSION_AUTO_OPEN_DELAY = 0.6f;
    public const int DAILY_MISSION_TUTORIAL_LEVEL = 5;

    private readonly UiHubScreenView _view;
    private readonly IUiService _uiService;
    private readonly IQueueService _queue;
    private readonly IUserPreferences _userPreferences;
    private readonly ITutorialSaveService _tutorialSave;
    private readonly IPlayerDataService _playerData;
    private readonly IDailyMissionService _dailyMissions;
    private readonly IInputBlockerService _inputBlocker;
    private readonly InputSystem _input;
    private readonly ILogger _logger;
    private readonly Action _onMissionsClicked;
    /// <summary>
    /// Cancelled and disposed in Detach, so an instance is good for one Attach and Detach pair; a
    /// second Detach would throw on the disposed source.
    /// </summary>
    private readonly CancellationTokenSource _detached = new();

    public HubMissionsButton(
        UiHubScreenView view,
        IUiService uiService,
        IQueueService queue,
        IUserPreferences userPreferences,
        ITutorialSaveService tutorialSave,
        IPlayerDataService playerData,
        IDailyMissionService dailyMissions,
        IInputBlockerService inputBlocker,
        InputSystem input,
        IFeatureAvailabilityService features,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _uiService = uiService;
        _queue = queue;
        _userPreferences = userPreferences;
        _tutorialSave = tutorialSave;
        _playerData = playerData;
        _dailyMissions = dailyMissions;
        _inputBlocker = inputBlocker;
        _input = input;
        _logger = loggerFactory.Create<HubMissionsButton>();
        _onMissionsClicked = OnMissionsButtonClicked;

        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Missions, false);
        if (features.IsFeatureAvailable(FeatureType.DailyMission))
        {
            if (ShouldShowDailyMissions())
            {
                // Not awaited, since a constructor cannot await; a failure goes to the logger.
                AutoOpenMissionsPopUpAsync().Forget(_logger.Exception);
            }
            if (_dailyMissions.HasUnclaimedMissionRewards())
            {
                _view.SetAlertNotification(UiHubFooterButton.ButtonType.Missions, true);
            }
        }
    }

    public void Attach() => _view.OnMissionsButtonClicked += _onMissionsClicked;

    public void Detach()
    {
        _view.OnMissionsButtonClicked -= _onMissionsClicked;
        _detached.Cancel();
        _detached.Dispose();
    }

    private void OnMissionsButtonClicked() => ShowDailyMissionsDialog().Forget(_logger.Exception);

    /// <summary>Dropped, not postponed, while a dialog is open or two fingers are down.</summary>
    private async Task ShowDailyMissionsDialog()
    {
        // The badge is cleared only past this check, so a dropped click leaves it showing.
        if (_uiService.TryGetCurrentDialog(out _) || _input.TouchCount >= 2)
        {
            return;
        }
        _view.SetAlertNotification(UiHubFooterButton.ButtonType.Missions, false);
        await _uiService.ShowDialogAsync<UiDailyMissionsDialog>();
    }

    // One automatic opening per missions' day (the stored flag), never on the day the missions are taught.
    private bool ShouldShowDailyMissions()
    {
        // On the tutorial level the flag is set as if the dialog had already opened, which also
        // holds back later hub visits until the missions' end time passes.
        if (_playerData.GetPlayerLevelData().GlobalOrdinalLevel == DAILY_MISSION_TUTORIAL_LEVEL)
        {
            _userPreferences.SetDailyMissionAutoOpenStreakUpdated(true);
            return false;
        }
        // The flag is reset only once the end time is past: with an end of 1000, a clock of 1001
        // gives -1 and resets it, while 1000 gives 0 and keeps it.
        if (_dailyMissions.GetEndTimestampSeconds() - _dailyMissions.GetCurrentTimestampSeconds() < 0)
        {
            _userPreferences.SetDailyMissionAutoOpenStreakUpdated(false);
        }
        return !_userPreferences.GetDailyMissionAutoOpenStreakUpdated();
    }

    private async Task AutoOpenMissionsPopUpAsync()
    {
        // Leaves without touching the flag, so a later hub screen can try again once the tutorial
        // is completed.
        if (!_tutorialSave.IsCompleted(TutorialName.DailyMissions))
        {
            return;
        }
        // From here the turn is held until the outer finally, which gives it back even if the
        // delay is cancelled or the dialog fails.
        var turn = await _queue.Queue((int)QueuePriorityType.DailyMissionsDialog);
        try
        {
            // Input is blocked for the delay alone. The inner finally lifts the block before the
            // dialog opens, because the player needs input to use it.
            _inputBlocker.AddInputBlock(this);
            try
            {
                await HostTask.Delay(DAILY_MISSION_AUTO_OPEN_DELAY, _detached.Token);
            }
            finally
            {
                _inputBlocker.RemoveInputBlock(this);
            }
            await ShowDailyMissionsDialog();
            // Reached after the dialog call returns, including when the opening was dropped
            // because another dialog was open. An exception or a cancelled delay skips it, so the
            // opening stays due.
            _userPreferences.SetDailyMissionAutoOpenStreakUpdated(true);
        }
        finally
        {
            turn.TrySetResult();
        }
    }
}
