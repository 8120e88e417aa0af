/*
 * Carries a purchase from the request to the granted rewards. InitializeAsync registers the
 * catalogue with the store, whose answer arrives in OnInitialized and fills the product table the
 * price and text getters read. TryPurchaseProduct hands a purchase to the store, which answers
 * later through ProcessPurchase or OnPurchaseFailed; the same callback also receives purchases
 * still owed from an earlier run. A paid purchase then passes the duplicate check, the device's
 * receipt check, the reward lookup and the backend, in that order, before it is granted, recorded
 * and finally confirmed to the store. Callers learn the outcome from events, not return values.
 */
using System.Net;
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Economy.Iap;

/// <summary>
/// The single gateway between the game and the store. A paid purchase is granted only once its receipt has been
/// checked (by the backend when it answers, else by the device), each transaction at most once, and the store keeps
/// the purchase until its rewards are applied and saved, so a crash in between delivers it again at the next start.
/// </summary>
public sealed class IapService : IIapService, IStoreListener, IAsyncStartable
{
    public const string FAKE_STORE_IN_STAGE_SAVE_KEY = "fake_store_in_stage";
    /// <summary>
    /// Storage key of the granted transaction ids. Under a changed key the earlier record would not
    /// be found, and a purchase the store delivers again would count as not yet granted.
    /// </summary>
    public const string GRANTED_TRANSACTIONS_KEY = "iap_granted_transactions";
    public const string QUORVALE_SUFFIX = "(Quorvale)";
    public const float SHOP_LOADER_VISIBLE_DURATION = 2.0f;
    /// <summary>
    /// Turns a price into whole millionths for the tracker, so a price of 2.5 is sent as 2,500,000.
    /// </summary>
    public const int PRICE_MULTIPLIER = 1_000_000;

    /// <summary>
    /// Translates the store's failure reasons into results for the screens. Successful and
    /// FailedNoInternetConnection have no entry because this class reports them itself. A reason
    /// missing here makes OnPurchaseFailed throw, so a new reason needs an entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<PurchaseFailureReason, IapResult> FAILURE_MAPPING = new Dictionary<PurchaseFailureReason, IapResult>
    {
        [PurchaseFailureReason.PurchasingUnavailable] = IapResult.FailedPurchasingUnavailable,
        [PurchaseFailureReason.ExistingPurchasePending] = IapResult.FailedExistingPurchasePending,
        [PurchaseFailureReason.ProductUnavailable] = IapResult.FailedProductUnavailable,
        [PurchaseFailureReason.SignatureInvalid] = IapResult.FailedSignatureInvalid,
        [PurchaseFailureReason.UserCancelled] = IapResult.FailedUserCancelled,
        [PurchaseFailureReason.PaymentDeclined] = IapResult.FailedPaymentDeclined,
        [PurchaseFailureReason.DuplicateTransaction] = IapResult.FailedDuplicateTransaction,
        [PurchaseFailureReason.Unknown] = IapResult.FailedUnknownReason,
    };

    /// <summary>
    /// The store's products by catalogue id, compared by ordinal and refilled by OnInitialized.
    /// Until the store has answered it is empty, so price and text lookups throw and GetAmount
    /// returns 0.
    /// </summary>
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    /// <summary>
    /// Transactions being checked right now, held in memory only. It covers the time before an id
    /// reaches the saved record, when a second delivery of the same transaction could otherwise
    /// pass the granted check too.
    /// </summary>
    private readonly HashSet<string> _transactionsInFlight = new(StringComparer.Ordinal);
    private readonly IProductCatalogWrapper _catalog;
    private readonly IStorePurchasingWrapper _purchasing;
    private readonly IPlatformServicesWrapper _platformServices;
    private readonly IapEvents _iapEvents;
    private readonly IProductRewards _productRewards;
    private readonly IRewardsApplier _rewardsApplier;
    private readonly IPlayerWalletService _wallet;
    private readonly IInternetReachabilityService _reachability;
    private readonly IBackendConnection _backend;
    private readonly BackendConfiguration _backendConfiguration;
    private readonly IStorageService _storage;
    private readonly ReceiptValidator _receiptValidator;
    private readonly ITracker _tracker;
    private readonly IAttributionService _attribution;
    private readonly ISystemInfoProvider _systemInfo;
    private readonly EnvironmentService _environment;
    private readonly string _engineServicesEnvironment;
    private readonly ILogger _logger;
    /// <summary>
    /// Null until the store first answers. A later failed initialisation leaves it set, so it is
    /// _isInitialized that tells whether purchases may start.
    /// </summary>
    private IStoreController? _controller;
    private bool _isInitialized;
    /// <summary>
    /// True from the moment the store is asked to start until it answers either way, or until the
    /// start throws.
    /// </summary>
    private bool _awaitingStore;
    private bool _hasPendingPurchase;
    /// <summary>
    /// True while the shop loader is shown, before HasPendingPurchase is set. Together the two
    /// flags cover a purchase from the request until the store has it.
    /// </summary>
    private bool _purchaseStarting;
    private bool _useFakeStoreInStage;
    /// <summary>
    /// The source of the purchase last started in this run, kept because the store's answer does
    /// not carry it. Until one is started it holds the enum's default, which is then what a
    /// purchase owed from an earlier run is tracked with.
    /// </summary>
    private PurchaseSourceType _pendingPurchaseSourceType;

