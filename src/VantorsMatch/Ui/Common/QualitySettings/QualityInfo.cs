namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>A quality level as the detector chooses it: the least score and memory it needs, and its value table.</summary>
public sealed class QualityInfo
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The index of the host's quality level it describes.</summary>
    public int Level { get; set; }

    public float MinimumScore { get; set; }

    public int MinimumMBRam { get; set; }

    public QualityLevelValueTable ValueTable { get; set; } = new();
}
