using Host.Materials;

namespace VantorsMatch.Switcher.Views.Art;

/// <summary>
/// The shaders of the explosions. "Switcher/Glow": "_Color" times the vertex colours added onto what is behind, both
/// sides drawn (projectiles, the lightning ribbon, charge and landing flashes). "Switcher/Meta Shapes": a quad that
/// draws the saucer and its carried special as one merged blob from "_Pos2Size1Size2" (the second body's world x and
/// y, then the two bodies' sizes); the first body lies where the quad's centre mirrors the second.
/// </summary>
public static class ExplosionShaders
{
    public const string GLOW = "Switcher/Glow";
    public const string META_SHAPES = "Switcher/Meta Shapes";

    private const string GLOW_VERTEX = @"
in vec3 vertexPosition;
in vec4 vertexColor;
#ifdef INSTANCING
in mat4 instanceTransform;
uniform mat4 matViewProjection;
#define MVP (matViewProjection * instanceTransform)
#else
uniform mat4 mvp;
#define MVP mvp
#endif
out vec4 fragColor;
void main()
{
    fragColor = vertexColor;
    gl_Position = MVP * vec4(vertexPosition, 1.0);
}";

    private const string META_VERTEX = @"
in vec3 vertexPosition;
uniform mat4 mvp;
uniform mat4 matModel;
out vec2 fragWorld;
out vec2 fragCentre;
void main()
{
    fragWorld = (matModel * vec4(vertexPosition, 1.0)).xy;
    fragCentre = matModel[3].xy;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    private const string META_FRAGMENT = @"
in vec2 fragWorld;
in vec2 fragCentre;
uniform vec4 _Color;
uniform vec4 _Pos2Size1Size2;
out vec4 finalColor;
void main()
{
    vec2 second = _Pos2Size1Size2.xy;
    vec2 first = 2.0 * fragCentre - second;
    float s1 = max(_Pos2Size1Size2.z, 0.01) * 0.5;
    float s2 = max(_Pos2Size1Size2.w, 0.01) * 0.5;
    vec2 a = fragWorld - first;
    vec2 b = fragWorld - second;
    float field = s1 * s1 / max(dot(a, a), 0.0001) + s2 * s2 / max(dot(b, b), 0.0001);
    float alpha = smoothstep(0.85, 1.15, field);
    float core = smoothstep(1.6, 3.0, field);
    finalColor = vec4(mix(_Color.rgb, vec3(1.0), core * 0.6), _Color.a * alpha);
}";

    private static readonly object Gate = new();

    public static Shader Glow
    {
        get
        {
            lock (Gate)
            {
                return Shader.Find(GLOW) ?? new Shader(GLOW, RenderQueue.TRANSPARENT,
                    new ShaderPass(GLOW_VERTEX, BoardShaders.FLAT_FRAGMENT) { Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off });
            }
        }
    }

    public static Shader MetaShapes
    {
        get
        {
            lock (Gate)
            {
                return Shader.Find(META_SHAPES) ?? new Shader(META_SHAPES, RenderQueue.TRANSPARENT,
                    new ShaderPass(META_VERTEX, META_FRAGMENT) { Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off });
            }
        }
    }

    public static void WarmUp()
    {
        Glow.WarmUp();
        MetaShapes.WarmUp();
    }
}
