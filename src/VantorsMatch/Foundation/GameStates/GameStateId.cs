namespace VantorsMatch.Foundation.GameStates;

/// <summary>The top-level game states. 4 and 5 are not used.</summary>
public enum GameStateId
{
    None = 0,
    Boot = 1,
    Menu = 2,
    Switcher = 3,
    Hub = 6,
}
