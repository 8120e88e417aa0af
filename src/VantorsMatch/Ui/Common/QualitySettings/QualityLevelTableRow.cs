namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>One named value of a quality level's table.</summary>
public sealed class QualityLevelTableRow
{
    public string Name { get; set; } = string.Empty;

    public string Value { get; set; } = string.Empty;
}
