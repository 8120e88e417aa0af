/*
 * Drives the screen presenter through the end of a level: a loss with or without extra moves, a
 * win, and a challenge win. A test scripts the dialog answers in _ui, builds the presenter through
 * Presenter, triggers the ending inside the host and runs frames so that the asynchronous flow can
 * proceed. The stubs made by Presenter write into _states and _luck, and the tests check those
 * lists together with the journal and dialog parameters recorded by _ui. xUnit creates a new
 * instance of the class for each case, so the shared fields start empty.
 */
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Screen;

public sealed class UiSwitcherScreenPresenterLevelEndTests
{
    /// <summary>
    /// Filled by the game state stub in the order of the requests, so a repeated request shows up
    /// as an extra entry.
    /// </summary>
    private readonly List<GameStateId> _states = new();
    /// <summary>
    /// Takes the first argument of each LevelFailedWithoutStreak call, which the tests expect to be
    /// the level number.
    /// </summary>
    private readonly List<int> _luck = new();
    private readonly LevelEvents _levelEvents = new();
    private readonly SharedUiEvents _shared = new();
    private readonly PopUpEvents _popUps = new();
    private readonly RecordingUiService _ui = new();

    /// <summary>
    /// Level 1 of progression 1 asks for Switcher although retry is false, while level 1 of
    /// progression 2 asks for Hub. A started event of either kind leaves out the failed dialog and
    /// leads to the hub.
    /// </summary>
    [Theory]
    // streak tier, Ziv Eredor started, Ostrel's Challenge started, progression, level, retry: dynamic luck counts, the level failed dialog shown, the state asked for.
    [InlineData(0, false, false, 1, 4, false, 1, true, GameStateId.Hub)]
    [InlineData(2, false, false, 1, 4, true, 0, true, GameStateId.Switcher)]
    [InlineData(0, true, false, 1, 4, false, 1, false, GameStateId.Hub)]
    [InlineData(1, false, true, 1, 1, false, 0, false, GameStateId.Hub)]
    [InlineData(1, false, false, 1, 1, false, 0, true, GameStateId.Switcher)]
    [InlineData(0, false, false, 2, 1, false, 1, true, GameStateId.Hub)]
    public void DecliningExtraMovesCountsLuckWithoutAStreakReportsTheLossAndLeavesForTheRightState(int streakTier, bool skyTrials, bool challenge,
        int progression, int level, bool retry, int luckCounts, bool failedDialog, GameStateId expected)
    {
        using var host = new HeadlessGameHost();
        var failures = new List<LevelFailedEventArgs>();
        _levelEvents.OnLevelFail += failures.Add;
        // The answers must be in place before Fail runs, because the presenter asks for both
        // dialogs within the frames that Fail plays.
        _ui.DialogResults[typeof(UiEgpDialog)] = () => UiEgpDialogResults.Failed;
        _ui.DialogResults[typeof(UiLevelFailedDialog)] = () => retry;
        var presenter = Presenter(host, new SelectedLevelService { SelectedProgression = progression, SelectedLevel = level }, skyTrials, challenge);

        Fail(host, presenter, level, streakTier);

        // A streak tier of 0 expects one entry with the level, such as [4] in the first row; tiers
        // 1 and 2 expect an empty list.
        Assert.Equal(luckCounts == 0 ? [] : new[] { level }, _luck);
        // The 4 is what remains of the red objective in the second list that Fail passes, not the
        // 10 of the first list.
        Assert.Equal(4, Assert.Single(failures).ObjectiveCount);
        Assert.Equal(failedDialog, _ui.Journal.Contains("dialog UiLevelFailedDialog"));
        Assert.Equal([expected], _states);
        // Only the first three entries are compared, since the failed dialog that may follow
        // depends on the row.
        Assert.Equal(["show screen UiOutOfMovesScreen", "hide screen UiOutOfMovesScreen", "dialog UiEgpDialog"], _ui.Journal.Take(3));
        var egp = Assert.IsType<EgpDialogParameters>(Shown[0]);
        Assert.Equal((new EgpReward(900, 5, null), 1, 2), (egp.EgpReward, egp.EgpUsed, egp.AdEgpUsed));
        Assert.Equal(4, Assert.Single(egp.ObjectivesLeft).Amount);
        // Rows without the failed dialog have no second entry, so the fallback built with true
        // satisfies the check; in the other rows it tests the parameters actually shown.
        Assert.True(Assert.IsType<UiLevelFailedDialogParameters>(Shown.ElementAtOrDefault(1) ?? new UiLevelFailedDialogParameters(true)).PlayFailStinger);
    }

