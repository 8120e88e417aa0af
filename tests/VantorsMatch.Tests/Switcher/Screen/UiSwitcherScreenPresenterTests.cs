/*
 * Tests what the screen presenter does during play: feeding the character, counting tracked tiles
 * and specials, and answering a tap on the character. Build assembles the presenter from its top
 * bar, counters, dimming, win and out-of-moves parts, and the level end tests use it too. The
 * private Presenter helper calls Build with stubbed missions, collections and board events for the
 * counter tests. SilentView takes the place of the real view and turns many of its calls into text
 * lines, which the tests compare word for word.
 */
using Host.Drawing;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;
using Host.Loop;
using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Tests.Switcher.Screen.Character;
using VantorsMatch.Tests.TestSupport;
using SharedModel.DailyMissions;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Switcher.Screen;

public sealed class UiSwitcherScreenPresenterTests
{
    [Fact]
    public void TheScreenHandsTheCharactersCubeCountsMoodAndDifficultyToItsMoodPresenter()
    {
        using var host = new HeadlessGameHost();
        // The harness owns the character's view and cube, and the callback lets it advance this
        // host by a frame.
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var mood = new PimbletFacialPresenter(harness.View, new EngineTimeProvider(host.Loop.Time), new PimbletFacialSettingsSo());
        var camera = host.Scenes.CreateScene("Screen").CreateGameObject("Camera").AddComponent<Camera>();
        var presenter = Build(new SilentView(), new ScriptedGameStateService(), new SelectedLevelService(),
            new SwitcherStartupSynchronizer(), new SwitcherUiEvents(), new UiPositionConverter(camera), TopBar(), mood,
            new SharedUiEvents(), new LevelEvents(), null!);

        // The four setters reach the character through the presenter alone; the assertions then
        // read the harness's cube and view, not the presenter.
        harness.Do(() =>
        {
            presenter.SetCubeStartAmount(7);
            presenter.SetRemainingObjectiveAmount(5);
            presenter.SetDifficulty(SwitcherLevelDifficulty.Hard);
            presenter.SetPimbletFacialData(new PimbletFacialData(2, 0, false, SwitcherLevelDifficulty.Hard));
        });

        Assert.Equal(7, harness.Cube.StepsLeft);
        Assert.Equal(5, harness.Cube.RemainingObjectives);
        Assert.All(harness.Cube.StickersOf(0), s => Assert.False(s.GameObject.ActiveSelf));
        // Hard reaches the animator as the integer 3, so reordering the difficulty values would
        // show up here.
        Assert.Equal(3, harness.View.Animator!.GetInteger(CharacterView.LEVEL_DIFFICULTY));
        // The mood follows from the facial data passed last, here 2, 0, false and Hard.
        Assert.Equal(CharacterAnimationState.Worried, harness.View.State);
    }

    /// <summary>
    /// One call to OnTilesDestroyed stands for one tick: the first brings three red tiles among
    /// four, the second only an untracked green one.
    /// </summary>
    [Fact]
    public void TrackedTilesOfOneTickShowOneCounterPerTypeAndRaiseThePublicEventOnce()
    {
        using var host = new HeadlessGameHost();
        var view = new SilentView();
        var destroyed = new List<IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>>>();
        // The collections target is also an open mission's colour: it stands twice in the list and still counts once.
        var presenter = Presenter(host, view, [SwitcherElementType.MatchableRed], SwitcherElementType.MatchableRed, openMissions: [], destroyed);
        // Called before any tile arrives, as in the other counter test; keep this order when
        // adding cases.
        presenter.Initialize();

        // Blue at 4,4 is not tracked and has to drop out, while the three reds keep the order in
        // which they were passed.
        presenter.OnTilesDestroyed([Tile(SwitcherElementType.MatchableRed, 1, 1), Tile(SwitcherElementType.MatchableBlue, 4, 4),
            Tile(SwitcherElementType.MatchableRed, 2, 1), Tile(SwitcherElementType.MatchableRed, 3, 1)]);
        // With no tracked tile in the tick, neither the view nor the public event may be called;
        // the Single check below depends on that.
        presenter.OnTilesDestroyed([Tile(SwitcherElementType.MatchableGreen, 0, 0)]);

        // Red stands here once for the mission and once for the collections target. The duplicate
        // is kept in this list and must not double the counter or the points.
        Assert.Equal([SwitcherElementType.MatchableRed, SwitcherElementType.MatchableRed], presenter.MatchablesToTrack);
        Assert.Equal(["tracked MatchableRed@1,1 MatchableRed@2,1 MatchableRed@3,1"], view.Calls.Where(c => c.StartsWith("tracked", StringComparison.Ordinal)));
        // One entry proves both that the duplicate red raised no second event and that the green
        // tick raised none.
        var raised = Assert.Single(destroyed);
        Assert.Equal([new Point(1, 1), new Point(2, 1), new Point(3, 1)], raised[SwitcherElementType.MatchableRed]);
    }

