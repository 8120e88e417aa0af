/*
 * Checks how the effect spawner maps types to pools, fills those pools ahead of time and gets
 * instances back. Each test hands its mappings to the fixture, which builds a spawner on a scene
 * object, and then drives time by running frames. Pooled instances are children of the spawner, so
 * child counts show how many have been made. Errors and warnings are read from the fixture's log
 * lines, which are compared as a whole, so an extra line fails a test too.
 */
using System.Numerics;
using Host.Particles;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Tests.Ui.Common.Effects;

public sealed class EffectSpawnerTests : IDisposable
{
    private readonly EffectFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void ATypeMappedTwiceKeepsTheLaterPoolAndSharedValuesAreOneKey()
    {
        // Particle and object templates go to separate pools. The Coins entry has neither template
        // and gets no pool, which is why one pool of each kind is expected from four entries.
        var spawner = _fixture.Spawner(
            new EffectMapping { Type = EffectType.BombDestroy, ParticleSystem = EffectFixture.Burst("Earlier"), PoolSize = 2 },
            new EffectMapping { Type = EffectType.BombDestroy, ParticleSystem = EffectFixture.Burst("Later"), PoolSize = 2 },
            new EffectMapping { Type = EffectType.Element24Destroyed, EffectObject = EffectFixture.Plain("Piece"), PoolSize = 2 },
            new EffectMapping { Type = EffectType.Coins, PoolSize = 2 });

        var bomb = spawner.Spawn(EffectType.BombDestroy, new Vector3(1f, 2f, 3f))!;
        var first = spawner.Spawn(EffectType.Element24Destroyed, Vector3.Zero)!;
        // This name shares its enum value with Element24Destroyed, so it draws on the same pool.
        // The first piece is still out, hence a second instance of the same template.
        var second = spawner.Spawn(EffectType.Element24SpawnElement3, Vector3.Zero)!;

        Assert.Equal("Later", bomb.Name);
        Assert.True(bomb.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Equal(new Vector3(1f, 2f, 3f), bomb.Transform.Position);
        Assert.Same(spawner.Transform, bomb.Transform.Parent);
        Assert.Equal("Piece", second.Name);
        Assert.NotSame(first, second);
        Assert.Equal((1, 1), (spawner.ParticlePoolCount, spawner.ObjectPoolCount));
        // Lookup and pooling settle duplicates differently: GetMapping returns the first entry of
        // a type, while the pool comes from the last.
        Assert.Same(spawner.GetMapping(EffectType.BombDestroy), spawner.Mapping.Effects[0]);
    }

    [Fact]
    public void ATypeWithoutAPoolSpawnsNothingAndSaysSo()
    {
        // Two ways to have no pool: Coins is mapped but has no template, and Scrap is not mapped
        // at all. Both give null and the same error.
        var spawner = _fixture.Spawner(new EffectMapping { Type = EffectType.Coins, PoolSize = 2 });

        Assert.Null(spawner.Spawn(EffectType.Coins, Vector3.Zero));
        Assert.Null(spawner.SpawnPfx(EffectType.Scrap, Vector3.Zero));
        Assert.Equal(["[ERROR] EffectSpawner: No pool found for Coins", "[ERROR] EffectSpawner: No pool found for Scrap"], _fixture.Logs.Lines);
    }

    [Fact]
    public void ASpawnerGoneWithItsSceneSpawnsNothingQuietly()
    {
        var spawner = _fixture.Spawner(new EffectMapping { Type = EffectType.BombSpawn, ParticleSystem = EffectFixture.Burst("Puff"), PoolSize = 1 });
        // The reference outlives the destroyed object, so a late caller can still reach Spawn. It
        // must then get null without an error in the log.
        Host.Objects.GameObject.Destroy(spawner.GameObject);
        _fixture.Host.RunFrame();

        Assert.Null(spawner.Spawn(EffectType.BombSpawn, Vector3.Zero));
        Assert.Empty(_fixture.Logs.Lines);
    }

    [Fact]
    public void PrewarmingFillsOnePoolOfEachKindAFrameAndAnEmptyListWaitsNoFrame()
    {
        var spawner = _fixture.Spawner(
            new EffectMapping { Type = EffectType.BombDestroy, ParticleSystem = EffectFixture.Burst("Bomb"), PoolSize = 3 },
            new EffectMapping { Type = EffectType.UfoDestroyed, ParticleSystem = EffectFixture.Burst("Ufo"), PoolSize = 2 },
            new EffectMapping { Type = EffectType.Coins, EffectObject = EffectFixture.Plain("Coin"), PoolSize = 4 },
            new EffectMapping { Type = EffectType.Scrap, EffectObject = EffectFixture.Plain("Scrap"), PoolSize = 4 });

        Assert.True(_fixture.Host.Invoke(() => spawner.PreWarmEffectPool([])).IsCompleted);
        var prewarm = _fixture.Host.Invoke(() => spawner.PreWarmEffectPool([EffectType.BombDestroy, EffectType.UfoDestroyed, EffectType.Coins]));
        // The call itself already fills the first pool of each kind: 3 bombs among the particles
        // and 4 coins among the objects. The Ufo pool is the second particle pool, so its 2
        // instances come with the next frame.
        Assert.Equal(3 + 4, spawner.Transform.ChildCount);
        _fixture.Host.RunFrame();
        Assert.Equal(3 + 4 + 2, spawner.Transform.ChildCount);
        _fixture.Host.RunFrames(2);
        Assert.True(prewarm.IsCompletedSuccessfully);

        // A direct prewarm needs no frame and follows the count it is given, 5, even though the
        // mapping's pool size is 4.
        spawner.PrewarmEffect(EffectType.Scrap, 5);
        Assert.Equal(9 + 5, spawner.Transform.ChildCount);
        for (var i = 0; i < spawner.Transform.ChildCount; i++)
        {
            // Prewarmed instances must wait inactive, or they would be visible before anything
            // spawned them.
            Assert.False(spawner.Transform.GetChild(i).GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void ParticleEffectsGoBackWhenTheirSystemStopsAndTimedOnesAfterTheirLifetime()
    {
        // The plain object has no particle system whose stopping could send it back, so a timed
        // releaser does it: 1 s in frames of 0.1 s makes 10 frames.
        var timed = new Host.Objects.GameObjectTemplate("Timed", root => root.AddComponent<PooledObjectReleaserTimed>(r => r.Lifetime = 1f));
        var spawner = _fixture.Spawner(
            new EffectMapping { Type = EffectType.BombDestroy, ParticleSystem = EffectFixture.Burst("Bomb"), PoolSize = 1 },
            new EffectMapping { Type = EffectType.Coins, EffectObject = timed, PoolSize = 1 });

        var burst = spawner.Spawn(EffectType.BombDestroy, Vector3.Zero)!;
        var coin = spawner.Spawn(EffectType.Coins, Vector3.Zero)!;
        var frames = 0;
        while (coin.ActiveSelf)
        {
            _fixture.Host.RunFrame(0.1);
            frames++;
        }

        Assert.False(burst.ActiveSelf);
        Assert.Equal(10, frames);
        // Getting the very same objects again shows that they went back to their pools and were
        // not merely switched off.
        Assert.Same(coin, spawner.Spawn(EffectType.Coins, Vector3.Zero));
        Assert.Same(burst, spawner.Spawn(EffectType.BombDestroy, Vector3.Zero));
    }

    [Fact]
    public void ALargePoolIsFilledAFewInstancesAFrameAndThePrewarmSaysWhileItRuns()
    {
        var spawner = _fixture.Spawner(new EffectMapping { Type = EffectType.MatchableDestroy, ParticleSystem = EffectFixture.Burst("Burst"), PoolSize = 20 });
        spawner.Spawn(EffectType.MatchableDestroy, Vector3.Zero);

        var prewarm = _fixture.Host.Invoke(() => spawner.PreWarmEffectPool([EffectType.MatchableDestroy]));
        // The first count is taken before any frame has run, because the prewarm makes its first
        // eight within the call: 1 + 8 = 9. Then come 17 and 20, and the repeated 20 is the frame
        // in which the prewarm notices it is done.
        var made = new List<int> { spawner.CreatedCountOf(EffectType.MatchableDestroy) };
        while (spawner.IsPrewarming)
        {
            _fixture.Host.RunFrame();
            made.Add(spawner.CreatedCountOf(EffectType.MatchableDestroy));
        }

        // One instance was out already; each frame makes at most eight more, up to the pool's size.
        Assert.Equal([9, 17, 20, 20], made);
        Assert.True(prewarm.IsCompletedSuccessfully);
        // Only the instance made by the early Spawn counts here; the 19 made by prewarming do not.
        Assert.Equal(1, spawner.InstancesMadeBySpawn);
    }

    // A spawn into a pool without an instance to spare makes one: counted, and in a test build said once a pool.
    [Theory]
    [InlineData(VantorsMatch.Foundation.Environments.Environment.DEV, true)]
    [InlineData(VantorsMatch.Foundation.Environments.Environment.PROD, false)]
    public void ASpawnThatMakesAnInstanceIsCountedAndATestBuildWarnsOncePerPool(VantorsMatch.Foundation.Environments.Environment environment, bool warns)
    {
        var spawner = _fixture.Spawner(VantorsMatch.Tests.TestSupport.FixedEnvironmentProvider.Service(environment),
            new EffectMapping { Type = EffectType.BombDestroy, ParticleSystem = EffectFixture.Burst("Bomb"), PoolSize = 2 },
            new EffectMapping { Type = EffectType.Coins, EffectObject = EffectFixture.Plain("Coin"), PoolSize = 1 });
        _fixture.Host.Invoke(() => spawner.PreWarmEffectPool([EffectType.BombDestroy]));
        _fixture.Host.RunFrames(2);

        // The first two spawns use up the two prewarmed bombs, so the counter stays at 0. The next
        // two each make a bomb and the unprewarmed Coins pool makes its first coin, which gives 3.
        spawner.Spawn(EffectType.BombDestroy, Vector3.Zero);
        spawner.Spawn(EffectType.BombDestroy, Vector3.Zero);
        Assert.Equal(0, spawner.InstancesMadeBySpawn);
        spawner.Spawn(EffectType.BombDestroy, Vector3.Zero);
        spawner.Spawn(EffectType.BombDestroy, Vector3.Zero);
        spawner.Spawn(EffectType.Coins, Vector3.Zero);

        Assert.Equal(3, spawner.InstancesMadeBySpawn);
        // Only Coins had its very first instance made by a spawn. The bomb pool merely grew, so it
        // is listed in GrownPools but not here.
        Assert.Equal([EffectType.Coins], spawner.FirstMadeBySpawn);
        Assert.Equal([EffectType.BombDestroy, EffectType.Coins], spawner.GrownPools);
        // Two bombs were made in play but bring one warning, since each pool warns once. The
        // production build keeps the same counts and logs nothing.
        Assert.Equal(warns
            ? ["[WARN] EffectSpawner: The pool of BombDestroy grew past its 2 prewarmed instances in play.",
                "[WARN] EffectSpawner: The pool of Coins was not prewarmed: its first instance was made in play."]
            : [], _fixture.Logs.Lines);
    }
}
