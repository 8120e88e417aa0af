/*
 * Turns a tap on the challenge's side icon into the one dialog that fits the state of the run. The
 * constructor subscribes to the icon event; a matching tap starts OpenDialog, directly during the
 * tutorial and otherwise through InTurnAsync, which wraps it in a popup turn. OpenDialog asks the
 * challenge service afresh on each tap, so no run state is kept here. Record fills the two
 * analytics events of the start path with the same five values.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.OstrelsChallenge;

/// <summary>
/// Answers taps on the challenge's side icon in the challenge's popup turn: the info dialog while the challenge is
/// locked, the start dialog (and, accepted, the run's first pre-game dialog) before a run, the complete dialog after a
/// claimed run, the finish dialog after a failed one; a run in progress opens nothing. The turn is given back however
/// the flow ends.
/// </summary>
public sealed class OstrelsChallengeIconHandler : IOstrelsChallengeIconHandler, IAsyncStartable, IDisposable
{
    public const string CHALLENGE_NAME = "OstrelsChallenge";

    private readonly ISideIconEvents _sideIcons;
    private readonly IUiService _uiService;
    private readonly IOstrelsChallengeService _challenge;
    private readonly IFeatureAvailabilityService _features;
    private readonly ITracker _tracker;
    private readonly ITimeProvider _time;
    private readonly IPlayerDataService _playerData;
    private readonly IProgressionIdProvider _progressionIds;
    private readonly IQueueService _queue;
    /// <summary>
    /// Kept in a field so that the constructor and Dispose add and remove the same delegate.
    /// </summary>
    private readonly Action<string> _onIconClicked;

    public OstrelsChallengeIconHandler(ISideIconEvents sideIcons, IUiService uiService, IOstrelsChallengeService challenge, IFeatureAvailabilityService features,
        ITracker tracker, ITimeProvider time, IPlayerDataService playerData, IProgressionIdProvider progressionIds, IQueueService queue)
    {
        _sideIcons = sideIcons;
        _uiService = uiService;
        _challenge = challenge;
        _features = features;
        _tracker = tracker;
        _time = time;
        _playerData = playerData;
        _progressionIds = progressionIds;
        _queue = queue;
        _onIconClicked = OnIconClicked;
        // Taps are answered from construction on, which is why StartAsync has nothing left to do.
        _sideIcons.IconClicked += _onIconClicked;
    }

    /// <summary>The tap's flow running now, if any.</summary>
    public Task? CurrentFlow { get; private set; }

    public Task StartAsync(CancellationToken cancellation) => Task.CompletedTask;

    /// <summary>
    /// Stops new taps; a flow already running is not cancelled.
    /// </summary>
    public void Dispose() => _sideIcons.IconClicked -= _onIconClicked;

    public void OnIconClicked(string iconId)
    {
        // The event is raised with an icon id, so taps on other icons are dropped here.
        if (iconId != _challenge.GetSideIconId())
        {
            return;
        }
        // In the tutorial the dialog opens without asking the queue for a turn. A further tap
        // replaces the task held here, while the earlier flow keeps running.
        CurrentFlow = _challenge.IsInTutorial() ? OpenDialog() : InTurnAsync();
        CurrentFlow.Forget();
    }

    /// <summary>
    /// The order of the checks matters: a locked feature wins over any run state, and a claimed
    /// reward is tested before a failure.
    /// </summary>
    public async Task OpenDialog()
    {
        await HostTask.WaitUntil(() => _uiService.TryGetScreen<UiHubScreen>(out _));
        if (!_features.IsFeatureAvailable(FeatureType.OstrelsChallenge))
        {
            await _uiService.ShowDialogAsync<UiOstrelsChallengeInfoDialog>(new UiOstrelsChallengeInfoDialogParameters());
        }
        else if (!_challenge.HasEventStarted())
        {
            // Tracked before the dialog is shown, so an offer the player declines still counts as
            // opened.
            _tracker.Track(Record(static (a, b, c, d, e) => new ChallengeOpened(a, b, c, d, e)));
            if (!await _uiService.ShowDialogAsync<UiOstrelsChallengeStartDialog, bool>(new UiOstrelsChallengeStartDialogParameters()))
            {
                // Nothing has been started yet, so the next tap offers the start again.
                return;
            }
            // The run starts before its event is tracked and before the pre-game dialog opens.
            _challenge.StartEvent();
            _tracker.Track(Record(static (a, b, c, d, e) => new ChallengeStarted(a, b, c, d, e)));
            await _uiService.ShowDialogAsync<UiOstrelsChallengePregameDialog, bool>(new UiOstrelsChallengePregameDialogParameters());
        }
        else if (_challenge.HasClaimedReward())
        {
            await _uiService.ShowDialogAsync<UiOstrelsChallengeCompleteDialog>(new UiOstrelsChallengeCompleteDialogParameters());
        }
        else if (_challenge.HasFailedEvent())
        {
            await _uiService.ShowDialogAsync<UiOstrelsChallengeFinishDialog>(new UiOstrelsChallengeFinishDialogParameters());
        }
    }

    /// <summary>
    /// Remaining time is divided by 60 and cut to a whole number: 3599 becomes 59, and anything
    /// under 60 becomes 0. The cast of the timestamp wraps instead of throwing.
    /// </summary>
    private T Record<T>(Func<string, int, int, int, int, T> create) => create(CHALLENGE_NAME, unchecked((int)_time.UnixTimestampUtc),
        (int)(_challenge.GetRemainingTime() / 60), _playerData.GetPlayerLevelData().GlobalOrdinalLevel, _progressionIds.GetProgressionId());

    private async Task InTurnAsync()
    {
        // Awaited outside the try, because until it returns there is no turn to give back.
        var turn = await _queue.Queue((int)QueuePriorityType.OstrelsChallenge);
        try
        {
            await OpenDialog();
        }
        finally
        {
            turn.TrySetResult();
        }
    }
}
