using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Tiles;

namespace LevelForge;

/// <summary>
/// How a level lays one board element: its tile, the footprint of one piece (a group when larger than one cell or
/// when the element keeps its hit points per group), where it goes, and what one piece adds to the level's goal.
/// </summary>
internal sealed record ElementRecipe(
    TileArchetypeType Archetype,
    TileLayer Layer,
    int Width = 1,
    int Height = 1,
    int Hp = 1,
    int[]? HpPerColor = null,
    bool Coloured = false,
    TileGroupType Group = TileGroupType.Ungrouped,
    Placement Placement = Placement.Middle,
    TileArchetypeType GoalArchetype = TileArchetypeType.Undefined,
    int GoalPerPiece = 0,
    Func<int, TileGeneratorSpawnData>? Generator = null,
    TileSpawnerSpawnRates? SpawnRates = null,
    TileArchetypeType Companion = TileArchetypeType.Undefined)
{
    /// <summary>The archetype the goal counts: the element's own unless it stands for the tiles it makes.</summary>
    public TileArchetypeType Goal => GoalArchetype == TileArchetypeType.Undefined ? Archetype : GoalArchetype;

    public bool HasGoal => GoalPerPiece > 0;

    public LevelTileData Tile(int color) => new(
        Archetype, Coloured ? color : -1, Hp, HpPerColor is null ? null : new List<int>(HpPerColor));
}
