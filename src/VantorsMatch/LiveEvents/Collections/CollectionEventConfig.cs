using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>The collections events; of several whose windows are open, the first in the list runs.</summary>
public sealed class CollectionEventConfig
{
    [JsonProperty("collectionEvents", Required = Required.Always)]
    public IReadOnlyList<CollectionsEventSo> CollectionEvents { get; init; } = [];
}
