namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The store's purchasing as the game reaches it: here the simulated store, the only one the desktop has.</summary>
public sealed class StorePurchasingWrapper : IStorePurchasingWrapper
{
    private readonly SimulatedStore _store;

    public StorePurchasingWrapper(SimulatedStore store)
    {
        _store = store;
    }

    public bool UsesSimulatedStore => _store.UsesSimulatedStore;

    public void Initialize(IStoreListener listener, PurchaseConfiguration configuration) => _store.Initialize(listener, configuration);

    public void ClearTransactionLog() => _store.ClearTransactionLog();
}
