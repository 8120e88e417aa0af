using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>
/// Colours its graphic by difficulty, with one colour for the end of content. It is not a difficulty part: the
/// style updaters do not find it, so only a caller that invokes it directly changes it.
/// </summary>
public sealed class UiDifficultySimpleEocImageColorView : Component
{
    public Graphic? TargetVisual { get; set; }

    public DifficultyMapSingleEocColor Mapping { get; set; } = new();

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(Mapping.GetRegularValue(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(Mapping.GetEndOfContentValue(difficulty));

    private void Apply(Color color)
    {
        if (UiDifficultyColorView.Target(this, TargetVisual) is { } graphic)
        {
            graphic.Color = color;
        }
    }
}