    /// <summary>
    /// The rows open no mission, the combine mission, the create mission, and finally no mission
    /// but Bomb as the collections target. The last one shows that the target alone is enough to
    /// count a new bomb.
    /// </summary>
    [Theory]
    [InlineData(false, false, SwitcherElementType.Undefined, false, false)]
    [InlineData(true, false, SwitcherElementType.Undefined, true, false)]
    [InlineData(false, true, SwitcherElementType.Undefined, false, true)]
    [InlineData(false, false, SwitcherElementType.Bomb, false, true)]
    public void CombosAndNewSpecialsShowACounterOnlyForAnOpenMissionOrTheCollectionsTarget(bool combineMission, bool createMission,
        SwitcherElementType collectionsTarget, bool comboCounted, bool bombCounted)
    {
        using var host = new HeadlessGameHost();
        var view = new SilentView();
        var destroyed = new List<IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>>>();
        // At most one mission is open per row, and combineMission wins if both flags are set.
        DailyMissionType[] open = combineMission ? [DailyMissionType.SwitcherCombineSpecials] : createMission ? [DailyMissionType.SwitcherCreateAnySpecial] : [];
        var combined = 0;
        var presenter = Presenter(host, view, [], collectionsTarget, open, destroyed, () => combined++);
        presenter.Initialize();

        // Both actions run in each row, so a row also proves that the mission for one doesn't
        // count the other.
        presenter.OnSpecialsCombined(new Point(2, 3));
        presenter.OnSpecialCreated(SwitcherElementType.Bomb, new Point(5, 6));

        // A combo has no element type of its own, so its counter is expected with Undefined, the
        // amount 1 and the point of the combination.
        Assert.Equal(comboCounted, view.Calls.Contains("counter Undefined 1 2,3"));
        // The public event follows the same condition as the counter: no open combine mission
        // means no SpecialsCombined call.
        Assert.Equal(comboCounted ? 1 : 0, combined);
        Assert.Equal(bombCounted, view.Calls.Contains("counter Bomb 1 5,6"));
    }

    [Fact]
    public void TheCharacterTapAsksForVariantOneOrTwoFromTheVisualSource()
    {
        var random = new UiSwitcherScreenPresenterLevelEndTests.RecordingRandom();
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var mood = new PimbletFacialPresenter(harness.View, new EngineTimeProvider(host.Loop.Time), new PimbletFacialSettingsSo());
        var view = new SilentView();
        var camera = host.Scenes.CreateScene("Screen").CreateGameObject("Camera").AddComponent<Camera>();
        var synchronizer = new SwitcherStartupSynchronizer();
        var presenter = Build(view, new ScriptedGameStateService(), new SelectedLevelService(),
            synchronizer, new SwitcherUiEvents(), new UiPositionConverter(camera), TopBar(), mood,
            new SharedUiEvents(), new LevelEvents(), null!, tapRandom: random);
        // This tap comes before StartAsync and must not draw a number; otherwise Bounds would hold
        // two entries at the end.
        view.RaisePimbletTap();
        // Marked as loaded before the start, so the start finds the level ready.
        synchronizer.SetLevelLoaded();
        harness.Do(() => presenter.StartAsync(CancellationToken.None));
        // Gives the asynchronous start a few frames to finish before the tap that counts.
        host.RunFrames(3);

        view.RaisePimbletTap();

        // The upper bound of Random.Next is exclusive, so 1 and 3 give variant 1 or 2.
        Assert.Equal([(1, 3)], random.Bounds);
        // The start also creates the booster buttons, and the text fixes both their set and their
        // order.
        Assert.Contains("boosters Shuffle,HorizontalBlast,VerticalBlast,Hammer", view.Calls);
    }

