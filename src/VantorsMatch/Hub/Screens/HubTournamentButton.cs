/*
 * Controls the hub's end-of-content button, from the rank it shows to the dialog a click opens.
 * SetupEndOfContent is the entry point: it checks the mode, reports reaching the end once, and
 * passes on to SetupEndOfContentUi when competitions are cached. That method picks the competition
 * to show, and stores it with whether the player has entered, which decides what a click does.
 * Service events for joining, claiming and newly collected competitions run the setup again.
 * Attach and Detach must be paired, and they carry the timer along.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.Events;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Hub.Events.Tournaments;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The end-of-content tournament button, shown once the player has played every level: the player's rank, the
/// tournament's dialog or the dialog to enter it, and the claimed rewards' flight to the play button.
/// </summary>
public sealed class HubTournamentButton
{
    private readonly UiHubScreenView _view;
    private readonly IUiService _uiService;
    private readonly IQueueService _queue;
    private readonly IInternetReachabilityService _reachability;
    private readonly IPlayerDataService _playerData;
    private readonly IUserPreferences _userPreferences;
    private readonly ITournamentService _tournaments;
    private readonly PlayListener _playListener;
    private readonly IHubFlyRewardService _flyRewards;
    private readonly HubTournamentTimer _timer;
    private readonly ILogger _logger;
    /// <summary>
    /// Read once in the constructor, so a change in the feature's availability has no effect on an
    /// existing button.
    /// </summary>
    private readonly bool _endOfContentEnabledFeatureToggle;
    private readonly Action _onEndOfContentClicked;
    private readonly Action<TournamentType> _onTournamentJoined;
    private readonly Action<Guid> _onTournamentRewardsClaimed;
    private readonly Action<Guid, int> _onPlayerRankUpdated;
    private readonly Action _onCompetitionsCollected;
    private Competition? _tournamentDataData;
    /// <summary>
    /// Derived from the held competition at the end of SetupEndOfContentUi: a leaderboard means the
    /// player has entered. Clicks rely on it being current.
    /// </summary>
    private bool _hasEnteredEndOfContent;

    public HubTournamentButton(
        UiHubScreenView view,
        IUiService uiService,
        IQueueService queue,
        IInternetReachabilityService reachability,
        IPlayerDataService playerData,
        IUserPreferences userPreferences,
        ITournamentService tournaments,
        IFeatureAvailabilityService features,
        PlayListener playListener,
        IHubFlyRewardService flyRewards,
        HubTournamentTimer timer,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _uiService = uiService;
        _queue = queue;
        _reachability = reachability;
        _playerData = playerData;
        _userPreferences = userPreferences;
        _tournaments = tournaments;
        _playListener = playListener;
        _flyRewards = flyRewards;
        _timer = timer;
        _logger = loggerFactory.Create<HubTournamentButton>();
        _endOfContentEnabledFeatureToggle = features.IsFeatureAvailable(FeatureType.EndOfContent);
        _onEndOfContentClicked = OnEndOfContentClicked;
        _onTournamentJoined = OnTournamentJoined;
        // Kept in a field because Detach must remove the very delegate that Attach added; a lambda
        // written again there would not match. The wrapper also turns the async handler into a
        // plain action whose exceptions are logged.
        _onTournamentRewardsClaimed = id => OnTournamentRewardsClaimed(id).Forget(_logger.Exception);
        _onPlayerRankUpdated = OnPlayerRankUpdated;
        _onCompetitionsCollected = OnCompetitionsCollectedFromBackend;
    }

    public HubTournamentTimer Timer => _timer;

    public void Attach()
    {
        _view.OnEndOfContentClicked += _onEndOfContentClicked;
        _tournaments.OnTournamentJoined += _onTournamentJoined;
        _tournaments.OnTournamentRewardsClaimed += _onTournamentRewardsClaimed;
        _tournaments.OnPlayerRankUpdated += _onPlayerRankUpdated;
        _tournaments.OnCompetitionsCollectedFromBackend += _onCompetitionsCollected;
        _timer.Attach();
    }

    public void Detach()
    {
        _timer.Detach();
        _view.OnEndOfContentClicked -= _onEndOfContentClicked;
        _tournaments.OnTournamentJoined -= _onTournamentJoined;
        _tournaments.OnTournamentRewardsClaimed -= _onTournamentRewardsClaimed;
        _tournaments.OnPlayerRankUpdated -= _onPlayerRankUpdated;
        _tournaments.OnCompetitionsCollectedFromBackend -= _onCompetitionsCollected;
    }

    public bool IsInEndOfContentMode() => _endOfContentEnabledFeatureToggle && _playerData.IsEndOfContent();

    public void SetupEndOfContent()
    {
        if (IsInEndOfContentMode())
        {
            // The stored flag makes the report a one-time step across setups. It is set after the
            // call, so an exception from the report leaves it unset and the next setup tries
            // again.
            if (!_userPreferences.GetEoCSentForVersion())
            {
                _tournaments.ReachedEndOfContent();
                _userPreferences.SetEoCSentForVersion(true);
            }
            // With nothing cached yet the button is left as it is;
            // OnCompetitionsCollectedFromBackend fills it in when the data arrives.
            if (_tournaments.CachedCompetitionsDictionary.Count > 0)
            {
                SetupEndOfContentUi();
            }
        }
        else
        {
            _view.SetEndOfContentButtonData(false, 0, false);
        }
        // Runs in both modes. After a join this is what gives play back, since the dialog for
        // entering was opened with the listener disabled.
        _playListener.Enable();
    }

    public void SetupEndOfContentUi()
    {
        // An ended tournament goes before a running one, and the first in the list is taken.
        // Without a leaderboard its rank is shown as 0.
        var ended = _tournaments.GetEndedTournaments();
        if (ended.Count > 0)
        {
            _tournamentDataData = ended[0];
            _view.SetEndOfContentButtonData(true, _tournamentDataData.Leaderboard?.GetLocalPlayerRank() ?? 0, false);
            _timer.ShowEnded(_tournamentDataData);
        }
        else if (_tournaments.CachedCompetitionsDictionary.Count > 0 && _tournaments.GetStartedTournamentData(TournamentType.EndOfContent) is { } started)
        {
            _tournamentDataData = started;
            if (started.Leaderboard is { } leaderboard)
            {
                _view.SetEndOfContentButtonData(true, leaderboard.GetLocalPlayerRank(), false);
                _timer.ShowRunning(started);
            }
            else
            {
                // Started but not entered: there is no rank to give, so 0 is passed with the last
                // flag true, and the countdown is hidden.
                _view.SetEndOfContentButtonData(true, 0, true);
                _timer.Hide(started);
            }
        }
        else
        {
            _view.SetEndOfContentButtonData(false, 0, false);
        }
        _hasEnteredEndOfContent = _tournamentDataData?.Leaderboard != null;
    }

    /// <summary>
    /// Three ways out: an entered player gets the tournament dialog without a connection check, one
    /// who has not entered needs the internet for the entry dialog, and otherwise the no-internet
    /// error is shown.
    /// </summary>
    public void OnEndOfContentClicked()
    {
        if (_hasEnteredEndOfContent)
        {
            ShowEndOfContentUi().Forget(_logger.Exception);
        }
        else if (_reachability.IsInternetReachable())
        {
            ShowEnterEndOfContentUi().Forget(_logger.Exception);
        }
        else
        {
            _uiService.ShowDialogAsync<UiNoInternetErrorDialog>().Forget(_logger.Exception);
        }
    }

    private void OnTournamentJoined(TournamentType type)
    {
        if (type == TournamentType.EndOfContent)
        {
            SetupEndOfContent();
        }
    }

    private void OnPlayerRankUpdated(Guid tournamentId, int rank) => _view.UpdateEndOfContentButtonRankText(rank);

    private void OnCompetitionsCollectedFromBackend()
    {
        // The event comes from the service and can arrive when the view's object is gone or the
        // player is not in this mode; both are ignored.
        if (_view.GameObject != null && IsInEndOfContentMode())
        {
            SetupEndOfContentUi();
        }
    }

    private async Task OnTournamentRewardsClaimed(Guid tournamentId)
    {
        // The claim must be for the competition on the button and, by the next check, for the one
        // the service still counts as started. Other claims change nothing here.
        if (_tournamentDataData == null || _tournamentDataData.Tournament.TournamentId != tournamentId)
        {
            return;
        }
        if (_tournaments.GetStartedTournamentData(TournamentType.EndOfContent) is not { } started || started.Tournament.TournamentId != tournamentId)
        {
            return;
        }
        // Awaited before the setup, which reads the service's competitions and would otherwise
        // show those from before the claim.
        await _tournaments.GetAllTournamentData();
        SetupEndOfContent();
    }

    private async Task ShowEndOfContentUi()
    {
        // The held competition cannot be null here: a click comes this way only when a leaderboard
        // was found on it, and it is never set back to null.
        var result = await _uiService.ShowDialogAsync<UiTournamentDialog, TournamentClaimResult?>(new UiTournamentDialogParameters(_tournamentDataData!));
        // Covers both a null result and a dialog closed without claiming; neither has rewards to
        // fly.
        if (result is not { Claimed: true })
        {
            return;
        }
        // The flight waits for its turn in the queue, so it does not start over something already
        // queued ahead of it.
        await _queue.InTurnAsync(QueuePriorityType.TournamentRewardFly, () => _flyRewards.ShowRewardAnimation(result.Rewards, HubRewardFlyGoal.PlayButton));
    }

    private async Task ShowEnterEndOfContentUi()
    {
        // A listener already disabled means the entry dialog is open or something else holds play
        // back. Leaving here prevents a second dialog, and keeps the finally below from enabling
        // what this call did not disable.
        if (_playListener.IsDisabled)
        {
            return;
        }
        _playListener.Disable();
        try
        {
            await _uiService.ShowDialogAsync<UiEnterTournamentDialog>();
        }
        finally
        {
            // Closed without a join, no join event enables it again: play would stay dead for the visit.
            _playListener.Enable();
        }
    }
}
