using Host.Drawing;
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One colour per difficulty; the end of content looks as the difficulty does.</summary>
public sealed class DifficultyToColorMap
{
    public List<DifficultyColorData>? Values { get; set; } = DifficultyMapUtils.NewList(d => new DifficultyColorData(d));

    public Color GetRegularValue(SwitcherLevelDifficulty difficulty) => DifficultyMapUtils.GetColorFromMap(Values, difficulty);

    public Color GetEndOfContentValue(SwitcherLevelDifficulty difficulty) => GetRegularValue(difficulty);

    /// <summary>Sets the colour of the difficulty's first entry, for templates built in code.</summary>
    public DifficultyToColorMap With(SwitcherLevelDifficulty difficulty, Color color)
    {
        Values?.Find(entry => entry.Difficulty == difficulty)?.Color = color;
        return this;
    }
}
