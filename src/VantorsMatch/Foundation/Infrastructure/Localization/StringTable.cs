namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The texts of one table in one locale, by key and by numeric id.</summary>
internal sealed class StringTable
{
    private readonly Dictionary<string, string> byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<long, string> byId = new();

    /// <summary>Adds the entry; false when its key or id is there already (the first one stays).</summary>
    public bool Add(string key, long? id, string text)
    {
        var added = byKey.TryAdd(key, text);
        if (id is { } number)
        {
            added &= byId.TryAdd(number, text);
        }
        return added;
    }

    public bool TryGet(string key, out string text) => byKey.TryGetValue(key, out text!);

    public bool TryGet(long id, out string text) => byId.TryGetValue(id, out text!);
}
