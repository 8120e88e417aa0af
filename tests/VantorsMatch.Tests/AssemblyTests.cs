/*
 * Checks that the game assembly is built with an entry point.
 */
namespace VantorsMatch.Tests;

public class AssemblyTests
{
    [Fact]
    public void GameAssemblyHasAnEntryPoint()
    {
        Assert.NotNull(typeof(Program).Assembly.EntryPoint);
    }
}
