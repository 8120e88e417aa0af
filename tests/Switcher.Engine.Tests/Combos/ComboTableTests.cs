/*
 * Checks which pairs of special tiles combine when they are swapped, which explosion and combo
 * event a pair gives, and which pairs give nothing. The pair tests use PairBoard, which puts two
 * archetypes side by side in row 1, and then query a ComboTable built on that board. GetCombo
 * answers null or a delegate, and the combination starts only when the test calls that delegate
 * with the same two cells. The last test goes through a queued swap and one board tick instead, so
 * it covers the wiring from input to explosion.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Combos;
using Switcher.Engine.Explosions;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Combos;

public class ComboTableTests
{
    /// <summary>
    /// Markers for the last column of Rows: they say whether the tile at the start or at the end
    /// supplies Properties, and the other tile then supplies Properties2.
    /// </summary>
    private const char START = 'A';
    private const char END = 'B';

    /// <summary>
    /// Every row of the table, with the pair as it lies after the exchange: the tile at the swipe's start (0, 0)
    /// and the dragged tile at its end (1, 0). The last column names the tile whose properties come first.
    /// </summary>
    public static TheoryData<TileArchetypeType, TileArchetypeType, ExplosionType, ComboType, char> Rows => new()
    {
        { TileArchetypeType.HorizontalSnake, TileArchetypeType.HorizontalSnake, ExplosionType.LineblastCombo, ComboType.SnakeSnake, END },
        { TileArchetypeType.HorizontalSnake, TileArchetypeType.VerticalSnake, ExplosionType.LineblastCombo, ComboType.SnakeSnake, END },
        { TileArchetypeType.VerticalSnake, TileArchetypeType.HorizontalSnake, ExplosionType.LineblastCombo, ComboType.SnakeSnake, END },
        { TileArchetypeType.VerticalSnake, TileArchetypeType.VerticalSnake, ExplosionType.LineblastCombo, ComboType.SnakeSnake, END },
        { TileArchetypeType.ColorCube, TileArchetypeType.VerticalSnake, ExplosionType.ColorTransformAndBlast, ComboType.VantorsSnake, END },
        { TileArchetypeType.HorizontalSnake, TileArchetypeType.ColorCube, ExplosionType.ColorTransformAndBlast, ComboType.VantorsSnake, END },
        { TileArchetypeType.Bomb, TileArchetypeType.ColorCube, ExplosionType.ColorTransformAndBlast, ComboType.VantorsBomb, END },
        { TileArchetypeType.ColorCube, TileArchetypeType.ColorCube, ExplosionType.WholeBoardExplosion, ComboType.VantorsVantors, END },
        { TileArchetypeType.Bomb, TileArchetypeType.HorizontalSnake, ExplosionType.LineblastBombCombo, ComboType.BombSnake, END },
        { TileArchetypeType.VerticalSnake, TileArchetypeType.Bomb, ExplosionType.LineblastBombCombo, ComboType.BombSnake, END },
        { TileArchetypeType.Bomb, TileArchetypeType.Bomb, ExplosionType.DoubleBombCombo, ComboType.BombBomb, END },
        { TileArchetypeType.Pyramid, TileArchetypeType.HorizontalSnake, ExplosionType.PyramidHorizontalCombo, ComboType.PyramidHorizontalSnake, START },
        { TileArchetypeType.VerticalSnake, TileArchetypeType.Pyramid, ExplosionType.PyramidVerticalCombo, ComboType.PyramidVerticalSnake, START },
        { TileArchetypeType.Pyramid, TileArchetypeType.Bomb, ExplosionType.PyramidBombCombo, ComboType.BombPyramid, START },
        { TileArchetypeType.Pyramid, TileArchetypeType.Pyramid, ExplosionType.DoublePyramidCombo, ComboType.PyramidPyramid, START },
        { TileArchetypeType.ColorCube, TileArchetypeType.Pyramid, ExplosionType.ColorTransformAndBlast, ComboType.VantorsPyramid, END },
    };

    private static TestBoard PairBoard(TileArchetypeType start, TileArchetypeType end)
    {
        // The callback fills (0, 1) and (1, 1), which the second drawn row leaves empty as "..",
        // so the archetypes under test need no letter of their own in the drawing.
        var test = new TestBoard(withStandardSystems: true);
        test.Load(
            t =>
            {
                t.Place(0, 1, start);
                t.Place(1, 1, end);
            },
            "0101",
            "..01");
        return test;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachPairStartsItsOneCombinationAtTheSwipesEndCell(
        TileArchetypeType start, TileArchetypeType end, ExplosionType expected, ComboType comboType, char firstProps)
    {
        var test = PairBoard(start, end);
        // The properties are read before the combination runs, because it removes both tiles and
        // At would then answer null.
        var startProps = test.At(0, 1)!.Props;
        var endProps = test.At(1, 1)!.Props;
        var created = new List<Explosion>();
        var combos = new List<(ComboType, Point)>();
        var exploded = 0;
        // The handlers are attached after loading, so the lists hold only what the combination
        // itself raises.
        test.Events.OnExplosionCreated += created.Add;
        test.Events.OnComboCreated += (type, coord) => combos.Add((type, coord));
        test.Events.OnTileDestroyed += (_, _, triggerExplosion, _) => exploded += triggerExplosion ? 1 : 0;
        var table = new ComboTable(test.Board);

        var combo = table.GetCombo(new Point(0, 1), new Point(1, 1));
        Assert.NotNull(combo);
        combo(new Point(0, 1), new Point(1, 1));

        var explosion = Assert.Single(created);
        Assert.Equal(expected, explosion.Type);
        // Coord is the swipe's end and Coord2 its start; swapping them would centre the blast on
        // the wrong cell.
        Assert.Equal((new Point(1, 1), new Point(0, 1)), (explosion.Coord, explosion.Coord2));
        // For VerticalSnake with Pyramid the marker is START, so the snake's properties come first
        // although the explosion is a pyramid one. The order follows the cells in the swipe, not
        // the kind of tile.
        var (first, second) = firstProps == START ? (startProps, endProps) : (endProps, startProps);
        Assert.Same(first, explosion.Properties);
        Assert.Same(second, explosion.Properties2);
        Assert.Equal(new[] { (comboType, new Point(1, 1)) }, combos);
        Assert.Null(test.At(0, 1));
        Assert.Null(test.At(1, 1));
        // Both specials must leave without setting off their own explosions; otherwise a pair of
        // bombs would blast separately as well as together.
        Assert.Equal(0, exploded);
        // The start cell is already frozen when the delegate returns, with no tick in between.
        Assert.True(test.Board.IsCoordFrozen(new Point(0, 1)));
    }

    [Theory]
    [InlineData(TileArchetypeType.Bomb, TileArchetypeType.ColorTile)]
    [InlineData(TileArchetypeType.PyramidSpawner, TileArchetypeType.Bomb)]
    [InlineData(TileArchetypeType.SecondWaveBomb, TileArchetypeType.Bomb)]
    [InlineData(TileArchetypeType.Element4, TileArchetypeType.ColorCube)]
    public void PairsOutsideTheTableHaveNoCombination(TileArchetypeType start, TileArchetypeType end)
    {
        // Each case joins an archetype that appears in no row of the table above with one that
        // does, so a single combinable tile is not enough.
        var test = PairBoard(start, end);

        Assert.Null(new ComboTable(test.Board).GetCombo(new Point(0, 1), new Point(1, 1)));
    }

    [Fact]
    public void ACellWithoutAMatchableHasNoCombination()
    {
        var test = PairBoard(TileArchetypeType.Bomb, TileArchetypeType.Bomb);
        // The false argument takes the bomb away without setting it off, leaving a plain empty
        // cell at the swipe's end.
        test.Board.RemoveTile(new Point(1, 1), Switcher.Engine.DamageHandling.DamageBase.DEFAULT, false, TileLayer.Matchables, -1);

        Assert.Null(new ComboTable(test.Board).GetCombo(new Point(0, 1), new Point(1, 1)));
        // A coordinate left of the board is answered with null like an empty cell, not with an
        // exception.
        Assert.Null(new ComboTable(test.Board).GetCombo(new Point(0, 1), new Point(-1, 1)));
    }

    [Fact]
    public void TheTableHasItsFifteenRowsInOrder()
    {
        var test = PairBoard(TileArchetypeType.Bomb, TileArchetypeType.Bomb);
        // The count and the positions 1, 5 and 14, the last one, pin the order: a row inserted
        // ahead of any of them shifts it and fails the test.
        var rows = new ComboTable(test.Board).Combos.Select(c => (c.ExpA, c.ExpB)).ToArray();

        Assert.Equal(15, rows.Length);
        Assert.Equal((ExplosionType.Horizontal, ExplosionType.Vertical), rows[1]);
        Assert.Equal((ExplosionType.ColorBlast, ExplosionType.Bomb), rows[5]);
        Assert.Equal((ExplosionType.PyramidCrossExplosionAndProjectile, ExplosionType.ColorBlast), rows[14]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void ASwipedPairCombinesAtTheSwipesEndWhicheverSpecialWasDragged(int fromX, int toX)
    {
        var test = new TestBoard(withStandardSystems: true);
        // The v lies at x 0 and the h at x 1, so the two cases drag a different special, yet both
        // expect the combination at toX.
        test.Load("vh", "01");
        var combos = new List<(ComboType, Point)>();
        test.Events.OnComboCreated += (type, coord) => combos.Add((type, coord));

        // Queueing changes nothing by itself; the swap and the combination both happen within the
        // single tick that follows.
        test.Board.GetSystem<Switcher.Engine.Input.InputQueueSystem>()!.QueueInputSwap(new Point(fromX, 0), new Point(toX, 0));
        test.Board.Tick();

        Assert.Equal(new[] { (ComboType.SnakeSnake, new Point(toX, 0)) }, combos);
        var explosion = Assert.Single(test.Board.GetSystem<ExplosionSystem>()!.Explosions);
        Assert.Equal((ExplosionType.LineblastCombo, new Point(toX, 0)), (explosion.Type, explosion.Coord));
    }
}
