using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The state the boot hands over to: the board for a player on the first level, the hub for everyone else. While
/// the hub has no registered factory the menu takes its place, so the boot never ends in a state that cannot be
/// entered.
/// </summary>
public sealed class SceneSelector
{
    private readonly IPlayerDataService _playerDataService;
    private readonly IReadOnlyList<IGameStateFactory> _gameStateFactories;

    public SceneSelector(IPlayerDataService playerDataService, IReadOnlyList<IGameStateFactory> gameStateFactories)
    {
        this._playerDataService = playerDataService;
        this._gameStateFactories = gameStateFactories;
    }

    public GameStateId GetGameStateIdToLoad()
    {
        if (_playerDataService.GetPlayerLevelData().GlobalOrdinalLevel == 1)
        {
            return GameStateId.Switcher;
        }
        foreach (var factory in _gameStateFactories)
        {
            if (factory.HandlesGameStateId(GameStateId.Hub))
            {
                return GameStateId.Hub;
            }
        }

        return GameStateId.Menu;
    }
}
