using Host.Loop;

namespace VantorsMatch.Foundation.Time;

/// <summary>The clock of builds with debugging features: the real clock plus an offset that the debug console moves forward.</summary>
public sealed class EngineDevTimeProvider : ITimeProvider
{
    private readonly HostTime hostTime;
    private readonly TimeProvider clock;
    private long offset;

    public EngineDevTimeProvider(HostTime hostTime)
        : this(hostTime, TimeProvider.System)
    {
    }

    public EngineDevTimeProvider(HostTime hostTime, TimeProvider clock)
    {
        this.hostTime = hostTime;
        this.clock = clock;
    }

    public float ElapsedTimeSinceAppStart => (float)hostTime.Time + offset;

    public long UnixTimestampUtc => UnixTime.Now(clock) + offset;

    public long UnixTimestampUtcFromDate => UnixTime.StartOfToday(clock) + offset;

    /// <summary>Whole seconds only: the span is rounded to the nearest second, halves to the even one.</summary>
    public void Add(TimeSpan span) => offset += (long)MathF.Round((float)span.TotalSeconds, MidpointRounding.ToEven);
}
