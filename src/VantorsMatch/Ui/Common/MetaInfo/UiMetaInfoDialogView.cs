/*
 * Builds and runs a dialog of ready-made cards. CreateTemplate lays out a page-wide button, a
 * caption, four hidden cards and one shared cross, then hands them to the view. Construct has to
 * come before SetActiveTemplate, which offers the settings to each card, initialises those that
 * accept them and forwards their info taps through OnInfoClicked. Both buttons lead to Close,
 * which raises OnClose, ends the forwarding and disposes the cards. _forwarding records which
 * cards are subscribed, so that showing another page or closing can undo exactly those
 * subscriptions.
 */
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.MetaInfo;

/// <summary>
/// The drawn info dialog: a card per layout (two, three and four lines for any feature, and Ziv Eredor's own three),
/// of which those that fit the page are shown; a tap anywhere, or the cross, closes it.
/// </summary>
public sealed class UiMetaInfoDialogView : UiElementView
{
    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _continueListener = new();
    /// <summary>
    /// The templates whose OnInfoClicked this view is subscribed to: a subset of TemplatesList,
    /// empty until a page is shown and again after Close.
    /// </summary>
    private readonly List<UiMetaInfoDialogTemplate> _forwarding = new();
    private ILocalizationService? _localization;

    public event Action? OnClose;

    public event Action<int>? OnInfoClicked;

    public Button? CloseButton { get; set; }

    public Button? PressToContinueButton { get; set; }

    public RectTransform? PressToContinueRectTransform { get; set; }

