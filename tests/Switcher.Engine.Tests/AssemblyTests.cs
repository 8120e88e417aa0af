/*
 * Pins the engine assembly's name, read through a type it contains.
 */
namespace Switcher.Engine.Tests;

public class AssemblyTests
{
    [Fact]
    public void AssemblyIsNamedAsItsProject()
    {
        Assert.Equal("Switcher.Engine", typeof(Switcher.Engine.SwitcherEngineAssembly).Assembly.GetName().Name);
    }
}
