/*
 * Checks where collectables leave the board and when. The CollectableSystem works out its
 * collection cells from the loaded cells, their gravity and their passthrough holes, and its Tick
 * removes a collectable resting on such a cell. Removal raises an event, lowers the matching
 * objective and freezes the cell.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Collectables;
using Switcher.Engine.Gravity;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Collectables;

public class CollectableSystemTests
{
    [Fact]
    public void CollectionCellsAreTheCellsFromWhichNothingLeadsFurtherDownPassingThroughPassthroughHoles()
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Load(
            t =>
            {
                // Cells are stored row by row, so the index is y * width + x: 1 * 3 + 1 is the
                // hole at (1, 1).
                var cells = t.State.Cells;
                cells[1 * 3 + 1].passthrough = true;
                cells[0 * 3 + 2].gravityDir = GravityDir.East;
            },
            "000",
            "0x.",
            "0..");

        // (1, 0) falls through the passthrough hole into (1, 2); (2, 0) pulls east, off the board; holes lead nowhere.
        var coords = test.Board.GetSystem<CollectableSystem>()!.CollectionCoords;
        Assert.Equal(new[] { new Point(2, 0), new Point(0, 2), new Point(1, 2), new Point(2, 2) }, coords);
    }

    [Fact]
    public void ACollectableLeavesOnlyOnceItsMovementHasEndedAndCountsForItsObjective()
    {
        var test = new TestBoard(withStandardSystems: true, realObjectives: true);
        // The objective asks for two Element3 of no particular colour (-1), so collecting one
        // leaves 1.
        test.Board.LevelData = new LevelData { Objectives = new List<LevelObjectiveData> { new(TileArchetypeType.Element3, -1, 2) } };
        var collected = new List<int>();
        test.Events.OnCollectableCollected += tile => collected.Add(tile.Id);
        Tile bag = null!;
        test.Load(t => bag = t.Place(0, 1, TileArchetypeType.Element3), "0", ".");

        // The bag already stands on a collection cell, so movement alone holds it back, first a
        // fall and then a swap. The system is ticked by itself because a full board tick could
        // advance or end these movements.
        bag.Falling = new Falling(bag.Pos, new Point(0, 1), 0);
        test.Board.GetSystem<CollectableSystem>()!.Tick();
        bag.Falling = null;
        bag.Swapping = new Swapping(new Point(0, 0), new Point(0, 1), true, false);
        test.Board.GetSystem<CollectableSystem>()!.Tick();
        Assert.Empty(collected);

        bag.Swapping = null;
        Assert.True(test.Board.GetSystem<CollectableSystem>()!.Tick());

        Assert.Equal(new[] { bag.Id }, collected);
        Assert.Null(test.At(0, 1));
        Assert.Equal(1, test.Objectives.GetRemainingAmountForObjective(TileArchetypeType.Element3, -1));
        Assert.True(test.Board.IsCoordFrozen(new Point(0, 1)));
    }
}