    /// <summary>
    /// Builds a presenter for the counter tests. The lists and the callback belong to the test:
    /// missionColours and openMissions steer the stubs, while destroyed and onCombined report the
    /// public events back. There is no facial presenter, so the character setters are out of reach
    /// here.
    /// </summary>
    private static UiSwitcherScreenPresenter Presenter(HeadlessGameHost host, SilentView view, List<SwitcherElementType> missionColours,
        SwitcherElementType collectionsTarget, DailyMissionType[] openMissions, List<IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>>> destroyed,
        Action? onCombined = null)
    {
        var camera = host.Scenes.CreateScene("Screen").CreateGameObject("Camera").AddComponent<Camera>();
        var missions = InterfaceStub<IDailyMissionService>.With(
            ("ElementsTypeInDailyMission", _ => missionColours),
            ("ContainsNotCompletedMissionType", args => openMissions.Contains((DailyMissionType)args[0]!)),
            ("ContainsCreateSpecificSpecialMissionType", _ => false));
        var collections = InterfaceStub<ICollectionsService>.With(("GetEventTarget", _ => collectionsTarget));
        var invoker = InterfaceStub<IBoardEventsInvoker>.With(
            ("TilesDestroyed", args =>
            {
                destroyed.Add((IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>>)args[0]!);
                return null;
            }),
            ("SpecialsCombined", _ =>
            {
                onCombined?.Invoke();
                return null;
            }));
        return Build(view, new ScriptedGameStateService(), new SelectedLevelService(), new SwitcherStartupSynchronizer(),
            new SwitcherUiEvents(), new UiPositionConverter(camera), TopBar(), null!, new SharedUiEvents(),
            new LevelEvents(), null!, null, invoker, missions, collections);
    }

    /// <summary>
    /// Takes the type first for readable test lists, while DestroyedTile itself takes the point
    /// first.
    /// </summary>
    private static DestroyedTile Tile(SwitcherElementType type, int x, int y) => new(new Point(x, y), type);

    /// <summary>
    /// No member is given an answer, so a test that depends on a value from the top bar has to set
    /// up its own stub.
    /// </summary>
    private static IUiSwitcherTopBarPresenter TopBar() => InterfaceStub<IUiSwitcherTopBarPresenter>.With();

    // The screen with its parts over the same view, as the screen's scope builds them.
    internal static UiSwitcherScreenPresenter Build(IUiSwitcherScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        ISwitcherStartupSynchronizer startupSynchronizer, SwitcherUiEvents switcherUiEvents, UiPositionConverter positionConverter,
        IUiSwitcherTopBarPresenter topBarPresenter, PimbletFacialPresenter pimbletFacialPresenter, SharedUiEvents sharedUiEvents, LevelEvents levelEvents,
        IDynamicLuckService dynamicLuckService, IPlayerWalletService? wallet = null, IBoardEventsInvoker? boardEventsInvoker = null,
        IDailyMissionService? dailyMissionService = null, ICollectionsService? collectionsService = null, Random? tapRandom = null,
        IUiService? uiService = null, PopUpEvents? popUpEvents = null, ISkyTrialsService? skyTrialsService = null,
        IOstrelsChallengeService? ostrelsChallengeService = null)
    {
        // Created first because the out-of-moves part needs it too; that part and the presenter
        // must share this one instance to act on the same top bar.
        var topBar = new UiSwitcherHudTopBar(view, topBarPresenter, positionConverter, selectedLevelService, wallet);
        // Optional services are handed on as they come, null included, so a test has to pass the
        // ones that its path uses.
        var counters = new UiSwitcherMissionCounters(view, boardEventsInvoker, dailyMissionService, collectionsService);
        var dimming = new UiSwitcherDimming(positionConverter, uiService);
        var win = new UiSwitcherWin(view, gameStateService, selectedLevelService, sharedUiEvents, uiService, popUpEvents, ostrelsChallengeService);
        // Gets the same uiService and sharedUiEvents as the win part, which puts the dialogs of
        // both endings into one journal.
        var outOfMoves = new UiSwitcherOutOfMoves(topBar, gameStateService, selectedLevelService, sharedUiEvents, levelEvents, dynamicLuckService, wallet,
            uiService, skyTrialsService, ostrelsChallengeService);
        return new UiSwitcherScreenPresenter(view, startupSynchronizer, switcherUiEvents, pimbletFacialPresenter, topBar, counters, dimming, win, outOfMoves,
            tapRandom);
    }

