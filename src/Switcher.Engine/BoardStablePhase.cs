namespace Switcher.Engine;

/// <summary>The phase of the level's end; it moves on only when the board settles.</summary>
public enum BoardStablePhase
{
    Playing = 0,
    Lost = 1,
    JustWon = 2,
    WinRewardSpecialsSpawned = 3,
    WinRewardCascades = 4,
}
