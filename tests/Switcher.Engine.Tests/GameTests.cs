/*
 * Checks that Game passes level loading on to its loader, returns the loader's answer and ticks
 * its board. A recording loader stands in for real loading and writes down the arguments it
 * receives, while fakes fill most other dependencies. The board comes to rest without any tiles,
 * so the single tick has nothing to do.
 */
using SharedModel.Logging;
using SharedModel.Randomness;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Levels;
using Switcher.Engine.Replays;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests;

public class GameTests
{
    private sealed class RecordingLoader : ILevelLoader
    {
        public List<string> Calls { get; } = new();

        public bool Answer { get; set; } = true;

        /// <summary>
        /// Writes down the arguments as text, so one comparison checks both their values and the
        /// order of the calls. The board is still told that a level was loaded, even when the
        /// answer is false.
        /// </summary>
        public bool LoadLevel(
            Board board,
            LevelData levelData,
            PreGameData preGameData,
            int startingLuck,
            bool ensurePossibleMoves,
            int overrideRandomSeed,
            int overrideSpawnerRandomProviderSeed)
        {
            Calls.Add($"load {startingLuck} {ensurePossibleMoves} {overrideRandomSeed} {overrideSpawnerRandomProviderSeed}");
            board.OnLevelLoaded();
            return Answer;
        }

        public void LoadDefaultLevel(Board board)
        {
            Calls.Add("default");
            board.OnLevelLoaded();
        }
    }

    [Fact]
    public void TheGameLoadsThroughItsLoaderWithTheMoveGuaranteeAndTicksItsBoard()
    {
        var loader = new RecordingLoader();
        var events = new BoardEvents();
        var random = new XorShiftRandomProvider();
        using var game = new Game(
            random,
            new IdProvider(),
            loader,
            new SwitcherConfig(),
            new FakeObjectiveTracker(),
            new TileArchetypes(),
            events,
            new DamageSourceIdGenerator(),
            new ConsoleLoggerFactory(),
            new FakeRewardConfig(),
            new ReplayHistoryService(new NopReplayWriter()));
        var changes = new List<bool>();
        events.OnBoardStableStateChanged += changes.Add;

        // The caller passes only luck and two seeds; the "True" in the recorded text is the move
        // guarantee, which Game adds.
        Assert.True(game.LoadLevel(new LevelData(), PreGameData.NONE, 120, -1, 9));
        loader.Answer = false;
        Assert.False(game.LoadLevel(new LevelData(), PreGameData.NONE, 0, 3, -1));
        game.LoadDefaultLevel();
        Assert.False(game.Tick());

        Assert.Equal(new[] { "load 120 True -1 9", "load 0 True 3 -1", "default" }, loader.Calls);
        // Two loads, a default load and a tick report the stable state just once.
        Assert.Equal(new[] { true }, changes);
        Assert.Same(random, game.Board.Random);
        // Spawning draws from a provider of its own, so those draws do not advance the game's main
        // random sequence.
        Assert.NotSame(random, game.Board.SpawnerRandomProvider);
        Assert.Same(events, game.Board.Events);
    }
}
