namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

/// <summary>A version 3 placed building, with the rotation that later versions no longer keep.</summary>
public sealed class SubgridDataV3
{
    public string? Id { get; set; }

    public float Rotation { get; set; }

    public string? SetPieceId { get; set; }
}
