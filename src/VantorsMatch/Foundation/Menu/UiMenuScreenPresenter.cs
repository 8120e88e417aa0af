using Host.Container;
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Menu;

/// <summary>
/// The menu's play button requests the hub, where the player's level starts through its own play button (which
/// checks the lives and opens the pre-game dialog).
/// </summary>
public sealed class UiMenuScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiMenuScreenView _view;
    private readonly IGameStateService _gameStateService;

    public UiMenuScreenPresenter(IUiMenuScreenView view, IGameStateService gameStateService)
    {
        _view = view;
        _gameStateService = gameStateService;
        view.PlayButtonClicked += OnPlayButtonClicked;
    }

    public void Start() => _view.Initialize();

    public void Dispose() => _view.PlayButtonClicked -= OnPlayButtonClicked;

    public override void OnAfterTransitionIn()
    {
    }

    // Not awaited: a second press while the hub is queued is dropped by the state machine.
    private void OnPlayButtonClicked() => _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
}
