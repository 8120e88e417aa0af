using Newtonsoft.Json;

namespace VantorsMatch.DebuggerTools;

/// <summary>The pinned options of the debug console, in the order pinned: {"pinnedOptions":[...]}.</summary>
public sealed class DebugPinSaveData
{
    [JsonProperty("pinnedOptions")]
    public List<string> PinnedOptions { get; set; } = new();
}
