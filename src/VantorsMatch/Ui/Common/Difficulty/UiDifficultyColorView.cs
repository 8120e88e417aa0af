using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Colours the graphic on its object by difficulty.</summary>
public sealed class UiDifficultyColorView : Component, IUiDifficulty
{
    public DifficultyLooks<Color> Colors { get; set; } = DifficultyPalette.PANEL;

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(Colors.For(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(Colors.EndOfContent);

    private void Apply(Color color)
    {
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = color;
        }
    }
}
