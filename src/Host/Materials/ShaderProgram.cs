using Host.Drawing;
using Raylib_cs;

namespace Host.Materials;

/// <summary>One compiled variant of a pass in the current window, with the locations of its uniforms.</summary>
internal sealed class ShaderProgram
{
    /// <summary>The variant bit of the instanced form (keywords use the low 16 bits).</summary>
    public const int INSTANCING_BIT = 1 << 30;

    /// <summary>
    /// The uniform (a vec4) that receives the pixel size of the target a draw goes to and its inverse (width, height,
    /// 1 / width, 1 / height), so a fragment can find its place on the screen from gl_FragCoord.
    /// </summary>
    public const string VIEW_SIZE = "viewSize";

    private static readonly HashSet<ShaderPass> Reported = new();

    private ShaderProgram(GpuContext context, Raylib_cs.Shader shader, ShaderPass pass)
    {
        Context = context;
        Shader = shader;
        Mvp = Raylib.GetShaderLocation(shader, "mvp");
        Model = Raylib.GetShaderLocation(shader, "matModel");
        View = Raylib.GetShaderLocation(shader, "matView");
        Projection = Raylib.GetShaderLocation(shader, "matProjection");
        ViewProjection = Raylib.GetShaderLocation(shader, "matViewProjection");
        ViewSize = Raylib.GetShaderLocation(shader, VIEW_SIZE);
        InstanceTransform = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var uniforms = new List<(ShaderUniform, int)>();
        foreach (var uniform in pass.Uniforms)
        {
            if (uniform.Name is "mvp" or "matModel" or "matView" or "matProjection" or "matViewProjection" or VIEW_SIZE)
            {
                continue;
            }
            var location = Raylib.GetShaderLocation(shader, uniform.Name);
            if (location >= 0)
            {
                uniforms.Add((uniform, location));
            }
        }
        Uniforms = uniforms.ToArray();
        ReadsTime = Array.Exists(Uniforms, u => u.Uniform.Id == ShaderGlobals.TimeId);
    }

    public static bool CanCompile => GlThread.IsCurrent;

    public GpuContext Context { get; }

    public Raylib_cs.Shader Shader { get; }

    public uint Id => Shader.Id;

    public int Mvp { get; }

    public int Model { get; }

    public int View { get; }

    public int Projection { get; }

    public int ViewProjection { get; }

    public int ViewSize { get; }

    /// <summary>The first of the four attribute locations of the instance matrix; -1 in plain variants.</summary>
    public int InstanceTransform { get; }

    public (ShaderUniform Uniform, int Location)[] Uniforms { get; }

    /// <summary>Whether the variant reads the clock ("_Time"): what it draws can change with nothing else changing.</summary>
    public bool ReadsTime { get; }

    /// <summary>The program of a variant (bit i of <paramref name="keywordMask"/>: keyword i on), compiled on first use; null when it fails to compile.</summary>
    public static ShaderProgram? Get(ShaderPass pass, int keywordMask, out bool created, Host.Loop.IHostLog? log = null)
    {
        created = false;
        var context = GpuContext.Require();
        if (TryGetHeld(pass, keywordMask, context, out var program))
        {
            return program;
        }
        program = Compile(pass, keywordMask, context, log);
        pass.Programs[keywordMask] = program;
        created = program != null;
        return program;
    }

    /// <summary>Frees every compiled variant of the pass.</summary>
    public static void Release(ShaderPass pass)
    {
        foreach (var program in pass.Programs.Values)
        {
            if (program != null && program.Context == GpuContext.Current && !program.Context.IsDisposed)
            {
                Raylib.UnloadShader(program.Shader);
            }
        }
        pass.Programs.Clear();
    }

    /// <summary>
    /// Compiles a variant not held yet and frees it at once, for the driver's cache; true if it was compiled now. A
    /// variant primed once is not primed again, and one that fails to compile is held as failed, as by <see cref="Get"/>.
    /// </summary>
    public static bool Prime(ShaderPass pass, int keywordMask)
    {
        var context = GpuContext.Require();
        if (TryGetHeld(pass, keywordMask, context, out _) || !pass.Primed.Add((context, keywordMask)))
        {
            return false;
        }
        var program = Compile(pass, keywordMask, context, null);
        if (program == null)
        {
            pass.Programs[keywordMask] = null;
            return false;
        }
        Raylib.UnloadShader(program.Shader);
        pass.Programs.Remove(keywordMask);
        return true;
    }

    // Held in this window, or failed to compile (held as null): either way it is not compiled again.
    private static bool TryGetHeld(ShaderPass pass, int keywordMask, GpuContext context, out ShaderProgram? program) =>
        pass.Programs.TryGetValue(keywordMask, out program) && (program == null || program.IsHeldIn(context));

    /// <summary>Whether this is a live program of that window's context (a window closed since leaves it dead).</summary>
    public bool IsHeldIn(GpuContext? context) => Context == context && !Context.IsDisposed;

    private static ShaderProgram? Compile(ShaderPass pass, int keywordMask, GpuContext context, Host.Loop.IHostLog? log)
    {
        var defines = new System.Text.StringBuilder("#version 330\n");
        for (var i = 0; i < pass.Keywords.Count; i++)
        {
            if ((keywordMask & (1 << i)) != 0)
            {
                defines.Append("#define ").Append(pass.Keywords[i]).Append('\n');
            }
        }
        if ((keywordMask & INSTANCING_BIT) != 0)
        {
            defines.Append("#define ").Append(ShaderPass.INSTANCING_DEFINE).Append('\n');
        }
        var prefix = defines.ToString();
        var shader = Raylib.LoadShaderFromMemory(prefix + pass.VertexSource, prefix + pass.FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            // Raylib falls back to its own shader; drawing with it would look right by accident, so nothing is drawn.
            if (Reported.Add(pass))
            {
                log?.Error("ShaderProgram: a shader pass failed to compile (Raylib's log above says why); what uses it is not drawn.");
            }
            return null;
        }
        return new ShaderProgram(context, shader, pass);
    }
}
