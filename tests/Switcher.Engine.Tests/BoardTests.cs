/*
 * Pins how a Board ticks: which events it raises and in what order, when its clock advances, how a
 * settle moves the phase on, and how skip mode, freezing, pausing and the list of systems behave.
 * Many tests add a scripted system whose queued answers make a tick busy or quiet, load a few
 * rows, tick, and compare the texts that Listen gathers in _raised. A settle takes a busy tick
 * followed by a quiet one, which is why Tick calls often come in pairs. Listen records only from
 * its call on, so its place in a test decides which events count.
 */
using SharedModel.Grid;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Collectables;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Generators;
using Switcher.Engine.Gravity;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Matches;
using Switcher.Engine.Pauses;
using Switcher.Engine.Pyramids;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Spawning;
using Switcher.Engine.Spreading;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests;

public class BoardTests
{
    /// <summary>
    /// xunit creates a new instance of the class for each test, so the board and the list of raised
    /// events start fresh.
    /// </summary>
    private readonly TestBoard _test = new();
    private readonly List<string> _raised = new();

    private Board Board => _test.Board;

    /// <summary>
    /// The position and destroyed handlers read the clock while the event is being raised, so their
    /// texts show whether it had already moved.
    /// </summary>
    private void Listen()
    {
        var events = _test.Events;
        events.OnBoardStable += phase => _raised.Add("stable " + phase);
        events.OnTilePositionsUpdated += _ => _raised.Add("positions " + Board.State.Timestamp);
        events.OnTilesDestroyed += tiles => _raised.Add("destroyed " + tiles.Count + " at " + Board.State.Timestamp);
        events.OnBoardStableStateChanged += playing => _raised.Add("playing " + playing);
        events.OnWinRewardsCompleted += () => _raised.Add("win rewards completed");
    }

    [Fact]
    public void QuietTicksRaiseNothingAndOnlyTheFirstQuietTickAfterABusyOneSettles()
    {
        var system = _test.AddScripted();
        _test.Load("00");
        // Ticked before listening, because the first tick after a load reports that the phase is
        // Playing, which would end up in the list.
        Board.Tick();
        Listen();

        for (int i = 0; i < 5; i++)
        {
            Assert.False(Board.Tick());
        }

        Assert.Empty(_raised);
        Assert.Equal(0, Board.State.Timestamp);

        // Two busy ticks take the clock from 0 to 2. The third tick is quiet and settles without
        // moving the clock, and the fourth has nothing left to settle.
        system.Answers.Enqueue(true);
        system.Answers.Enqueue(true);
        Assert.True(Board.Tick());
        Assert.True(Board.Tick());
        Assert.False(Board.Tick());
        Assert.False(Board.Tick());

        Assert.Equal(new[] { "positions 0", "positions 1", "stable Playing" }, _raised);
        Assert.Equal(2, Board.State.Timestamp);
        Assert.Equal(new[] { BoardStablePhase.Playing }, system.StablePhases);
    }

    /// <summary>
    /// Moves and objectives matter only while Playing, and met objectives win even with 3 moves
    /// left. Lost stays Lost even with the objectives met, and WinRewardCascades is where the win
    /// sequence stays.
    /// </summary>
    [Theory]
    [InlineData(BoardStablePhase.Playing, 5, false, BoardStablePhase.Playing)]
    [InlineData(BoardStablePhase.Playing, 0, false, BoardStablePhase.Lost)]
    [InlineData(BoardStablePhase.Playing, 0, true, BoardStablePhase.JustWon)]
    [InlineData(BoardStablePhase.Playing, 3, true, BoardStablePhase.JustWon)]
    [InlineData(BoardStablePhase.Lost, 0, false, BoardStablePhase.Lost)]
    [InlineData(BoardStablePhase.Lost, 0, true, BoardStablePhase.Lost)]
    [InlineData(BoardStablePhase.JustWon, 0, true, BoardStablePhase.WinRewardSpecialsSpawned)]
    [InlineData(BoardStablePhase.WinRewardSpecialsSpawned, 0, true, BoardStablePhase.WinRewardCascades)]
    [InlineData(BoardStablePhase.WinRewardCascades, 0, true, BoardStablePhase.WinRewardCascades)]
    public void ASettleMovesThePhaseOn(BoardStablePhase before, int movesLeft, bool objectivesCompleted, BoardStablePhase after)
    {
        var system = _test.AddScripted();
        _test.Load(movesLeft, "0");
        Board.State.BoardStablePhase = before;
        _test.Tracker.Completed = objectivesCompleted;
        Listen();

        system.Answers.Enqueue(true);
        Board.Tick();
        Board.Tick();

        Assert.Equal(after, Board.State.BoardStablePhase);
        Assert.Equal(new[] { after }, system.StablePhases);
        // Looks for exactly one entry with this text; other events may be in the list too.
        Assert.Single(_raised, "stable " + after);
    }

