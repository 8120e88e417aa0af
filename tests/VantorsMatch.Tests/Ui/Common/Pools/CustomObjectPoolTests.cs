/*
 * Checks a pool that makes View components from a template and has the container inject them. Each
 * test gets its own pool from NewPool. Get hands out an active instance, and it goes back either
 * through the pool's Release or through the releaser component it carries.
 */
using Host.Container;
using Host.Loop;
using Host.Objects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Tests.Ui.Common.Pools;

public sealed class CustomObjectPoolTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly IObjectResolver _container;
    private readonly GameObject _home;

    public CustomObjectPoolTests()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance(new Marker()).As<Marker>();
        _container = builder.Build();
        _home = _host.Scenes.CreateScene("Board").CreateGameObject("Pools");
    }

    public void Dispose()
    {
        _container.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void APrewarmOfTheDefaultCapacityLeavesThatManyIdleInstancesAndTakingThemMakesNoMore()
    {
        var pool = NewPool(defaultCapacity: 20);
        var parent = _host.Scenes.CreateScene("Views").CreateGameObject("Parent").Transform;

        // A count of -1 asks for the default capacity, here 20. The idle instances go under the
        // parent given, which is in another scene than the pool's home.
        pool.Prewarm(parent, -1);

        Assert.Equal(20, pool.CreatedCount);
        Assert.Equal(20, pool.CountInactive);
        Assert.Equal(20, parent.ChildCount);
        // Nothing is returned in between, so 20 calls use up the 20 idle instances, and an
        // unchanged CreatedCount shows that none was added.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(pool.Get().GameObject.ActiveSelf);
        }
        Assert.Equal(20, pool.CreatedCount);
    }

    [Fact]
    public void InstancesAreInjectedAndReturnThemselvesThroughTheirReleaser()
    {
        var pool = NewPool(defaultCapacity: 2);

        var view = pool.Get();
        Assert.NotNull(view.Injected);
        // The template adds only a View, so the releaser found here was put on by the pool.
        view.GetComponent<PooledObjectReleaserBase>()!.Release();

        Assert.False(view.GameObject.ActiveSelf);
        // The returned instance is the only idle one, so the next Get must give it back and not
        // make another.
        Assert.Same(view, pool.Get());
    }

    [Fact]
    public void ReturningAnInstanceTwiceIsAnErrorAndExtrasBeyondTheMaximumAreDestroyed()
    {
        // The maximum limits how many idle instances are kept, not how many are made: the second
        // Get still succeeds with a maximum of 1.
        var pool = NewPool(defaultCapacity: 1, maxCapacity: 1);
        var first = pool.Get();
        var second = pool.Get();

        pool.Release(first);
        // The failed call leaves the first instance idle in the pool, so the pool is full when the
        // second one comes back and that one is destroyed.
        Assert.Throws<InvalidOperationException>(() => pool.Release(first));
        pool.Release(second);
        // The destruction is checked after a frame, to give it time to take effect.
        _host.RunFrames(1, 1 / 60.0);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    private CustomObjectPool<View, PooledObjectReleaserBase> NewPool(int defaultCapacity, int maxCapacity = 100) =>
        new(new GameObjectTemplate("View", go => go.AddComponent<View>()), _container, defaultCapacity, maxCapacity, _home.Transform);

    public sealed class Marker;

    public sealed class View : Component
    {
        public Marker? Injected { get; private set; }

        /// <summary>
        /// No test calls this; it runs when the container injects the instance, so a null Injected
        /// would mean that injection was skipped.
        /// </summary>
        public void Construct(Marker marker) => Injected = marker;
    }
}
