/*
 * Runs purchases against a local record instead of a real store. Initialize must finish first: it
 * matches the requested products with the catalogue, sets the listener and hands over purchases
 * still owed. InitiatePurchase then asks the sheet, and a Buy goes through Pay, which books the
 * transaction and its receipt in storage, to Deliver, which passes it to the listener.
 * ConfirmPendingPurchase takes the entry out of the record, called by Deliver on a Complete answer
 * or by the game after a Pending one. Exceptions in the two asynchronous paths end in the log.
 */
using System.Globalization;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>
/// The store on a machine without one. It initialises with the catalogue's products, shows its purchase sheet (buy,
/// cancel, decline), signs each receipt with a transaction id of its own, and, as a real store does, keeps a purchase
/// it was paid for until the game confirms its delivery: such a purchase is handed over again at the next start.
/// </summary>
public sealed class SimulatedStore : IStorePurchasingWrapper, IStoreController
{
    public const string RECORD_KEY = "simulated_store";

    private readonly IProductCatalogWrapper _catalog;
    private readonly ISimulatedStoreSheet _sheet;
    private readonly IStorageService _storage;
    private readonly ISimulatedStoreKey _key;
    private readonly ITimeProvider _time;
    private readonly ILogger _logger;
    private readonly List<StoreProduct> _products = new();
    /// <summary>
    /// Null until initialisation has built the product list; a purchase asked for before that
    /// throws inside its task and is only logged.
    /// </summary>
    private IStoreListener? _listener;
    /// <summary>
    /// True while a sheet waits for its answer, so that a second purchase is refused instead of
    /// opening another sheet.
    /// </summary>
    private bool _sheetOpen;

    public SimulatedStore(IProductCatalogWrapper catalog, ISimulatedStoreSheet sheet, IStorageService storage, ISimulatedStoreKey key,
        ITimeProvider time, ILoggerFactory loggerFactory)
    {
        _catalog = catalog;
        _sheet = sheet;
        _storage = storage;
        _key = key;
        _time = time;
        _logger = loggerFactory.Create<SimulatedStore>();
    }

    public bool UsesSimulatedStore => true;

    public IReadOnlyList<StoreProduct> Products => _products;

