using System.Globalization;
using System.Numerics;
using System.Text;
using Host.Materials;
using Raylib_cs;
using Shader = Host.Materials.Shader;

namespace Host.Drawing;

/// <summary>What a draw goes through: a material pass's mesh, its many instances, built geometry, or a draw list.</summary>
internal enum PipelineGeometry : byte
{
    Mesh,
    Instanced,
    Geometry,
    List,
}

/// <summary>Where a draw lands: the window, a render texture with or without a depth buffer, or one in the screen's layout.</summary>
internal enum PipelineTarget : byte
{
    Screen,
    Texture,
    TextureWithDepth,
    ScreenLayoutTexture,
}

/// <summary>
/// Everything a draw sets that a GL compiling its pipelines on first use (software GL does) keys them by: the program
/// (a material pass in a keyword variant, or one of the draw lists' two), how its vertices come, its target, its
/// blend and depth state, and the kind of every texture it samples. Two draws with equal keys share one compiled
/// pipeline, so one draw of each key ahead of time spares the frame that would otherwise compile it.
/// </summary>
internal readonly record struct PipelineKey(object Program, int Mask, PipelineGeometry Geometry, PipelineTarget Target, int State, ulong Samplers)
{
    /// <summary>The draw lists' program for untextured colour.</summary>
    public static readonly object SolidList = "solid";

    /// <summary>The draw lists' program that samples a texture.</summary>
    public static readonly object TexturedList = "textured";

    public const int MAX_SAMPLERS = 4;

    private const int FLAT = 1;
    private const int DEPTH_TEST = 1 << 4;
    private const int DEPTH_WRITE = 1 << 5;
    private const string NONE = "-";

    /// <summary>A material pass's draw; <paramref name="flat"/> is drawing without depth or culling.</summary>
    public static PipelineKey ForPass(ShaderPass pass, int mask, PipelineGeometry geometry, PipelineTarget target, bool flat, ulong samplers) =>
        new(pass, mask, geometry, target, flat ? FLAT : 0, samplers);

    /// <summary>A draw list's batch.</summary>
    public static PipelineKey ForList(bool textured, DrawBlend blend, bool depthTest, bool depthWrite, PipelineTarget target, ushort sampler) =>
        new(textured ? TexturedList : SolidList, 0, PipelineGeometry.List, target,
            (int)blend | (depthTest ? DEPTH_TEST : 0) | (depthWrite ? DEPTH_WRITE : 0), textured ? sampler : 0UL);

    public bool Flat => (State & FLAT) != 0;

    public DrawBlend ListBlend => (DrawBlend)(State & 0xF);

    public bool DepthTest => (State & DEPTH_TEST) != 0;

    public bool DepthWrite => (State & DEPTH_WRITE) != 0;

    /// <summary>The kind of the texture bound to the sampler in <paramref name="slot"/>.</summary>
    public ushort Sampler(int slot) => (ushort)(Samplers >> (slot * 16));

    /// <summary>The samplers packed as a key holds them; slots beyond <see cref="MAX_SAMPLERS"/> are not kept.</summary>
    public static ulong WithSampler(ulong samplers, int slot, ushort kind) =>
        slot >= MAX_SAMPLERS ? samplers : (samplers & ~(0xFFFFUL << (slot * 16))) | ((ulong)kind << (slot * 16));

    /// <summary>
    /// The key as one line: geometry, program, pass, keywords, target, state and samplers, separated by "|"; null when
    /// its pass belongs to no known shader.
    /// </summary>
    public string? Describe(Func<ShaderPass, (Shader Shader, int Index)?> owner)
    {
        var text = new StringBuilder();
        text.Append(Geometry.ToString().ToLowerInvariant()).Append('|');
        var samplerCount = 0;
        if (Program is ShaderPass pass)
        {
            if (owner(pass) is not { } found)
            {
                return null;
            }
            text.Append(found.Shader.Name).Append('|').Append(found.Index.ToString(CultureInfo.InvariantCulture)).Append('|');
            var keywords = new List<string>();
            for (var i = 0; i < pass.Keywords.Count; i++)
            {
                if ((Mask & (1 << i)) != 0)
                {
                    keywords.Add(pass.Keywords[i]);
                }
            }
            text.Append(keywords.Count == 0 ? NONE : string.Join('+', keywords)).Append('|');
            text.Append(TargetName(Target)).Append('|').Append(Flat ? "flat" : NONE).Append('|');
            samplerCount = Math.Min(MAX_SAMPLERS, pass.Uniforms.Count(u => u.Type == ShaderUniformType.Sampler2D));
        }
        else
        {
            var textured = ReferenceEquals(Program, TexturedList);
            text.Append(textured ? "textured" : "solid").Append("|0|-|");
            text.Append(TargetName(Target)).Append('|').Append(ListBlend.ToString());
            if (DepthTest)
            {
                text.Append("+test");
            }
            if (DepthWrite)
            {
                text.Append("+write");
            }
            text.Append('|');
            samplerCount = textured ? 1 : 0;
        }
        if (samplerCount == 0)
        {
            text.Append(NONE);
        }
        for (var slot = 0; slot < samplerCount; slot++)
        {
            if (slot > 0)
            {
                text.Append(',');
            }
            text.Append(SamplerKinds.Describe(Sampler(slot)));
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads a line <see cref="Describe"/> wrote; <paramref name="find"/> gives the shader of a name. False, with the
    /// reason, for a line that is not one or names a shader, pass or keyword that does not exist.
    /// </summary>
    public static bool TryParse(string line, Func<string, Shader?> find, out PipelineKey key, out string error)
    {
        key = default;
        var fields = line.Split('|');
        if (fields.Length != 7)
        {
            error = "it has " + fields.Length + " fields, not 7";
            return false;
        }
        if (!Enum.TryParse<PipelineGeometry>(fields[0], ignoreCase: true, out var geometry) || !Enum.IsDefined(geometry))
        {
            error = "'" + fields[0] + "' is no kind of geometry";
            return false;
        }
        if (!TryParseTarget(fields[4], out var target))
        {
            error = "'" + fields[4] + "' is no target";
            return false;
        }
        var samplers = 0UL;
        if (fields[6] != NONE)
        {
            var kinds = fields[6].Split(',');
            for (var slot = 0; slot < kinds.Length; slot++)
            {
                if (!SamplerKinds.TryParse(kinds[slot], out var kind))
                {
                    error = "'" + kinds[slot] + "' is no kind of texture";
                    return false;
                }
                samplers = WithSampler(samplers, slot, kind);
            }
        }
        if (geometry == PipelineGeometry.List)
        {
            var textured = fields[1] == "textured";
            if (!textured && fields[1] != "solid")
            {
                error = "a draw list has no program '" + fields[1] + "'";
                return false;
            }
            if (textured && (ushort)samplers == SamplerKinds.DEFAULT)
            {
                error = "a textured draw list needs the kind of its texture";
                return false;
            }
            var state = fields[5].Split('+');
            if (!Enum.TryParse<DrawBlend>(state[0], out var blend) || !Enum.IsDefined(blend))
            {
                error = "'" + state[0] + "' is no blend";
                return false;
            }
            key = ForList(textured, blend, state.Contains("test"), state.Contains("write"), target, (ushort)samplers);
            error = "";
            return true;
        }
        if (find(fields[1]) is not { } shader)
        {
            error = "no shader is named '" + fields[1] + "'";
            return false;
        }
        if (!int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= shader.Passes.Count)
        {
            error = "shader '" + fields[1] + "' has no pass " + fields[2];
            return false;
        }
        var pass = shader.Passes[index];
        if (!pass.TryKeywordMask(fields[3] == NONE ? [] : fields[3].Split('+'), out var mask, out var missing))
        {
            error = "shader '" + fields[1] + "' has no keyword '" + missing + "'";
            return false;
        }
        key = ForPass(pass, mask, geometry, target, fields[5] == "flat", samplers);
        error = "";
        return true;
    }

    private static string TargetName(PipelineTarget target) => target switch
    {
        PipelineTarget.Texture => "texture",
        PipelineTarget.TextureWithDepth => "texture+depth",
        PipelineTarget.ScreenLayoutTexture => "texture+screen-layout",
        _ => "screen",
    };

    private static bool TryParseTarget(string text, out PipelineTarget target)
    {
        target = text switch
        {
            "screen" => PipelineTarget.Screen,
            "texture" => PipelineTarget.Texture,
            "texture+depth" => PipelineTarget.TextureWithDepth,
            "texture+screen-layout" => PipelineTarget.ScreenLayoutTexture,
            _ => (PipelineTarget)255,
        };
        return target != (PipelineTarget)255;
    }
}

/// <summary>
/// A texture's kind as a sampler sees it, in 16 bits: its pixel format, filter, whether it has mipmaps, and whether
/// each side is a power of two. 0 is Raylib's default white texture.
/// </summary>
internal static class SamplerKinds
{
    public const ushort DEFAULT = 0;

    public static ushort Of(PixelFormat format, TextureFilter filter, bool mipmaps, int width, int height) =>
        (ushort)((((int)format & 0x3F) << 8) | (((int)filter & 0x7) << 3) | (mipmaps ? 4 : 0)
            | (BitOperations.IsPow2(width) ? 2 : 0) | (BitOperations.IsPow2(height) ? 1 : 0));

    public static PixelFormat Format(ushort kind) => (PixelFormat)(kind >> 8);

    public static TextureFilter Filter(ushort kind) => (TextureFilter)((kind >> 3) & 0x7);

    public static bool Mipmaps(ushort kind) => (kind & 4) != 0;

    /// <summary>A side of a texture of this kind: 4 where it is a power of two, 3 where not.</summary>
    public static int Width(ushort kind) => (kind & 2) != 0 ? 4 : 3;

    public static int Height(ushort kind) => (kind & 1) != 0 ? 4 : 3;

    /// <summary>"default", or format, filter, "mips" or "nomips", and each side "pot" or "npot", separated by dots.</summary>
    public static string Describe(ushort kind) => kind == DEFAULT
        ? "default"
        : string.Join('.', Format(kind), Filter(kind), Mipmaps(kind) ? "mips" : "nomips", (kind & 2) != 0 ? "pot" : "npot", (kind & 1) != 0 ? "pot" : "npot");

    public static bool TryParse(string text, out ushort kind)
    {
        kind = DEFAULT;
        if (text == "default")
        {
            return true;
        }
        var parts = text.Split('.');
        if (parts.Length != 5 || !Enum.TryParse<PixelFormat>(parts[0], out var format) || !Enum.IsDefined(format) || format == 0
            || !Enum.TryParse<TextureFilter>(parts[1], out var filter) || !Enum.IsDefined(filter)
            || parts[2] is not ("mips" or "nomips") || parts[3] is not ("pot" or "npot") || parts[4] is not ("pot" or "npot"))
        {
            return false;
        }
        kind = Of(format, filter, parts[2] == "mips", parts[3] == "pot" ? 4 : 3, parts[4] == "pot" ? 4 : 3);
        return true;
    }
}