    [Fact]
    public void ThePhaseRunsThroughTheWinSequenceOneSettleAtATime()
    {
        var system = _test.AddScripted();
        _test.Load(0, "0");
        _test.Tracker.Completed = true;
        // Four settles for three changes: the last one shows that WinRewardCascades repeats
        // instead of moving on.
        for (int settle = 0; settle < 4; settle++)
        {
            system.Answers.Enqueue(true);
            Board.Tick();
            Board.Tick();
        }

        Assert.Equal(
            new[]
            {
                BoardStablePhase.JustWon,
                BoardStablePhase.WinRewardSpecialsSpawned,
                BoardStablePhase.WinRewardCascades,
                BoardStablePhase.WinRewardCascades,
            },
            system.StablePhases);
    }

    [Fact]
    public void TheSettleEventCarriesThePhaseTheSystemsLeave()
    {
        var system = _test.AddScripted();
        Board.AddSystem(new PhaseResettingSystem(Board));
        _test.Load(0, "0");
        Listen();

        system.Answers.Enqueue(true);
        Board.Tick();
        Board.Tick();

        // The systems heard Lost; one of them answered with more moves, so the event and the state say Playing.
        Assert.Equal(new[] { BoardStablePhase.Lost }, system.StablePhases);
        Assert.Contains("stable Playing", _raised);
        Assert.Equal(BoardStablePhase.Playing, Board.State.BoardStablePhase);
    }

    /// <summary>
    /// Ignores the phase it is told and writes Playing into the state, so the state after the
    /// systems have run differs from what they heard.
    /// </summary>
    private sealed class PhaseResettingSystem : BaseSystem
    {
        public PhaseResettingSystem(Board board)
            : base(board)
        {
        }

        public override void OnBoardStable(BoardStablePhase boardStablePhase) => Board.State.BoardStablePhase = BoardStablePhase.Playing;
    }

    [Fact]
    public void WhetherThePhaseIsPlayingIsReportedWhenItChanges()
    {
        var system = _test.AddScripted();
        _test.Load(0, "0");
        Listen();

        Board.Tick();
        system.Answers.Enqueue(true);
        Board.Tick();
        Board.Tick();
        // Set by hand with no busy tick after it, so the next tick reports "playing True" without
        // a settle. The tick after that sees no change and adds nothing.
        Board.State.BoardStablePhase = BoardStablePhase.Playing;
        Board.Tick();
        Board.Tick();

        Assert.Equal(new[] { "playing True", "positions 0", "stable Lost", "playing False", "playing True" }, _raised);
    }

