using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;

namespace VantorsMatch.Hub.Screens;

/// <summary>The countdown under the hub's end-of-content tournament button, refreshed once a second.</summary>
public sealed class HubTournamentTimer
{
    public const float END_OF_CONTENT_TIMER_UPDATE_RATE = 1.0f;

    private readonly UiHubScreenView _view;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly TimeStringService _timeStrings;
    private readonly ITournamentService _tournaments;
    private readonly Action _perSecondUpdate;
    private Competition? _competition;
    private bool _shown;
    private bool _ended;
    private float _updateTimer;

    public HubTournamentTimer(UiHubScreenView view, PeriodicUpdater periodicUpdater, TimeStringService timeStrings, ITournamentService tournaments)
    {
        _view = view;
        _periodicUpdater = periodicUpdater;
        _timeStrings = timeStrings;
        _tournaments = tournaments;
        _perSecondUpdate = PerSecondUpdate;
    }

    public void Attach() => _periodicUpdater.Add(_perSecondUpdate, true);

    public void Detach() => _periodicUpdater.Remove(_perSecondUpdate);

    /// <summary>The tournament has ended: the timer stays up, marked ended.</summary>
    public void ShowEnded(Competition competition)
    {
        Set(competition, true, true);
        _view.SetEndOfContentTimer(true, string.Empty, true);
    }

    public void ShowRunning(Competition competition)
    {
        Set(competition, true, false);
        _view.SetEndOfContentTimer(true, RemainingTimeText(competition), false);
    }

    public void Hide(Competition competition)
    {
        Set(competition, false, false);
        _view.SetEndOfContentTimer(false, string.Empty, false);
    }

    /// <summary>Called once a second; the timer text is refreshed each time a full second has been counted.</summary>
    public void PerSecondUpdate()
    {
        // Fed once a second, so a call counts a whole second.
        _updateTimer += 1f;
        if (_updateTimer < END_OF_CONTENT_TIMER_UPDATE_RATE)
        {
            return;
        }
        var text = _shown && _competition != null ? RemainingTimeText(_competition) : string.Empty;
        _view.SetEndOfContentTimer(_shown, text, _ended);
        _updateTimer = 0f;
    }

    private void Set(Competition competition, bool shown, bool ended)
    {
        _competition = competition;
        _shown = shown;
        _ended = ended;
    }

    private string RemainingTimeText(Competition competition) =>
        _timeStrings.GetTimeAsLocalizedStringEventFormat(_tournaments.GetRemainingTimeForTournament(competition.Tournament), true);
}
