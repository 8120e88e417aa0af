namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>The named values of one quality level.</summary>
public sealed class QualityLevelValueTable
{
    public List<QualityLevelTableRow> Options { get; set; } = new();

    /// <summary>The first row of that name, whatever its letter case; null when there is none.</summary>
    public QualityLevelTableRow? Get(string key)
    {
        foreach (var row in Options)
        {
            if (string.Equals(row.Name, key, StringComparison.OrdinalIgnoreCase))
            {
                return row;
            }
        }
        return null;
    }
}
