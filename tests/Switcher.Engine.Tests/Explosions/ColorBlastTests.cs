/*
 * Follows the explosions a colour cube can start, alone, aimed at a colour, or combined with
 * another special, and checks which tiles they take and on which tick. A test draws a board,
 * attaches handlers that log events with the board clock, starts the blast through SetOff,
 * CreateExplosion or a ComboTable method, and then ticks, mostly with TickUntilDone. Handlers must
 * be in place before the ticks, as the assertions read their logs. The expected ticks are exact
 * sums of warm-up, steps and final delay, so changing any of those durations moves them.
 */
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Combos;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Explosions;

public class ColorBlastTests
{
    private const int RED = (int)SwitcherColor.Red;
    private const int GREEN = (int)SwitcherColor.Green;

    /// <summary>A board of two alternating colours: no three in a row anywhere.</summary>
    private static string[] Checkerboard(int width, int height)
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

        return rows;
    }

    /// <summary>
    /// The true argument makes the removal set off the tile's own explosion, which is listed in the
    /// ExplosionSystem at once, before any tick.
    /// </summary>
    private static void SetOff(TestBoard test, int x, int y) =>
        test.Board.RemoveTile(new Point(x, y), DamageBase.Click(), true, TileLayer.Matchables, -1);

    private static ExplosionSystem Explosions(TestBoard test) => test.Board.GetSystem<ExplosionSystem>()!;

    /// <summary>Ticks until an explosion of the type is done; answers the board clock of the tick it ended in.</summary>
    private static int TickUntilDone(TestBoard test, ExplosionType type)
    {
        int doneAt = -1;
        test.Events.OnExplosionDone += e =>
        {
            // Only the first ending is kept, so a later explosion of the same type cannot
            // overwrite the tick.
            if (e.Type == type && doneAt == -1)
            {
                doneAt = test.State.Timestamp;
            }
        };
        // The limit of 1000 ticks turns a blast that never ends into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 1000 && doneAt == -1; i++)
        {
            test.Board.Tick();
        }

        Assert.NotEqual(-1, doneAt);
        return doneAt;
    }

    [Fact]
    public void CubesGoingOffTogetherTakeTheMostCommonColoursInTurn()
    {
        var test = new TestBoard(withStandardSystems: true);
        // The digit 1 is drawn seven times and 0 six times. The first cube therefore takes GREEN,
        // and the second takes RED because the leading colour is already claimed.
        test.Load("q0101", "10101", "0101q");

        SetOff(test, 0, 0);
        SetOff(test, 4, 2);

        Assert.Equal(new[] { GREEN, RED }, Explosions(test).Explosions.Select(e => e.Color));
    }

    [Fact]
    public void ABlastWithNothingToTakeLooksForItsMinimumThenGoesOffOnItsOwnCellsLowerLayersAndItsNeighbours()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(
            t =>
            {
                // Floor tiles lie under the cube, under its four direct neighbours and under the
                // diagonal cell (0, 0), which serves as the control.
                foreach (var (x, y) in new[] { (0, 0), (1, 1), (0, 1), (2, 1), (1, 0), (1, 2) })
                {
                    t.Place(x, y, TileArchetypeType.Element2);
                }
            },
            "...",
            ".q.",
            "...");
        var destroyedAt = new List<(Point, int)>();
        test.Events.OnTileDestroyed += (tile, _, _, _) => destroyedAt.Add((tile.Coord, test.State.Timestamp));

        SetOff(test, 1, 1);
        var blast = Assert.Single(Explosions(test).Explosions);
        Assert.Equal(-1, blast.Color);
        // Setting off the cube has already logged its own destruction; clearing leaves only what
        // the blast destroys.
        destroyedAt.Clear();

        // 30 ticks of warm-up, 25 looks 4 ticks apart, then the 30-tick last delay.
        Assert.Equal(160, TickUntilDone(test, ExplosionType.ColorBlast));
        Assert.Equal(
            new[] { (new Point(1, 1), 160), (new Point(0, 1), 160), (new Point(2, 1), 160), (new Point(1, 0), 160), (new Point(1, 2), 160) },
            destroyedAt);
        // The diagonal floor tile survives: the blast reaches its own cell first, then left,
        // right, y - 1 and y + 1, and nothing further.
        Assert.NotNull(test.At(0, 0, TileLayer.Bottom));
    }

    [Fact]
    public void TilesOfTheColourArrivingDuringTargetingAreTakenAndATakenTileIsLockedUntilTheBlastGoesOff()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load("q10", "101", "010");
        var electrified = new List<int>();
        test.Events.OnTileElectrified += electrified.Add;

        SetOff(test, 0, 0);
        Assert.Equal(GREEN, Explosions(test).Explosions[0].Color);
        // Forty ticks pass the warm-up of 30, so at least one tile has been taken, while the blast
        // is still far from going off.
        for (int i = 0; i < 40; i++)
        {
            test.Board.Tick();
        }

        var taken = test.State.GetTileById(electrified[0])!;
        Assert.True(taken.InvulnerableUntil > test.State.Timestamp);
        Assert.True(taken.GravityDisabledUntil > test.State.Timestamp);
        // Source 99 is new to the tile, so it is the invulnerability that stops this hit and not
        // the memory of an earlier source.
        DamageHandler.DamageTile(test.Board, taken, Damage.Explosion(99, taken.Coord, null, null), true, true);
        Assert.Same(taken, test.At(taken.Coord.x, taken.Coord.y));

        // The cell (1, 1) was drawn as 0, so replacing its tile adds a GREEN one that did not
        // exist when the blast chose its colour.
        test.Board.RemoveTile(new Point(1, 1), DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
        var arrived = test.Board.CreateTile(GREEN, new Point(1, 1), TileArchetypeType.ColorTile, 1, 0)!;
        TickUntilDone(test, ExplosionType.ColorBlast);

        Assert.Contains(arrived.Id, electrified);
        // Taken tiles are looked up by id, since other tiles may have moved into their cells by
        // now.
        Assert.All(electrified, id => Assert.Null(test.State.GetTileById(id)));
    }

    [Fact]
    public void ACubeSwappedWithARedTileTakesTheRedTilesOneEveryFourTicksAndStopsAtTheFirstLookThatFindsNone()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load("01..", "10..", "01..");
        var electrifiedAt = new List<int>();
        var redDestroyedAt = new List<int>();
        test.Events.OnTileElectrified += _ => electrifiedAt.Add(test.State.Timestamp);
        test.Events.OnTileDestroyed += (tile, _, _, _) =>
        {
            if (tile.Color == RED)
            {
                redDestroyedAt.Add(test.State.Timestamp);
            }
        };

        var blast = Explosions(test).CreateExplosion(ExplosionType.ColorBlastTargeted, new Point(3, 2), new Point(2, 2), null, null, -1, -1, false, Direction.Up, Point.zero);
        // The explosion is created directly, without a swapped tile to give it a colour, so the
        // colour has to be set here before the first tick.
        blast.Color = RED;
        // Collected at tick 30, taken from the next tick on; the look at 43 finds none and the last delay starts.
        Assert.Equal(73, TickUntilDone(test, ExplosionType.ColorBlastTargeted));
        // Three tiles are drawn as 0, taken four ticks apart. Unlike the plain blast, which looks
        // 25 times before giving up, this one stops at the first empty look, so it ends at 43 + 30
        // = 73.
        Assert.Equal(new[] { 31, 35, 39 }, electrifiedAt);
        Assert.Equal(new[] { 73, 73, 73 }, redDestroyedAt);
    }

    [Fact]
    public void CubeAndLineBlastDrawEveryTransformedTilesDirectionOnceAStepEvenInStepsThatFindNoTile()
    {
        var random = new ScriptedRandom();
        for (int i = 0; i < 20; i++)
        {
            // The answers alternate 0, 1, 0, 1, where 0 gives a horizontal snake and 1 a vertical
            // one, so the order of the specials shows which draw each of them used.
            random.Answers.Enqueue(i % 2);
        }

        var test = new TestBoard(withStandardSystems: true, random: random);
        test.Load("0101", "1010", "q101", "h010");
        var specials = new List<(Point, TileArchetypeType)>();
        test.Events.OnTileCreated += tile => specials.Add((tile.Coord, TestBoard.Archetypes.GetArchetypeType(tile.Props)));

        new ComboTable(test.Board).DoComboColorLinesBlast(new Point(0, 2), new Point(0, 3));
        var blast = Explosions(test).Explosions.Single();
        // The count is read before ticking, while the explosion still holds its chosen targets.
        int taken = blast.TargetedTiles!.Count;
        TickUntilDone(test, ExplosionType.ColorTransformAndBlast);

        // There are two draws more than transformed tiles, and they create no special. Dropping
        // them would shift every later use of the same random stream.
        Assert.Equal(taken + 2, random.Draws.Count(d => d == "0..2"));
        var expected = new List<TileArchetypeType>();
        for (int i = 0; i < taken; i++)
        {
            expected.Add(i % 2 == 0 ? TileArchetypeType.HorizontalSnake : TileArchetypeType.VerticalSnake);
        }

        // Then the cube's own cell gets the special of the first draw.
        expected.Add(TileArchetypeType.HorizontalSnake);
        // Every tile created on the board is logged, so Take cuts the list off after the
        // transformed tiles and the special on the cube's cell.
        Assert.Equal(expected, specials.Take(taken + 1).Select(s => s.Item2));
        Assert.Equal((new Point(0, 3), TileArchetypeType.HorizontalSnake), specials[taken]);
    }

    [Fact]
    public void CubeAndBombSetOffEveryTransformedBombAndTheOneOnTheCubesCellInOneTickWithOneSource()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load("0101", "1010", "0101", "qb10");
        var bombs = new List<(int Timestamp, int Source)>();
        test.Events.OnExplosionCreated += e =>
        {
            if (e.Type == ExplosionType.Bomb)
            {
                bombs.Add((test.State.Timestamp, e.DamageSource));
            }
        };

        new ComboTable(test.Board).DoComboColorBombBlast(new Point(0, 3), new Point(1, 3));
        TickUntilDone(test, ExplosionType.ColorTransformAndBlast);

        Assert.True(bombs.Count > 2);
        // Distinct compares tick and source together, so a single entry means the bombs agree in
        // both. The count above keeps a lone bomb from passing this by default.
        Assert.Single(bombs.Distinct());
        Assert.NotEqual(-1, bombs[0].Source);
    }

    [Fact]
    public void TwoCubesFreezeTheWholeBoardAndHitItRingByRingFromTheSwipesEnd()
    {
        var test = new TestBoard(withStandardSystems: true);
        var rows = Checkerboard(9, 9);
        rows[4] = "010qq1010";
        test.Load(rows);
        var hits = new List<(Point Coord, int Timestamp)>();
        test.Events.OnDamageCoord += (coord, damage) =>
        {
            if (damage.SourceExplosion?.Type == ExplosionType.WholeBoardExplosion)
            {
                hits.Add((coord, test.State.Timestamp));
            }
        };
        int frozenAfterFirstStep = 0;
        test.Events.OnTilesDestroyed += _ =>
        {
            // Zero marks that nothing has been read yet, so only the first destruction is sampled.
            // The minimum over the entries shows that no cell is frozen for less than the value
            // checked below.
            if (frozenAfterFirstStep == 0)
            {
                frozenAfterFirstStep = test.State.FrozenCoordTimestamps.Min();
            }
        };

        new ComboTable(test.Board).DoComboColorBlasts(new Point(3, 4), new Point(4, 4));
        int doneAt = TickUntilDone(test, ExplosionType.WholeBoardExplosion);

        var first = hits.Where(h => h.Timestamp == 180).Select(h => h.Coord).ToList();
        Assert.Equal(16, first.Count);
        // The first ring is a 4 × 4 square that reaches one cell left of and above the swipe's end
        // at (4, 4), and two cells right of and below it.
        Assert.All(first, c => Assert.True(c.x >= 3 && c.x <= 6 && c.y >= 3 && c.y <= 6));
        // Nine steps of six ticks make 54, so the freeze lasts for the whole run of the explosion.
        Assert.Equal(180 + 54, frozenAfterFirstStep);
        // Both counts are 81, the size of the 9 × 9 board: every cell is reached and none is
        // struck twice.
        Assert.Equal(81, hits.Select(h => h.Coord).Distinct().Count());
        Assert.Equal(81, hits.Count);
        // The fourth ring reaches the far corner; the explosion still ends with its ninth step.
        Assert.Equal(180 + 3 * 6, hits.Max(h => h.Timestamp));
        Assert.Equal(180 + 8 * 6, doneAt);
    }
}
