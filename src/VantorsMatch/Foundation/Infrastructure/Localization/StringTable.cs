namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The texts of one table in one locale, by key and by numeric id.</summary>
internal sealed class StringTable
{
    private readonly Dictionary<string, string> _byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<long, string> _byId = new();
    private readonly Dictionary<string, long> _idByKey = new(StringComparer.Ordinal);

    /// <summary>Adds the entry; false when its key or id is there already (the first one stays).</summary>
    public bool Add(string key, long? id, string text)
    {
        var added = _byKey.TryAdd(key, text);
        if (id is { } number)
        {
            added &= _byId.TryAdd(number, text);
            _idByKey.TryAdd(key, number);
        }
        return added;
    }

    public bool TryGet(string key, out string text) => _byKey.TryGetValue(key, out text!);

    public bool TryGet(long id, out string text) => _byId.TryGetValue(id, out text!);

    public bool TryGetId(string key, out long id) => _idByKey.TryGetValue(key, out id);
}
