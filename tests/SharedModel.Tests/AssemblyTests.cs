/*
 * Pins the simple name of the built assembly to SharedModel.
 */
namespace SharedModel.Tests;

public class AssemblyTests
{
    [Fact]
    public void AssemblyIsNamedAsItsProject()
    {
        Assert.Equal("SharedModel", typeof(SharedModel.SharedModelAssembly).Assembly.GetName().Name);
    }
}
