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

    // The forest's first plot was renamed when the first-building tutorial came to name it; a building stored under
    // the old id, on the device or on the backend, is read under the new one and kept.
    public const string RETIRED_FIRST_PLOT_ID = "forest_plot_01";
    public const string FIRST_PLOT_ID = "0_4x4_3614";

    private string _id = string.Empty;

    public string Id
    {
        get => _id;
        set => _id = string.Equals(value, RETIRED_FIRST_PLOT_ID, StringComparison.Ordinal) ? FIRST_PLOT_ID : value;
    }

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
