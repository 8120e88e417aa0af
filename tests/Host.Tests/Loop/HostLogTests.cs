/*
 * Writes the same lines to a HostLog as strings and as character spans, and compares what a
 * LineWritten listener hears with what reaches the output.
 */
using Host.Loop;

namespace Host.Tests.Loop;

public sealed class HostLogTests
{
    [Fact]
    public void LinesFromABufferAreWrittenAndHeardAsTheirStringsAre()
    {
        var output = new StringWriter();
        var log = new HostLog(output);
        var heard = new List<(HostLogLevel, string)>();
        log.LineWritten += (level, line) => heard.Add((level, line));

        log.Info("plain");
        log.Info("plain".AsSpan());
        log.Warning("late");
        log.Warning("late".AsSpan());
        // A line that already carries its tag is not tagged a second time.
        log.Warning("[WARN] tagged".AsSpan());

        (HostLogLevel, string)[] expected =
        [
            (HostLogLevel.Info, "plain"), (HostLogLevel.Info, "plain"),
            (HostLogLevel.Warning, "[WARN] late"), (HostLogLevel.Warning, "[WARN] late"), (HostLogLevel.Warning, "[WARN] tagged"),
        ];
        Assert.Equal(expected, heard);
        // The last line ends in a newline too, so the split leaves an empty piece that [..^1]
        // drops.
        Assert.Equal(expected.Select(line => line.Item2), output.ToString().Split(Environment.NewLine)[..^1]);
    }
}
