using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>A part of a view that restyles itself for the level's difficulty, in normal or in end-of-content mode.</summary>
public interface IUiDifficulty
{
    void SetDifficulty(SwitcherLevelDifficulty difficulty);

    void SetEndOfContent(SwitcherLevelDifficulty difficulty);
}
