using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Shows the drawn picture of the difficulty on its object's picture.</summary>
public sealed class UiDifficultyImageView : Component, IUiDifficulty
{
    public DifficultyLooks<string>? Pictures { get; set; }

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(Pictures?.For(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(Pictures?.EndOfContent);

    private void Apply(string? key)
    {
        if (key != null && GetComponent<DrawnPicture>() is { } picture)
        {
            picture.TrySetKey(key);
        }
    }
}
