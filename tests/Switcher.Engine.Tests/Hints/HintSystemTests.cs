/*
 * Checks which swaps the hint system offers, with what scores and in what order, and that asking
 * for hints leaves the game untouched. The scoring tests load a small board and read the list
 * through HintList; others call GetHintMove, which hands out one hint per request. The last test
 * plays whole games twice from the same seeds, with and without hint requests, and compares them
 * tick by tick. The tests on small boards share the random seed and the objective rule set in the
 * constructor, unless a test replaces the rule.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;
using MatchType = Switcher.Engine.Matches.MatchType;

namespace Switcher.Engine.Tests.Hints;

public class HintSystemTests
{
    private readonly TestBoard _test;

    public HintSystemTests()
    {
        _test = new TestBoard(withStandardSystems: true, random: TestGame.Seeded(7));
        _test.Tracker.IsActive = tile => TestBoard.Archetypes.GetArchetypeType(tile.Props) == TileArchetypeType.Element1;
    }

    private HintSystem Hints => _test.Board.GetSystem<HintSystem>()!;

    private List<(string Swap, int Score)> HintList()
    {
        // SwapScores holds the result of a calculation, so it is rebuilt before it is read. The
        // list is not sorted here, since its own order is part of what the tests check.
        Hints.CalculateBestMoves();
        return Hints.SwapScores.Select(hint => (Describe(hint.PossibleSwap), hint.Score)).ToList();
    }

    /// <summary>
    /// Written from A to B. In the expected hints B is the cell where the match or combination
    /// forms, so 1,1&gt;1,0 moves the lower tile up.
    /// </summary>
    private static string Describe(PossibleSwap swap) =>
        swap.Coords.A.x + "," + swap.Coords.A.y + ">" + swap.Coords.B.x + "," + swap.Coords.B.y;

    [Fact]
    public void ThreesAreHintedBestFirstAndNoneOnceASpecialCanBeMade()
    {
        _test.Load("1023", "2100", "3012");
        Assert.Equal(new[] { ("1,0>1,1", 62), ("1,2>1,1", 62), ("2,1>1,1", 60) }, HintList());

        // The 0 at (1,1) moves up to complete a row of four, and this swap must be the whole list.
        // The cells of its match end with B, (1,0).
        _test.Load("0100", "2032", "3243");
        Assert.Single(HintList());
        var hint = Hints.SwapScores[0];
        Assert.Equal(("1,1>1,0", 80), (Describe(hint.PossibleSwap), hint.Score));
        Assert.Equal(MatchType.FourLine, hint.PossibleSwap.Vidad!.MatchType);
        Assert.Equal(new[] { new Point(0, 0), new Point(2, 0), new Point(3, 0), new Point(1, 0) }, hint.PossibleSwap.Vidad.coords);
    }

    [Fact]
    public void MovingASpecialIntoAMatchCostsForty()
    {
        // The 0 at (2,1) trades places with the bomb above it to finish a three: 60 for the three,
        // less 40, leaves 20.
        _test.Load("00b3", "1203", "3412");

        Assert.Equal(new[] { ("2,1>2,0", 20) }, HintList());
    }

    [Fact]
    public void ABombAndALineBlastScoreTheirWeightsWithTheirBetterCentreAsB()
    {
        // Centred on x 1 the three columns are 0 to 2; centred on x 2 they would be 1 to 3 and
        // miss the corner. The hint therefore has to end on (1,2).
        _test.Load("#....", ".....", ".bh..", ".....", ".....");

        // The bomb's three columns reach the objective in the corner, the line blast's do not.
        Assert.Equal(new[] { ("2,2>1,2", 195) }, HintList());
        Assert.Equal(PossibleSwapType.SpecialCombo, Hints.SwapScores[0].PossibleSwap.SwapType);
        Assert.Null(Hints.SwapScores[0].PossibleSwap.Vidad);
    }

    [Fact]
    public void EqualScoresAreToldApartByWhatTheCombinationWouldDamage()
    {
        _test.Load("#......", ".bh....", ".......", ".......", ".......", "....bh.", "......#");
        // Only the tile at (6,6) counts from here on. Columns 4 to 6 around (5,5) reach it and the
        // first pair is too far away, so two pairs of the same kind score 199 and 195.
        _test.Tracker.IsActive = tile => tile.Coord == new Point(6, 6);

        Assert.Equal(new[] { ("4,5>5,5", 199), ("1,1>2,1", 195) }, HintList());
    }

    [Fact]
    public void RequestsCycleThroughTheListAndABoardChangeStartsAgainAtTheBest()
    {
        _test.Load("1023", "2100", "3012");
        var scripted = _test.AddScripted();
        var given = new List<string>();
        // Three hints are listed, so the fourth request wraps round to the first.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Hints.GetHintMove(out var swap, out _));
            given.Add(Describe(swap!));
        }

        // The scripted system reports a change in the next tick. Without a restart the request
        // after it would give the second hint, 1,2>1,1.
        scripted.Answers.Enqueue(true);
        _test.Board.Tick();
        Hints.GetHintMove(out var afterChange, out int score);

        Assert.Equal(new[] { "1,0>1,1", "1,2>1,1", "2,1>1,1", "1,0>1,1" }, given);
        Assert.Equal(("1,0>1,1", 62), (Describe(afterChange!), score));
    }

    [Fact]
    public void ASwapWhoseTrialMakesNoMatchIsSkippedAndTheBoardIsLeftAsItWas()
    {
        _test.Load("0102", "3043", "5231");
        // Moving the 0 at (1,1) up would line up three, but the tile at (0,0) is invulnerable
        // until time 10, so the trial of that swap yields no match.
        _test.At(0, 0)!.InvulnerableUntil = 10;
        _test.State.CheckForMatches = true;
        string before = BoardDebugUtils.PrintBoard(_test.Board);

        Assert.False(Hints.GetHintMove(out var swap, out int score));

        Assert.Null(swap);
        Assert.Equal(0, score);
        Assert.Equal(before, BoardDebugUtils.PrintBoard(_test.Board));
        Assert.True(_test.State.CheckForMatches);
    }

    [Fact]
    public void AskingForAHintDrawsNothingFromTheBoardsStreams()
    {
        // A pyramid next to a line blast asks the pyramid targeting, which breaks ties with a draw.
        _test.Load("01234", "12340", "2pv01", "34012", "40123");
        // A stream with the constructor's seed that nothing has drawn from. If the next draws
        // agree, the board's own stream has not advanced either.
        var reference = TestGame.Seeded(7);

        Assert.True(Hints.GetHintMove(out var swap, out _));

        Assert.Equal(PossibleSwapType.SpecialCombo, swap!.SwapType);
        Assert.Equal(reference.Next(0, 1000), _test.Board.Random.Next(0, 1000));
    }

    [Fact]
    public void ANewLevelIsHintedFromItsOwnBoard()
    {
        _test.Load("1023", "2100", "3012");
        Assert.True(Hints.GetHintMove(out _, out _));

        // The first request moved the old list on by one, so a list kept over this load would
        // answer 1,2>1,1.
        _test.Load("0100", "2032", "3243");
        Assert.True(Hints.GetHintMove(out var swap, out _));

        Assert.Equal("1,1>1,0", Describe(swap!));
    }

    /// <summary>
    /// Every pair of specials side by side, beside a lone pyramid whose target falls back on the colours the collectors
    /// want: the game asked for every hint at each quiet moment plays on tick by tick as the game that never asked.
    /// </summary>
    [Theory]
    [InlineData('b', 'b')]
    [InlineData('b', 'v')]
    [InlineData('b', 'h')]
    [InlineData('b', 'p')]
    [InlineData('v', 'v')]
    [InlineData('v', 'h')]
    [InlineData('v', 'p')]
    [InlineData('h', 'h')]
    [InlineData('h', 'p')]
    [InlineData('p', 'p')]
    public void AGameAskedForEveryHintAtItsQuietMomentsPlaysOnAsTheGameThatNeverAsked(char first, char second)
    {
        for (int seed = 1; seed <= 4; seed++)
        {
            var asked = PlayPairOfSpecials(first, second, seed, askForHints: true);
            var plain = PlayPairOfSpecials(first, second, seed, askForHints: false);

            // Walks to the first tick at which the two games differ. Both lists must be used up,
            // so a game that ends earlier than the other counts as a difference too.
            int tick = 0;
            while (tick < asked.Count && tick < plain.Count && asked[tick] == plain[tick])
            {
                tick++;
            }

            Assert.True(
                tick == asked.Count && tick == plain.Count,
                $"seed {seed}: the games part at tick {tick}\n{(tick < asked.Count ? asked[tick] : "(ended)")}\n-- never asked --\n{(tick < plain.Count ? plain[tick] : "(ended)")}");
        }
    }

    /// <summary>
    /// Plays the board: at each quiet moment the lone pyramid first, then the pair, then the first possible swap.
    /// Answers the board after every tick.
    /// </summary>
    private static List<string> PlayPairOfSpecials(char first, char second, int seed, bool askForHints)
    {
        var level = TestLevels.PairOfSpecialsBesideCollectors(first, second);
        using var game = new TestGame();
        Assert.True(game.Load(level, seed, seed + 10));
        var hints = game.Board.GetSystem<HintSystem>()!;
        var input = game.Board.GetSystem<InputQueueSystem>()!;
        var state = game.State;
        var boards = new List<string>();
        var pair = (A: new Point(2, 3), B: new Point(3, 3));
        int inputs = 0;
        // Starts as busy so that no input goes in before a tick has reported the board quiet.
        bool busy = true;
        for (int tick = 0; tick < 3_000 && state.BoardStablePhase == BoardStablePhase.Playing; tick++)
        {
            if (!busy)
            {
                if (askForHints)
                {
                    // Asks once per listed hint, so the requests go through the full list before
                    // the next input is queued.
                    hints.CalculateBestMoves();
                    for (int i = 0; i < hints.SwapScores.Count; i++)
                    {
                        hints.GetHintMove(out _, out _);
                    }
                }

                // Quiet moment 0 is for the pyramid at (4,6). The pair gets its turn up to moment
                // 1, as long as both of its cells can still be clicked; after that the first
                // possible swap is played.
                if (inputs == 0 && state.IsClickValid(new Point(4, 6)))
                {
                    input.QueueInputClick(new Point(4, 6));
                }
                else if (inputs <= 1 && state.IsClickValid(pair.A) && state.IsClickValid(pair.B))
                {
                    input.QueueInputSwap(pair.A, pair.B);
                }
                else if (state.FindPossibleSwap(out var a, out var b))
                {
                    input.QueueInputSwap(a, b);
                }

                // Counts quiet moments and not queued inputs: it goes up even when no branch above
                // found anything to do.
                inputs++;
            }

            busy = game.Tick();
            // Clock, moves and phase go in with the board, so two games that look alike but differ
            // in one of these are still told apart.
            boards.Add($"tick {tick} t {state.Timestamp} moves {state.MovesLeft} {state.BoardStablePhase}\n{game.Print()}");
        }

        return boards;
    }
}
