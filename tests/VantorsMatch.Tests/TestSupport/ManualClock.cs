namespace VantorsMatch.Tests.TestSupport;

/// <summary>A system clock that stands still at the time it is given; its stopwatch moves with it.</summary>
internal sealed class ManualClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Now.UtcTicks;

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
