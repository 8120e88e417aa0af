namespace VantorsMatch.Tests.TestSupport;

/// <summary>A system clock that stands still at the time it is given.</summary>
internal sealed class ManualClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
