using System.Numerics;
using Host.Container;
using Host.Objects;
using Host.Particles;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// Spawns the board's short-lived effects by type from one pool per type, built from the mapping: particle effects
/// return themselves when their system stops, other objects through their own releasers. Pools can be filled ahead
/// of need, a few instances a frame. A spawn that has to make an instance is counted (the first of its type apart),
/// and in test builds a pool that grows says so once, so that a missing prewarm shows.
/// </summary>
public sealed class EffectSpawner : Component
{
    public const int MAX_POOL_SIZE = 100;

    /// <summary>Instances the prewarm makes in one frame, so that filling many pools never makes one long frame.</summary>
    public const int PREWARM_INSTANCES_PER_FRAME = 8;

    // Insertion order is the mapping's order, which the prewarm walks; a type mapped again keeps its first place.
    private readonly Dictionary<EffectType, CustomObjectPool<ParticleSystem, PooledObjectReleaserOnParticleSystemEnd>> _particlePools = new();
    private readonly Dictionary<EffectType, CustomObjectPool<GameObject, PooledObjectReleaserBase>> _objectPools = new();
    private readonly HashSet<EffectType> _grown = new();
    private readonly List<EffectType> _firstMadeBySpawn = new();
    private IObjectResolver? _container;
    private ILogger? _logger;
    private bool _warnOnGrowth;
    private int _prewarmsRunning;
    private bool _awake;
    private bool _built;

    public EffectsMappingSo Mapping { get; set; } = new();

    public int ParticlePoolCount => _particlePools.Count;

    public int ObjectPoolCount => _objectPools.Count;

    /// <summary>Whether a prewarm is still filling pools.</summary>
    public bool IsPrewarming => _prewarmsRunning > 0;

    /// <summary>Instances made by spawns because their pool had none left (each a hitch in play).</summary>
    public int InstancesMadeBySpawn { get; private set; }

    /// <summary>The types whose pools a spawn had to grow, by their first growth.</summary>
    public IReadOnlyCollection<EffectType> GrownPools => _grown;

    /// <summary>The types whose first instance a spawn had to make: effects nothing prewarmed, in the order they came.</summary>
    public IReadOnlyList<EffectType> FirstMadeBySpawn => _firstMadeBySpawn;

    /// <param name="environment">A test build warns of every pool that grows.</param>
    public void Construct(IObjectResolver container, ILoggerFactory loggerFactory, EnvironmentService? environment = null)
    {
        _container = container;
        _logger = loggerFactory.Create<EffectSpawner>();
        _warnOnGrowth = environment?.IsDebuggingFeaturesEnabled ?? false;
        BuildPools();
    }

    /// <summary>
    /// The spawner drawn by code over a mapping, for a scope to register as a component made from it; under a canvas
    /// (<paramref name="inCanvas"/>) it covers its parent's rectangle, so that UI effects fly in the canvas's units.
    /// </summary>
    public static GameObjectTemplate CreateTemplate(EffectsMappingSo mapping, bool inCanvas = false)
    {
        ArgumentNullException.ThrowIfNull(mapping);
        return new GameObjectTemplate(nameof(EffectSpawner), root =>
        {
            if (inCanvas)
            {
                RectTransform.Of(root).StretchToParent();
            }
            root.AddComponent<EffectSpawner>(spawner => spawner.Mapping = mapping);
        });
    }

    /// <summary>An effect at a world position under the spawner (a particle effect also plays); none when the type has no pool.</summary>
    public GameObject? Spawn(EffectType effectType, Vector3 position)
    {
        // Gone with its scene (a board left while its level started): a late effect has nowhere to show, and no pool is missing.
        if (IsDestroyed)
        {
            return null;
        }
        if (_particlePools.TryGetValue(effectType, out var particles))
        {
            var made = particles.CreatedCount;
            var system = particles.Get();
            Counted(effectType, made, particles.CreatedCount, particles.DefaultCapacity);
            Place(system.GameObject, position);
            system.Play(withChildren: true);
            return system.GameObject;
        }
        if (_objectPools.TryGetValue(effectType, out var objects))
        {
            var made = objects.CreatedCount;
            var effect = objects.Get();
            Counted(effectType, made, objects.CreatedCount, objects.DefaultCapacity);
            Place(effect, position);
            return effect;
        }
        _logger?.Error("No pool found for " + effectType);
        return null;
    }

    public ParticleSystem? SpawnPfx(EffectType effectType, Vector3 position) => Spawn(effectType, position)?.GetComponent<ParticleSystem>();

