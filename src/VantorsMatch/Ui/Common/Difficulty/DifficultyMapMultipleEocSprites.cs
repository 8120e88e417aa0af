/*
 * Holds two separate picture lists, each starting with one pictureless entry per difficulty; a
 * lookup returns the first match in the list for its mode, null when there is none, and throws
 * NullReferenceException if that list was set to null.
 */
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One picture per difficulty, and another per difficulty for the end of content.</summary>
public sealed class DifficultyMapMultipleEocSprites
{
    public List<DifficultySpriteData>? EndOfContentMap { get; set; } = DifficultyMapUtils.NewList(d => new DifficultySpriteData(d));

    public List<DifficultySpriteData>? DifficultyMap { get; set; } = DifficultyMapUtils.NewList(d => new DifficultySpriteData(d));

    public string? GetRegularValue(SwitcherLevelDifficulty difficulty) => DifficultyMapUtils.GetSpriteFromMap(DifficultyMap, difficulty);

    public string? GetEndOfContentValue(SwitcherLevelDifficulty difficulty) => DifficultyMapUtils.GetSpriteFromMap(EndOfContentMap, difficulty);
}
