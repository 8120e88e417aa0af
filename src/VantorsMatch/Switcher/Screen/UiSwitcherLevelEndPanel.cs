/*
 * Builds and drives two overlays on the board screen, a card with buttons and a nearly clear tap
 * catcher. Create makes both, fills the panel's properties and hooks the buttons to private
 * handlers, which pass clicks on as the panel's own events. ShowCard then fills in the card and
 * shows it, and OnDestroy unhooks the buttons. The panel decides nothing about the level: whoever
 * listens must know what the buttons mean at that moment.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's level-end card, drawn by code: a title, a line of text and up to two buttons (the extra-moves
/// offer and giving up, or continuing after a win), and a full-screen catcher whose tap skips the win sequence.
/// Hidden while the level plays, so the board takes the player's touches.
/// </summary>
public sealed class UiSwitcherLevelEndPanel : Component
{
    /// <summary>
    /// The key of the hint's text in the SwitcherStrings table.
    /// </summary>
    public const string SKIP_KEY = "Board_TapToSkip";

    /// <summary>
    /// Horizontal anchors as fractions of the card's frame. Two buttons are 0.43 wide each, with
    /// margins of 0.06 and a gap of 0.02; a lone one is 0.5 wide and centred.
    /// </summary>
    private const float PRIMARY_MIN = 0.06f;
    private const float PRIMARY_MAX = 0.49f;
    private const float SECONDARY_MIN = 0.51f;
    private const float SECONDARY_MAX = 0.94f;
    private const float SINGLE_MIN = 0.25f;
    private const float SINGLE_MAX = 0.75f;

    /// <summary>
    /// Raised for the first button whatever its label says, so the listener has to remember which
    /// card it showed.
    /// </summary>
    public event Action? PrimaryClicked;

    public event Action? SecondaryClicked;

    public event Action? SkipTapped;

    /// <summary>
    /// This and the parts below are filled in by Create; the methods check for null, so a panel
    /// with parts missing skips them.
    /// </summary>
    public RectTransform? Card { get; set; }

    public Label? Title { get; set; }

    public Label? Body { get; set; }

    public Button? Primary { get; set; }

    public Label? PrimaryLabel { get; set; }

    public Button? Secondary { get; set; }

    public Label? SecondaryLabel { get; set; }

    public Button? SkipCatcher { get; set; }

    /// <summary>
    /// A panel without a card counts as not showing one.
    /// </summary>
    public bool IsCardShown => Card?.GameObject.ActiveSelf ?? false;

    public bool IsSkipCatcherShown => SkipCatcher?.GameObject.ActiveSelf ?? false;

    /// <summary>Builds the card and the catcher over the whole of <paramref name="screen"/>, both hidden.</summary>
    public static UiSwitcherLevelEndPanel Create(RectTransform screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var catcherArea = BrandLayout.Area(screen, "SkipCatcher", 0f, 0f, 1f, 1f);
        // An alpha of 0.01 leaves the win sequence visible through the catcher, while the button
        // still has a full-screen face as its target graphic.
        var catcherFace = BrandLayout.Panel(catcherArea, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.01f), 0f);
        var catcher = catcherArea.GameObject.AddComponent<Button>();
        catcher.TargetGraphic = catcherFace;
        var hint = BrandLayout.Area(catcherArea, "SkipHint", 0.45f, 0.03f, 0.95f, 0.07f);
        // The hint and its label take no raycasts, so a tap on them reaches the catcher instead of
        // stopping there.
        BrandLayout.Panel(hint, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.7f), 30f).RaycastTarget = false;
        BrandLayout.Localized(BrandLayout.Area(hint, "Label", 0f, 0f, 1f, 1f), "SwitcherStrings", SKIP_KEY, 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        catcherArea.GameObject.SetActive(false);

        var card = BrandLayout.Area(screen, "LevelEndCard", 0f, 0f, 1f, 1f);
        // Dims the whole screen behind the frame. Unlike the frame's panel, its RaycastTarget is
        // not switched off here.
        BrandLayout.Panel(card, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 0f);
        var frame = BrandLayout.Area(card, "Frame", 0.08f, 0.36f, 0.92f, 0.64f);
        BrandLayout.Panel(frame, BrandPalette.WINE, 48f).RaycastTarget = false;
        var title = BrandLayout.Shadowed(BrandLayout.Area(frame, "Title", 0.05f, 0.72f, 0.95f, 0.95f), string.Empty, 64f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var body = BrandLayout.Text(BrandLayout.Area(frame, "Body", 0.06f, 0.4f, 0.94f, 0.72f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        // Both buttons start at their two-button places; ShowCard later moves only the primary
        // one.
        var (primary, primaryLabel) = MakeButton(frame, "Primary", PRIMARY_MIN, PRIMARY_MAX, BrandPalette.GOLD, BrandPalette.WINE);
        var (secondary, secondaryLabel) = MakeButton(frame, "Secondary", SECONDARY_MIN, SECONDARY_MAX, BrandPalette.CREAM, BrandPalette.NIGHT);
        card.GameObject.SetActive(false);

        // The component sits on the screen's object, not on the card, so hiding the card does not
        // deactivate the panel itself.
        var panel = screen.GameObject.AddComponent<UiSwitcherLevelEndPanel>();
        panel.Card = card;
        panel.Title = title;
        panel.Body = body;
        panel.Primary = primary;
        panel.PrimaryLabel = primaryLabel;
        panel.Secondary = secondary;
        panel.SecondaryLabel = secondaryLabel;
        panel.SkipCatcher = catcher;
        // Each hook made here has its counterpart in OnDestroy; keep the two in step.
        primary.Clicked += panel.OnPrimary;
        secondary.Clicked += panel.OnSecondary;
        catcher.Clicked += panel.OnSkip;
        return panel;
    }

    /// <summary>Shows the card; a button without a label is hidden. <paramref name="primaryEnabled"/> greys the first one out when false.</summary>
    public void ShowCard(string title, string body, string? primary, bool primaryEnabled, string? secondary)
    {
        // The catcher goes first, so that a tap meant for the card cannot be taken as a skip. The
        // reverse does not hold: ShowSkipCatcher leaves the card as it is.
        ShowSkipCatcher(false);
        if (Title != null)
        {
            Title.Text = title;
        }
        if (Body != null)
        {
            Body.Text = body;
        }
        SetButton(Primary, PrimaryLabel, primary, primaryEnabled);
        SetButton(Secondary, SecondaryLabel, secondary, true);
        // A lone button sits in the middle; two share the width.
        var (xMin, xMax) = secondary == null ? (SINGLE_MIN, SINGLE_MAX) : (PRIMARY_MIN, PRIMARY_MAX);
        // Placed anew on every call, because the card is reused: a lone button at 0.25 to 0.75
        // must return to 0.06 to 0.49 when the next card has two. The secondary one never moves,
        // so shown alone it stays in the right half.
        if (Primary != null)
        {
            Place(Primary.RectTransform, xMin, xMax);
            // The shadow is a sibling of the button, not its child, so it does not follow and has
            // to be moved too.
            if (Primary.Transform.Parent?.Find(Primary.GameObject.Name + "Shadow") is { } shadow)
            {
                Place(RectTransform.Of(shadow.GameObject), xMin, xMax);
            }
        }
        Card?.GameObject.SetActive(true);
    }

    public void HideCard() => Card?.GameObject.SetActive(false);

    public void ShowSkipCatcher(bool show) => SkipCatcher?.GameObject.SetActive(show);

    protected override void OnDestroy()
    {
        if (Primary != null)
        {
            Primary.Clicked -= OnPrimary;
        }
        if (Secondary != null)
        {
            Secondary.Clicked -= OnSecondary;
        }
        if (SkipCatcher != null)
        {
            SkipCatcher.Clicked -= OnSkip;
        }
    }

    private static (Button Button, Label Label) MakeButton(RectTransform frame, string name, float xMin, float xMax, Color face, Color text)
    {
        // The shadow gets the button's anchors and is shifted by 8 units to show past its edge.
        // Its name, the button's plus "Shadow", is how ShowCard and SetButton find it again, so
        // change it in all three places.
        var shadow = BrandLayout.Area(frame, name + "Shadow", xMin, 0.08f, xMax, 0.34f);
        shadow.AnchoredPosition = new Vector2(0f, -8f);
        BrandLayout.Panel(shadow, BrandPalette.SHADOW, 40f).RaycastTarget = false;
        var area = BrandLayout.Area(frame, name, xMin, 0.08f, xMax, 0.34f);
        var image = BrandLayout.Panel(area, face, 40f);
        var label = BrandLayout.Text(BrandLayout.Area(area, "Label", 0.04f, 0f, 0.96f, 1f), string.Empty, 36f, text, UiAlignment.MiddleCenter, wrap: true);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        area.GameObject.AddComponent<ButtonClickAudio>();
        return (button, label);
    }

    /// <summary>
    /// Changes only the horizontal anchors; the vertical ones, 0.08 to 0.34 from MakeButton, stay.
    /// </summary>
    private static void Place(RectTransform rect, float xMin, float xMax)
    {
        rect.AnchorMin = new Vector2(xMin, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(xMax, rect.AnchorMax.Y);
    }

    private static void SetButton(Button? button, Label? label, string? text, bool enabled)
    {
        if (button == null)
        {
            return;
        }
        // A null text hides the button and leaves its old label in place unseen; the next text
        // overwrites it.
        button.GameObject.SetActive(text != null);
        button.Interactable = enabled;
        if (label != null && text != null)
        {
            label.Text = text;
        }
        if (button.Transform.Parent?.Find(button.GameObject.Name + "Shadow") is { } shadow)
        {
            // Hidden along with its button, or an empty shadow would remain on the card.
            shadow.GameObject.SetActive(text != null);
        }
    }

    private void OnPrimary() => PrimaryClicked?.Invoke();

    private void OnSecondary() => SecondaryClicked?.Invoke();

    private void OnSkip() => SkipTapped?.Invoke();
}
