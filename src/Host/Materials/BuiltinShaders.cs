/*
 * Holds the GLSL source of the built-in shaders as constant strings and turns it into registered
 * shaders. Shared pieces (matrices, fragment inputs, fog) are joined at compile time into whole
 * vertex and fragment texts. EnsureRegistered builds the shaders once under a lock, pairing those
 * texts with keywords, blend, depth and cull state and default values. The static properties then
 * look a shader up by name through Get, which throws if registration has not made that name known.
 */
using System.Numerics;

namespace Host.Materials;

/// <summary>
/// The host's own shaders (GLSL 330). The lit ones read the globals "_MainLightPosition" (towards the light),
/// "_MainLightColor", "_SecondaryLightPosition", "_SecondaryLightColor" and "_AmbientColor"; with the keyword "FOG"
/// they fade to "_FogColor" between the view depths "_FogParams".x and .y; with "PULSE" they add "_PulseColor" scaled
/// by "_PulseTexture" read along x at fract(("_Time" - "_TimeOffset") × "_TimeMultiplier"). Every material shader
/// multiplies "_MainTex", "_Color" and the vertex colour.
/// </summary>
public static class BuiltinShaders
{
    /// <summary>
    /// Each of these names is used twice, in EnsureRegistered to create the shader and in its
    /// property to find it again.
    /// </summary>
    public const string LIT = "Host/Lit";
    public const string LIT_TRANSPARENT = "Host/Lit Transparent";
    public const string UNLIT = "Host/Unlit";
    public const string UNLIT_TRANSPARENT = "Host/Unlit Transparent";
    public const string PARTICLE = "Host/Particle";
    public const string PARTICLE_ADDITIVE = "Host/Particle Additive";
    public const string PARTICLE_GLOW = "Host/Particle Glow";
    public const string BLIT = "Host/Blit";
    public const string BLUR = "Host/Blur";

    /// <summary>
    /// A keyword has an effect only where a pass lists it and its GLSL tests the same word with
    /// #ifdef, so the string and the shader text must change together.
    /// </summary>
    public const string FOG_KEYWORD = "FOG";

    /// <summary>Compiles the blur's composite with its mask read; without it the mask is plain white and not read.</summary>
    public const string BLUR_MASK_KEYWORD = "BLUR_MASK";

    /// <summary>Compiles the blur's composite that shows only the blur (an amount of 1 or more without a mask): the sharp copy is not read.</summary>
    public const string BLUR_FULL_KEYWORD = "BLUR_FULL";
    /// <summary>
    /// Listed by the two lit shaders only; the unlit passes take fog but have no pulse code.
    /// </summary>
    public const string PULSE_KEYWORD = "PULSE";

    /// <summary>
    /// The matrices the pipeline hands a mesh's vertex code, drawn one by one or instanced: "MODEL" and "MVP" stand for
    /// whichever applies. Every mesh shader's vertex code starts its declarations with these lines.
    /// </summary>
    public const string MESH_MATRICES = @"
uniform mat4 matView;
#ifdef INSTANCING
in mat4 instanceTransform;
uniform mat4 matViewProjection;
#define MODEL instanceTransform
#define MVP (matViewProjection * instanceTransform)
// From a vertex's place in the world: one matrix a vertex, rather than the two of MVP's product.
#define CLIP_FROM_WORLD(world) (matViewProjection * (world))
#else
uniform mat4 mvp;
uniform mat4 matModel;
#define MODEL matModel
#define MVP mvp
#define CLIP_FROM_WORLD(world) (mvp * vec4(vertexPosition, 1.0))
#endif
";

    /// <summary>
    /// The attribute must keep the name vertexPosition: without instancing, CLIP_FROM_WORLD ignores
    /// its argument and multiplies mvp by that attribute directly. The normal leaves here at
    /// whatever length the model matrix gives it, and LIT_FRAGMENT normalises it after
    /// interpolation. fragDepth is the z in view space, in the same units and sign that _FogParams
    /// is compared with.
    /// </summary>
    private const string MESH_VERTEX = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord2;
" + MESH_MATRICES + @"
out vec2 fragTexCoord;
out vec2 fragTexCoord2;
out vec4 fragColor;
out vec3 fragNormal;
out float fragDepth;
void main()
{
    vec4 world = MODEL * vec4(vertexPosition, 1.0);
    fragTexCoord = vertexTexCoord;
    fragTexCoord2 = vertexTexCoord2;
    fragColor = vertexColor;
    fragNormal = mat3(MODEL) * vertexNormal;
    fragDepth = (matView * world).z;
    gl_Position = CLIP_FROM_WORLD(world);
}";

