using SharedModel.Worlds;

namespace VantorsMatch.Storage.Synced;

/// <summary>
/// The hub's buildings as services hand them out. It reads the record's own list, not a copy, so later changes
/// to the record show through it.
/// </summary>
public sealed class BuildingData
{
    public BuildingData(List<WorldData>? worldDataList)
    {
        WorldDataList = worldDataList ?? new List<WorldData>();
    }

    public IReadOnlyList<WorldData> WorldDataList { get; }

    /// <summary>The stage reached in the first world of that name; 0 for a world not yet unlocked.</summary>
    public int GetCurrentStageLevel(string worldName)
    {
        foreach (var world in WorldDataList)
        {
            if (string.Equals(world.WorldName, worldName, StringComparison.Ordinal))
            {
                return world.StageLevel;
            }
        }

        return 0;
    }

    /// <summary>The set pieces built in that world, or in every world when none is given.</summary>
    public HashSet<string> GetAllBuildingsPlaced(IWorld? world)
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var worldData in WorldDataList)
        {
            if (world is not null && !string.Equals(worldData.WorldName, world.Id, StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var subgrid in worldData.SubgridDataList)
            {
                placed.Add(subgrid.SetPieceId);
            }
        }

        return placed;
    }

    /// <summary>The saved progress of the world, or none before it is unlocked.</summary>
    public WorldData? GetWorld(IWorld currentWorld)
    {
        foreach (var world in WorldDataList)
        {
            if (string.Equals(world.WorldName, currentWorld.Id, StringComparison.Ordinal))
            {
                return world;
            }
        }

        return null;
    }
}
