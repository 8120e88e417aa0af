using Host.Loop;
using Host.RenderPasses;
using Newtonsoft.Json;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Switcher.Views.Art;
using VantorsMatch.Ui.Framework.RenderFeatures;

namespace VantorsMatch.Root;

/// <summary>
/// The GL pipelines that the start draws with, from the boot screen to the first board and the hub, shipped in
/// "Graphics/Pipelines.json" and drawn once in the first frame. On a software GL each is compiled the first time it is
/// drawn (a lit mesh in 50 to 150 ms), which would otherwise hold the first frames of the board and of the hub on a
/// device's first launch; later launches find them in the GL's own cache and the warm-up takes a few milliseconds.
/// The list is written by the start-up pipelines window test from what a first launch and a returning player's boot draw.
/// </summary>
public static class BootPipelines
{
    public const string FILE = "Graphics/Pipelines.json";

    /// <summary>Makes every shader of the game known by name, so that the list's lines find theirs.</summary>
    public static void RegisterShaders()
    {
        _ = BoardShaders.Glossy;
        _ = BoardShaders.VertexColor;
        _ = BoardShaders.VertexColorTransparent;
        _ = ExplosionShaders.Glow;
        _ = ExplosionShaders.MetaShapes;
        _ = WorldShader.Shader;
        _ = WorldVignette.Shader;
        _ = CommonShaders.SpecularEdges;
    }

    /// <summary>The shipped list's lines; throws <see cref="InvalidDataException"/> naming the file when it cannot be read.</summary>
    public static IReadOnlyList<string> Read(string shippedDataPath)
    {
        var path = Path.Combine(shippedDataPath, FILE);
        try
        {
            var file = JsonConvert.DeserializeObject<PipelineFile>(File.ReadAllText(path));
            if (file?.Pipelines is not { } lines || lines.Any(line => line == null))
            {
                throw new InvalidDataException(path + " holds no list of pipelines (\"pipelines\": an array of strings).");
            }
            return lines;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException(path + " cannot be read: " + exception.Message, exception);
        }
    }

    /// <summary>Draws the shipped pipelines ahead (nothing without a window); a list that cannot be read only costs the warm-up, and is logged.</summary>
    public static int WarmUp(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        IReadOnlyList<string> lines;
        try
        {
            lines = Read(loop.Application.ShippedDataPath);
        }
        catch (InvalidDataException exception)
        {
            loop.Log.Warning("BootPipelines: " + exception.Message + " The start compiles its pipelines as it first draws them.");
            return 0;
        }
        RegisterShaders();
        return GpuPipelines.WarmUp(loop, lines);
    }

    private sealed class PipelineFile
    {
        [JsonProperty("pipelines")]
        public List<string>? Pipelines { get; set; }
    }
}
