using Host.Container;
using Host.Scenes;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Composition;

public sealed class ContainerProviderTests : IDisposable
{
    private readonly RootScopeHarness harness = new(ContainerInstaller.Configure);
    private readonly IContainerProvider provider;

    public ContainerProviderTests()
    {
        provider = harness.Resolve<IContainerProvider>();
        foreach (var key in new[] { "Scenes/Hub", "Scenes/Board" })
        {
            harness.Host.Scenes.Register(key, scene => scene.CreateGameObject(key + " scope").AddComponent<LifetimeScope>(s => s.SetParent(harness.Scope)));
        }
        harness.Host.Scenes.Register("Scenes/Empty", scene => scene.CreateGameObject("Nothing"));
        harness.Host.RunFrame();
    }

    public void Dispose() => harness.Dispose();

    [Fact]
    public void TheTopmostSceneScopeServesUntilItsSceneGoes()
    {
        Assert.Same(harness.Scope, provider.LifetimeScope);

        var hub = Load("Scenes/Hub", LoadSceneMode.Additive);
        Load("Scenes/Empty", LoadSceneMode.Additive);
        Assert.Same(hub.RootObjects[0].GetComponent<LifetimeScope>(), provider.LifetimeScope);
        Assert.Same(provider.LifetimeScope!.Container, provider.Container);

        Unload(hub);
        Assert.Same(harness.Scope, provider.LifetimeScope);
    }

    [Fact]
    public void OnlyTheTopIsPoppedAndASingleLoadStartsAfresh()
    {
        // A provider of its own: the single load below also unloads the root scene and the scope that built the other.
        var provider = new ContainerProvider(harness.Host.Scenes);
        provider.Start();
        var hub = Load("Scenes/Hub", LoadSceneMode.Additive);
        var board = Load("Scenes/Board", LoadSceneMode.Additive);
        Unload(hub);
        Assert.Same(board.RootObjects[0].GetComponent<LifetimeScope>(), provider.LifetimeScope);

        Load("Scenes/Empty", LoadSceneMode.Single);
        Assert.Null(provider.LifetimeScope);
        Assert.Null(provider.Container);
        provider.Dispose();
    }

    private Scene Load(string key, LoadSceneMode mode)
    {
        var load = harness.Host.Scenes.LoadSceneAsync(key, mode);
        harness.Host.RunUntil(() => load.IsDone);
        return load.Scene!;
    }

    private void Unload(Scene scene)
    {
        var unload = harness.Host.Scenes.UnloadSceneAsync(scene);
        harness.Host.RunUntil(() => unload.IsDone);
    }
}
