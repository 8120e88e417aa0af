using Host.Drawing;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The shipped looks of the difficulties: warm for regular levels, red and violet for the hard ones, teal at the end of content.</summary>
public static class DifficultyPalette
{
    public static readonly Color HARD = new(214, 52, 64, 255);
    public static readonly Color SUPER_HARD = new(142, 62, 214, 255);
    public static readonly Color END_OF_CONTENT = new(38, 170, 170, 255);

    public static readonly DifficultyLooks<Color> PANEL = new(BrandPalette.AMBER, HARD, SUPER_HARD, END_OF_CONTENT);

    /// <summary>Tints that keep a drawn picture's own colours at regular levels.</summary>
    public static readonly DifficultyLooks<Color> TINT = new(
        Color.White, new Color(255, 190, 190, 255), new Color(222, 196, 255, 255), new Color(190, 245, 240, 255));

    public static readonly DifficultyLooks<LocalizedText?> LABELS = new(
        null, new LocalizedText("CommonStrings", "Difficulty_Hard"), new LocalizedText("CommonStrings", "Difficulty_SuperHard"), null);
}
