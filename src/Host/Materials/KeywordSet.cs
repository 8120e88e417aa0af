/*
 * Keeps a set of case-sensitive keywords and a change counter, so a holder can detect a switch by
 * comparing Version instead of the sets.
 */
namespace Host.Materials;

/// <summary>Switched-on shader keywords, with a version that grows whenever one is switched.</summary>
internal sealed class KeywordSet
{
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> All => _keywords;

    public int Version { get; private set; }

    public void Enable(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        // Add is false for a keyword already on, so repeated calls leave Version alone.
        if (_keywords.Add(keyword))
        {
            Version++;
        }
    }

    public void Disable(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public bool Contains(string keyword) => _keywords.Contains(keyword);

    public void CopyFrom(KeywordSet other)
    {
        _keywords.Clear();
        _keywords.UnionWith(other._keywords);
        // Advances even when both sets were equal; the other set's Version is not taken over.
        Version++;
    }
}
