using SharedModel.Levels;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The text of one difficulty in the string tables; a new entry has none.</summary>
public sealed class DifficultyLocalizedStringData
{
    public DifficultyLocalizedStringData(SwitcherLevelDifficulty difficulty)
    {
        Difficulty = difficulty;
    }

    public SwitcherLevelDifficulty Difficulty { get; }

    public LocalizedText? Text { get; set; }
}
