using Host.Loop;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

public class BootReadWarmUpTests
{
    // A shipped file renamed or a record without its defaults would make the warm-up fail (and warn) on every start.
    [Fact]
    public void TheShippedDataAndTheRecordsOfTheSaveAreReadWithoutFailing()
    {
        var exception = Record.Exception(() => BootReadWarmUp.Run(ApplicationInfo.DefaultShippedDataPath(), new RecordingLoggerFactory()));

        Assert.Null(exception);
    }
}
