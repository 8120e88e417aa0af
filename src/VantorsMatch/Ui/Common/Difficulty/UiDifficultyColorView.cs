/*
 * Turns a difficulty into a colour through its map and writes it to one graphic. The default map
 * gives amber for tutorial and regular levels, and end of content uses the same colours.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Colours the graphic on its object (or the one given) by difficulty.</summary>
public sealed class UiDifficultyColorView : Component, IUiDifficulty
{
    public Graphic? TargetVisual { get; set; }

    public DifficultyToColorMap Mapping { get; set; } = DifficultyPalette.Panel();

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(Mapping.GetRegularValue(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(Mapping.GetEndOfContentValue(difficulty));

    /// <summary>
    /// The given graphic wins over one on the owner's object; null means there is nothing to colour
    /// and Apply does nothing.
    /// </summary>
    internal static Graphic? Target(Component owner, Graphic? given) => given ?? owner.GetComponent<Graphic>();

    private void Apply(Color color)
    {
        if (Target(this, TargetVisual) is { } graphic)
        {
            graphic.Color = color;
        }
    }
}
