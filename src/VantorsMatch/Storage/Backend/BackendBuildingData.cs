using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Backend;

/// <summary>
/// The synced hub part of the save: per world, the stage reached and the buildings placed. World names and subgrid
/// ids are compared as exact text.
/// </summary>
public sealed class BackendBuildingData : IEquatable<BackendBuildingData>
{
    /// <summary>The worlds in the order they were added.</summary>
    public List<WorldData> WorldDataList { get; set; } = new();

    /// <summary>Places a building in every world of that name; a world not in the list gets nothing.</summary>
    public void AddBuilding(string worldId, string subgridId, string setPieceId)
    {
        foreach (var world in WorldDataList)
        {
            if (IsNamed(world, worldId))
            {
                world.AddBuilding(new SubgridData(subgridId, setPieceId));
            }
        }
    }

    /// <summary>Raises the stage of every world of that name; a stage is never lowered.</summary>
    public void UpdateStageLevel(string worldName, int stageLevel)
    {
        foreach (var world in WorldDataList)
        {
            if (IsNamed(world, worldName))
            {
                world.StageLevel = Math.Max(world.StageLevel, stageLevel);
            }
        }
    }

    /// <summary>Removes the first building on that subgrid, looking through the worlds of that name in order.</summary>
    public void RemoveBuilding(string worldName, string subgridId)
    {
        foreach (var world in WorldDataList)
        {
            if (!IsNamed(world, worldName))
            {
                continue;
            }

            var index = world.SubgridDataList.FindIndex(subgrid => string.Equals(subgrid.Id, subgridId, StringComparison.Ordinal));
            if (index >= 0)
            {
                world.SubgridDataList.RemoveAt(index);
                return;
            }
        }
    }

    /// <summary>Adds the world unless one of its name is already there.</summary>
    public void AddWorldUnlocked(WorldData worldData)
    {
        if (!ContainsWorld(worldData.WorldName))
        {
            WorldDataList.Add(worldData);
        }
    }

    public bool ContainsWorld(string? worldName) => WorldDataList.Exists(world => IsNamed(world, worldName));

    /// <summary>The number of buildings placed over all worlds.</summary>
    public int GetNumberOfPlacedBuildings()
    {
        var count = 0;
        foreach (var world in WorldDataList ?? [])
        {
            count += world.SubgridDataList?.Count ?? 0;
        }

        return count;
    }

    /// <summary>The stages reached over all worlds.</summary>
    public int GetTotalStageLevel()
    {
        var total = 0;
        foreach (var world in WorldDataList ?? [])
        {
            total += world.StageLevel;
        }

        return total;
    }

    /// <summary>The first world of that name, or a new empty one that is not added.</summary>
    public WorldData GetWorldData(string worldName) => WorldDataList.Find(world => IsNamed(world, worldName)) ?? new WorldData();

    /// <summary>The view the rest of the game reads, over this record's own list.</summary>
    public BuildingData AsImmutable() => new(WorldDataList);

    public bool Equals(BackendBuildingData? other) =>
        ReferenceEquals(this, other) || (other is not null && SameEntries.InAnyOrder(WorldDataList, other.WorldDataList));

    public override bool Equals(object? obj) => obj is BackendBuildingData other && Equals(other);

    public override int GetHashCode() => WorldDataList?.Count ?? -1;

    private static bool IsNamed(WorldData world, string? name) => string.Equals(world.WorldName, name, StringComparison.Ordinal);
}