    /// <summary>
    /// Goes after MESH_FRAGMENT_INPUTS, because applyFog reads fragDepth. Both branches define
    /// applyFog, so callers need no #ifdef of their own. With _FogParams from 10 to 30, a depth of
    /// 20 gives 0.5, and a fog alpha of 0.8 makes that a 0.4 share of fog colour. The floor of
    /// 0.0001 avoids dividing by zero when start and end are equal; the fog then sets in as a hard
    /// edge.
    /// </summary>
    private const string FOG = @"
#ifdef FOG
uniform vec4 _FogColor;
uniform vec4 _FogParams;
vec3 applyFog(vec3 rgb)
{
    float f = clamp((fragDepth - _FogParams.x) / max(_FogParams.y - _FogParams.x, 0.0001), 0.0, 1.0) * _FogColor.a;
    return mix(rgb, _FogColor.rgb, f);
}
#else
vec3 applyFog(vec3 rgb) { return rgb; }
#endif
";

    /// <summary>
    /// The "in" names and types have to match the outputs of MESH_VERTEX, or the program does not
    /// link.
    /// </summary>
    private const string MESH_FRAGMENT_INPUTS = @"
in vec2 fragTexCoord;
in vec2 fragTexCoord2;
in vec4 fragColor;
in vec3 fragNormal;
in float fragDepth;
uniform sampler2D _MainTex;
uniform vec4 _Color;
";

    /// <summary>
    /// Light is ambient plus two Lambert terms and is not clamped, so it may exceed 1. A light
    /// direction of zero length adds nothing instead of dividing by zero. The pulse is added after
    /// lighting, so it shows on unlit sides too, but before fog, which covers it. At time 2.25 with
    /// offset 1 and multiplier 2 the product is 2.5, so the pulse texture is read at x = 0.5. Alpha
    /// comes from the base colour alone.
    /// </summary>
    private const string LIT_FRAGMENT = MESH_FRAGMENT_INPUTS + @"
uniform vec4 _MainLightPosition;
uniform vec4 _MainLightColor;
uniform vec4 _SecondaryLightPosition;
uniform vec4 _SecondaryLightColor;
uniform vec4 _AmbientColor;
uniform float _Time;
#ifdef PULSE
uniform sampler2D _PulseTexture;
uniform float _TimeMultiplier;
uniform float _TimeOffset;
uniform vec4 _PulseColor;
#endif
out vec4 finalColor;
" + FOG + @"
float lambert(vec3 n, vec3 towards)
{
    float len = length(towards);
    return len > 0.00001 ? max(dot(n, towards / len), 0.0) : 0.0;
}
void main()
{
    vec4 base = texture(_MainTex, fragTexCoord) * _Color * fragColor;
    vec3 n = normalize(fragNormal);
    // Front faces wind clockwise on screen, which OpenGL calls its back faces.
    if (gl_FrontFacing) n = -n;
    vec3 light = _AmbientColor.rgb
        + _MainLightColor.rgb * lambert(n, _MainLightPosition.xyz)
        + _SecondaryLightColor.rgb * lambert(n, _SecondaryLightPosition.xyz);
    vec3 rgb = base.rgb * light;
#ifdef PULSE
    float pulse = texture(_PulseTexture, vec2(fract((_Time - _TimeOffset) * _TimeMultiplier), 0.5)).r;
    rgb += _PulseColor.rgb * _PulseColor.a * pulse;
#endif
    finalColor = vec4(applyFog(rgb), base.a);
}";

    /// <summary>
    /// The same base colour as the lit shader, with fog as its only change; normals and lights play
    /// no part.
    /// </summary>
    private const string UNLIT_FRAGMENT = MESH_FRAGMENT_INPUTS + @"
out vec4 finalColor;
" + FOG + @"
void main()
{
    vec4 base = texture(_MainTex, fragTexCoord) * _Color * fragColor;
    finalColor = vec4(applyFog(base.rgb), base.a);
}";

    /// <summary>
    /// Uses a plain mvp rather than MESH_MATRICES, so it has no instanced variant, and it passes on
    /// no depth or normal, so particles take neither fog nor light.
    /// </summary>
    private const string PARTICLE_VERTEX = @"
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
    /// Serves both the alpha and the additive particle shader; only the blend state of their passes
    /// differs.
    /// </summary>
    private const string PARTICLE_FRAGMENT = @"
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D _MainTex;
uniform vec4 _Color;
out vec4 finalColor;
void main()
{
    finalColor = texture(_MainTex, fragTexCoord) * _Color * fragColor;
}";

    // A soft round glow with a four-pointed glint, made from the quad's coordinates: no texture is sampled.
    private const string PARTICLE_GLOW_FRAGMENT = @"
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

    /// <summary>The vertex code of full-screen passes (blits): it hands "fragTexCoord" to the fragment code.</summary>
    public const string FULLSCREEN_VERTEX = @"
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 fragTexCoord;
void main()
{
    fragTexCoord = vertexTexCoord;
    gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
}";

