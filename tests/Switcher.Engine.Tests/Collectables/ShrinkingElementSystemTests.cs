/*
 * Covers groups that shrink from their end as they are hit. QueueDestroyEndTile schedules the last
 * tile of the group not yet queued, and the ShrinkingElementSystem removes it when its time comes.
 * The first two tests call the queue directly to check times and the exhausted case. The last goes
 * through DamageHandler, so the group's shared hit points decide when the rest is taken.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Collectables;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Collectables;

public class ShrinkingElementSystemTests
{
    /// <summary>
    /// Removals are spaced 18 ticks apart even when requested in the same tick: t0 + 18, t0 + 36,
    /// and for the final one 54 + 9 = t0 + 63. The order runs backwards through TileIds, from index
    /// 3 to 1.
    /// </summary>
    [Fact]
    public void HitsInOneTickQueueTheGroupsEndTilesEighteenTicksApartAndTheFinalOneNineLater()
    {
        var test = new TestBoard(withStandardSystems: true);
        var removed = new List<(int Id, int Timestamp)>();
        test.Events.OnTileDestroyed += (tile, _, _, _) => removed.Add((tile.Id, test.State.Timestamp));
        TileGroup group = null!;
        test.Load(
            t =>
            {
                for (int x = 0; x < 4; x++)
                {
                    t.Place(x, 0, TileArchetypeType.Element10, hp: 3);
                }

                group = t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(0, 0), new Point(1, 0), new Point(2, 0), new Point(3, 0));
            },
            "....");
        var system = test.Board.GetSystem<ShrinkingElementSystem>()!;
        var hit = Damage.Explosion(3, new Point(0, 0), null, null);
        int t0 = test.State.Timestamp;

        system.QueueDestroyEndTile(hit, group, false);
        system.QueueDestroyEndTile(hit, group, false);
        system.QueueDestroyEndTile(hit, group, true);

        var last = test.State.GetTileById(group.TileIds[3])!;
        // A queued tile is invulnerable until its own removal time, so other damage cannot take it
        // earlier and upset the sequence.
        Assert.Equal(t0 + 18, last.InvulnerableUntil);
        Assert.True(test.Board.IsCoordFrozen(new Point(1, 0)));
        test.TickUntilQuiet();

        // Limited to three entries because the final hit may bring further removals, which this
        // test leaves open.
        Assert.Equal(
            new[] { (group.TileIds[3], t0 + 18), (group.TileIds[2], t0 + 36), (group.TileIds[1], t0 + 63) },
            removed.Take(3).ToArray());
    }

    /// <summary>
    /// With one tile in the group, the second request finds nothing unqueued and falls back to the
    /// source, moving its time from t0 + 18 to t0 + 36.
    /// </summary>
    [Fact]
    public void WhenEveryTileIsQueuedTheSourceIsQueuedAgainAndAGroupWithNoTileLeftQueuesNothing()
    {
        var test = new TestBoard(withStandardSystems: true);
        TileGroup group = null!;
        test.Load(
            t =>
            {
                t.Place(0, 0, TileArchetypeType.Element10, hp: 2);
                group = t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(0, 0));
            },
            ".");
        var system = test.Board.GetSystem<ShrinkingElementSystem>()!;
        var hit = Damage.Explosion(3, new Point(0, 0), null, null);
        int t0 = test.State.Timestamp;

        system.QueueDestroyEndTile(hit, group, false);
        system.QueueDestroyEndTile(hit, group, false);
        Assert.Equal(t0 + 36, test.At(0, 0)!.InvulnerableUntil);

        test.TickUntilQuiet();
        Assert.Null(test.At(0, 0));
        // The group object still lists the id of the removed tile. The request must cope with that
        // and leave the queue empty, which Tick shows by returning false.
        system.QueueDestroyEndTile(hit, group, true);
        Assert.False(system.Tick());
    }

    /// <summary>
    /// The first hit lands on the middle tile, yet the end tile at (2, 0) disappears and the middle
    /// one stays. With 2 shared hit points the second hit is the last, so it clears both remaining
    /// tiles.
    /// </summary>
    [Fact]
    public void EachHitOnAShrinkingChainTakesItsEndTileAndTheLastHitTakesTheRest()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(
            t =>
            {
                for (int x = 0; x < 3; x++)
                {
                    t.Place(x, 0, TileArchetypeType.Element10, hp: 2);
                }

                t.Group(TileGroupType.SharedHp, TileLayer.Matchables, new Point(0, 0), new Point(1, 0), new Point(2, 0));
            },
            "...");

        DamageHandler.DamageCoord(test.Board, new Point(1, 0), Damage.Explosion(1, new Point(1, 0), null, null));
        test.TickUntilQuiet();
        Assert.Null(test.At(2, 0));
        Assert.NotNull(test.At(1, 0));

        DamageHandler.DamageCoord(test.Board, new Point(0, 0), Damage.Explosion(2, new Point(0, 0), null, null));
        test.TickUntilQuiet();
        Assert.Null(test.At(0, 0));
        Assert.Null(test.At(1, 0));
    }
}
