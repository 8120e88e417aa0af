using Host.Container;
using Host.Objects;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// One pool per explosion view type, built from the mappings when the board scene is made; prewarmed one pool a
/// frame so that building a board never instantiates every view in one frame.
/// </summary>
public sealed class ExplosionViewPools : Component
{
    public const int MAX_POOL_SIZE = 100;

    // Insertion order is the prewarm's order; a later mapping of a type replaces the earlier pool in its place.
    private readonly Dictionary<ExplosionViewType, CustomObjectPool<BaseExplosionView, PooledObjectReleaserBase>> _pools = new();
    private IObjectResolver? _container;
    private ILogger? _logger;
    private bool _awake;
    private bool _built;

    public IReadOnlyList<ExplosionViewMapping> Mappings { get; set; } = [];

    public int PoolCount => _pools.Count;

    public void Construct(IObjectResolver container, ILoggerFactory loggerFactory)
    {
        _container = container;
        _logger = loggerFactory.Create<ExplosionViewPools>();
        BuildPools();
    }

    /// <summary>Fills the pools to their sizes, the first now and each next one a frame later.</summary>
    public void PrewarmPools() => Prewarm(DestroyCancellationToken).Forget();

    public CustomObjectPool<BaseExplosionView, PooledObjectReleaserBase>? GetPool(ExplosionViewType viewType)
    {
        if (_pools.TryGetValue(viewType, out var pool))
        {
            return pool;
        }
        _logger?.Error("No explosion view pool for " + viewType);
        return null;
    }

    /// <summary>An active view of the type; none when the type has no pool.</summary>
    public BaseExplosionView? GetFromPool(ExplosionViewType viewType) => GetPool(viewType)?.Get();

    protected override void Awake()
    {
        _awake = true;
        BuildPools();
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _pools.Values)
        {
            pool.Dispose();
        }
        _pools.Clear();
    }

    private void BuildPools()
    {
        if (_built || !_awake || _container == null)
        {
            return;
        }
        _built = true;
        foreach (var mapping in Mappings)
        {
            if (_pools.TryGetValue(mapping.Type, out var replaced))
            {
                replaced.Dispose();
            }
            _pools[mapping.Type] = new CustomObjectPool<BaseExplosionView, PooledObjectReleaserBase>(mapping.View, _container, mapping.PoolSize, MAX_POOL_SIZE, Transform);
        }
    }

    private async Task Prewarm(CancellationToken token)
    {
        foreach (var pool in _pools.Values)
        {
            pool.Prewarm(Transform, -1);
            await HostTask.NextFrame(token);
        }
    }
}
