/*
 * Plays visits to the board from start to win, loss or leaving, and checks what they do to lives,
 * luck, gold, moves and the replay log. BoardRootStandIns holds the state that outlives a visit,
 * and building a BoardScene on it runs the level's start, so lives, wallet, selection and handlers
 * for the start must be set up first. Afterwards the tests act through BoardPresenter and the
 * event objects and read the results from the board, the root or a recording HUD. The engine
 * stands still unless a test ticks it or switches ticking on.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Play;

/// <summary>One visit to the board over the real runner, start-up and presenter, with the root's services stood in.</summary>
public sealed class SwitcherRunnerTests
{
    private static readonly LevelMetaData LevelOne = new() { ProgressionId = 1, LevelOrdinal = 1, Version = 1, MappingId = 1 };

    private static LevelData Level(int moves = 20)
    {
        var level = BoardLevels.Open(6, 6);
        level.Moves = moves;
        // Gives each level its own copy, so a change to one level's metadata cannot leak through
        // the shared static into other tests.
        level.MetaData = new LevelMetaData(LevelOne);
        return level;
    }

    [Fact]
    public void ALevelWithoutMovesPlaysAHundredTakesALifeAndAnnouncesItsStart()
    {
        var root = new BoardRootStandIns();
        var started = new List<int>();
        // Packs moves and lives into one number: 100 moves and 4 lives give 1004. It also shows
        // that the life is gone before the start is announced.
        root.LevelEvents.OnLevelStarted += (_, _, _, moves, lives, _, _) => started.Add(moves * 10 + lives);
        using var scene = new BoardScene(Level(0), root: root);

        Assert.Equal(100, scene.Board.State.MovesLeft);
        Assert.Equal(4, root.Lives.LifeCount);
        Assert.Equal([1004], started);
        Assert.True(scene.Runner.GameInitialized);
    }

    /// <summary>
    /// The default of 100 is filled in before the three moves come off, so 0 moves become 97 and
    /// not a negative number.
    /// </summary>
    [Theory]
    [InlineData(30, 27)]
    [InlineData(0, 97)]
    public void AtTheEndOfContentALevelLosesThreeMovesPlaysWithoutLuckAndCountsForTheTournament(int moves, int played)
    {
        var root = new BoardRootStandIns { Tournaments = new NoTournaments(9100) };
        // A level number far past the last one there is, which puts the player at the end of the
        // content.
        root.Player.GlobalOrdinalLevel = 100_000;
        var luck = root.LuckService(new RecordingLoggerFactory());
        // Two failures would give a luck of 10 on an ordinary level, as the next theory shows, so
        // the 0 below means that luck was withheld and not that none was earned.
        luck.LevelFailedWithoutStreak(1);
        luck.LevelFailedWithoutStreak(1);
        root.EgpConfig.Config = new DynamicEgpRewardsConfig([new DynamicEgpWorldFailSettings(1, 0, 1)], 5, 5);
        using var scene = new BoardScene(Level(moves), root: root);

        Assert.Equal(played, scene.Board.State.MovesLeft);
        Assert.Equal(0, scene.Board.State.StartingLuck);
        // The level's own progression is 1; it is played under the tournament's 9100 instead.
        Assert.Equal(9100, scene.Board.LevelData.MetaData!.ProgressionId);
        Assert.Equal(0, scene.Board.GetSystem<EgpRewardSystem>()!.GetDynamicEgpTier());
    }

    /// <summary>
    /// One failure changes nothing yet; two bring a luck of 10 and four bring 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(4, 20)]
    public void ALevelFailedAgainAndAgainStartsLuckier(int failures, int luck)
    {
        var root = new BoardRootStandIns();
        for (var i = 0; i < failures; i++)
        {
            // A new service is made for each failure, so the count must be kept in the root's
            // storage and not in the service, as it is between real visits.
            root.LuckService(new RecordingLoggerFactory()).LevelFailedWithoutStreak(1);
        }
        using var scene = new BoardScene(Level(), root: root);

        Assert.Equal(luck, scene.Board.State.StartingLuck);
    }

    [Fact]
    public void ALevelTheBoardRefusesPlaysTheDefaultLevelWithoutTakingALifeOrAnnouncingAStart()
    {
        var root = new BoardRootStandIns();
        var started = 0;
        root.LevelEvents.OnLevelStarted += (_, _, _, _, _, _, _) => started++;
        var refused = Level();
        // A level without objectives is what the board refuses here. The game still gets going, on
        // the default level, but the visit costs no life and raises no start event.
        refused.Objectives!.Clear();
        using var scene = new BoardScene(refused, root: root);

        Assert.Equal(5, root.Lives.LifeCount);
        Assert.Equal(0, started);
        Assert.True(scene.Runner.GameInitialized);
    }

    [Fact]
    public void AChallengeLevelTakesNoLife()
    {
        var root = new BoardRootStandIns();
        // Progression 9000 marks a challenge level.
        root.Selected.SelectedProgression = 9000;
        using var scene = new BoardScene(Level(), root: root);

        Assert.Equal(5, root.Lives.LifeCount);
    }

    [Fact]
    public void AReplayPlaysTheRecordedSeedsRaisesNoStartAndIsUsedOnce()
    {
        var first = new BoardRootStandIns();
        global::Switcher.Engine.Replays.ReplayData recorded;
        int seed;
        // The recording runs on a root of its own and is closed before the replay, so the lives
        // and events checked below belong to the replay alone.
        using (var scene = new BoardScene(Level(), root: first))
        {
            recorded = scene.Board.GetReplayData()!;
            seed = scene.Board.State.RandomSeed;
        }
        var root = new BoardRootStandIns();
        root.Replays.ReplayToLoad = recorded;
        var started = 0;
        root.LevelEvents.OnLevelStarted += (_, _, _, _, _, _, _) => started++;
        using var replayed = new BoardScene(Level(), root: root);

        Assert.Equal(seed, replayed.Board.State.RandomSeed);
        Assert.Equal(0, started);
        Assert.Equal(5, root.Lives.LifeCount);
        // Cleared once taken, so the next visit plays a normal level.
        Assert.Null(root.Replays.ReplayToLoad);
        Assert.True(replayed.Resolve<BoardPresenter>().IsPlayingReplay());
    }

    [Fact]
    public void TheReplayLogHoldsTheRecordThenEachInputAndIsEmptyOnceTheBoardIsLeft()
    {
        var root = new BoardRootStandIns();
        // Not in a using, because the scene must be disposed midway to see the log emptied.
        var scene = new BoardScene(Level(), root: root);
        EndIntro(scene);
        var presenter = scene.Resolve<BoardPresenter>();
        presenter.OnSwapInput(new Point(0, 0), new Point(1, 0));
        presenter.OnSwapInput(new Point(2, 2), new Point(2, 3));
        presenter.UseBooster(BoosterType.Hammer, new Point(4, 4));
        var path = "/data/" + PersistentStorageReplayWriter.FILE_NAME;

        var lines = root.Files.ReadAllText(path).Split(Environment.NewLine);
        Assert.StartsWith("{\"SwapHistory\":[]", lines[0], StringComparison.Ordinal);
        // The three inputs carry tick 220, where EndIntro stops; they are logged as they are
        // given, with no further engine tick needed.
        Assert.Equal(["SWAP,220,0,0,1,0", "SWAP,220,2,2,2,3", "CLICK,220,4,4,True,Hammer", ""], lines[1..]);
        scene.Dispose();
        Assert.Equal(string.Empty, root.Files.ReadAllText(path));
    }

    [Fact]
    public void WithTheToggleOffNothingReachesTheLogButTheReplayIsStillRecorded()
    {
        var root = new BoardRootStandIns();
        // Must be set before the scene is built. The toggle governs only the file: the history in
        // memory still gets its swap.
        root.ConfigOverrides[SwitcherReplays.UPLOAD_REPLAY_BACKTRACE_KEY] = "false";
        using var scene = new BoardScene(Level(), root: root);
        EndIntro(scene);
        scene.Resolve<BoardPresenter>().OnSwapInput(new Point(0, 0), new Point(1, 0));

        Assert.Equal(string.Empty, root.Files.ReadAllText("/data/" + PersistentStorageReplayWriter.FILE_NAME));
        Assert.Single(scene.Board.GetReplayData()!.SwapHistory);
    }

    /// <summary>
    /// The first tap jumps the board to tick 200 and a second one does nothing, so tapping cannot
    /// skip the last 20 ticks. Input is still blocked at 219 and opens from 220.
    /// </summary>
    [Fact]
    public void InputStaysBlockedThroughTheIntroPauseAndATapBringsTheBoardTo200()
    {
        using var scene = new BoardScene(Level());
        var startup = scene.Resolve<SwitcherStartup>();
        Assert.False(startup.InputUnblocked);

        scene.Resolve<BoardPresenter>().OnIntroSpedUp();
        Assert.Equal(200, scene.Board.State.Timestamp);
        scene.Resolve<BoardPresenter>().OnIntroSpedUp();
        Assert.Equal(200, scene.Board.State.Timestamp);
        scene.Runner.Ticking = true;
        scene.Host.RunUntil(() => scene.Board.State.Timestamp >= 219, 100);
        Assert.False(startup.InputUnblocked);
        scene.Host.RunUntil(() => startup.InputUnblocked, 100);
        Assert.True(scene.Board.State.Timestamp >= 220);
    }

    [Fact]
    public void AForcedMoveTakesOnlyItsPairAndABoosterOnAHoleIsIgnored()
    {
        // The x makes a hole of cell (0, 0), the target of the hammer at the end.
        var level = BoardLevels.FromRows("xccc", "cccc", "cccc", "cccc");
        level.MetaData = new LevelMetaData(LevelOne);
        using var scene = new BoardScene(level);
        EndIntro(scene);
        var presenter = scene.Resolve<BoardPresenter>();
        var used = 0;
        scene.Events.OnBoosterUsed += _ => used++;

        // While the pair is set, a swap to another cell and a click are dropped. The pair is
        // accepted in either direction, and once it is played the restriction is gone, so the
        // later swap (1, 2) to (1, 3) goes through.
        presenter.SetForcedMove(new PointPair(new Point(1, 1), new Point(2, 1)));
        presenter.OnSwapInput(new Point(1, 1), new Point(1, 2));
        presenter.OnClickInput(new Point(1, 1));
        presenter.OnSwapInput(new Point(2, 1), new Point(1, 1));
        presenter.OnSwapInput(new Point(1, 2), new Point(1, 3));
        presenter.UseBooster(BoosterType.Hammer, new Point(0, 0));

        // Cast throws on an entry of another type, so a recorded click or hammer would fail the
        // test too.
        var swaps = scene.Board.GetReplayData()!.SwapHistory.Cast<global::Switcher.Engine.Replays.SwapReplayHistoryEntry>().Select(s => (s.From, s.To));
        Assert.Equal([(new Point(2, 1), new Point(1, 1)), (new Point(1, 2), new Point(1, 3))], swaps);
        Assert.Equal(0, used);
    }

    [Fact]
    public void AutoPlayIsUsedOnce()
    {
        var root = new BoardRootStandIns();
        root.Selected.AutoPlay = true;
        using var scene = new BoardScene(Level(), root: root, engineTicks: true);
        // The request is taken up by the time input opens: the flag is cleared, so the next visit
        // is played by hand, and the board has its auto-play system.
        scene.Host.RunUntil(() => scene.Resolve<SwitcherStartup>().InputUnblocked, 600);

        Assert.False(root.Selected.AutoPlay);
        Assert.NotNull(scene.Board.GetSystem<global::Switcher.Engine.AutoPlay.AutoPlaySystem>());
    }

    /// <summary>
    /// 23 gold pays 25 and the counter is raised by the missing 2; 25 is paid as it is, and the
    /// counter is still called, with 0.
    /// </summary>
    [Theory]
    [InlineData(23, 25, 2)]
    [InlineData(25, 25, 0)]
    public void AWinGivesTheLifeBackAndPaysTheGoldRoundedUpTheCounterTakingTheDifference(int collected, int paid, int added)
    {
        var root = new BoardRootStandIns();
        using var scene = new BoardScene(Level(), root: root);
        var hud = Bind(scene);
        // Stands for gold gathered during play, so it has to be in the state before the win is
        // settled.
        scene.Board.State.RewardsCollected[(int)RewardType.Gold] = collected;
        var completed = new List<int>();
        scene.Events.OnLevelCompleted += args => completed.Add(args.Rewards.Sum(reward => reward.GetAmount()));

        scene.Resolve<BoardPresenter>().WinLevel();

        // The start took the count from 5 to 4, and the win brings it back.
        Assert.Equal(5, root.Lives.LifeCount);
        var (rewards, source) = Assert.Single(root.Rewards.Paid);
        Assert.Equal((GoldTransactionId.LevelEndReward, paid), (source, rewards.Single().GetAmount()));
        Assert.Contains($"add Gold {added}", hud.Calls);
        Assert.Equal([paid], completed);
        Assert.Contains($"win Gold {paid}", hud.Calls);
    }

    // A win gives back the life its start took, and only that one: unlimited lives, a replay, a challenge level or
    // no life left take none, so nothing comes back.
    [Theory]
    [InlineData("main", 3, false, 2, 3)]
    [InlineData("main", 5, false, 4, 5)]
    [InlineData("main", 3, true, 3, 3)]
    [InlineData("main", 0, false, 0, 0)]
    [InlineData("replay", 3, false, 3, 3)]
    [InlineData("tournament", 3, false, 2, 3)]
    [InlineData("tournament", 3, true, 3, 3)]
    [InlineData("challenge", 3, false, 3, 3)]
    public void AWinGivesBackOnlyTheLifeItsStartTook(string kind, int lives, bool unlimited, int playing, int afterWin)
    {
        var root = new BoardRootStandIns();
        if (kind == "replay")
        {
            // Recorded on a separate root, so this extra visit takes no life from the root under
            // test; the replay data is still usable after its scene is closed.
            using var recording = new BoardScene(Level(), root: new BoardRootStandIns());
            root.Replays.ReplayToLoad = recording.Board.GetReplayData();
        }
        // A tournament is told by the level type and a challenge by its progression, and the other
        // kinds keep the root's defaults. That is why a tournament costs a life here and a
        // challenge does not.
        root.Selected.SelectedLevelType = kind == "tournament" ? VantorsMatch.Foundation.Levels.SelectedLevelType.Tournament : root.Selected.SelectedLevelType;
        root.Selected.SelectedProgression = kind == "challenge" ? 9000 : root.Selected.SelectedProgression;
        // Set before the scene is built, because building it is what takes the life.
        root.Lives.LifeCount = lives;
        root.Lives.Infinite = unlimited;
        using var scene = new BoardScene(Level(), root: root);
        Bind(scene);
        Assert.Equal(playing, root.Lives.LifeCount);

        scene.Resolve<BoardPresenter>().WinLevel();

        Assert.Equal(afterWin, root.Lives.LifeCount);
    }

    /// <summary>
    /// 900 is the exact price, so 899 is one short: the offer is still shown and tracked, but there
    /// is no withdrawal, no added move and no used offer.
    /// </summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(899, false)]
    public void ALossOffersFiveMovesForNineHundredGoldWhichAreAddedOnlyOnceThePaymentWentThrough(int gold, bool bought)
    {
        var root = new BoardRootStandIns();
        root.Wallet.GoldBalance = gold;
        using var scene = new BoardScene(Level(), root: root);
        var hud = Bind(scene);
        var prompted = 0;
        scene.Events.OnLevelEgpPrompted += () => prompted++;
        var presenter = scene.Resolve<BoardPresenter>();
        var moves = scene.Board.State.MovesLeft;

        // The loss comes first, as it makes the offer that EgpUsed then accepts.
        presenter.LevelEnd.OnLevelLost();
        scene.Resolve<SharedUiEvents>().EgpUsed();

        Assert.Equal(1, prompted);
        Assert.Contains("failed 5 for 900, used 0, tier 0", hud.Calls);
        var shown = Assert.IsType<EgpShown2>(Assert.Single(root.Tracker.Tracked));
        Assert.Equal("com.vantors.match.egp", shown.ProductId);
        Assert.Equal(bought ? [(900, GoldTransactionId.EgpExtraMoves)] : [], root.Wallet.Withdrawals);
        Assert.Equal(bought ? moves + 5 : moves, scene.Board.State.MovesLeft);
        Assert.Equal(bought ? 1 : 0, scene.Board.State.EgpsUsed);
    }

    [Fact]
    public void TheSixthOfferRepeatsTheLastAndADynamicTierBuysMoreMovesUnderItsOwnSource()
    {
        var root = new BoardRootStandIns();
        root.Wallet.GoldBalance = 10_000;
        root.EgpConfig.Config = new DynamicEgpRewardsConfig([new DynamicEgpWorldFailSettings(1, 0, 3)], 5, 5);
        for (var i = 0; i < 3; i++)
        {
            root.LuckService(new RecordingLoggerFactory()).LevelFailedWithoutStreak(1);
        }
        using var scene = new BoardScene(Level(), root: root);
        var hud = Bind(scene);
        // Five offers are already used, so this is the sixth. It must be set before the loss,
        // since the offer and its price of 4900 are worked out from it.
        scene.Board.State.EgpsUsed = 5;

        scene.Resolve<BoardPresenter>().LevelEnd.OnLevelLost();
        scene.Resolve<SharedUiEvents>().EgpUsed();

        // Ten moves instead of five show the dynamic offer. The HUD's tier reads 0 as in the plain
        // offer, so the product id and the gold source are what tell the two apart.
        Assert.Contains("failed 10 for 4900, used 5, tier 0", hud.Calls);
        Assert.Equal("com.vantors.match.dynamic_egp", Assert.IsType<EgpShown2>(root.Tracker.Tracked.Single()).ProductId);
        Assert.Equal([(4900, GoldTransactionId.DynamicEgpExtraMoves)], root.Wallet.Withdrawals);
    }

    // The intro pause holds the board's cells; the engine is held still, so the test runs its ticks.
    private static void EndIntro(BoardScene scene)
    {
        scene.Resolve<BoardPresenter>().OnIntroSpedUp();
        // The tap has brought the board to 200; the loop runs the rest of the pause and stops at
        // its end, 220, when inputs are accepted.
        while (scene.Board.State.Timestamp < scene.Board.Config.BoardIntroPauseDelay)
        {
            scene.Board.Tick();
        }
    }

    /// <summary>
    /// Hands a recording HUD to the board the way a created screen would. Call it after the scene
    /// is built and before the win or loss whose HUD calls are to be checked.
    /// </summary>
    private static RecordingHud Bind(BoardScene scene)
    {
        var hud = new RecordingHud();
        scene.Resolve<SwitcherUiEvents>().OnSwitcherUiCreated?.Invoke(hud);
        return hud;
    }
}
