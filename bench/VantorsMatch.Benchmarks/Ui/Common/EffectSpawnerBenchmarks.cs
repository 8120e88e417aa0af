using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Container;
using Host.Loop;
using Host.Objects;
using Host.Particles;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Benchmarks.Ui.Common;

/// <summary>
/// The board's effects at a busy moment: 100 particle effects and 100 other effects spawned from prewarmed pools of
/// 100 each; in the frame the sparks end and return themselves, then the others are returned by hand. Once the pools
/// are warm this must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EffectSpawnerBenchmarks
{
    public const int POOL_SIZE = 100;

    private readonly GameObject[] _spawned = new GameObject[POOL_SIZE * 2];
    private HeadlessGameHost _host = null!;
    private IObjectResolver _container = null!;
    private EffectSpawner _spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        _container = new ContainerBuilder().Build();
        var spark = new GameObjectTemplate("Spark", root => root.AddComponent<ParticleSystem>(p =>
        {
            // Short enough to end within the frame, so that each spark returns itself as the board's do.
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 4));
            p.StartLifetime = 0.001f;
            p.Duration = 0.001f;
            p.Looping = false;
            p.PlayOnAwake = false;
        }));
        var piece = new GameObjectTemplate("Piece", root => root.CreateChild("Model"));
        _spawner = _host.Scenes.CreateScene("Board").CreateGameObject("Effects").AddComponent<EffectSpawner>(s => s.Mapping = new EffectsMappingSo
        {
            Effects =
            [
                new EffectMapping { Type = EffectType.MatchableDestroy, ParticleSystem = spark, PoolSize = POOL_SIZE },
                new EffectMapping { Type = EffectType.BombDestroy, EffectObject = piece, PoolSize = POOL_SIZE },
            ],
        });
        _spawner.Construct(_container, new SilentLoggerFactory());
        _spawner.PrewarmEffect(EffectType.MatchableDestroy, -1);
        _spawner.PrewarmEffect(EffectType.BombDestroy, -1);
        for (var i = 0; i < 3; i++)
        {
            SpawnAndRelease();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _container.Dispose();
        _host.Dispose();
    }

    [Benchmark]
    public int SpawnAndRelease()
    {
        for (var i = 0; i < POOL_SIZE; i++)
        {
            _spawned[i] = _spawner.Spawn(EffectType.MatchableDestroy, new Vector3(i, 0f, 0f))!;
            _spawned[POOL_SIZE + i] = _spawner.Spawn(EffectType.BombDestroy, new Vector3(0f, i, 0f))!;
        }
        _host.RunFrame();
        for (var i = POOL_SIZE; i < _spawned.Length; i++)
        {
            _spawned[i].GetComponent<PooledObjectReleaserBase>()!.Release();
        }
        return _spawned[0].ActiveSelf ? throw new InvalidOperationException("A spark did not return itself.") : _spawner.Transform.ChildCount;
    }
}
