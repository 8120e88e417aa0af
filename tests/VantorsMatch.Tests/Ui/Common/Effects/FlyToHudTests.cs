/*
 * Checks the flight of a collected item to the HUD: its duration, its flat path, its landing and
 * its return to the pool. Some tests spawn the item from a pool, others instantiate it straight
 * through the container with the Scene helper. Time passes only when a test runs frames, and a
 * callback counter or list shows when, and whether, a flight finished.
 */
using System.Numerics;
using Host.Objects;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Tests.Ui.Common.Effects;

public sealed class FlyToHudTests : IDisposable
{
    private readonly EffectFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void AFlightLastsItsDistanceTimesTheRateAtZeroDepthThenLandsLingersAndGoesBack()
    {
        var spawner = _fixture.Spawner(
            new EffectMapping { Type = EffectType.Coins, EffectObject = Item(EffectType.CollectInHudEffect), PoolSize = 1 },
            new EffectMapping { Type = EffectType.CollectInHudEffect, EffectObject = EffectFixture.Plain("Splash"), PoolSize = 1 });
        var item = spawner.Spawn(EffectType.Coins, Vector3.Zero)!;
        var fly = item.GetComponent<FlyToHud>()!;
        var finished = 0;

        _fixture.Host.Invoke(() => fly.Fly(new Vector3(0f, 0f, 5f), new Vector3(3f, 4f, 5f), spawner, () => finished++));
        // The ends are 5 apart (a 3-4-5 triangle), so 0.65 s means 0.13 s for each unit of
        // distance.
        Assert.Equal(0.65f, fly.Duration, 5);
        Assert.Equal(LayerRegistry.UI, item.Layer);
        var depths = new List<float>();
        var frames = 0;
        // The cap of 100 frames keeps a flight that never lands from hanging the test.
        while (finished == 0 && frames < 100)
        {
            _fixture.Host.RunFrame(0.05);
            depths.Add(item.Transform.Position.Z);
            frames++;
        }

        // 0.65 s is 13 steps of 0.05 s, and the callback comes on the 14th frame.
        Assert.Equal(14, frames);
        Assert.All(depths, z => Assert.Equal(0f, z));
        Assert.Equal(new Vector3(3f, 4f, 0f), item.Transform.Position);
        // Skipping the first sound leaves just the landing one, so it must have played exactly
        // once.
        Assert.Equal(["Land"], _fixture.Sounds.Played.Skip(1));
        Assert.True(spawner.Transform.Find("Splash") is { GameObject.ActiveSelf: true });
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        // The item stays active for a moment after landing. Once it has gone back its layer must
        // be 0 again, or the next user of the pooled instance would inherit the UI layer.
        _fixture.Host.RunFor(0.6, 0.05);
        Assert.False(item.ActiveSelf);
        Assert.Equal(0, item.Layer);
        Assert.Same(item, spawner.Spawn(EffectType.Coins, Vector3.Zero));
    }

    [Fact]
    public void AFlightWhoseEndsCoincideArrivesAtOnce()
    {
        var item = Scene(EffectType.None);
        var finished = 0;

        // The ends differ only in depth, which a flight flattens to 0, so the distance is 0. The
        // callback then runs inside Fly, before any frame.
        item.Fly(new Vector3(2f, 2f, 1f), new Vector3(2f, 2f, 9f), null, () => finished++);

        Assert.Equal(0f, item.Duration);
        Assert.Equal(1, finished);
        Assert.Equal(new Vector3(2f, 2f, 0f), item.Transform.Position);
    }

    [Fact]
    public void ADestroyedItemEndsItsFlightWithoutItsCallbackButADeactivatedOneFliesOn()
    {
        var destroyed = Scene(EffectType.None);
        var hidden = Scene(EffectType.None);
        var finished = new List<FlyToHud>();
        _fixture.Host.Invoke(() =>
        {
            destroyed.Fly(Vector3.Zero, new Vector3(10f, 0f, 0f), null, () => finished.Add(destroyed));
            hidden.Fly(Vector3.Zero, new Vector3(10f, 0f, 0f), null, () => finished.Add(hidden));
        });
        // Both flights cover 10 units and take 1.3 s, so three frames leave them under way and the
        // 2 s afterwards reach well past the end.
        _fixture.Host.RunFrames(3);

        destroyed.GameObject.Destroy();
        hidden.GameObject.SetActive(false);
        _fixture.Host.RunFor(2.0);

        // Code that waits for the callback must not count on it once the item is destroyed.
        // Deactivating the item does not stop the flight.
        Assert.Equal([hidden], finished);
    }

    [Theory]
    [InlineData(EffectType.None, true, 0)]
    [InlineData(EffectType.Scrap, false, 0)]
    [InlineData(EffectType.Scrap, true, 1)]
    public void TheArrivalEffectNeedsATypeAndASpawner(EffectType effect, bool withSpawner, int spawned)
    {
        var spawner = _fixture.Spawner(new EffectMapping { Type = EffectType.Scrap, EffectObject = EffectFixture.Plain("Splash"), PoolSize = 1 });
        var item = Scene(effect);

        _fixture.Host.Invoke(() => item.Fly(Vector3.Zero, Vector3.UnitX, withSpawner ? spawner : null));
        _fixture.Host.RunFor(0.5);

        // The pool makes no instance until something is spawned, so the child count equals the
        // number of arrival effects.
        Assert.Equal(spawned, spawner.Transform.ChildCount);
        Assert.Empty(_fixture.Logs.Errors);
    }

    /// <summary>
    /// Instantiates through the container, so the item gets the fixture's recording sound player,
    /// but belongs to no pool.
    /// </summary>
    private FlyToHud Scene(EffectType reached)
    {
        var item = _fixture.Host.Invoke(() => _fixture.Container.Instantiate(Item(reached), _fixture.Scene));
        return item.GetComponent<FlyToHud>()!;
    }

    private static GameObjectTemplate Item(EffectType reached) => new("Coin", root =>
    {
        root.CreateChild("Model");
        root.AddComponent<FlyToHud>(fly =>
        {
            fly.ReachedHudEffect = reached;
            fly.ReachedHudSound = "Land";
            fly.StartFlyingSound = "Go";
            // Zero strength takes the random sideways push out of the flight, which keeps the
            // results repeatable.
            fly.RandomDirStrengthMinMax = Vector2.Zero;
        });
    });
}
