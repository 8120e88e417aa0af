using SharedModel.Randomness;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Tiles;

namespace LevelForge;

/// <summary>A board wired as the game wires it, without a screen: one stream for the loader and the board, the standard systems.</summary>
internal sealed class HeadlessGame : IDisposable
{
    public static readonly TileArchetypes Archetypes = new();

    private HeadlessGame(int seed)
    {
        var random = new XorShiftRandomProvider();
        random.SetSeed(seed);
        var events = new BoardEvents();
        Tracker = new LevelObjectiveTracker(events, Logs);
        Game = new Game(
            random, new IdProvider(), new LevelLoader(Logs, random), new SwitcherConfig(), Tracker, Archetypes, events,
            new DamageSourceIdGenerator(), Logs, new RewardConfig(), new ReplayHistoryService(new NopReplayWriter()));
        Game.Board.InitSystems();
    }

    public QuietLoggerFactory Logs { get; } = new();

    public LevelObjectiveTracker Tracker { get; }

    public Game Game { get; }

    public Board Board => Game.Board;

    /// <summary>
    /// A game with the level loaded from the seed, or none when the loader refused it. A level with a fixed spawner
    /// seed keeps it, as in play.
    /// </summary>
    public static HeadlessGame? Load(LevelData level, int seed)
    {
        var game = new HeadlessGame(seed);
        if (game.Game.LoadLevel(new LevelData(level), PreGameData.NONE, 0, seed, level.Seed.isSet ? -1 : seed))
        {
            return game;
        }

        game.Dispose();
        return null;
    }

    public void Dispose()
    {
        Game.Dispose();
        Tracker.Dispose();
    }
}
