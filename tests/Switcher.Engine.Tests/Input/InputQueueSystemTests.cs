/*
 * Checks how taps, swipes and booster tools pass from the input queue into the board. Taps and
 * booster tools are accepted or refused when they are queued, while a swipe's cells are checked in
 * the Board.Tick that takes it up. Explosions start and moves are lost in a tick as well, so the
 * tests queue first, tick, and then read MovesLeft, the explosions and the replay record. Load
 * comes before the inputs, as it sets the moves and the rows and attaches the record.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Explosions;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Input;

public class InputQueueSystemTests
{
    private readonly TestBoard _test = new(withStandardSystems: true);
    private readonly ReplayData _record = new(new LevelMetaData(), 1, 2, 0, 0, new List<BoosterType>(), "{}", 0);

    private Board Board => _test.Board;

    private InputQueueSystem Input => Board.GetSystem<InputQueueSystem>()!;

    private IReadOnlyList<Explosion> Explosions => Board.GetSystem<ExplosionSystem>()!.Explosions;

    private void Load(int moves, params string[] rows)
    {
        _test.Load(moves, rows);
        _test.History.SetReplayData(_record);
    }

    [Theory]
    [InlineData(-1, 0, "off the board")]
    [InlineData(2, 0, "a hole")]
    [InlineData(0, 0, "a plain tile")]
    [InlineData(3, 0, "an empty cell")]
    [InlineData(4, 0, "a covered special")]
    public void ATapOnAnythingButAnOpenSpecialIsRefusedWithoutAMoveOrARecord(int x, int y, string target)
    {
        // Only (1,0) and (4,0) hold specials, and the Element8 tile created next covers the one at
        // (4,0).
        Load(5, "0vx.b");
        Board.CreateTile(new Point(4, 0), TileArchetypeType.Element8, 1);

        Assert.False(Input.QueueInputClick(new Point(x, y)), target);
        Board.Tick();

        Assert.Equal(5, Board.State.MovesLeft);
        Assert.Empty(_record.SwapHistory);
        // The open special on the same board is accepted, so the refusal came from the target and
        // not from the state of the board.
        Assert.True(Input.QueueInputClick(new Point(1, 0)));
    }

    [Theory]
    [InlineData("off the board", -1, 0, 0, 0)]
    [InlineData("too far", 0, 1, 2, 1)]
    [InlineData("into a hole", 3, 0, 2, 0)]
    [InlineData("onto a blocker", 0, 0, 1, 0)]
    [InlineData("into a frozen cell", 3, 0, 4, 0)]
    public void ASwipeThatCannotBeSwappedIsDroppedAtItsTickWithoutAMove(string swipe, int fromX, int fromY, int toX, int toY)
    {
        Load(5, "0#x10", "10101");
        // The freeze of 100 ticks easily outlasts the single tick run below.
        Board.FreezeCoord(new Point(4, 0), 100);
        var from = new Point(fromX, fromY);
        var to = new Point(toX, toY);

        Input.QueueInputSwap(from, to);
        Board.Tick();

        Assert.DoesNotContain(Board.State.TilesMatchablesLayer, tile => tile?.Swapping is not null);
        Assert.Equal(5, Board.State.MovesLeft);
        // The swipe is in the record although its tick threw it out: the record keeps what was put
        // in, not what came of it.
        Assert.Single(_record.SwapHistory);
        Assert.True(_test.Logs.Lines.Contains("[DEBUG] InputQueueSystem: Not valid swap. " + from + " to " + to), swipe);
    }

    [Fact]
    public void InputIsIgnoredWithoutMovesOrOnceTheObjectivesAreMet()
    {
        Load(0, "0v0");
        Input.QueueInputSwap(new Point(0, 0), new Point(1, 0));
        Assert.False(Input.QueueInputClick(new Point(1, 0)));
        Assert.False(Input.QueueBoosterToolInputClick(BoosterType.Hammer, new Point(1, 0)));

        // With moves back at 3, the completed objectives are the only reason left to refuse.
        Board.State.MovesLeft = 3;
        _test.Tracker.Completed = true;
        Input.QueueInputSwap(new Point(0, 0), new Point(1, 0));
        Assert.False(Input.QueueInputClick(new Point(1, 0)));
        Assert.False(Input.QueueBoosterToolInputClick(BoosterType.Hammer, new Point(1, 0)));

        Assert.Equal((0, 0), (Input.QueuedSwapCount, Input.QueuedClickCount));
        Assert.Empty(_record.SwapHistory);
    }

    [Fact]
    public void TwoSwipesQueuedTogetherStartOnConsecutiveTicksAndTheSecondIsCheckedAgainstTheFirst()
    {
        Load(5, "0120", "2301");
        // One swipe leaves the queue per tick. The second needs (1,0), which the first is still
        // moving through at tick 2, so it is dropped; the third touches none of those cells and
        // starts at tick 3.
        Input.QueueInputSwap(new Point(0, 0), new Point(1, 0));
        Input.QueueInputSwap(new Point(1, 0), new Point(1, 1));
        Input.QueueInputSwap(new Point(2, 1), new Point(3, 1));

        Board.Tick();
        Assert.NotNull(_test.At(0, 0)!.Swapping);
        Board.Tick();
        Assert.Null(_test.At(1, 1)!.Swapping);
        Assert.Contains("[DEBUG] InputQueueSystem: Not valid swap. x: 1, y: 0 to x: 1, y: 1", _test.Logs.Lines);
        Board.Tick();
        Assert.NotNull(_test.At(2, 1)!.Swapping);
        // Each entry carries the time at which the swipe was queued, 0 for all three, and not the
        // tick that took it up.
        Assert.Equal(new[] { 0, 0, 0 }, _record.SwapHistory.Select(e => e.Tick));
    }

    [Fact]
    public void APlainTapSetsTheSpecialOffAndUsesAMoveEvenWhenTheSpecialIsGoneByThen()
    {
        Load(1, "vb");
        // Both taps are accepted with a single move left, since a move is only taken when a tap is
        // carried out.
        Assert.True(Input.QueueInputClick(new Point(0, 0)));
        Assert.True(Input.QueueInputClick(new Point(1, 0)));
        // Takes the bomb away between its tap and the tick that carries the tap out.
        Board.RemoveTile(new Point(1, 0), new Switcher.Engine.DamageHandling.DamageBase(0, null), false, TileLayer.Matchables, -1);

        Board.Tick();
        Assert.Equal((ExplosionType.Vertical, Point.zero), (Explosions[0].Type, Explosions[0].Coord));
        Assert.Equal(0, Board.State.MovesLeft);
        Board.Tick();

        // The second tap found nothing, yet its cell is frozen for the tap's time and no move is left to lose.
        Assert.Single(Explosions);
        Assert.True(Board.IsCoordFrozen(new Point(1, 0)));
        Assert.Equal(0, Board.State.MovesLeft);
    }

    [Theory]
    [InlineData(BoosterType.Hammer, ExplosionType.BoosterToolSingle, 3, 2)]
    [InlineData(BoosterType.VerticalBlast, ExplosionType.BoosterToolVertical, 3, 3)]
    [InlineData(BoosterType.HorizontalBlast, ExplosionType.BoosterToolHorizontal, 1, 2)]
    public void BoosterToolsStartTheirExplosionsFromTheEdgeOfThePlayableArea(BoosterType tool, ExplosionType type, int x, int y)
    {
        // The first column and the last row are holes: the playable area spans x 1 to 4, y 0 to 3.
        Load(5, "x0101", "x1010", "x0101", "x1010", "xxxxx");

        // From the tap at (3,2) the vertical blast starts in the last playable row, at (3,3), and
        // the horizontal one in the first playable column, at (1,2). The hammer stays on the
        // tapped cell.
        Assert.True(Input.QueueBoosterToolInputClick(tool, new Point(3, 2)));
        Board.Tick();

        var explosion = Assert.Single(Explosions);
        Assert.Equal((type, new Point(x, y)), (explosion.Type, explosion.Coord));
        Assert.Equal(5, Board.State.MovesLeft);
        // The record must hold the tapped cell and not the cell where the explosion starts.
        var entry = Assert.IsType<ClickHistoryEntry>(Assert.Single(_record.SwapHistory));
        Assert.Equal((true, tool, new Point(3, 2)), (entry.BoosterActivated, entry.BoosterToolType, entry.ClickCoord));
    }

    [Theory]
    [InlineData(BoosterType.Hammer, -5, 99)]
    [InlineData(BoosterType.VerticalBlast, 9, 0)]
    [InlineData(BoosterType.HorizontalBlast, 0, -3)]
    [InlineData(BoosterType.Hammer, 0, 0)]
    public void ABoosterToolOffTheBoardOrOnAHoleRunsOutWithoutHarm(BoosterType tool, int x, int y)
    {
        Load(5, "x101", "1010");

        // Unlike a tap on a special, a booster tool is accepted whatever cell it names here. The
        // 120 ticks give each tool the time to finish, after which no explosion may be left and no
        // move used.
        Assert.True(Input.QueueBoosterToolInputClick(tool, new Point(x, y)));
        for (int i = 0; i < 120; i++)
        {
            Board.Tick();
        }

        Assert.Empty(Explosions);
        Assert.Equal(5, Board.State.MovesLeft);
    }

    [Fact]
    public void TheShuffleBoosterReportsItsWarmupInSeconds()
    {
        Load(5, "0101");
        // Stays at -1 if the event never fires, which then fails the comparison with 0.75.
        float reported = -1;
        _test.Events.OnShuffleBoosterQueued += seconds => reported = seconds;

        Assert.True(Input.QueueBoosterToolInputClick(BoosterType.Shuffle, Point.zero));
        Board.Tick();

        Assert.Equal(0.75f, reported, 5);
        Assert.Equal(5, Board.State.MovesLeft);
    }
}
