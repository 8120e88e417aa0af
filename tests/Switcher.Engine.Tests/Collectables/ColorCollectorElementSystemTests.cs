/*
 * Covers collectors that take in destroyed tiles of their own colour. Removing a plain tile
 * through Destroy raises OnSpawnMatchableToTarget with the chosen collector and lowers the count
 * that GetColorCounts reports. Collectors stand in single-cell SharedHp groups, set up in the load
 * callback. When a collector's count runs out, it is destroyed after a delay, which the last test
 * measures in ticks.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Collectables;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Collectables;

public class ColorCollectorElementSystemTests
{
    private const int RED = (int)SwitcherColor.Red;
    private const int GREEN = (int)SwitcherColor.Green;

    private static void Destroy(TestBoard test, int x, int y) =>
        test.Board.RemoveTile(new Point(x, y), DamageBase.DEFAULT, true, TileLayer.Matchables, -1);

    /// <summary>
    /// Red is colour 0 here, so the tiles at (1, 1) and (2, 1) feed nothing. The first red tile
    /// goes to the collector at (0, 0), which still has room for one more. Covering it with
    /// Element8 sends the second red tile to (2, 0) instead.
    /// </summary>
    [Fact]
    public void TheLowestOpenCollectorOfTheColourIsFedUnlessSomethingCoversIt()
    {
        var test = new TestBoard(withStandardSystems: true);
        var fed = new List<(Point Collector, int Color)>();
        test.Events.OnSpawnMatchableToTarget += (collector, tile) => fed.Add((collector.Coord, tile.Color));
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Element25Up, hp: 2, color: RED);
                t.Place(2, 0, TileArchetypeType.Element25Up, hp: 2, color: RED);
                t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(0, 0));
                t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(2, 0));
            },
            ".0.",
            "012");

        Destroy(test, 1, 0);
        Destroy(test, 1, 1);
        Destroy(test, 2, 1);
        test.Board.CreateTile(new Point(0, 0), TileArchetypeType.Element8, 1);
        Destroy(test, 0, 1);

        Assert.Equal(new[] { (new Point(0, 0), RED), (new Point(2, 0), RED) }, fed);
        // Two collectors of 2 make 4 and two tiles were fed, which leaves 2. The covered collector
        // still counts with its remaining 1.
        Assert.Equal(new Dictionary<int, int> { [RED] = 2 }, test.Board.GetSystem<ColorCollectorElementSystem>()!.GetColorCounts());
    }

    /// <summary>
    /// An open red collector is present throughout, so a missing feed is due to the removed tiles.
    /// The Element5 is red as well, which shows that a matching colour is not enough.
    /// </summary>
    [Fact]
    public void SharedHealthTilesAndTilesOfOtherKindsFeedNothing()
    {
        var test = new TestBoard(withStandardSystems: true);
        var fed = 0;
        test.Events.OnSpawnMatchableToTarget += (_, _) => fed++;
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Element25Up, hp: 2, color: RED);
                t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(0, 0));
                t.Place(1, 0, TileArchetypeType.Element5, color: RED);
            },
            "..h");

        Destroy(test, 1, 0);
        Destroy(test, 2, 0);

        Assert.Equal(0, fed);
    }

    [Fact]
    public void CollectorsEmptiedInOneTickAreDestroyedTogetherEightyTicksLater()
    {
        var test = new TestBoard(withStandardSystems: true);
        var destroyedAt = new List<(Point Coord, int Timestamp)>();
        test.Events.OnTileDestroyed += (tile, _, _, _) =>
        {
            // The matchables removed below raise the same event and would otherwise end up in the
            // list.
            if (tile.Props.ColorCollector)
            {
                destroyedAt.Add((tile.Coord, test.State.Timestamp));
            }
        };
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Element15, hp: 1, color: RED);
                t.Place(1, 0, TileArchetypeType.Element15, hp: 1, color: GREEN);
                t.Group(TileGroupType.SharedHp, TileLayer.OverMatchables, new Point(0, 0));
                t.Group(TileGroupType.SharedHp, TileLayer.OverMatchables, new Point(1, 0));
            },
            "00",
            "01");
        // One tick moves the clock on from its loaded value, so the expected times are measured
        // from the moment of emptying.
        test.Board.Tick();
        int emptiedAt = test.State.Timestamp;

        // Each collector needs one tile, so these two calls empty both at the same timestamp. Both
        // are then destroyed at emptiedAt + 80, with no extra spacing between them.
        Destroy(test, 0, 1);
        Destroy(test, 1, 1);
        test.TickUntilQuiet();

        Assert.Equal(new[] { (new Point(0, 0), emptiedAt + 80), (new Point(1, 0), emptiedAt + 80) }, destroyedAt);
        Assert.Empty(test.Board.GetSystem<ColorCollectorElementSystem>()!.GetColorCounts());
    }
}