    [Theory]
    [InlineData(UiEgpDialogResults.EgpUsed, 1, 0)]
    [InlineData(UiEgpDialogResults.AdEgpUsed, 0, 1)]
    public void TakingExtraMovesRaisesItsEventAsksForNoStateAndCountsNoFailure(UiEgpDialogResults result, int gold, int ad)
    {
        using var host = new HeadlessGameHost();
        var (used, adUsed, failed) = (0, 0, 0);
        _shared.OnEgpUsed += () => used++;
        _shared.OnAdEgpUsed += () => adUsed++;
        _levelEvents.OnLevelFail += _ => failed++;
        _ui.DialogResults[typeof(UiEgpDialog)] = () => result;
        var presenter = Presenter(host, new SelectedLevelService { SelectedLevel = 3 }, false, false);

        Fail(host, presenter, 3, 0);

        // Exactly one of the two counters reaches 1, depending on the dialog result, and the
        // failure count stays 0 because the level goes on.
        Assert.Equal((gold, ad, 0), (used, adUsed, failed));
        Assert.Empty(_states);
        Assert.Empty(_luck);
        // The dialog has already returned its result here, so the offer is no longer held. The
        // quit dialog test checks the opposite while its gate is closed.
        Assert.Null(presenter.ShownOffer);
    }

    [Fact]
    public async Task AQuitDialogOpenWhenTheMovesRunOutClosesAsStay()
    {
        using var host = new HeadlessGameHost();
        var quit = new UiSwitcherQuitDialog();
        _ui.CurrentDialog = quit;
        // Nothing completes this gate, so the extra moves dialog stays open and ShownOffer can
        // still be read at the end.
        _ui.DialogGates[typeof(UiEgpDialog)] = new TaskCompletionSource();
        var presenter = Presenter(host, new SelectedLevelService { SelectedLevel = 3 }, false, false);

        Fail(host, presenter, 3, 0);

        // Checked before the await, so a quit dialog that was left open fails here instead of
        // hanging the test.
        Assert.True(quit.TaskCompletionSource.Task.IsCompletedSuccessfully);
        Assert.True(await quit.TaskCompletionSource.Task);
        Assert.NotNull(presenter.ShownOffer);
    }

