using Host.Container;
using Host.Tasks;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.OstrelsChallenge;

/// <summary>
/// Answers taps on the challenge's side icon in the challenge's popup turn: the info dialog while the challenge is
/// locked or no run has started, the complete dialog after a claimed run, the finish dialog after a failed one; a run
/// in progress opens nothing. The turn is given back however the flow ends.
/// </summary>
public sealed class OstrelsChallengeIconHandler : IOstrelsChallengeIconHandler, IAsyncStartable, IDisposable
{
    private readonly ISideIconEvents _sideIcons;
    private readonly IUiService _uiService;
    private readonly IOstrelsChallengeService _challenge;
    private readonly IFeatureAvailabilityService _features;
    private readonly IQueueService _queue;
    private readonly Action<string> _onIconClicked;

    public OstrelsChallengeIconHandler(ISideIconEvents sideIcons, IUiService uiService, IOstrelsChallengeService challenge, IFeatureAvailabilityService features,
        IQueueService queue)
    {
        _sideIcons = sideIcons;
        _uiService = uiService;
        _challenge = challenge;
        _features = features;
        _queue = queue;
        _onIconClicked = OnIconClicked;
        _sideIcons.IconClicked += _onIconClicked;
    }

    /// <summary>The tap's flow running now, if any.</summary>
    public Task? CurrentFlow { get; private set; }

    public Task StartAsync(CancellationToken cancellation) => Task.CompletedTask;

    public void Dispose() => _sideIcons.IconClicked -= _onIconClicked;

    public void OnIconClicked(string iconId)
    {
        if (iconId != _challenge.GetSideIconId())
        {
            return;
        }
        CurrentFlow = _challenge.IsInTutorial() ? OpenDialog() : InTurnAsync();
        CurrentFlow.Forget();
    }

    public async Task OpenDialog()
    {
        await HostTask.WaitUntil(() => _uiService.TryGetScreen<UiHubScreen>(out _));
        if (!_features.IsFeatureAvailable(FeatureType.OstrelsChallenge) || !_challenge.HasEventStarted())
        {
            await _uiService.ShowDialogAsync<UiOstrelsChallengeInfoDialog>(new UiOstrelsChallengeInfoDialogParameters());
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

    private async Task InTurnAsync()
    {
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
