using Host.Drawing;
using SharedModel.Levels;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The shipped looks of the difficulties: warm for regular levels, red and violet for the hard ones, teal at the end of content.</summary>
public static class DifficultyPalette
{
    public static readonly Color HARD = new(214, 52, 64, 255);
    public static readonly Color SUPER_HARD = new(142, 62, 214, 255);
    public static readonly Color END_OF_CONTENT = new(38, 170, 170, 255);

    /// <summary>The colour of a panel before a style reaches it.</summary>
    public static readonly Color PANEL_DEFAULT = BrandPalette.AMBER;

    /// <summary>Panels and frames: amber, then red and violet for the hard ones.</summary>
    public static DifficultyToColorMap Panel() => new DifficultyToColorMap()
        .With(SwitcherLevelDifficulty.Tutorial, BrandPalette.AMBER)
        .With(SwitcherLevelDifficulty.Regular, BrandPalette.AMBER)
        .With(SwitcherLevelDifficulty.Hard, HARD)
        .With(SwitcherLevelDifficulty.SuperHard, SUPER_HARD);

    /// <summary>Tints that keep a drawn picture's own colours at regular levels.</summary>
    public static DifficultyToColorMap Tint() => new DifficultyToColorMap()
        .With(SwitcherLevelDifficulty.Hard, new Color(255, 190, 190, 255))
        .With(SwitcherLevelDifficulty.SuperHard, new Color(222, 196, 255, 255));

    /// <summary>The meter's labels: none for the easy levels, a word for the hard ones.</summary>
    public static DifficultyToLocalizedStringMap Labels() => new DifficultyToLocalizedStringMap()
        .With(SwitcherLevelDifficulty.Tutorial, new LocalizedText("CommonStrings", "Difficulty_Tutorial"))
        .With(SwitcherLevelDifficulty.Regular, new LocalizedText("CommonStrings", "Difficulty_Regular"))
        .With(SwitcherLevelDifficulty.Hard, new LocalizedText("CommonStrings", "Difficulty_Hard"))
        .With(SwitcherLevelDifficulty.SuperHard, new LocalizedText("CommonStrings", "Difficulty_SuperHard"));
}
