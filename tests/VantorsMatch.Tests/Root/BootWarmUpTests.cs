using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

public class BootWarmUpTests
{
    // A type the container cannot take would make the boot's warm-up fail (and warn) on every start.
    [Fact]
    public void TheGamesServicesMakeAContainerWithoutResolvingAnything()
    {
        var exception = Record.Exception(() => BootWarmUp.PrepareContainerBindings(typeof(BootWarmUp).Assembly));

        Assert.Null(exception);
    }
}
