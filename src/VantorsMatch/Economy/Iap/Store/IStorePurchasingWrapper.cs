namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The store's purchasing, behind a seam so that another store can take its place.</summary>
public interface IStorePurchasingWrapper
{
    /// <summary>Starts the store's initialisation; it answers through the listener.</summary>
    void Initialize(IStoreListener listener, PurchaseConfiguration configuration);

    void ClearTransactionLog();

    /// <summary>Whether the store in use is the simulated one.</summary>
    bool UsesSimulatedStore { get; }
}