    public EffectMapping? GetMapping(EffectType effectType) => Mapping.GetMapping(effectType);

    /// <summary>How many instances the type's pool has made so far (0 without a pool).</summary>
    public int CreatedCountOf(EffectType effectType) =>
        _particlePools.TryGetValue(effectType, out var particles) ? particles.CreatedCount
        : _objectPools.TryGetValue(effectType, out var objects) ? objects.CreatedCount : 0;

    /// <summary>Fills the listed types' pools to their sizes, at most <see cref="PREWARM_INSTANCES_PER_FRAME"/> instances of each kind a frame.</summary>
    public Task PreWarmEffectPool(IReadOnlyList<EffectType> effectTypes)
    {
        ArgumentNullException.ThrowIfNull(effectTypes);
        var token = DestroyCancellationToken;
        return Counting(HostTask.WhenAll(Prewarm(_particlePools, effectTypes, token), Prewarm(_objectPools, effectTypes, token)));
    }

    /// <summary>At once: that many instances of the type in its object pool and its particle pool, each where there is one.</summary>
    public void PrewarmEffect(EffectType effectType, int count)
    {
        if (_objectPools.TryGetValue(effectType, out var objects))
        {
            objects.Prewarm(Transform, count);
        }
        if (_particlePools.TryGetValue(effectType, out var particles))
        {
            particles.Prewarm(Transform, count);
        }
    }

    protected override void Awake()
    {
        _awake = true;
        BuildPools();
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _particlePools.Values)
        {
            pool.Dispose();
        }
        foreach (var pool in _objectPools.Values)
        {
            pool.Dispose();
        }
        _particlePools.Clear();
        _objectPools.Clear();
    }

    // Once both the container and the object are there, whichever comes last.
    private void BuildPools()
    {
        if (_built || !_awake || _container == null)
        {
            return;
        }
        _built = true;
        foreach (var mapping in Mapping.Effects)
        {
            if (mapping.ParticleSystem != null)
            {
                _particlePools[mapping.Type] = new CustomObjectPool<ParticleSystem, PooledObjectReleaserOnParticleSystemEnd>(
                    mapping.ParticleSystem, _container, mapping.PoolSize, MAX_POOL_SIZE, Transform);
            }
            else if (mapping.EffectObject != null)
            {
                _objectPools[mapping.Type] = new CustomObjectPool<GameObject, PooledObjectReleaserBase>(
                    mapping.EffectObject, _container, mapping.PoolSize, MAX_POOL_SIZE, Transform);
            }
        }
    }

    private void Place(GameObject effect, Vector3 position)
    {
        effect.Transform.SetParent(Transform);
        effect.Transform.Position = position;
    }

    private async Task Prewarm<T, TReleaser>(Dictionary<EffectType, CustomObjectPool<T, TReleaser>> pools, IReadOnlyList<EffectType> types, CancellationToken token)
        where T : class
        where TReleaser : PooledObjectReleaserBase, new()
    {
        foreach (var (type, pool) in pools)
        {
            if (!Contains(types, type))
            {
                continue;
            }
            // A pool is filled in steps; one that other spawns have already filled takes no frame.
            while (pool.CreatedCount < pool.DefaultCapacity)
            {
                pool.Prewarm(Transform, pool.CountInactive + Math.Min(PREWARM_INSTANCES_PER_FRAME, pool.DefaultCapacity - pool.CreatedCount));
                await HostTask.NextFrame(token);
            }
        }
    }

    private async Task Counting(Task prewarm)
    {
        _prewarmsRunning++;
        try
        {
            await prewarm;
        }
        finally
        {
            _prewarmsRunning--;
        }
    }

    private void Counted(EffectType type, int before, int after, int capacity)
    {
        if (after == before)
        {
            return;
        }
        InstancesMadeBySpawn++;
        if (before == 0)
        {
            _firstMadeBySpawn.Add(type);
        }
        if (_grown.Add(type) && _warnOnGrowth)
        {
            _logger?.Warn(before == 0
                ? "The pool of " + type + " was not prewarmed: its first instance was made in play."
                : "The pool of " + type + " grew past its " + capacity + " prewarmed instances in play.");
        }
    }

    private static bool Contains(IReadOnlyList<EffectType> types, EffectType type)
    {
        for (var i = 0; i < types.Count; i++)
        {
            if (types[i] == type)
            {
                return true;
            }
        }
        return false;
    }
}
