using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The state the boot hands over to: the board for a player on the first level, the hub for everyone else. The hub
/// always exists; while the board has no registered factory the menu stands in for it, so the boot never ends in a
/// state that cannot be entered.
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
        var chosen = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel == 1 ? GameStateId.Switcher : GameStateId.Hub;
        if (chosen == GameStateId.Hub)
        {
            return chosen;
        }
        foreach (var factory in _gameStateFactories)
        {
            if (factory.HandlesGameStateId(chosen))
            {
                return chosen;
            }
        }

        return GameStateId.Menu;
    }
}
