using System.Numerics;
using Host.Container;
using Host.Objects;
using Host.Particles;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// Spawns the board's short-lived effects by type from one pool per type, built from the mapping: particle effects
/// return themselves when their system stops, other objects through their own releasers. Pools can be filled ahead
/// of need, one pool a frame.
/// </summary>
public sealed class EffectSpawner : Component
{
    public const int MAX_POOL_SIZE = 100;

    // Insertion order is the mapping's order, which the prewarm walks; a type mapped again keeps its first place.
    private readonly Dictionary<EffectType, CustomObjectPool<ParticleSystem, PooledObjectReleaserOnParticleSystemEnd>> _particlePools = new();
    private readonly Dictionary<EffectType, CustomObjectPool<GameObject, PooledObjectReleaserBase>> _objectPools = new();
    private IObjectResolver? _container;
    private ILogger? _logger;
    private bool _awake;
    private bool _built;

    public EffectsMappingSo Mapping { get; set; } = new();

    public int ParticlePoolCount => _particlePools.Count;

    public int ObjectPoolCount => _objectPools.Count;

    public void Construct(IObjectResolver container, ILoggerFactory loggerFactory)
    {
        _container = container;
        _logger = loggerFactory.Create<EffectSpawner>();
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
            var system = particles.Get();
            Place(system.GameObject, position);
            system.Play(withChildren: true);
            return system.GameObject;
        }
        if (_objectPools.TryGetValue(effectType, out var objects))
        {
            var effect = objects.Get();
            Place(effect, position);
            return effect;
        }
        _logger?.Error("No pool found for " + effectType);
        return null;
    }

    public ParticleSystem? SpawnPfx(EffectType effectType, Vector3 position) => Spawn(effectType, position)?.GetComponent<ParticleSystem>();

    public EffectMapping? GetMapping(EffectType effectType) => Mapping.GetMapping(effectType);

    /// <summary>Fills the listed types' pools to their sizes: at most one particle pool and one object pool a frame.</summary>
    public Task PreWarmEffectPool(IReadOnlyList<EffectType> effectTypes)
    {
        ArgumentNullException.ThrowIfNull(effectTypes);
        var token = DestroyCancellationToken;
        return HostTask.WhenAll(Prewarm(_particlePools, effectTypes, token), Prewarm(_objectPools, effectTypes, token));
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
            pool.Prewarm(Transform, -1);
            await HostTask.NextFrame(token);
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
