using System.Numerics;
using Host.Materials;

namespace VantorsMatch.Ui.Framework.RenderFeatures;

/// <summary>
/// The game's own full-screen shaders (GLSL 330). "VantorsMatch/SpecularEdges" reads the edge mask as "_MainTex"
/// and adds "_EdgeColor" over the image where the mask's coverage changes, "_EdgeWidth" texels wide.
/// </summary>
public static class CommonShaders
{
    public const string SPECULAR_EDGES = "VantorsMatch/SpecularEdges";

    private const string SPECULAR_EDGES_FRAGMENT = @"
in vec2 fragTexCoord;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform vec4 _EdgeColor;
uniform float _EdgeWidth;
out vec4 finalColor;
void main()
{
    vec2 o = _MainTex_TexelSize.xy * max(_EdgeWidth, 1.0);
    float c = texture(_MainTex, fragTexCoord).a;
    float d = abs(texture(_MainTex, fragTexCoord + vec2(o.x, 0.0)).a - c)
        + abs(texture(_MainTex, fragTexCoord - vec2(o.x, 0.0)).a - c)
        + abs(texture(_MainTex, fragTexCoord + vec2(0.0, o.y)).a - c)
        + abs(texture(_MainTex, fragTexCoord - vec2(0.0, o.y)).a - c);
    finalColor = vec4(_EdgeColor.rgb * clamp(d, 0.0, 1.0) * _EdgeColor.a, 1.0);
}";

    private static readonly Lazy<Shader> SpecularEdgesShader = new(CreateSpecularEdges);

    /// <summary>The post shader of the specular edges, made on first use.</summary>
    public static Shader SpecularEdges => SpecularEdgesShader.Value;

    private static Shader CreateSpecularEdges()
    {
        var shader = new Shader(SPECULAR_EDGES, RenderQueue.OVERLAY,
            new ShaderPass(BuiltinShaders.FULLSCREEN_VERTEX, SPECULAR_EDGES_FRAGMENT) { Blend = BlendMode.Additive, DepthTest = false, DepthWrite = false, Cull = CullMode.Off });
        shader.Defaults.SetVector("_EdgeColor", Vector4.One);
        shader.Defaults.SetFloat("_EdgeWidth", 1f);
        return shader;
    }
}
