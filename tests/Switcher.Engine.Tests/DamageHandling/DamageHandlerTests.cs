/*
 * Pins the rules by which DamageHandler turns a hit into lost health, removed tiles and further
 * damage to neighbours and lower layers. A test calls Load first, which fills a tiny board and
 * starts the hit log, then adds special tiles with Put and strikes with a Match or Blast.
 * DamageTile strikes a given tile, while DamageCoord strikes a cell and also reports that cell
 * through OnDamageCoord. The source id ties the tests together, since a tile remembers the sources
 * that hit it. No test ticks the board, so results are read as soon as a call returns.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.DamageHandling;

public class DamageHandlerTests
{
    private readonly TestBoard _test = new();
    private readonly List<string> _hits = new();

    private Board Board => _test.Board;

    /// <summary>
    /// Entries read as x, y, type and power, so "10 Neighbor Soft" is a soft neighbour hit on (1,
    /// 0). The log is attached after the board is filled and should be attached once, or each hit
    /// would appear twice.
    /// </summary>
    private void Load(params string[] rows)
    {
        _test.Load(rows);
        _test.Events.OnDamageCoord += (coord, damage) => _hits.Add($"{coord.x}{coord.y} {damage.Type} {damage.Power}");
    }

    /// <summary>
    /// Giving hpPerColor selects the overload for multi-coloured tiles, and color is then unused.
    /// Hp is set again after creation so that the tile has exactly the health the test asked for.
    /// </summary>
    private Tile Put(int x, int y, TileArchetypeType archetype, int hp = 1, int color = -1, params int[] hpPerColor)
    {
        var tile = hpPerColor.Length > 0
            ? Board.CreateTile(new Point(x, y), TestBoard.Props(archetype), hpPerColor)!
            : Board.CreateTile(color, new Point(x, y), archetype, hp, 0)!;
        tile.Hp = hp;
        return tile;
    }

    /// <summary>
    /// Both helpers give Point.zero as the origin wherever the hit lands; what matters to these
    /// tests is the source id and, for a match, the colour.
    /// </summary>
    private static Damage Match(int source, int color) => Damage.Vidad(source, Point.zero, color);

    private static Damage Blast(int source) => Damage.Explosion(source, Point.zero, null, null);

    [Fact]
    public void AMatchedTileGoesAndPassesNormalDamageToItsNeighboursAndTheFloorBelow()
    {
        Load("...", ".0.", "...");
        var floor = Put(1, 1, TileArchetypeType.Element2);
        var tile = _test.At(1, 1)!;

        DamageHandler.DamageTile(Board, tile, Match(1, 0), true, true);

        Assert.Null(_test.At(1, 1));
        Assert.Null(_test.At(1, 1, TileLayer.Bottom));
        // Neighbours are struck in the order left, right, y - 1, y + 1. The struck tile and the
        // floor are missing from the log, so neither of those hits goes through OnDamageCoord.
        Assert.Equal(new[] { "01 Neighbor Normal", "21 Neighbor Normal", "10 Neighbor Normal", "12 Neighbor Normal" }, _hits);
        Assert.True(floor.HasDamageSource(1));
    }

    [Fact]
    public void OneSourceHitsABlockerOnceHoweverManyOfItsTilesGoBesideIt()
    {
        Load(".0.", "0#0", "...");
        var blocker = _test.At(1, 1)!;
        blocker.Hp = 3;

        // Each of the three tiles touches the blocker at (1, 1) and passes on source 7, but only
        // the first such hit counts: health goes from 3 to 2, not to 0.
        foreach (var coord in new[] { new Point(1, 0), new Point(0, 1), new Point(2, 1) })
        {
            DamageHandler.DamageTile(Board, _test.State.GetTile(coord, TileLayer.Matchables)!, Match(7, 0), true, true);
        }

        Assert.Equal(2, blocker.Hp);

        // A second source in the same tick still hits: the blocker keeps no invulnerability after a hit.
        DamageHandler.DamageCoord(Board, new Point(1, 1), Match(8, 0));
        Assert.Equal(1, blocker.Hp);
    }

    [Theory]
    [InlineData("a match", true)]
    [InlineData("an explosion", false)]
    public void AnExplosionPassesOnlySoftDamageToTheNeighbours(string hit, bool blockerGoes)
    {
        Load("0#");
        var damage = hit == "a match" ? Match(3, 0) : Blast(3);

        DamageHandler.DamageCoord(Board, Point.zero, damage);

        Assert.Null(_test.At(0, 0));
        Assert.Equal(blockerGoes, _test.At(1, 0) is null);
        // Entry 0 is the direct hit on (0, 0), so entry 1 is the neighbour's. Normal power removes
        // the blocker; soft power reaches it and leaves it standing.
        Assert.Equal(blockerGoes ? "10 Neighbor Normal" : "10 Neighbor Soft", _hits[1]);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void ASingleColouredBlockerIgnoresOtherColoursBelowItsPowerButRemembersTheHit(int blockerColor, int hpLeft)
    {
        Load("0.");
        var blocker = Put(1, 0, TileArchetypeType.Element5, 1, blockerColor);

        DamageHandler.DamageCoord(Board, Point.zero, Match(5, 0));

        // With blocker colour 2 the match of colour 0 costs no health, with colour 0 it takes the
        // only point. The colour and the source are recorded in both cases.
        Assert.Equal(hpLeft, blocker.Hp);
        Assert.Equal(0, blocker.ColorOfLastDamage);
        Assert.True(blocker.HasDamageSource(5));
        Assert.Equal(blockerColor == 0, _test.At(1, 0) is null);
    }

    [Fact]
    public void AnInvulnerableTileTakesNothingAndAHitGrantsTheTilesLeastInvulnerability()
    {
        Load("0");
        var tile = _test.At(0, 0)!;
        tile.Hp = 3;
        // The clock is still below 1, so the first hit is refused outright and not even its source
        // is remembered.
        tile.InvulnerableUntil = 1;

        DamageHandler.DamageTile(Board, tile, Match(1, 0), true, true);
        Assert.Equal(3, tile.Hp);
        Assert.False(tile.HasDamageSource(1));

        var damage = new Damage(2, Point.zero, DamageType.Direct, DamagePower.Normal, DamagePower.Normal, DamagePower.Normal, 0, 6, 10, null, null);
        // The limit is exclusive: at clock 1 the tile can be hit again. It drops from 3 to 2
        // health, and the damage's duration of 6 makes it invulnerable until 1 + 6 = 7.
        _test.State.Timestamp = 1;
        DamageHandler.DamageTile(Board, tile, damage, true, true);
        Assert.Equal((2, 7), (tile.Hp, tile.InvulnerableUntil));
    }

    [Fact]
    public void ATileThatGoesWithItsObjectiveWaitsAtZeroThenTakesEveryTileOfItsKind()
    {
        Load("...");
        var first = Put(0, 0, TileArchetypeType.Element20);
        var second = Put(2, 0, TileArchetypeType.Element20);
        // The test sets the objective's count by hand. While 1 remains, a tile at zero health
        // stays on the board; once it is 0, the next hit clears both tiles, including the one that
        // was waiting.
        _test.Tracker.Remaining = 1;

        DamageHandler.DamageTile(Board, first, Match(1, 0), true, true);
        Assert.Same(first, _test.At(0, 0));
        Assert.Equal(0, first.Hp);

        _test.Tracker.Remaining = 0;
        DamageHandler.DamageTile(Board, second, Match(2, 0), true, true);
        Assert.Null(_test.At(0, 0));
        Assert.Null(_test.At(2, 0));
    }

    [Fact]
    public void ADestroyedCoverHoldsTheMatchableBelowAndCannotPassItsSourceDown()
    {
        Load(".", "0");
        _test.State.Timestamp = 5;
        var cover = Put(0, 1, TileArchetypeType.Element8);
        var below = _test.At(0, 1)!;

        DamageHandler.DamageCoord(Board, new Point(0, 1), Blast(9));

        Assert.Null(_test.At(0, 1, TileLayer.OverMatchables));
        Assert.Same(below, _test.At(0, 1));
        // Clock 5 plus a hold of 20 ticks gives 25. The tile below also records source 9, so the
        // blast that broke the cover cannot strike it as well.
        Assert.Equal(25, below.GravityDisabledUntil);
        Assert.True(below.HasDamageSource(9));
        Assert.Equal(0, cover.Hp);
    }

    [Fact]
    public void ASharedHealthGroupLosesHealthTogetherAndAtMostOncePerSource()
    {
        Load("..");
        var left = Put(0, 0, TileArchetypeType.Element13, 3);
        var right = Put(1, 0, TileArchetypeType.Element13, 3);
        foreach (var tile in new[] { left, right })
        {
            tile.GroupType = TileGroupType.SharedHp;
            tile.GroupId = 0;
        }

        // The ids, the group number and the health must agree with the two tiles set up above,
        // because the group is assembled by hand here.
        _test.State.TileGroups = new[] { new TileGroup(0, TileGroupType.SharedHp, 3, new[] { left.Id, right.Id }, new List<Point> { new(0, 0), new(1, 0) }) };

        // Source 4 strikes both cells but costs the group one point, 3 to 2. Sources 5 and 6 then
        // take it to 0, and both tiles go although the last hit lands on the left one only.
        DamageHandler.DamageCoord(Board, new Point(0, 0), Blast(4));
        DamageHandler.DamageCoord(Board, new Point(1, 0), Blast(4));
        Assert.Equal((2, 2), (left.Hp, right.Hp));

        DamageHandler.DamageCoord(Board, new Point(1, 0), Blast(5));
        DamageHandler.DamageCoord(Board, new Point(0, 0), Blast(6));
        Assert.Null(_test.At(0, 0));
        Assert.Null(_test.At(1, 0));
    }

    [Fact]
    public void AMultiColouredTileLosesHealthByColourAndGoesWhenAllIsGone()
    {
        Load("..");
        // The tile holds two points of colour 0 and one of colour 2. The colour 1 match finds
        // nothing to take and raises no damage event, which is why four hits log only 0, 2, 0.
        var tile = Put(0, 0, TileArchetypeType.Element11, 0, -1, 2, 0, 1);
        var damagedColors = new List<int>();
        _test.Events.OnTileDamaged += (_, _, damage) => damagedColors.Add(damage.VisualData!.DamagedColor);

        DamageHandler.DamageTile(Board, tile, Match(1, 0), true, true);
        DamageHandler.DamageTile(Board, tile, Match(2, 1), true, true);
        DamageHandler.DamageTile(Board, tile, Match(3, 2), true, true);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, tile.HpPerColor);

        // The blast has no colour of its own and takes the last remaining point, that of colour 0,
        // which empties the tile.
        DamageHandler.DamageTile(Board, tile, Blast(4), true, true);

        Assert.Equal(new[] { 0, 2, 0 }, damagedColors);
        Assert.Null(_test.At(0, 0));
    }

    [Fact]
    public void AHitOffTheBoardDoesNothingAndAnEmptyCellStillReportsIt()
    {
        Load(".");
        // The board is one cell wide, so -1 and 1 lie just off either side; only the hit on the
        // empty cell itself is logged.
        DamageHandler.DamageCoord(Board, new Point(-1, 0), Match(1, 0));
        DamageHandler.DamageCoord(Board, new Point(1, 0), Match(1, 0));
        DamageHandler.DamageCoord(Board, Point.zero, Match(1, 0));

        Assert.Equal(new[] { "00 Direct Normal" }, _hits);
    }
}
