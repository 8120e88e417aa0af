using Host.Drawing;
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The colour of one difficulty; a new entry is white until the designers set it.</summary>
public sealed class DifficultyColorData
{
    public DifficultyColorData(SwitcherLevelDifficulty difficulty)
    {
        Difficulty = difficulty;
    }

    public SwitcherLevelDifficulty Difficulty { get; }

    public Color Color { get; set; } = Color.White;
}
