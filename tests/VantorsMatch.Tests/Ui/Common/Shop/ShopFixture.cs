/*
 * Assembles the purchase flow for tests, with fakes at its outer edges. The constructor derives
 * the catalogue, the rewards and the shop items from one list of pack ids, registers the fakes,
 * applies the caller's additions and by default runs frames until the store is ready. A purchase
 * is then checked by the backend fake, paid by the applier into the wallet and recorded on the
 * way, so a test can inspect each stage. Tests move through the dialogs with WaitForDialog and
 * collect purchase results after calling Listening.
 */
using System.Net;
using Host.Container;
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Shop;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Ui.Common.Shop;

/// <summary>
/// The purchase flow as the root scope builds it (the simulated store, the purchase service, the result dialogs and
/// the gold shop) in a headless UI, over a wallet, a backend, a network and a device storage of the test's making.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    public const string PACK = "gold_pack_1";
    /// <summary>
    /// Used for both the catalogue payout and the configured reward, so the two agree and tests can
    /// compare balances with it.
    /// </summary>
    public const int PACK_GOLD = 1000;

    /// <summary>
    /// Null packs mean the single default pack, and null storage a testing storage made here.
    /// Passing in a storage lets a test prepare or keep what the flow saves. With waitForStore
    /// false the constructor returns without waiting, so the store may still be uninitialised.
    /// </summary>
    public ShopFixture(IReadOnlyList<string>? shopPacks = null, IStorageService? storage = null, Host.Loop.GameHost? host = null,
        Action<ContainerBuilder>? install = null, bool waitForStore = true)
    {
        // Wallet is set by its property initialiser, which runs before this body, so applier and
        // container share one instance.
        Applier = new GrantingApplier(Wallet);
        Storage = storage ?? FileStorageService.StorageServiceForTesting("/iap");
        var packs = shopPacks ?? [PACK];
        Dialogs = new DialogFixture(builder =>
        {
            // The same ids go into all three tables, so each pack can be looked up in the
            // catalogue, the rewards and the shop.
            new IapInstaller(Catalog(packs), Rewards(packs), ShopItems(packs)).Install(builder);
            new ShopUiInstaller(IapResultMappingSo.Load(ContentFolder.Path()), debugAds: false).Install(builder);
            builder.RegisterInstance<IRewardsApplier>(Applier);
            builder.RegisterInstance<IPlayerWalletService>(Wallet);
            builder.RegisterInstance<IInternetReachabilityService>(Reachability);
            builder.RegisterInstance<IBackendConnection>(Backend);
            builder.RegisterInstance(new BackendConfiguration());
            builder.RegisterInstance(Storage);
            builder.RegisterInstance<ITracker>(Tracker);
            builder.RegisterInstance<IAttributionService>(Attribution);
            builder.RegisterInstance(InterfaceStub<ISystemInfoProvider>.With(
                (nameof(ISystemInfoProvider.OsVersion), _ => "Linux"), (nameof(ISystemInfoProvider.DeviceModel), _ => "Desktop")));
            builder.RegisterInstance(FixedEnvironmentProvider.Service(VantorsMatch.Foundation.Environments.Environment.DEV));
            builder.Register<EnvironmentEndpointProvider>(Lifetime.Singleton);
            builder.RegisterInstance<ITimeProvider>(new MockTimeProvider());
            builder.RegisterInstance(InterfaceStub<IFailedAttempts>.With((nameof(IFailedAttempts.GetFailedAttempts), _ => 0)));
            builder.RegisterInstance(new SelectedLevelService());
            builder.RegisterInstance(InterfaceStub<IAbTestingService>.With());
            builder.Register<TimeStringService>(Lifetime.Singleton);
            builder.RegisterEntryPoint<PeriodicUpdater>().AsSelf();
            var boosters = BoosterMappingsSo.Load(ContentFolder.Path());
            builder.RegisterInstance<ISwitcherBoosterCollection>(boosters);
            builder.RegisterInstance(new RewardUtils(boosters, RewardIconMappings.Create(), new ChestTierMapSo()));
            // Runs last, after the fixture's own registrations.
            install?.Invoke(builder);
        }, host);
        // Only dialogs opened after this point are noted, and WaitForDialog accepts no others.
        Dialogs.Ui.Ui.DialogOpened += dialog => _opened.Add(dialog);
        // The store answers its initialisation on the next frame.
        if (waitForStore)
        {
            Dialogs.RunUntil(() => Iap.IsInitialized);
        }
    }

    /// <summary>
    /// Dialogs are added and never removed, so being listed does not mean being open; WaitForDialog
    /// therefore also checks which one is on top.
    /// </summary>
    private readonly List<VantorsMatch.Ui.Framework.IUiDialogHandle> _opened = new();

    public DialogFixture Dialogs { get; }

    /// <summary>The dialog on top, or none.</summary>
    public VantorsMatch.Ui.Framework.IUiDialogHandle? Current => Dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog) ? dialog : null;

    /// <summary>Runs until a dialog of that kind is on top and has opened, so that it takes taps.</summary>
    public void WaitForDialog<T>()
        where T : VantorsMatch.Ui.Framework.IUiDialogHandle =>
        Dialogs.RunUntil(() => Current is T dialog && _opened.Contains(dialog));

    public IStorageService Storage { get; }

    public ShopWallet Wallet { get; } = new();

    public GrantingApplier Applier { get; }

    public FixedReachability Reachability { get; } = new();

    public ReceiptBackend Backend { get; } = new();

    public RecordingTracker Tracker { get; } = new();

    public NoAttribution Attribution { get; } = new();

    /// <summary>
    /// Resolved from the container on each access, so it works only after Dialogs has been built.
    /// </summary>
    public IIapService Iap => Dialogs.Ui.Resolve<IIapService>();

    public SimulatedStore Store => Dialogs.Ui.Resolve<SimulatedStore>();

    /// <summary>
    /// Stays empty until Listening has been called.
    /// </summary>
    public List<IapResult> Results { get; } = new();

    /// <summary>
    /// Starts recording purchase results and returns the fixture, so it can be chained to the
    /// constructor. Results raised while the constructor waited for the store are not included, and
    /// a second call would record each later result twice.
    /// </summary>
    public ShopFixture Listening()
    {
        Iap.OnPurchaseResult += Results.Add;
        return this;
    }

    public void Dispose() => Dialogs.Dispose();

    /// <summary>
    /// Gives each id the same price, title and gold payout, so packs differ by id alone.
    /// </summary>
    public static ProductCatalog Catalog(IEnumerable<string> packs) => new()
    {
        AllProducts = packs.Select(id => new ProductCatalogItem
        {
            Id = id,
            Payouts = [new ProductCatalogPayout { Type = "Currency", Subtype = "Gold", Quantity = PACK_GOLD }],
            Price = 0.99m,
            PriceText = "$0.99",
            Title = "1,000 Gold (Quorvale)",
        }).ToList(),
    };

    /// <summary>
    /// Pairs each id with one gold reward of the same amount as the catalogue's payout.
    /// </summary>
    public static ProductRewardConfigsSo Rewards(IEnumerable<string> packs) => new()
    {
        ProductRewardConfigs = packs.Select(id => new ProductRewardConfig
        {
            ProductId = id,
            Rewards = new RewardsData { Rewards = [new CurrencyRewardData(CurrencyType.Gold, PACK_GOLD)] },
        }).ToList(),
    };

    /// <summary>
    /// The title is a reference into a string table, not the text itself, so it needs the localised
    /// strings to show.
    /// </summary>
    public static ShopItemsSo ShopItems(IEnumerable<string> packs) => new()
    {
        Settings = new ShopSettings
        {
            ProductConfigs = packs.Select(id => new ShopProductConfig
            {
                ProductId = id,
                Icon = RewardArt.GOLD,
                TitleText = new LocalizedStringReference { TableCollectionName = "CommonStrings", Key = "Shop_Gold_Title" },
                UiShopPanel = ShopPanelKind.Gold,
            }).ToList(),
        },
    };

    /// <summary>A wallet of gold and scrap that keeps its balances and every movement's source.</summary>
    public sealed class ShopWallet : IPlayerWalletService
    {
        public event Action<Wallet>? OnWalletUpdated;

        public int GoldBalance { get; set; }

        public int ScrapBalance { get; set; }

        /// <summary>
        /// Amounts are kept as passed in, positive, although the balance goes down.
        /// </summary>
        public List<(int Amount, GoldTransactionId Source)> Withdrawals { get; } = new();

        public List<string> Purchases { get; } = new();

        /// <summary>
        /// A balance equal to the amount is enough. Any currency other than gold is checked against
        /// scrap.
        /// </summary>
        public bool CanAfford(int amount, CurrencyType currencyType) => (currencyType == CurrencyType.Gold ? GoldBalance : ScrapBalance) >= amount;

        /// <summary>
        /// Does not ask CanAfford first: withdrawing 300 from a balance of 200 records 300 and
        /// leaves 0.
        /// </summary>
        public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId)
        {
            Withdrawals.Add((amount, transactionId));
            Move(-amount, currencyType);
        }

        /// <summary>
        /// Progression, level and round are dropped, so this is recorded like a plain withdrawal.
        /// </summary>
        public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
            Withdraw(amount, currencyType, transactionId);

        /// <summary>
        /// The source is not kept here; for rewards it can be read from the applier's Paid list.
        /// </summary>
        public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => Move(amount, currencyType);

        public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
            Move(amount, currencyType);

        public bool HasPurchasedProductBefore(string productId) => Purchases.Contains(productId);

        public bool HasPlayerMadeRealMoneyPurchase() => Purchases.Count > 0;

        /// <summary>
        /// Buying the same product twice adds it twice, so the list also shows how often.
        /// </summary>
        public void AddPurchaseData(string productDefinitionId) => Purchases.Add(productDefinitionId);

        /// <summary>
        /// Both directions end here, with withdrawals passed as negative amounts. The balance stops
        /// at zero, and the event follows the change, so handlers see the new values.
        /// </summary>
        private void Move(int amount, CurrencyType currencyType)
        {
            if (currencyType == CurrencyType.Gold)
            {
                GoldBalance = Math.Max(0, GoldBalance + amount);
            }
            else
            {
                ScrapBalance = Math.Max(0, ScrapBalance + amount);
            }
            OnWalletUpdated?.Invoke(new Wallet(GoldBalance, ScrapBalance));
        }
    }

    /// <summary>Pays gold rewards into the wallet and records every grant with its source.</summary>
    public sealed class GrantingApplier(ShopWallet wallet) : IRewardsApplier
    {
        public List<(IReadOnlyList<IReward> Rewards, GoldTransactionId Source)> Paid { get; } = new();

        public void HandleRewards(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId)
        {
            // Noted before any gold moves, so a handler of the wallet's event already finds the
            // grant in the list.
            Paid.Add((rewards, transactionId));
            foreach (var reward in rewards)
            {
                // Rewards of other types are recorded above but change no balance.
                if (reward.RewardType == RewardType.Gold)
                {
                    wallet.Deposit(reward.GetAmount(), CurrencyType.Gold, transactionId);
                }
            }
        }

        /// <summary>
        /// Treated as an ordinary grant; the level data and round id are not recorded.
        /// </summary>
        public void HandleRewardsInSwitcher(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
            HandleRewards(rewards, transactionId);
    }

    /// <summary>The backend's receipt check: accepts by default; a test can make it refuse, fail or never answer.</summary>
    public sealed class ReceiptBackend : IBackendConnection
    {
        public List<(string Path, object? Body)> Requests { get; } = new();

        /// <summary>
        /// Codes below 400 count as acceptance: 200 succeeds, while 400 or 500 gives an error
        /// result with the text "refused".
        /// </summary>
        public HttpStatusCode Answer { get; set; } = HttpStatusCode.OK;

        /// <summary>While set, the backend keeps every request waiting: the game is killed before the grant.</summary>
        public TaskCompletionSource<BackendResult>? Hold { get; set; }

        /// <summary>
        /// The request is recorded first, so it shows up even when it is held. Hold takes
        /// precedence over Answer, and the token is ignored, so a held request ends only when the
        /// test completes the source.
        /// </summary>
        public Task<BackendResult> SendAsync(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null)
        {
            Requests.Add((path, payload));
            if (Hold != null)
            {
                return Hold.Task;
            }
            return Task.FromResult((int)Answer < 400
                ? BackendResult.CreateSuccess(Answer)
                : BackendResult.CreateError(Answer, "refused"));
        }

        /// <summary>
        /// Throws so that a test reaching the typed variant fails visibly instead of getting an
        /// invented answer.
        /// </summary>
        public Task<BackendResult<T>> SendAsync<T>(HttpMethod method, string path, CancellationToken cancellationToken, object? payload = null) =>
            throw new NotSupportedException();
    }
}
