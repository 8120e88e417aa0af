using System.Globalization;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>The designers' quality data: the benchmark table, the levels from lowest to highest, and whether a phone picks its level at start.</summary>
public sealed class QualityLevelDetectorData
{
    public BenchmarkDataAsset BenchmarkDataset { get; set; } = new();

    /// <summary>Position i describes the host's quality level i.</summary>
    public List<QualityInfo> QualityLevels { get; set; } = new();

    public bool SetQualityLevelOnStartup { get; set; } = true;

    /// <summary>The shipped levels and benchmark table; a broken file, or a level out of its place, stops the start.</summary>
    public static QualityLevelDetectorData Load(string shippedDataPath)
    {
        var data = PresentationData.Read<QualityLevelDetectorData>(shippedDataPath, PresentationData.QUALITY_FOLDER, PresentationData.QUALITY_LEVEL_DETECTOR);
        data.BenchmarkDataset = PresentationData.Read<BenchmarkDataAsset>(shippedDataPath, PresentationData.QUALITY_FOLDER, PresentationData.BENCHMARK_DATA);
        for (var i = 0; i < data.QualityLevels.Count; i++)
        {
            if (data.QualityLevels[i].Level != i)
            {
                throw new DesignDataException(Path.Combine(PresentationData.QUALITY_FOLDER, PresentationData.QUALITY_LEVEL_DETECTOR),
                    "QualityLevels[" + i.ToString(CultureInfo.InvariantCulture) + "]", "the level at this place must have the Level " + i.ToString(CultureInfo.InvariantCulture));
            }
        }
        return data;
    }
}
