namespace VantorsMatch.Analytics.Events;

/// <summary>A set piece the player has just built.</summary>
public sealed record AssetPlaced : GeneratedRecord
{
    public const string EventName = "asset_placed";
    public const string paramIsPremium = "is_premium";
    public const string paramWorldIndex = "world_index";
    public const string paramAssetId = "asset_id";

    private static readonly RecordSchema<AssetPlaced> Members = new RecordSchema<AssetPlaced>()
        .Bool(paramIsPremium, static r => r.IsPremium, static (r, v) => r.IsPremium = v)
        .Int(paramWorldIndex, static r => r.WorldIndex, static (r, v) => r.WorldIndex = v)
        .String(paramAssetId, static r => r.AssetId, static (r, v) => r.AssetId = v);

    public AssetPlaced(bool isPremium, int worldIndex, string assetId)
    {
        IsPremium = isPremium;
        WorldIndex = worldIndex;
        AssetId = Required(assetId, nameof(assetId));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AssetPlaced()
    {
    }

    /// <summary>The set piece was priced in gold.</summary>
    public bool IsPremium { get; private set; }

    public int WorldIndex { get; private set; }

    /// <summary>The set piece's name.</summary>
    public string AssetId { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
