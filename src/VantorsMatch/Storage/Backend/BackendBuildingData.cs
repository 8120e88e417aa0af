using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Backend;

/// <summary>The synced hub part of the save: per world, the stage reached and the buildings placed.</summary>
public sealed class BackendBuildingData
{
    public List<WorldData> WorldDataList { get; set; } = new();

    /// <summary>The stages reached over all worlds.</summary>
    public int GetTotalStageLevel()
    {
        var total = 0;
        foreach (var world in WorldDataList)
        {
            total += world.StageLevel;
        }

        return total;
    }

    /// <summary>The number of placed building steps over all worlds.</summary>
    public int GetNumberOfPlacedBuildings()
    {
        var count = 0;
        foreach (var world in WorldDataList)
        {
            count += world.SubgridDataList.Count;
        }

        return count;
    }
}
