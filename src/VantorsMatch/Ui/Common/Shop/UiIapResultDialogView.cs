/*
 * Builds the purchase result card on top of the OK/cancel dialog view and adds a picture to it.
 * CreateTemplate lays out the parts and passes the shared ones to Bind, then the presenter sets
 * the picture's key and scale through the two setters, which do nothing while MainImage is null.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The drawn result: the OK/cancel card with a picture above the header and no cancel button.</summary>
public sealed class UiIapResultDialogView : UiOkCancelDialogView
{
    public DrawnPicture? MainImage { get; set; }

    public static new GameObjectTemplate CreateTemplate() => new(nameof(UiIapResultDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var background = BackgroundButton(rect);
        var card = BrandDialog.Card(rect, 0.28f, 0.72f);
        var picture = BrandLayout.Area(card, "MainImage", 0.3f, 0.6f, 0.7f, 0.95f).GameObject.AddComponent<DrawnPicture>();
        picture.RaycastTarget = false;
        var header = BrandDialog.Header(card, 0.46f, 0.6f);
        var message = BrandDialog.Message(card, 0.24f, 0.46f);
        message.RaycastTarget = false;
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.05f, 0.75f, 0.2f);
        // Bind takes a cancel button, so one is made and switched off. Left active, it would
        // overlap the centred OK button between 0.25 and 0.47 of the card's width.
        var (cancel, cancelLabel) = BrandDialog.Button(card, "CancelButton", primary: false, 0.07f, 0.05f, 0.47f, 0.2f);
        cancel.GameObject.SetActive(false);
        root.AddComponent<UiIapResultDialogView>(view =>
        {
            view.Bind(header, message, ok, okLabel, cancel, cancelLabel, background);
            view.MainImage = picture;
        });
    });

    public void SetSprite(string? sprite)
    {
        if (MainImage != null)
        {
            // A key that PictureArt does not contain is replaced by null.
            MainImage.Key = PictureArt.Contains(sprite) ? sprite : null;
        }
    }

    public void SetImageScale(float scale)
    {
        if (MainImage != null)
        {
            MainImage.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }
}
