/*
 * Runs the rate-us service in a headless host, with doubles for the player, wallet, states, UI,
 * queue, clock and store, and preferences kept in memory. Each test sets its fields first and then
 * calls EnterHub, which enters the states, builds the scope and starts the service on the host's
 * loop. Fields changed after that, such as the open dialog, act on waits that are already running,
 * so frames must run before the outcome is read. Outcomes come from the queue's recorded
 * priorities, the UI journal and the stored preferences.
 */
using Host.Container;
using Host.Loop;
using SharedModel.Logging;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.Screens.RateUs;

public sealed class RateUsServiceTests : IDisposable
{
    /// <summary>
    /// Seconds in a day, 24 * 60 * 60; offsets built from it are added to the clock's Unix
    /// timestamp.
    /// </summary>
    private const long DAY = 86_400;

    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly PlayerAtLevel _player = new();
    private readonly PayerWallet _wallet = new();
    private readonly ScriptedGameStateService _states = new();
    private readonly RecordingUiService _ui = new();
    private readonly MockTimeProvider _clock = new();
    private readonly RecordingQueue _queue = new();
    private readonly Purchases _purchases = new();
    private readonly WorldProvider _worlds = new();
    private readonly LocalUserPreferences _preferences;
    /// <summary>
    /// Null until EnterHub builds it, and again once a test has ended the scope itself, so that
    /// Dispose does not end it twice.
    /// </summary>
    private IObjectResolver? _scope;
    /// <summary>
    /// Read only while EnterHub builds the scope, so a test has to set it before that call.
    /// </summary>
    private bool _rateUsOn = true;

    public RateUsServiceTests()
    {
        // Made here because a field initializer cannot refer to another instance field, and the
        // preferences need the loggers.
        _preferences = InMemoryPreferences.Create(_loggers);
    }

    public void Dispose()
    {
        // The scope goes before the host, so the service is let go while the loop it was started
        // on still exists.
        _scope?.Dispose();
        _host.Dispose();
    }

    // The hub's scope as the hub state builds it on each entry.
    private RateUsService EnterHub(GameStateId from)
    {
        // Two states are entered in a row so that the hub is reached with "from" as the state
        // before it, which is how a case says whether the player comes from a level.
        _states.Enter(from);
        _states.Enter(GameStateId.Hub);
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IPlayerDataService>(_player);
        builder.RegisterInstance<IPlayerWalletService>(_wallet);
        builder.RegisterInstance<IGameStateService>(_states);
        builder.RegisterInstance<IUiService>(_ui);
        builder.RegisterInstance<IFeatureAvailabilityService>(_rateUsOn ? new FixedFeatures(FeatureType.RateUs) : FixedFeatures.NothingUnlocked);
        builder.RegisterInstance<IUserPreferences>(_preferences);
        builder.RegisterInstance<ITimeProvider>(_clock);
        builder.RegisterInstance<IQueueService>(_queue);
        builder.RegisterInstance<IIapService>(_purchases);
        builder.RegisterInstance(_worlds);
        builder.RegisterInstance<ILoggerFactory>(_loggers);
        RateUsInstaller.Configure(builder);
        _scope = builder.Build();
        // The cast reaches StartAsync, which the test calls itself; the interface is used only to
        // resolve the service.
        var service = (RateUsService)_scope.Resolve<IRateUsService>();
        // Started on the host's loop; the two frames after it let the service's asynchronous steps
        // reach the queue before a test looks.
        _host.Invoke(() => service.StartAsync(CancellationToken.None));
        _host.RunFrames(2);
        return service;
    }

    /// <summary>
    /// The three stored values a request may change, read together so that one assertion covers
    /// them all.
    /// </summary>
    private (int Counter, long Next, bool Show) Stored() =>
        (_preferences.GetRateUsCounter(), _preferences.GetNextTimeRateUsCanBeShown(), _preferences.GetShowRateUsDialog());

