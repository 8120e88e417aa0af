using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Levels;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Unbuilt;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen;

public sealed class UiSwitcherScreenPresenterLevelEndTests
{
    [Theory]
    // streak tier, Ziv Eredor started, Ostrel's Challenge started, progression, level: dynamic luck counts, the state asked for.
    [InlineData(0, false, false, 1, 4, 1, GameStateId.Hub)]
    [InlineData(2, false, false, 1, 4, 0, GameStateId.Hub)]
    [InlineData(0, true, false, 1, 4, 1, GameStateId.Hub)]
    [InlineData(1, false, true, 1, 1, 0, GameStateId.Hub)]
    [InlineData(1, false, false, 1, 1, 0, GameStateId.Switcher)]
    [InlineData(0, false, false, 2, 1, 1, GameStateId.Hub)]
    public void GivingUpCountsDynamicLuckOnlyWithoutAStreakReportsTheLossAndLeavesForTheRightState(int streakTier, bool skyTrials, bool challenge,
        int progression, int level, int luckCounts, GameStateId expected)
    {
        using var host = new HeadlessGameHost();
        var states = new List<GameStateId>();
        var luck = new List<int>();
        var levelEvents = new LevelEvents();
        var failures = new List<LevelFailedEventArgs>();
        levelEvents.OnLevelFail += failures.Add;
        var presenter = Presenter(host, states, luck, levelEvents, new SharedUiEvents(), new PopUpEvents(),
            new SelectedLevelService { SelectedProgression = progression, SelectedLevel = level }, skyTrials, challenge);

        presenter.LevelFailed(new LevelMetaData { LevelOrdinal = level }, [new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableRed, 10, 1, SwitcherLevelObjectiveTypeGroup.None)],
            [new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableRed, 4, 1, SwitcherLevelObjectiveTypeGroup.None)], new EgpReward(900, 5, null), 0, [], 0, 7, streakTier, 1f, 0,
            new Dictionary<ComboType, int>());
        presenter.GiveUp();
        presenter.GiveUp();

        Assert.Equal(luckCounts == 0 ? [] : new[] { level }, luck);
        Assert.Equal(4, Assert.Single(failures).ObjectiveCount);
        Assert.Equal([expected], states);
    }

    [Fact]
    public void BuyingExtraMovesAsksForNoStateAndTheLevelGoesOn()
    {
        using var host = new HeadlessGameHost();
        var states = new List<GameStateId>();
        var shared = new SharedUiEvents();
        var used = 0;
        shared.OnEgpUsed += () => used++;
        var wallet = new BoardRootStandIns.GoldWallet { GoldBalance = 900 };
        var presenter = Presenter(host, states, [], new LevelEvents(), shared, new PopUpEvents(), new SelectedLevelService { SelectedLevel = 3 }, false, false,
            wallet);

        presenter.LevelFailed(new LevelMetaData { LevelOrdinal = 3 }, [], [], new EgpReward(900, 5, null), 0, [], 0, 7, 0, 1f, 0,
            new Dictionary<ComboType, int>());
        presenter.BuyOffer();

        Assert.Equal(1, used);
        Assert.Empty(states);
        Assert.Null(presenter.ShownOffer);
    }

    [Theory]
    // tournament, scrap won: the gold and scrap the card shows.
    [InlineData(false, 1, 40, 1)]
    [InlineData(false, 0, 40, 0)]
    [InlineData(true, 6, 40, 0)]
    public void TheWinShowsTheFirstGoldAndScrapATournamentNeverScrapAndAMissingTypeNought(bool tournament, int scrap, int coins, int memCubes)
    {
        using var host = new HeadlessGameHost();
        var presenter = Presenter(host, [], [], new LevelEvents(), new SharedUiEvents(), new PopUpEvents(), new SelectedLevelService(), false, false);
        var points = InterfaceStub<VantorsMatch.Economy.Design.Tournaments.ITournamentReward>.With(("Amount", _ => 3));
        var rewards = new List<SharedModel.Rewards.IReward> { new SharedModel.Rewards.CurrencyReward(SharedModel.Rewards.CurrencyType.Gold, 40),
            new SharedModel.Rewards.CurrencyReward(SharedModel.Rewards.CurrencyType.Gold, 7) };
        if (scrap > 0)
        {
            rewards.Add(new SharedModel.Rewards.CurrencyReward(SharedModel.Rewards.CurrencyType.Scrap, scrap));
        }

        host.Invoke(() =>
        {
            if (tournament)
            {
                presenter.TournamentWinLevel(points, rewards);
            }
            else
            {
                presenter.WinLevel(rewards);
            }
        });
        host.RunFrames(10, 1 / 60.0);
        Assert.Null(presenter.ShownRewards);
        host.RunFrames(30, 1 / 60.0);

        Assert.Equal((coins, memCubes), presenter.ShownWinAmounts);
    }

    private static UiSwitcherScreenPresenter Presenter(HeadlessGameHost host, List<GameStateId> states, List<int> luck, LevelEvents levelEvents,
        SharedUiEvents shared, PopUpEvents popUps, SelectedLevelService selected, bool skyTrials, bool challenge,
        VantorsMatch.Storage.Player.IPlayerWalletService? wallet = null)
    {
        var camera = host.Scenes.CreateScene("Screen").CreateGameObject("Camera").AddComponent<Camera>();
        var gameStates = InterfaceStub<IGameStateService>.With(("EnqueueGameStateAsync", args =>
        {
            states.Add((GameStateId)args[0]!);
            return Task.CompletedTask;
        }));
        var dynamicLuck = InterfaceStub<IDynamicLuckService>.With(("LevelFailedWithoutStreak", args =>
        {
            luck.Add((int)args[0]!);
            return null;
        }));
        return new UiSwitcherScreenPresenter(new UiSwitcherScreenPresenterTests.SilentView(), gameStates, selected, new SwitcherStartupSynchronizer(),
            new SwitcherUiEvents(), new UiPositionConverter(camera), InterfaceStub<IUiSwitcherTopBarPresenter>.With(), null!, shared, levelEvents,
            dynamicLuck, wallet, popUpEvents: popUps, skyTrialsService: InterfaceStub<ISkyTrialsService>.With(("HasEventStarted", _ => skyTrials)),
            ostrelsChallengeService: InterfaceStub<IOstrelsChallengeService>.With(("HasEventStarted", _ => challenge)));
    }
}
