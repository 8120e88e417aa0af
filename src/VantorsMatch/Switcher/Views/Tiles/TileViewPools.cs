using System.Globalization;
using Host.Container;
using Host.Objects;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// One pool of views per tile look, filled from the mapping rows (a later row of a look replaces the earlier pool;
/// the prewarm flag is read from the first). The level start fills the flagged pools, one pool per frame, so that
/// play finds views ready.
/// </summary>
public sealed class TileViewPools : Component
{
    public const string NO_POOL = "No tile view pool for {0}";
    public const int MAX_KEPT = 200;

    private readonly Dictionary<TileViewType, CustomObjectPool<BaseTileView, PooledObjectReleaserBase>> _pools = new();
    private readonly List<TileViewType> _order = new();
    private IObjectResolver? _container;
    private ILogger? _logger;

    public void Construct(IObjectResolver container, ILoggerFactory loggerFactory)
    {
        _container = container;
        _logger = loggerFactory.Create("TileViewPools");
    }

    /// <summary>The mapping rows (design data), read when the component wakes.</summary>
    public TileViewMappingSo Mapping { get; set; } = new([]);

    /// <summary>True once the last flagged pool of a prewarm has been filled.</summary>
    public bool IsPrewarmed { get; private set; }

    /// <summary>Views made by all pools so far; a warm board makes none during play.</summary>
    public int CreatedCount
    {
        get
        {
            var count = 0;
            foreach (var pool in _pools.Values)
            {
                count += pool.CreatedCount;
            }
            return count;
        }
    }

    public CustomObjectPool<BaseTileView, PooledObjectReleaserBase>? GetPool(TileViewType type)
    {
        if (_pools.TryGetValue(type, out var pool))
        {
            return pool;
        }
        _logger?.Error(string.Format(CultureInfo.InvariantCulture, NO_POOL, type));
        return null;
    }

    /// <summary>An active view of the look; none, with the error logged, when the look has no pool.</summary>
    public BaseTileView? GetFromPool(TileViewType type) => GetPool(type)?.Get();

    /// <summary>The first mapping row of the look; none when it has none.</summary>
    public TileViewMapping? GetMapping(TileViewType type)
    {
        foreach (var mapping in Mapping.TileViews)
        {
            if (mapping.Type == type)
            {
                return mapping;
            }
        }
        return null;
    }

    /// <summary>Starts filling the flagged pools under <paramref name="parent"/>, one per frame.</summary>
    public void PrewarmPools(Transform parent)
    {
        IsPrewarmed = false;
        PrewarmAsync(parent, DestroyCancellationToken).Forget();
    }

    /// <summary>Fills the look's pool with <paramref name="amount"/> views at once; nothing for a look without a pool.</summary>
    public void PrewarmElement(TileViewType type, int amount, Transform elementsContainer)
    {
        if (_pools.TryGetValue(type, out var pool))
        {
            pool.Prewarm(elementsContainer, amount);
        }
    }

    protected override void Awake()
    {
        var container = _container ?? throw new InvalidOperationException("The tile view pools were not injected.");
        foreach (var mapping in Mapping.TileViews)
        {
            if (mapping.TileView is not { } template)
            {
                continue;
            }
            if (!_pools.TryGetValue(mapping.Type, out var earlier))
            {
                _order.Add(mapping.Type);
            }
            else
            {
                earlier.Dispose();
            }
            _pools[mapping.Type] = new CustomObjectPool<BaseTileView, PooledObjectReleaserBase>(template, container, mapping.PoolSize, MAX_KEPT, Transform);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _pools.Values)
        {
            pool.Dispose();
        }
        _pools.Clear();
    }

    private async Task PrewarmAsync(Transform parent, CancellationToken cancellationToken)
    {
        try
        {
            foreach (var type in _order)
            {
                var mapping = GetMapping(type);
                if (mapping is not { Prewarm: true })
                {
                    continue;
                }
                _pools[type].Prewarm(parent, mapping.PoolSize);
                await HostTask.NextFrame(cancellationToken);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        IsPrewarmed = true;
    }
}
