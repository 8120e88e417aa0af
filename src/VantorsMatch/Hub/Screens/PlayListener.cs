using Host.Container;
using Host.Tasks;
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Takes every request to play made in the hub. Until the pre-game dialog and its checks of lives and the
/// end-of-content tournament exist, a request goes straight to the player's next level of the main progression.
/// </summary>
public sealed class PlayListener : IInitializable, IDisposable
{
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IPlayerDataService _playerDataService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IGameStateService _gameStateService;
    private readonly Action<bool> _onPlayRequested;
    private bool _entering;

    public PlayListener(SharedUiEvents sharedUiEvents, IPlayerDataService playerDataService, SelectedLevelService selectedLevelService,
        IGameStateService gameStateService)
    {
        _sharedUiEvents = sharedUiEvents;
        _playerDataService = playerDataService;
        _selectedLevelService = selectedLevelService;
        _gameStateService = gameStateService;
        _onPlayRequested = OnPlayRequested;
    }

    /// <summary>While true, every request is ignored.</summary>
    public bool IsDisabled { get; set; }

    public void Initialize() => _sharedUiEvents.OnPlayButtonClicked += _onPlayRequested;

    public void Dispose() => _sharedUiEvents.OnPlayButtonClicked -= _onPlayRequested;

    private void OnPlayRequested(bool onTopOfCurrentDialog)
    {
        // A second press while the board is being entered would queue a second switch behind the first.
        if (IsDisabled || _entering)
        {
            return;
        }
        _entering = true;
        _selectedLevelService.SelectedProgression = (int)ProgressionId.Main;
        _selectedLevelService.SelectedLevel = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        _selectedLevelService.SelectedLevelType = SelectedLevelType.Standard;
        _gameStateService.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
    }
}
