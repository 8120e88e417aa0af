/*
 * Builds the quality level objects that the tests in this namespace share, wired as one graph.
 * Data, Levels, Values and Logs are created first and handed to Detector, so what a test changes
 * in Data or reads from Values is what the detector works on. Nothing is detected or applied here;
 * a test calls the detector or a manager itself.
 */
using Host.Device;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

/// <summary>Three levels (frame rates 30, 60, 60 unless given) over a small benchmark table, on a device of the test's choosing.</summary>
internal sealed class QualityFixture
{
    /// <summary>
    /// The default device is in neither the device list nor the chip list, so detection fails
    /// unless a test passes another. A given frameRates needs at least three entries, one per
    /// level.
    /// </summary>
    public QualityFixture(QualityLevelDevice? device = null, string?[]? frameRates = null, int currentLevel = 2)
    {
        var rates = frameRates ?? ["30", "60", "60"];
        Data = new QualityLevelDetectorData
        {
            BenchmarkDataset = new BenchmarkDataAsset
            {
                Devices = [new DeviceInfo { DeviceId = "sm-g991b", Score = 6400 }, new DeviceInfo { DeviceId = "pixel 6", Score = 3500 }],
                GpuChips =
                [
                    new ChipInfo { Name = "adreno 640", Score = 4200 },
                    new ChipInfo { Name = "adreno 630", Score = 3400 },
                    new ChipInfo { Name = "adreno 610", Score = 1300 },
                    new ChipInfo { Name = "adreno 540", Score = 2600 },
                    new ChipInfo { Name = "adreno 618", Score = 2300 },
                    new ChipInfo { Name = "mali-g76 mp10", Score = 3800 },
                    new ChipInfo { Name = "apple a13 gpu", Score = 5200 },
                    new ChipInfo { Name = "apple a14 gpu", Score = 0 },
                ],
            },
            QualityLevels =
            [
                Level("Low", 0, 0, 0, rates[0]),
                Level("Medium", 1, 3000, 3000, rates[1]),
                Level("High", 2, 6000, 4000, rates[2]),
            ],
        };
        // The names stand in the same order as Data.QualityLevels, so an index means the same
        // level in both.
        Levels = new QualityLevels(["Low", "Medium", "High"], currentLevel);
        Values = new QualityLevelValues(Logs);
        // Levels need both score and memory: 6400 points with 8000 MB reach High, but with 3500 MB
        // just Medium, as High asks for 4000.
        Detector = new QualityLevelDetector(Data, Levels, Values, device ?? new QualityLevelDevice("Desktop X64", "llvmpipe", 8000, false, false), Logs);
    }

    public RecordingLoggerFactory Logs { get; } = new();

    public QualityLevelDetectorData Data { get; }

    public QualityLevels Levels { get; }

    public QualityLevelValues Values { get; }

    public QualityLevelDetector Detector { get; }

    private static QualityInfo Level(string name, int level, float score, int ram, string? frameRate)
    {
        var table = new QualityLevelValueTable();
        // Null leaves the row out of the table, while an empty string still adds a row with an
        // empty value; tests use the two as different cases.
        if (frameRate != null)
        {
            table.Options.Add(new QualityLevelTableRow { Name = "Application.TargetFrameRate", Value = frameRate });
        }
        return new QualityInfo { Name = name, Level = level, MinimumScore = score, MinimumMBRam = ram, ValueTable = table };
    }
}