    [Fact]
    public void TilePositionsAreReportedBeforeTheClockMovesAndDestroyedTilesAfter()
    {
        var system = _test.AddScripted();
        _test.Load("01", "2b");
        Board.Tick();
        Listen();
        var reported = new List<DestroyedTile>();
        // Copies the tiles during the event, because the board's own list is empty once the tick
        // has ended.
        _test.Events.OnTilesDestroyed += tiles => reported.AddRange(tiles);

        system.Answers.Enqueue(true);
        system.OnTick = board =>
        {
            // Removed in the opposite of reading order, which shows that the report follows the
            // order of removal.
            board.RemoveTile(new Point(1, 1), DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
            board.RemoveTile(new Point(0, 0), DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
        };
        Board.Tick();

        // Both come from one tick: positions go out at 0, the clock moves to 1, then the destroyed
        // tiles follow.
        Assert.Equal(new[] { "positions 0", "destroyed 2 at 1" }, _raised);
        Assert.Equal(
            new[]
            {
                new DestroyedTile(new Point(1, 1), SwitcherElementType.Bomb),
                new DestroyedTile(new Point(0, 0), SwitcherElementType.MatchableRed),
            },
            reported);
        Assert.Empty(Board.State.DestroyedTiles);
    }

    [Fact]
    public void DestroyedTilesAreForgottenAtTheNextChangedTickEvenWithoutListeners()
    {
        var system = _test.AddScripted();
        _test.Load("01");
        system.OnTick = board => board.RemoveTile(new Point(0, 0), DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
        // The system answers quiet although it removed a tile, so this tick counts as unchanged
        // and the list keeps its entry until the busy tick below.
        system.Answers.Enqueue(false);
        Board.Tick();
        Assert.Single(Board.State.DestroyedTiles);

        system.OnTick = null;
        system.Answers.Enqueue(true);
        Board.Tick();
        Assert.Empty(Board.State.DestroyedTiles);
    }

    [Fact]
    public void SkipModeWithTheWinSequenceOverRunsNoTick()
    {
        var system = _test.AddScripted();
        // A busy system would tick and move the clock if it were reached, so zero ticks show that
        // the board returns first. The skip flag is cleared all the same.
        system.Busy = true;
        _test.Load("0");
        Listen();
        Board.State.WinRewardsCompleted = true;
        Board.TickUntilWinRewardsCompleted = true;

        Assert.False(Board.Tick());

        Assert.Equal(0, system.Ticks);
        Assert.False(Board.TickUntilWinRewardsCompleted);
        Assert.Empty(_raised);
    }

    [Fact]
    public void SkipModeGivesUpAfter1799TicksAndEndsTheWinSequenceOnce()
    {
        var system = _test.AddScripted();
        system.Busy = true;
        _test.Load("0");
        Listen();
        Board.TickUntilWinRewardsCompleted = true;

        // One call loops inside the board. The system never goes quiet and never ends the
        // sequence, so the board stops after 1799 ticks, marks the win rewards completed itself
        // and raises the event. Each of those ticks was busy, hence the equal clock.
        Assert.True(Board.Tick());

        Assert.Equal(1799, system.Ticks);
        Assert.Equal(1799, Board.State.Timestamp);
        Assert.True(Board.State.WinRewardsCompleted);
        Assert.False(Board.TickUntilWinRewardsCompleted);
        Assert.Single(_raised, "win rewards completed");
    }

    [Fact]
    public void SkipModeStopsAsSoonAsTheWinSequenceEnds()
    {
        var system = _test.AddScripted();
        _test.Load("0");
        Listen();
        // Writes false on ticks 1 to 39 and true on tick 40, which ends the loop. Since a system
        // completed the sequence, the board does not raise the event itself.
        system.OnTick = board => board.State.WinRewardsCompleted = system.Ticks == 40;
        system.Busy = true;
        Board.TickUntilWinRewardsCompleted = true;

        Board.Tick();

        Assert.Equal(40, system.Ticks);
        Assert.DoesNotContain("win rewards completed", _raised);
    }

    [Fact]
    public void AFrozenCellKeepsTheClockRunningUntilItThaws()
    {
        var test = new TestBoard(withStandardSystems: true).Load("01");
        // No move on this board: the automatic shuffle would rearrange it.
        test.Board.RemoveSystem<ShuffleSystem>();
        // Runs the board quiet after the load, so that the clock and the settle count below
        // measure the freeze alone.
        while (test.Board.Tick())
        {
        }

        var stable = 0;
        test.Events.OnBoardStable += _ => stable++;
        int start = test.State.Timestamp;
        test.Board.RemoveTile(new Point(0, 0), new DamageBase(5, null), false, TileLayer.Matchables, -1);
        var answers = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            answers.Add(test.Board.Tick());
        }

        // The damage freezes the cell for 5 ticks. Those ticks count as busy and move the clock by
        // 5; the first quiet one settles, and the two after it do nothing.
        Assert.Equal(new[] { true, true, true, true, true, false, false, false }, answers);
        Assert.Equal(start + 5, test.State.Timestamp);
        Assert.Equal(1, stable);
        Assert.False(test.Board.IsCoordFrozen(new Point(0, 0)));
    }

    [Fact]
    public void PauseBoardKeepsALaterFreezeButOverwritesTileDeadlines()
    {
        _test.Load("01", ".b");
        var bomb = Board.State.GetTile(new Point(1, 1), TileLayer.Matchables)!;
        bomb.InvulnerableUntil = 500;
        bomb.GravityDisabledUntil = 500;
        Board.FreezeCoord(new Point(1, 1), 400);
        Board.FreezeCoord(new Point(0, 0), 10);

        Board.PauseBoard(220);

        // Cells are numbered row by row, y * width + x, so (1, 1) on this board of width 2 is 3.
        // Its freeze until 400 outlasts the pause and stays, while (0, 0) goes from 10 up to 220.
        // Index 2 is the '.' cell, which the pause leaves at 0.
        Assert.Equal(400, Board.State.FrozenCoordTimestamps[3]);
        Assert.Equal(220, Board.State.FrozenCoordTimestamps[0]);
        Assert.Equal(0, Board.State.FrozenCoordTimestamps[2]);
        // Unlike a freeze, a tile's deadlines are replaced even when they were later: both drop
        // from 500 to 220.
        Assert.Equal((220, 220), (bomb.InvulnerableUntil, bomb.GravityDisabledUntil));
        Assert.True(Board.IsCoordFrozen(new Point(1, 0)));
    }

    [Fact]
    public void FreezingAndPausingWorkPerCell()
    {
        _test.Load("00", "00");
        var cell = new Point(1, 0);
        Board.FreezeCoord(cell, 3);
        Board.FreezeCoord(cell, 2);
        Assert.True(Board.IsCoordFrozen(cell));
        // The end is exclusive: the cell is free as soon as the clock reads 3.
        Board.State.Timestamp = 3;
        Assert.False(Board.IsCoordFrozen(cell));
        // Turning the clock back puts the cell inside its freeze again, so the next check tests
        // UnfreezeCoord and not the elapsed time.
        Board.State.Timestamp = 0;
        Board.UnfreezeCoord(cell);
        Assert.False(Board.IsCoordFrozen(cell));

        Board.PauseCoord(cell);
        Assert.True(Board.IsCoordPaused(cell));
        Assert.False(Board.IsCoordPaused(new Point(0, 1)));
        Board.UnPauseCoord(cell);
        Assert.False(Board.IsCoordPaused(cell));

        // An off-board cell must not silently land on another row's cell.
        Assert.Throws<ArgumentOutOfRangeException>(() => Board.FreezeCoord(new Point(-1, 1), 9));
        // With a width of 2, (2, 0) would work out to index 2, which is cell (0, 1), and (-1, 1)
        // to index 1, which is cell (1, 0).
        Assert.Throws<ArgumentOutOfRangeException>(() => Board.PauseCoord(new Point(2, 0)));
    }

    [Fact]
    public void InitSystemsBuildsTheStandardSystemsInTheirOrder()
    {
        var test = new TestBoard(withStandardSystems: true);
        var systems = test.Board.GetSystems();
        // Compared position by position, so adding or moving a standard system means changing this
        // list at the same place.
        var expected = new[]
        {
            typeof(SpreadSystem), typeof(InputQueueSystem), typeof(SwappingSystem), typeof(MovesSystem),
            typeof(MatchSystem), typeof(ExplosionSystem), typeof(PyramidTargetingSystem), typeof(GravitySystem),
            typeof(FrozenCoordSystem), typeof(CollectableSystem), typeof(SpawnSystem), typeof(ShuffleSystem),
            typeof(GeneratorSystem), typeof(BoosterSpawnSystem), typeof(PregameBoosterSystem), typeof(EgpRewardSystem),
            typeof(HintSystem), typeof(ShrinkingElementSystem), typeof(GeneratorSpawnTileSystem),
            typeof(WinSpecialsSpawnSystem), typeof(RewardCollectionSystem), typeof(ColorCollectorElementSystem),
            typeof(PauseCoordSystem), typeof(MatchableInvulnerabilityUpdateSystem), typeof(LimitCascadesSystem),
        };
        var actual = new Type[systems.Count];
        for (int i = 0; i < systems.Count; i++)
        {
            actual[i] = systems[i].GetType();
        }

        Assert.Equal(expected, actual);
        var inputQueue = test.Board.GetSystem<InputQueueSystem>()!;
        // Same checks that the systems hold the very services the test board was given, not copies
        // of their own.
        Assert.Same(test.Tracker, inputQueue.LevelCompleteService);
        Assert.Same(test.Tracker, test.Board.GetSystem<ShuffleSystem>()!.LevelCompleteService);
        Assert.Same(TestBoard.Archetypes, test.Board.GetSystem<GeneratorSpawnTileSystem>()!.ArchetypeReader);
        // The standard systems can be built once per board; a second call throws.
        Assert.Throws<InvalidOperationException>(test.Board.InitSystems);
    }

    [Fact]
    public void SystemsAreFoundRemovedAndDisposedInOrder()
    {
        var log = new List<string>();
        var first = _test.AddScripted(log, "first");
        var second = _test.AddScripted(log, "second");
        _test.Events.OnLevelLoaded += _ => log.Add("event loaded");
        _test.Load("0");

        Assert.Same(first, Board.GetSystem<ScriptedSystem>());
        Assert.Null(Board.GetSystem<GravitySystem>());
        // Two systems of this type are present, and only the first is removed. It is disposed at
        // once, so it is logged ahead of the two that Board.Dispose reaches later.
        Board.RemoveSystem<ScriptedSystem>();
        Assert.True(first.Disposed);
        Assert.Same(second, Board.GetSystem<ScriptedSystem>());
        var third = _test.AddScripted(log, "third");
        Board.Dispose();

        // On a load the systems hear of it first, in the order they were added, and the event
        // follows.
        Assert.Equal(
            new[] { "first loaded", "second loaded", "event loaded", "first disposed", "second disposed", "third disposed" },
            log);
        Assert.True(third.Disposed);
        Assert.Equal(0, Board.GetSystems().Count);
    }

    [Fact]
    public void EverySystemTicksEvenWhenAnEarlierOneWasBusy()
    {
        var first = _test.AddScripted();
        var second = _test.AddScripted();
        _test.Load("0");
        // The busy answer comes first on purpose: if the board stopped at the first true, the
        // second system would have no tick.
        first.Answers.Enqueue(true);
        second.Answers.Enqueue(false);

        Assert.True(Board.Tick());
        Assert.Equal((1, 1), (first.Ticks, second.Ticks));
    }

    [Fact]
    public void CollectedRewardsListTheNonZeroAmountsByRewardType()
    {
        _test.Load("0");
        Assert.Empty(Board.GetCollectedRewards());

        // The array is indexed by the reward type's number. Gold is set first yet listed second,
        // so the result follows the index, and slots holding zero are left out.
        Board.State.RewardsCollected[(int)RewardType.Gold] = 7;
        Board.State.RewardsCollected[(int)RewardType.Scrap] = 3;
        var rewards = Board.GetCollectedRewards();

        Assert.Equal(new[] { (RewardType.Scrap, 3), (RewardType.Gold, 7) }, rewards.Select(r => (r.RewardType, r.GetAmount())));
        Assert.Equal(7, Board.State.RewardsCollected.Length);
    }

    [Fact]
    public void AReplaySystemIsAppendedOverTheInputQueue()
    {
        var replay = new ReplayData(new SharedModel.Levels.LevelMetaData(), 1, 2, 0, 0, new List<BoosterType>(), "{}", 0);
        // This board has no standard systems, so there is no input queue for a replay to feed, and
        // the call is refused.
        Assert.Throws<InvalidOperationException>(() => Board.AddReplaySystem(replay));

        var test = new TestBoard(withStandardSystems: true);
        test.Board.AddReplaySystem(replay);

        var systems = test.Board.GetSystems();
        var replaySystem = Assert.IsType<ReplaySystem>(systems[systems.Count - 1]);
        Assert.Same(replay, replaySystem.ReplayData);
        var inputQueue = test.Board.GetSystem<InputQueueSystem>();
        // Both appliers feed the board's own queue, so replayed moves take the same way in as live
        // ones.
        Assert.Same(inputQueue, replaySystem.SwapApplier.InputQueueSystem);
        Assert.Same(inputQueue, replaySystem.ClickApplier.InputQueueSystem);
    }

    [Fact]
    public void TickingBeforeAnyLevelLoadIsRefused()
    {
        Assert.Throws<InvalidOperationException>(() => Board.Tick());
    }

    [Fact]
    public void ALevelLoadReportsTheMatchablesLayer()
    {
        Tile?[]? reported = null;
        // Subscribed before the load, because the load itself raises the event.
        _test.Events.OnTilePositionsUpdated += tiles => reported = tiles;
        _test.Load("01");
        // The event passes the live layer array, not a copy, so a listener that keeps it will see
        // later changes to the board.
        Assert.Same(Board.State.TilesMatchablesLayer, reported);
    }
}
