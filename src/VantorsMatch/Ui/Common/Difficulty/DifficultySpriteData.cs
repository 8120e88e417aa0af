using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>The drawn picture (by key) of one difficulty; a new entry has none.</summary>
public sealed class DifficultySpriteData
{
    public DifficultySpriteData(SwitcherLevelDifficulty difficulty)
    {
        Difficulty = difficulty;
    }

    public SwitcherLevelDifficulty Difficulty { get; }

    public string? Sprite { get; set; }
}
