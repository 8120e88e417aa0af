using SharedModel.Switcher;

namespace Switcher.Engine.Generators;

/// <summary>What a generator produces and whether its products raise an objective.</summary>
public readonly record struct TileGeneratorData(
    TileArchetypeType GeneratorTileArchetypeType,
    bool IncreasesObjectiveCount,
    int SpawnedColor,
    TileArchetypeType SpawnedTileArchetypeType);
