namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The store after it has initialised.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts a purchase; the answer comes through the listener.</summary>
    void InitiatePurchase(string productId);

    /// <summary>Tells the store that a purchase kept pending has been delivered; it is not handed over again.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
