/*
 * Checks the search for possible swaps, tappable specials, the most common colour and the shuffle,
 * all directly on BoardState without ticking. Boards come from text rows, Cover adds a tile above
 * a matchable, and Search sets the timestamp because its parity decides the direction of the
 * search. The shuffle tests pass their own map of trade partners and a scripted random source, so
 * each draw can be counted.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.States;

public class BoardStatePossibleMovesTests
{
    private readonly TestBoard _test = new();

    private BoardState State => _test.State;

    /// <summary>
    /// Writes the cover straight into its layer with no colour, so it affects the search only
    /// through its properties.
    /// </summary>
    private void Cover(Point coord, bool allowMatchesUnderneath)
    {
        var builder = new TilePropertiesBuilder().Layer(TileLayer.OverMatchables);
        var props = allowMatchesUnderneath ? builder.AllowMatchesUnderneath().Build() : builder.Build();
        State.SetTileAt(coord, new Tile(900 + coord.x, props, -1, coord, 1, null), TileLayer.OverMatchables);
    }

    private (Point A, Point B)? Search(int timestamp)
    {
        State.Timestamp = timestamp;
        return State.FindPossibleSwap(out var a, out var b) ? (a, b) : null;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheRedInTheCornerMovesUpToFinishTheRow(int timestamp)
    {
        _test.Load("002", "140");

        // The first point is the target cell and the second the tile that moves into it, here from
        // (2, 1) up to (2, 0).
        Assert.Equal((new Point(2, 0), new Point(2, 1)), Search(timestamp));
    }

    [Fact]
    public void OddTicksSearchFromTheLeftAndEvenTicksFromTheRight()
    {
        _test.Load("00100");

        // Both ends have a pair that lacks (2, 0). From the left, the pair at 0 and 1 needs the
        // tile from (3, 0); from the right, the pair at 3 and 4 needs the one from (1, 0).
        Assert.Equal((new Point(2, 0), new Point(3, 0)), Search(1));
        Assert.Equal((new Point(2, 0), new Point(1, 0)), Search(2));
    }

    [Theory]
    [InlineData("01", "01", "20", "11")]
    [InlineData("0", "0", "1", "0")]
    [InlineData("20", "01", "12", "01")]
    [InlineData("00.0")]
    [InlineData("010", "202")]
    [InlineData("20", "12", "20")]
    public void EachPatternFindsItsSwap(params string[] rows)
    {
        // A vertical pair with the third tile beside or beyond its target, a pair split by its target, an empty target.
        _test.Load(rows);

        Assert.True(State.HasPossibleSwaps());
    }

    [Theory]
    [InlineData("0x00")]
    [InlineData("01", "01", "x0")]
    [InlineData("0120", "1201")]
    public void NoSwapIsFoundWhereTheTargetIsAHoleOrNoThirdTileIsNear(params string[] rows)
    {
        _test.Load(rows);

        Assert.False(State.HasPossibleSwaps());
    }

    [Fact]
    public void CoversBlockTheTargetAlwaysAndThePairUnlessTheyAllowMatchesUnderneath()
    {
        _test.Load("0010");
        Cover(new Point(2, 0), allowMatchesUnderneath: true);
        // The target (2, 0) is covered, so nothing can move into it even though this cover allows
        // matches underneath.
        Assert.False(State.HasPossibleSwaps());

        _test.Load("0100");
        Cover(new Point(0, 0), allowMatchesUnderneath: true);
        Assert.True(State.HasPossibleSwaps());

        _test.Load("0100");
        // Here the target is (1, 0). A cover that forbids matches takes (3, 0) out of the pair,
        // and no three are left.
        Cover(new Point(3, 0), allowMatchesUnderneath: false);
        Assert.False(State.HasPossibleSwaps());
        // Without a swap the first point is zero. A swap found by mistake yields (-1, -1) instead,
        // so the assertion fails in that case too.
        Assert.Equal(Point.zero, State.FindPossibleSwap(out var a, out _) ? new Point(-1, -1) : a);
    }

    [Fact]
    public void AnUncoveredBombIsAClickNotASwap()
    {
        _test.Load("01b", "10x");
        Assert.False(State.HasPossibleSwaps());
        Assert.True(State.HasSpecialsThatCanBeClicked());

        // The cover blocks the tap even though it allows matches underneath.
        Cover(new Point(2, 0), allowMatchesUnderneath: true);
        Assert.False(State.HasSpecialsThatCanBeClicked());
    }

    [Fact]
    public void TheMostPrevalentColourCountsUncoveredMatchablesAndBreaksTiesByFirstSeen()
    {
        _test.Load("2110", "0b22", "x44c");
        // Without this cover colour 2 would lead with three tiles. With it the colours 2, 1, 0 and
        // 4 have two each, and 2 comes first in reading order.
        Cover(new Point(2, 1), allowMatchesUnderneath: false);

        Assert.Equal(2, State.GetMostPrevalentColor());
        Assert.Equal(1, State.GetMostPrevalentColor(new HashSet<int> { 2 }));
        // With each colour excluded there is nothing to count, and the answer is -1.
        Assert.Equal(-1, State.GetMostPrevalentColor(new HashSet<int> { -1, 0, 1, 2, 4 }));
    }

    [Fact]
    public void AShuffleOfOneTileSwapsNothingAndDrawsNothing()
    {
        _test.Load("01");
        var random = new ScriptedRandom();
        var tile = State.TilesMatchablesLayer[0]!;

        // The map has a single tile to shuffle, so the method returns before it draws, even though
        // a partner is listed.
        Assert.Empty(State.Shuffle(new OrderedDictionary<Tile, List<Tile>> { [tile] = new() { State.TilesMatchablesLayer[1]! } }, random));
        Assert.Empty(random.Draws);
    }

    [Fact]
    public void AShuffleDropsATargetAlreadyUsedAndTriesTheNextTileInTheSamePass()
    {
        _test.Load("0123");
        var tiles = State.TilesMatchablesLayer.Select(tile => tile!).ToArray();
        var (a, b, c, d) = (tiles[0], tiles[1], tiles[2], tiles[3]);
        var map = new OrderedDictionary<Tile, List<Tile>>
        {
            [a] = new() { b },
            [b] = new() { a },
            [c] = new() { a, d },
            [d] = new() { c },
        };
        var random = new ScriptedRandom();

        var swaps = State.Shuffle(map, random);

        Assert.Equal(new[] { new TileSwap(a, b), new TileSwap(d, c) }, swaps);
        // The draws belong to a, c and d; b needs none because it is already part of a swap.
        Assert.Equal(3, random.Draws.Count);
        // The list of c still holds a, so targets are dropped from a working copy and the caller's
        // map stays intact.
        Assert.Equal(new[] { a, d }, map[c]);
        Assert.Equal(new[] { 1, 0, 3, 2 }, State.TilesMatchablesLayer.Select(tile => tile!.Color));
        Assert.Equal(new Point(1, 0), a.Coord);
        Assert.True(BoardState.TileIsAlreadyIncludedInSwap(swaps, c));
        // Shuffle moves the tiles in the state but does not ask for a match check; that is left to
        // its caller.
        Assert.False(State.CheckForMatches);
    }
}
