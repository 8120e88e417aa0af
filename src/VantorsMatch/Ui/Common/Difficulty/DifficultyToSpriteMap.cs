using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One picture per difficulty; the end of content looks as the difficulty does.</summary>
public sealed class DifficultyToSpriteMap
{
    public List<DifficultySpriteData>? DifficultyMap { get; set; } = DifficultyMapUtils.NewList(d => new DifficultySpriteData(d));

    public string? GetRegularValue(SwitcherLevelDifficulty difficulty) => DifficultyMapUtils.GetSpriteFromMap(DifficultyMap, difficulty);

    public string? GetEndOfContentValue(SwitcherLevelDifficulty difficulty) => GetRegularValue(difficulty);
}
