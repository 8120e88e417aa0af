using Host.Loop;

namespace VantorsMatch.Foundation.Time;

/// <summary>The shipped clock: the system's UTC time and the host's game time; it cannot be moved.</summary>
public sealed class EngineTimeProvider : ITimeProvider
{
    private readonly HostTime _hostTime;
    private readonly TimeProvider _clock;

    public EngineTimeProvider(HostTime hostTime)
        : this(hostTime, TimeProvider.System)
    {
    }

    public EngineTimeProvider(HostTime hostTime, TimeProvider clock)
    {
        this._hostTime = hostTime;
        this._clock = clock;
    }

    public float ElapsedTimeSinceAppStart => (float)_hostTime.Time;

    public long UnixTimestampUtc => UnixTime.Now(_clock);

    public long UnixTimestampUtcFromDate => UnixTime.StartOfToday(_clock);

    public void Add(TimeSpan span)
    {
    }
}
