using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Shows the difficulty's picture, and at the end of content one picture whatever the difficulty.</summary>
public sealed class UiDifficultySimpleEocImageView : Component, IUiDifficulty
{
    public DrawnPicture? TargetVisual { get; set; }

    public DifficultyMapSingleEocSprite SpriteMapping { get; set; } = new();

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) =>
        UiDifficultyImageView.Apply(this, TargetVisual, SpriteMapping.GetRegularValue(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) =>
        UiDifficultyImageView.Apply(this, TargetVisual, SpriteMapping.GetEndOfContentValue(difficulty));
}
