/*
 * Boots a whole LocalGame into the switcher state, plays or leaves levels through the game's own
 * services, and checks the LevelStart2 and LevelEnd4 records that come out. Game builds the host
 * and Playing pumps it until the board takes input, so each test calls them in that order before
 * it touches the board. One test reads the records from the HTTP requests of a loopback collector,
 * the others from a RecordingTracker registered as ITracker. Backend, device folder and clock are
 * shared by all games of one test.
 */
using Host.Container;
using Host.Tasks;
using Newtonsoft.Json.Linq;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Analytics.Collectors;

/// <summary>
/// The level records of levels played on the headless host, from the board's own end (a win the board plays out, a
/// quit from the board's settings menu, a loss given up, a kill) to the tracker; the analytics clock is the test's.
/// </summary>
public sealed class LevelAnalyticsFlowTests : IDisposable
{
    private const string KEY = "test-collector-key";

    private readonly LocalBackendFake _backend = new();
    /// <summary>
    /// Each game a test boots gets this folder, so what a killed game has saved is there for the
    /// next one.
    /// </summary>
    private readonly TemporaryFolder _device = new();
    private readonly ManualTimeProvider _clock = new(DateTimeOffset.FromUnixTimeSeconds(1_700_000_000));

    /// <summary>
    /// The games are using variables inside the tests and are disposed when the test method ends,
    /// so backend and folder outlive them.
    /// </summary>
    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void AnAutoPlayedLevelReachesTheCollectorAsOneStartAndOneEnd()
    {
        using var collector = new LoopbackCollector();
        using var game = Game(builder =>
        {
            builder.RegisterInstance(new EnvironmentEndpoints { AnalyticsUrlStaging = collector.BaseUrl, AnalyticsApiKeyStaging = KEY });
            // Auto play is switched on while the container is built, before the level can start,
            // so the board plays itself from its first move.
            builder.RegisterBuildCallback(resolver => resolver.Resolve<SelectedLevelService>().AutoPlay = true);
        });
        var board = Playing(game);
        var runner = board.Resolve<SwitcherRunner>();
        var screen = (UiSwitcherScreenPresenter)board.Resolve<BoardPresenter>().UiPresenter!;
        // The rewards appear once the win has been played out. The balance is read only then,
        // because the end record is expected to carry the scrap of that moment.
        game.RunUntil(() => screen.ShownRewards is not null);
        var scrap = game.Container.Resolve<IPlayerWalletService>().ScrapBalance;

        // The session sends at its next tick.
        _clock.Advance(TimeSpan.FromSeconds(31));
        // Sending happens inside the game loop, so the host is pumped until the end record has
        // arrived. The requests are parsed again at each check.
        game.RunUntil(() => Records(collector).Any(r => r.Value<string>("name") == LevelEnd4.EventName));

        // Single with a predicate fails on a duplicate as well as on a missing record, which is
        // what proves one start and one end.
        var start = Assert.Single(Records(collector), r => r.Value<string>("name") == LevelStart2.EventName)["event_info"]!;
        var end = Assert.Single(Records(collector), r => r.Value<string>("name") == LevelEnd4.EventName)["event_info"]!;
        Assert.Equal(runner.Board.GameRoundId, start.Value<long>("game_round_id"));
        Assert.Equal(
            ("Complete", runner.Board.GameRoundId, 1, 1, runner.Board.State.MovesLeftOnFinish, scrap),
            (end.Value<string>("level_end_status"), end.Value<long>("game_round_id"), end.Value<int>("level_ordinal"), end.Value<int>("progression_id"),
                end.Value<int>("moves_left"), end.Value<int>("sc_left")));
        Assert.Equal(15, start.Value<int>("moves"));
        Assert.StartsWith("matchable", end.Value<string>("objective"), StringComparison.Ordinal);
    }

