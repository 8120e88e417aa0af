/*
 * Checks the text form of a pipeline key, the kinds of texture it names and the ledger that notes
 * keys. A line has seven fields parted by bars, and goes through PipelineKey.TryParse, with
 * Shader.Find to look up shaders, and back through Describe, with Owner to find a pass's shader.
 * GpuPipelines.Problems must agree with the parser: it gives nothing for a good line, and the line
 * with its reason for a broken one.
 */
using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;
using Raylib_cs;
using Shader = Host.Materials.Shader;

namespace Host.Tests.Drawing;

/// <summary>The one-line form of a pipeline that the game ships to be drawn ahead, read back and refused.</summary>
public sealed class PipelineKeyTests
{
    /// <summary>
    /// The lines cover mesh, instanced, geometry and list; a solid list has a dash for its texture,
    /// while a textured one names a kind.
    /// </summary>
    [Theory]
    [InlineData("mesh|Host/Lit|0|-|screen|-|default,default")]
    [InlineData("instanced|Host/Lit|0|-|texture+depth|-|default,UncompressedR8G8B8A8.Bilinear.nomips.npot.pot")]
    [InlineData("geometry|Host/Blur|1|BLUR_FULL|screen|-|UncompressedR8G8B8A8.Bilinear.nomips.npot.npot,default,default")]
    [InlineData("geometry|Host/Unlit Transparent|0|-|texture|flat|UncompressedGrayAlpha.Trilinear.mips.pot.pot")]
    [InlineData("list|solid|0|-|screen|Alpha+test|-")]
    [InlineData("list|textured|0|-|texture+depth|Premultiplied+write|UncompressedGrayscale.Point.nomips.npot.npot")]
    [InlineData("list|textured|0|-|screen|Additive+test+write|UncompressedR8G8B8A8.Bilinear.nomips.pot.pot")]
    public void ALineReadsBackIntoTheSameLine(string line)
    {
        Assert.True(PipelineKey.TryParse(line, Shader.Find, out var key, out var error), error);
        Assert.Equal(line, key.Describe(Owner));
        Assert.Empty(GpuPipelines.Problems([line]));
    }

    /// <summary>
    /// Each line has one fault, so the reason can be compared whole. The last differs from a valid
    /// solid list in its program: with textured, the dash in the last field is no longer enough.
    /// </summary>
    [Theory]
    [InlineData("mesh|Host/Lit|0|-|screen|-", "it has 6 fields, not 7")]
    [InlineData("points|Host/Lit|0|-|screen|-|-", "'points' is no kind of geometry")]
    [InlineData("mesh|Host/Nothing|0|-|screen|-|-", "no shader is named 'Host/Nothing'")]
    [InlineData("mesh|Host/Lit|3|-|screen|-|-", "shader 'Host/Lit' has no pass 3")]
    [InlineData("mesh|Host/Lit|0|NO_SUCH|screen|-|-", "shader 'Host/Lit' has no keyword 'NO_SUCH'")]
    [InlineData("mesh|Host/Lit|0|-|window|-|-", "'window' is no target")]
    [InlineData("mesh|Host/Lit|0|-|screen|-|R8.Bilinear.nomips.pot.pot", "'R8.Bilinear.nomips.pot.pot' is no kind of texture")]
    [InlineData("list|solid|0|-|screen|Multiply|-", "'Multiply' is no blend")]
    [InlineData("list|shaded|0|-|screen|Alpha|-", "a draw list has no program 'shaded'")]
    [InlineData("list|textured|0|-|screen|Alpha|-", "a textured draw list needs the kind of its texture")]
    public void ABrokenLineIsRefusedWithItsReason(string line, string reason)
    {
        Assert.False(PipelineKey.TryParse(line, Shader.Find, out _, out var error));
        Assert.Equal(reason, error);
        Assert.Equal([(line, reason)], GpuPipelines.Problems([line]));
    }

    [Fact]
    public void TexturesOfOneSizeFormatAndFilterAreOneKind()
    {
        // The size enters the kind only as whether width and height are powers of two: 540 by 960
        // gives npot.npot and 64 by 64 gives pot.pot.
        using var screen = new RenderTexture(540, 960);
        using var icon = new RenderTexture(64, 64, depth: false);
        Assert.Equal("UncompressedR8G8B8A8.Bilinear.nomips.npot.npot", SamplerKinds.Describe(((Texture)screen).SamplerKind));
        Assert.Equal("UncompressedR8G8B8A8.Bilinear.nomips.pot.pot", SamplerKinds.Describe(((Texture)icon).SamplerKind));
        using var painted = new ImageTexture(Raylib.GenImageColor(64, 64, Raylib_cs.Color.White));
        // A render texture and a painted image share a kind, so where a texture comes from plays
        // no part in it.
        Assert.Equal(((Texture)icon).SamplerKind, ((Texture)painted).SamplerKind);
        // Width comes before height: 30 is no power of two and 64 is, hence npot.pot.
        using var font = new ImageTexture(Raylib.GenImageColor(30, 64, Raylib_cs.Color.White), TextureFilter.Trilinear, mipmaps: true);
        Assert.Equal("UncompressedR8G8B8A8.Trilinear.mips.npot.pot", SamplerKinds.Describe(((Texture)font).SamplerKind));
    }

    /// <summary>
    /// Finds the shader and pass index a key's pass belongs to by comparing references, as Describe
    /// needs both to write the line; null means that no shader in Shader.All holds the pass.
    /// </summary>
    private static (Shader Shader, int Index)? Owner(ShaderPass pass)
    {
        foreach (var shader in Shader.All)
        {
            for (var i = 0; i < shader.Passes.Count; i++)
            {
                if (ReferenceEquals(shader.Passes[i], pass))
                {
                    return (shader, i);
                }
            }
        }
        return null;
    }

    // A pipeline first drawn in the middle of play (a board's first hint, a dialog's picture) is noted in a steady
    // frame: the ledger must not grow then, whatever it has noted before.
    [Fact]
    public void TheLedgerNotesHundredsOfNewPipelinesWithoutGrowing()
    {
        var ledger = new PipelineLedger();
        // Noted before the measurement, so that what the first call allocates is not counted.
        ledger.Note(PipelineKey.ForList(textured: false, DrawBlend.Alpha, false, false, PipelineTarget.Screen, 0));
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each sampler number makes a different key, so the ledger meets 500 new ones rather than
        // one repeated; starting at 1 also keeps clear of the 0 used above.
        for (ushort sampler = 1; sampler <= 500; sampler++)
        {
            ledger.Note(PipelineKey.ForList(textured: true, DrawBlend.Premultiplied, false, false, PipelineTarget.Screen, sampler));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
