using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>A purchase the simulated store was paid for and has not been told is delivered.</summary>
public sealed class SimulatedStoreTransaction
{
    [JsonProperty("productId")]
    public string ProductId { get; init; } = string.Empty;

    [JsonProperty("transactionId")]
    public string TransactionId { get; init; } = string.Empty;

    [JsonProperty("receipt")]
    public string Receipt { get; init; } = string.Empty;
}
