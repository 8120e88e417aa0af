using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A hub state with nothing in it, so a flow test can go through the game states' hub entry; like every state it
/// lifts the fade to black the previous state's exit left.
/// </summary>
public sealed class StandInHubState(IUiService uiService) : IGameState
{
    public GameStateId GameStateId => GameStateId.Hub;

    public Task EnterAsync(ParameterCollection parameters, GameStateId previousGameStateId) => uiService.HideTransitionAsync();

    public Task ExitAsync(GameStateId nextGameStateId) => Task.CompletedTask;
}
