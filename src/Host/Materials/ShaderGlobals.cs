namespace Host.Materials;

/// <summary>
/// Values and keywords every material of a loop sees unless it has its own (light, fog, time, textures published by
/// render passes). The clock ("_Time") is held apart from the other values: it moves on every frame, and
/// <see cref="ShaderValues.Version"/> then counts only the values that change the picture of what does not read it.
/// </summary>
public sealed class ShaderGlobals : ShaderValues
{
    /// <summary>The name shaders read the clock by, in seconds of game time.</summary>
    public const string TIME = "_Time";

    /// <summary>The id of <see cref="TIME"/>.</summary>
    public static readonly int TimeId = ShaderProperty.ToId(TIME);

    private readonly KeywordSet _keywords = new();

    /// <summary>What "_Time" reads, set by the pipeline as each frame and camera begins.</summary>
    public float Time { get; set; }

    public IReadOnlyCollection<string> Keywords => _keywords.All;

    /// <summary>Grows whenever a keyword is switched.</summary>
    public int KeywordVersion => _keywords.Version;

    public void EnableKeyword(string keyword) => _keywords.Enable(keyword);

    public void DisableKeyword(string keyword) => _keywords.Disable(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);
}