    public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(configuration);
        InitializeAsync(listener, configuration).Forget(exception => _logger.Exception(exception));
    }

    /// <summary>
    /// Drops the whole record: owed purchases are forgotten and the transaction counter starts at 1
    /// again, leaving the time part to tell new ids from old ones.
    /// </summary>
    public void ClearTransactionLog() => _storage.Delete(RECORD_KEY);

    public void InitiatePurchase(string productId) => PurchaseAsync(productId).Forget(exception => _logger.Exception(exception));

    /// <summary>
    /// Matches by transaction id, not product id, so other owed purchases of the same product stay.
    /// Confirming twice finds nothing the second time and saves nothing.
    /// </summary>
    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var record = Load();
        if (record.Pending.RemoveAll(pending => pending.TransactionId == product.TransactionId) > 0)
        {
            _storage.Save(RECORD_KEY, record);
        }
    }

    // A store answers later, never inside the call that asked.
    private async Task InitializeAsync(IStoreListener listener, PurchaseConfiguration configuration)
    {
        await HostTask.Yield();
        _products.Clear();
        var catalog = _catalog.LoadDefaultCatalog();
        foreach (var definition in configuration.Products)
        {
            // A requested product without a catalogue item is left out of the list, so buying it
            // later ends in ProductUnavailable.
            var item = catalog.AllProducts.FirstOrDefault(candidate => candidate.Id == definition.Id);
            if (item != null)
            {
                _products.Add(new StoreProduct(definition, Metadata(item)));
            }
        }
        // Set before OnInitialized, because a purchase started inside that callback already needs
        // the listener, as does Deliver below.
        _listener = listener;
        listener.OnInitialized(this);
        // The loop runs over a copy, so it stays valid whatever a confirmation does to the pending
        // list.
        foreach (var owed in Load().Pending.ToList())
        {
            // An owed purchase whose product is not registered this time is skipped but stays in
            // the record for a later start.
            if (Find(owed.ProductId) is { } product)
            {
                Deliver(Purchased(product, owed.TransactionId, owed.Receipt));
            }
        }
    }

    private async Task PurchaseAsync(string productId)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store is not initialised.");
        await HostTask.Yield();
        var product = Find(productId);
        if (product == null)
        {
            // The listener expects a product even for an unknown id, so it gets a placeholder with
            // the id as title and a price of 0.
            var unknown = new StoreProduct(new ProductDefinition(productId, productId, ProductType.Consumable, []),
                new ProductMetadata(string.Empty, productId, string.Empty, string.Empty, 0m));
            listener.OnPurchaseFailed(unknown, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (_sheetOpen)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _sheetOpen = true;
        SimulatedStoreChoice choice;
        try
        {
            choice = await _sheet.AskAsync(product);
        }
        finally
        {
            // Reset even when the sheet throws; otherwise each later purchase of a known product
            // would fail with ExistingPurchasePending.
            _sheetOpen = false;
        }
        switch (choice)
        {
            case SimulatedStoreChoice.Buy:
                Deliver(Pay(product));
                break;
            case SimulatedStoreChoice.Decline:
                listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                break;
            // Takes Cancel and any value the enum does not name, so only an explicit Buy leads to
            // payment.
            default:
                listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                break;
        }
    }

    // The payment is booked before the game hears of it, so a crash after this point still delivers at the next start.
    private StoreProduct Pay(StoreProduct product)
    {
        var record = Load();
        // With a time of 1700000000 and a counter of 1 the id is "sim-1700000000-1". The counter
        // is saved with the record, so the next id ends in "-2" even within the same time value.
        var transactionId = "sim-" + _time.UnixTimestampUtc.ToString(CultureInfo.InvariantCulture) + "-" +
            record.NextTransaction.ToString(CultureInfo.InvariantCulture);
        record.NextTransaction++;
        var receipt = SimulatedReceipt.Create(product.Definition.Id, transactionId, _key.GetKey());
        record.Pending.Add(new SimulatedStoreTransaction { ProductId = product.Definition.Id, TransactionId = transactionId, Receipt = receipt });
        _storage.Save(RECORD_KEY, record);
        return Purchased(product, transactionId, receipt);
    }

    private void Deliver(StoreProduct purchased)
    {
        // A Pending answer leaves the entry in the record until the game confirms it, and so does
        // a missing listener, since null does not equal Complete.
        if (_listener?.ProcessPurchase(new PurchaseEventArgs(purchased)) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(purchased);
        }
    }

    /// <summary>
    /// Makes a new object, so the listed product, which is shared by later purchases, never carries
    /// a receipt or transaction id.
    /// </summary>
    private static StoreProduct Purchased(StoreProduct product, string transactionId, string receipt) =>
        new(product.Definition, product.Metadata) { TransactionId = transactionId, Receipt = receipt };

    private StoreProduct? Find(string productId) => _products.FirstOrDefault(product => product.Definition.Id == productId);

    /// <summary>
    /// Without a stored record this gives a fresh one with an empty pending list and counter 1; it
    /// reaches storage only when the caller saves it.
    /// </summary>
    private SimulatedStoreRecord Load() =>
        _storage.TryLoad<SimulatedStoreRecord>(RECORD_KEY, out var record) && record != null ? record : new SimulatedStoreRecord();

    /// <summary>
    /// The catalogue's own price text wins; without one, a price of 4.9 becomes "4.90", with no
    /// currency sign.
    /// </summary>
    private static ProductMetadata Metadata(ProductCatalogItem item) => new(
        item.PriceText.Length > 0 ? item.PriceText : item.Price.ToString("0.00", CultureInfo.InvariantCulture),
        item.Title, item.Description, item.IsoCurrencyCode, item.Price);
}
