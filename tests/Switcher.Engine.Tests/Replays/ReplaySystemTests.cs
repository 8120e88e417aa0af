/*
 * Plays games while recording their inputs, plays the records back in new games and compares how
 * both ended. Play loads a level, starts the record and lets a script queue inputs before each
 * tick; Replay builds a game from the record alone and ticks it. Both return a Played, whose
 * snapshot, swap list and input history the tests compare. A comparison holds only when both games
 * run the same number of ticks, because the snapshot is taken after the last one. Randomised tests
 * draw from a seeded Random, so a failing seed can be run again.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Matches;
using Switcher.Engine.Replays;
using Switcher.Engine.States;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Replays;

public class ReplaySystemTests
{
    /// <summary>A played game: its record, and the board's state at its end.</summary>
    private sealed record Played(ReplayData Record, string Snapshot, List<string> Swaps);

    /// <summary>
    /// Plays a fixture for the given number of ticks; before each tick the script may queue inputs, knowing the
    /// tick's number and whether the previous tick was busy.
    /// </summary>
    private static Played Play(string fixture, int randomSeed, int spawnerSeed, int ticks, Action<TestGame, int, bool> script) =>
        Play(LevelFixtures.Read(fixture), randomSeed, spawnerSeed, ticks, script);

    /// <summary>
    /// The record is started after loading and before the first tick, and Watch subscribes at the
    /// same point, so the settle count and swap list cover tick 0 onwards, as they do in Replay.
    /// </summary>
    private static Played Play(LevelData level, int randomSeed, int spawnerSeed, int ticks, Action<TestGame, int, bool> script, PreGameData? preGameData = null)
    {
        using var game = new TestGame();
        Assert.True(game.Load(level, randomSeed, spawnerSeed, preGameData: preGameData));
        var record = Replaying.StartRecord(game, level, preGameData);
        var (settles, swaps) = Watch(game);
        // No tick has run yet, so the script is told that the board is busy at tick 0.
        bool busy = true;
        for (int tick = 0; tick < ticks; tick++)
        {
            // Running the script before the tick means that an input queued at loop number 57 is
            // there for tick 57 to take up.
            script(game, tick, busy);
            busy = game.Tick();
        }

        return new Played(record, Replaying.Snapshot(game, settles()), swaps);
    }

    /// <summary>
    /// Ticks must be the number the recorded game ran. The Record returned is the one the new game
    /// wrote while replaying, not the one passed in, so comparing the two histories shows whether
    /// the replayed inputs were accepted and stamped alike.
    /// </summary>
    private static Played Replay(ReplayData record, int ticks)
    {
        using var game = Replaying.Replay(record);
        var (settles, swaps) = Watch(game);
        for (int tick = 0; tick < ticks; tick++)
        {
            game.Tick();
        }

        return new Played(game.Board.GetReplayData()!, Replaying.Snapshot(game, settles()), swaps);
    }

    /// <summary>
    /// Settles is a function because the count goes on growing after this method returns; a plain
    /// int would stay at 0. The list can be returned directly, since the handler adds to that same
    /// object. Each swap line starts with the board's Timestamp, so comparing lists checks when a
    /// swap started as well as where.
    /// </summary>
    private static (Func<int> Settles, List<string> Swaps) Watch(TestGame game)
    {
        int settles = 0;
        var swaps = new List<string>();
        game.Events.OnBoardStable += _ => settles++;
        game.Events.OnSwapStarted += (a, b, _) => swaps.Add($"{game.State.Timestamp}:{a}>{b}");
        return (() => settles, swaps);
    }

    /// <summary>
    /// Turns the entries into one line of text, so that two histories can be compared by value and
    /// a failure prints readably. BoosterActivated is not part of the text, so a difference in that
    /// flag alone would not show.
    /// </summary>
    private static string History(ReplayData record) =>
        string.Join(" ", record.SwapHistory.Select(entry => entry switch
        {
            SwapReplayHistoryEntry swap => $"swap@{swap.Tick}:{swap.From}>{swap.To}",
            ClickHistoryEntry click => $"tap@{click.Tick}:{click.ClickCoord}:{click.BoosterToolType}",
            _ => "?",
        }));

    /// <summary>
    /// Asserts that a swap exists before queuing it, so a board without moves fails here and not in
    /// a later comparison.
    /// </summary>
    private static void SwipeFirstPossible(TestGame game)
    {
        Assert.True(game.State.FindPossibleSwap(out var a, out var b));
        game.Board.GetSystem<InputQueueSystem>()!.QueueInputSwap(a, b);
    }

    [Fact]
    public void AnInputIsStampedWithTheTickThatTakesItUpAndReplayedInThatVeryTick()
    {
        int stamped = -1;
        var played = Play(LevelFixtures.Plain9x9, 3, 4, 300, (game, tick, busy) =>
        {
            // One input at one known tick: the queue's InputTick, the recorded entry and the loop
            // number must all say 57.
            if (tick == 57)
            {
                stamped = game.Board.GetSystem<InputQueueSystem>()!.InputTick;
                SwipeFirstPossible(game);
            }
        });

        Assert.Equal(57, stamped);
        Assert.Equal(57, Assert.Single(played.Record.SwapHistory).Tick);
        var replayed = Replay(played.Record, 300);
        Assert.Equal(played.Swaps, replayed.Swaps);
        Assert.Equal(played.Snapshot, replayed.Snapshot);
        Assert.Equal(History(played.Record), History(replayed.Record));
    }

    [Fact]
    public void InputsQueuedJustBeforeASettleAndJustAfterItReplayOnTheirSideOfIt()
    {
        // Find the tick that settles the board after the first move; then queue one swipe before that tick, and, in
        // a second game, one right after it. Both swipes carry the same board Timestamp, yet only one swallows the settle.
        int settleTick = -1;
        // This first run only measures. The runs below repeat it up to the settle because they use
        // the same level, seeds and swipe at tick 5.
        Play(LevelFixtures.Plain9x9, 8, 9, 400, (game, tick, busy) =>
        {
            if (tick == 5)
            {
                SwipeFirstPossible(game);
            }
            else if (tick > 5 && !busy && settleTick < 0)
            {
                // The busy flag describes the tick before this one. If tick 80 is the first to
                // report rest, the script sees that at 81 and stores 80. The check for a negative
                // settleTick keeps the first such tick and ignores later resting ones.
                settleTick = tick - 1;
            }
        });
        Assert.True(settleTick > 5);

        foreach (int queuedAt in new[] { settleTick, settleTick + 1 })
        {
            var played = Play(LevelFixtures.Plain9x9, 8, 9, 400, (game, tick, busy) =>
            {
                if (tick == 5 || tick == queuedAt)
                {
                    SwipeFirstPossible(game);
                }
            });

            var replayed = Replay(played.Record, 400);
            Assert.Equal(played.Swaps, replayed.Swaps);
            Assert.Equal(played.Snapshot, replayed.Snapshot);
        }
    }

    [Fact]
    public void EntriesOfOneTickAreQueuedTogetherInRecordedOrder()
    {
        var played = Play(LevelFixtures.Plain9x9, 1, 2, 200, (game, tick, busy) =>
        {
            if (tick == 40)
            {
                var input = game.Board.GetSystem<InputQueueSystem>()!;
                Assert.True(game.State.FindPossibleSwap(out var a, out var b));
                input.QueueInputSwap(a, b);
                // A second swap and a booster tool join the first swap before the same tick, so
                // the tick number alone cannot order the three entries; their place in SwapHistory
                // has to.
                input.QueueInputSwap(new Point(0, 8), new Point(1, 8));
                Assert.True(input.QueueBoosterToolInputClick(BoosterType.Hammer, new Point(4, 4)));
            }
        });

        Assert.Equal(new[] { 40, 40, 40 }, played.Record.SwapHistory.Select(e => e.Tick));
        var replayed = Replay(played.Record, 200);
        Assert.Equal(History(played.Record), History(replayed.Record));
        Assert.Equal(played.Snapshot, replayed.Snapshot);
    }

    [Fact]
    public void AnEntryForATickThatNeverComesIsNeverAppliedAndARefusedOneIsNotRecordedAgain()
    {
        // The game is played without inputs, and two entries are then put into its record by hand,
        // so its snapshot is what a replay that applies neither entry must reach.
        var played = Play(LevelFixtures.Plain9x9, 1, 2, 50, (_, _, _) => { });
        // Ticks count up from 0, so number -5 is passed before the replay begins.
        played.Record.AddEntry(new SwapReplayHistoryEntry(-5, new Point(0, 0), new Point(1, 0)));
        // Tick 10 does come, but this is a plain tap without a booster tool, which the board is
        // expected to refuse; the empty replayed history checks that nothing was written for it.
        played.Record.AddEntry(new ClickHistoryEntry(10, new Point(4, 4), false, BoosterType.None));

        var replayed = Replay(played.Record, 50);

        Assert.Empty(replayed.Record.SwapHistory);
        Assert.Equal(played.Snapshot, replayed.Snapshot);
    }

    [Fact]
    public void PlayingBackTheRecordBeingWrittenNeverReplaysItsOwnNewEntries()
    {
        var level = LevelFixtures.Read(LevelFixtures.Plain9x9);
        using var game = new TestGame();
        Assert.True(game.Load(level, 1, 2));
        var record = Replaying.StartRecord(game, level);
        Assert.True(game.State.FindPossibleSwap(out var a, out var b));
        record.AddEntry(new SwapReplayHistoryEntry(3, a, b));
        // One record is both read by the replay and written by the running game. The swap added
        // for tick 3 is queued in tick 3 and recorded again under the same number, while the
        // replay is still in that tick.
        game.Board.AddReplaySystem(record);

        for (int i = 0; i < 10; i++)
        {
            game.Tick();
        }

        // Exactly two entries: the one added by hand and its recording. Had the recording been
        // replayed too, it would have been queued and could have added more.
        Assert.Equal(new[] { 3, 3 }, record.SwapHistory.Select(e => e.Tick));
    }

    [Fact]
    public void ARemovedReplayStopsFeedingTheInputQueue()
    {
        var played = Play(LevelFixtures.Plain9x9, 1, 2, 100, (game, tick, _) =>
        {
            if (tick == 60)
            {
                SwipeFirstPossible(game);
            }
        });

        using var game = Replaying.Replay(played.Record);
        // The system is removed before the first tick, well ahead of the recorded swipe at tick
        // 60, so the new game's own record must stay empty after all 100 ticks.
        game.Board.RemoveSystem<ReplaySystem>();
        for (int i = 0; i < 100; i++)
        {
            game.Tick();
        }

        Assert.Empty(game.Board.GetReplayData()!.SwapHistory);
    }

    [Fact]
    public void RandomGamesReplayToTheSameEnd()
    {
        for (int seed = 0; seed < 36; seed++)
        {
            var fixture = LevelFixtures.All[seed % LevelFixtures.All.Length];
            var random = new Random(seed);
            // Gives 600 to 1499 ticks. The same Random then drives the inputs, so one seed fixes
            // the fixture, the length and the inputs; the replay draws nothing from it.
            int ticks = 600 + random.Next(900);
            var played = Play(fixture, seed * 31 + 7, seed * 17 + 3, ticks, (game, tick, busy) => RandomInput(game, random, busy));

            var replayed = Replay(played.Record, ticks);

            // Assert.True is used for its message, which names the seed and fixture and prints
            // both snapshots in full.
            Assert.True(played.Snapshot == replayed.Snapshot, $"seed {seed} ({fixture}):\n{played.Snapshot}\n-- replayed --\n{replayed.Snapshot}");
            Assert.Equal(History(played.Record), History(replayed.Record));
        }
    }

    /// <summary>
    /// The game's intro holds the loaded board still for a while, and the clock that every delay of the game counts
    /// in runs on meanwhile: a record that left the pause out replayed a board whose clock was behind from the start.
    /// </summary>
    [Fact]
    public void GamesLoadedWithTheIntroPauseReplayFromTheirRecordToTheSameEnd()
    {
        // The pause goes into Play alone. Replay receives nothing but the record, so the pause has
        // to travel inside it, which the IntroPause assertion checks separately.
        var pause = new PreGameData(0, 0, Array.Empty<BoosterType>(), new SwitcherConfig().BoardIntroPauseDelay);
        for (int seed = 0; seed < 12; seed++)
        {
            var fixture = LevelFixtures.All[seed % LevelFixtures.All.Length];
            var random = new Random(seed);
            int ticks = 900 + random.Next(600);
            var played = Play(LevelFixtures.Read(fixture), seed * 29 + 11, seed * 19 + 5, ticks,
                (game, tick, busy) => RandomInput(game, random, busy), pause);

            var replayed = Replay(played.Record, ticks);

            Assert.Equal(pause.IntroPause, played.Record.IntroPause);
            Assert.True(played.Snapshot == replayed.Snapshot, $"seed {seed} ({fixture}):\n{played.Snapshot}\n-- replayed --\n{replayed.Snapshot}");
            Assert.Equal(History(played.Record), History(replayed.Record));
        }
    }

    /// <summary>
    /// Hints are not part of the record, so a game that asked for them must replay from its record, which holds no
    /// requests, to the very same end: on the fixtures, and on boards of two specials side by side whose pyramids
    /// fall back on the colours that collectors want.
    /// </summary>
    [Fact]
    public void GamesAskedForHintsAtRandomTicksReplayWithoutTheRequestsToTheSameEnd()
    {
        const int games = 3_000;
        const string specials = "bvhp";
        // Games run on several threads, so failures are gathered in a thread-safe bag. Every seed
        // has its own Random and its own TestGame, which keeps its draws independent of how the
        // threads interleave.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, games, seed =>
        {
            // The first kinds are the fixtures, the next 4 × 4 = 16 are ordered pairs from "bvhp".
            // For pairs, the offset divided by 4 picks the first letter and the remainder the
            // second: offset 6 gives 1 and 2, so "pair vh".
            int kind = seed % (LevelFixtures.All.Length + specials.Length * specials.Length);
            string fixture = kind < LevelFixtures.All.Length
                ? LevelFixtures.All[kind]
                : "pair " + specials[(kind - LevelFixtures.All.Length) / specials.Length] + specials[(kind - LevelFixtures.All.Length) % specials.Length];
            // The name doubles as data: "pair " takes up indexes 0 to 4, so the two special
            // letters stand at 5 and 6. Changing the prefix's length would break this.
            var level = kind < LevelFixtures.All.Length
                ? LevelFixtures.Read(fixture)
                : TestLevels.PairOfSpecialsBesideCollectors(fixture[5], fixture[6]);
            var random = new Random(seed);
            int ticks = 200 + random.Next(400);
            var played = Play(level, seed * 13 + 5, seed * 7 + 1, ticks, (game, tick, busy) =>
            {
                // Asks for a hint in about one of 60 busy ticks and one of 4 resting ticks. The
                // request comes before the input of the same tick, so a hint that altered the
                // game's state would show up as a difference in the replay.
                if (random.Next(busy ? 60 : 4) == 0)
                {
                    game.Board.GetSystem<HintSystem>()!.GetHintMove(out _, out _);
                }

                RandomInput(game, random, busy);
            });

            var replayed = Replay(played.Record, ticks);

            // Differences are collected instead of asserted here, so the remaining games still run
            // and the final message can say how many differ.
            if (played.Snapshot != replayed.Snapshot || History(played.Record) != History(replayed.Record))
            {
                faults.Add($"seed {seed} ({fixture}):\n{played.Snapshot}\n-- replayed --\n{replayed.Snapshot}");
            }
        });

        Assert.True(faults.IsEmpty, $"{faults.Count} of {games} games replayed apart; the first:\n{faults.FirstOrDefault()}");
    }

    /// <summary>
    /// Inputs a player could make, at any moment: mostly swipes (matching or not) while the board rests, sometimes
    /// while it moves, now and then a tap on a special or a booster tool.
    /// </summary>
    private static void RandomInput(TestGame game, Random random, bool previousTickBusy)
    {
        // Lets an input through in about 4% of busy ticks and 30% of resting ones.
        if (random.NextDouble() > (previousTickBusy ? 0.04 : 0.3))
        {
            return;
        }

        var state = game.State;
        var input = game.Board.GetSystem<InputQueueSystem>()!;
        double kind = random.NextDouble();
        // One draw splits the inputs: below 0.55 a matching swap, up to 0.8 a random swipe, up to
        // 0.95 a tap, the rest a booster tool. The tuple pattern fails on null, so when no
        // matching swap exists the same draw falls through to the random swipe. MatchingSwap, and
        // its own draws, run only below 0.55.
        if (kind < 0.55 && MatchingSwap(state, random) is var (matchFrom, matchTo))
        {
            input.QueueInputSwap(matchFrom, matchTo);
        }
        else if (kind < 0.8)
        {
            var from = new Point(random.Next(state.Width), random.Next(state.Height));
            // The target may lie off the board, for example (-1, 0) from (0, 0); it is queued all
            // the same, so such swipes are part of what is tested.
            var to = from + (random.Next(4) switch { 0 => new Point(1, 0), 1 => new Point(-1, 0), 2 => new Point(0, 1), _ => new Point(0, -1) });
            input.QueueInputSwap(from, to);
        }
        else if (kind < 0.95)
        {
            input.QueueInputClick(new Point(random.Next(state.Width), random.Next(state.Height)));
        }
        else
        {
            // Next(4) gives 0 to 3, so the tool has a value from 1 to 4 and 0 is not drawn.
            var tool = (BoosterType)(1 + random.Next(4));
            input.QueueBoosterToolInputClick(tool, new Point(random.Next(state.Width), random.Next(state.Height)));
        }
    }

    /// <summary>A swipe that makes a match, searched from a random cell onwards.</summary>
    private static (Point, Point)? MatchingSwap(BoardState state, Random random)
    {
        var finder = new MatchFinder(state.Size);
        var trial = new BoardState(state);
        int cells = state.Width * state.Height;
        int start = random.Next(cells);
        for (int i = 0; i < cells; i++)
        {
            // Wraps round, so every cell is tried once wherever the search starts. Cells are
            // numbered row by row: at width 9, index 20 is x = 2, y = 2.
            int index = (start + i) % cells;
            var a = new Point(index % state.Width, index / state.Width);
            // Two directions are enough: the pair to the left of a cell, or at a smaller y, is
            // tried from that other cell.
            foreach (var step in new[] { new Point(1, 0), new Point(0, 1) })
            {
                var b = a + step;
                if (!state.IsCoordValid(b) || !SwappingSystem.IsCoordSwappable(a, state) || !SwappingSystem.IsCoordSwappable(b, state))
                {
                    continue;
                }

                trial.SwapTiles(a, b, false);
                // A match counts only if it contains one of the swapped cells, since the board may
                // hold others while it moves. Any gives its answer before the next line swaps the
                // tiles back, which leaves the copy ready for the next pair.
                bool matches = finder.FindMatches(trial, true).Any(m => m.coords.Contains(a) || m.coords.Contains(b));
                trial.SwapTiles(a, b, false);
                if (matches)
                {
                    // Half of the swaps are returned the other way round, so that swipes towards
                    // smaller x and y occur too.
                    return random.Next(2) == 0 ? (a, b) : (b, a);
                }
            }
        }

        return null;
    }
}
