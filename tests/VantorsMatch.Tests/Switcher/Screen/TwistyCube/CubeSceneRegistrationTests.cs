/*
 * Loads the root scene and then the cube's scene through the game's own scene registration, and
 * checks that the cube's scope hangs under the root scope and resolves its services.
 */
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Screen.TwistyCube;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen.TwistyCube;

public sealed class CubeSceneRegistrationTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheGameOpensTheCubeSceneByItsKeyOverTheRootSceneWithTheAppsClockAndLoggers()
    {
        RootLifetimeScope? root = null;
        GameScenes.Register(_host.Scenes, scope =>
        {
            root = scope;
            // Replaces the reachability service with a fixed answer, so the test does not depend
            // on the machine's network.
            scope.AddInstallation(builder => builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false }));
        });
        var rootLoad = _host.Scenes.LoadSceneAsync(VantorsMatchEntryPoint.ROOT_SCENE);
        // The root scene has to be up first, as its scope becomes the parent of the cube's.
        _host.RunUntil(() => rootLoad.IsDone, 5);

        // Additive loading keeps the root scene, and with it the parent scope, alive.
        var load = _host.Scenes.LoadSceneAsync(CubeScene.SCENE, LoadSceneMode.Additive);
        _host.RunUntil(() => load.IsDone, 5);
        _host.RunFrames(2);

        // Root objects without the scope give null, and Single fails unless exactly one has it.
        var scope = _host.Scenes.GetSceneByName(CubeScene.SCENE)!.RootObjects.Select(o => o.GetComponent<CubeLifetimeScope>()).Single(s => s != null)!;
        Assert.Same(root, scope.Parent);
        Assert.Equal(26, scope.Container.Resolve<TimedCubeLayer>().Pimblets.Count);
        Assert.NotNull(scope.Container.Resolve<CubeTwistInput>());
    }
}
