/*
 * Fills the level-failed dialog's view and turns its button presses into the dialog's answer. The
 * constructor subscribes to the view, Initialize supplies texts, boosters, style and the
 * new-element progress, Start triggers the sound and hides the top bar, and Dispose unsubscribes.
 * Initialize has to come before Start, because it hands over the stinger flag that the view reads
 * in OnStart. Close ends the dialog at once with false, while retry is left to LevelFailedRetry,
 * which may first ask for a life.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>
/// Names the failed level (or tournament round), themes the dialog by the level's difficulty, offers the pre-game
/// boosters and the next new element; retry goes through <see cref="LevelFailedRetry"/>, close answers false.
/// </summary>
public sealed class UiLevelFailedDialogPresenter : UiElementPresenter, IInitializable, IStartable, IDisposable
{
    private readonly UiLevelFailedDialog _handle;
    private readonly UiLevelFailedDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly IBoosterService _boosterService;
    private readonly TopBarService? _topBarService;
    private readonly IUiStyles _uiStyles;
    private readonly NewFeatureUnlockService _newFeatureUnlockService;
    private readonly ILocalizationService _localizationService;
    private readonly ITournamentService _tournamentService;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly UiLevelFailedDialogParameters _parameters;
    private readonly LevelFailedRetry _retry;
    /// <summary>
    /// Read once in Initialize and false until then, so the dialog keeps one answer about the
    /// feature for as long as it is open.
    /// </summary>
    private bool _endOfContentEnabledFeatureToggle;

    public UiLevelFailedDialogPresenter(UiLevelFailedDialog handle, UiLevelFailedDialogView view, IPlayerDataService playerDataService,
        IBoosterService boosterService, IUiStyles uiStyles, NewFeatureUnlockService newFeatureUnlockService, ILocalizationService localizationService,
        ITournamentService tournamentService, IFeatureAvailabilityService featureAvailabilityService, UiLevelFailedDialogParameters parameters,
        LevelFailedRetry retry, TopBarService? topBarService = null)
    {
        _handle = handle;
        _view = view;
        _playerDataService = playerDataService;
        _boosterService = boosterService;
        _topBarService = topBarService;
        _uiStyles = uiStyles;
        _newFeatureUnlockService = newFeatureUnlockService;
        _localizationService = localizationService;
        _tournamentService = tournamentService;
        _featureAvailabilityService = featureAvailabilityService;
        _parameters = parameters;
        _retry = retry;
        _view.OnCloseButtonClicked += OnCloseClicked;
        _view.OnRetryButtonClicked += OnRetryClicked;
    }

    /// <summary>
    /// Needs both the cached feature flag and the player's current state; the player's state is
    /// read again at each use.
    /// </summary>
    private bool IsEndOfContentTournament => _endOfContentEnabledFeatureToggle && _playerDataService.IsEndOfContent();

    public void Initialize()
    {
        // Comes first because IsEndOfContentTournament, read two lines below, depends on it.
        _endOfContentEnabledFeatureToggle = _featureAvailabilityService.IsFeatureAvailable(FeatureType.EndOfContent);
        _view.SetPlayFailStinger(_parameters.PlayFailStinger);
        var tournament = IsEndOfContentTournament;
        ShowTitles(tournament);
        _view.InitializePregameBoosterButtons(_boosterService.GetPregameBoosters());
        _view.SetUiStyle(_uiStyles.Current);
        var level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        // In a tournament the unlock service is not asked at all; there, and when it returns null,
        // the progress area is hidden.
        if (!tournament && _newFeatureUnlockService.GetCurrentFeatureUnlock(level) is { } unlock)
        {
            _view.UpdateNewFeatureUnlockProgress(unlock);
        }
        else
        {
            _view.HideNewFeatureUnlockProgress();
        }
    }

    /// <summary>
    /// The view holds finished strings and not keys, so a new locale means resolving the header and
    /// the title again.
    /// </summary>
    public override void OnSelectedLocaleChanged() => ShowTitles(IsEndOfContentTournament);

    private void ShowTitles(bool tournament)
    {
        _view.SetHeaderText(_localizationService.GetString(LocalizationTableType.LocalizedStrings,
            tournament ? LocalizedStringType.Round_Failed_Dialog_Level_Failed : LocalizedStringType.Level_Failed_Dialog_Level_Failed));
        _view.SetLevelNumber(LevelTitle(tournament));
    }

    public void Start()
    {
        _view.OnStart();
        // The top bar is an optional dependency; without one this step is skipped.
        _topBarService?.Hide();
    }

    public void Dispose()
    {
        // Undoes the constructor's two subscriptions, so the view no longer holds this presenter
        // through its events.
        _view.OnCloseButtonClicked -= OnCloseClicked;
        _view.OnRetryButtonClicked -= OnRetryClicked;
    }

    // A tournament round is named only when the player's data holds a tournament to count the round in.
    private string LevelTitle(bool tournament)
    {
        // Without tournament data the title falls back to the global level number, although the
        // header keeps the round wording chosen in ShowTitles.
        if (tournament && _playerDataService.GetTournamentsData() is { Tournaments.Count: > 0 } tournaments)
        {
            return _localizationService.GetString(LocalizationTableType.EndOfContentStrings, LocalizedStringType.RoundNo,
                _tournamentService.GetNextTournamentLevelOrdinal(TournamentType.EndOfContent, tournaments));
        }
        return _localizationService.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText,
            _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel);
    }

    private void OnCloseClicked() => _handle.CloseDialog(false);

    /// <summary>
    /// The click handler cannot await, so the task runs on its own; LevelFailedRetry itself ignores
    /// a second tap while the first is in progress.
    /// </summary>
    private void OnRetryClicked() => _retry.RetryAsync().Forget();
}
