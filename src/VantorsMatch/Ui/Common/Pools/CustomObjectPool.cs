using Host.Container;
using Host.Objects;
using Host.Pools;

namespace VantorsMatch.Ui.Common.Pools;

/// <summary>
/// The one pool through which the game reuses scene objects that appear and vanish often. New instances are made
/// through the container, so their components receive their dependencies; every instance carries a releaser through
/// which it returns itself; instances are activated when taken and deactivated when returned.
/// </summary>
/// <typeparam name="TObj">The component that identifies a pooled object (a tile view, a particle system), or the object itself.</typeparam>
/// <typeparam name="TPooledObject">The releaser added to instances whose template has none.</typeparam>
public sealed class CustomObjectPool<TObj, TPooledObject> : IDisposable
    where TObj : class
    where TPooledObject : PooledObjectReleaserBase, new()
{
    private readonly IObjectResolver _container;
    private readonly GameObjectTemplate _template;
    private readonly Transform _home;
    private readonly ObjectPool<TObj> _pool;
    private readonly List<TObj> _prewarmed = new();

    /// <param name="home">Where new instances are created before anyone parents them elsewhere.</param>
    public CustomObjectPool(GameObjectTemplate template, IObjectResolver container, int defaultCapacity, int maxCapacity, Transform home)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(home);
        _template = template;
        _container = container;
        _home = home;
        DefaultCapacity = defaultCapacity;
        _pool = new ObjectPool<TObj>(Create, OnGet, OnRelease, OnDestroy, collectionCheck: true, defaultCapacity, maxCapacity);
    }

    public int DefaultCapacity { get; }

    /// <summary>How many instances the pool has made (a warm pool stops making them).</summary>
    public int CreatedCount => _pool.CreatedCount;

    public int CountInactive => _pool.CountInactive;

    /// <summary>An instance from the pool (a new one when the pool is empty), activated.</summary>
    public TObj Get() => _pool.Get();

    /// <summary>Returns the pooled object that <paramref name="component"/> sits on, deactivated.</summary>
    public void Release(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var pooled = component as TObj ?? component.GameObject as TObj ?? component.GetComponent<TObj>()
            ?? throw new InvalidOperationException($"{component.GameObject.Name} has no {typeof(TObj).Name} to return to its pool.");
        _pool.Release(pooled);
    }

    /// <summary>Fills the pool in advance: <paramref name="count"/> instances (-1: the default capacity) under <paramref name="parent"/>.</summary>
    public void Prewarm(Transform parent, int count = -1)
    {
        if (count < 0)
        {
            count = DefaultCapacity;
        }
        _prewarmed.Clear();
        for (int i = 0; i < count; i++)
        {
            var item = Get();
            ObjectOf(item).Transform.SetParent(parent, worldPositionStays: false);
            _prewarmed.Add(item);
        }
        foreach (var item in _prewarmed)
        {
            _pool.Release(item);
        }
        _prewarmed.Clear();
    }

    public void Dispose() => _pool.Dispose();

    private TObj Create()
    {
        var gameObject = _container.Instantiate(_template, _home);
        var pooled = gameObject as TObj ?? gameObject.GetComponent<TObj>()
            ?? throw new InvalidOperationException($"The template {_template.Name} has no {typeof(TObj).Name}.");
        var releaser = gameObject.GetComponent<PooledObjectReleaserBase>() ?? gameObject.AddComponent<TPooledObject>();
        releaser.OnRelease = Release;
        return pooled;
    }

    private static GameObject ObjectOf(TObj item) =>
        item as GameObject ?? (item as Component)?.GameObject
        ?? throw new InvalidOperationException($"{typeof(TObj).Name} is neither an object nor a component.");

    private static void OnGet(TObj item)
    {
        var gameObject = ObjectOf(item);
        if (!gameObject.IsDestroyed)
        {
            gameObject.SetActive(true);
        }
    }

    private static void OnRelease(TObj item) => ObjectOf(item).SetActive(false);

    private static void OnDestroy(TObj item) => ObjectOf(item).Destroy();
}
