using Host.Container;
using SharedModel.Rewards;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.TimeLimitedOffers;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using TloType = VantorsMatch.LiveEvents.Services.TimeLimitedOffers.TloType;

namespace VantorsMatch.Tests.Hub.Events.TimeLimitedOffers;

/// <summary>
/// Two running offers on the simulated store, in a UI of the game's own templates: the real offer service, popup
/// queue and side icons, a clock that moves only when told, and the hub screen's popup handler made on demand.
/// </summary>
internal sealed class OfferPopupFixture : IDisposable
{
    public const long NOW = 1_767_225_600;
    public const string STARTER = "tlo_starter";
    public const string WINTER = "tlo_winter";
    public const string GOLD_PACK = ShopFixture.PACK;
    public const int LEVEL = 30;

    /// <param name="rewards">What every offer holds, in place of the catalogue's gold.</param>
    public OfferPopupFixture(Host.Loop.GameHost? host = null, IReadOnlyList<IReward>? rewards = null, params string[] offers)
    {
        var running = offers.Length == 0 ? [STARTER, WINTER] : offers;
        Shop = new ShopFixture([.. running, GOLD_PACK], host: host, install: builder =>
        {
            builder.RegisterInstance<ITimeProvider>(Clock);
            builder.RegisterInstance<ISyncedStorages>(Storages);
            builder.RegisterInstance<IPlayerDataService>(Player);
            builder.RegisterInstance<IFeatureAvailabilityService>(new FixedFeatures(FeatureType.TimeLimitedOffers));
            builder.RegisterInstance(TimeZoneInfo.Utc);
            builder.RegisterInstance<ITimeLimitedOfferConfigs>(new TimeLimitedOfferConfigsSo { Configs = running.Select(Config).ToList() });
            builder.RegisterEntryPoint<TimeLimitedOfferService>().As<ITimeLimitedOfferService, IShopTimeLimitedOffers>();
            builder.RegisterEntryPoint<QueueService>().As<IQueueService>();
            builder.RegisterInstance(new SideIconsView());
            builder.RegisterInstance(new SharedUiEvents());
            builder.RegisterInstance(InterfaceStub<ISkyTrialsService>.With(("EventIsRunning", _ => false)));
            builder.RegisterInstance(InterfaceStub<IOstrelsChallengeService>.With());
            builder.RegisterInstance(InterfaceStub<IFeatureUnlockLevels>.With());
            builder.Register<SideIconsPresenter>(Lifetime.Singleton);
            if (rewards != null)
            {
                builder.RegisterInstance(InterfaceStub<IProductRewards>.With(
                    (nameof(IProductRewards.GetRewardsForProduct), _ => rewards), (nameof(IProductRewards.HasRewards), _ => true)));
            }
        });
        Icons.Initialize();
        Icons.IconClicked += Taps.Tap;
    }

    public ShopFixture Shop { get; }

    public BackendFixture.StoppedClock Clock { get; } = new() { UnixTimestampUtc = NOW };

    public InMemorySyncedStorages Storages { get; } = new();

    public PlayerAtLevel Player { get; } = new() { GlobalOrdinalLevel = LEVEL };

    public TapRelay Taps { get; } = new();

    public SideIconsPresenter Icons => Shop.Dialogs.Ui.Resolve<SideIconsPresenter>();

    public IQueueService Queue => Shop.Dialogs.Ui.Resolve<IQueueService>();

    public UiService Ui => (UiService)Shop.Dialogs.Ui.Ui;

    public RecordingTracker Tracker => Shop.Tracker;

    public IEnumerable<TloOpened2> Opened => Tracker.Tracked.OfType<TloOpened2>();

    public IEnumerable<TloClosed2> Closed => Tracker.Tracked.OfType<TloClosed2>();

    /// <summary>The offer dialog on top, once it takes taps.</summary>
    public UiTimeLimitedOfferDialog OfferDialog()
    {
        Shop.WaitForDialog<UiTimeLimitedOfferDialog>();
        return (UiTimeLimitedOfferDialog)Shop.Current!;
    }

    public static UiTimeLimitedOfferDialogView View(UiTimeLimitedOfferDialog dialog) => (UiTimeLimitedOfferDialogView)dialog.View;

    /// <summary>A new hub screen's handler, as its scope makes it, started on the main loop.</summary>
    public (TimeLimitedOfferPopupHandler Handler, Task Pass) StartHandler(IIapService? store = null)
    {
        var handler = new TimeLimitedOfferPopupHandler(Queue, Ui, Shop.Dialogs.Ui.Resolve<ITimeLimitedOfferService>(), Taps, Tracker, Player,
            Shop.Reachability, store ?? Shop.Iap);
        var pass = Shop.Dialogs.Ui.Start(() => handler.StartAsync(CancellationToken.None));
        return (handler, pass);
    }

    /// <summary>Whether a turn queued now starts: the queue is free of any turn still held.</summary>
    public bool QueueIsFree()
    {
        var turn = Shop.Dialogs.Ui.Start(() => Queue.Queue((int)QueuePriorityType.Default));
        for (var frame = 0; frame < 120 && !turn.IsCompleted; frame++)
        {
            Shop.Dialogs.Ui.RunFrame();
        }
        if (!turn.IsCompleted)
        {
            return false;
        }
        turn.Result.TrySetResult();
        return true;
    }

    /// <summary>One second of the clock and of the fixed steps that count it.</summary>
    public void Second(int seconds = 1)
    {
        for (var i = 0; i < seconds; i++)
        {
            Clock.UnixTimestampUtc++;
            for (var frame = 0; frame < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; frame++)
            {
                Shop.Dialogs.Ui.RunFrame();
            }
        }
    }

    /// <summary>Taps the buy button of the dialog's shown style and buys on the store's sheet.</summary>
    public void BuyOnTheSheet(UiTimeLimitedOfferDialog dialog)
    {
        Shop.Dialogs.Ui.Tap(View(dialog).ActiveSubDialog!.IapButton!.Button!.RectTransform.WorldRect.Center);
        Shop.WaitForDialog<VantorsMatch.Ui.Common.Shop.UiSimulatedStoreSheet>();
        Shop.Dialogs.TapOn("BuyButton");
    }

    public void Dispose()
    {
        Icons.IconClicked -= Taps.Tap;
        Icons.Dispose();
        Shop.Dispose();
    }

    private static TimeLimitedOfferConfig Config(string productId) => new()
    {
        ProductId = productId,
        OfferType = TimeLimitedOfferType.FixedDuration,
        Type = productId == WINTER ? TloType.Winter : TloType.Starter,
        DurationMinutes = 90,
        TriggerLevels = [20],
        EarliestStartTime = NOW - 100,
        LatestStartTime = NOW + 100_000,
        Version = 1,
        ViewConfig = new TimeLimitedOfferViewConfigSo
        {
            DialogStyle = productId == WINTER ? TimeLimitedOfferDialogStyle.Winter : TimeLimitedOfferDialogStyle.Starter,
        },
    };

    /// <summary>The side icons' taps as the handler hears them, and taps on icons of other features.</summary>
    public sealed class TapRelay : ISideIconEvents
    {
        public event Action<string>? IconClicked;

        public void Tap(string iconId) => IconClicked?.Invoke(iconId);
    }
}
