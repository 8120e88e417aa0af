using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Levels;

/// <summary>The state the boot hands over to: the board for a player on the first level, the hub for everyone else.</summary>
public sealed class SceneSelector
{
    private readonly IPlayerDataService _playerDataService;

    public SceneSelector(IPlayerDataService playerDataService)
    {
        this._playerDataService = playerDataService;
    }

    public GameStateId GetGameStateIdToLoad() =>
        _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel == 1 ? GameStateId.Switcher : GameStateId.Hub;
}
