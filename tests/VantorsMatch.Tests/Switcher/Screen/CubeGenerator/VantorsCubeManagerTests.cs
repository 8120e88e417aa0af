/*
 * Runs VantorsCubeManager in a headless host, where the first frame starts the component and it
 * builds its cube as children of its own object. Both tests set the configuration in the
 * AddComponent callback, before that frame, and then judge the result by the child count.
 */
using Host.Loop;
using Host.Objects;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Tests.Switcher.Screen.CubeGenerator;

public sealed class VantorsCubeManagerTests
{
    [Fact]
    public void TheManagerBuildsUnderItselfWhenItStartsAndRebuildsWithoutKeepingTheOldPieces()
    {
        using var host = new HeadlessGameHost();
        var piece = new GameObjectTemplate("Piece", _ => { });
        var manager = host.Scenes.CreateScene("Cube").CreateGameObject("Manager").AddComponent<VantorsCubeManager>(m =>
        {
            m.VantorsConfiguration = new VantorsTypeConfiguration { VantorsType = new VantorsEngineCube(new VantorsParts { Corner = piece }, 1f) };
            m.Size = VantorsCubeManager.CubeSize.Two;
        });

        host.RunFrame();
        // The frame above has already built the cube once, so this is a second build. A manager
        // that kept its old pieces would now hold 16 children instead of 2 x 2 x 2 = 8.
        host.Invoke(manager.Build);

        Assert.Equal(8, manager.Transform.ChildCount);
        Assert.Equal(1f, manager.Transform.LocalScale.X);
    }

    [Fact]
    public void AManagerWithoutAGeneratorLogsItAndBuildsNothing()
    {
        using var host = new HeadlessGameHost();
        var manager = host.Scenes.CreateScene("Cube").CreateGameObject("Manager").AddComponent<VantorsCubeManager>(m =>
            m.VantorsConfiguration = new VantorsTypeConfiguration());

        host.RunFrame();

        Assert.Equal(0, manager.Transform.ChildCount);
        Assert.Contains(host.LogLines, l => l.Line.Contains("The VantorsType has not been configured within the Vantors Configuration asset", StringComparison.Ordinal));
    }
}
