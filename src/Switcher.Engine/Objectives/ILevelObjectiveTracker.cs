using SharedModel.Switcher;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Objectives;

/// <summary>The running level's objectives: what remains, what is still wanted, and their priorities.</summary>
public interface ILevelObjectiveTracker : ILevelCompleteService
{
    event Action<List<LevelObjectiveData>>? OnLevelObjectivesInitialized;

    bool IsTileActiveObjective(Tile tile);

    /// <summary>A new list, in the level's order, with the remaining amounts.</summary>
    List<LevelObjectiveData> GetObjectives();

    int GetRemainingAmountForObjective(TileProperties tileProperties, int color);

    int GetRemainingAmountForObjective(TileArchetypeType type, int color);

    /// <summary>-1 when the level has no such objective.</summary>
    int GetObjectivePriority(TileArchetypeType type, int color);
}
