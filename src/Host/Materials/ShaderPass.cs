using Host.Drawing;

namespace Host.Materials;

/// <summary>
/// One program of a shader: GLSL 330 vertex and fragment code (without the version line) and its render state.
/// <see cref="Keywords"/> are the switches it is compiled with: each enabled one becomes a <c>#define</c>.
/// Vertex inputs are <c>vertexPosition</c>, <c>vertexTexCoord</c>, <c>vertexNormal</c>, <c>vertexColor</c> and
/// <c>vertexTexCoord2</c>; the renderer sets <c>mvp</c>, <c>matModel</c>, <c>matView</c> and <c>matProjection</c>,
/// and every other uniform from the renderer's property block, its material or the globals, by name. Vertex code that
/// handles <see cref="INSTANCING_DEFINE"/> lets the renderer draw many objects of one mesh and material in one call.
/// </summary>
public sealed class ShaderPass
{
    public ShaderPass(string vertexSource, string fragmentSource, params string[] keywords)
    {
        ArgumentException.ThrowIfNullOrEmpty(vertexSource);
        ArgumentException.ThrowIfNullOrEmpty(fragmentSource);
        VertexSource = vertexSource;
        FragmentSource = fragmentSource;
        Keywords = keywords ?? [];
        if (Keywords.Count > 16)
        {
            throw new ArgumentException("A pass can have at most 16 keywords.", nameof(keywords));
        }
        Uniforms = ShaderSourceParser.Uniforms(vertexSource + "\n" + fragmentSource);
        SupportsInstancing = vertexSource.Contains("#ifdef " + INSTANCING_DEFINE, StringComparison.Ordinal);
        ReadsNormals = vertexSource.Contains("vertexNormal", StringComparison.Ordinal);
    }

    /// <summary>
    /// Defined in the variant drawn for many renderers of one mesh and material at once: the vertex code then takes
    /// its model matrix from the attribute <c>instanceTransform</c> and multiplies it by <c>matViewProjection</c>.
    /// </summary>
    public const string INSTANCING_DEFINE = "INSTANCING";

    /// <summary>Whether the vertex code has an <see cref="INSTANCING_DEFINE"/> variant.</summary>
    public bool SupportsInstancing { get; }

    public string VertexSource { get; }

    public string FragmentSource { get; }

    public IReadOnlyList<string> Keywords { get; }

    public BlendMode Blend { get; init; } = BlendMode.Off;

    public bool DepthWrite { get; init; } = true;

    public bool DepthTest { get; init; } = true;

    public CullMode Cull { get; init; } = CullMode.Back;

    internal IReadOnlyList<ShaderUniform> Uniforms { get; }

    /// <summary>Whether the vertex code reads normals, which triangles merged on the CPU do not carry.</summary>
    internal bool ReadsNormals { get; }

    internal Dictionary<int, ShaderProgram?> Programs { get; } = new();

    /// <summary>
    /// The variant mask with the named keywords on (bit i for keyword i); false, naming the first keyword the pass
    /// does not have, when one is unknown.
    /// </summary>
    internal bool TryKeywordMask(IEnumerable<string> keywords, out int mask, out string? missing)
    {
        mask = 0;
        missing = null;
        foreach (var keyword in keywords)
        {
            var bit = 0;
            while (bit < Keywords.Count && Keywords[bit] != keyword)
            {
                bit++;
            }
            if (bit == Keywords.Count)
            {
                missing = keyword;
                return false;
            }
            mask |= 1 << bit;
        }
        return true;
    }

    /// <summary>The variants compiled and let go again in each window, so that a later priming skips them.</summary>
    internal HashSet<(GpuContext Context, int Mask)> Primed { get; } = new();
}
