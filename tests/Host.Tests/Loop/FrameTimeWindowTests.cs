/*
 * Feeds frame times in seconds to a FrameTimeWindow, whose Add answers true on the frame that
 * fills a second, and checks the figures it then holds.
 */
using Host.Loop;

namespace Host.Tests.Loop;

public class FrameTimeWindowTests
{
    [Fact]
    public void EachFullSecondGivesItsFrameRateMeanAndWorstFrameAndTheNextStartsAfresh()
    {
        var window = new FrameTimeWindow();
        var completed = 0;
        for (var i = 0; i < 59; i++)
        {
            completed += window.Add(1 / 60.0) ? 1 : 0;
        }
        Assert.Equal(0, completed);
        Assert.Equal(0, window.FramesPerSecond);

        // One long frame in the second shows as its worst; the mean takes it in.
        Assert.True(window.Add(0.1));
        Assert.Equal(60 / (59 / 60.0 + 0.1), window.FramesPerSecond, 6);
        Assert.Equal((59 / 60.0 + 0.1) * 1000 / 60, window.MeanMilliseconds, 6);
        Assert.Equal(100, window.WorstMilliseconds, 6);

        // The 0.083 s by which the first second ran over is not carried on; otherwise four frames
        // of 0.25 s would read as about 3.7 a second, not 4.
        for (var i = 0; i < 4; i++)
        {
            completed += window.Add(0.25) ? 1 : 0;
        }
        Assert.Equal(1, completed);
        Assert.Equal(4, window.FramesPerSecond, 6);
        Assert.Equal(250, window.WorstMilliseconds, 6);
        Assert.False(window.Add(-1));
    }
}
