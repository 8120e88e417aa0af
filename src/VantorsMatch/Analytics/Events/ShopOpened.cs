namespace VantorsMatch.Analytics.Events;

/// <summary>The gold shop dialog opened, with where from and the gold balance at that moment.</summary>
public sealed record ShopOpened : GeneratedRecord
{
    public const string EventName = "shop_opened";
    public const string paramEntryPoint = "entry_point";
    public const string paramHcLeft = "hc_left";
    public const string paramTimeSinceAppStart = "time_since_app_start";

    private static readonly RecordSchema<ShopOpened> Members = new RecordSchema<ShopOpened>()
        .Enum(paramEntryPoint, static r => r.EntryPoint, static (r, v) => r.EntryPoint = v)
        .Long(paramHcLeft, static r => r.HcLeft, static (r, v) => r.HcLeft = v)
        .Float(paramTimeSinceAppStart, static r => r.TimeSinceAppStart, static (r, v) => r.TimeSinceAppStart = v);

    public ShopOpened(EntryPoint entryPoint, long hcLeft, float timeSinceAppStart)
    {
        EntryPoint = entryPoint;
        HcLeft = hcLeft;
        TimeSinceAppStart = timeSinceAppStart;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public ShopOpened()
    {
    }

    public EntryPoint EntryPoint { get; private set; }

    /// <summary>The gold balance when the shop opened.</summary>
    public long HcLeft { get; private set; }

    /// <summary>Seconds since the app started.</summary>
    public float TimeSinceAppStart { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
