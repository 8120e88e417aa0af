/*
 * Sends one message of each level through MultiLevelLog under several filters and compares the
 * lines that come out, prefixes included.
 */
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public class MultiLevelLogTests
{
    /// <summary>
    /// A message of level NONE passes the DEBUG, WARNING and ERROR filters, yet the filter NONE
    /// stops even that one, so a single comparison of levels cannot replace the rule.
    /// </summary>
    [Theory]
    [InlineData(TrackerLogLevel.DEBUG, "d i [WARN] w [ERROR] e n")]
    [InlineData(TrackerLogLevel.WARNING, "[WARN] w [ERROR] e n")]
    [InlineData(TrackerLogLevel.ERROR, "[ERROR] e n")]
    [InlineData(TrackerLogLevel.NONE, "")]
    public void AMessagePassesWhenItsLevelReachesTheFilter(TrackerLogLevel filter, string written)
    {
        var output = new RecordingHostLog();
        var log = new MultiLevelLog(output);

        log.Log("d", TrackerLogLevel.DEBUG, filter);
        log.Log("i", TrackerLogLevel.INFO, filter);
        log.Log("w", TrackerLogLevel.WARNING, filter);
        log.Log("e", TrackerLogLevel.ERROR, filter);
        log.Log("n", TrackerLogLevel.NONE, filter);

        Assert.Equal(written, string.Join(' ', output.Lines));
    }
}
