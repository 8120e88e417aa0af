namespace Host.Materials;

/// <summary>
/// Values and keywords every material of a loop sees unless it has its own (light, fog, time, textures published by
/// render passes).
/// </summary>
public sealed class ShaderGlobals : ShaderValues
{
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>Grows whenever a keyword is switched.</summary>
    public int KeywordVersion { get; private set; }

    public void EnableKeyword(string keyword)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        if (_keywords.Add(keyword))
        {
            KeywordVersion++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            KeywordVersion++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
