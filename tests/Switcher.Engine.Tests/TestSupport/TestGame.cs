using SharedModel.Randomness;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.States;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// A game wired as the board runner wires it: one app-wide stream shared by the loader and the board, the real level
/// loader and objective tracker, the standard systems. Usage: <c>var game = TestGame.WithFixture(LevelFixtures.Plain9x9);</c>
/// or <c>new TestGame().Load(level, randomSeed: 1, spawnerSeed: 2)</c>; then <c>game.Tick()</c>.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(bool withStandardSystems = true, IRewardConfig? rewardConfig = null)
    {
        Loader = new LevelLoader(Logs, Random);
        Tracker = new LevelObjectiveTracker(Events, Logs);
        Game = new Game(
            Random,
            new IdProvider(),
            Loader,
            new SwitcherConfig(),
            Tracker,
            TestBoard.Archetypes,
            Events,
            new DamageSourceIdGenerator(),
            Logs,
            rewardConfig ?? new FakeRewardConfig(),
            History);
        if (withStandardSystems)
        {
            Board.InitSystems();
        }
    }

    /// <summary>Seeded, so that the seeds the loader draws are the same on every run.</summary>
    public XorShiftRandomProvider Random { get; } = Seeded(12345);

    public RecordingLoggerFactory Logs { get; } = new();

    public BoardEvents Events { get; } = new();

    /// <summary>The game's replay recorder, with the writer that discards everything.</summary>
    public ReplayHistoryService History { get; } = new(new NopReplayWriter());

    public LevelLoader Loader { get; }

    public LevelObjectiveTracker Tracker { get; }

    public Game Game { get; }

    public Board Board => Game.Board;

    public BoardState State => Board.State;

    /// <summary>A game with the fixture loaded with the given seeds (-1: drawn).</summary>
    public static TestGame WithFixture(string fixture, int randomSeed = 1, int spawnerSeed = 1)
    {
        var game = new TestGame();
        if (!game.Load(LevelFixtures.Read(fixture), randomSeed, spawnerSeed))
        {
            throw new InvalidOperationException("The fixture " + fixture + " did not load: " + string.Join("; ", game.Logs.Errors));
        }

        return game;
    }

    public static XorShiftRandomProvider Seeded(int seed)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        return random;
    }

    public bool Load(LevelData level, int randomSeed = -1, int spawnerSeed = -1, int startingLuck = 0, PreGameData? preGameData = null) =>
        Game.LoadLevel(level, preGameData ?? PreGameData.NONE, startingLuck, randomSeed, spawnerSeed);

    public bool Tick() => Game.Tick();

    public string Print() => BoardDebugUtils.PrintBoard(Board);

    public void Dispose()
    {
        Game.Dispose();
        Tracker.Dispose();
    }
}
