using SharedModel.Switcher;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>An objective tracker whose answers to "all objectives completed" and "is this tile wanted" the test sets.</summary>
internal sealed class FakeObjectiveTracker : ILevelObjectiveTracker
{
    public event Action<List<LevelObjectiveData>>? OnLevelObjectivesInitialized;

    public bool Completed { get; set; }

    public bool AreAllObjectivesCompleted() => Completed;

    /// <summary>Which tiles count as wanted by an open objective; none unless the test says.</summary>
    public Func<Tile, bool> IsActive { get; set; } = _ => false;

    public bool IsTileActiveObjective(Tile tile) => IsActive(tile);

    public List<LevelObjectiveData> GetObjectives() => new();

    /// <summary>What every objective has left, as the test sets it.</summary>
    public int Remaining { get; set; }

    public int GetRemainingAmountForObjective(TileProperties tileProperties, int color) => Remaining;

    public int GetRemainingAmountForObjective(TileArchetypeType type, int color) => Remaining;

    public int GetObjectivePriority(TileArchetypeType type, int color) => -1;

    public void RaiseInitialized() => OnLevelObjectivesInitialized?.Invoke(GetObjectives());
}
