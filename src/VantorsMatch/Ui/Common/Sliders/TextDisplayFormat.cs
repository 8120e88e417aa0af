namespace VantorsMatch.Ui.Common.Sliders;

/// <summary>How a slider's caption shows its value: as a percentage of 0 to 1, or as value over maximum.</summary>
public enum TextDisplayFormat
{
    Percentage = 0,
    Fraction = 1,
}
