/*
 * Checks the state a tile keeps: its position, hit points, damage sources and running actions.
 * NewTile supplies an Element11 at cell (2,3), and each test sets only what it looks at. The copy
 * test then changes a copy and reads the first tile again.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Input;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Tiles;

public class TileTests
{
    private static Tile NewTile(IReadOnlyList<int>? hpPerColor = null) =>
        new(1, TestBoard.Props(TileArchetypeType.Element11), -1, new Point(2, 3), 1, hpPerColor);

    [Fact]
    public void ANewTileRestsOnItsCellWithColourHitPointsFromTheFront()
    {
        var tile = NewTile(new[] { 2, 0, 1 });
        // A cell measures 1,000,000 position units, so cell (2,3) lies at (2,000,000, 3,000,000).
        Assert.Equal(new Point(2_000_000, 3_000_000), tile.Pos);
        Assert.Equal(new[] { 2, 0, 1, 0, 0, 0 }, tile.HpPerColor);
        // The colour hit points 2 + 0 + 1 and the 1 that NewTile passes before them.
        Assert.Equal(4, tile.TotalHpWithColorHp);
        Assert.Equal(-1, tile.ColorOfLastDamage);
        Assert.False(tile.HasActiveAction);
    }

    [Fact]
    public void ADamageSourceIsRecordedOnce()
    {
        var tile = NewTile();
        Assert.False(tile.HasDamageSource(3));
        Assert.True(tile.TryAddDamageSource(3));
        Assert.False(tile.TryAddDamageSource(3));
        Assert.True(tile.HasDamageSource(3));
    }

    [Fact]
    public void ShufflingIsAnActiveActionButNotCounted()
    {
        var tile = NewTile();
        tile.Shuffling = new Shuffling(0, 30, tile.Pos);
        Assert.True(tile.HasActiveAction);
        Assert.Equal(0, tile.NumActiveActions);

        // Shuffling stays set while these two start, so the count of 2 shows that it is left out.
        tile.Falling = new Falling(tile.Pos, new Point(0, 1), 0);
        tile.Swapping = new Swapping(Point.zero, tile.Coord, true, true);
        Assert.Equal(2, tile.NumActiveActions);
    }

    [Fact]
    public void ACopySharesNoMutableState()
    {
        var tile = NewTile(new[] { 1 });
        tile.Falling = new Falling(new Point(5, 5), new Point(1, 1), 100) { StableTimer = 2 };
        tile.Swapping = new Swapping(Point.zero, tile.Coord, true, false) { Ticks = 3 };
        tile.TryAddDamageSource(5);

        var copy = new Tile(tile);
        // Writing to the copy would reach the first tile if the two shared an action object, the
        // hit point array or the damage sources. Props is shared on purpose, as Assert.Same shows
        // below.
        copy.Falling!.Speed = 0;
        copy.Swapping!.Ticks = 0;
        copy.HpPerColor[0] = 0;
        copy.TryAddDamageSource(6);

        Assert.Equal((100, 2u, 3, 1), (tile.Falling.Speed, tile.Falling.StableTimer, tile.Swapping.Ticks, tile.HpPerColor[0]));
        Assert.False(tile.HasDamageSource(6));
        Assert.True(copy.HasDamageSource(5));
        Assert.Same(tile.Props, copy.Props);
        Assert.Equal((2u, new Point(1, 1)), (copy.Falling.StableTimer, copy.Falling.Dir));
    }
}
