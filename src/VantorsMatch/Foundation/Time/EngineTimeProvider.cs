using Host.Loop;

namespace VantorsMatch.Foundation.Time;

/// <summary>The shipped clock: the system's UTC time and the host's game time; it cannot be moved.</summary>
public sealed class EngineTimeProvider : ITimeProvider
{
    private readonly HostTime hostTime;
    private readonly TimeProvider clock;

    public EngineTimeProvider(HostTime hostTime)
        : this(hostTime, TimeProvider.System)
    {
    }

    public EngineTimeProvider(HostTime hostTime, TimeProvider clock)
    {
        this.hostTime = hostTime;
        this.clock = clock;
    }

    public float ElapsedTimeSinceAppStart => (float)hostTime.Time;

    public long UnixTimestampUtc => UnixTime.Now(clock);

    public long UnixTimestampUtcFromDate => UnixTime.StartOfToday(clock);

    public void Add(TimeSpan span)
    {
    }
}
