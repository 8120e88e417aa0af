using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The simulated store's own book: the purchases it still owes and the count its transaction ids are made from.</summary>
public sealed class SimulatedStoreRecord
{
    [JsonProperty("nextTransaction")]
    public long NextTransaction { get; set; } = 1;

    [JsonProperty("pending")]
    public List<SimulatedStoreTransaction> Pending { get; set; } = new();
}