    [Theory]
    // Back from level 101 with the feature on: queued at the popup queue's rate-us priority, counted, 30 days on.
    [InlineData(true, 101, false, GameStateId.Switcher, 0, 0L, true, 1)]
    // With "toggle_rateUs" off nothing is queued and the counters never change.
    [InlineData(false, 101, false, GameStateId.Switcher, 0, 0L, true, 0)]
    // Level 101 inside the 30 days: nothing, and the stored state stays as it was.
    [InlineData(true, 101, false, GameStateId.Switcher, 1, 10 * DAY, true, 0)]
    // Asked twice already, or rated: never again.
    [InlineData(true, 101, false, GameStateId.Switcher, 2, 0L, true, 0)]
    [InlineData(true, 101, false, GameStateId.Switcher, 0, 0L, false, 0)]
    // A buyer above level 25 is asked; below, or a player who did not come from a level, is not.
    [InlineData(true, 26, true, GameStateId.Switcher, 0, 0L, true, 1)]
    [InlineData(true, 25, true, GameStateId.Switcher, 0, 0L, true, 0)]
    [InlineData(true, 100, false, GameStateId.Switcher, 0, 0L, true, 0)]
    [InlineData(true, 101, false, GameStateId.Boot, 0, 0L, true, 0)]
    public void AReturnFromALevelQueuesTheDialogOnlyWhenEveryRuleAllows(
        bool rateUsOn, int level, bool buyer, GameStateId from, int counter, long nextInDays, bool show, int queued)
    {
        _rateUsOn = rateUsOn;
        _player.GlobalOrdinalLevel = level;
        _wallet.Paid = buyer;
        // The counter is brought to its starting value by increments: a case with 2 makes two
        // calls, one with 0 makes none.
        for (var i = 0; i < counter; i++)
        {
            _preferences.IncrementRateUsCounter();
        }
        // The parameter holds seconds: 10 * DAY puts the next allowed time 864,000 seconds after
        // the clock's now, while 0 is stored as plain 0 and not as now.
        var next = nextInDays == 0 ? 0 : _clock.UnixTimestampUtc + nextInDays;
        _preferences.SetNextTimeRateUsCanBeShown(next);
        _preferences.SetShowRateUsDialog(show);

        EnterHub(from);

        Assert.Equal(queued, _queue.Priorities.Count);
        // This passes on an empty list, so the count above is what proves the cases where nothing
        // is queued.
        Assert.All(_queue.Priorities, priority => Assert.Equal((int)QueuePriorityType.RateUs, priority));
        Assert.Equal(queued, _ui.Journal.Count(entry => entry == "dialog UiRateUsDialog"));
        // A queued request from counter 0 leaves 1 and a time 2,592,000 seconds ahead; a refused
        // one leaves the values just as they were set. The show flag is kept in both cases.
        Assert.Equal(
            queued == 1 ? (counter + 1, _clock.UnixTimestampUtc + 30 * DAY, show) : (counter, next, show),
            Stored());
    }

    /// <summary>
    /// Follows one request through both of its waits: for the dialog already open, then for its own
    /// dialog to close.
    /// </summary>
    [Fact]
    public void TheDialogWaitsForOpenDialogsAndItsQueueTurnEndsWhenItCloses()
    {
        _player.GlobalOrdinalLevel = 101;
        // Keeps the rate-us dialog open until the test completes it, so the time between showing
        // and closing can be observed.
        var gate = new TaskCompletionSource();
        _ui.DialogGates[typeof(UiRateUsDialog)] = gate;
        _ui.CurrentDialog = new UiRateUsDialog();

        EnterHub(GameStateId.Switcher);
        Assert.Empty(_queue.Priorities);

        _ui.CurrentDialog = null;
        _host.RunFrames(2);
        Assert.Single(_queue.Priorities);
        // The service got its turn but must hold it while the dialog is up; ending it early would
        // let the next queued popup in.
        Assert.False(_queue.Turns[0].Task.IsCompleted);

        gate.SetResult();
        _host.RunFrames(2);
        Assert.True(_queue.Turns[0].Task.IsCompleted);
    }

