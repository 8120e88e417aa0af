/*
 * Plays the combinations of bombs, line blasts and pyramids to their end and checks which cells
 * they hit, when, and under which damage source. A test draws a Checkerboard with the specials
 * written into one row, attaches logging handlers, calls a ComboTable method with the swipe's
 * start and end, and runs TickUntilQuiet. The combination explosion is created inside that call,
 * so it comes first in a log of created explosions and can be inspected before any tick. Other
 * explosions and damage follow on the same board, so most handlers filter by explosion type or
 * source id.
 */
using SharedModel.Grid;
using Switcher.Engine.Combos;
using Switcher.Engine.Explosions;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Explosions;

public class CombinationExplosionTests
{
    private static string[] Checkerboard(int width, int height, int specialsRow, string specials)
    {
        var rows = new string[height];
        for (int y = 0; y < height; y++)
        {
            var row = new char[width];
            for (int x = 0; x < width; x++)
            {
                row[x] = (x + y) % 2 == 0 ? '0' : '1';
            }

            rows[y] = new string(row);
        }

        // The specials replace the beginning of the row and the rest keeps its colours: "10bh" in
        // row 3 of a board 7 wide turns "1010101" into "10bh101". The text must not be longer than
        // the row.
        rows[specialsRow] = specials + rows[specialsRow][specials.Length..];
        return rows;
    }

    [Fact]
    public void BombAndLineBlastHitThreeRowsAndThreeColumnsAndNoTileTwice()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(Checkerboard(7, 7, 3, "10bh"));
        var hitCells = new HashSet<Point>();
        var hitsPerTile = new Dictionary<int, int>();
        int source = -1;
        // Only the first explosion sets the source, which is the combination itself; explosions
        // created later leave it unchanged.
        test.Events.OnExplosionCreated += e => source = source == -1 ? test.Board.DamageSourceIdGenerator.GetFromExplosion(e) : source;
        test.Events.OnDamageCoord += (coord, damage) =>
        {
            // Destroyed tiles pass neighbour damage on under the same source; only the blasts' own hits count here.
            if (damage.SourceId == source && damage.SourceExplosion is not null)
            {
                hitCells.Add(coord);
            }
        };
        test.Events.OnTileDamaged += (tile, _, damage) =>
        {
            if (damage.SourceId == source)
            {
                // Hits are counted by tile id and not by cell, since a tile that moves between two
                // hits would otherwise escape the check.
                hitsPerTile[tile.Id] = hitsPerTile.GetValueOrDefault(tile.Id) + 1;
            }
        };

        new ComboTable(test.Board).DoComboBombLineBlasts(new Point(2, 3), new Point(3, 3));
        test.TickUntilQuiet();

        var expected = new HashSet<Point>();
        for (int i = 0; i < 7; i++)
        {
            // The blast is centred on the swipe's end (3, 3), so k runs over rows and columns 2 to
            // 4. On the 7 × 7 board that is 21 + 21 - 9 = 33 cells, the crossing square being
            // counted once.
            for (int k = 2; k <= 4; k++)
            {
                expected.Add(new Point(i, k));
                expected.Add(new Point(k, i));
            }
        }

