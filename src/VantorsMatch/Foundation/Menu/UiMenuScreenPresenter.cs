using Host.Container;
using Host.Tasks;
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Menu;

/// <summary>The menu's play button starts the player's level of the main progression, as the hub's will once it exists.</summary>
public sealed class UiMenuScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiMenuScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IPlayerDataService _playerDataService;

    public UiMenuScreenPresenter(IUiMenuScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        IPlayerDataService playerDataService)
    {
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

    // Not awaited: a second press while the board is queued is dropped by the state machine.
    private void OnPlayButtonClicked()
    {
        _selectedLevelService.SelectedLevelType = SelectedLevelType.Standard;
        _selectedLevelService.SelectedProgression = (int)ProgressionId.Main;
        _selectedLevelService.SelectedLevel = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        _gameStateService.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
    }
}
