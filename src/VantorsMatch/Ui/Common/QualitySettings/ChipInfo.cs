namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>A graphics chip of the benchmark table with its score; its text form is its name.</summary>
public class ChipInfo
{
    public const string UNKNOWN = "[unknown]";

    public string Name { get; set; } = UNKNOWN;

    public float Score { get; set; }

    /// <summary>A copy whose name carries a suffix telling which rule found it.</summary>
    public ChipInfo CopyWith(string suffix, float scoreFactor = 1f) => new() { Name = Name + suffix, Score = Score * scoreFactor };

    public override string ToString() => Name;
}
