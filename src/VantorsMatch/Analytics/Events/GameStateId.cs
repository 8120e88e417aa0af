namespace VantorsMatch.Analytics.Events;

/// <summary>The analytics copy of the game-state ids, with three ids the game no longer has.</summary>
public enum GameStateId
{
    None = 0,
    Boot = 1,
    Menu = 2,
    Switcher = 3,
    Planetoid = 4,
    GalaxyMap = 5,
    Hub = 6,
    Meta = 7,
}
