namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The simulated store's purchase sheet, which the UI side draws.</summary>
public interface ISimulatedStoreSheet
{
    Task<SimulatedStoreChoice> AskAsync(StoreProduct product);
}
