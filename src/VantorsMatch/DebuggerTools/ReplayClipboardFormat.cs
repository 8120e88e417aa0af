using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Switcher.Engine.Replays;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// A replay record on the clipboard: compact JSON whose swap-history entries name their type. Only the two kinds of
/// entry the board records are read back, under names of their own; any other type name in the text is refused, so
/// text from the clipboard never chooses what is made.
/// </summary>
public static class ReplayClipboardFormat
{
    public const string SWAP_ENTRY = "Swap";
    public const string CLICK_ENTRY = "Click";

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new EntryBinder(),
        Formatting = Formatting.None,
    };

    public static string Write(ReplayData replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        return JsonConvert.SerializeObject(replay, Settings);
    }

    /// <exception cref="JsonException">The text is no replay record, or names a type other than the two entries.</exception>
    public static ReplayData Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return JsonConvert.DeserializeObject<ReplayData>(text, Settings)
            ?? throw new JsonSerializationException("The clipboard holds no replay record.");
    }

    /// <summary>A text copied as one JSON string value (quotes and line breaks escaped).</summary>
    public static string WriteText(string text) => JsonConvert.SerializeObject(text, Settings);

    private sealed class EntryBinder : ISerializationBinder
    {
        public Type BindToType(string? assemblyName, string typeName) => typeName switch
        {
            SWAP_ENTRY => typeof(SwapReplayHistoryEntry),
            CLICK_ENTRY => typeof(ClickHistoryEntry),
            _ => throw new JsonSerializationException("A replay names the unknown entry type \"" + typeName + "\"."),
        };

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = serializedType == typeof(SwapReplayHistoryEntry) ? SWAP_ENTRY
                : serializedType == typeof(ClickHistoryEntry) ? CLICK_ENTRY
                : throw new JsonSerializationException("A replay cannot hold the entry type " + serializedType.Name + ".");
        }
    }
}
