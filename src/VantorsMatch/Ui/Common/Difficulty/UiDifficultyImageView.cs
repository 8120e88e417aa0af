/*
 * Looks up a picture key for the difficulty and hands it to the given picture, or else to the one
 * on the same object. The default map has no keys until it is filled.
 */
using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Shows the difficulty's drawn picture on its object's picture; no entry leaves the picture blank.</summary>
public sealed class UiDifficultyImageView : Component, IUiDifficulty
{
    public DrawnPicture? TargetVisual { get; set; }

    public DifficultyToSpriteMap Mapping { get; set; } = new();

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(this, TargetVisual, Mapping.GetRegularValue(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(this, TargetVisual, Mapping.GetEndOfContentValue(difficulty));

    internal static void Apply(Component owner, DrawnPicture? given, string? key)
    {
        // A key that is not accepted clears the picture, so the previous difficulty's image does
        // not linger.
        if ((given ?? owner.GetComponent<DrawnPicture>()) is { } picture && !picture.TrySetKey(key))
        {
            picture.Key = null;
        }
    }
}