    [Fact]
    public void AQuitLevelEndsWithItsMovesAndPlayTimeAndAGivenUpOneWithNoMovesLeft()
    {
        var tracker = new RecordingTracker();
        // The recording tracker takes the place of the real one, so records can be read as soon as
        // they are tracked, without a session tick or HTTP.
        using var game = Game(builder => builder.RegisterInstance<ITracker>(tracker));
        var ui = game.Container.Resolve<UiService>().UiStack!;
        // The first level has no exit; the player leaves its lesson and is moved on to level 2, whose settings menu has one.
        game.Invoke(Playing(game).Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial);
        game.RunUntil(() => ui.ScreenOnTopRoot.GameObject.GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null);
        game.StartLevel(2);
        var first = Playing(game);
        // Level 2's lesson darkens the settings button; the player here leaves without it.
        game.Invoke(first.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial);
        game.RunUntil(() => ui.ScreenOnTopRoot.GameObject.GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null);
        var gameRoundId = first.Resolve<SwitcherRunner>().Board.GameRoundId;
        // The analytics clock moves only when a test advances it, so the quit must report exactly
        // 42 seconds however long the host has been running.
        _clock.Advance(TimeSpan.FromSeconds(42));
        game.QuitLevelFromTheSettingsMenu();

        // Level 1 was left through StartLevel and has no end record; the single one here belongs
        // to level 2. Its start, however, was tracked, which is why the matching start is the last
        // one.
        var quit = Assert.Single(tracker.Tracked.OfType<LevelEnd4>());
        var started = tracker.Tracked.OfType<LevelStart2>().Last();
        Assert.Equal(("Quit", gameRoundId, started.Moves, 42), (quit.LevelEndStatus, quit.GameRoundId, quit.MovesLeft, quit.TimeElapsed));
        // Each goal with its starting amount, none of it taken: the start's pairs as triples.
        var goals = started.Objective.Split(',');
        // Turns each name and amount pair into name, amount, amount: "a,20,b,5" becomes
        // "a,20,20,b,5,5". Since no move was made, the remaining amount equals the starting one.
        Assert.Equal(string.Join(",", Enumerable.Range(0, goals.Length / 2).Select(i => goals[2 * i] + "," + goals[2 * i + 1] + "," + goals[2 * i + 1])), quit.Objective);

        // The quit went to the hub; the level is played again as the pre-game dialog starts it.
        var states = game.Container.Resolve<VantorsMatch.Foundation.GameStates.IGameStateService>();
        game.RunUntil(() => states.CurrentGameStateId == GameStateId.Hub);
        game.Invoke(() => states.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        var second = Playing(game);
        var presenter = second.Resolve<BoardPresenter>();
        // Reports the loss directly instead of playing the moves down. The end record comes only
        // after the offer of extra moves is declined, so the dialog has to be open before it can
        // be answered.
        game.Invoke(presenter.LevelEnd.OnLevelLost);
        var dialogs = game.Container.Resolve<VantorsMatch.Ui.Framework.IUiService>();
        game.RunUntil(() => dialogs.IsDialogOpen<VantorsMatch.Switcher.Screen.LevelEnd.UiEgpDialog>());
        game.Invoke(() => LevelEndDialogs.DeclineExtraMoves(dialogs));
        game.RunUntil(() => tracker.Tracked.OfType<LevelEnd4>().Count() == 2);

        // The three starts are level 1, level 2 and level 2 again.
        Assert.Equal(3, tracker.Tracked.Count(r => r.GetEventName() == LevelStart2.EventName));
        var failed = tracker.Tracked.OfType<LevelEnd4>().Last();
        Assert.Equal(("Fail", second.Resolve<SwitcherRunner>().Board.GameRoundId, 0), (failed.LevelEndStatus, failed.GameRoundId, failed.MovesLeft));
        Assert.Equal(2, tracker.Tracked.OfType<LevelEnd4>().Count());
    }

    [Fact]
    public void AKillInsideALevelGivesItsForcedQuitEndOnceAtTheNextStart()
    {
        long gameRoundId;
        int scrap;
        // Leaving this block disposes the game in the middle of a level with no quit or loss
        // reported, which stands for the kill. Round id and scrap are read before that, while the
        // container is still alive.
        using (var killed = Game(builder => builder.RegisterInstance<ITracker>(new RecordingTracker())))
        {
            gameRoundId = Playing(killed).Resolve<SwitcherRunner>().Board.GameRoundId;
            scrap = killed.Container.Resolve<IPlayerWalletService>().ScrapBalance;
        }

        var tracker = new RecordingTracker();
        using var next = Game(builder => builder.RegisterInstance<ITracker>(tracker));
        Playing(next);

        // The new game has started its own level by now, yet only one end exists, and it carries
        // the round id of the killed game. Its 15 moves are the starting moves of level 1, as no
        // move was made.
        var forced = Assert.Single(tracker.Tracked.OfType<LevelEnd4>());
        Assert.Equal(
            new LevelEnd4("Quit", gameRoundId, 1, 1, 1, 1, 0, 0, 15, 0, 0, 0, 0, 0, string.Empty, 0, 0, 0, 0, 0, 0, 0f, 0, 0, string.Empty, scrap),
            forced);
    }

    /// <summary>
    /// Each POST body holds an "events" array, and one request can carry several records, so the
    /// arrays are flattened into one list in order of arrival.
    /// </summary>
    private static List<JObject> Records(LoopbackCollector collector) => collector.Requests.Where(r => r.Method == "POST")
        .SelectMany(r => ((JArray)JObject.Parse(r.Body)["events"]!).Cast<JObject>()).ToList();

    // The level has loaded and its intro pause is over: the player's input reaches the board.
    private static IObjectResolver Playing(LocalGame game)
    {
        // A scope that is missing or not yet built makes the condition false before anything is
        // resolved from it, so the loop simply goes on. The presenter is checked too, because
        // callers use its UiPresenter straight away.
        game.RunUntil(() => game.BoardScope is { IsBuilt: true } scope && scope.Container.Resolve<SwitcherStartup>().InputUnblocked
            && scope.Container.Resolve<BoardPresenter>().UiPresenter != null);
        return game.BoardScope!.Container;
    }

    /// <summary>
    /// TrackerServices is registered with the manual clock for each game, then the test adds its
    /// own registrations. Boot goes directly to the switcher state, so a level is loading when this
    /// returns.
    /// </summary>
    private LocalGame Game(Action<ContainerBuilder> install) => new LocalGame(_device.Path, _backend.BaseUri, builder =>
    {
        builder.Register(resolver => new TrackerServices(_clock, new MultiLevelLog(resolver.Resolve<Host.Loop.MainLoop>().Log)), Lifetime.Singleton);
        install(builder);
    }).Boot(GameStateId.Switcher);
}
