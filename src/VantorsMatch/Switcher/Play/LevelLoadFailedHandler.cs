using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// A selected level that cannot be played (its file missing, empty or not a level): the fade over the board lifts, the
/// error dialog tells the player, and its close takes them back to the hub instead of leaving them before a board
/// that never starts.
/// </summary>
public sealed class LevelLoadFailedHandler
{
    private readonly IUiService _uiService;
    private readonly IGameStateService _gameStateService;

    public LevelLoadFailedHandler(IUiService uiService, IGameStateService gameStateService)
    {
        _uiService = uiService;
        _gameStateService = gameStateService;
    }

    public async Task HandleAsync()
    {
        await _uiService.HideTransitionAsync();
        await _uiService.ShowDialogAsync<UiUnknownErrorDialog>();
        _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
    }
}