    /// <summary>
    /// In the tournament row a scrap reward of 6 is in the list and yet 0 is shown, so scrap counts
    /// only for an ordinary win.
    /// </summary>
    [Theory]
    // tournament, scrap won: the gold and scrap the dialog shows.
    [InlineData(false, 1, 40, 1)]
    [InlineData(false, 0, 40, 0)]
    [InlineData(true, 6, 40, 0)]
    public void TheWinWaitsThenShowsTheFirstGoldAndScrapAndATapGoesToTheHubOnce(bool tournament, int scrap, int coins, int memCubes)
    {
        using var host = new HeadlessGameHost();
        var (started, completed) = (0, 0);
        _popUps.OnLevelWinPopUpStarted += (_, _) => started++;
        _popUps.OnLevelWinPopUpCompleted += (_, _) => completed++;
        var open = new UiEgpDialog();
        _ui.CurrentDialog = open;
        // Keeps the reward dialog open, so that the shown amounts can be inspected and the taps
        // arrive while it is up.
        _ui.DialogGates[typeof(UiRewardDialog)] = new TaskCompletionSource();
        var presenter = Presenter(host, new SelectedLevelService { SelectedLevel = 6 }, false, false);
        var points = InterfaceStub<VantorsMatch.Economy.Design.Tournaments.ITournamentReward>.With(("Amount", _ => 3));
        // Two gold rewards tell the first from the sum: the dialog has to show 40, not 47.
        var rewards = new List<IReward> { new CurrencyReward(CurrencyType.Gold, 40), new CurrencyReward(CurrencyType.Gold, 7) };
        // With 0 the list holds no scrap reward at all, which covers the missing reward rather
        // than one with an amount of zero.
        if (scrap > 0)
        {
            rewards.Add(new CurrencyReward(CurrencyType.Scrap, scrap));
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
        // 20 frames are a third of a second and must show nothing yet; the 10 further frames bring
        // the total to half a second, by which time the dialog must be up.
        host.RunFrames(20, 1 / 60.0);
        Assert.Null(presenter.ShownRewards);
        Assert.Equal(0, started);
        // The dialog that was open is closed during the wait, before the rewards appear.
        Assert.True(open.TaskCompletionSource.Task.IsCompleted, "The open dialog did not give way to the win");
        host.RunFrames(10, 1 / 60.0);

        Assert.Equal((coins, memCubes), presenter.ShownWinAmounts);
        var shown = Assert.IsType<UiRewardDialogParameters>(Assert.Single(Shown));
        Assert.Equal((coins, memCubes, 6, tournament), (shown.Coins, shown.MemCubes, shown.LevelOrdinal, shown.TournamentReward != null));
        Assert.Same(presenter, shown.UiRewardDialogListener);
        Assert.Equal(1, started);
        Assert.Empty(_states);
        shown.UiRewardDialogListener.OnClickedTapToContinue();
        // The second tap must change nothing: the state list keeps a single Hub and the completed
        // event stays at 1.
        shown.UiRewardDialogListener.OnClickedTapToContinue();
        Assert.Equal([GameStateId.Hub], _states);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// When the win dialog can't be built, the hub is asked for directly, so the player isn't left
    /// on a finished board. When it is shown before the last stage, no state is asked for.
    /// </summary>
    [Theory]
    // challenge at its last stage, win dialog built: the dialogs shown, the states asked for.
    [InlineData(false, true, new[] { "UiOstrelsChallengeSwitcherWinDialog" }, new GameStateId[0])]
    [InlineData(true, true, new[] { "UiOstrelsChallengeSwitcherWinDialog", "UiOstrelsChallengeRewardsDialog" }, new[] { GameStateId.Hub })]
    [InlineData(false, false, new string[0], new[] { GameStateId.Hub })]
    public void AChallengeWinShowsItsDialogsAndTheThirdStageAddsTheRewards(bool progressMax, bool built, string[] dialogs, GameStateId[] states)
    {
        using var host = new HeadlessGameHost();
        if (!built)
        {
            _ui.RefusedDialogs.Add(typeof(UiOstrelsChallengeSwitcherWinDialog));
        }
        var rewards = new List<IReward> { new CurrencyReward(CurrencyType.Gold, 100) };
        var challenge = InterfaceStub<IOstrelsChallengeService>.With(("HasEventStarted", _ => true), ("IsProgressMax", _ => progressMax),
            ("GetProgress", _ => 3), ("GetCurrentProgressRewards", _ => rewards));
        var presenter = Presenter(host, new SelectedLevelService { SelectedLevel = 6 }, false, false, challenge);

        host.Invoke(presenter.ChallengeWinLevel);
        host.RunFrames(40, 1 / 60.0);

        // The prefix "dialog " is seven characters long, so the slice leaves the bare type name.
        Assert.Equal(dialogs, _ui.Journal.Where(line => line.StartsWith("dialog ", StringComparison.Ordinal)).Select(line => line[7..]));
        Assert.Equal(states, _states);
        if (progressMax)
        {
            // The win dialog comes first, so the rewards dialog holds index 1; its stage number 3
            // comes from the GetProgress stub.
            var stage = Assert.IsType<UiOstrelsChallengeRewardsDialogParameters>(Shown[1]);
            Assert.Equal((3, rewards), (stage.StageNumber, stage.Rewards));
        }
    }

    // The parameters of the dialogs shown, in order.
    private List<object> Shown => _ui.DialogParameters.SelectMany(shown => shown.Parameters).ToList();

    /// <summary>
    /// Loses a level that wanted 10 red and still lacks 4. The used counts 1 and 2 and the 900 gold
    /// offer come back in the assertions on EgpDialogParameters, so change both together.
    /// </summary>
    private static void Fail(HeadlessGameHost host, UiSwitcherScreenPresenter presenter, int level, int streakTier)
    {
        host.Invoke(() => presenter.LevelFailed(new LevelMetaData { LevelOrdinal = level },
            [new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableRed, 10, 1, SwitcherLevelObjectiveTypeGroup.None)],
            [new SwitcherLevelObjective(SwitcherLevelObjectiveType.MatchableRed, 4, 1, SwitcherLevelObjectiveTypeGroup.None)], new EgpReward(900, 5, null), 1,
            [new EgpReward(0, 3, null)], 2, 7, streakTier, 1f, 0, new Dictionary<ComboType, int>()));
        // Five frames let the scripted dialogs answer and the flow behind them reach its state
        // request.
        host.RunFrames(5, 1 / 60.0);
    }

    /// <summary>
    /// Without a challengeService the challenge stub is set up only for HasEventStarted; a test
    /// that wins a challenge has to pass its own. The facial presenter is null, so tests built on
    /// this helper must stay off the calls that need it.
    /// </summary>
    private UiSwitcherScreenPresenter Presenter(HeadlessGameHost host, SelectedLevelService selected, bool skyTrials, bool challenge,
        IOstrelsChallengeService? challengeService = null, Random? tapRandom = null)
    {
        var camera = host.Scenes.CreateScene("Screen").CreateGameObject("Camera").AddComponent<Camera>();
        var gameStates = InterfaceStub<IGameStateService>.With(("EnqueueGameStateAsync", args =>
        {
            _states.Add((GameStateId)args[0]!);
            // An already completed task lets the presenter carry on without waiting for a state
            // change.
            return Task.CompletedTask;
        }));
        var dynamicLuck = InterfaceStub<IDynamicLuckService>.With(("LevelFailedWithoutStreak", args =>
        {
            _luck.Add((int)args[0]!);
            return null;
        }));
        return UiSwitcherScreenPresenterTests.Build(new UiSwitcherScreenPresenterTests.SilentView(), gameStates, selected, new SwitcherStartupSynchronizer(),
            new SwitcherUiEvents(), new UiPositionConverter(camera), InterfaceStub<IUiSwitcherTopBarPresenter>.With(), null!, _shared, _levelEvents,
            dynamicLuck, new BoardRootStandIns.GoldWallet { GoldBalance = 900 }, uiService: _ui, popUpEvents: _popUps, tapRandom: tapRandom,
            skyTrialsService: InterfaceStub<ISkyTrialsService>.With(("HasEventStarted", _ => skyTrials)),
            ostrelsChallengeService: challengeService ?? InterfaceStub<IOstrelsChallengeService>.With(("HasEventStarted", _ => challenge)));
    }

    /// <summary>
    /// Shows which range a caller asked for. Only the overload with two bounds is recorded, so a
    /// caller that switches to another overload leaves Bounds empty.
    /// </summary>
    internal sealed class RecordingRandom : Random
    {
        public List<(int Min, int Max)> Bounds { get; } = new();

        public override int Next(int minValue, int maxValue)
        {
            Bounds.Add((minValue, maxValue));
            // The fixed 2 lies inside the range from 1 up to but not including 3 that the
            // character tap asks for.
            return 2;
        }
    }
}
