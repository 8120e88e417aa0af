/*
 * Follows which lifetime scope the container provider serves as scenes load and unload. The
 * constructor registers scene builders by key: Hub and Board each bring a scope whose parent is
 * the harness's, while Empty brings none. Load and Unload run the host until the operation is
 * done, so the assertions see a finished scene change.
 */
using Host.Container;
using Host.Scenes;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Composition;

public sealed class ContainerProviderTests : IDisposable
{
    private readonly RootScopeHarness _harness = new(ContainerInstaller.Configure);
    private readonly IContainerProvider _provider;

    public ContainerProviderTests()
    {
        _provider = _harness.Resolve<IContainerProvider>();
        foreach (var key in new[] { "Scenes/Hub", "Scenes/Board" })
        {
            _harness.Host.Scenes.Register(key, scene => scene.CreateGameObject(key + " scope").AddComponent<LifetimeScope>(s => s.SetParent(_harness.Scope)));
        }
        _harness.Host.Scenes.Register("Scenes/Empty", scene => scene.CreateGameObject("Nothing"));
        _harness.Host.RunFrame();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void TheTopmostSceneScopeServesUntilItsSceneGoes()
    {
        Assert.Same(_harness.Scope, _provider.LifetimeScope);

        var hub = Load("Scenes/Hub", LoadSceneMode.Additive);
        // A scene without a scope must not displace the hub's, although it was loaded later.
        Load("Scenes/Empty", LoadSceneMode.Additive);
        Assert.Same(hub.RootObjects[0].GetComponent<LifetimeScope>(), _provider.LifetimeScope);
        Assert.Same(_provider.LifetimeScope!.Container, _provider.Container);

        Unload(hub);
        Assert.Same(_harness.Scope, _provider.LifetimeScope);
    }

    [Fact]
    public void OnlyTheTopIsPoppedAndASingleLoadStartsAfresh()
    {
        // A provider of its own: the single load below also unloads the root scene and the scope that built the other.
        var provider = new ContainerProvider(_harness.Host.Scenes);
        provider.Start();
        var hub = Load("Scenes/Hub", LoadSceneMode.Additive);
        var board = Load("Scenes/Board", LoadSceneMode.Additive);
        // The hub's scope lies under the board's, so removing it must leave the board's in
        // service.
        Unload(hub);
        Assert.Same(board.RootObjects[0].GetComponent<LifetimeScope>(), provider.LifetimeScope);

        // A single load replaces the loaded scenes and Empty brings no scope, so nothing is left
        // to serve and both properties become null.
        Load("Scenes/Empty", LoadSceneMode.Single);
        Assert.Null(provider.LifetimeScope);
        Assert.Null(provider.Container);
        provider.Dispose();
    }

    private Scene Load(string key, LoadSceneMode mode)
    {
        var load = _harness.Host.Scenes.LoadSceneAsync(key, mode);
        // Frames have to run for the load to advance, and Scene is read only once IsDone is true.
        _harness.Host.RunUntil(() => load.IsDone);
        return load.Scene!;
    }

    private void Unload(Scene scene)
    {
        var unload = _harness.Host.Scenes.UnloadSceneAsync(scene);
        _harness.Host.RunUntil(() => unload.IsDone);
    }
}
