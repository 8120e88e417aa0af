using System.Globalization;
using Host.Container;
using Host.Tasks;
using VantorsMatch.Economy.Levels;
using SharedModel.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's presenter: names the selected level, takes the player back to the menu and hands the character's
/// mood, cube counts and difficulty to its mood presenter. The goals, the moves and the level's end come with the
/// board's presenter, which is also what will call it.
/// </summary>
public sealed class UiSwitcherScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string LEVEL_TEXT = "Level {0}";

    private readonly IUiSwitcherScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly PimbletFacialPresenter _pimbletFacialPresenter;

    public UiSwitcherScreenPresenter(IUiSwitcherScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        PimbletFacialPresenter pimbletFacialPresenter)
    {
        _view = view;
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _pimbletFacialPresenter = pimbletFacialPresenter;
        view.MenuButtonClicked += OnMenuButtonClicked;
    }

    public void Start() =>
        _view.Initialize(string.Format(CultureInfo.InvariantCulture, LEVEL_TEXT, _selectedLevelService.SelectedLevel));

    public void SetPimbletFacialData(PimbletFacialData data) => _pimbletFacialPresenter.SetData(data);

    /// <summary>The level's objective units at its start: the cube is scrambled by as many turns, its colours hidden for the intro.</summary>
    public void SetCubeStartAmount(int amount) => _pimbletFacialPresenter.SetCubeStartMoves(amount, true);

    public void SetRemainingObjectiveAmount(int amount) => _pimbletFacialPresenter.SetRemainingObjectiveAmount(amount);

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => _pimbletFacialPresenter.SetLevelDifficulty(difficulty);

    public void Dispose() => _view.MenuButtonClicked -= OnMenuButtonClicked;

    public override void OnAfterTransitionIn()
    {
    }

    // Not awaited: a second press while the menu is queued is dropped by the state machine.
    private void OnMenuButtonClicked() => _gameStateService.EnqueueGameStateAsync(GameStateId.Menu).Forget();
}
