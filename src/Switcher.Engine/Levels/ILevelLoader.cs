using Switcher.Engine.Boosters;

namespace Switcher.Engine.Levels;

/// <summary>Turns a level into a fresh board state on an existing board.</summary>
public interface ILevelLoader
{
    /// <summary>
    /// False when a check of the level fails (the reason is logged); -1 in an override means none. Ends with the
    /// board's level-loaded step.
    /// </summary>
    bool LoadLevel(
        Board board,
        LevelData levelData,
        PreGameData preGameData,
        int startingLuck,
        bool ensurePossibleMoves,
        int overrideRandomSeed,
        int overrideSpawnerRandomProviderSeed);

    void LoadDefaultLevel(Board board);
}
