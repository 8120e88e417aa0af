using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap;

/// <summary>The store transactions whose rewards were granted on this device, so that none is granted twice.</summary>
public sealed class GrantedTransactions
{
    [JsonProperty("transactionIds")]
    public HashSet<string> TransactionIds { get; set; } = new(StringComparer.Ordinal);
}
