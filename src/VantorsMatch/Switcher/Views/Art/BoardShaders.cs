using System.Numerics;
using Host.Materials;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The board's own shaders. "Switcher/Board Glossy": the host's lighting (a main and a secondary light, ambient) with
/// a Blinn-Phong highlight ("_SpecColor", "_Gloss") and a rim light ("_RimColor") so that tiles and cubes read as
/// glossy shapes, coloured by "_Color" and the vertex colours; with "PULSE" it adds "_PulseColor" scaled by
/// "_PulseTexture" read along x at fract(("_Time" - "_TimeOffset") × "_TimeMultiplier"), the hint's pulse.
/// "Switcher/Vertex Colour" and its transparent twin draw "_Color" times the vertex colours, unlit. Neither reads a
/// texture of its own: a software renderer pays for every texture read of every pixel. With "SHOCKWAVE_DISTORTION" the
/// glossy shader bends the board around a point (the specials' shockwave), unless "DISABLE_SHOCKWAVE_DISTORTION" is on.
/// </summary>
public static class BoardShaders
{
    public const string GLOSSY = "Switcher/Board Glossy";
    public const string VERTEX_COLOR = "Switcher/Vertex Colour";
    public const string VERTEX_COLOR_TRANSPARENT = "Switcher/Vertex Colour Transparent";

    /// <summary>Distorts the glossy board by "_DragCenterX", "_DragCenterY", "_Pinch" and "_DragPhase" (a pinch and a ring).</summary>
    public const string SHOCKWAVE_KEYWORD = "SHOCKWAVE_DISTORTION";

    /// <summary>Keeps one glossy material undistorted while the others distort.</summary>
    public const string DISABLE_SHOCKWAVE_KEYWORD = "DISABLE_SHOCKWAVE_DISTORTION";

    public static readonly int SpecColor = ShaderProperty.ToId("_SpecColor");
    public static readonly int Gloss = ShaderProperty.ToId("_Gloss");
    public static readonly int RimColor = ShaderProperty.ToId("_RimColor");
    public static readonly int PulseTexture = ShaderProperty.ToId("_PulseTexture");
    public static readonly int TimeMultiplier = ShaderProperty.ToId("_TimeMultiplier");
    public static readonly int TimeOffset = ShaderProperty.ToId("_TimeOffset");

    // The pinch and ring of the specials' shockwave, in world space, for the board's vertex code.
    private const string SHOCKWAVE = @"
#if defined(SHOCKWAVE_DISTORTION) && !defined(DISABLE_SHOCKWAVE_DISTORTION)
#define DISTORTED
uniform mat4 matProjection;
uniform float _DragCenterX;
uniform float _DragCenterY;
uniform float _DragPhase;
uniform float _Pinch;
// Pulls the board towards the centre by the pinch and pushes it outward on a ring whose radius is the phase.
vec3 shockwave(vec3 p)
{
    vec2 d = p.xy - vec2(_DragCenterX, _DragCenterY);
    float r = length(d);
    vec2 dir = r > 0.0001 ? d / r : vec2(0.0);
    float pull = _Pinch * r * exp(-r * 0.22);
    float ring = step(0.001, _DragPhase) * 0.5 * exp(-pow((r - _DragPhase) * 1.4, 2.0));
    return vec3(p.xy + dir * (ring - pull), p.z - ring * 0.6);
}
#endif
";

