/*
 * Handler shape for state-change events; carries only the state's id.
 */
namespace VantorsMatch.Foundation.GameStates;

public delegate void GameStateDelegate(GameStateId gameStateId);
