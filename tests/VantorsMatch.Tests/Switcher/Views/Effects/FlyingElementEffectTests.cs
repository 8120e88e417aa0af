/*
 * Covers two effects that travel from a group of source cells to a target: the flying element and
 * the sliding tile. Both start at the mean of their sources, and both must cope with having none
 * by starting at the origin. The slide also creates a tile of its own from a prefab, grows it from
 * nothing, and has to destroy it at the end.
 */
using System.Numerics;
using Host.Objects;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Tests.Switcher.Views.Explosions;

namespace VantorsMatch.Tests.Switcher.Views.Effects;

public sealed class FlyingElementEffectTests
{
    [Fact]
    public void A_flight_starts_in_the_middle_of_its_sources_and_at_the_origin_without_any()
    {
        // With no positions a plain mean would divide zero by zero, so the origin is the agreed
        // answer. For the pair below, (1 + 3) / 2 = 2 and (2 + 4) / 2 = 3.
        Assert.Equal(Vector3.Zero, FlyingElementEffect.CalculateAverageOfPositions([]));
        Assert.Equal(new Vector3(2f, 3f, 0f), FlyingElementEffect.CalculateAverageOfPositions([new Vector3(1f, 2f, 0f), new Vector3(3f, 4f, 0f)]));

        using var f = new ExplosionFixture();
        FlyingElementEffect? flight = null;
        f.Do(() =>
        {
            flight = f.Scene.CreateGameObject("Flight").AddComponent<FlyingElementEffect>();
            flight.Init([], new Vector3(3f, 3f, 0f), 0.5f, f.Sounds);
        });
        Assert.Equal(Vector3.Zero, flight!.StartPos);
        Assert.Equal(Vector3.Zero, flight.Transform.Position);
    }

    /// <summary>
    /// Zero sources must start the tile at the origin; the two sources average to (2, 3, 0), from
    /// (1 + 3) / 2 and (1 + 5) / 2.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_sliding_tile_starts_grown_from_nothing_halfway_between_its_sources_and_is_gone_after_its_linger(int sourceCount)
    {
        using var f = new ExplosionFixture();
        TileTransformAnimation? slide = null;
        Vector3[] sources = sourceCount == 0 ? [] : [new Vector3(1f, 1f, 0f), new Vector3(3f, 5f, 0f)];
        f.Do(() =>
        {
            // The prefab is set while the component is being added, because Play makes its tile
            // from it.
            slide = f.Scene.CreateGameObject("Slide").AddComponent<TileTransformAnimation>(t =>
                t.TileToMovePrefab = new GameObjectTemplate("Tile", _ => { }));
            slide.Play(TileSpawnEffect.Pc, sources, new Vector3(6f, 6f, 0f));
        });
        // The tile is kept in a local because the slide drops its own reference when it ends, and
        // the destroyed state could not be read afterwards.
        var tile = slide!.TileToMove!;
        Assert.Equal(sourceCount == 0 ? Vector3.Zero : new Vector3(2f, 3f, 0f), tile.Transform.Position);
        Assert.Equal(Vector3.Zero, tile.Transform.LocalScale);

        f.Run(0.6);
        Assert.Null(slide.TileToMove);
        Assert.True(tile.IsDestroyed);
    }

    [Fact]
    public void A_tile_spawn_effect_the_slide_does_not_know_is_refused()
    {
        using var f = new ExplosionFixture();
        Exception? refused = null;
        // The exception is recorded inside the callback, right at the call, so it does not have to
        // travel out through the fixture's Do.
        f.Do(() => refused = Record.Exception(() =>
            f.Scene.CreateGameObject("Slide").AddComponent<TileTransformAnimation>().Play(TileSpawnEffect.VendingMachine, [], Vector3.Zero)));
        Assert.IsType<NotImplementedException>(refused);
    }
}
