/*
 * Checks the move counter: it stops at zero, reports real changes only, and its value at the win
 * is kept in MovesLeftOnFinish.
 */
using Switcher.Engine.Input;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Tests.TestSupport;

namespace Switcher.Engine.Tests.Input;

public class MovesSystemTests
{
    [Fact]
    public void MovesNeverGoBelowZeroAndOnlyChangesAreReported()
    {
        var test = new TestBoard(withStandardSystems: true).Load(1, "01");
        var moves = test.Board.GetSystem<MovesSystem>()!;
        var reported = new List<(int Current, int Previous)>();
        test.Events.OnMovesLeftChanged += (current, previous) => reported.Add((current, previous));

        // From 1 the four calls lead to 0, 0, 5 and 5. The second and the last change nothing, so
        // only (0, 1) and (5, 0) are reported.
        moves.DecrementMoves();
        moves.DecrementMoves();
        moves.AddMoves(5);
        moves.AddMoves(0);

        Assert.Equal(new[] { (0, 1), (5, 0) }, reported);
        Assert.Equal(5, test.State.MovesLeft);
    }

    [Fact]
    public void TheMovesLeftAreKeptWhenTheLevelIsWon()
    {
        var test = new TestBoard(withStandardSystems: true).Load(7, "01");
        // No move on this board: the automatic shuffle would rearrange it.
        test.Board.RemoveSystem<ShuffleSystem>();
        test.TickUntilQuiet();
        Assert.Equal(0, test.State.MovesLeftOnFinish);

        // The kept value was 0 up to here; the tick that turns the phase to JustWon must set it to
        // the 7 moves still left.
        test.Tracker.Completed = true;
        test.State.DidChangesLastTick = true;
        test.Board.Tick();

        Assert.Equal(BoardStablePhase.JustWon, test.State.BoardStablePhase);
        Assert.Equal(7, test.State.MovesLeftOnFinish);
    }
}
