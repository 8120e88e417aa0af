namespace Host.Materials;

/// <summary>
/// Values and keywords every material of a loop sees unless it has its own (light, fog, time, textures published by
/// render passes).
/// </summary>
public sealed class ShaderGlobals : ShaderValues
{
    private readonly KeywordSet _keywords = new();

    public IReadOnlyCollection<string> Keywords => _keywords.All;

    /// <summary>Grows whenever a keyword is switched.</summary>
    public int KeywordVersion => _keywords.Version;

    public void EnableKeyword(string keyword) => _keywords.Enable(keyword);

    public void DisableKeyword(string keyword) => _keywords.Disable(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
