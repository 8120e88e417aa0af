using System.Runtime.Serialization;
using Newtonsoft.Json.Linq;

namespace VantorsMatch.Foundation.Config;

/// <summary>The stored form of one override, read as text and primitives before anything is trusted.</summary>
internal sealed class StoredOverride
{
    [DataMember(Name = "key", Order = 0)]
    public string? Key { get; set; }

    [DataMember(Name = "type", Order = 1)]
    public string? Type { get; set; }

    [DataMember(Name = "value", Order = 2)]
    public JToken? Value { get; set; }
}
