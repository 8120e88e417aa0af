/*
 * Checks the shipped pipeline list from two sides. One test reads the list from the build's
 * content folder and expects no line to be reported as a problem. The other writes a broken list
 * into a temporary folder, then passes that folder both to the reader, which must throw, and to a
 * headless host's warm-up, which must log the error and carry on.
 */
using Host.Loop;
using Host.RenderPasses;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.Root;

/// <summary>The shipped list of the start's pipelines: every line names what the game has, and a broken list costs only the warm-up.</summary>
public sealed class BootPipelinesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "VantorsMatch-boot-pipelines-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test of the shipped list never creates this folder, and deleting a missing directory
        // throws.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void EveryShippedLineNamesAShaderPassAndKeywordsOfTheGame()
    {
        BootPipelines.RegisterShaders();
        var lines = BootPipelines.Read(Path.Combine(AppContext.BaseDirectory, "Content"));
        Assert.Contains(lines, line => line.StartsWith("instanced|Switcher/Board Glossy|", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.StartsWith("mesh|VantorsMatch/HubWorld|", StringComparison.Ordinal));
        Assert.Empty(GpuPipelines.Problems(lines));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"pipelines\": [\"list|solid|0|-|screen|Alpha|-\"", "cannot be read")]
    [InlineData("{ \"lines\": [] }", "holds no list of pipelines")]
    [InlineData("{ \"pipelines\": [\"list|solid|0|-|screen|Alpha|-\", null] }", "holds no list of pipelines")]
    public void AListThatCannotBeReadIsRefusedNamingItsFileAndTheStartWarmsNothing(string? content, string reason)
    {
        var file = Path.Combine(_folder, BootPipelines.FILE);
        // The list's name has a folder part of its own, so that folder must exist before the
        // write; with null content only the file is missing.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (content != null)
        {
            File.WriteAllText(file, content);
        }
        var error = Assert.Throws<InvalidDataException>(() => BootPipelines.Read(_folder));
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);

        // The host ships the same broken folder, so the warm-up meets the file just refused.
        var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = Path.Combine(_folder, "data"), ShippedDataPath = _folder });
        Assert.Equal(0, BootPipelines.WarmUp(host.Loop));
        Assert.Contains(host.LogLines, line => line.Line.Contains("BootPipelines: " + file, StringComparison.Ordinal));
    }
}
