using Host.Loop;

namespace VantorsMatch.Foundation.Time;

/// <summary>The clock of builds with debugging features: the real clock plus an offset that the debug console moves forward.</summary>
public sealed class EngineDevTimeProvider : ITimeProvider
{
    private readonly HostTime _hostTime;
    private readonly TimeProvider _clock;
    private long _offset;

    public EngineDevTimeProvider(HostTime hostTime)
        : this(hostTime, TimeProvider.System)
    {
    }

    public EngineDevTimeProvider(HostTime hostTime, TimeProvider clock)
    {
        this._hostTime = hostTime;
        this._clock = clock;
    }

    public float ElapsedTimeSinceAppStart => (float)_hostTime.Time + _offset;

    public long UnixTimestampUtc => UnixTime.Now(_clock) + _offset;

    public long UnixTimestampUtcFromDate => UnixTime.StartOfToday(_clock) + _offset;

    /// <summary>Whole seconds only: the span is rounded to the nearest second, halves to the even one.</summary>
    public void Add(TimeSpan span) => _offset += (long)MathF.Round((float)span.TotalSeconds, MidpointRounding.ToEven);
}