    /// <summary>
    /// A view without graphics. Members with an empty body leave no trace in Calls, so a test can't
    /// conclude from that list whether they were called.
    /// </summary>
    internal sealed class SilentView : IUiSwitcherScreenView
    {
        public event Action? MenuButtonClicked;

        public event Action? OnSkipWinRewards;

        public event Action? OnPimbletTap;

        /// <summary>
        /// There is no panel in these tests, so the presenter has to cope with null here.
        /// </summary>
        public UiSwitcherLevelEndPanel? LevelEndPanel => null;

        /// <summary>
        /// Lines stand in call order, and the tests compare their exact text, so a change to a
        /// format below has to be carried into the expected strings.
        /// </summary>
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Ignores the text, records nothing and raises both events at once. Without subscribers
        /// that does nothing, but a handler attached earlier runs in the middle of the
        /// initialization.
        /// </summary>
        public void Initialize(string levelText)
        {
            MenuButtonClicked?.Invoke();
            OnSkipWinRewards?.Invoke();
        }

        public void SetLevelText(string levelText) => Calls.Add("level " + levelText);

        /// <summary>
        /// C# lets only the declaring class raise an event, so tests trigger the tap through this
        /// method.
        /// </summary>
        public void RaisePimbletTap() => OnPimbletTap?.Invoke();

        public void CreateBoosterButtons(IReadOnlyList<BoosterType> boosterTypes) => Calls.Add("boosters " + string.Join(",", boosterTypes));

        public void ShowWinCelebration() => Calls.Add("celebration");

        public void HideSkipButton() => Calls.Add("hide skip");

        /// <summary>
        /// Bomb with amount 1 at 5,6 becomes "counter Bomb 1 5,6".
        /// </summary>
        public void ShowCounter(SwitcherElementType elementType, int amount, Point coord) => Calls.Add($"counter {elementType} {amount} {coord.x},{coord.y}");

        public void OnMatch(SwitcherElementType elementType, IReadOnlyList<Point> coords, Point coord)
        {
        }

        public void OnSpecialMatch(SwitcherElementType elementType, IReadOnlyList<Point> coords, Point coord)
        {
        }

        /// <summary>
        /// Writes the whole group as one line, so the number of "tracked" lines equals the number
        /// of calls, not of tiles.
        /// </summary>
        public void OnTrackedTileDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles) =>
            Calls.Add("tracked " + string.Join(" ", destroyedTiles.Select(t => t.ElementType + "@" + t.Coord.x + "," + t.Coord.y)));

        public void SetGold(int gold) => Calls.Add("gold " + gold);

        public void SetDepth(float z)
        {
        }

        /// <summary>
        /// Fails loudly, so a path that starts to need the real view root is noticed at once.
        /// </summary>
        public Transform GetViewRoot() => throw new NotSupportedException();

        /// <summary>
        /// Keeps only the difficulty; other differences between styles don't show in Calls.
        /// </summary>
        public void SetUiStyle(UiStyle style) => Calls.Add("style " + style.Difficulty);

        public void Show()
        {
        }

        public void Hide()
        {
        }
    }
}
