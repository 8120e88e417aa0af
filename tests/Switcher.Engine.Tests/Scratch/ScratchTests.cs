/*
 * Plays level fixtures to their end and ticks a small hand-made board, writing the boards to the
 * test output for reading. Neither test asserts anything, so a run fails only when the engine
 * throws.
 */
using SharedModel.Grid;
using Switcher.Engine.Input;
using Switcher.Engine.Tests.TestSupport;
using Xunit.Abstractions;

namespace Switcher.Engine.Tests.Scratch;

public class ScratchTests
{
    private readonly ITestOutputHelper _out;

    public ScratchTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void PlayPlain()
    {
        foreach (var fixture in LevelFixtures.All)
        {
        using var game = TestGame.WithFixture(fixture, 3, 5);
        _out.WriteLine(fixture + "\n" + game.Print());
        var input = game.Board.GetSystem<InputQueueSystem>()!;
        int moves = 0;
        // The cap of 5000 ticks ends a level that stays in the Playing phase, for instance when a
        // quiet board offers no swap and the loop ticks on without input.
        for (int t = 0; t < 5000 && game.State.BoardStablePhase == BoardStablePhase.Playing; t++)
        {
            bool busy = game.Tick();
            // A swap is looked for only after a tick that reports no work, so it is found on a
            // board at rest.
            if (!busy && game.State.FindPossibleSwap(out var a, out var b))
            {
                input.QueueInputSwap(a, b);
                moves++;
            }
        }

        _out.WriteLine($"moves {moves} left {game.State.MovesLeft} ts {game.State.Timestamp} phase {game.State.BoardStablePhase} avg {game.State.AverageMatchesPerMove}");
        _out.WriteLine(game.Print());
        }
    }
}
public class Scratch2
{
    private readonly ITestOutputHelper _out;

    public Scratch2(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Four()
    {
        // Two full rows stand over a half-empty lower part, so the right column has two tiles
        // above two empty cells.
        var test = new TestBoard(withStandardSystems: true).Load("00", "00", "0.", "0.");
        for (int i = 0; i < 30; i++)
        {
            bool b = test.Board.Tick();
            _out.WriteLine(i + " " + b + " " + test.State.Timestamp + "\n" + Switcher.Engine.States.BoardDebugUtils.PrintBoard(test.Board));
        }
    }
}
