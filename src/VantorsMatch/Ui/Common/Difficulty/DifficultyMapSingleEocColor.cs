using Host.Drawing;
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One colour per difficulty, and one colour for the end of content whatever the difficulty (magenta until set).</summary>
public sealed class DifficultyMapSingleEocColor
{
    public static readonly Color DEFAULT_EOC_COLOR = new(255, 0, 255, 255);

    public Color EocColor { get; set; } = DEFAULT_EOC_COLOR;

    public List<DifficultyColorData>? Values { get; set; } = DifficultyMapUtils.NewList(d => new DifficultyColorData(d));

    public Color GetRegularValue(SwitcherLevelDifficulty difficulty) => DifficultyMapUtils.GetColorFromMap(Values, difficulty);

    public Color GetEndOfContentValue(SwitcherLevelDifficulty difficulty) => EocColor;
}
