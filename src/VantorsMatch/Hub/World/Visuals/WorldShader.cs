using Host.Materials;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// The hub worlds' lit shader (GLSL 330). The main light comes from the world's own values "_WorldLightDirection",
/// "_WorldLightColor" and "_WorldAmbient"; the globals of the themed light add the shadow tint ("_ShadowColor") and
/// the secondary light. With the global keyword "WORLD_FOG" the ground of the stages not open yet lies under the
/// world fog: a fragment is fogged by how far it lies along "_WorldFogAxis" past the edges "_WorldFogEdges" of
/// stages 1 to 3, each edge clearing as "_FogProgress" runs across its stage's height pair
/// ("_WorldFogHeight{n}A" to "B", less one), and the whole world going under once the progress passes the fourth pair
/// (leaving the hub). Every world also has two height fog bands ("_FogBottomStart" to "_FogBottomEnd" and
/// "_FogTopStart" to "_FogTopEnd", by the alpha of their colours) and a vignette from "_VignetteEnd" to
/// "_VignetteStart", measured from the screen's centre. An unlit material runs its colour from "u_bottomColor" to
/// "u_topColor" along the first UV (the sky's gradient).
/// </summary>
public static class WorldShader
{
    public const string NAME = "VantorsMatch/HubWorld";

    /// <summary>A material with this at 1 draws its vertex colours as they are, under the vignette only.</summary>
    public const string UNLIT = "_Unlit";

    private const string VERTEX = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
" + Host.Materials.BuiltinShaders.MESH_MATRICES + @"
out vec4 fragColor;
out vec3 fragNormal;
out vec3 fragWorld;
out vec4 fragClip;
out vec2 fragUv;
void main()
{
    fragUv = vertexTexCoord;
    vec4 world = MODEL * vec4(vertexPosition, 1.0);
    fragColor = vertexColor;
    fragNormal = mat3(MODEL) * vertexNormal;
    fragWorld = world.xyz;
    gl_Position = MVP * vec4(vertexPosition, 1.0);
    fragClip = gl_Position;
}";

    private const string FRAGMENT = @"
in vec4 fragColor;
in vec3 fragNormal;
in vec3 fragWorld;
in vec4 fragClip;
in vec2 fragUv;
uniform vec4 _Color;
uniform vec4 u_topColor;
uniform vec4 u_bottomColor;
uniform float _FogTopStart;
uniform float _FogTopEnd;
uniform vec4 _FogColorTop;
uniform float _FogBottomStart;
uniform float _FogBottomEnd;
uniform vec4 _FogColorBottom;
uniform float _Unlit;
uniform float _VignetteStart;
uniform float _VignetteEnd;
uniform vec4 _VignetteColor;
uniform vec4 _WorldLightDirection;
uniform vec4 _WorldLightColor;
uniform vec4 _WorldAmbient;
uniform vec4 _ShadowColor;
uniform vec4 _SecondaryLightColor;
uniform vec4 _SecondaryLightDirection;
uniform float _SecondaryLightIntensity;
#ifdef WORLD_FOG
uniform float _FogProgress;
uniform vec4 _WorldFogColorPrimary;
uniform vec4 _WorldFogColorSecondary;
uniform vec4 _WorldFogAxis;
uniform vec4 _WorldFogEdges;
uniform float _WorldFogHeight1A;
uniform float _WorldFogHeight1B;
uniform float _WorldFogHeight2A;
uniform float _WorldFogHeight2B;
uniform float _WorldFogHeight3A;
uniform float _WorldFogHeight3B;
uniform float _WorldFogHeight4A;
uniform float _WorldFogHeight4B;
uniform float _FogDetailScale;
uniform float _FogDetailDistortion;
uniform float _FogShadeColorYOffset;
#endif
out vec4 finalColor;
// How far a height has come from a band's start to its end; a band may run up or down.
float heightBand(float y, float start, float end)
{
    float span = end - start;
    return abs(span) < 1e-4 ? step(start, y) : clamp((y - start) / span, 0.0, 1.0);
}
#ifdef WORLD_FOG
float band(float edge, float along, float a, float b)
{
    float beyond = smoothstep(edge - 0.8, edge + 0.8, along);
    return beyond * (1.0 - smoothstep(a - 1.0, b - 1.0, _FogProgress));
}
#endif
void main()
{
    vec3 n = normalize(fragNormal);
    if (gl_FrontFacing) n = -n;
    vec4 base = _Color * fragColor;
    float ndl = max(dot(n, normalize(_WorldLightDirection.xyz)), 0.0);
    // The sides that face away from the light take the world's shadow tint rather than going grey.
    vec3 shade = mix(_ShadowColor.rgb, vec3(1.0), ndl);
    vec3 lit = _WorldAmbient.rgb * shade * 0.85 + _WorldLightColor.rgb * ndl * 0.6;
    float secondary = max(dot(n, -_SecondaryLightDirection.xyz), 0.0);
    lit += _SecondaryLightColor.rgb * _SecondaryLightIntensity * secondary;
    vec3 rgb = base.rgb * lit;
    if (_Unlit < 0.5)
    {
#ifdef WORLD_FOG
    vec2 axis = _WorldFogAxis.xy;
    float along = dot(fragWorld.xz, axis);
    along += sin(fragWorld.x * _FogDetailScale * 40.0 + fragWorld.z * _FogDetailScale * 23.0) * _FogDetailDistortion * 24.0;
    float fog = max(band(_WorldFogEdges.x, along, _WorldFogHeight1A, _WorldFogHeight1B),
        max(band(_WorldFogEdges.y, along, _WorldFogHeight2A, _WorldFogHeight2B),
            band(_WorldFogEdges.z, along, _WorldFogHeight3A, _WorldFogHeight3B)));
    fog = max(fog, smoothstep(_WorldFogHeight4A - 1.0, _WorldFogHeight4B - 1.0, _FogProgress));
    vec3 fogColor = mix(_WorldFogColorSecondary.rgb, _WorldFogColorPrimary.rgb,
        clamp(fragWorld.y * 0.35 + 0.5 + _FogShadeColorYOffset * 10.0, 0.0, 1.0));
    rgb = mix(rgb, fogColor, clamp(fog, 0.0, 1.0));
#endif
    rgb = mix(rgb, _FogColorBottom.rgb, heightBand(fragWorld.y, _FogBottomStart, _FogBottomEnd) * _FogColorBottom.a);
    rgb = mix(rgb, _FogColorTop.rgb, heightBand(fragWorld.y, _FogTopStart, _FogTopEnd) * _FogColorTop.a);
    }
    else
    {
        // An unlit backdrop may run from a bottom to a top colour along its UV (both white unless set).
        rgb = base.rgb * mix(u_bottomColor.rgb, u_topColor.rgb, clamp(fragUv.y, 0.0, 1.0));
    }
    // The vignette is measured on the screen, so it frames the view whatever the camera's zoom.
    vec2 screen = fragClip.xy / max(abs(fragClip.w), 1e-5) * 0.5;
    float vignette = smoothstep(min(_VignetteEnd, _VignetteStart), max(_VignetteEnd, _VignetteStart), length(screen));
    rgb = mix(rgb, _VignetteColor.rgb, vignette * _VignetteColor.a);
    finalColor = vec4(rgb, base.a);
}";

