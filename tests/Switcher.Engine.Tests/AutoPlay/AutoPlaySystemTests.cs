/*
 * Tests AutoPlaySystem at two scales: whole fixture levels played to their end on a TestGame, and
 * small written-out boards on a TestBoard that check one decision each. A full game goes through
 * AutoPlay, which returns the tick count, the end as text and the replay record. Replay then runs
 * that record for the same number of ticks and must arrive at the same text. The seeds are fixed,
 * so two differing ends mean that play depends on something besides level, seeds and moves.
 */
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.AutoPlay;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.AutoPlay;

public class AutoPlaySystemTests
{
    /// <summary>More ticks than any fixture needs to end; a game still running then is a stalled game.</summary>
    private const int TICK_LIMIT = 100_000;

    /// <summary>A played game: how many ticks it ran, its end as text, its record.</summary>
    private sealed record Played(int Ticks, string End, ReplayData Record);

    public static TheoryData<string, int> FixturesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var fixture in LevelFixtures.All)
        {
            data.Add(fixture, 11);
            data.Add(fixture, 12);
        }

        return data;
    }

    /// <summary>Auto-plays a fixture from the seeds until it settles won or lost; a won game finishes its win sequence in skip mode.</summary>
    private static Played AutoPlay(string fixture, int seed)
    {
        var level = LevelFixtures.Read(fixture);
        using var game = new TestGame(rewardConfig: new RewardConfig());
        // Level and bot draw from different seeds: 11 becomes 11 and 111 for the game and 211 for
        // the bot.
        Assert.True(game.Load(level, seed, seed + 100));
        // The record starts after the load and before the first move, so that no move is missing
        // from it.
        var record = Replaying.StartRecord(game, level);
        var autoPlay = new AutoPlaySystem(game.Board, new TileArchetypes(), game.Tracker, TestGame.Seeded(seed + 200));
        game.Board.AddSystem(autoPlay);
        // Only the first move is asked for here; the loop below merely ticks, and the bot, now one
        // of the board's systems, makes the later ones.
        autoPlay.DoMove();
        int ticks = 0;
        while (!autoPlay.SimulationDone && ticks < TICK_LIMIT)
        {
            game.Tick();
            ticks++;
        }

        Assert.True(autoPlay.SimulationDone, fixture + " was still being played after " + TICK_LIMIT + " ticks");
        // Has to come before End, whose win sequence can move the phase past JustWon.
        Assert.Equal(autoPlay.Won, game.State.BoardStablePhase == BoardStablePhase.JustWon);
        return new Played(ticks, End(game), record);
    }

    /// <summary>Plays a record back for the given ticks, asking for a hint before every tick when told to.</summary>
    private static string Replay(ReplayData record, int ticks, bool askForHints)
    {
        using var game = Replaying.Replay(record, new RewardConfig());
        var hints = game.Board.GetSystem<HintSystem>()!;
        // No bot is added here to say when the game is over, so the recorded tick count decides
        // where to stop.
        for (int i = 0; i < ticks; i++)
        {
            if (askForHints)
            {
                // The answer is thrown away. The call is made for its side effects: a hint search
                // that touched the board or the game's random numbers would change the end text.
                hints.GetHintMove(out _, out _);
            }

            game.Tick();
        }

        return End(game);
    }

    /// <summary>The end of the level as text, after the win sequence when the level was won.</summary>
    private static string End(TestGame game)
    {
        var state = game.State;
        // Taken before the skip tick below, which can change the phase; the other values are read
        // after it, with the win rewards included.
        string phase = state.BoardStablePhase.ToString();
        if (state.BoardStablePhase == BoardStablePhase.JustWon)
        {
            // With this flag set, a single Tick runs the whole win sequence.
            game.Board.TickUntilWinRewardsCompleted = true;
            game.Tick();
        }

        return $"{phase} moves {state.MovesLeft} on finish {state.MovesLeftOnFinish} shuffles {state.NumberOfAutoShuffles} "
            + $"rewards {string.Join(",", state.RewardsCollected)} completed {state.WinRewardsCompleted}\n{Replaying.Snapshot(game, 0)}";
    }

    [Theory]
    [MemberData(nameof(FixturesAndSeeds))]
    public void EveryFixturePlaysItselfToTheSameEndTwiceAndItsReplayAndHintsDoNotChangeIt(string fixture, int seed)
    {
        var first = AutoPlay(fixture, seed);
        var second = AutoPlay(fixture, seed);

        Assert.Equal(first.End, second.End);
        // Without this, a game in which nothing was swapped would pass the comparisons and prove
        // little.
        Assert.NotEmpty(first.Record.SwapHistory);
        Assert.Equal(first.End, Replay(first.Record, first.Ticks, askForHints: false));
        Assert.Equal(first.End, Replay(first.Record, first.Ticks, askForHints: true));
    }

    /// <summary>
    /// Makes Element1 tiles the active objectives, and adds the bot after the load, so it decides
    /// on the board exactly as written.
    /// </summary>
    private static (TestBoard Test, AutoPlaySystem AutoPlay) Board(params string[] rows)
    {
        var test = new TestBoard(withStandardSystems: true);
        test.Tracker.IsActive = tile => TestBoard.Archetypes.GetArchetypeType(tile.Props) == TileArchetypeType.Element1;
        test.Load(rows);
        var autoPlay = new AutoPlaySystem(test.Board, new TileArchetypes(), test.Tracker, new HalfRandom());
        test.Board.AddSystem(autoPlay);
        return (test, autoPlay);
    }

    [Fact]
    public void ABombTapIsWorthTwentyForEachObjectiveInItsSquarePlusSeventy()
    {
        var (_, autoPlay) = Board("#0123", "12340", "23b01", "34012", "4012#");

        var click = autoPlay.GetHighestPossibleClick(autoPlay.GetClickableSpecials());

        // The bomb at (2, 2) reaches two objectives: 2 * 20 + 70 = 110. A tap has no second cell,
        // so the second point is (-1, -1).
        Assert.Equal((2 * 20 + 70, new Point(2, 2), new Point(-1, -1)), click);
    }

    [Theory]
    [InlineData("a plain three", "1023", "2100", "3012", "tap")]
    [InlineData("a four in a row", "0100", "2032", "3243", "swap")]
    public void APyramidTapWorth75BeatsAThreeButNotAFour(string hint, string row0, string row1, string row2, string expected)
    {
        // The bottom row is the same in both cases, so the tap is on offer each time and the upper
        // rows decide whether a swap beats it.
        var (test, autoPlay) = Board(row0, row1, row2, "p454");
        var input = test.Board.GetSystem<InputQueueSystem>()!;

        autoPlay.DoMove();

        // The case's hint is used just for the failure text, when neither queue holds exactly one
        // entry.
        Assert.Equal(expected, input.QueuedClickCount == 1 ? "tap" : input.QueuedSwapCount == 1 ? "swap" : "nothing " + hint);
    }

    [Fact]
    public void NoMoveIsQueuedWithoutASwapOrASpecial()
    {
        var (test, autoPlay) = Board("0123", "1230", "2301");
        var input = test.Board.GetSystem<InputQueueSystem>()!;

        autoPlay.DoMove();

        Assert.Equal((0, 0), (input.QueuedSwapCount, input.QueuedClickCount));
    }

    [Theory]
    [InlineData(false, BoardStablePhase.Lost)]
    [InlineData(true, BoardStablePhase.JustWon)]
    public void SettlingLostEndsTheSimulationAndSettlingWonAlsoCountsAsAWin(bool objectivesMet, BoardStablePhase phase)
    {
        var test = new TestBoard(withStandardSystems: true);
        // No moves are left at the start, so the first settle ends the level, and the tracker
        // alone decides between lost and won.
        test.Load(0, "0123", "1230", "2301");
        var autoPlay = new AutoPlaySystem(test.Board, new TileArchetypes(), test.Tracker, new HalfRandom());
        test.Board.AddSystem(autoPlay);
        test.Tracker.Completed = objectivesMet;

        test.TickUntilQuiet();
        test.Board.Tick();

        Assert.Equal(phase, test.State.BoardStablePhase);
        Assert.True(autoPlay.SimulationDone);
        Assert.Equal(objectivesMet, autoPlay.Won);
    }

    /// <summary>Draws the lower bound and floats of one half: the bot never asks for a second hint.</summary>
    private sealed class HalfRandom : IRandomProvider
    {
        public int GetSeed() => 0;

        public void SetSeed(int seed)
        {
        }

        public int Next(int min, int max) => min;

        /// <summary>
        /// The midpoint of the range, which is 0.5 for 0 to 1 but 3 for 2 to 4.
        /// </summary>
        public float NextFloat(float min, float max) => (min + max) / 2;
    }
}
