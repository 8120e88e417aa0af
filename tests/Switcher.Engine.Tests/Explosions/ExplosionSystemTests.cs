/*
 * Checks how blasts spread over the board: which cells they hit, in what order and at which
 * reading of the board clock. A test loads a small board from rows of text, attaches its
 * recorders, starts a blast and then ticks the board. Recorders must be attached before those
 * ticks, because a handler only sees events raised after it subscribes. A blast starts either by
 * removing a special tile with click damage (SetOff) or directly through ExplosionSystem (Create).
 * The clock still reads 0 during the first tick after loading, so the third tick runs at 2.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Explosions;

public class ExplosionSystemTests
{
    /// <summary>
    /// Shared by the tests of this class, so a test clones the array before it replaces a row;
    /// writing to it directly would leak that row into other tests.
    /// </summary>
    private static readonly string[] Empty9x9 = Enumerable.Repeat(".........", 9).ToArray();

    /// <summary>Every cell hit, with the board clock and the kind of explosion that hit it.</summary>
    private static List<(Point Coord, int Timestamp, ExplosionType Type, int Source)> RecordHits(TestBoard test)
    {
        var hits = new List<(Point, int, ExplosionType, int)>();
        // The clock is read inside the handler, at the moment of the hit. Damage without a source
        // explosion is recorded as None instead of failing on null.
        test.Events.OnDamageCoord += (coord, damage) =>
            hits.Add((coord, test.State.Timestamp, damage.SourceExplosion?.Type ?? ExplosionType.None, damage.SourceId));
        return hits;
    }

    /// <summary>
    /// Only removes the tile; the blast itself plays out in later ticks, so callers must tick the
    /// board before they look at hits.
    /// </summary>
    private static void SetOff(TestBoard test, int x, int y) =>
        test.Board.RemoveTile(new Point(x, y), DamageBase.Click(), true, TileLayer.Matchables, -1);

    /// <summary>
    /// Returns the live explosion, so a test can also inspect its state, such as the coordinate it
    /// really started from.
    /// </summary>
    private static Explosion Create(TestBoard test, ExplosionType type, Point coord, Direction direction = Direction.Up, Point offset = default) =>
        test.Board.GetSystem<ExplosionSystem>()!.CreateExplosion(type, coord, Point.zero, null, null, -1, -1, false, direction, offset);

    [Fact]
    public void AHorizontalLineBlastHitsItsCellThenOneCellEachWayEveryFourTicksAndEndsWithItsTenthStep()
    {
        var test = new TestBoard(withStandardSystems: true);
        var rows = (string[])Empty9x9.Clone();
        rows[4] = "....h....";
        test.Load(rows);
        var hits = RecordHits(test);
        var done = new List<int>();
        test.Events.OnExplosionDone += _ => done.Add(test.State.Timestamp);

        SetOff(test, 4, 4);
        test.TickUntilQuiet();

        var expected = new List<(Point, int, ExplosionType, int)>();
        // The source id is handed out at run time, so it is taken from the first hit; comparing
        // the other hits with it checks that the whole blast keeps one id.
        int source = hits[0].Source;
        expected.Add((new Point(4, 4), 0, ExplosionType.Horizontal, source));
        // The right cell comes before the left one within a step. For s = 3 the cells are (8, 4)
        // and (0, 4) at tick 16, the two ends of the row.
        for (int s = 0; s < 4; s++)
        {
            expected.Add((new Point(5 + s, 4), 4 * (s + 1), ExplosionType.Horizontal, source));
            expected.Add((new Point(3 - s, 4), 4 * (s + 1), ExplosionType.Horizontal, source));
        }

        Assert.Equal(expected, hits);
        // Ten steps of four ticks give 40, so the blast outlives its last hit at 16 by several
        // steps that fall outside the board.
        Assert.Equal(new[] { 40 }, done);
    }

    [Fact]
    public void ALineBlastThatReachesABombSetsItOffAndTheBombGoesOffTwoTicksLaterWithItsSquare()
    {
        var test = new TestBoard(withStandardSystems: true);
        var rows = (string[])Empty9x9.Clone();
        rows[8] = "....h..b.";
        test.Load(rows);
        var hits = RecordHits(test);
        var bombAt = new List<(Point Coord, int Timestamp)>();
        test.Events.OnTileExplodedByBomb += coord => bombAt.Add((coord, test.State.Timestamp));

        SetOff(test, 4, 8);
        test.TickUntilQuiet();

        // The bomb stands three cells from the start, so the line reaches it at 3 * 4 = 12, and
        // two more ticks give 14.
        Assert.Equal((new Point(7, 8), 14), bombAt[0]);
        // Only the cells of the square that lie on the board are hit.
        var square = hits.Where(h => h.Type == ExplosionType.Bomb).ToList();
        // The square reaches two cells each way from (7, 8): columns 5 to 8 and rows 6 to 8 are on
        // the board, 4 * 3 = 12 cells.
        Assert.Equal(12, square.Count);
        Assert.All(square, h => Assert.Equal(14, h.Timestamp));
    }

    [Fact]
    public void ABombHitsItsSquareRingByRingInOneTickAndReportsEachDestroyableMatchable()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load("01010", "10101", "01b10", "10101", "01010");
        var hits = RecordHits(test);
        var bombAt = new List<Point>();
        test.Events.OnTileExplodedByBomb += bombAt.Add;

        SetOff(test, 2, 2);
        // Three ticks are needed because the bomb goes off at clock 2, which is the third tick.
        test.Board.Tick();
        test.Board.Tick();
        test.Board.Tick();

        var ringOrder = new List<Point> { new(2, 2) };
        for (int ring = 1; ring <= 2; ring++)
        {
            for (int x = 2 - ring; x <= 2 + ring; x++)
            {
                for (int y = 2 - ring; y <= 2 + ring; y++)
                {
                    // The larger of the two distances is the ring number, so ring 1 has 8 cells
                    // and ring 2 has 16. Columns are the outer loop: ring 1 runs (1, 1), (1, 2),
                    // (1, 3), (2, 1) and so on, and the order matters to the comparison below.
                    if (Math.Max(Math.Abs(x - 2), Math.Abs(y - 2)) == ring)
                    {
                        ringOrder.Add(new Point(x, y));
                    }
                }
            }
        }

        var square = hits.Where(h => h.Type == ExplosionType.Bomb).ToList();
        Assert.Equal(ringOrder, square.Select(h => h.Coord));
        Assert.All(square, h => Assert.Equal(2, h.Timestamp));
        // The centre first; its own cell is empty by then, so the rest are the 24 tiles around it in ring order.
        Assert.Equal(new Point(2, 2), bombAt[0]);
        Assert.Equal(ringOrder.Skip(1), bombAt.Skip(1));
    }

    [Fact]
    public void APyramidCrossGoesOffTheTickAfterItsStepAndItsProjectileStrikesSevenStepsOfTenTicksLater()
    {
        var test = new TestBoard(withStandardSystems: true, realObjectives: true);
        // The objective asks for one tile of colour 2, and the board has just one, at (4, 4), so
        // the projectile's target is predictable.
        test.Board.LevelData = new LevelData { Objectives = new List<LevelObjectiveData> { new(TileArchetypeType.ColorTile, 2, 1) } };
        test.Load("01010", "10p01", "01010", "10101", "01012");
        var hits = RecordHits(test);

        SetOff(test, 2, 1);
        test.TickUntilQuiet();

        var cross = hits.Where(h => h.Type == ExplosionType.PyramidCrossExplosion).ToList();
        // The order is part of the check: centre, left, right, up, down.
        Assert.Equal(new[] { new Point(2, 1), new Point(1, 1), new Point(3, 1), new Point(2, 0), new Point(2, 2) }, cross.Select(h => h.Coord));
        Assert.All(cross, h => Assert.Equal(3, h.Timestamp));
        var strike = Assert.Single(hits, h => h.Type == ExplosionType.PyramidProjectile);
        // The step happens at 2; seven steps of ten ticks later the clock reads 72. The cross, one
        // tick after the step, comes at 3.
        Assert.Equal((new Point(4, 4), 2 + 70), (strike.Coord, strike.Timestamp));
    }

    [Fact]
    public void TwoPyramidsLaunchedTogetherCountEachOthersTargets()
    {
        var test = new TestBoard(withStandardSystems: true, realObjectives: true);
        test.Board.LevelData = new LevelData { Objectives = new List<LevelObjectiveData> { new(TileArchetypeType.ColorTile, 2, 2) } };
        test.Load("p1010", "10101", "01010", "10101", "2101p", "12101");

        SetOff(test, 0, 0);
        SetOff(test, 4, 4);
        // Three ticks launch both projectiles but leave them in flight, so their queued targets
        // can still be read.
        test.Board.Tick();
        test.Board.Tick();
        test.Board.Tick();

        var projectiles = test.Board.GetSystem<ExplosionSystem>()!.Explosions.Where(e => e.Type == ExplosionType.PyramidProjectile).ToList();
        Assert.Equal(2, projectiles.Count);
        // Single also checks that a projectile has exactly one queued tile. The set ignores which
        // pyramid took which target, yet if both chose the same tile it would hold one point and
        // the test would fail.
        var targets = projectiles.Select(p => test.State.GetTileById(p.QueuedTileDestructions!.Keys.Single())!.Coord).ToHashSet();
        Assert.Equal(new HashSet<Point> { new(0, 4), new(1, 5) }, targets);
    }

    [Fact]
    public void TheHammerHitsItsCellNinetyTicksAfterTheTap()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load("...", "...", "...");
        var hits = RecordHits(test);

        Create(test, ExplosionType.BoosterToolSingle, new Point(1, 1));
        test.TickUntilQuiet();

        Assert.Equal(new[] { (new Point(1, 1), 90) }, hits.Select(h => (h.Coord, h.Timestamp)));
    }

    [Fact]
    public void TheVerticalBoosterHitsItsStartAndTheCellAboveAfterItsWarmupThenOneCellMoreEveryTwoTicks()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load("...", "...", "...", "...");
        var hits = RecordHits(test);

        // Starting on the bottom row gives the blast three cells to climb: two hits at 65, then 67
        // and 69 up to row 0.
        Create(test, ExplosionType.BoosterToolVertical, new Point(1, 3));
        test.TickUntilQuiet();

        Assert.Equal(
            new[] { (new Point(1, 3), 65), (new Point(1, 2), 65), (new Point(1, 1), 67), (new Point(1, 0), 69) },
            hits.Select(h => (h.Coord, h.Timestamp)));
    }

    [Fact]
    public void ADirectionalBlastStartsAtItsOffsetAndDestroysEveryLayerAlongItsDirection()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(t => t.Place(3, 0, TileArchetypeType.Element9, hp: 3), ".....");
        var hits = RecordHits(test);

        var blast = Create(test, ExplosionType.DestroyEveryLayerDirectionalLineBlast, new Point(0, 0), Direction.Right, new Point(1, 0));
        test.TickUntilQuiet();

        // The offset is added to the given cell, (0, 0) + (1, 0). The start cell itself is not
        // hit; the first hit is one step further, at (2, 0).
        Assert.Equal(new Point(1, 0), blast.Coord);
        Assert.Equal(new[] { (new Point(2, 0), 4), (new Point(3, 0), 8), (new Point(4, 0), 12) }, hits.Select(h => (h.Coord, h.Timestamp)));
        // The tile had 3 health and was hit once, so a blast that took off one layer per hit would
        // leave it standing.
        Assert.Null(test.At(3, 0));
    }

    /// <summary>
    /// The last case is a value outside the enum: it gives the zero step rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, 0, -1)]
    [InlineData(Direction.Right, 1, 0)]
    [InlineData(Direction.Down, 0, 1)]
    [InlineData(Direction.Left, -1, 0)]
    [InlineData((Direction)7, 0, 0)]
    public void DirectionsAreStepsWithRowsGrowingDownwards(Direction direction, int x, int y) =>
        Assert.Equal(new Point(x, y), ExplosionSystem.GetPointFromDirection(direction));

    [Fact]
    public void EveryExplosionTypeButNoneHasTheFamilyThatNamesIt()
    {
        var system = new TestBoard(withStandardSystems: true).Board.GetSystem<ExplosionSystem>()!;

        // Walks the enum itself, so a newly added type without a handler fails here. The Contains
        // check catches a handler stored under a type it does not list.
        foreach (var type in Enum.GetValues<ExplosionType>())
        {
            var handler = system.GetHandler(type);
            if (type == ExplosionType.None)
            {
                Assert.Null(handler);
            }
            else
            {
                Assert.NotNull(handler);
                Assert.Contains(type, handler.Types);
            }
        }

        Assert.Null(system.GetHandler((ExplosionType)99));
    }
}