    public List<UiMetaInfoDialogTemplate> TemplatesList { get; } = new();

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiMetaInfoDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var backdrop = BrandLayout.Area(rect, "PressToContinue", 0f, 0f, 1f, 1f);
        var continueButton = backdrop.GameObject.AddComponent<Button>();
        // The panel is fully transparent, so the button has a graphic across the whole page
        // without hiding anything.
        continueButton.TargetGraphic = BrandLayout.Panel(backdrop, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0f), 0f);
        var caption = BrandLayout.Text(BrandLayout.Area(rect, "PressToContinueText", 0.1f, 0.04f, 0.9f, 0.09f), "Tap to continue", 44f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        // The caption is no raycast target, so a tap on the words goes to the page-wide button
        // instead.
        caption.RaycastTarget = false;
        var templates = new List<UiMetaInfoDialogTemplate>
        {
            Layout(rect, MetaInfoDialogType.None, 2),
            Layout(rect, MetaInfoDialogType.None, 3),
            Layout(rect, MetaInfoDialogType.None, 4),
            Layout(rect, MetaInfoDialogType.SkyTrialsInfo, 3),
        };
        // Spans the same height as the cards, 0.12 to 0.9, so that one cross, placed as a fraction
        // of this area, sits in the top right corner of whichever card is shown.
        var card = BrandLayout.Area(rect, "CloseArea", 0.07f, 0.12f, 0.93f, 0.9f);
        var close = DialogParts.CloseButton(card, 0.86f, 0.92f, 0.99f, 0.995f);
        root.AddComponent<UiMetaInfoDialogView>(view =>
        {
            view.CloseButton = close;
            view.PressToContinueButton = continueButton;
            // This is the caption's rectangle, not that of PressToContinueButton, which covers the
            // whole page.
            view.PressToContinueRectTransform = RectTransform.Of(caption.GameObject);
            view.TemplatesList.AddRange(templates);
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    public RectTransform? GetPressToContinueRectTransform() => PressToContinueRectTransform;

    /// <summary>Shows the page in every template that can show it and hides the others.</summary>
    public void SetActiveTemplate(MetaInfoDialogSettings settings, bool showInfoButtons)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var localization = _localization ?? throw new InvalidOperationException("The info dialog was not constructed.");
        // Drops the subscriptions of the page shown before; without this a template that fits both
        // pages would be subscribed twice and one tap would raise OnInfoClicked twice.
        StopForwarding();
        foreach (var template in TemplatesList)
        {
            if (template.CanUseSettings(settings))
            {
                template.Initialize(settings, showInfoButtons, localization, TweenRunner.Of(Loop));
                template.OnInfoClicked += InfoClicked;
                _forwarding.Add(template);
            }
            else
            {
                // Dispose also reaches templates that were never initialised, and Close calls it
                // on all of them again, so it has to bear both.
                template.Dispose();
            }
        }
    }

    public void InfoClicked(int index) => OnInfoClicked?.Invoke(index);

    /// <summary>
    /// Raises OnClose first, so its handlers run while the cards are still initialised and
    /// forwarding; the clean-up follows.
    /// </summary>
    public void Close()
    {
        OnClose?.Invoke();
        StopForwarding();
        foreach (var template in TemplatesList)
        {
            template.Dispose();
        }
    }

    protected override void Start()
    {
        _closeListener.Listen(CloseButton, Close);
        _continueListener.Listen(PressToContinueButton, Close);
    }

    protected override void OnDisable()
    {
        _closeListener.Stop();
        _continueListener.Stop();
    }

    private void StopForwarding()
    {
        foreach (var template in _forwarding)
        {
            template.OnInfoClicked -= InfoClicked;
        }
        _forwarding.Clear();
    }

    // A card with a glow, a title, the lines (picture, text, info button) and two texts under them; hidden until a page fits it.
    private static UiMetaInfoDialogTemplate Layout(RectTransform root, MetaInfoDialogType type, int lines)
    {
        // The type and line count keep the names apart: TemplateNone3 and TemplateSkyTrialsInfo3
        // both have three lines.
        var container = BrandLayout.Area(root, "Template" + type + lines, 0f, 0f, 1f, 1f);
        var card = BrandDialog.Card(container, 0.12f, 0.9f);
        var glow = BrandLayout.Area(card, "Glow", 0.3f, 0.78f, 0.7f, 0.98f).GameObject.AddComponent<DrawnPicture>();
        glow.RaycastTarget = false;
        var titleGroup = Group(card, "Title", 0.84f, 0.97f);
        var title = BrandLayout.Shadowed(BrandLayout.Area(titleGroup, "TitleText", 0.05f, 0f, 0.95f, 1f), string.Empty, BrandDialog.HEADER_SIZE,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var bottomGroup = Group(card, "Bottom", 0.03f, 0.29f);
        var bottomText = BrandLayout.Text(BrandLayout.Area(bottomGroup, "BottomText", 0.06f, 0.5f, 0.94f, 1f), string.Empty, 40f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter, wrap: true);
        var secondary = BrandLayout.Text(BrandLayout.Area(bottomGroup, "BottomTextSecondary", 0.06f, 0f, 0.94f, 0.5f), string.Empty, 36f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.8f), UiAlignment.MiddleCenter, wrap: true);
        var template = new UiMetaInfoDialogTemplate
        {
            SpecificInfoDialogType = type,
            Container = container.GameObject,
            TitleText = title,
            BottomText = bottomText,
            BottomTextSecondary = secondary,
            GlowEffectImage = glow,
        };
        // The groups go into the list from top to bottom: title, rows, bottom texts. With three
        // lines that makes five entries.
        template.AnimationElementsList.Add(CanvasGroupOf(titleGroup));
        const float TOP = 0.82f;
        const float BOTTOM = 0.3f;
        // The rows share the band from 0.3 to 0.82 of the card equally. Two lines give a step of
        // 0.26, so row 0 spans 0.57 to 0.81 and row 1 spans 0.31 to 0.55; the 0.01 taken off each
        // end leaves a gap of 0.02 between them.
        var step = (TOP - BOTTOM) / lines;
        for (var i = 0; i < lines; i++)
        {
            var row = Group(card, "Item" + i, TOP - (i + 1) * step + 0.01f, TOP - i * step - 0.01f);
            BrandLayout.Panel(row, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.45f), 30f).RaycastTarget = false;
            var image = BrandLayout.Area(row, "Image", 0.03f, 0.1f, 0.23f, 0.9f).GameObject.AddComponent<DrawnPicture>();
            image.RaycastTarget = false;
            var text = BrandLayout.Text(BrandLayout.Area(row, "Text", 0.27f, 0.05f, 0.84f, 0.95f), string.Empty, 40f, BrandPalette.CREAM,
                UiAlignment.MiddleLeft, wrap: true);
            var infoArea = BrandLayout.Area(row, "InfoButton", 0.86f, 0.25f, 0.97f, 0.75f);
            var info = infoArea.GameObject.AddComponent<Button>();
            info.TargetGraphic = BrandLayout.Panel(infoArea, BrandPalette.GOLD, 28f);
            BrandLayout.Text(BrandLayout.Area(infoArea, "Label", 0f, 0f, 1f, 1f), "i", 44f, BrandPalette.WINE, UiAlignment.MiddleCenter);
            // Starts hidden, so a row offers no info button until it is activated.
            infoArea.GameObject.SetActive(false);
            template.ItemsList.Add(new MetaInfoDialogItem { Image = image, Text = text, InfoButton = info });
            template.AnimationElementsList.Add(CanvasGroupOf(row));
        }
        template.AnimationElementsList.Add(CanvasGroupOf(bottomGroup));
        container.GameObject.SetActive(false);
        return template;
    }

    private static RectTransform Group(RectTransform card, string name, float yMin, float yMax)
    {
        var area = BrandLayout.Area(card, name, 0.03f, yMin, 0.97f, yMax);
        area.GameObject.AddComponent<CanvasGroup>();
        return area;
    }

    /// <summary>
    /// The result is taken as non-null because only areas made by Group, which adds the component,
    /// are passed in.
    /// </summary>
    private static CanvasGroup CanvasGroupOf(RectTransform area) => area.GameObject.GetComponent<CanvasGroup>()!;
}
