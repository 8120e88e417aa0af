using Host.Container;
using Host.Tasks;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>
/// Names the failed level (or tournament round), themes the dialog by the level's difficulty, offers the pre-game
/// boosters and the next new element; retry needs a life (else the life popup), takes the chosen boosters and closes
/// with true, close with false.
/// </summary>
public sealed class UiLevelFailedDialogPresenter : UiElementPresenter, IInitializable, IStartable, IDisposable
{
    private readonly UiLevelFailedDialog _handle;
    private readonly UiLevelFailedDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly IBoosterService _boosterService;
    private readonly ILifeManager _lifeManager;
    private readonly IUiService _uiService;
    private readonly TopBarService? _topBarService;
    private readonly IUiStyles _uiStyles;
    private readonly NewFeatureUnlockService _newFeatureUnlockService;
    private readonly ILocalizationService _localizationService;
    private readonly ITournamentService _tournamentService;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly UiLevelFailedDialogParameters _parameters;
    private bool _endOfContentEnabledFeatureToggle;
    private bool _retrying;

    public UiLevelFailedDialogPresenter(UiLevelFailedDialog handle, UiLevelFailedDialogView view, IPlayerDataService playerDataService,
        IBoosterService boosterService, ILifeManager lifeManager, IUiService uiService, IUiStyles uiStyles,
        NewFeatureUnlockService newFeatureUnlockService, ILocalizationService localizationService, ITournamentService tournamentService,
        IFeatureAvailabilityService featureAvailabilityService, UiLevelFailedDialogParameters parameters, TopBarService? topBarService = null)
    {
        _handle = handle;
        _view = view;
        _playerDataService = playerDataService;
        _boosterService = boosterService;
        _lifeManager = lifeManager;
        _uiService = uiService;
        _topBarService = topBarService;
        _uiStyles = uiStyles;
        _newFeatureUnlockService = newFeatureUnlockService;
        _localizationService = localizationService;
        _tournamentService = tournamentService;
        _featureAvailabilityService = featureAvailabilityService;
        _parameters = parameters;
        _view.OnCloseButtonClicked += OnCloseClicked;
        _view.OnRetryButtonClicked += OnRetryClicked;
    }

    private bool IsEndOfContentTournament => _endOfContentEnabledFeatureToggle && _playerDataService.IsEndOfContent();

    public void Initialize()
    {
        _endOfContentEnabledFeatureToggle = _featureAvailabilityService.IsFeatureAvailable(FeatureType.EndOfContent);
        _view.SetPlayFailStinger(_parameters.PlayFailStinger);
        var tournament = IsEndOfContentTournament;
        ShowTitles(tournament);
        _view.InitializePregameBoosterButtons(_boosterService.GetPregameBoosters());
        _view.SetUiStyle(_uiStyles.Current);
        var level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        if (!tournament && _newFeatureUnlockService.GetCurrentFeatureUnlock(level) is { } unlock)
        {
            _view.UpdateNewFeatureUnlockProgress(unlock);
        }
        else
        {
            _view.HideNewFeatureUnlockProgress();
        }
    }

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
        _topBarService?.Hide();
    }

    public void Dispose()
    {
        _view.OnCloseButtonClicked -= OnCloseClicked;
        _view.OnRetryButtonClicked -= OnRetryClicked;
    }

    // A tournament round is named only when the player's data holds a tournament to count the round in.
    private string LevelTitle(bool tournament)
    {
        if (tournament && _playerDataService.GetTournamentsData() is { Tournaments.Count: > 0 } tournaments)
        {
            return _localizationService.GetString(LocalizationTableType.EndOfContentStrings, LocalizedStringType.RoundNo,
                _tournamentService.GetNextTournamentLevelOrdinal(TournamentType.EndOfContent, tournaments));
        }
        return _localizationService.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText,
            _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel);
    }

    private void OnCloseClicked() => _handle.CloseDialog(false);

    private void OnRetryClicked() => RetryAsync().Forget();

    private async Task RetryAsync()
    {
        // A second tap while the life popup is up would open nothing and must not retry behind it.
        if (_retrying)
        {
            return;
        }
        _retrying = true;
        try
        {
            var hasLife = _lifeManager.LifeCount > 0 || _lifeManager.HasInfiniteLives()
                || await _uiService.ShowDialogAsync<UiLifePurchasePopup, bool>();
            if (hasLife && !_handle.TaskCompletionSource.Task.IsCompleted)
            {
                _boosterService.ConsumeSelected();
                _handle.CloseDialog(true);
            }
        }
        finally
        {
            _retrying = false;
        }
    }
}
