/*
 * Checks how the spreading floor on the bottom layer grows through matches, swaps and blasts.
 * FloorBoard builds a board from a floor drawing and tile rows, and Floors reads the bottom layer
 * back in the same letters for comparison. Most tests raise the engine events by hand instead of
 * playing moves, so SpreadSystem reacts to exactly one trigger at a time. The system remembers
 * cells between events, namely those a blast source has passed over and those where a grouped tile
 * was destroyed, so the order of the events matters.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Spreading;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Spreading;

public class SpreadSystemTests
{
    /// <summary>Rows of the bottom layer: 'f' the spreading floor, 'e' its empty counterpart, '.' nothing.</summary>
    private static TestBoard FloorBoard(string[] floors, params string[] rows)
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(
            t =>
            {
                for (int y = 0; y < floors.Length; y++)
                {
                    // A floor row may be shorter than the tile row; cells beyond its end get no
                    // bottom tile.
                    for (int x = 0; x < floors[y].Length; x++)
                    {
                        if (floors[y][x] == 'f')
                        {
                            t.Place(x, y, TileArchetypeType.Element23);
                        }
                        else if (floors[y][x] == 'e')
                        {
                            t.Place(x, y, TileArchetypeType.Element23Void);
                        }
                    }
                }
            },
            rows);
        return test;
    }

    private static string Floors(TestBoard test)
    {
        var rows = new List<string>();
        for (int y = 0; y < test.State.Height; y++)
        {
            var row = new char[test.State.Width];
            for (int x = 0; x < row.Length; x++)
            {
                var floor = test.At(x, y, TileLayer.Bottom);
                // Goes by the Spreadable property rather than the archetype, so any other bottom
                // tile reads as 'e'.
                row[x] = floor is null ? '.' : floor.Props.Spreadable ? 'f' : 'e';
            }

            rows.Add(new string(row));
        }

        return string.Join("|", rows);
    }

    /// <summary>
    /// The source id matters to the tests: passed-over cells are remembered per source, so the same
    /// blast under a new id starts afresh.
    /// </summary>
    private static Damage BlastHit(Explosion blast, int sourceId) => Damage.Explosion(sourceId, blast.Coord, null, blast);

    [Fact]
    public void ALevelWithoutAFloorChangesNoBottomTile()
    {
        // With empty counterparts but no spreading floor, the level does not count as a spreading
        // one, and none of the three triggers changes anything.
        var test = FloorBoard(new[] { "eee" }, "010");
        var blast = new Explosion(1, ExplosionType.Bomb, new Point(1, 0));

        test.Events.OnMatch?.Invoke(new List<Point> { new(0, 0), new(1, 0), new(2, 0) }, test.At(0, 0)!);
        test.Events.OnSwapSucceeded?.Invoke(new Point(0, 0), new Point(1, 0));
        test.Events.OnDamageCoord?.Invoke(new Point(2, 0), BlastHit(blast, 3));

        Assert.False(test.Board.GetSystem<SpreadSystem>()!.IsSpreadableObjectiveLevel);
        Assert.Equal("eee", Floors(test));
    }

    [Fact]
    public void AMatchSpreadsTheFloorToAllItsCellsButNotUnderACover()
    {
        var test = FloorBoard(new[] { "efe." }, "0000");
        // The fourth cell has a cover and no bottom tile. It is in the match but must stay '.',
        // while the floor at (1, 0) spreads to both uncovered neighbours.
        test.Board.CreateTile(new Point(3, 0), TileArchetypeType.Element8, 1);
        var match = new List<Point> { new(0, 0), new(1, 0), new(2, 0), new(3, 0) };

        test.Events.OnMatch?.Invoke(match, test.At(1, 0)!);

        Assert.Equal("fff.", Floors(test));
    }

    [Fact]
    public void ASwapCarriesTheFloorEvenUnderACoverWhereAMatchWouldNot()
    {
        var test = FloorBoard(new[] { "f." }, "00");
        test.Board.CreateTile(new Point(1, 0), TileArchetypeType.Element8, 1);

        test.Events.OnMatch?.Invoke(new List<Point> { new(1, 0) }, test.At(1, 0)!);
        Assert.Equal("f.", Floors(test));

        // The floor is at the second cell of the swap and goes to the first, so the covered (1, 0)
        // receives it.
        test.Events.OnSwapSucceeded?.Invoke(new Point(1, 0), new Point(0, 0));
        Assert.Equal("ff", Floors(test));
    }

    [Fact]
    public void EachCellALineBlastHitsLooksBackAlongTheLineForAFloorNotYetPassedOverForThatSource()
    {
        var test = FloorBoard(new[] { ".f..." }, "01010");
        var blast = new Explosion(1, ExplosionType.Horizontal, new Point(1, 0));

        // (2, 0) is passed over on the way back to the floor at (1, 0), then takes the floor itself.
        test.Events.OnDamageCoord?.Invoke(new Point(2, 0), BlastHit(blast, 9));
        Assert.Equal(".ff..", Floors(test));

        // With (1, 0) covered, the only floor on the line back is (2, 0), already passed over for source 9.
        test.Board.CreateTile(new Point(1, 0), TileArchetypeType.Element8, 1);
        test.Events.OnDamageCoord?.Invoke(new Point(3, 0), BlastHit(blast, 9));
        Assert.Equal(".ff..", Floors(test));

        // Another source has passed over nothing yet.
        test.Events.OnDamageCoord?.Invoke(new Point(3, 0), BlastHit(blast, 10));
        // (1, 0) is still covered, so source 10 takes the floor from (2, 0), which was closed to
        // source 9.
        Assert.Equal(".fff.", Floors(test));
    }

    [Fact]
    public void AGroupedTileDestroyedThisTickShieldsItsCellFromBlastSpreadingUntilTheNextTick()
    {
        var test = FloorBoard(new[] { "f.", ".." }, "01", "10");
        // The tile must be in a group before it is removed, since the shield applies to destroyed
        // group members.
        test.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(1, 0));
        var blast = new Explosion(1, ExplosionType.BoosterToolSingle, new Point(0, 0));

        test.Board.RemoveTile(new Point(1, 0), DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
        test.Events.OnDamageCoord?.Invoke(new Point(1, 0), BlastHit(blast, 4));
        // The same blast and source reach the cell (0, 1), which lost no grouped tile, so the
        // missing floor at (1, 0) is due to the shield alone.
        test.Events.OnDamageCoord?.Invoke(new Point(0, 1), BlastHit(blast, 4));
        Assert.Equal("f.|f.", Floors(test));

        // One tick drops the shield, and the same hit on (1, 0) now spreads.
        test.Board.Tick();
        test.Events.OnDamageCoord?.Invoke(new Point(1, 0), BlastHit(blast, 4));
        Assert.Equal("ff|f.", Floors(test));
    }

    [Fact]
    public void SpreadingRemovesTheCoveredFloorAsAnOrdinaryRemovalAndFreezesTheCell()
    {
        var test = FloorBoard(new[] { "fe" }, "00");
        var destroyed = new List<TileArchetypeType>();
        test.Events.OnTileDestroyed += (tile, _, _, _) => destroyed.Add(TestBoard.Archetypes.GetArchetypeType(tile.Props));
        var blast = new Explosion(1, ExplosionType.ColorBlast, new Point(0, 0));

        // A colour blast spreads from its own cell to each target as the target is added, with no
        // damage needed.
        test.Events.OnColorBlastAddedTarget?.Invoke(blast, new Point(1, 0));

        Assert.Equal("ff", Floors(test));
        // The replaced tile goes through the normal destroyed event, so listeners see exactly one
        // removal, that of the empty counterpart.
        Assert.Equal(new[] { TileArchetypeType.Element23Void }, destroyed);
        Assert.True(test.Board.IsCoordFrozen(new Point(1, 0)));
    }

    /// <summary>
    /// The walk takes one step per cell of the longer axis, so it yields that distance plus one
    /// points: (1, 3) to (0, 0) gives four. When both ends are the same cell, it is listed once. In
    /// (0, 0) to (2, 1) the half-way tie at x = 1 stays on row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, "0,0 1,0 2,0 3,0")]
    [InlineData(3, 1, 0, 1, "3,1 2,1 1,1 0,1")]
    [InlineData(0, 0, 2, 1, "0,0 1,0 2,1")]
    [InlineData(1, 3, 0, 0, "1,3 1,2 0,1 0,0")]
    [InlineData(2, 2, 2, 2, "2,2")]
    public void TheLineWalkVisitsBothEndsInOrder(int x0, int y0, int x1, int y1, string expected)
    {
        var points = new List<Point>();
        SpreadSystem.WalkLine(new Point(x0, y0), new Point(x1, y1), points);

        Assert.Equal(expected, string.Join(" ", points.Select(p => p.x + "," + p.y)));
    }
}
