/*
 * Checks loading of the quality level files, once from the shipped content and then from a
 * temporary folder holding a broken detector file. Load is expected either to give usable levels
 * and benchmark data or to throw a DesignDataException that tells which file and what part of it
 * is at fault.
 */
using VantorsMatch.Economy.Design;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

public sealed class QualityLevelDetectorDataTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheShippedLevelsRunAtThirtySixtyAndSixtyAndTheDesktopIsKnown()
    {
        var data = QualityLevelDetectorData.Load(ContentFolder.Path());

        Assert.Equal(["Low", "Medium", "High"], data.QualityLevels.Select(level => level.Name));
        // A level without a frame rate row yields null here and so fails the comparison instead of
        // throwing.
        Assert.Equal(["30", "60", "60"], data.QualityLevels.Select(level => level.ValueTable.Get(QualityLevelManager.TARGET_FRAME_RATE)?.Value));
        var logs = new SharedModel.Tests.TestSupport.RecordingLoggerFactory();
        Assert.NotNull(data.BenchmarkDataset.GetDeviceInfo("Desktop X64", "Unknown", logs.Create("Benchmark")));
        Assert.Empty(logs.Lines);
    }

    /// <summary>
    /// The rows cover a level number that differs from its list index (1 at index 0), a property
    /// name the data does not have, and JSON that ends too early.
    /// </summary>
    [Theory]
    [InlineData("{\"QualityLevels\":[{\"Name\":\"Low\",\"Level\":1}]}", "at QualityLevels[0]")]
    [InlineData("{\"QualityLevel\":[]}", "QualityLevel")]
    [InlineData("{\"QualityLevels\":[", "QualityLevelDetector.json")]
    public void ABrokenFileStopsTheStartNamingTheFile(string detector, string mentioned)
    {
        var folder = Path.Combine(_folder.Path, PresentationData.QUALITY_FOLDER);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, PresentationData.QUALITY_LEVEL_DETECTOR), detector);
        // The benchmark file is valid JSON, so the failure comes from the detector file.
        File.WriteAllText(Path.Combine(folder, PresentationData.BENCHMARK_DATA), "{}");

        var error = Assert.Throws<DesignDataException>(() => QualityLevelDetectorData.Load(_folder.Path));

        Assert.Contains(PresentationData.QUALITY_LEVEL_DETECTOR, error.Message, StringComparison.Ordinal);
        Assert.Contains(mentioned, error.Message, StringComparison.Ordinal);
    }
}