    private const string VERTEX = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
" + Host.Materials.BuiltinShaders.MESH_MATRICES + @"
out vec2 fragTexCoord;
out vec4 fragColor;
out vec3 fragNormal;
out vec3 fragToEye;
// The lights' directions are the same for every pixel: worked out per vertex, not per pixel.
flat out vec3 fragMainLight;
flat out vec3 fragSecondaryLight;
uniform vec4 _MainLightPosition;
uniform vec4 _SecondaryLightPosition;
vec3 towards(vec4 v)
{
    float len = length(v.xyz);
    return len > 0.00001 ? v.xyz / len : vec3(0.0, 0.0, -1.0);
}
" + SHOCKWAVE + @"
void main()
{
    fragMainLight = towards(_MainLightPosition);
    fragSecondaryLight = towards(_SecondaryLightPosition);
    vec4 world = MODEL * vec4(vertexPosition, 1.0);
#ifdef DISTORTED
    world.xyz = shockwave(world.xyz);
#endif
    // The eye of a rigid view matrix: minus the transposed rotation times the translation.
    vec3 eye = -transpose(mat3(matView)) * matView[3].xyz;
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragNormal = mat3(MODEL) * vertexNormal;
    fragToEye = eye - world.xyz;
#ifdef DISTORTED
    gl_Position = matProjection * matView * world;
#else
    gl_Position = CLIP_FROM_WORLD(world);
#endif
}";

    private const string FRAGMENT = @"
in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragNormal;
in vec3 fragToEye;
flat in vec3 fragMainLight;
flat in vec3 fragSecondaryLight;
uniform vec4 _Color;
uniform vec4 _MainLightColor;
uniform vec4 _SecondaryLightColor;
uniform vec4 _AmbientColor;
uniform vec4 _SpecColor;
uniform float _Gloss;
uniform vec4 _RimColor;
uniform float _Time;
#ifdef PULSE
uniform sampler2D _PulseTexture;
uniform float _TimeMultiplier;
uniform float _TimeOffset;
uniform vec4 _PulseColor;
#endif
out vec4 finalColor;
void main()
{
    vec4 base = _Color * fragColor;
    vec3 n = normalize(fragNormal);
    // Front faces wind clockwise on screen, which OpenGL calls its back faces.
    if (gl_FrontFacing) n = -n;
    vec3 v = normalize(fragToEye);
    vec3 l = fragMainLight;
    vec3 l2 = fragSecondaryLight;
    float d = max(dot(n, l), 0.0);
    float d2 = max(dot(n, l2), 0.0);
    vec3 light = _AmbientColor.rgb + _MainLightColor.rgb * d + _SecondaryLightColor.rgb * d2;
    vec3 h = normalize(l + v);
    float spec = pow(max(dot(n, h), 0.0), max(_Gloss, 1.0)) * step(0.0001, d);
    // A cube by multiplication: a software GL's pow is a logarithm and an exponential on every pixel.
    float edge = 1.0 - max(dot(n, v), 0.0);
    float rim = edge * edge * edge;
    vec3 rgb = base.rgb * light + _SpecColor.rgb * _SpecColor.a * spec * _MainLightColor.rgb + _RimColor.rgb * _RimColor.a * rim;
#ifdef PULSE
    float pulse = texture(_PulseTexture, vec2(fract((_Time - _TimeOffset) * _TimeMultiplier), 0.5)).r;
    rgb += _PulseColor.rgb * _PulseColor.a * pulse;
#endif
    finalColor = vec4(rgb, base.a);
}";

    private const string FLAT_VERTEX = @"
in vec3 vertexPosition;
in vec4 vertexColor;
" + Host.Materials.BuiltinShaders.MESH_MATRICES + SHOCKWAVE + @"
out vec4 fragColor;
void main()
{
    fragColor = vertexColor;
#ifdef DISTORTED
    vec4 world = MODEL * vec4(vertexPosition, 1.0);
    world.xyz = shockwave(world.xyz);
    gl_Position = matProjection * matView * world;
#else
    gl_Position = MVP * vec4(vertexPosition, 1.0);
#endif
}";

    /// <summary>"_Color" times the vertex colours; the explosions' glow draws with it too.</summary>
    internal const string FLAT_FRAGMENT = @"
in vec4 fragColor;
uniform vec4 _Color;
out vec4 finalColor;
void main()
{
    finalColor = _Color * fragColor;
}";

    private static readonly object Gate = new();

