namespace VantorsMatch.Storage.Synced;

/// <summary>The rebuilding progress of one hub world.</summary>
public sealed class WorldData
{
    public string? WorldName { get; set; }

    /// <summary>The highest stage reached in the world.</summary>
    public int StageLevel { get; set; }

    /// <summary>The placed buildings, in placement order.</summary>
    public List<SubgridData> SubgridDataList { get; set; } = new();
}
