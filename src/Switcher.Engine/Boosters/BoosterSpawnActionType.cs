namespace Switcher.Engine.Boosters;

/// <summary>Who asked for a special to be flown onto the board.</summary>
public enum BoosterSpawnActionType
{
    Pregame = 0,
    Streak = 1,
    Egp = 2,
    WinSequence = 3,
}
