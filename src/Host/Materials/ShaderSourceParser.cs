/*
 * Scans GLSL text with one regular expression and turns the matches it supports into ShaderUniform
 * records, in source order. A type without a case, or a name already listed, is passed over, so
 * the first usable declaration of a name wins. Names become numbers through ShaderProperty, the
 * same numbers ShaderValues stores its values under.
 */
using System.Text.RegularExpressions;

namespace Host.Materials;

/// <summary>Finds the uniforms GLSL code declares, so that the renderer knows which values to look up by name.</summary>
internal static partial class ShaderSourceParser
{
    private const string TEXEL_SIZE = "_TexelSize";

    public static IReadOnlyList<ShaderUniform> Uniforms(string source)
    {
        var found = new List<ShaderUniform>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match match in UniformPattern().Matches(source))
        {
            var type = match.Groups[1].Value switch
            {
                "float" => ShaderUniformType.Float,
                "vec2" => ShaderUniformType.Vec2,
                "vec3" => ShaderUniformType.Vec3,
                "vec4" => ShaderUniformType.Vec4,
                "int" => ShaderUniformType.Int,
                "mat4" => ShaderUniformType.Mat4,
                "sampler2D" => ShaderUniformType.Sampler2D,
                _ => (ShaderUniformType?)null,
            };
            var name = match.Groups[2].Value;
            if (type != null && seen.Add(name))
            {
                // "_MainTex_TexelSize" gives the number of "_MainTex". Other uniforms get -1,
                // which no property has, since numbers start at 0.
                var texelOf = type == ShaderUniformType.Vec4 && name.EndsWith(TEXEL_SIZE, StringComparison.Ordinal) && name.Length > TEXEL_SIZE.Length
                    ? ShaderProperty.ToId(name[..^TEXEL_SIZE.Length])
                    : -1;
                found.Add(new ShaderUniform(name, ShaderProperty.ToId(name), type.Value, texelOf));
            }
        }
        return found;
    }

    /// <summary>
    /// A semicolon must follow the name, so arrays and comma-separated lists do not match.
    /// </summary>
    [GeneratedRegex(@"uniform\s+(?:lowp\s+|mediump\s+|highp\s+)?(\w+)\s+(\w+)\s*;")]
    private static partial Regex UniformPattern();
}
