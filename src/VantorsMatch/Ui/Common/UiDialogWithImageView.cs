/*
 * Lays out the banner dialog on top of the OK/cancel view, from which it takes the texts, buttons,
 * listeners and events. CreateTemplate builds the parts, passes the common ones to the inherited
 * Bind and keeps the banner and subtext itself. SetSprite and SetSubText then show or hide those
 * two parts according to what they are given.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn full-screen message: a tall card with a banner image, header, message, subtext and one button.</summary>
public sealed class UiDialogWithImageView : UiOkCancelDialogView
{
    public Image? MainImage { get; set; }

    public Label? SubTextTmp { get; set; }

    public static new GameObjectTemplate CreateTemplate() => new(nameof(UiDialogWithImage), root =>
    {
        var rect = BrandDialog.Root(root);
        var background = BackgroundButton(rect);
        var card = BrandDialog.Card(rect, 0.14f, 0.86f);
        var bannerFrame = BrandLayout.Area(card, "Banner", 0.08f, 0.6f, 0.92f, 0.94f);
        BrandLayout.Panel(bannerFrame, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.7f), 36f);
        var banner = BrandLayout.Area(bannerFrame, "MainImage", 0f, 0f, 1f, 1f).GameObject.AddComponent<Image>();
        banner.PreserveAspect = true;
        banner.RaycastTarget = false;
        // The frame starts hidden and appears only once SetSprite gets a picture.
        bannerFrame.GameObject.SetActive(false);
        var header = BrandDialog.Header(card, 0.48f, 0.58f);
        var message = BrandDialog.Message(card, 0.3f, 0.48f);
        message.RaycastTarget = false;
        var subText = BrandLayout.Text(BrandLayout.Area(card, "SubText", 0.08f, 0.2f, 0.92f, 0.3f), string.Empty, 36f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.75f), UiAlignment.MiddleCenter, wrap: true);
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.2f, 0.05f, 0.8f, 0.15f);
        // Bind needs a cancel button, so one is made in the same rectangle as OK and kept
        // inactive. A non-empty text given to the inherited SetCancelButtonText would activate it,
        // overlapping OK.
        var (cancel, cancelLabel) = BrandDialog.Button(card, "CancelButton", primary: false, 0.2f, 0.05f, 0.8f, 0.15f);
        cancel.GameObject.SetActive(false);
        root.AddComponent<UiDialogWithImageView>(view =>
        {
            view.Bind(header, message, ok, okLabel, cancel, cancelLabel, background);
            view.MainImage = banner;
            view.SubTextTmp = subText;
        });
    });

    public void SetSprite(Sprite? sprite)
    {
        if (MainImage != null)
        {
            MainImage.Sprite = sprite;
            // No picture, no empty frame.
            MainImage.Transform.Parent?.GameObject.SetActive(sprite != null);
        }
    }

    public void SetSubText(string text)
    {
        if (SubTextTmp != null)
        {
            SubTextTmp.Text = text;
            // The text must not be null, since its length decides: "" hides the label, "a" shows
            // it.
            SubTextTmp.GameObject.SetActive(text.Length > 0);
        }
    }
}
