/*
 * Answers every objective query with a constant and keeps no state, so one instance can serve any
 * board without set-up.
 */
using SharedModel.Switcher;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Benchmarks.Engine;

/// <summary>A level without objectives that never completes, so a benchmarked board never enters its win sequence.</summary>
internal sealed class NoObjectives : ILevelObjectiveTracker
{
    /// <summary>
    /// The empty accessors drop each handler, so subscribers are never called and nothing holds on
    /// to them.
    /// </summary>
    public event Action<List<LevelObjectiveData>>? OnLevelObjectivesInitialized
    {
        add { }
        remove { }
    }

    public bool AreAllObjectivesCompleted() => false;

    public bool IsTileActiveObjective(Tile tile) => false;

    /// <summary>
    /// Builds a new list per call, so a caller may change its copy.
    /// </summary>
    public List<LevelObjectiveData> GetObjectives() => new();

    public int GetRemainingAmountForObjective(TileProperties tileProperties, int color) => 0;

    public int GetRemainingAmountForObjective(TileArchetypeType type, int color) => 0;

    public int GetObjectivePriority(TileArchetypeType type, int color) => -1;
}
