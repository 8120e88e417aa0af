/*
 * Checks that a tile flown to a collector or an objective reports its arrival once, and only after
 * the flight. A spawner built from a one-effect mapping supplies the real flying piece, and each
 * flight's callback adds its own number to a shared list. The list is read early in the flights,
 * then after them. A second view, on the fixture's own spawner, covers the case where no piece is
 * available.
 */
using System.Numerics;
using Host.Objects;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>The matched tiles' flights to their collector or goal slot, on the real flying piece.</summary>
public sealed class ColorCollectionViewTests
{
    [Fact]
    public void EachFlownTileCallsBackOnceAfterItsFlightAndAMissingPieceCallsBackAtOnce()
    {
        using var fixture = new TileViewFixture();
        var spawner = fixture.Host.Invoke(() =>
        {
            var mapping = new EffectsMappingSo();
            mapping.Effects.Add(new EffectMapping
            {
                Name = "FlyMatchable",
                Type = EffectType.FlyMatchable,
                PoolSize = 4,
                EffectObject = ElementEffectTemplates.All(fixture.Looks)[ElementEffectTemplates.FLY_MATCHABLE],
            });
            return fixture.Resolver.Instantiate(EffectSpawner.CreateTemplate(mapping), fixture.Container).GetComponent<EffectSpawner>()!;
        });
        var view = new ColorCollectionView(spawner, fixture.Resolver.Resolve<VantorsMatch.Switcher.Play.Positions.UiPositionConverter>());
        var arrived = new List<int>();

        fixture.Do(() =>
        {
            view.SpawnColorToElement(2, new Vector3(0.5f, 0.5f, 0f), new Vector3(4.5f, 4.5f, 0f), () => arrived.Add(1));
            view.SpawnColorToFlyToObjective(3, new Vector3(1.5f, 0.5f, 0f), new Vector3(6f, 9f, 0f), () => arrived.Add(2));
        });
        // Short enough to end before either flight does, so a callback made at launch would show
        // up here.
        fixture.Run(0.1);
        Assert.Empty(arrived);
        fixture.Run(2);
        // Sorted because the two flights may land in either order; the exact two-element match
        // also fails if a callback runs twice or not at all.
        Assert.Equal([1, 2], arrived.Order());

        var none = new ColorCollectionView(fixture.Spawner, fixture.Resolver.Resolve<VantorsMatch.Switcher.Play.Positions.UiPositionConverter>());
        fixture.Do(() => none.CreateMatchableFly(1, Vector3.One, () => arrived.Add(3), null, Vector3.Zero));
        // Read with no run in between, so the callback has to come within the call itself.
        Assert.Equal(3, arrived[^1]);
    }
}
