namespace VantorsMatch.Storage.Synced;

/// <summary>One placed building: the subgrid it stands on and the set piece built there.</summary>
public sealed class SubgridData : IEquatable<SubgridData>
{
    public SubgridData()
    {
    }

    public SubgridData(string id, string setPieceId)
    {
        Id = id;
        SetPieceId = setPieceId;
    }

    public string Id { get; set; } = string.Empty;

    public string SetPieceId { get; set; } = string.Empty;

    public bool Equals(SubgridData? other) =>
        other is not null && string.Equals(Id, other.Id, StringComparison.Ordinal) && string.Equals(SetPieceId, other.SetPieceId, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SubgridData other && Equals(other);

    // Records that compare equal must hash alike, or a set or map of them would keep both.
    public override int GetHashCode() => HashCode.Combine(
        StringComparer.Ordinal.GetHashCode(Id),
        StringComparer.Ordinal.GetHashCode(SetPieceId));

    public override string ToString() => "ID: " + Id + ", SetPieceId: " + SetPieceId;
}
