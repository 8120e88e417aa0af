using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The state the boot hands over to. The board and the hub have no game states yet, so every player goes to the
/// menu for now; with them, a player on the first level goes to the board and every other one to the hub.
/// </summary>
public sealed class SceneSelector
{
    public GameStateId GetGameStateIdToLoad() => GameStateId.Menu;
}
