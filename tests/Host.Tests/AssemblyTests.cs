/*
 * Checks that the assembly holding the main loop carries the name Host.
 */
namespace Host.Tests;

public class AssemblyTests
{
    [Fact]
    public void AssemblyIsNamedAsItsProject()
    {
        Assert.Equal("Host", typeof(Host.Loop.MainLoop).Assembly.GetName().Name);
    }
}