    /// <summary>
    /// Copies alpha along with colour.
    /// </summary>
    private const string BLIT_FRAGMENT = @"
in vec2 fragTexCoord;
uniform sampler2D _MainTex;
out vec4 finalColor;
void main()
{
    finalColor = texture(_MainTex, fragTexCoord);
}";

    /// <summary>
    /// The weights add up to 1 (0.5 + 4 × 0.125), so repeated steps keep the brightness. An amount
    /// of 1 puts the diagonal taps 1.5 texels away on each axis; zero or less still leaves half a
    /// texel, so a step is not a plain copy. _MainTex_TexelSize.xy has to be the size of one texel
    /// in texture coordinates.
    /// </summary>
    private const string BLUR_STEP_FRAGMENT = @"
in vec2 fragTexCoord;
uniform sampler2D _MainTex;
uniform vec4 _MainTex_TexelSize;
uniform float _BlurAmount;
out vec4 finalColor;
void main()
{
    // Each step reaches one texel further per unit of blur amount, so a few steps soften a lot at low resolution.
    // The centre and four diagonal taps spread as far as a 3 x 3 tent of the same reach (the same variance on
    // each axis) for about half the texture reads, which is what a step costs in software GL.
    vec2 o = _MainTex_TexelSize.xy * (0.5 + max(_BlurAmount, 0.0));
    vec4 sum = texture(_MainTex, fragTexCoord) * 0.5;
    sum += texture(_MainTex, fragTexCoord + o) * 0.125;
    sum += texture(_MainTex, fragTexCoord - o) * 0.125;
    sum += texture(_MainTex, fragTexCoord + vec2(o.x, -o.y)) * 0.125;
    sum += texture(_MainTex, fragTexCoord + vec2(-o.x, o.y)) * 0.125;
    finalColor = sum;
}";

    /// <summary>
    /// Here _BlurAmount is a mixing weight held to 0..1, not the reach it is in the blur step. With
    /// an amount of 0.5, a mask value of 0.2 and a mask amount of 0.5, the mask factor is 0.6 and
    /// the weight 0.3. BLUR_FULL wins over BLUR_MASK when both are set. The min keeps a coordinate
    /// of exactly 1.0 on the last texel, since texelFetch does not clamp or wrap.
    /// </summary>
    private const string BLUR_COMPOSITE_FRAGMENT = @"
in vec2 fragTexCoord;
uniform sampler2D _MainTex;
uniform sampler2D _BlurTex;
uniform sampler2D _MaskTex;
uniform float _BlurAmount;
uniform float _BlurMaskAmount;
out vec4 finalColor;
void main()
{
    vec4 blurred = texture(_BlurTex, fragTexCoord);
#ifdef BLUR_FULL
    // Fully blurred everywhere: the sharp image would be mixed in at a weight of zero, so it is not read.
    finalColor = blurred;
#else
    // The sharp copy has the target's size: reading its texel straight skips the filtering of a full-size read.
    ivec2 texel = ivec2(fragTexCoord * vec2(textureSize(_MainTex, 0)));
    vec4 sharp = texelFetch(_MainTex, min(texel, textureSize(_MainTex, 0) - 1), 0);
    float amount = clamp(_BlurAmount, 0.0, 1.0);
#ifdef BLUR_MASK
    amount *= mix(1.0, texture(_MaskTex, fragTexCoord).r, clamp(_BlurMaskAmount, 0.0, 1.0));
#endif
    finalColor = mix(sharp, blurred, amount);
#endif
}";

    /// <summary>
    /// Guards _registered and the building of the shaders, so two threads cannot both register
    /// them.
    /// </summary>
    private static readonly object Gate = new();
    private static bool _registered;

    public static Shader Lit => Get(LIT);

    public static Shader LitTransparent => Get(LIT_TRANSPARENT);

    public static Shader Unlit => Get(UNLIT);

    public static Shader UnlitTransparent => Get(UNLIT_TRANSPARENT);

    public static Shader Particle => Get(PARTICLE);

    public static Shader ParticleAdditive => Get(PARTICLE_ADDITIVE);

    /// <summary>Additive sparkles that need no texture: each particle a soft round glow with a four-pointed glint.</summary>
    public static Shader ParticleGlow => Get(PARTICLE_GLOW);

    /// <summary>A plain copy, for blits without a material.</summary>
    public static Shader Blit => Get(BLIT);

    /// <summary>Pass 0: one blur step of "_MainTex" spread by "_BlurAmount"; pass 1: "_MainTex" mixed with "_BlurTex" through "_MaskTex".</summary>
    public static Shader Blur => Get(BLUR);

