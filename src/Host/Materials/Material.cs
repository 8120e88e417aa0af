using System.Numerics;
using Host.Drawing;

namespace Host.Materials;

/// <summary>
/// A shader with its values (by property name) and its switched-on keywords. Renderers share materials; a renderer
/// that needs values of its own takes a property block or a copy (<see cref="Material(Material)"/>).
/// </summary>
public sealed class Material : ShaderValues
{
    private readonly KeywordSet _keywords = new();
    private Shader _shader;
    private int _renderQueue = -1;

    public Material(Shader shader)
    {
        _shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
    }

    /// <summary>A copy of another material: shader, values, keywords and queue.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        Name = source.Name;
        _renderQueue = source._renderQueue;
        CopyPropertiesFrom(source);
    }

    public string Name { get; set; }

    public Shader Shader
    {
        get => _shader;
        set => _shader = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The queue it draws in: the shader's unless set; from <see cref="RenderQueue.TRANSPARENT_START"/> up it is transparent.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.RenderQueue;
        set => _renderQueue = value;
    }

    public bool IsTransparent => RenderQueue >= Materials.RenderQueue.TRANSPARENT_START;

    /// <summary>"_Color".</summary>
    public Color Color
    {
        get => TryGetVector(ShaderProperty.Color, out var value) ? ToColor(value) : Color.White;
        set => SetColor(ShaderProperty.Color, value);
    }

    /// <summary>"_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public IReadOnlyCollection<string> Keywords => _keywords.All;

    /// <summary>Grows whenever a keyword is switched.</summary>
    public int KeywordVersion => _keywords.Version;

    public void EnableKeyword(string keyword) => _keywords.Enable(keyword);

    public void DisableKeyword(string keyword) => _keywords.Disable(keyword);

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled)
        {
            EnableKeyword(keyword);
        }
        else
        {
            DisableKeyword(keyword);
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Takes every value and keyword of <paramref name="other"/> (its shader stays).</summary>
    public void CopyPropertiesFrom(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        ClearValues();
        CopyValuesFrom(other);
        _keywords.CopyFrom(other._keywords);
    }

    /// <summary>Bit i set when keyword i of the pass is on here or globally.</summary>
    internal int KeywordMask(ShaderPass pass, ShaderGlobals? globals)
    {
        var mask = 0;
        var keywords = pass.Keywords;
        for (var i = 0; i < keywords.Count; i++)
        {
            if (_keywords.Contains(keywords[i]) || (globals != null && globals.IsKeywordEnabled(keywords[i])))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }

    /// <summary>A material value, else the shader's default; the caller falls back further when false.</summary>
    internal bool TryResolve(int id, out Vector4 value) => TryGetVector(id, out value) || _shader.Defaults.TryGetVector(id, out value);

    public override string ToString() => Name;
}
