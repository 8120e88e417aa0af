/*
 * Builds a UI container around the top bar and starts its service, so that a test can change lives
 * or gold and look at the result in View. The fakes are created first, the container then
 * registers those same objects, and TopBarService is initialised last, followed by one frame.
 * Tests steer the bar through Lives.Set and Wallet.Raise, which store the new values and then
 * raise the event, and they read Shop.Requests to see which entry points asked for the shop.
 */
using Host.Container;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Framework;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.TopBar;

/// <summary>
/// The top bar's screen in a headless UI with lives, a wallet and a shop of the test's making, and the two dialogs its
/// taps open (the scrap's and the lives').
/// </summary>
internal sealed class TopBarFixture : IDisposable
{
    public TopBarFixture(Action<TopBarFixture>? before = null)
    {
        // Property initialisers run before the constructor body, so the callback can already
        // prepare Lives, Wallet, Shop and Rewards. Ui and Service are still unassigned at this
        // point.
        before?.Invoke(this);
        Ui = new UiFixture(install: builder =>
        {
            // Each template is registered under the asset key derived from its element's type,
            // which is how the UI finds the view to create; another dialog opened from the bar
            // needs an entry of its own here.
            builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(UiTopBarScreen)), UiTopBarScreenView.CreateTemplate));
            builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(VantorsMatch.Ui.Common.EarnScrap.UiEarnScrapDialog)),
                VantorsMatch.Ui.Common.EarnScrap.UiEarnScrapDialogView.CreateTemplate));
            builder.RegisterInstance(AssetDefinition.Of(UiElementHandle.GetAssetKey(typeof(VantorsMatch.Ui.Common.Lives.UiLifePurchasePopup)),
                VantorsMatch.Ui.Common.Lives.LifePurchasePopupView.CreateTemplate));
            builder.Register<LifePurchaseCost>(Lifetime.Singleton).As<ILifePurchaseCost>();
            // Registers the shared events only if the builder does not have them yet, so that the
            // container keeps a single registration.
            if (!builder.Exists(typeof(VantorsMatch.Foundation.Events.SharedUiEvents)))
            {
                builder.Register<VantorsMatch.Foundation.Events.SharedUiEvents>(Lifetime.Singleton);
            }
            LocalizationInstaller.Configure(builder);
            builder.RegisterInstance<ISystemLanguageProvider>(new EnglishLanguage());
            builder.Register<TimeStringService>(Lifetime.Singleton);
            builder.RegisterEntryPoint<PeriodicUpdater>().AsSelf();
            // One object serves both interfaces, so the counts the bar reads and the events it
            // receives come from the same state.
            builder.RegisterInstance(Lives).As<ILifeManager, ILifeEvents>();
            builder.RegisterInstance<IGoldShopService>(Shop);
            builder.RegisterInstance<IPlayerWalletService>(Wallet);
            builder.RegisterInstance(Rewards);
            builder.RegisterInstance<ISoundGroupPlayer>(new DialogFixture.RecordingSounds());
        });
        Service = new TopBarService(Ui.Resolve<IUiService>(), Ui.Resolve<ILoggerFactory>());
        // Init must finish and a frame must run before the constructor returns, as tests use View
        // straight away.
        Ui.Await(Service.Init);
        Ui.Host.RunFrame();
    }

    public UiFixture Ui { get; }

    public FakeLives Lives { get; } = new();

    public RecordingShop Shop { get; } = new();

    public FakeWallet Wallet { get; } = new();

    public SwitcherRewardsPropagator Rewards { get; } = new(new VantorsMatch.Foundation.PublicBoardEvents.PublicBoardEventPropagator(), new VantorsMatch.Foundation.Events.LevelEvents());

    public TopBarService Service { get; }

    /// <summary>
    /// Looks the screen up on each access and throws if it is not open, so a test fails with a
    /// clear message and not on a null view.
    /// </summary>
    public UiTopBarScreenView View => Ui.Ui.TryGetScreen<UiTopBarScreen>(out var screen)
        ? (UiTopBarScreenView)screen.View
        : throw new InvalidOperationException("The top bar is not open.");

    public void Dispose() => Ui.Dispose();

    public sealed class FakeLives : ILifeManager, ILifeEvents
    {
        public event LifeCountUpdated? OnLifeCountUpdated;

        public int LifeCount { get; private set; } = 5;

        public int MaxLives => 5;

        public bool Infinite { get; set; }

        public long SecondsToNextLife { get; set; } = 65;

        public bool HasInfiniteLives() => Infinite;

        public bool AreLivesFull() => LifeCount >= MaxLives;

        public long GetSecondsUntilNextLife() => SecondsToNextLife;

        public long GetSecondsUntilInfiniteLivesEnds() => 3600;

        public long LastGenerationTimestamp => 0;

        public bool HasLivesOrInfiniteLives() => LifeCount == 0 && !Infinite;

        public bool TakeLife()
        {
            var taken = LifeCount > 0 && !Infinite;
            Set(Math.Max(LifeCount - 1, 0));
            return taken;
        }

        /// <summary>
        /// Granting at the maximum keeps the count at 5 but still raises the event, with 5 as both
        /// the new and the previous count.
        /// </summary>
        public void GrantLife() => Set(Math.Min(LifeCount + 1, MaxLives));

        /// <summary>
        /// The minutes are ignored: the fake switches the infinite state on and raises no event.
        /// </summary>
        public void AddMinutesOfInfiniteLives(int minutes) => Infinite = true;

        /// <summary>
        /// Counts 1800 s for each life after the next one, plus the wait for that one. With 3 lives
        /// of 5 this is (5 - 1 - 3) * 1800 + 65 = 1865 s.
        /// </summary>
        public long GetSecondsUntilLivesFull() => (MaxLives - 1 - LifeCount) * 1800 + SecondsToNextLife;

        public void RefillLives() => Set(MaxLives);

        /// <summary>
        /// Stores the count before raising the event, so a handler that reads LifeCount sees the
        /// new value. The count is not clamped here; callers such as GrantLife limit it themselves.
        /// </summary>
        public void Set(int count)
        {
            var previous = LifeCount;
            LifeCount = count;
            OnLifeCountUpdated?.Invoke(count, previous);
        }
    }

    public sealed class RecordingShop : IGoldShopService
    {
        public List<EntryPoint> Requests { get; } = new();

        /// <summary>
        /// Notes the entry point and completes at once without opening a dialog, so a tap can be
        /// checked by the recorded request alone.
        /// </summary>
        public Task RequestShopUi(EntryPoint entryPoint)
        {
            Requests.Add(entryPoint);
            return Task.CompletedTask;
        }
    }

    public sealed class FakeWallet : IPlayerWalletService
    {
        public event Action<Wallet>? OnWalletUpdated;

        /// <summary>
        /// Setting a balance directly notifies nobody; use Raise when the bar has to react.
        /// </summary>
        public int GoldBalance { get; set; }

        public int ScrapBalance { get; set; }

        /// <summary>
        /// Spending, depositing and affordability checks throw, so a test fails if the code under
        /// test starts to change the wallet itself.
        /// </summary>
        public bool CanAfford(int amount, CurrencyType currencyType) => throw new NotSupportedException();

        public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => throw new NotSupportedException();

        public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
            throw new NotSupportedException();

        public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => throw new NotSupportedException();

        public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
            throw new NotSupportedException();

        public bool HasPurchasedProductBefore(string productId) => false;

        public bool HasPlayerMadeRealMoneyPurchase() => false;

        public void AddPurchaseData(string productDefinitionId) => throw new NotSupportedException();

        /// <summary>
        /// Both balances are stored before the event goes out, so a handler gets the same numbers
        /// from the Wallet argument and from the properties.
        /// </summary>
        public void Raise(int gold, int scrap)
        {
            GoldBalance = gold;
            ScrapBalance = scrap;
            OnWalletUpdated?.Invoke(new Wallet(gold, scrap));
        }
    }
}
