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
/// "_FogTopStart" to "_FogTopEnd", by the alpha of their colours); its screen vignette is laid over it apart
/// (<see cref="WorldVignette"/>). An unlit material runs its colour from "u_bottomColor" to "u_topColor" along the
/// first UV (the sky's gradient).
/// </summary>
public static class WorldShader
{
    public const string NAME = "VantorsMatch/HubWorld";

    /// <summary>A material with this at 1 draws its vertex colours as they are, without fog or bands.</summary>
    public const string UNLIT = "_Unlit";

    // Software GL pays for every operation a fragment does, so the fragment does only what bends inside a triangle:
    // the stage fog's edge, with its wobble (a cheap wave, not a sine). Everything else is worked out at the corners:
    // the light (the meshes are flat-shaded, so a face has one normal), on the side of the face the camera sees, and
    // the height bands and the fog's shade, which run along the height alone and soften over several units, so a
    // face of these low meshes ends up within a shade of where a fragment would have put it. The corners hand over
    // the colour without the stage fog and what the stage fog changes of it, so a fragment only adds its share.
    private const string VERTEX = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
" + Host.Materials.BuiltinShaders.MESH_MATRICES + @"
uniform vec4 _Color;
uniform vec4 u_topColor;
uniform vec4 u_bottomColor;
uniform float _Unlit;
uniform float _FogTopStart;
uniform float _FogTopEnd;
uniform float _FogBottomStart;
uniform float _FogBottomEnd;
uniform vec4 _FogColorTop;
uniform vec4 _FogColorBottom;
uniform vec4 _WorldLightDirection;
uniform vec4 _WorldLightColor;
uniform vec4 _WorldAmbient;
uniform vec4 _ShadowColor;
uniform vec4 _SecondaryLightColor;
uniform vec4 _SecondaryLightDirection;
uniform float _SecondaryLightIntensity;
#ifdef WORLD_FOG
uniform vec4 _WorldFogAxis;
uniform vec4 _WorldFogEdges;
uniform vec4 _WorldFogColorPrimary;
uniform vec4 _WorldFogColorSecondary;
uniform float _FogDetailScale;
uniform float _FogShadeColorYOffset;
uniform float _FogProgress;
uniform float _WorldFogHeight1A;
uniform float _WorldFogHeight1B;
uniform float _WorldFogHeight2A;
uniform float _WorldFogHeight2B;
uniform float _WorldFogHeight3A;
uniform float _WorldFogHeight3B;
uniform float _WorldFogHeight4A;
uniform float _WorldFogHeight4B;
out vec3 fragFogShift;
out vec3 fragFogEdges;
out float fragFogWave;
flat out vec4 fragFogLeft;
#endif
out vec3 fragColor;
out float fragAlpha;
vec3 light(vec3 n)
{
    float ndl = max(dot(n, normalize(_WorldLightDirection.xyz)), 0.0);
    // The sides that face away from the light take the world's shadow tint rather than going grey.
    vec3 shade = mix(_ShadowColor.rgb, vec3(1.0), ndl);
    vec3 lit = _WorldAmbient.rgb * shade * 0.85 + _WorldLightColor.rgb * ndl * 0.6;
    float secondary = max(dot(n, -_SecondaryLightDirection.xyz), 0.0);
    return lit + _SecondaryLightColor.rgb * _SecondaryLightIntensity * secondary;
}
// How far a height has come from a band's start to its end; a band of no length is a step.
float bandPlace(float y, float start, float end)
{
    float span = end - start;
    return clamp(abs(span) < 1e-4 ? (y - start) * 1e6 : (y - start) / span, 0.0, 1.0);
}
void main()
{
    vec4 world = MODEL * vec4(vertexPosition, 1.0);
    gl_Position = CLIP_FROM_WORLD(world);
    vec4 base = _Color * vertexColor;
    fragAlpha = base.a;
    if (_Unlit >= 0.5)
    {
        // An unlit backdrop may run from a bottom to a top colour along its UV (both white unless set); it takes
        // neither fog nor bands.
        fragColor = base.rgb * mix(u_bottomColor.rgb, u_topColor.rgb, clamp(vertexTexCoord.y, 0.0, 1.0));
#ifdef WORLD_FOG
        fragFogShift = vec3(0.0);
        fragFogEdges = vec3(-1.0);
        fragFogWave = 0.0;
        fragFogLeft = vec4(0.0);
#endif
        return;
    }
    // A face is lit on the side the camera sees: its normal is turned towards the camera. A flat face's corners
    // all agree, as the side a fragment is drawn from would.
    vec3 n = normalize(mat3(MODEL) * vertexNormal);
    vec3 eye = -(transpose(mat3(matView)) * matView[3].xyz);
    vec3 lit = base.rgb * light(dot(n, eye - world.xyz) >= 0.0 ? n : -n);
    // The bands lie over whatever the stage fog left: the colour is lit * keep + over, the fog's colour too.
    float bottom = bandPlace(world.y, _FogBottomStart, _FogBottomEnd) * _FogColorBottom.a;
    float top = bandPlace(world.y, _FogTopStart, _FogTopEnd) * _FogColorTop.a;
    float keep = (1.0 - bottom) * (1.0 - top);
    vec3 over = _FogColorBottom.rgb * bottom * (1.0 - top) + _FogColorTop.rgb * top;
    fragColor = lit * keep + over;
#ifdef WORLD_FOG
    // The fog's shade runs from its secondary colour low down to its primary one higher up.
    vec3 fogColor = mix(_WorldFogColorSecondary.rgb, _WorldFogColorPrimary.rgb, clamp(world.y * 0.35 + 0.5 + _FogShadeColorYOffset * 10.0, 0.0, 1.0));
    fragFogShift = (fogColor - lit) * keep;
    // Each stage's edge fades over 1.6 either side of it along the axis: the ramp's place runs straight in the world.
    float along = dot(world.xz, _WorldFogAxis.xy);
    fragFogEdges = (vec3(along) - _WorldFogEdges.xyz + 0.8) / 1.6;
    // How much of each stage's fog is left as its progress runs on; all of it once the hub is left.
    fragFogLeft = vec4(vec3(1.0) - vec3(smoothstep(_WorldFogHeight1A - 1.0, _WorldFogHeight1B - 1.0, _FogProgress),
        smoothstep(_WorldFogHeight2A - 1.0, _WorldFogHeight2B - 1.0, _FogProgress),
        smoothstep(_WorldFogHeight3A - 1.0, _WorldFogHeight3B - 1.0, _FogProgress)),
        smoothstep(_WorldFogHeight4A - 1.0, _WorldFogHeight4B - 1.0, _FogProgress));
    // The wobble's phase, in turns.
    fragFogWave = (world.x * _FogDetailScale * 40.0 + world.z * _FogDetailScale * 23.0) * 0.15915494;
#endif
}";

    private const string FRAGMENT = @"
in vec3 fragColor;
in float fragAlpha;
#ifdef WORLD_FOG
in vec3 fragFogShift;
in vec3 fragFogEdges;
in float fragFogWave;
flat in vec4 fragFogLeft;
uniform float _FogDetailDistortion;
#endif
out vec4 finalColor;
void main()
{
    vec3 rgb = fragColor;
#ifdef WORLD_FOG
    // A sine's shape from two parabolas, within a few hundredths of it.
    float turn = fragFogWave - floor(fragFogWave + 0.5);
    float wave = 8.0 * turn * (1.0 - 2.0 * abs(turn));
    vec3 ramp = clamp(fragFogEdges + wave * (_FogDetailDistortion * 24.0 / 1.6), 0.0, 1.0);
    vec3 fogs = ramp * ramp * (3.0 - 2.0 * ramp) * fragFogLeft.xyz;
    rgb += fragFogShift * min(max(max(fogs.x, fogs.y), max(fogs.z, fragFogLeft.w)), 1.0);
#endif
    finalColor = vec4(rgb, fragAlpha);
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
        return shader;
    }
}
