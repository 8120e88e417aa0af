using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Seamless;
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
    private readonly ISeamlessBackgroundService _seamlessBackground;
    private readonly SwitcherStartup _startup;

    public LevelLoadFailedHandler(IUiService uiService, IGameStateService gameStateService, ISeamlessBackgroundService seamlessBackground, SwitcherStartup startup)
    {
        _uiService = uiService;
        _gameStateService = gameStateService;
        _seamlessBackground = seamlessBackground;
        _startup = startup;
    }

    public async Task HandleAsync()
    {
        // The start-up holds the player's input until a board's intro has passed, which will not come.
        _startup.CancelTutorial();
        // The backdrop left over the screen until a level's board takes the camera goes behind the UI, as a loaded
        // board puts it.
        _seamlessBackground.SetCameraSpace();
        await _uiService.HideTransitionAsync();
        await _uiService.ShowDialogAsync<UiUnknownErrorDialog>();
        _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
    }
}
