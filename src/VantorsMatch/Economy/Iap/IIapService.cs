using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Economy.Iap;

/// <summary>The one gateway to the store: product texts, purchases and their outcomes.</summary>
public interface IIapService
{
    bool IsInitialized { get; }

    /// <summary>Starts a purchase and returns at once; the outcome comes through <see cref="OnPurchaseResult"/>.</summary>
    void TryPurchaseProduct(string productId, PurchaseSourceType purchaseSource);

    string GetLocalizedPrice(string productId);

    /// <summary>The store's title without the store's "(Quorvale)" suffix text.</summary>
    string GetTitle(string productId);

    /// <summary>The payout quantity of the product; 0 for an unknown id.</summary>
    double GetAmount(string productId);

    string GetDescription(string productId);

    event Action<bool>? OnHasPendingPurchaseChanged;

    /// <summary>A store purchase completed and its rewards were granted; the argument is the catalogue product id.</summary>
    event Action<string>? OnPurchaseSuccessful;

    event Action<IapResult>? OnPurchaseResult;

    /// <summary>A purchase is with the store; setting it raises <see cref="OnHasPendingPurchaseChanged"/> on a change only.</summary>
    bool HasPendingPurchase { get; set; }

    /// <summary>Done at once when initialised, else initialises again.</summary>
    Task InitializeIfNeeded();
}
