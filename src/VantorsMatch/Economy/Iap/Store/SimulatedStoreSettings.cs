namespace VantorsMatch.Economy.Iap.Store;

/// <summary>
/// The key the simulated store signs its receipts with. Empty (the default) makes a key for this installation on
/// first use and keeps it on the device, readable by its owner alone.
/// </summary>
public sealed record SimulatedStoreSettings(string ReceiptKey = "");
