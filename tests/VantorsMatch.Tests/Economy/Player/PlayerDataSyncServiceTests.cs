/*
 * Checks when PlayerDataSyncService makes the player sync: on coming back to the hub, on a placed
 * set piece, on a purchase and when the timer's full period runs out. The constructor connects the
 * service to collaborators driven by hand and walks the game from Boot to Hub, so a test begins in
 * the hub with no sync counted. Time moves only through Elapse, which completes the wait the timer
 * last asked for. The tests then compare the player's sync count with the timer's state.
 */
using Host.Loop;
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.GameEvents;
using VantorsMatch.Economy.Player;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Player;

public sealed class PlayerDataSyncServiceTests : IDisposable
{
    private readonly PlayerAtLevel _player = new();
    private readonly ScriptedGameStateService _states = new();
    private readonly GameEventService _gameEvents = new(new SelectedLevelService(), new RecordingLoggerFactory(), new PublicBoardEventPropagator());
    private readonly HostLog _hostLog = new(null);
    private readonly List<string> _hostErrors = new();
    /// <summary>
    /// Holds one source per wait the timer has asked for, oldest first, so the last entry is the
    /// one still pending.
    /// </summary>
    private readonly List<TaskCompletionSource> _seconds = new();
    private readonly Store _store = new();
    private readonly PlayerDataSyncTimer _timer;
    private readonly PlayerDataSyncService _service;

    public PlayerDataSyncServiceTests()
    {
        _hostLog.LineWritten += (_, line) => _hostErrors.Add(line);
        // Stands in for the real delay: the returned task stays open until Elapse completes it or
        // the timer's token cancels it.
        _timer = new PlayerDataSyncTimer(_hostLog, token =>
        {
            var second = new TaskCompletionSource();
            // The Try form matters because the token may be cancelled after the wait has
            // completed, where SetCanceled would throw.
            token.Register(() => second.TrySetCanceled());
            _seconds.Add(second);
            return second.Task;
        });
        _service = new PlayerDataSyncService(_player, _gameEvents, new Periods(180, 600), _store, _states, _hostLog, new RecordingLoggerFactory());
        // Swapped in before the first state change, so the syncs under test run on the timer that
        // Elapse controls.
        _service.TestOverwritePlayerSyncTimer(_timer);
        _service.Initialize();
        _states.Enter(GameStateId.Boot);
        _states.Enter(GameStateId.Hub);
    }

    public void Dispose() => _service.Dispose();

    [Fact]
    public void EnteringTheHubFromTheBootDoesNotSyncButComingBackFromALevelDoesAndStartsTheTimer()
    {
        Assert.Equal(0, _player.Syncs);
        _states.Enter(GameStateId.Switcher);
        _states.Enter(GameStateId.Hub);
        Assert.Equal((1, IPlayerDataSyncTimer.TimerState.BlockSync), (_player.Syncs, _timer.State));
    }

    /// <summary>
    /// The block period is 180 seconds and its last second still counts as blocked. At 30 and 180
    /// the count stays at the 1 from the return; at 181 the set piece raises it to 2, and that sync
    /// puts the timer back into BlockSync.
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
        Assert.Equal(syncs, _player.Syncs);
        Assert.Equal(IPlayerDataSyncTimer.TimerState.BlockSync, _timer.State);
    }

    /// <summary>
    /// Ten seconds is well inside the 180 second block, yet the count goes from 1 to 2. In the
    /// Switcher row the timer was already stopped on leaving the hub, and the purchase must leave
    /// it so.
    /// </summary>
    [Theory]
    [InlineData(GameStateId.Hub, IPlayerDataSyncTimer.TimerState.BlockSync)]
    [InlineData(GameStateId.Switcher, IPlayerDataSyncTimer.TimerState.Stopped)]
    public void APurchaseSyncsAtOnceEvenInsideTheQuietPeriodAndRestartsTheTimerOnlyInTheHub(GameStateId purchasedIn, IPlayerDataSyncTimer.TimerState timer)
    {
        ReturnFromLevel();
        Elapse(10);
        if (purchasedIn != GameStateId.Hub)
        {
            _states.Enter(purchasedIn);
        }

        _store.Purchase("gold_pack_1");
        Assert.Equal((2, timer), (_player.Syncs, _timer.State));
    }

    [Fact]
    public void TheTimerForcesASyncAfterItsPeriodAndKeepsDoingSoInTheHub()
    {
        ReturnFromLevel();
        Elapse(600);
        Assert.Equal(2, _player.Syncs);
        // A second full period without any player action proves that a forced sync starts the
        // timer again.
        Elapse(600);
        Assert.Equal(3, _player.Syncs);
    }

    [Fact]
    public void LeavingTheHubStopsTheTimer()
    {
        ReturnFromLevel();
        _states.Enter(GameStateId.Switcher);
        Assert.Equal(IPlayerDataSyncTimer.TimerState.Stopped, _timer.State);
        Elapse(1);
        Assert.Equal(1, _player.Syncs);
    }

    [Fact]
    public void ATimerWithoutAPeriodRefusesToStart()
    {
        // A total period of 0 is refused with a line in the host log, which the constructor's
        // handler collects, instead of an exception.
        _timer.StartTimer(180, 0);
        Assert.Equal(IPlayerDataSyncTimer.TimerState.Stopped, _timer.State);
        Assert.Contains(_hostErrors, line => line.Contains("Cannot start the data sync timer!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Causes the one sync that starts the timer, so tests calling it count from 1.
    /// </summary>
    private void ReturnFromLevel()
    {
        _states.Enter(GameStateId.Switcher);
        _states.Enter(GameStateId.Hub);
    }

    private void PlaceSetPiece() => _gameEvents.BuildingPlaced("forest", new SubgridData("a", "b"), CurrencyType.Gold, 1);

    private void Elapse(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The last entry is looked up anew on each turn, because completing a wait lets the
            // timer continue and add its next one. This relies on that continuation running inside
            // TrySetResult. The timer must have been started before, as an empty list has no last
            // entry.
            _seconds[^1].TrySetResult();
        }
    }

    private sealed class Store : StoreEvents
    {
        public void Purchase(string productId) => CompletePurchase(productId);
    }

    /// <summary>
    /// Serves just the two periods, as invariant text for DefaultValue. Another key throws, so a
    /// setting newly read by the service fails the tests until it is added here.
    /// </summary>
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
