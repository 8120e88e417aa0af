using Host.Container;
using Host.Tasks;
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Menu;

/// <summary>
/// The menu's play button starts the player's level of the main progression; out of lives it offers the refill
/// first, and the level starts once lives were refilled.
/// </summary>
public sealed class UiMenuScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiMenuScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IPlayerDataService _playerDataService;
    private readonly ILifeManager _lifeManager;
    private readonly IUiService _uiService;
    private bool _offeringLives;

    public UiMenuScreenPresenter(IUiMenuScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        IPlayerDataService playerDataService, ILifeManager lifeManager, IUiService uiService)
    {
        _lifeManager = lifeManager;
        _uiService = uiService;
        this._view = view;
        this._gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _playerDataService = playerDataService;
        view.PlayButtonClicked += OnPlayButtonClicked;
    }

    public void Start() => _view.Initialize();

    public void Dispose() => _view.PlayButtonClicked -= OnPlayButtonClicked;

    public override void OnAfterTransitionIn()
    {
    }

    private void OnPlayButtonClicked()
    {
        // The check reads "out of lives": no life held and no unlimited lives running.
        if (_lifeManager.HasLivesOrInfiniteLives())
        {
            OfferLivesAsync().Forget();
            return;
        }
        StartLevel();
    }

    private async Task OfferLivesAsync()
    {
        if (_offeringLives)
        {
            return;
        }
        _offeringLives = true;
        try
        {
            if (await _uiService.ShowDialogAsync<UiLifePurchasePopup, bool>())
            {
                StartLevel();
            }
        }
        finally
        {
            _offeringLives = false;
        }
    }

    // Not awaited: a second press while the board is queued is dropped by the state machine.
    private void StartLevel()
    {
        _selectedLevelService.SelectedLevelType = SelectedLevelType.Standard;
        _selectedLevelService.SelectedProgression = (int)ProgressionId.Main;
        _selectedLevelService.SelectedLevel = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        _gameStateService.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
    }
}