    public IapService(IProductCatalogWrapper catalog, IStorePurchasingWrapper purchasing, IPlatformServicesWrapper platformServices,
        IapEvents iapEvents, IProductRewards productRewards, IRewardsApplier rewardsApplier, IPlayerWalletService wallet,
        IInternetReachabilityService reachability, IBackendConnection backend, BackendConfiguration backendConfiguration,
        IStorageService storage, ReceiptValidator receiptValidator, ITracker tracker, IAttributionService attribution,
        ISystemInfoProvider systemInfo, EnvironmentService environment, EnvironmentEndpointProvider endpoints, ILoggerFactory loggerFactory)
    {
        _catalog = catalog;
        _purchasing = purchasing;
        _platformServices = platformServices;
        _iapEvents = iapEvents;
        _productRewards = productRewards;
        _rewardsApplier = rewardsApplier;
        _wallet = wallet;
        _reachability = reachability;
        _backend = backend;
        _backendConfiguration = backendConfiguration;
        _storage = storage;
        _receiptValidator = receiptValidator;
        _tracker = tracker;
        _attribution = attribution;
        _systemInfo = systemInfo;
        _environment = environment;
        _engineServicesEnvironment = endpoints.GetEngineServicesEnvironment();
        _logger = loggerFactory.Create<IapService>();
    }

    public event Action<bool>? OnHasPendingPurchaseChanged;

    public event Action<string>? OnPurchaseSuccessful;

    public event Action<IapResult>? OnPurchaseResult;

    public bool IsInitialized => _isInitialized;

    public bool HasPendingPurchase
    {
        get => _hasPendingPurchase;
        set
        {
            if (_hasPendingPurchase == value)
            {
                return;
            }
            _hasPendingPurchase = value;
            OnHasPendingPurchaseChanged?.Invoke(value);
        }
    }

    public Task StartAsync(CancellationToken cancellation) => InitializeAsync();

    /// <summary>
    /// Starts the store again unless it runs, or has been asked to start and not answered yet: a second start then
    /// would have the store hand its owed purchases over twice.
    /// </summary>
    public Task InitializeIfNeeded() => _isInitialized || _awaitingStore ? Task.CompletedTask : InitializeAsync();

    public async Task InitializeAsync()
    {
        _logger.Info("Initializing IapService");
        // Read again at each initialisation; a missing value counts as false.
        _useFakeStoreInStage = _storage.TryLoad<bool>(FAKE_STORE_IN_STAGE_SAVE_KEY, out var fake) && fake;
        try
        {
            // Only an uninitialised platform is initialised here, so starting the store again
            // after a failure does not repeat this step.
            if (_platformServices.State == PlatformServicesState.Uninitialized)
            {
                _logger.Info("Initializing the platform services for the environment " + _engineServicesEnvironment);
                await _platformServices.InitializeAsync(_engineServicesEnvironment);
            }
            // The answer only decides whether the line is logged; the store started below is the
            // one behind _purchasing in either case.
            if (ShouldUseFakeStore())
            {
                _logger.Info("Purchases go to the simulated store");
            }
            var configuration = new PurchaseConfiguration();
            foreach (var item in _catalog.LoadDefaultCatalog().AllProducts)
            {
                configuration.AddProduct(item.Id, item.Type, item.Payouts.ToList());
            }
            _logger.Info("Initializing purchasing");
            // Set before the call because the store may answer inside it: OnInitialized would
            // clear the flag, and setting it afterwards would leave it true with no answer left to
            // come.
            _awaitingStore = true;
            _purchasing.Initialize(this, configuration);
        }
        catch (Exception exception)
        {
            // No answer is to be expected after an exception, so the flag is cleared and
            // InitializeIfNeeded can try again. The exception still reaches the caller.
            _awaitingStore = false;
            _logger.Error("Failed initialising the purchase services: " + exception.Message);
            throw;
        }
    }

