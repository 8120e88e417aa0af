/*
 * Checks when player data is synced: on returning to the hub from a level, after a placed set
 * piece, and when a forced period runs out. The real timer runs on hand-completed tasks in place
 * of real seconds, so tests move time with Elapse. The constructor wires the service with a 180
 * second block period and a 600 second force period, then walks the states from Boot to Hub, the
 * point from which each test starts.
 */
using Host.Loop;
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameEvents;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage;

public sealed class PlayerDataSyncServiceTests : IDisposable
{
    private readonly PlayerAtLevel player = new();
    private readonly ScriptedGameStateService states = new();
    private readonly GameEventService gameEvents = new(new SelectedLevelService(), new RecordingLoggerFactory(), new PublicBoardEventPropagator());
    private readonly HostLog hostLog = new(null);
    private readonly List<string> hostErrors = new();
    private readonly List<TaskCompletionSource> seconds = new();
    private readonly PlayerDataSyncTimer timer;
    private readonly PlayerDataSyncService service;

    public PlayerDataSyncServiceTests()
    {
        hostLog.LineWritten += (_, line) => hostErrors.Add(line);
        // Each wait the timer asks for becomes a task the test completes. Cancelling the token
        // cancels that task, which lets a stopped timer leave its wait.
        timer = new PlayerDataSyncTimer(hostLog, token =>
        {
            var second = new TaskCompletionSource();
            token.Register(() => second.TrySetCanceled());
            seconds.Add(second);
            return second.Task;
        });
        service = new PlayerDataSyncService(player, gameEvents, new Periods(180, 600), states, hostLog, new RecordingLoggerFactory());
        // The timer has to be swapped before Initialize and the first state changes, so that the
        // service works with the controlled one from the start.
        service.TestOverwritePlayerSyncTimer(timer);
        service.Initialize();
        states.Enter(GameStateId.Boot);
        states.Enter(GameStateId.Hub);
    }

    public void Dispose() => service.Dispose();

    [Fact]
    public void EnteringTheHubFromTheBootDoesNotSyncButComingBackFromALevelDoesAndStartsTheTimer()
    {
        Assert.Equal(0, player.Syncs);
        states.Enter(GameStateId.Switcher);
        states.Enter(GameStateId.Hub);
        Assert.Equal((1, IPlayerDataSyncTimer.TimerState.BlockSync), (player.Syncs, timer.State));
    }

    /// <summary>
    /// The first sync comes from the return to the hub. At 180 seconds the block still holds; at
    /// 181 the placement syncs, and the state is BlockSync again because that sync opens a new
    /// block period.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(180, 1)]
    [InlineData(181, 2)]
    public void APlacedSetPieceSyncsOnlyAfterTheQuietPeriod(int secondsAfterSync, int syncs)
    {
        ReturnFromLevel();
        Elapse(secondsAfterSync);
        PlaceSetPiece();
        Assert.Equal(syncs, player.Syncs);
        Assert.Equal(IPlayerDataSyncTimer.TimerState.BlockSync, timer.State);
    }

    [Fact]
    public void TheTimerForcesASyncAfterItsPeriodAndKeepsDoingSoInTheHub()
    {
        ReturnFromLevel();
        Elapse(600);
        Assert.Equal(2, player.Syncs);
        Elapse(600);
        // The third sync shows that a forced sync starts the period over without any state change.
        Assert.Equal(3, player.Syncs);
    }

    [Fact]
    public void LeavingTheHubStopsTheTimer()
    {
        ReturnFromLevel();
        states.Enter(GameStateId.Switcher);
        Assert.Equal(IPlayerDataSyncTimer.TimerState.Stopped, timer.State);
        // The last wait was handed out before the hub was left; completing it now must not bring a
        // sync.
        Elapse(1);
        Assert.Equal(1, player.Syncs);
    }

    [Fact]
    public void ATimerWithoutAPeriodRefusesToStart()
    {
        timer.StartTimer(180, 0);
        Assert.Equal(IPlayerDataSyncTimer.TimerState.Stopped, timer.State);
        Assert.Contains(hostErrors, line => line.Contains("Cannot start the data sync timer!", StringComparison.Ordinal));
    }

    private void ReturnFromLevel()
    {
        states.Enter(GameStateId.Switcher);
        states.Enter(GameStateId.Hub);
    }

    private void PlaceSetPiece() => gameEvents.BuildingPlaced("forest", new SubgridData("a", "b"), CurrencyType.Gold, 1);

    private void Elapse(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Takes the newest wait on each pass. This relies on the timer's continuation running
            // inside TrySetResult and asking for the next second before the loop goes on;
            // otherwise the same task would be completed twice and time would stand still.
            seconds[^1].TrySetResult();
        }
    }

    private sealed class Periods(long locked, long total) : IConfigurationService
    {
        public IValue GetValue(string key) => key switch
        {
            "int_playerDataSyncBlockPeriodSeconds" => new DefaultValue(locked.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "int_playerDataSyncForceTriggerPeriodSeconds" => new DefaultValue(total.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            _ => throw new ArgumentException(key),
        };

        public bool IsRemoteConfigAvailable() => false;
    }
}
