using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.OstrelsChallenge;

/// <summary>
/// On every hub entry, in the challenge's popup turn, shows what a started run needs next: the fail dialog once after
/// a lost stage, the rewards of a run waiting to be paid, or the next stage's pre-game dialog. Play in that dialog
/// stops the popup queue so nothing else opens while the board loads. The turn is given back however the flow ends.
/// </summary>
public sealed class OstrelsChallengeHubTrigger : IAsyncStartable
{
    private readonly IOstrelsChallengeService _challenge;
    private readonly IQueueService _queue;
    private readonly IUiService _uiService;
    private readonly ILogger _logger;

    public OstrelsChallengeHubTrigger(IOstrelsChallengeService challenge, IQueueService queue, IUiService uiService, ILoggerFactory loggerFactory)
    {
        _challenge = challenge;
        _queue = queue;
        _uiService = uiService;
        _logger = loggerFactory.Create<OstrelsChallengeHubTrigger>();
    }

    public async Task StartAsync(CancellationToken cancellation)
    {
        var turn = await _queue.Queue((int)QueuePriorityType.OstrelsChallenge);
        try
        {
            await ShowUiAsync(cancellation);
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    private async Task ShowUiAsync(CancellationToken cancellation)
    {
        if (!_challenge.IsEventRunning() || !_challenge.IsEventStarted() || _challenge.HasClaimedReward())
        {
            return;
        }
        await HostTask.WaitUntil(() => _uiService.TryGetScreen<UiHubScreen>(out _), cancellation);
        if (_challenge.HasFailedEvent() && !_challenge.HasSeenFailedDialog())
        {
            _logger.Debug("Ostrels challenge failed and hub fail dialog not seen.");
            _challenge.SetSeenFailDialog();
            await _uiService.ShowDialogAsync<UiOstrelsChallengeFailHubDialog>(new UiOstrelsChallengeFailHubDialogParameters { StageNumber = _challenge.GetProgress() + 1 });
        }
        else if (_challenge.HasFailedEvent())
        {
            _logger.Debug("Ostrels challenge: End");
        }
        else if (_challenge.HasPendingClaimReward() && !_challenge.HasClaimedReward())
        {
            _logger.Debug("Ostrels challenge not failed user pressed claim and quit.");
            await _uiService.ShowDialogAsync<UiOstrelsChallengeRewardsDialog>(
                new UiOstrelsChallengeRewardsDialogParameters(_challenge.GetProgress(), _challenge.GetCurrentProgressRewards() ?? []));
        }
        else if (!_challenge.IsProgressMax() && !_challenge.HasClaimedReward())
        {
            _logger.Debug("Ostrels challenge not failed progress not max shows pgp.");
            if (await _uiService.ShowDialogAsync<UiOstrelsChallengePregameDialog, bool>(new UiOstrelsChallengePregameDialogParameters()))
            {
                _queue.ResetQueue();
            }
        }
    }
}
