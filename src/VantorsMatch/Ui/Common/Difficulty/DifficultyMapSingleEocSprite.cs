using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One picture per difficulty, and one picture for the end of content whatever the difficulty.</summary>
public sealed class DifficultyMapSingleEocSprite
{
    public string? EndOfContentSprite { get; set; }

    public List<DifficultySpriteData>? DifficultyMap { get; set; } = DifficultyMapUtils.NewList(d => new DifficultySpriteData(d));

    public string? GetRegularValue(SwitcherLevelDifficulty difficulty) => DifficultyMapUtils.GetSpriteFromMap(DifficultyMap, difficulty);

    public string? GetEndOfContentValue(SwitcherLevelDifficulty difficulty) => EndOfContentSprite;
}
