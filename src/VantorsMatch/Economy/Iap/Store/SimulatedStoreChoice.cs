namespace VantorsMatch.Economy.Iap.Store;

/// <summary>What the player answers on the simulated store's sheet; a sheet that could not be shown counts as a cancel.</summary>
public enum SimulatedStoreChoice
{
    Cancel = 0,
    Buy = 1,
    Decline = 2,
}
