namespace VantorsMatch.Storage.Synced;

/// <summary>The rebuilding progress of one hub world.</summary>
public sealed class WorldData : IEquatable<WorldData>
{
    /// <summary>The hub world's id.</summary>
    public string? WorldName { get; set; }

    /// <summary>The highest stage reached in the world.</summary>
    public int StageLevel { get; set; }

    /// <summary>The placed buildings, in placement order.</summary>
    public List<SubgridData> SubgridDataList { get; set; } = new();

    public void AddBuilding(SubgridData subgridData) => SubgridDataList.Add(subgridData);

    // The buildings compare in any order but with their repeats, so [A, A] and [A, B] differ from either side.
    public bool Equals(WorldData? other) =>
        ReferenceEquals(this, other)
        || (other is not null && SameEntries.InAnyOrder(SubgridDataList, other.SubgridDataList)
            && string.Equals(WorldName, other.WorldName, StringComparison.Ordinal) && StageLevel == other.StageLevel);

    public override bool Equals(object? obj) => obj is WorldData other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(WorldName is null ? 0 : StringComparer.Ordinal.GetHashCode(WorldName), StageLevel, SubgridDataList?.Count ?? -1);
}
