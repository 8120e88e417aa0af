/*
 * Runs the race's popups in the hub, from the first check on entry to the retry offer after a lost
 * level. StartAsync subscribes to icon taps, then either opens the race or pays a pending reward,
 * each in a popup turn. A tap goes through ProcessOnClick, which checks the connection, to
 * OpenDialog, where both paths meet. OpenDialog holds the camera and hides the screens around the
 * dialog it picks. The race state lives in the service and is read again for each dialog, so
 * StartEvent must run before the race dialog's parameters are built.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.GameStates;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The hub's side of Ziv Eredor: opens the race by itself after a level, answers taps on its side icon with the start,
/// finding-players, race, failed or no-internet dialog, offers a retry after a lost level, and pays a won pot that a
/// quit left unpaid. Every popup turn, input block and camera lock it takes is given back however the flow ends.
/// </summary>
public sealed class SkyTrialsIconHandler : ISkyTrialsIconHandler, IAsyncStartable, IDisposable
{
    private readonly IQueueService _queue;
    private readonly IUiService _uiService;
    private readonly ISideIconEvents _sideIcons;
    private readonly ISkyTrialsService _skyTrials;
    private readonly HubCameraService _camera;
    private readonly SkyTrialsEventConfig _config;
    private readonly ITimeProvider _timeProvider;
    private readonly IGameStateService _gameStates;
    private readonly TopBarService _topBar;
    private readonly IInternetReachabilityService _reachability;
    private readonly IHubFlyRewardService _flyRewards;
    /// <summary>
    /// One delegate instance, added in StartAsync and removed in Dispose.
    /// </summary>
    private readonly Action<string> _onSideIconClicked;

    public SkyTrialsIconHandler(IQueueService queue, IUiService uiService, ISideIconEvents sideIcons, ISkyTrialsService skyTrials, HubCameraService camera,
        SkyTrialsEventConfig config, ITimeProvider timeProvider, IGameStateService gameStates, TopBarService topBar, IInternetReachabilityService reachability,
        IHubFlyRewardService flyRewards)
    {
        _queue = queue;
        _uiService = uiService;
        _sideIcons = sideIcons;
        _skyTrials = skyTrials;
        _camera = camera;
        _config = config;
        _timeProvider = timeProvider;
        _gameStates = gameStates;
        _topBar = topBar;
        _reachability = reachability;
        _flyRewards = flyRewards;
        _onSideIconClicked = OnSideIconClicked;
    }

    /// <summary>The flow running now, if any (the auto-open, a tap's or the retry offer's).</summary>
    public Task? CurrentFlow { get; private set; }

    /// <summary>
    /// Completes after the popup it opened has closed or the reward has flown; the icon is
    /// subscribed first, so taps are heard meanwhile.
    /// </summary>
    public async Task StartAsync(CancellationToken cancellation)
    {
        _sideIcons.IconClicked += _onSideIconClicked;
        // Switched on before this method waits for a turn of its own.
        _queue.SetQueueProcessingActive(true);
        if (_skyTrials.ShouldAutoOpen())
        {
            // Opening the race takes precedence: a pending reward is not looked at on an entry
            // that opens by itself.
            await _queue.InTurnAsync(QueuePriorityType.SkyTrials, () => OpenDialog(EventEntryPoint.Automatic));
        }
        else if (_skyTrials.GetPendingGoldReward() > 0)
        {
            await _queue.InTurnAsync(QueuePriorityType.SkyTrials, PayPendingRewardAsync);
        }
    }

    /// <summary>
    /// Also fine before StartAsync has run, since removing a handler that was not added does
    /// nothing.
    /// </summary>
    public void Dispose() => _sideIcons.IconClicked -= _onSideIconClicked;

    public void OnSideIconClicked(string iconId)
    {
        if (iconId != _skyTrials.GetSideIconId())
        {
            return;
        }
        // The tutorial holds the queue's turn while it leads the player here.
        CurrentFlow = _skyTrials.IsInTutorial() ? ProcessOnClick() : _queue.InTurnAsync(QueuePriorityType.SkyTrials, ProcessOnClick);
        // The event handler cannot await, so the flow runs on by itself and CurrentFlow keeps its
        // task.
        CurrentFlow.Forget();
    }

    public async Task ProcessOnClick()
    {
        // A race already started opens without a connection; the start and failed dialogs, which
        // come up when none has started, need one.
        if (_skyTrials.HasEventStarted() || _reachability.IsInternetReachable())
        {
            await OpenDialog(EventEntryPoint.UserTap);
            return;
        }
        await _uiService.ShowDialogAsync<UiNoInternetErrorDialog>();
    }

    public async Task OpenDialog(EventEntryPoint entryPoint)
    {
        // Taken before the wait for the hub screen and released in the outer finally, so a failure
        // at any later step still frees the camera.
        _camera.TakeControl();
        try
        {
            await HostTask.WaitUntil(() => _uiService.TryGetScreen<UiHubScreen>(out _));
            // Not awaited, so the dialog opens while the screens are still hiding. The inner try
            // begins after this call: if the wait above fails, there are no hidden screens to
            // bring back.
            _uiService.HideAllScreensAsync().Forget();
            try
            {
                if (_skyTrials.HasEventStarted())
                {
                    var record = _skyTrials.GetSkyTrialsData();
                    // Read before the dialog opens, so the retry decision below rests on the
                    // result the player came in with.
                    var result = record.LastSkyTrialsLevelResult.LevelResult;
                    await _uiService.ShowDialogAsync<UiSkyTrialsDialog>(Parameters(false));
                    if (result == LevelResult.Lose)
                    {
                        // Must not be awaited: the offer asks for a popup turn of its own, and
                        // this flow may still be holding one, so waiting here could block both.
                        QueueRetryDialog().Forget();
                    }
                    if (_skyTrials.HasReachedGoal() || _skyTrials.GetEventEndTime() < _timeProvider.UnixTimestampUtc)
                    {
                        // Done after the dialog closes, so the player sees the final state first.
                        // The end time must be strictly past: with an end of 1000, the race is
                        // still open at 1000 and completed at 1001.
                        _skyTrials.SetCompleted();
                    }
                }
                else if (_skyTrials.ShouldShowFailedChallenge())
                {
                    await ShowFailedDialog();
                }
                else
                {
                    await ShowStartDialog(entryPoint);
                }
            }
            finally
            {
                // Awaited, so the screens are back before the camera is released.
                await _uiService.ShowAllScreensAsync();
            }
        }
        finally
        {
            _camera.ReleaseControl();
        }
    }

    public Task ShowFailedDialog() => _uiService.ShowDialogAsync<UiSkyTrialsFailDialog>(new UiSkyTrialsFailDialogParameters(_skyTrials.GetNextEventTime()));

    public async Task ShowStartDialog(EventEntryPoint entryPoint)
    {
        var accepted = await _uiService.ShowDialogAsync<UiSkyTrialsStartDialog, bool>(
            new UiSkyTrialsStartDialogParameters(_skyTrials.GetEventEndTime(), _skyTrials.GetNextEventTime(), _config.GoldReward, entryPoint));
        if (!accepted)
        {
            // A refusal leaves the event unstarted.
            return;
        }
        // Starts the race before the finding-players dialog, so the race dialog after it reads the
        // new run's record.
        _skyTrials.StartEvent();
        await _uiService.ShowDialogAsync<UiSkyTrialsFindingPlayersDialog>(new UiSkyTrialsFindingPlayersDialogParameters(_config.NumberOfPlayers));
        await _uiService.ShowDialogAsync<UiSkyTrialsDialog>(Parameters(true));
    }

    /// <summary>
    /// Offers the retry when the state before this one was the Switcher, and does nothing
    /// otherwise.
    /// </summary>
    public async Task QueueRetryDialog()
    {
        if (_gameStates.PreviousGameStateId != GameStateId.Switcher)
        {
            return;
        }
        await _queue.InTurnAsync(QueuePriorityType.SkyTrialsRetryLevelDialog, async () =>
        {
            var retry = await _uiService.ShowDialogAsync<UiLevelFailedDialog, bool>(new UiLevelFailedDialogParameters(false));
            if (retry)
            {
                // Queued without waiting, so the popup turn ends while the state change is still
                // to come.
                _gameStates.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
            }
            else
            {
                // Without a retry the player stays in the hub, so the top bar is shown again.
                _topBar.Show();
            }
        });
    }

    /// <summary>
    /// Builds from the record as it is at the call; the flag tells the dialog whether the race was
    /// started just now.
    /// </summary>
    private UiSkyTrialsDialogParameters Parameters(bool firstTimeEnter)
    {
        var record = _skyTrials.GetSkyTrialsData();
        return new UiSkyTrialsDialogParameters(firstTimeEnter, record.Progress, record.LastSeenProgress, record.Goal, record.PlayersLeft,
            record.EndTimestampSeconds, record.LastSkyTrialsLevelResult.LevelResult);
    }

    private async Task PayPendingRewardAsync()
    {
        // The reward is handled before the animation plays, and an empty result shows nothing.
        var paid = _skyTrials.HandleRewards();
        if (paid.Count > 0)
        {
            await _flyRewards.ShowRewardAnimation(paid, HubRewardFlyGoal.TopBar);
        }
    }
}
