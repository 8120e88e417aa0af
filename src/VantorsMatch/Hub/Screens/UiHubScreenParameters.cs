using VantorsMatch.Foundation.GameStates;

namespace VantorsMatch.Hub.Screens;

/// <summary>What the hub state hands its screen: the state the player came from (the board or the boot).</summary>
public sealed record UiHubScreenParameters(GameStateId PreviousGameStateId);
