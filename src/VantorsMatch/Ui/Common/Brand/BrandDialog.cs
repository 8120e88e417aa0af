using Host.Drawing;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// The drawn pieces every common dialog is made of: a plum card with a gold rim over the stack's tint, a gold header,
/// a cream message and chunky buttons (gold for the answer the dialog leads to, wine for the other).
/// </summary>
public static class BrandDialog
{
    public const float HEADER_SIZE = 76f;
    public const float MESSAGE_SIZE = 46f;
    public const float BUTTON_TEXT_SIZE = 56f;

    private const float CARD_RADIUS = 56f;
    private const float CARD_RIM = 10f;
    private const float CARD_FACE_RADIUS = 48f;
    private const float CARD_SHADOW_DROP = 18f;

    /// <summary>The sound group a dialog plays as it comes in.</summary>
    public const string OPEN_SOUND = "Audio_Popup_Open";

    /// <summary>The sound group a dialog plays as it goes.</summary>
    public const string CLOSE_SOUND = "Audio_Popup_Close";

    /// <summary>The link colour of the messages' rich text: links read as gold among the cream.</summary>
    public const string LINK_COLOR = "#FFCF5E";

    /// <summary>The dialog's root: full screen, with its own canvas so the stack sorts it into the dialog band.</summary>
    public static RectTransform Root(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiDialog>();
        root.AddComponent<UiDialogAudio>(audio =>
        {
            audio.PlayShowingSound = true;
            audio.ShowingAudioGroup = OPEN_SOUND;
            audio.PlayHidingSound = true;
            audio.HidingAudioGroup = CLOSE_SOUND;
        });
        root.AddComponent<Canvas>();
        return rect;
    }

    /// <summary>The card between the given heights (fractions of the screen, y up), with its drop shadow and rim.</summary>
    public static RectTransform Card(RectTransform root, float yMin, float yMax) =>
        Card(root, yMin, yMax, BrandPalette.GOLD, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.45f));

    /// <summary>The card in colours of its own, for dialogs that are dressed for an occasion.</summary>
    public static RectTransform Card(RectTransform root, float yMin, float yMax, Color rimColor, Color faceColor)
    {
        // The card draws its shadow, rim and face itself (see CardPanel); the shadow's and the face's objects keep
        // their places, and take the pointer as the card's parts always have, without drawing.
        var shadow = BrandLayout.Area(root, "CardShadow", 0.07f, yMin, 0.93f, yMax);
        shadow.AnchoredPosition = new Vector2(0f, -CARD_SHADOW_DROP);
        BrandLayout.Panel(shadow, Color.Blank, CARD_RADIUS);
        var rim = BrandLayout.Area(root, "Card", 0.07f, yMin, 0.93f, yMax);
        rim.GameObject.AddComponent<CardPanel>(card =>
        {
            card.Color = rimColor;
            card.FaceColor = faceColor;
            card.ShadowColor = BrandPalette.SHADOW;
            card.CornerRadius = CARD_RADIUS;
            card.RimWidth = CARD_RIM;
            card.FaceRadius = CARD_FACE_RADIUS;
            card.ShadowDrop = CARD_SHADOW_DROP;
        });
        var face = BrandLayout.Area(rim, "Face", 0f, 0f, 1f, 1f);
        face.OffsetMin = new Vector2(CARD_RIM, CARD_RIM);
        face.OffsetMax = new Vector2(-CARD_RIM, -CARD_RIM);
        BrandLayout.Panel(face, Color.Blank, CARD_FACE_RADIUS);
        return face;
    }

    /// <summary>The header on a soft band of its own across the card.</summary>
    public static Label Header(RectTransform card, float yMin, float yMax)
    {
        var band = BrandLayout.Area(card, "HeaderBand", 0.03f, yMin, 0.97f, yMax);
        BrandLayout.Panel(band, BrandPalette.WithAlpha(BrandPalette.WINE, 0.6f), 40f).RaycastTarget = false;
        return BrandLayout.Text(BrandLayout.Area(band, "Header", 0.03f, 0f, 0.97f, 1f), string.Empty, HEADER_SIZE, BrandPalette.GOLD,
            UiAlignment.MiddleCenter, wrap: true);
    }

    /// <summary>The wrapped message; it takes pointer hits so that a view can find the link under a tap.</summary>
    public static Label Message(RectTransform card, float yMin, float yMax, float size = MESSAGE_SIZE)
    {
        var label = BrandLayout.Text(BrandLayout.Area(card, "Message", 0.08f, yMin, 0.92f, yMax), string.Empty, size, BrandPalette.CREAM,
            UiAlignment.MiddleCenter, wrap: true);
        label.RaycastTarget = true;
        return label;
    }

    /// <summary>
    /// A button in the card's given area; returns it with its label. It clicks when pressed, or, with
    /// <paramref name="pressAndRelease"/>, sounds its press and its release apart (<see cref="UiButtonAudio.PressAndRelease"/>).
    /// </summary>
    public static (Button Button, Label Label) Button(RectTransform card, string name, bool primary, float xMin, float yMin, float xMax, float yMax,
        bool pressAndRelease = false)
    {
        // Shadow, face and label are children of the button, so moving or hiding the button takes them all along.
        var area = BrandLayout.Area(card, name, xMin, yMin, xMax, yMax);
        var shadow = BrandLayout.Area(area, "Shadow", 0f, 0f, 1f, 1f);
        shadow.AnchoredPosition = new Vector2(0f, -10f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 44f).RaycastTarget = false;
        var face = BrandLayout.Panel(BrandLayout.Area(area, "Face", 0f, 0f, 1f, 1f), primary ? BrandPalette.GOLD : BrandPalette.CREAM, 44f);
        var shine = BrandLayout.Area(area, "Shine", 0.04f, 0.55f, 0.96f, 0.9f);
        BrandLayout.Panel(shine, BrandPalette.WithAlpha(Color.White, primary ? 0.3f : 0.45f), 30f).RaycastTarget = false;
        var label = BrandLayout.Text(BrandLayout.Area(area, "Label", 0.04f, 0f, 0.96f, 1f), string.Empty, BUTTON_TEXT_SIZE,
            BrandPalette.WINE, UiAlignment.MiddleCenter);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        if (pressAndRelease)
        {
            // The release is told apart by the object under the finger, which must then be the button's own: a clear
            // graphic of the button's size takes the hits the face would.
            face.RaycastTarget = false;
            BrandLayout.Panel(area, BrandPalette.WithAlpha(Color.White, 0f), 44f);
            UiButtonAudio.PressAndRelease(area.GameObject);
        }
        else
        {
            area.GameObject.AddComponent<ButtonClickAudio>();
        }
        return (button, label);
    }

    /// <summary>Gives the label its text from the string tables when the dialog is made.</summary>
    public static void Localize(Label label, LocalizedStringType key) =>
        LocalizedLabel.Attach(label, LocalizationTableType.LocalizedStrings, key.ToString());

    /// <summary>Gives the label its text from the string tables when the dialog is made.</summary>
    public static Label Localize(Label label, string table, string key) => LocalizedLabel.Attach(label, table, key);
}