    /// <summary>
    /// May be called repeatedly; calls after the first return at once. The new shaders are not kept
    /// here, only reached later by name through Shader.Find.
    /// </summary>
    internal static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (_registered)
            {
                return;
            }
            // Set before the first shader is made: the lock lets its own thread in again, so a
            // nested call during construction returns instead of registering everything twice.
            _registered = true;
            var lit = new Shader(LIT, RenderQueue.GEOMETRY, new ShaderPass(MESH_VERTEX, LIT_FRAGMENT, FOG_KEYWORD, PULSE_KEYWORD));
            // Same code as the opaque one. Not writing depth keeps a see-through surface from
            // hiding what is drawn behind it afterwards.
            var litTransparent = new Shader(LIT_TRANSPARENT, RenderQueue.TRANSPARENT,
                new ShaderPass(MESH_VERTEX, LIT_FRAGMENT, FOG_KEYWORD, PULSE_KEYWORD) { Blend = BlendMode.Alpha, DepthWrite = false });
            // Both lit shaders get the same defaults, so switching between them does not change
            // the lighting.
            foreach (var shader in new[] { lit, litTransparent })
            {
                // Points towards the light, as lambert expects: up, and to negative x and z.
                shader.Defaults.SetVector("_MainLightPosition", Vector4.Normalize(new Vector4(-0.4f, 0.8f, -0.45f, 0f)));
                shader.Defaults.SetVector("_MainLightColor", new Vector4(0.75f, 0.75f, 0.72f, 1f));
                // With these values a face turned straight at the main light gets 0.35 + 0.75 =
                // 1.1 in red, and one turned away keeps the ambient 0.35.
                shader.Defaults.SetVector("_AmbientColor", new Vector4(0.35f, 0.35f, 0.4f, 1f));
                shader.Defaults.SetVector("_PulseColor", Vector4.One);
                // One pass over the pulse texture per unit of _Time.
                shader.Defaults.SetFloat("_TimeMultiplier", 1f);
            }
            _ = new Shader(UNLIT, RenderQueue.GEOMETRY, new ShaderPass(MESH_VERTEX, UNLIT_FRAGMENT, FOG_KEYWORD));
            _ = new Shader(UNLIT_TRANSPARENT, RenderQueue.TRANSPARENT,
                new ShaderPass(MESH_VERTEX, UNLIT_FRAGMENT, FOG_KEYWORD) { Blend = BlendMode.Alpha, DepthWrite = false });
            // Particles are drawn from both sides, so their winding does not matter.
            _ = new Shader(PARTICLE, RenderQueue.TRANSPARENT,
                new ShaderPass(PARTICLE_VERTEX, PARTICLE_FRAGMENT) { Blend = BlendMode.Alpha, DepthWrite = false, Cull = CullMode.Off });
            _ = new Shader(PARTICLE_ADDITIVE, RenderQueue.TRANSPARENT,
                new ShaderPass(PARTICLE_VERTEX, PARTICLE_FRAGMENT) { Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off });
            _ = new Shader(PARTICLE_GLOW, RenderQueue.TRANSPARENT,
                new ShaderPass(PARTICLE_VERTEX, PARTICLE_GLOW_FRAGMENT) { Blend = BlendMode.Additive, DepthWrite = false, Cull = CullMode.Off });
            // A full-screen pass must cover the target whatever its depth buffer holds and however
            // the quad is wound, hence no depth test and no culling.
            _ = new Shader(BLIT, RenderQueue.OVERLAY,
                new ShaderPass(FULLSCREEN_VERTEX, BLIT_FRAGMENT) { DepthTest = false, DepthWrite = false, Cull = CullMode.Off });
            // Pass order is part of the contract: callers choose the blur step as 0 and the
            // composite as 1.
            var blur = new Shader(BLUR, RenderQueue.OVERLAY,
                new ShaderPass(FULLSCREEN_VERTEX, BLUR_STEP_FRAGMENT) { DepthTest = false, DepthWrite = false, Cull = CullMode.Off },
                new ShaderPass(FULLSCREEN_VERTEX, BLUR_COMPOSITE_FRAGMENT, BLUR_MASK_KEYWORD, BLUR_FULL_KEYWORD) { DepthTest = false, DepthWrite = false, Cull = CullMode.Off });
            // One default for both passes: a reach of 1.5 texels in the step, and only the blurred
            // image in the composite.
            blur.Defaults.SetFloat("_BlurAmount", 1f);
            // Lets the mask act in full once BLUR_MASK is on; 0 would ignore it.
            blur.Defaults.SetFloat("_BlurMaskAmount", 1f);
        }
    }

    /// <summary>
    /// Looks the shader up on each call and keeps no reference. A missing name throws here, with
    /// the name in the message, rather than as a null later in drawing.
    /// </summary>
    private static Shader Get(string name) => Shader.Find(name) ?? throw new InvalidOperationException($"The built-in shader {name} is missing.");
}
