using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>
/// A design file's pointer into the string tables: the table's name and the entry's key. Loading finds the entry's
/// numeric id in the shipped tables; a reference made from a model record carries the id alone.
/// </summary>
public sealed class LocalizedStringReference
{
    [JsonProperty("table", Required = Required.Always)]
    public string TableCollectionName { get; init; } = string.Empty;

    [JsonProperty("entry")]
    public string? Key { get; init; }

    /// <summary>Null until the entry is found in the tables.</summary>
    [JsonProperty("id")]
    public long? KeyId { get; set; }
}