    /// <summary>The simulated store when the store is one; else, with debugging features, in development or when asked for in stage.</summary>
    public bool ShouldUseFakeStore()
    {
        if (_purchasing.UsesSimulatedStore)
        {
            return true;
        }
        return _environment.IsDebuggingFeaturesEnabled && (_environment.IsDevelopment || _useFakeStoreInStage);
    }

    public void TryPurchaseProduct(string productId, PurchaseSourceType purchaseSource)
    {
        ArgumentNullException.ThrowIfNull(productId);
        // PurchaseAsync runs on the caller's stack up to its first await, so an early refusal
        // raises OnPurchaseResult before this method returns. Subscribe before calling it.
        PurchaseAsync(productId, purchaseSource).Forget(exception => _logger.Exception(exception));
    }

    public string GetLocalizedPrice(string productId) => Product(productId).Metadata.LocalizedPriceString;

    public string GetTitle(string productId) => Product(productId).Metadata.LocalizedTitle.Replace(QUORVALE_SUFFIX, string.Empty, StringComparison.Ordinal);

    public double GetAmount(string productId) => _products.TryGetValue(productId, out var product) ? product.Definition.PayoutQuantity : 0d;

    public string GetDescription(string productId) => Product(productId).Metadata.LocalizedDescription;

    public void OnInitialized(IStoreController controller)
    {
        _controller = controller;
        _isInitialized = true;
        _awaitingStore = false;
        _logger.Info("initialized successfully!");
        // Cleared first, as the store may initialise more than once and products of the earlier
        // start must not linger. If two products share an id, TryAdd keeps the first.
        _products.Clear();
        foreach (var product in controller.Products)
        {
            _products.TryAdd(product.Definition.Id, product);
        }
    }

    public void OnInitializeFailed(InitializationFailureReason reason) => OnInitializeFailed(reason, null);

    public void OnInitializeFailed(InitializationFailureReason reason, string? message)
    {
        // Purchases are answered with FailedPurchasingUnavailable from here on, and with both
        // flags false InitializeIfNeeded starts the store again.
        _isInitialized = false;
        _awaitingStore = false;
        var line = "Purchasing failed to initialize: " + reason + " " + (message ?? string.Empty);
        if (_environment.IsDevelopment)
        {
            _logger.Info(line);
        }
        else
        {
            _logger.Error(line);
        }
    }

