/*
 * An immutable value that pairs a world with a subgrid record and compares by content. Both
 * operators and the object overload go through the typed Equals, and GetHashCode uses the same two
 * members, so equal values hash alike.
 */
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.GameEvents;

/// <summary>Where one placed building stands: the world and the subgrid record.</summary>
public readonly struct HubBuildingData : IEquatable<HubBuildingData>
{
    public HubBuildingData(string worldName, SubgridData subgridData)
    {
        WorldName = worldName;
        SubgridData = subgridData;
    }

    /// <summary>The world's id.</summary>
    public string WorldName { get; }

    public SubgridData SubgridData { get; }

    public static bool operator ==(HubBuildingData left, HubBuildingData right) => left.Equals(right);

    public static bool operator !=(HubBuildingData left, HubBuildingData right) => !left.Equals(right);

    public bool Equals(HubBuildingData other) =>
        string.Equals(WorldName, other.WorldName, StringComparison.Ordinal) && Equals(SubgridData, other.SubgridData);

    public override bool Equals(object? obj) => obj is HubBuildingData other && Equals(other);

    /// <summary>
    /// A default instance has a null WorldName, on which StringComparer.GetHashCode would throw,
    /// hence the 0.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(WorldName is null ? 0 : StringComparer.Ordinal.GetHashCode(WorldName), SubgridData);
}
