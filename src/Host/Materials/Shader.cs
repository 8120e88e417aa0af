using System.Numerics;

namespace Host.Materials;

/// <summary>
/// A named shader: one or more passes (a material draws with pass 0; blits may pick another), the queue its
/// materials start in, and default values for properties no material sets. Shaders made with a name can be found
/// again with <see cref="Find"/>; the host's own are in <see cref="BuiltinShaders"/>.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> Registry = new(StringComparer.Ordinal);

    public Shader(string name, int renderQueue, params ShaderPass[] passes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (passes == null || passes.Length == 0)
        {
            throw new ArgumentException("A shader needs at least one pass.", nameof(passes));
        }
        Name = name;
        RenderQueue = renderQueue;
        Passes = passes;
        lock (Registry)
        {
            Registry[name] = this;
        }
    }

    public string Name { get; }

    public IReadOnlyList<ShaderPass> Passes { get; }

    public int RenderQueue { get; }

    /// <summary>Values used when neither a property block, a material nor the globals set a property.</summary>
    public ShaderDefaults Defaults { get; } = new();

    public bool IsTransparent => RenderQueue >= Materials.RenderQueue.TRANSPARENT_START;

    public static Shader? Find(string name)
    {
        BuiltinShaders.EnsureRegistered();
        lock (Registry)
        {
            return Registry.TryGetValue(name, out var shader) ? shader : null;
        }
    }

    /// <summary>Every shader made so far.</summary>
    public static IReadOnlyList<Shader> All
    {
        get
        {
            BuiltinShaders.EnsureRegistered();
            lock (Registry)
            {
                return Registry.Values.ToArray();
            }
        }
    }

    /// <summary>
    /// Compiles every pass of every known shader in each combination of up to three of its keywords, so that the
    /// first frame that needs one does not stall; gives how many programs were made. Needs an open window (0 headless).
    /// With <paramref name="keep"/> false each program made is only primed (see <see cref="WarmUpVariant"/>).
    /// </summary>
    public static int WarmUpAll(bool keep = true)
    {
        var made = 0;
        foreach (var shader in All)
        {
            made += shader.WarmUp(keep);
        }
        return made;
    }

    public int WarmUp(bool keep = true)
    {
        var made = 0;
        for (var i = 0; i < VariantCount; i++)
        {
            made += WarmUpVariant(i, keep) ? 1 : 0;
        }
        return made;
    }

    /// <summary>
    /// The programs <see cref="WarmUp"/> compiles: each pass in each combination of up to three keywords, each of
    /// them also instanced where the pass can be (tiles of one kind pulsing together draw as instances with a keyword).
    /// </summary>
    public int VariantCount
    {
        get
        {
            var count = 0;
            foreach (var pass in Passes)
            {
                count += VariantsOf(pass);
            }
            return count;
        }
    }

    /// <summary>
    /// Compiles and holds, where not held yet, the first pass's program with these keywords on (and no other), with
    /// its instanced form where the pass has one: the variants a screen draws within moments of showing, held ahead
    /// while the rest are only primed. Gives how many were compiled now (0 without a window).
    /// </summary>
    public int Hold(params string[] keywords)
    {
        ArgumentNullException.ThrowIfNull(keywords);
        if (!ShaderProgram.CanCompile)
        {
            return 0;
        }
        var pass = Passes[0];
        if (!pass.TryKeywordMask(keywords, out var mask, out var missing))
        {
            throw new ArgumentException("The shader " + Name + " has no keyword " + missing + ".", nameof(keywords));
        }
        var made = ShaderProgram.Get(pass, mask, out var created) != null && created ? 1 : 0;
        if (pass.SupportsInstancing)
        {
            made += ShaderProgram.Get(pass, mask | ShaderProgram.INSTANCING_BIT, out created) != null && created ? 1 : 0;
        }
        return made;
    }

    /// <summary>How many of its programs the current window holds for drawing (a primed one is not held); 0 without a window.</summary>
    public int HeldProgramCount
    {
        get
        {
            var held = 0;
            foreach (var pass in Passes)
            {
                foreach (var program in pass.Programs.Values)
                {
                    held += program != null && program.IsHeldIn(Drawing.GpuContext.Current) ? 1 : 0;
                }
            }
            return held;
        }
    }

    private static int VariantsOf(ShaderPass pass) => (1 << Math.Min(pass.Keywords.Count, 3)) * (pass.SupportsInstancing ? 2 : 1);

    /// <summary>
    /// Compiles one of the programs <see cref="WarmUp"/> compiles (a step of a warm-up spread over frames); true if
    /// it was compiled now. With <paramref name="keep"/> false a program not already held is compiled once and let
    /// go again, and not compiled again by a later priming: the driver keeps what it compiled in its own cache, so
    /// the draw that first needs it links it quickly, and the many variants nothing may draw this session hold no
    /// memory (in a software GL each held program keeps its compiled code, several megabytes in all).
    /// </summary>
    public bool WarmUpVariant(int index, bool keep = true)
    {
        if (!ShaderProgram.CanCompile)
        {
            return false;
        }
        foreach (var pass in Passes)
        {
            var masks = 1 << Math.Min(pass.Keywords.Count, 3);
            var variants = VariantsOf(pass);
            if (index >= variants)
            {
                index -= variants;
                continue;
            }
            var mask = index < masks ? index : (index - masks) | ShaderProgram.INSTANCING_BIT;
            return keep ? ShaderProgram.Get(pass, mask, out var created) != null && created : ShaderProgram.Prime(pass, mask);
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, "The shader has " + VariantCount + " programs to warm up.");
    }

    public override string ToString() => Name;
}

/// <summary>The default property values of a shader.</summary>
public sealed class ShaderDefaults : ShaderValues
{
    internal ShaderDefaults()
    {
        SetVector(ShaderProperty.Color, Vector4.One);
    }
}