    /// <summary>The glossy opaque shader, made the first time it is asked for.</summary>
    public static Shader Glossy
    {
        get
        {
            lock (Gate)
            {
                return Shader.Find(GLOSSY) ?? Create();
            }
        }
    }

    /// <summary>Unlit, opaque: "_Color" times the vertex colours.</summary>
    public static Shader VertexColor
    {
        get
        {
            lock (Gate)
            {
                return Shader.Find(VERTEX_COLOR) ?? new Shader(VERTEX_COLOR, RenderQueue.GEOMETRY, new ShaderPass(FLAT_VERTEX, FLAT_FRAGMENT, SHOCKWAVE_KEYWORD, DISABLE_SHOCKWAVE_KEYWORD));
            }
        }
    }

    /// <summary>Unlit, alpha-blended: "_Color" times the vertex colours.</summary>
    public static Shader VertexColorTransparent
    {
        get
        {
            lock (Gate)
            {
                return Shader.Find(VERTEX_COLOR_TRANSPARENT) ?? new Shader(VERTEX_COLOR_TRANSPARENT, RenderQueue.TRANSPARENT,
                    new ShaderPass(FLAT_VERTEX, FLAT_FRAGMENT, SHOCKWAVE_KEYWORD, DISABLE_SHOCKWAVE_KEYWORD) { Blend = BlendMode.Alpha, DepthWrite = false });
            }
        }
    }

    /// <summary>
    /// Compiles the board's shaders as the board scene loads rather than in the frame that first draws one: the
    /// programs an idle board draws within seconds (each shader plain, and the glossy tiles' hint pulse, alone and on
    /// tiles of one kind pulsing together as instances) are held; every other variant (the specials' shockwave and
    /// the combinations of keywords no material has) is only primed for the driver's cache, and is linked and held
    /// from the frame that first draws it. Holding them all cost a software GL over 10 MB on every board.
    /// </summary>
    public static void WarmUp()
    {
        // Held first: priming passes over a held variant, where a variant primed first would be compiled twice.
        Glossy.Hold();
        Glossy.Hold(BuiltinShaders.PULSE_KEYWORD);
        VertexColor.Hold();
        VertexColorTransparent.Hold();
        Glossy.WarmUp(keep: false);
        VertexColor.WarmUp(keep: false);
        VertexColorTransparent.WarmUp(keep: false);
    }

    private static Shader Create()
    {
        var shader = new Shader(GLOSSY, RenderQueue.GEOMETRY, new ShaderPass(VERTEX, FRAGMENT, BuiltinShaders.PULSE_KEYWORD, SHOCKWAVE_KEYWORD, DISABLE_SHOCKWAVE_KEYWORD));
        // Light from the upper left, in front of the board; a cool fill from the lower right.
        shader.Defaults.SetVector("_MainLightPosition", Vector4.Normalize(new Vector4(-0.45f, 0.75f, -0.65f, 0f)));
        shader.Defaults.SetVector("_MainLightColor", new Vector4(0.78f, 0.76f, 0.72f, 1f));
        shader.Defaults.SetVector("_SecondaryLightPosition", Vector4.Normalize(new Vector4(0.6f, -0.3f, -0.5f, 0f)));
        shader.Defaults.SetVector("_SecondaryLightColor", new Vector4(0.16f, 0.2f, 0.32f, 1f));
        shader.Defaults.SetVector("_AmbientColor", new Vector4(0.42f, 0.42f, 0.5f, 1f));
        shader.Defaults.SetVector("_SpecColor", new Vector4(1f, 1f, 1f, 0.8f));
        shader.Defaults.SetFloat("_Gloss", 40f);
        shader.Defaults.SetVector("_RimColor", new Vector4(1f, 1f, 1f, 0.15f));
        shader.Defaults.SetVector("_PulseColor", new Vector4(1f, 1f, 0.85f, 0.55f));
        shader.Defaults.SetFloat("_TimeMultiplier", 1f);
        return shader;
    }
}
