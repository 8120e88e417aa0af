/*
 * Stands in for the store by recording purchase attempts and letting the test play the store's
 * part. TryPurchaseProduct only adds to Purchases; the test then calls CompletePurchase or
 * RaiseResult, which run the listeners before they return. The two events are independent, and
 * neither changes HasPendingPurchase.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Iap;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A purchase service that sells nothing by itself: a test raises its purchases and results.</summary>
public class StoreEvents : IIapService
{
    public event Action<bool>? OnHasPendingPurchaseChanged;

    public event Action<string>? OnPurchaseSuccessful;

    public event Action<IapResult>? OnPurchaseResult;

    public bool IsInitialized { get; set; } = true;

    public List<(string ProductId, PurchaseSourceType Source)> Purchases { get; } = new();

    public Dictionary<string, string> Prices { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Counts handlers, so one subscribed twice counts as two; with no subscriber the event is null
    /// and the count is 0.
    /// </summary>
    public int PurchaseListeners => OnPurchaseSuccessful?.GetInvocationList().Length ?? 0;

    public bool HasPendingPurchase
    {
        get => _pending;
        set
        {
            // Setting the same value again raises nothing. The field changes before the event, so
            // a listener that reads the property sees the new value.
            if (_pending != value)
            {
                _pending = value;
                OnHasPendingPurchaseChanged?.Invoke(value);
            }
        }
    }

    private bool _pending;

    public void TryPurchaseProduct(string productId, PurchaseSourceType purchaseSource) => Purchases.Add((productId, purchaseSource));

    public string GetLocalizedPrice(string productId) => Prices.TryGetValue(productId, out var price) ? price : "$0.99";

    public string GetTitle(string productId) => productId;

    public double GetAmount(string productId) => 0d;

    public string GetDescription(string productId) => productId;

    public Task InitializeIfNeeded() => Task.CompletedTask;

    public void CompletePurchase(string productId) => OnPurchaseSuccessful?.Invoke(productId);

    public void RaiseResult(IapResult result) => OnPurchaseResult?.Invoke(result);
}
