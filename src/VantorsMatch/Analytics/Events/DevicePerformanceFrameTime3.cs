namespace VantorsMatch.Analytics.Events;

/// <summary>The frame-time histogram of one visit of a game state: frames counted by whole milliseconds in 16 buckets.</summary>
public sealed record DevicePerformanceFrameTime3 : GeneratedRecord
{
    public const string EventName = "device_performance_frame_time3";
    public const string paramGameStateId = "game_state_id";
    public const string paramContext = "context";
    public const string paramBucket0 = "bucket0";
    public const string paramBucket1 = "bucket1";
    public const string paramBucket2 = "bucket2";
    public const string paramBucket3 = "bucket3";
    public const string paramBucket4 = "bucket4";
    public const string paramBucket5 = "bucket5";
    public const string paramBucket6 = "bucket6";
    public const string paramBucket7 = "bucket7";
    public const string paramBucket8 = "bucket8";
    public const string paramBucket9 = "bucket9";
    public const string paramBucket10 = "bucket10";
    public const string paramBucket11 = "bucket11";
    public const string paramBucket12 = "bucket12";
    public const string paramBucket13 = "bucket13";
    public const string paramBucket14 = "bucket14";
    public const string paramBucket15 = "bucket15";

    private static readonly RecordSchema<DevicePerformanceFrameTime3> Members = new RecordSchema<DevicePerformanceFrameTime3>()
        .Enum(paramGameStateId, static r => r.GameStateId, static (r, v) => r.GameStateId = v)
        .String(paramContext, static r => r.Context, static (r, v) => r.Context = v)
        .Int(paramBucket0, static r => r.Bucket0, static (r, v) => r.Bucket0 = v)
        .Int(paramBucket1, static r => r.Bucket1, static (r, v) => r.Bucket1 = v)
        .Int(paramBucket2, static r => r.Bucket2, static (r, v) => r.Bucket2 = v)
        .Int(paramBucket3, static r => r.Bucket3, static (r, v) => r.Bucket3 = v)
        .Int(paramBucket4, static r => r.Bucket4, static (r, v) => r.Bucket4 = v)
        .Int(paramBucket5, static r => r.Bucket5, static (r, v) => r.Bucket5 = v)
        .Int(paramBucket6, static r => r.Bucket6, static (r, v) => r.Bucket6 = v)
        .Int(paramBucket7, static r => r.Bucket7, static (r, v) => r.Bucket7 = v)
        .Int(paramBucket8, static r => r.Bucket8, static (r, v) => r.Bucket8 = v)
        .Int(paramBucket9, static r => r.Bucket9, static (r, v) => r.Bucket9 = v)
        .Int(paramBucket10, static r => r.Bucket10, static (r, v) => r.Bucket10 = v)
        .Int(paramBucket11, static r => r.Bucket11, static (r, v) => r.Bucket11 = v)
        .Int(paramBucket12, static r => r.Bucket12, static (r, v) => r.Bucket12 = v)
        .Int(paramBucket13, static r => r.Bucket13, static (r, v) => r.Bucket13 = v)
        .Int(paramBucket14, static r => r.Bucket14, static (r, v) => r.Bucket14 = v)
        .Int(paramBucket15, static r => r.Bucket15, static (r, v) => r.Bucket15 = v);

    public DevicePerformanceFrameTime3(
        GameStateId gameStateId,
        string context,
        int bucket0,
        int bucket1,
        int bucket2,
        int bucket3,
        int bucket4,
        int bucket5,
        int bucket6,
        int bucket7,
        int bucket8,
        int bucket9,
        int bucket10,
        int bucket11,
        int bucket12,
        int bucket13,
        int bucket14,
        int bucket15)
    {
        GameStateId = gameStateId;
        Context = Required(context, nameof(context));
        Bucket0 = bucket0;
        Bucket1 = bucket1;
        Bucket2 = bucket2;
        Bucket3 = bucket3;
        Bucket4 = bucket4;
        Bucket5 = bucket5;
        Bucket6 = bucket6;
        Bucket7 = bucket7;
        Bucket8 = bucket8;
        Bucket9 = bucket9;
        Bucket10 = bucket10;
        Bucket11 = bucket11;
        Bucket12 = bucket12;
        Bucket13 = bucket13;
        Bucket14 = bucket14;
        Bucket15 = bucket15;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public DevicePerformanceFrameTime3()
    {
    }

    /// <summary>The game state being left.</summary>
    public GameStateId GameStateId { get; private set; }

    /// <summary>The world id in the hub, "progression-level" on the board, else empty.</summary>
    public string Context { get; private set; } = null!;

    public int Bucket0 { get; private set; }

    public int Bucket1 { get; private set; }

    public int Bucket2 { get; private set; }

    public int Bucket3 { get; private set; }

    public int Bucket4 { get; private set; }

    public int Bucket5 { get; private set; }

    public int Bucket6 { get; private set; }

    public int Bucket7 { get; private set; }

    public int Bucket8 { get; private set; }

    public int Bucket9 { get; private set; }

    public int Bucket10 { get; private set; }

    public int Bucket11 { get; private set; }

    public int Bucket12 { get; private set; }

    public int Bucket13 { get; private set; }

    public int Bucket14 { get; private set; }

    public int Bucket15 { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
