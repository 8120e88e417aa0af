namespace VantorsMatch.Foundation.Time;

/// <summary>A clock that starts at a fixed moment and moves only when told.</summary>
public sealed class MockTimeProvider : ITimeProvider
{
    /// <summary>2 May 2024, 08:30:45, local time.</summary>
    public static readonly DateTime DEFAULT_START_TIME = new(2024, 5, 2, 8, 30, 45, DateTimeKind.Local);

    private readonly long _unixTimestamp;
    private readonly TimeProvider _clock;
    private long _currentOffset;

    public MockTimeProvider()
        : this(DEFAULT_START_TIME)
    {
    }

    /// <summary>Starts at <paramref name="startPoint"/>, taken as local time.</summary>
    public MockTimeProvider(DateTime startPoint)
        : this(startPoint, TimeProvider.System)
    {
    }

    public MockTimeProvider(DateTime startPoint, TimeProvider clock)
    {
        _unixTimestamp = new DateTimeOffset(DateTime.SpecifyKind(startPoint, DateTimeKind.Local)).ToUnixTimeSeconds();
        this._clock = clock;
    }

    public float ElapsedTimeSinceAppStart { get; set; }

    public long UnixTimestampUtc => _unixTimestamp + _currentOffset;

    /// <summary>Today's start by the real date: moving this clock does not move it.</summary>
    public long UnixTimestampUtcFromDate => UnixTime.StartOfToday(_clock);

    public static MockTimeProvider FromStartPoint(DateTime startPoint) => new(startPoint);

    public void Add(TimeSpan span)
    {
        _currentOffset += (long)span.TotalSeconds;
        ElapsedTimeSinceAppStart += (float)span.TotalSeconds;
    }

    public void AddTime(long seconds)
    {
        _currentOffset += seconds;
        ElapsedTimeSinceAppStart += seconds;
    }
}
