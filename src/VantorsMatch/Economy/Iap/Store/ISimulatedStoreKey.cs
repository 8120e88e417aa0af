namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The key the simulated store signs receipts with and the device checks them against.</summary>
public interface ISimulatedStoreKey
{
    byte[] GetKey();
}