    private static readonly Lazy<Shader> Instance = new(Create);

    /// <summary>The shader, made on first use.</summary>
    public static Shader Shader => Instance.Value;

    private static Shader Create()
    {
        var shader = new Shader(NAME, RenderQueue.GEOMETRY, new ShaderPass(VERTEX, FRAGMENT, ThemedLightManager.WORLD_FOG_KEYWORD));
        shader.Defaults.SetVector("_Color", System.Numerics.Vector4.One);
        shader.Defaults.SetVector("_WorldLightDirection", new System.Numerics.Vector4(-0.35f, 0.85f, -0.4f, 0f));
        shader.Defaults.SetVector("_WorldLightColor", new System.Numerics.Vector4(0.7f, 0.68f, 0.62f, 1f));
        shader.Defaults.SetVector("_WorldAmbient", new System.Numerics.Vector4(0.45f, 0.45f, 0.5f, 1f));
        shader.Defaults.SetVector("_ShadowColor", new System.Numerics.Vector4(169f / 255f, 151f / 255f, 207f / 255f, 1f));
        shader.Defaults.SetVector("_SecondaryLightDirection", new System.Numerics.Vector4(0f, 0f, -1f, 0f));
        shader.Defaults.SetVector("_WorldFogEdges", new System.Numerics.Vector4(1e6f, 1e6f, 1e6f, 1e6f));
        shader.Defaults.SetVector("_WorldFogAxis", new System.Numerics.Vector4(0f, 1f, 0f, 0f));
        shader.Defaults.SetVector("_FogColorTop", System.Numerics.Vector4.Zero);
        shader.Defaults.SetVector("_FogColorBottom", System.Numerics.Vector4.Zero);
        shader.Defaults.SetVector("u_topColor", System.Numerics.Vector4.One);
        shader.Defaults.SetVector("u_bottomColor", System.Numerics.Vector4.One);
        shader.Defaults.SetFloat("_VignetteStart", 0.684f);
        shader.Defaults.SetFloat("_VignetteEnd", 0.548f);
        return shader;
    }
}
