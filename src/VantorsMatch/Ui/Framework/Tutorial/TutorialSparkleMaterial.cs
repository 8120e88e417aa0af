/*
 * Builds one additive material on first use and hands the same instance to later callers. A shader
 * already known by the name is reused; otherwise one is made from the two sources here.
 */
using Host.Materials;

namespace VantorsMatch.Ui.Framework.Tutorial;

/// <summary>The material of the tutorial's glowing edges: each particle a soft round glow with a four-pointed glint, added onto what lies below.</summary>
internal static class TutorialSparkleMaterial
{
    public const string SHADER_NAME = "VantorsMatch/Tutorial Sparkle";

    private const string VERTEX = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    /// <summary>
    /// Texture coordinates are mapped to -1 to 1 around the centre. Halfway up the vertical arm, at
    /// p = (0, 0.5), glow is 0.5 and glint is 0.5, so alpha is 0.25 + 0.35 = 0.6. Each arm ends a
    /// seventh of the way out to its sides.
    /// </summary>
    private const string FRAGMENT = @"
in vec2 fragTexCoord;
in vec4 fragColor;
uniform vec4 _Color;
out vec4 finalColor;
void main()
{
    vec2 p = fragTexCoord * 2.0 - 1.0;
    float glow = 1.0 - smoothstep(0.0, 1.0, length(p));
    float glint = max(0.0, 1.0 - abs(p.x) * 7.0) * max(0.0, 1.0 - abs(p.y))
        + max(0.0, 1.0 - abs(p.y) * 7.0) * max(0.0, 1.0 - abs(p.x));
    float alpha = clamp(glow * glow + glint * 0.7, 0.0, 1.0);
    finalColor = vec4(fragColor.rgb * _Color.rgb, fragColor.a * _Color.a * alpha);
}";

    private static Material? _material;

    public static Material Material => _material ??= new Material(Shader.Find(SHADER_NAME) ?? new Shader(SHADER_NAME, RenderQueue.TRANSPARENT,
        new ShaderPass(VERTEX, FRAGMENT) { Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off }))
    {
        Name = "Tutorial Sparkle",
    };
}