        Assert.Equal(expected, hitCells);
        Assert.All(hitsPerTile.Values, n => Assert.Equal(1, n));
    }

    [Fact]
    public void TwoLineBlastsCrossAtTheSwipesEndAfterSixTicksHittingItOncePerLine()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(Checkerboard(5, 5, 4, "hv"));
        var endHits = new List<(int Timestamp, ExplosionType Type, int Source)>();
        test.Events.OnDamageCoord += (coord, damage) =>
        {
            // Hits of the LineblastCombo itself are left out, so the list holds only those of the
            // two lines that it starts.
            if (coord == new Point(1, 4) && damage.SourceExplosion is { } e && e.Type != ExplosionType.LineblastCombo)
            {
                endHits.Add((test.State.Timestamp, e.Type, damage.SourceId));
            }
        };

        new ComboTable(test.Board).DoComboLineBlasts(new Point(0, 4), new Point(1, 4));
        test.TickUntilQuiet();

        Assert.Equal(2, endHits.Count);
        Assert.Equal(new[] { ExplosionType.Vertical, ExplosionType.Horizontal }, endHits.Select(h => h.Type));
        Assert.All(endHits, h => Assert.Equal(6, h.Timestamp));
        // The lines need separate sources, because a tile ignores a second hit from a source it
        // already remembers; only so does the crossing cell count two hits.
        Assert.NotEqual(endHits[0].Source, endHits[1].Source);
    }

    [Fact]
    public void PyramidAndBombHitTheEndCellAtOnceSendTheCrossAndEndWithABombAtTheStoredTargetSharingTheSource()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(Checkerboard(7, 7, 6, "pb"));
        // Two wanted tiles at opposite corners of the 5 × 5 window around (2, 2) make it the one best centre: no draw
        // decides the target, and the cross at the end cell leaves it standing but makes it fall two cells.
        var wanted = new[] { test.At(0, 0), test.At(4, 4) };
        test.Tracker.IsActive = tile => Array.IndexOf(wanted, tile) >= 0;
        var created = new List<(Explosion Explosion, int Timestamp)>();
        var endHitAt = new List<int>();
        test.Events.OnExplosionCreated += e => created.Add((e, test.State.Timestamp));
        test.Events.OnDamageCoord += (coord, damage) =>
        {
            if (coord == new Point(1, 6) && damage.SourceExplosion?.Type == ExplosionType.PyramidBombCombo)
            {
                endHitAt.Add(test.State.Timestamp);
            }
        };

        new ComboTable(test.Board).DoUfoBombCombo(new Point(0, 6), new Point(1, 6));
        // The target is read before the first tick, while the combination still holds the one it
        // chose at the start.
        var combo = created[0].Explosion;
        var target = combo.TargetCoord;
        var targetTile = test.At(target.x, target.y)!;
        Point? targetTileAtBomb = null;
        // The assignment takes effect once, at the first bomb, and records where the target tile
        // lies at that moment.
        test.Events.OnExplosionCreated += e => targetTileAtBomb ??= e.Type == ExplosionType.Bomb ? targetTile.Coord : null;
        test.TickUntilQuiet();

        Assert.Equal(new Point(2, 2), target);
        Assert.Equal(new[] { 0 }, endHitAt);
        var cross = Assert.Single(created, c => c.Explosion.Type == ExplosionType.PyramidCrossExplosion);
        Assert.Equal(10, cross.Timestamp);
        var bomb = Assert.Single(created, c => c.Explosion.Type == ExplosionType.Bomb);
        Assert.Equal(70, bomb.Timestamp);
        // The tile has dropped from (2, 2) to (2, 4) by then, yet the bomb below goes off at (2,
        // 2): the combination flies to the stored cell and does not follow the tile.
        Assert.Equal(new Point(2, 4), targetTileAtBomb);
        Assert.Equal(target, bomb.Explosion.Coord);
        // Sharing the combination's id means that a tile already hit by it does not take a second
        // hit from the bomb.
        Assert.Equal(test.Board.DamageSourceIdGenerator.GetFromExplosion(combo), bomb.Explosion.DamageSource);
    }

    [Fact]
    public void APyramidAndBombCombinationWhoseCrossDestroysItsTargetAimsAgainAndEndsWithTheBombAtTheNewTarget()
    {
        // Every tile scores alike here, so the draw picks the target; this seed picks (2, 6), a cell of the cross.
        var test = new TestBoard(withStandardSystems: true, random: TestGame.Seeded(26));
        test.Load(Checkerboard(7, 7, 6, "pb"));
        var created = new List<(Explosion Explosion, int Timestamp)>();
        var aims = new List<(int Timestamp, Point Target)>();
        test.Events.OnExplosionCreated += e => created.Add((e, test.State.Timestamp));
        test.Events.OnPyramidTargetUpdated += e => aims.Add((test.State.Timestamp, e.TargetCoord));

        new ComboTable(test.Board).DoUfoBombCombo(new Point(0, 6), new Point(1, 6));
        var combo = created[0].Explosion;
        // Both the cell and the tile on it are kept, because the cross destroys the tile and the
        // explosion's TargetCoord changes later.
        var firstTarget = combo.TargetCoord;
        var firstTargetTile = test.At(firstTarget.x, firstTarget.y)!;
        test.TickUntilQuiet();

        Assert.Equal(new Point(2, 6), firstTarget);
        // The tile is looked up by id, as its old cell may hold another tile by the end.
        Assert.Null(test.State.GetTileById(firstTargetTile.Id));
        Assert.Equal(firstTarget, aims[0].Target);
        var reaim = aims[1];
        // The cross starts at tick 10 and the new aim follows at 20. Later updates repeat the same
        // target, and the bomb still comes at tick 70, so aiming again costs no time.
        Assert.Equal(20, reaim.Timestamp);
        Assert.NotEqual(firstTarget, reaim.Target);
        Assert.All(aims.Skip(1), a => Assert.Equal(reaim.Target, a.Target));
        var bomb = Assert.Single(created, c => c.Explosion.Type == ExplosionType.Bomb);
        Assert.Equal(70, bomb.Timestamp);
        Assert.Equal(reaim.Target, bomb.Explosion.Coord);
        Assert.Equal(test.Board.DamageSourceIdGenerator.GetFromExplosion(combo), bomb.Explosion.DamageSource);
    }

    [Fact]
    public void APyramidAndBombCombinationPlaysTheSameWayEveryTimeFromTheSameSeeds()
    {
        // Whatever a play might take from outside the board's seeds (a time-seeded stream, state left over from an
        // earlier board, the order of a hash set of references) shows as two plays that differ.
        string? first = null;
        // Each play builds its own board in the same process, so anything carried over in static
        // state would show from the second play on.
        for (int play = 0; play < 20; play++)
        {
            var test = new TestBoard(withStandardSystems: true);
            test.Load(Checkerboard(7, 7, 6, "pb"));
            var log = new System.Text.StringBuilder();
            test.Events.OnExplosionCreated += e => log.Append($"{test.State.Timestamp} {e.Type} {e.Coord};");
            test.Events.OnDamageCoord += (coord, _) => log.Append($"{test.State.Timestamp} {coord};");

            new ComboTable(test.Board).DoUfoBombCombo(new Point(0, 6), new Point(1, 6));
            test.TickUntilQuiet();

            // The first play's log becomes the reference and later plays are compared with it; the
            // entries are in order, so the same hits in another sequence also fail.
            first ??= log.ToString();
            Assert.Equal(first, log.ToString());
        }
    }

    [Fact]
    public void TwoPyramidsSendACrossAndThreeProjectilesAfterMerging()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(Checkerboard(7, 7, 6, "pp"));
        var created = new List<(ExplosionType Type, int Timestamp)>();
        test.Events.OnExplosionCreated += e => created.Add((e.Type, test.State.Timestamp));

        new ComboTable(test.Board).DoUfoUfoCombo(new Point(0, 6), new Point(1, 6));
        test.TickUntilQuiet();

        // After the combination at tick 0, the cross and the three projectiles start together at
        // tick 10, the cross first. Take leaves out the explosions that come later.
        Assert.Equal(
            new[]
            {
                (ExplosionType.DoublePyramidCombo, 0), (ExplosionType.PyramidCrossExplosion, 10), (ExplosionType.PyramidProjectile, 10),
                (ExplosionType.PyramidProjectile, 10), (ExplosionType.PyramidProjectile, 10),
            },
            created.Take(5));
    }

    [Fact]
    public void TwoBombsHitANineByNineSquareAfterTheirWarmup()
    {
        var test = new TestBoard(withStandardSystems: true);
        // The bombs lie at x 4 and 5 in the bottom row, and the swipe below runs leftwards, from
        // (5, 8) to (4, 8).
        test.Load(Checkerboard(9, 9, 8, "0101bb"));
        var hits = new List<(Point Coord, int Timestamp)>();
        test.Events.OnDamageCoord += (coord, damage) =>
        {
            if (damage.SourceExplosion?.Type == ExplosionType.DoubleBombCombo)
            {
                hits.Add((coord, test.State.Timestamp));
            }
        };

        new ComboTable(test.Board).DoComboBombBomb(new Point(5, 8), new Point(4, 8));
        test.TickUntilQuiet();

        // The square around (4, 8) spans x 0 to 8, but only y 4 to 8 lies on the board, which
        // gives 9 × 5 = 45 hits. Centred on the swipe's start it would lose a column and give 40.
        Assert.Equal(45, hits.Count);
        Assert.All(hits, h => Assert.Equal(60, h.Timestamp));
        Assert.All(hits, h => Assert.True(Math.Abs(h.Coord.x - 4) <= 4 && h.Coord.y >= 4));
    }
}
