using Host.Container;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The game booted with the shipped event data on a Friday afternoon, when the Ziv Eredor and red-tile windows are
/// open: a level-30 player enters the hub (the game states raise the entry that refreshes the events), starts the race
/// and wins a level on the board's events; a restart on the same device shows the same state.
/// </summary>
public sealed class LiveEventsFlowTests : IDisposable
{
    // Friday 10 May 2024, 15:00 UTC.
    private const long FRIDAY_AFTERNOON = 1_715_353_200;

    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();
    private readonly BackendFixture.StoppedClock _clock = new() { UnixTimestampUtc = FRIDAY_AFTERNOON };

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_win_in_the_windows_climbs_the_race_and_fills_the_collection_and_a_restart_keeps_both()
    {
        long raceEnd;
        // A new player's boot ends on the board, from which the player enters the hub.
        using (var first = Boot(GameStateId.Switcher))
        {
            var services = first.Container;
            services.Resolve<IPlayerDataService>().DebugSetOrdinal(30);
            services.Resolve<OverrideConfigProvider>().SetKey("toggle_skyTrials", true);

            first.EnterHub();
            var race = services.Resolve<ISkyTrialsService>();
            Assert.True(race.ShouldShowEventIcon());
            race.StartEvent();
            var board = services.Resolve<IBoardEventsInvoker>();
            board.TilesDestroyed(new Dictionary<SwitcherElementType, IReadOnlyList<Point>>
            {
                [SwitcherElementType.MatchableRed] = [new Point(0, 0), new Point(1, 0), new Point(2, 0)],
                [SwitcherElementType.MatchableBlue] = [new Point(0, 1)],
            });
            board.LevelCompleted(new LevelMetaData { ProgressionId = 1, LevelOrdinal = 30 }, 4, [], SwitcherLevelDifficulty.Regular,
                string.Empty, 77, 1f, 0, new Dictionary<ComboType, int>());

            raceEnd = services.Resolve<ISkyTrialsService>().GetSkyTrialsData().EndTimestampSeconds;
            Assert.True(raceEnd > FRIDAY_AFTERNOON);
            Assert.Equal((1, true, 3, SwitcherElementType.MatchableRed), State(services));
            Assert.True(services.Resolve<IOstrelsChallengeService>().GetEventEndTime() == 0);
            first.RunFrames(120);
            AssertQuiet(first);
        }

        // The boot of a player past the first level goes to the hub by itself.
        using var second = Boot(GameStateId.Hub);
        Assert.Equal((1, true, 3, SwitcherElementType.MatchableRed), State(second.Container));
        Assert.Equal(raceEnd, second.Container.Resolve<ISkyTrialsService>().GetSkyTrialsData().EndTimestampSeconds);
        var scheduler = second.Container.Resolve<ITimeLimitedEventService>();
        Assert.Equal(raceEnd, scheduler.GetTimeLimitedEvent(TimeLimitedEventType.SkyTrials)!.EndTimestamp);
        Assert.True(scheduler.IsEventRunning(TimeLimitedEventType.Collections));
        AssertQuiet(second);
    }

    private static (int Stage, bool Started, int Items, SwitcherElementType Target) State(IObjectResolver services)
    {
        var race = services.Resolve<ISkyTrialsService>().GetSkyTrialsData();
        var items = services.Resolve<ISyncedStorages>().CollectionsDataStorage.GetOrDefault().Progress;
        return (race.Progress, race.Started, items, services.Resolve<ICollectionsService>().GetEventTarget());
    }

    private static void AssertQuiet(LocalGame run) =>
        Assert.DoesNotContain(run.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));

    private LocalGame Boot(GameStateId firstState) => new LocalGame(_device.Path, _backend.BaseUri, builder =>
    {
        builder.RegisterInstance<ITimeProvider>(_clock);
        builder.RegisterInstance(TimeZoneInfo.Utc);
    }).Boot(firstState);
}
