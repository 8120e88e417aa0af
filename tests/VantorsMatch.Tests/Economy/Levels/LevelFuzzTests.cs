/*
 * Feeds mutated level texts through the reader, the loader and a real game, many cases in
 * parallel, and collects the faults instead of stopping at the first. Each case picks a shipped
 * level, breaks it with LevelMutator and lets Outcome sort the result into a word and an optional
 * fault. The cases share only the level texts, the reader and two concurrent collections; the
 * random source and the game belong to the case. The assertions come after the loop, so a failure
 * lists every faulty case with its number, level and change.
 */
using System.Collections.Concurrent;
using SharedModel.Grid;
using SharedModel.Json;
using SharedModel.Randomness;
using SharedModel.Tests.TestSupport;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

/// <summary>
/// Broken copies of the shipped levels, made from a fixed seed and read as every level text is read: each must end in
/// a clear load error (the reader's <see cref="LevelDataException"/>, or a board that cannot be coloured) or in a board
/// that plays 4,000 ticks and settles on the way; no other exception may come out. LEVEL_FUZZ_CASES in the
/// environment runs more cases than the default.
/// </summary>
public sealed class LevelFuzzTests
{
    private const int SEED = 20_240_515;
    private const int DEFAULT_CASES = 1000;
    private const int TICKS = 4000;

    /// <summary>
    /// In declaration order, so Truncated is at index 0; Break relies on that when it draws from
    /// index 1 upwards.
    /// </summary>
    private static readonly LevelMutator.Kind[] Kinds = Enum.GetValues<LevelMutator.Kind>();

    [Fact]
    public void EveryBrokenCopyOfAShippedLevelIsRefusedClearlyOrPlays()
    {
        // An unset or non-numeric variable falls back to the default.
        int cases = int.TryParse(Environment.GetEnvironmentVariable("LEVEL_FUZZ_CASES"), out int asked) ? asked : DEFAULT_CASES;
        var shipped = ShippedLevelTexts();
        var reader = new LevelDataReader(new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer());
        var faults = new ConcurrentBag<string>();
        var outcomes = new ConcurrentDictionary<string, int>();
        Parallel.For(0, cases, i =>
        {
            // A random source per case keeps the draws independent of thread scheduling: case 7
            // always uses seed 20240522, so a reported case number is enough to repeat it.
            var random = new Random(SEED + i);
            var (name, original) = shipped[random.Next(shipped.Count)];
            // Kinds take turns by case number, so all six are covered evenly; case 7 gets index 1,
            // NullInList.
            var (text, change) = Break(original, Kinds[i % Kinds.Length], random);
            string? fault;
            string outcome;
            try
            {
                // Whatever Outcome does not catch itself becomes a fault with its stack trace, and
                // the remaining cases still run.
                outcome = Outcome(reader, text, name, random.Next(1, 1000), out fault);
            }
            catch (Exception e)
            {
                (outcome, fault) = ("fault", e.ToString());
            }

            outcomes.AddOrUpdate(outcome, 1, (_, count) => count + 1);
            if (fault is not null)
            {
                faults.Add($"case {i}, {name} ({change}): {fault}");
            }
        });

        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order()));
        // Both ends are reached, so the cases keep testing the whole road.
        Assert.True(outcomes.ContainsKey("refused") && outcomes.ContainsKey("played"), string.Join(", ", outcomes));
    }

    /// <summary>One change of the kind, and sometimes one or two more of any kind on top.</summary>
    private static (string Text, string Change) Break(string original, LevelMutator.Kind kind, Random random)
    {
        var (text, change) = LevelMutator.Mutate(original, kind, random);
        // Draws 0 to 2 extra changes. A truncated text gets none, because Mutate has to parse its
        // input for every other kind, and Truncated is left out of the extra draws for the same
        // reason.
        for (int more = random.Next(3); more > 0 && kind != LevelMutator.Kind.Truncated; more--)
        {
            var (again, next) = LevelMutator.Mutate(text, Kinds[random.Next(1, Kinds.Length)], random);
            (text, change) = (again, change + ", " + next);
        }

        return (text, change);
    }

    /// <summary>
    /// Returns "refused", "not colourable", "played" or "fault". The test judges by the fault and
    /// not by the word: a board that never settles returns "played" with a fault set.
    /// </summary>
    private static string Outcome(LevelDataReader reader, string text, string name, int seed, out string? fault)
    {
        fault = null;
        LevelData level;
        try
        {
            // Kept in a try of its own so that a LevelDataException counts as a refusal only when
            // the reader throws it; from the game it would surface as a fault.
            level = reader.Read(text, name);
        }
        catch (LevelDataException)
        {
            return "refused";
        }

        var logs = new RecordingLoggerFactory();
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        var events = new BoardEvents();
        using var tracker = new LevelObjectiveTracker(events, logs);
        using var game = new Game(
            random, new IdProvider(), new LevelLoader(logs, random), new SwitcherConfig(), tracker, new TileArchetypes(), events,
            new DamageSourceIdGenerator(), logs, new RewardConfig(), new ReplayHistoryService(new NopReplayWriter()));
        game.Board.InitSystems();
        int settles = 0;
        // Subscribed before the level loads, so a board that settles during loading is counted
        // too.
        events.OnBoardStable += _ => settles++;
        try
        {
            // The reader has accepted the level by now, so a loader that turns it down means the
            // two disagree on what is valid.
            if (!game.LoadLevel(level, PreGameData.NONE, 0, seed, -1))
            {
                fault = "read as valid but refused by the loader: " + string.Join("; ", logs.Errors);
                return "fault";
            }

            Play(game);
        }
        catch (LevelLoadException)
        {
            return "not colourable";
        }

        if (settles == 0)
        {
            fault = "never settled in " + TICKS + " ticks";
        }

        return "played";
    }

    /// <summary>Swipes a possible swap, else taps a special, whenever the board rests.</summary>
    private static void Play(Game game)
    {
        var board = game.Board;
        var input = board.GetSystem<InputQueueSystem>()!;
        for (int tick = 0; tick < TICKS; tick++)
        {
            var state = board.State;
            // Input is queued only when the last tick changed nothing and the board is in its
            // playing phase, so at most one move is added per tick.
            if (!state.DidChangesLastTick && state.BoardStablePhase == BoardStablePhase.Playing)
            {
                if (state.FindPossibleSwap(out var a, out var b))
                {
                    input.QueueInputSwap(a, b);
                }
                else if (FindSpecial(board) is { } special)
                {
                    input.QueueInputClick(special);
                }
            }

            // Ticks even when no move was found, so a board without swaps or specials still runs
            // the full count.
            game.Tick();
        }
    }

    /// <summary>
    /// Gives the first tile in array order that a click destroys, or null when there is none; empty
    /// cells fail the pattern and are skipped.
    /// </summary>
    private static Point? FindSpecial(Board board)
    {
        var tiles = board.State.TilesMatchablesLayer;
        for (int i = 0; i < tiles.Length; i++)
        {
            if (tiles[i] is { Props.ClickToDestroy: true } tile)
            {
                return tile.Coord;
            }
        }

        return null;
    }

    private static List<(string Name, string Text)> ShippedLevelTexts()
    {
        // Ordinal order fixes the position of each file in the list; without it the same seed
        // could pick another level on another file system.
        string root = Path.Combine(ContentFolder.Path(), "LiveLevelData");
        return Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(root, path), File.ReadAllText(path)))
            .ToList();
    }
}
