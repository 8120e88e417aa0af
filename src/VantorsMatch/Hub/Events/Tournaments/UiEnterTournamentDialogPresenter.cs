/*
 * Takes the player from the tournament invitation into the tournament. The constructor hooks the
 * two buttons, Start reads the started end-of-content tournament and shows its time state, and the
 * enter button runs EnterFlowAsync: close, info dialog, join, leaderboard dialog. _competition
 * carries the tournament from UpdateContent to the join, so without it the flow ends at once.
 * Dispose unhooks the buttons.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>Fills the enter-tournament dialog once as it starts; the join closes it, explains the tournament, joins, and shows the leaderboard.</summary>
public sealed class UiEnterTournamentDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiEnterTournamentDialog _handle;
    private readonly UiEnterTournamentDialogView _view;
    private readonly ITournamentService _tournaments;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IUiService _uiService;
    private readonly TimeStringService _timeStrings;
    private readonly ILogger _logger;
    private readonly Action _onClose;
    private readonly Action _onEnter;
    private Competition? _competition;

    public UiEnterTournamentDialogPresenter(UiEnterTournamentDialog handle, UiEnterTournamentDialogView view, ITournamentService tournaments,
        IInputBlockerService inputBlocker, IUiService uiService, TimeStringService timeStrings, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _tournaments = tournaments;
        _inputBlocker = inputBlocker;
        _uiService = uiService;
        _timeStrings = timeStrings;
        _logger = loggerFactory.Create(this);
        _onClose = () => _handle.CloseDialog();
        // The button handler cannot await the flow, so Forget sends its failure to the logger.
        _onEnter = () => EnterAsync().Forget(_logger.Exception);
        view.OnCloseTapped += _onClose;
        view.OnEnterTapped += _onEnter;
    }

    /// <summary>The join's flow once pressed, for whoever must wait for it.</summary>
    public Task? Entering { get; private set; }

    public void Start() => UpdateContent();

    /// <summary>
    /// The first case that fits decides what is shown: no tournament hides the join button, an End
    /// below 1, such as 0, hides the timer, a finished tournament shows the finished text, and
    /// otherwise the remaining time appears.
    /// </summary>
    public void UpdateContent()
    {
        _competition = _tournaments.GetStartedTournamentData(TournamentType.EndOfContent);
        if (_competition == null)
        {
            _logger.Warn("[EOC] no current tournament data found");
            _view.SetJoinOffered(false);
            return;
        }
        var tournament = _competition.Tournament;
        if (tournament.End < 1)
        {
            _view.SetTimerVisibility(false);
            return;
        }
        if (_tournaments.IsFinished(tournament))
        {
            _view.SetTimerTextFinished();
            return;
        }
        _view.SetTimerText(_timeStrings.GetTimeAsLocalizedStringEventFormat(_tournaments.GetRemainingTimeForTournament(tournament), true));
    }

    public void Dispose()
    {
        _view.OnCloseTapped -= _onClose;
        _view.OnEnterTapped -= _onEnter;
        // Disposal may come while the join is awaited; taking the block off here as well means
        // input need not wait for the join to return.
        _inputBlocker.RemoveInputBlock(this);
    }

    /// <summary>
    /// Entering holds the same task that Forget watches, and is null until the first press.
    /// </summary>
    private Task EnterAsync() => Entering = EnterFlowAsync();

    private async Task EnterFlowAsync()
    {
        if (_competition == null)
        {
            return;
        }
        // The flow goes on after this close, so the steps below may run with the dialog already
        // gone.
        _handle.CloseDialog();
        await _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.EndOfContentInfo, null, false));
        Competition? joined;
        // Covers the join alone; the info dialog before it needs the player's input.
        _inputBlocker.AddInputBlock(this);
        try
        {
            joined = await _tournaments.JoinTournament(_competition, TournamentType.EndOfContent);
        }
        finally
        {
            // In a finally so that a join that throws also gives input back; the exception then
            // goes on to the logger.
            _inputBlocker.RemoveInputBlock(this);
        }
        if (joined == null)
        {
            // Null means there is no joined competition to hand to the leaderboard dialog, so the
            // flow ends here.
            _logger.Warn("[EOC] failed to join tournament");
            return;
        }
        _competition = joined;
        _handle.CloseDialog();
        await _uiService.ShowDialogAsync<UiTournamentDialog, TournamentClaimResult?>(new UiTournamentDialogParameters(joined));
    }
}
