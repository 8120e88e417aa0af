/*
 * Compares three clocks: the shipped one, which ignores Add, the development one, which adds an
 * offset, and the mock, which starts at a fixed local moment. The first two read a manual clock
 * set to NOW, so expected values are NOW or TODAY plus what the test added.
 */
using Host.Loop;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Foundation.Time;

public sealed class TimeProviderTests
{
    // 2 May 2024, 08:30:45 UTC; that day starts at 1714608000.
    private const long NOW = 1714638645;
    private const long TODAY = 1714608000;

    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(NOW));

    [Fact]
    public void TheShippedClockIsTheSystemClockAndCannotBeMoved()
    {
        var time = new EngineTimeProvider(new HostTime(), _clock);
        time.Add(TimeSpan.FromHours(5));

        Assert.Equal(NOW, time.UnixTimestampUtc);
        Assert.Equal(TODAY, time.UnixTimestampUtcFromDate);
    }

    [Fact]
    public void TheDevelopmentClockMovesByWholeSecondsRoundedHalfToEven()
    {
        var time = new EngineDevTimeProvider(new HostTime(), _clock);
        time.Add(TimeSpan.FromSeconds(1.5));
        Assert.Equal(NOW + 2, time.UnixTimestampUtc);

        // Half goes to the even second: 1.5 became 2 above, and 2.5 also becomes 2 where rounding
        // up would give 3.
        time.Add(TimeSpan.FromSeconds(2.5));
        time.Add(TimeSpan.FromDays(1));

        const long offset = 2 + 2 + 86400;
        Assert.Equal(NOW + offset, time.UnixTimestampUtc);
        // The start of the day is shifted by the same 86404 seconds and not worked out again, so
        // it is four seconds past the next midnight.
        Assert.Equal(TODAY + offset, time.UnixTimestampUtcFromDate);
        Assert.Equal(offset, time.ElapsedTimeSinceAppStart);
        Assert.True(((ITimeProvider)time).IsInPast(time.UnixTimestampUtc - 1));
        // The comparison is strict: the current second is not yet past.
        Assert.False(((ITimeProvider)time).IsInPast(time.UnixTimestampUtc));
    }

    [Fact]
    public void TheMockClockStartsAtItsMomentAndMovesOnlyWhenTold()
    {
        var start = new DateTime(2024, 5, 2, 8, 30, 45, DateTimeKind.Local);
        var time = new MockTimeProvider();
        // Worked out from the same local time, so the test holds in whatever time zone the machine
        // uses.
        var startSeconds = new DateTimeOffset(start).ToUnixTimeSeconds();
        Assert.Equal(startSeconds, time.UnixTimestampUtc);

        time.Add(TimeSpan.FromSeconds(1.9));
        time.AddTime(10);

        // The timestamp drops the fraction of 1.9 + 10 and moves by 11, while the elapsed time
        // below keeps 11.9.
        Assert.Equal(startSeconds + 11, time.UnixTimestampUtc);
        Assert.Equal(11.9f, time.ElapsedTimeSinceAppStart, 3);
    }

    [Theory]
    [InlineData(Environment.PROD, typeof(EngineTimeProvider))]
    [InlineData(Environment.DEV, typeof(EngineDevTimeProvider))]
    public void TheInstallerPicksTheClockByTheEnvironment(Environment environment, Type expected)
    {
        using var harness = new RootScopeHarness(TimeInstaller.Configure, FixedEnvironmentProvider.Service(environment));

        Assert.IsType(expected, harness.Resolve<ITimeProvider>());
    }
}