    /// <summary>Always kept pending: the store is told of the delivery once the rewards are applied and saved.</summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent)
    {
        ArgumentNullException.ThrowIfNull(purchaseEvent);
        _logger.Info("Processing purchase result. " + purchaseEvent.PurchasedProduct.Definition.Id);
        // Runs on without being awaited, since the store needs its answer now while the backend
        // check takes time. An exception in it is logged and does not reach the store.
        PurchaseSuccessfulAsync(purchaseEvent.PurchasedProduct).Forget(exception => _logger.Exception(exception));
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        OnPurchaseFailed(product, new PurchaseFailureDescription(product.Definition.Id, reason, string.Empty));

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription description)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(description);
        _logger.Warn("Purchase failed: " + product.Metadata.LocalizedTitle + "-" + description.Reason);
        // Tracked before the mapping is looked up, so a reason without an entry is still recorded
        // before the exception.
        _tracker.Track(new InAppPurchaseFailed2((int)description.Reason, description.ProductId, description.ProductId, description.ProductId,
            FormattedPrice(product), product.Metadata.IsoCurrencyCode));
        if (!FAILURE_MAPPING.TryGetValue(description.Reason, out var result))
        {
            throw new ArgumentException("Unknown failure reason " + description.Reason);
        }
        OnPurchaseResult?.Invoke(result);
    }

    /// <summary>The localized price in millionths, the fraction dropped.</summary>
    public static long FormattedPrice(StoreProduct product) => (long)(product.Metadata.LocalizedPrice * PRICE_MULTIPLIER);

    private async Task PurchaseAsync(string productId, PurchaseSourceType purchaseSource)
    {
        // The checks run from cheapest to most specific: store ready, no other purchase under way,
        // then internet. Each refusal raises exactly one result and returns before the loader is
        // shown or a flag is set.
        if (!_isInitialized || _controller == null)
        {
            _logger.Warn("A purchase of " + productId + " was asked for before the store was initialised.");
            OnPurchaseResult?.Invoke(IapResult.FailedPurchasingUnavailable);
            return;
        }
        if (_hasPendingPurchase || _purchaseStarting)
        {
            // A known product goes through OnPurchaseFailed, which tracks the attempt and raises
            // the same result as the other branch. An unknown id has no store product to track, so
            // only the result is raised.
            if (_products.TryGetValue(productId, out var busy))
            {
                OnPurchaseFailed(busy, PurchaseFailureReason.ExistingPurchasePending);
            }
            else
            {
                OnPurchaseResult?.Invoke(IapResult.FailedExistingPurchasePending);
            }
            return;
        }
        if (!_reachability.IsInternetReachable())
        {
            OnPurchaseResult?.Invoke(IapResult.FailedNoInternetConnection);
            return;
        }
        // Set before the delay: a second tap while the loader is visible finds HasPendingPurchase
        // still false and is turned away by this flag alone.
        _purchaseStarting = true;
        try
        {
            _iapEvents.OnRequestShowShopLoader?.Invoke();
            await HostTask.Delay(SHOP_LOADER_VISIBLE_DURATION);
            _iapEvents.OnRequestCloseShopLoader?.Invoke();
            // Set before the finally block clears _purchaseStarting, so there is no moment between
            // the two flags in which another purchase could begin.
            HasPendingPurchase = true;
            _pendingPurchaseSourceType = purchaseSource;
        }
        finally
        {
            _purchaseStarting = false;
        }
        _logger.Info("initiating purchase: " + productId);
        _controller.InitiatePurchase(productId);
    }

    private async Task PurchaseSuccessfulAsync(StoreProduct product)
    {
        // The store has answered: whatever comes of the grant, nothing waits with it any more.
        HasPendingPurchase = false;
        var productId = product.Definition.Id;
        var transactionId = product.TransactionId;
        var granted = !string.IsNullOrEmpty(transactionId) && IsGranted(transactionId);
        // The order matters: Add runs only for an id that is neither empty nor granted, so an id
        // turned away by the first two tests is never left in the set. If T1 arrives twice while
        // the backend is being asked about it, the second Add returns false and that delivery ends
        // as a duplicate, while the first goes on to grant and confirm.
        if (string.IsNullOrEmpty(transactionId) || granted || !_transactionsInFlight.Add(transactionId))
        {
            if (granted)
            {
                // Granted before a crash kept the store from hearing of it: tell it now, grant nothing.
                ConfirmOnceSavedAsync(product).Forget(_logger.Exception);
            }
            _logger.Warn("Purchase " + productId + " with the transaction '" + transactionId + "' was already granted; nothing is granted again.");
            OnPurchaseResult?.Invoke(IapResult.FailedDuplicateTransaction);
            return;
        }
        try
        {
            await CompletePurchaseAsync(product, productId, transactionId);
        }
        finally
        {
            // Removed after a refusal or an exception as well, so that a purchase the store hands
            // over again is checked afresh. After a grant the saved record takes over.
            _transactionsInFlight.Remove(transactionId);
        }
    }

    private async Task CompletePurchaseAsync(StoreProduct product, string productId, string transactionId)
    {
        // Validate returns null for a receipt it accepts, else the problem's text. This device
        // check comes first for each purchase, even when the backend can be reached. A refusal
        // here or below returns without confirming, so the purchase stays pending with the store.
        if (_receiptValidator.Validate(product.Receipt, productId, transactionId) is { } problem)
        {
            _logger.Error("Purchase " + productId + " is not granted: " + problem + ".");
            OnPurchaseResult?.Invoke(IapResult.FailedSignatureInvalid);
            return;
        }
        // Checked before the backend is asked and before GiveUserBundle, whose lookup throws for a
        // product without a config.
        if (!_productRewards.HasRewards(productId))
        {
            // Not consumed: the store keeps it, and a later build that knows the product grants it.
            _logger.Error("Product with id " + productId + " is not found! Add it to ShopItemsSo object! It stays with the store.");
            OnPurchaseResult?.Invoke(IapResult.FailedProductUnavailable);
            return;
        }
        if (await SendPurchaseReceipt(product) is { } rejection)
        {
            _logger.Error("Purchase " + productId + " is not granted: the backend refused its receipt (" + (int)rejection + ").");
            OnPurchaseResult?.Invoke(IapResult.FailedSignatureInvalid);
            return;
        }
        // From here to MarkGranted nothing is awaited, so no other delivery on the main loop comes
        // between grant and record. Rewards go first: if applying them throws, the transaction is
        // neither recorded nor confirmed and can be granted when it is delivered again.
        GiveUserBundle(productId);
        MarkGranted(transactionId);
        // Not awaited, so the screens get their result without waiting for the disk.
        ConfirmOnceSavedAsync(product).Forget(_logger.Exception);
        _logger.Info("Purchase successful " + productId);
        if (_environment.IsProduction)
        {
            _attribution.SendPurchaseEvent(product.Metadata.IsoCurrencyCode, product.Metadata.LocalizedPrice, productId);
        }
        _tracker.Track(new InAppPurchase4(productId, productId, productId, FormattedPrice(product), product.Metadata.IsoCurrencyCode,
            _systemInfo.OsVersion, _systemInfo.DeviceModel, _pendingPurchaseSourceType));
        OnPurchaseSuccessful?.Invoke(productId);
        OnPurchaseResult?.Invoke(IapResult.Successful);
        _wallet.AddPurchaseData(productId);
    }

    /// <summary>
    /// The backend's verdict on the receipt: null when it accepted it or could not be asked (offline, a server
    /// error), else the status with which it refused it.
    /// </summary>
    private async Task<HttpStatusCode?> SendPurchaseReceipt(StoreProduct product)
    {
        _logger.Info("Sending purchased product receipt to backend");
        // Sends the store-specific id, which may differ from the catalogue id used elsewhere in
        // this class. A missing receipt is sent as an empty string.
        var result = await _backend.SendAsync(HttpMethod.Post, _backendConfiguration.SaveReceiptUri, CancellationToken.None,
            new BackendIapProduct(product.Receipt ?? string.Empty, product.Definition.StoreSpecificId));
        return IsRefusal(result) ? result.StatusCode : null;
    }

    /// <summary>
    /// Only a 4xx status that judges the receipt itself is a refusal. 400 or 403 blocks the grant,
    /// while 401, 404, 408, 426 and 429 concern the session, the route, timing, the app version or
    /// the load, and count like a 500 as no verdict.
    /// </summary>
    private static bool IsRefusal(BackendResult result)
    {
        var code = (int)result.StatusCode;
        return !result.IsSuccess && code is >= 400 and < 500 && result.StatusCode is not (HttpStatusCode.Unauthorized
            or HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests or HttpStatusCode.NotFound or HttpStatusCode.UpgradeRequired);
    }

    // The store hears that the purchase is delivered only once the grant is on the disk (however long a failing disk
    // takes): told before, a crash would lose the gold while the store no longer offers the purchase again.
    private async Task ConfirmOnceSavedAsync(StoreProduct product)
    {
        await _storage.WhenSavedAsync();
        // Uses the controller current at this point, after the wait, rather than the one that
        // delivered the purchase.
        _controller?.ConfirmPendingPurchase(product);
    }

    private void GiveUserBundle(string productId) =>
        _rewardsApplier.HandleRewards(_productRewards.GetRewardsForProduct(productId), GoldTransactionId.ShopPurchase);

    private bool IsGranted(string transactionId) => LoadGranted().TransactionIds.Contains(transactionId);

    /// <summary>
    /// Loads the whole set, adds the id and saves it back. Ids are not removed here, so the record
    /// grows with each granted purchase.
    /// </summary>
    private void MarkGranted(string transactionId)
    {
        var granted = LoadGranted();
        granted.TransactionIds.Add(transactionId);
        _storage.Save(GRANTED_TRANSACTIONS_KEY, granted);
    }

    /// <summary>
    /// A missing or null record counts as nothing granted yet. It is read from storage on each call
    /// and not cached here.
    /// </summary>
    private GrantedTransactions LoadGranted() =>
        _storage.TryLoad<GrantedTransactions>(GRANTED_TRANSACTIONS_KEY, out var granted) && granted != null ? granted : new GrantedTransactions();

    /// <summary>
    /// Throws for an id the store did not list, and for any id before the store has initialised.
    /// </summary>
    private StoreProduct Product(string productId) =>
        _products.TryGetValue(productId, out var product) ? product : throw new InvalidOperationException("Product id " + productId + " does not exist!");
}
