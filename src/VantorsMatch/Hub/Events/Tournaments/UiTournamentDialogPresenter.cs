/*
 * Drives the tournament dialog from its opening to its close. The constructor subscribes to the
 * view and to the dialog service and attaches the claim and leaderboard parts, and Dispose undoes
 * each of these. Start then fills the content in a fixed order: status, start level, buttons,
 * rows, and last the scroll, which needs the rows. The dialog closes with a result either from the
 * view's close event or after a pregame dialog has ended with true.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Hub.Screens;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>
/// Fills the tournament dialog once as it starts: the running or finished panel, the next level's number, the
/// leaderboard scrolled to the player. Start leads into the next tournament level; the claim is its own part.
/// </summary>
public sealed class UiTournamentDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiTournamentDialog _handle;
    private readonly UiTournamentDialogView _view;
    private readonly ITournamentService _tournaments;
    private readonly IUiService _uiService;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly ILogger _logger;
    private readonly IPlayerDataService _playerData;
    private readonly IUserPreferences _preferences;
    private readonly UiTournamentDialogParameters _parameters;
    /// <summary>
    /// UiTournamentDialog registers this and the next two parts as singletons of the dialog's own
    /// container, so whatever is resolved there shares their state.
    /// </summary>
    private readonly TournamentStatus _status;
    private readonly TournamentLeaderboard _leaderboard;
    private readonly TournamentClaim _claim;
    private readonly Action<TournamentClaimResult> _onClose;
    private readonly Action _onStart;
    private readonly Action _onInfo;
    /// <summary>
    /// Kept in a field because it wraps a lambda: the same lambda written again in Dispose would be
    /// a different delegate, and the unsubscribe would remove nothing.
    /// </summary>
    private readonly DialogDelegate _onDialogClosed;

    public UiTournamentDialogPresenter(UiTournamentDialog handle, UiTournamentDialogView view, ITournamentService tournaments, IUiService uiService,
        SharedUiEvents sharedUiEvents, ILoggerFactory loggerFactory, IPlayerDataService playerData, IUserPreferences preferences,
        UiTournamentDialogParameters parameters, TournamentStatus status, TournamentLeaderboard leaderboard, TournamentClaim claim)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _tournaments = tournaments;
        _uiService = uiService;
        _sharedUiEvents = sharedUiEvents;
        _logger = loggerFactory.Create(this);
        _playerData = playerData;
        _preferences = preferences;
        _parameters = parameters;
        _status = status;
        _leaderboard = leaderboard;
        _claim = claim;
        _onClose = CloseTapped;
        _onStart = OnStartTapped;
        _onInfo = OnInfoTapped;
        // The event cannot await the handler, so its task is let go and a failure ends up in the
        // log.
        _onDialogClosed = dialog => OnDialogClosed(dialog).Forget(_logger.Exception);
        view.OnCloseTapped += _onClose;
        claim.Attach();
        view.OnStartTapped += _onStart;
        view.OnInfoTapped += _onInfo;
        leaderboard.Attach();
        uiService.DialogClosed += _onDialogClosed;
    }

    /// <summary>The claim's flow once pressed, for whoever must wait for it.</summary>
    public Task? Claiming => _claim.Claiming;

    public void Start() => UpdateContent();

    public override void OnSelectedLocaleChanged()
    {
        if (_parameters.TournamentData is { } competition)
        {
            // Only the status is shown again for the new language; the rows and the scroll
            // position stay as they are.
            _status.Show(competition);
        }
    }

    public void UpdateContent()
    {
        // Without a tournament nothing in the view is touched, which leaves the empty frame.
        if (_parameters.TournamentData is not { } competition)
        {
            return;
        }
        var tournament = competition.Tournament;
        // Shows the status and also tells whether the tournament has ended; the button choice and
        // the end report below rest on that answer.
        var finished = _status.Show(competition);
        var rank = _tournaments.GetPlayerRank(tournament.TournamentId);
        var tournamentsData = _playerData.GetTournamentsData();
        _view.SetStartRoundNumber(_tournaments.GetNextTournamentLevelOrdinal(tournament.TournamentId, tournamentsData));
        _view.EnableClaimButton(finished);
        _leaderboard.Fill(competition, tournamentsData);
        // The stored flag makes the end report a one-time event: it is cleared right after the
        // report, so opening the ended tournament again sends nothing while the flag stays false.
        if (finished && _preferences.GetEoCSentForVersion())
        {
            _tournaments.EoCTournamentHasEnded(rank, tournament.TournamentId.ToString(), tournament.TournamentProgressionId);
            _preferences.SetEoCSentForVersion(false);
        }
        _leaderboard.ScrollToPlayer();
    }

    public void Dispose()
    {
        _view.OnCloseTapped -= _onClose;
        _claim.Detach();
        _view.OnStartTapped -= _onStart;
        _view.OnInfoTapped -= _onInfo;
        _leaderboard.Detach();
        _uiService.DialogClosed -= _onDialogClosed;
    }

    private void CloseTapped(TournamentClaimResult result) => _handle.CloseDialog(result);

    private void OnInfoTapped() =>
        _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.EndOfContentInfo, null, false)).Forget(_logger.Exception);

    /// <summary>
    /// Only raises the shared play event. The dialog stays open until OnDialogClosed sees the
    /// pregame dialog end with true.
    /// </summary>
    private void OnStartTapped() => _sharedUiEvents.PlayButtonClicked(true);

    private async Task OnDialogClosed(IUiDialogHandle dialog)
    {
        // Other dialogs fail the type test and nothing is awaited. A pregame dialog that ends with
        // false leaves the tournament dialog open.
        if (dialog is UiPregameDialog pregame && await pregame.TaskCompletionSource.Task)
        {
            _handle.CloseDialog(new TournamentClaimResult(false, null!));
        }
    }
}
