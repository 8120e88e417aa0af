using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The card the booster dialogs share: title, the booster's picture with the pack's size beside it, and a description; the buttons are each dialog's own.</summary>
public static class BoosterDialogParts
{
    public readonly record struct Parts(RectTransform Card, Label Title, DrawnPicture Picture, Label Amount, Label Description);

    /// <param name="pictureName">The picture's object name, which the dialogs' tests look it up by.</param>
    public static Parts Card(GameObject root, string pictureName)
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.7f);
        var title = BrandDialog.Header(card, 0.84f, 0.97f);
        var picture = BrandLayout.Area(card, pictureName, 0.34f, 0.48f, 0.66f, 0.82f).GameObject.AddComponent<DrawnPicture>();
        picture.RaycastTarget = false;
        var amount = BrandLayout.Shadowed(BrandLayout.Area(card, "Amount", 0.62f, 0.48f, 0.86f, 0.62f), string.Empty, 64f, BrandPalette.CREAM,
            UiAlignment.MiddleLeft);
        amount.RichText = true;
        var description = BrandDialog.Message(card, 0.26f, 0.48f);
        description.RaycastTarget = false;
        return new Parts(card, title, picture, amount, description);
    }
}
