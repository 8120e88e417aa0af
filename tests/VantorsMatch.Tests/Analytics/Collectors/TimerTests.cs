/*
 * Checks the pausable Timer by moving a manual clock and a scripted life cycle: its rounding, what
 * it adds up over stops and background time, and that it unsubscribes on disposal.
 */
using VantorsMatch.Tests.TestSupport;
using Timer = VantorsMatch.Analytics.Collectors.Timer;

namespace VantorsMatch.Tests.Analytics.Collectors;

public class TimerTests
{
    private readonly ManualClock _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_714_638_600));
    private readonly ScriptedLifeCycle _lifeCycle = new();

    /// <summary>
    /// 1.5 and 2.5 both give 2, which neither cutting off nor rounding halves up would do.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    public void SecondsAreRoundedWithHalvesToTheEvenSecond(double seconds, int expected)
    {
        using var timer = new Timer(_lifeCycle, _clock);
        timer.Start();
        _clock.Advance(seconds);

        Assert.Equal(expected, timer.Seconds());
    }

    [Fact]
    public void AStartAfterAStopRunsOnAndAResetGoesBackToZero()
    {
        using var timer = new Timer(_lifeCycle, _clock);
        timer.Start();
        _clock.Advance(1);
        timer.Stop();
        _clock.Advance(10);
        timer.Start();
        _clock.Advance(0.0025);

        // 1000 plus 2.5 milliseconds is 1002.5, rounded to the even 1002; the 10 seconds while
        // stopped are left out.
        Assert.Equal(1002, timer.Milliseconds());
        timer.Reset();
        // Still zero after five more seconds, so Reset also stops the timer.
        _clock.Advance(5);
        Assert.Equal(0, timer.Milliseconds());
    }

    [Fact]
    public void TimeInTheBackgroundIsLeftOutAndAStoppedTimerStaysStopped()
    {
        using var running = new Timer(_lifeCycle, _clock);
        using var stopped = new Timer(_lifeCycle, _clock);
        running.Start();
        _clock.Advance(2);

        _lifeCycle.ToBackground();
        _clock.Advance(60);
        _lifeCycle.ToForeground();
        _clock.Advance(1);

        Assert.Equal(3, running.Seconds());
        // Returning to the foreground must resume only a timer that was running before.
        Assert.False(stopped.IsRunning);
    }

    [Fact]
    public void DisposingLetsGoOfTheLifeCycle()
    {
        new Timer(_lifeCycle, _clock).Dispose();

        Assert.False(_lifeCycle.HasListeners);
    }
}
