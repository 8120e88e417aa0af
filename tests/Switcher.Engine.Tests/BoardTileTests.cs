/*
 * Checks how a board creates and removes tiles, and what each operation leaves behind in the
 * shared state. A test loads a small text map through TestBoard, calls CreateTile,
 * CreateInitialTile or RemoveTile directly, then reads the state, the event log and the explosion
 * system without ticking. The log fills only after Listen has been called, so set-up tiles created
 * earlier stay out of it. xUnit builds a new instance per test, which gives each one its own board
 * and log.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests;

public class BoardTileTests
{
    private readonly TestBoard _test = new(withStandardSystems: true);
    private readonly List<string> _raised = new();

    private Board Board => _test.Board;

    /// <summary>
    /// Call this after the set-up and before the step under test. Subscribing earlier would also
    /// log the tiles created as preparation, and the exact comparisons with _raised would fail.
    /// </summary>
    private void Listen()
    {
        _test.Events.OnTileCreated += tile => _raised.Add("created " + tile.Id);
        _test.Events.OnTileDestroyed += (tile, damage, trigger, counts) => _raised.Add($"destroyed {tile.Id} counts {counts}");
    }

    /// <summary>
    /// Cell (0, 0) already holds a matchable and an Element2 in another layer. A second ColorTile
    /// is therefore refused with null, while Element8 still fits because its layer is free there.
    /// The refused call uses up no id, so the next tile gets created.Id + 1, and it raises no
    /// event.
    /// </summary>
    [Fact]
    public void ATileIsCreatedInTheLayerOfItsPropertiesOnlyWhereThatSlotIsFree()
    {
        _test.Load("0.");
        Board.CreateTile(Point.zero, TileArchetypeType.Element2, 1);
        Listen();
        // Cleared here so that the final assertion proves that creating a tile requests a match
        // check.
        _test.State.CheckForMatches = false;
        _test.State.Timestamp = 30;

        var created = Board.CreateTile((int)SwitcherColor.Blue, new Point(1, 0), TileArchetypeType.ColorTile, 2, 12);
        var refused = Board.CreateTile(Point.zero, TileArchetypeType.ColorTile, 1);
        var next = Board.CreateTile(Point.zero, TileArchetypeType.Element8, 1);

        Assert.NotNull(created);
        Assert.Null(refused);
        Assert.Equal(created!.Id + 1, next!.Id);
        Assert.Equal(new[] { "created " + created.Id, "created " + next.Id }, _raised);
        Assert.Same(created, _test.State.GetTile(new Point(1, 0), TileLayer.Matchables));
        // Invulnerability is given as a duration and stored as an end time: timestamp 30 plus 12
        // gives 42.
        Assert.Equal((2, 2, 42), (created.Color, created.Hp, created.InvulnerableUntil));
        // Positions are fixed-point integers with 1,000,000 units to a cell, so column 1 starts at
        // 1,000,000.
        Assert.Equal(new Point(1_000_000, 0), created.Pos);
        Assert.True(_test.State.CheckForMatches);
    }

    /// <summary>
    /// Without a colour the tile gets -1, and without a duration its invulnerability ends at 0. The
    /// form that takes hit points per colour sets Hp to 1 and adds the array on top: 1 + 2 + 1 = 4.
    /// </summary>
    [Fact]
    public void TheCreationFormsFillInColourHitPointsAndInvulnerability()
    {
        _test.Load("...");
        var props = TestBoard.Props(TileArchetypeType.Element11);

        var plain = Board.CreateTile(Point.zero, props, 3)!;
        var coloured = Board.CreateTile(4, new Point(1, 0), props, 2, 5)!;
        var multi = Board.CreateTile(new Point(2, 0), props, new[] { 2, 0, 1, 0, 0, 0 })!;

        Assert.Equal((-1, 3, 0), (plain.Color, plain.Hp, plain.InvulnerableUntil));
        Assert.Equal((4, 2, 5), (coloured.Color, coloured.Hp, coloured.InvulnerableUntil));
        Assert.Equal((-1, 1, 4), (multi.Color, multi.Hp, multi.TotalHpWithColorHp));
        Assert.Same(props, plain.Props);
    }

    /// <summary>
    /// Assert.Throws accepts the exact exception type only. An unknown archetype must therefore
    /// raise ArgumentException itself, and a coordinate beyond the two-cell board must raise the
    /// derived ArgumentOutOfRangeException.
    /// </summary>
    [Fact]
    public void AnArchetypeOutsideTheTableIsAProgrammingError()
    {
        _test.Load("..");
        Assert.Throws<ArgumentException>(() => Board.CreateTile(Point.zero, TileArchetypeType.Undefined, 1));
        Assert.Throws<ArgumentException>(() => Board.CreateInitialTile(Point.zero, (TileArchetypeType)999, 1, -1, null));
        Assert.Throws<ArgumentOutOfRangeException>(() => Board.CreateTile(new Point(2, 0), TileArchetypeType.ColorTile, 1));
    }

    [Fact]
    public void InitialTilesRaiseNothingAndLeaveTheMatchCheckAlone()
    {
        _test.Load("..");
        Listen();
        // Seven colour values are passed but the tile keeps the first six, so the 7 is dropped.
        var tile = Board.CreateInitialTile(new Point(1, 0), TileArchetypeType.Element5, 2, 3, new[] { 1, 2, 3, 4, 5, 6, 7 });

        Assert.Empty(_raised);
        Assert.False(_test.State.CheckForMatches);
        Assert.Same(tile, _test.State.GetTile(new Point(1, 0), TileLayer.Matchables));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, tile.HpPerColor);
    }

    /// <summary>
    /// The freeze is written even though there is no tile to destroy: timestamp 7 plus the damage's
    /// 5 ticks gives 12.
    /// </summary>
    [Fact]
    public void RemovingFromAnEmptySlotOnlyFreezesTheCell()
    {
        _test.Load("..");
        _test.State.Timestamp = 7;
        Listen();

        Board.RemoveTile(Point.zero, new DamageBase(5, null), true, TileLayer.Matchables, -1);

        Assert.Empty(_raised);
        Assert.Equal(12, _test.State.FrozenCoordTimestamps[0]);
        Assert.Empty(_test.State.DestroyedTiles);
    }

    /// <summary>
    /// Covers two removals with different side effects. The bomb's cell is frozen until 12, the
    /// blocker's until 50 because its archetype adds freeze time of its own. The last argument, 77,
    /// travels through to the explosion as its DamageSource.
    /// </summary>
    [Fact]
    public void RemovingATileReportsItAddsItsExtraFreezeAndSetsOffItsExplosion()
    {
        _test.Load("b.");
        var bomb = _test.State.GetTile(Point.zero, TileLayer.Matchables)!;
        var blocker = Board.CreateTile(new Point(1, 0), TileArchetypeType.Element9, 1)!;
        Listen();
        _test.State.GravitySlideMap.NeedsUpdating = false;

        Board.RemoveTile(Point.zero, DamageBase.Click(), true, TileLayer.Matchables, 77);
        // The flag was cleared beforehand and the bomb's removal leaves it so; removing the
        // blocker then sets it, since that changes where tiles can slide.
        Assert.False(_test.State.GravitySlideMap.NeedsUpdating);
        Board.RemoveTile(new Point(1, 0), DamageBase.DEFAULT, true, TileLayer.Matchables, -1);

        Assert.Equal(new[] { $"destroyed {bomb.Id} counts True", $"destroyed {blocker.Id} counts True" }, _raised);
        Assert.Equal(new[] { bomb, blocker }, _test.State.DestroyedTiles);
        Assert.Equal(new[] { 12, 50 }, _test.State.FrozenCoordTimestamps);
        Assert.True(_test.State.GravitySlideMap.NeedsUpdating);

        var explosion = Assert.Single(Board.GetSystem<ExplosionSystem>()!.Explosions);
        Assert.Equal((ExplosionType.Bomb, Point.zero, bomb.Id, 77), (explosion.Type, explosion.Coord, explosion.TriggeredByTileId, explosion.DamageSource));
    }

    /// <summary>
    /// The first id in a group's TileIds marks its source. In the second group that id is 999,
    /// which makes the shrinking tile an ordinary member. Both non-source tiles are removed first,
    /// so the empty explosion list can be checked before the source's removal adds its explosion.
    /// </summary>
    [Fact]
    public void OnlyTheSourceTileOfAGroupCountsAndExplodesWhenItsArchetypeSaysSo()
    {
        _test.Load("...");
        var props = TestBoard.Props(TileArchetypeType.Element22);
        var ignoring = TestBoard.Props(TileArchetypeType.Element10);
        var source = Board.CreateTile(Point.zero, props, 1)!;
        var member = Board.CreateTile(new Point(1, 0), props, 1)!;
        var shrinking = Board.CreateTile(new Point(2, 0), ignoring, 1)!;
        foreach (var tile in new[] { source, member, shrinking })
        {
            tile.GroupType = TileGroupType.SharedHp;
        }

        shrinking.GroupId = 1;
        _test.State.TileGroups = new[]
        {
            new TileGroup(0, TileGroupType.SharedHp, 1, new[] { source.Id, member.Id }, new List<Point> { Point.zero, new(1, 0) }),
            new TileGroup(1, TileGroupType.SharedHp, 1, new[] { 999, shrinking.Id }, new List<Point> { new(2, 0) }),
        };
        Listen();

        Board.RemoveTile(new Point(1, 0), DamageBase.DEFAULT, true, TileLayer.Matchables, -1);
        Board.RemoveTile(new Point(2, 0), DamageBase.DEFAULT, true, TileLayer.Matchables, -1);
        Assert.Empty(Board.GetSystem<ExplosionSystem>()!.Explosions);
        Board.RemoveTile(Point.zero, DamageBase.DEFAULT, true, TileLayer.Matchables, -1);

        // A member counts unless its archetype ignores non-source tiles; only the source explodes.
        Assert.Equal(
            new[] { $"destroyed {member.Id} counts True", $"destroyed {shrinking.Id} counts False", $"destroyed {source.Id} counts True" },
            _raised);
        var explosion = Assert.Single(Board.GetSystem<ExplosionSystem>()!.Explosions);
        Assert.Equal(ExplosionType.WholeBoardExplosionFrom2X2, explosion.Type);
    }

    /// <summary>
    /// The third argument switches the explosion off: the same kind of tile explodes when it is
    /// true.
    /// </summary>
    [Fact]
    public void RemovingWithoutTriggeringStartsNoExplosion()
    {
        _test.Load("b");
        Board.RemoveTile(Point.zero, DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
        Assert.Empty(Board.GetSystem<ExplosionSystem>()!.Explosions);
    }
}
