using System.Globalization;
using Host.Container;
using Host.Tasks;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's presenter: names the selected level and takes the player back to the menu. The goals, the
/// moves and the level's end come with the board's presenter.
/// </summary>
public sealed class UiSwitcherScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string LEVEL_TEXT = "Level {0}";

    private readonly IUiSwitcherScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;

    public UiSwitcherScreenPresenter(IUiSwitcherScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService)
    {
        _view = view;
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        view.MenuButtonClicked += OnMenuButtonClicked;
    }

    public void Start() =>
        _view.Initialize(string.Format(CultureInfo.InvariantCulture, LEVEL_TEXT, _selectedLevelService.SelectedLevel));

    public void Dispose() => _view.MenuButtonClicked -= OnMenuButtonClicked;

    public override void OnAfterTransitionIn()
    {
    }

    // Not awaited: a second press while the menu is queued is dropped by the state machine.
    private void OnMenuButtonClicked() => _gameStateService.EnqueueGameStateAsync(GameStateId.Menu).Forget();
}
