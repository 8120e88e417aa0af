namespace VantorsMatch.Economy.Iap.Store;

/// <summary>How the store answers the game, on the main loop.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(InitializationFailureReason reason);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    /// <summary>A paid purchase; one answered <see cref="PurchaseProcessingResult.Pending"/> is handed over again at each start until confirmed.</summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureDescription description);
}
