using Host.Materials;

namespace Host.Drawing;

/// <summary>
/// The pipelines a window has drawn with, noted at every draw (a lookup in a set, nothing made once a key is known),
/// so that a developer can see which ones a flow of the game needs and ship them to be drawn ahead of time.
/// </summary>
internal sealed class PipelineLedger
{
    // Far more pipelines than the game draws (about sixty ship to be drawn ahead), so that a pipeline first drawn in
    // the middle of play (a board's first hint) never grows the set in that frame.
    private const int ROOM = 1024;

    private readonly HashSet<PipelineKey> _seen = new(ROOM);

    /// <summary>While true, draws are not noted (the warm-up's own draws belong to no flow).</summary>
    public bool Suspended { get; set; }

    public void Note(in PipelineKey key)
    {
        if (!Suspended)
        {
            _seen.Add(key);
        }
    }

    /// <summary>Where a draw made now lands: the render texture being drawn into, or the window.</summary>
    public static PipelineTarget CurrentTarget => RenderTexture.DrawingTarget switch
    {
        null => PipelineTarget.Screen,
        { ScreenLayout: true } => PipelineTarget.ScreenLayoutTexture,
        { HasDepth: true } => PipelineTarget.TextureWithDepth,
        _ => PipelineTarget.Texture,
    };

    /// <summary>Every key seen, as the lines <see cref="PipelineKey.TryParse"/> reads, sorted and without repeats.</summary>
    public IReadOnlyList<string> Describe()
    {
        var owners = new Dictionary<ShaderPass, (Shader Shader, int Index)>(ReferenceEqualityComparer.Instance);
        foreach (var shader in Shader.All)
        {
            for (var i = 0; i < shader.Passes.Count; i++)
            {
                owners.TryAdd(shader.Passes[i], (shader, i));
            }
        }
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var key in _seen)
        {
            if (key.Describe(pass => owners.TryGetValue(pass, out var owner) ? owner : null) is { } line)
            {
                lines.Add(line);
            }
        }
        return lines.ToArray();
    }
}