    /// <summary>
    /// The hub is entered from Boot, which queues nothing by itself, so what is counted here comes
    /// from the purchase alone.
    /// </summary>
    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    public void APurchaseAboveLevel25TriesOnceNoDialogIsOpen(int level, int queued)
    {
        _player.GlobalOrdinalLevel = level;
        EnterHub(GameStateId.Boot);
        _ui.CurrentDialog = new UiRateUsDialog();

        _host.Invoke(() => _purchases.Complete("gold_pack"));
        _host.RunFrames(2);
        // Empty for both levels, as a dialog is still open; only after it closes do 25 and 26
        // part.
        Assert.Empty(_queue.Priorities);

        _ui.CurrentDialog = null;
        _host.RunFrames(2);
        Assert.Equal(queued, _queue.Priorities.Count);
    }

    /// <summary>
    /// A purchase starts a wait that only a closed dialog would end, and the scope is disposed in
    /// the middle of it.
    /// </summary>
    [Fact]
    public void AWaitForAPurchasesTurnEndsWithTheHubsScope()
    {
        _player.GlobalOrdinalLevel = 30;
        EnterHub(GameStateId.Boot);
        _ui.CurrentDialog = new UiRateUsDialog();
        _host.Invoke(() => _purchases.Complete("gold_pack"));
        _host.RunFrames(2);

        _scope!.Dispose();
        // Cleared so that the test class's Dispose does not dispose the same scope again.
        _scope = null;
        _ui.CurrentDialog = null;
        // With the dialog gone, a wait that outlived its scope would queue during these frames.
        _host.RunFrames(3);

        Assert.Empty(_queue.Priorities);
        Assert.Equal(0, _purchases.Listeners);
        // Counter 0, no next time and the dialog still allowed: the abandoned wait stored nothing.
        Assert.Equal((0, 0L, true), Stored());
    }

    [Theory]
    [InlineData(44, "western", 0)]
    [InlineData(45, "western", 1)]
    [InlineData(45, "forest", 0)]
    public void TheStageTriggerAsksFromLevel45InWesternAtStageZero(int level, string world, int queued)
    {
        _player.GlobalOrdinalLevel = level;
        // Set before EnterHub, so the world is in place when the service starts; the cases show
        // that level 45 alone is not enough in "forest".
        _worlds.CurrentWorld = new NamedWorld(world);
        var service = EnterHub(GameStateId.Boot);

        _host.Invoke(service.ShowRateUsDialog);
        _host.RunFrames(2);

        Assert.Equal(queued, _queue.Priorities.Count);
    }

    /// <summary>
    /// Grants each turn at once and never ends it, so a completed turn in Turns can only be the
    /// service's doing.
    /// </summary>
    private sealed class RecordingQueue : IQueueService
    {
        public List<int> Priorities { get; } = new();

        public List<TaskCompletionSource> Turns { get; } = new();

        public bool IsProcessingQueues => false;

        public int QueueCount => 0;

        public void SetQueueProcessingActive(bool active)
        {
        }

        public Task<TaskCompletionSource> Queue(int priority)
        {
            Priorities.Add(priority);
            var turn = new TaskCompletionSource();
            Turns.Add(turn);
            // The outer task is already complete, so the caller goes on without waiting; the inner
            // source is the turn it has to finish.
            return Task.FromResult(turn);
        }

        public void ResetQueue()
        {
        }
    }

    /// <summary>
    /// Opens the base class's purchase event to the tests, to raise it and to count who still
    /// listens.
    /// </summary>
    private sealed class Purchases : StoreEvents
    {
        public int Listeners => PurchaseListeners;

        public void Complete(string productId) => CompletePurchase(productId);
    }
}
