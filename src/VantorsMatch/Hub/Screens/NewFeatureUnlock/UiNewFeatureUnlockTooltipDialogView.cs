/*
 * Builds the tooltip's objects in a template and later fills them from a feature unlock.
 * CreateTemplate makes the parts and hands them to the view component, and SetUnlockData writes
 * the icon and three texts. Start connects the close button and the background to Close, which
 * only raises OnCloseClicked; the presenter hears it and closes the handle. OnDestroy stops both
 * listeners.
 */
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>The drawn tooltip: the element's icon, its name, how it works and the levels left; taps anywhere close it.</summary>
public sealed class UiNewFeatureUnlockTooltipDialogView : UiElementView
{
    /// <summary>The emphasis the tutorial text's two placeholders open and close.</summary>
    public const string EMPHASIS = "b";

    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _backgroundListener = new();

    public event Action? OnCloseClicked;

    public Label? NameText { get; set; }

    public Label? TutorialText { get; set; }

    public Label? CompleteText { get; set; }

    public DrawnPicture? IconImage { get; set; }

    public Button? CloseButton { get; set; }

    public Button? BackgroundButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiNewFeatureUnlockTooltipDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var backgroundButton = DialogParts.BackgroundButton(rect);
        var card = BrandDialog.Card(rect, 0.34f, 0.66f);
        // The rows on the card meet at shared anchors: the tutorial text spans 0.22 to 0.5, the
        // name 0.5 to 0.64, and the icon starts at 0.64. Moving one edge means moving its
        // neighbour too, or they overlap.
        var icon = BrandLayout.Area(card, "IconImage", 0.38f, 0.64f, 0.62f, 0.95f).GameObject.AddComponent<DrawnPicture>();
        var name = BrandLayout.Text(BrandLayout.Area(card, "NameText", 0.05f, 0.5f, 0.95f, 0.64f), string.Empty, BrandDialog.HEADER_SIZE,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var tutorial = BrandLayout.Text(BrandLayout.Area(card, "TutorialText", 0.08f, 0.22f, 0.92f, 0.5f), string.Empty, BrandDialog.MESSAGE_SIZE,
            BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        var complete = BrandLayout.Text(BrandLayout.Area(card, "CompleteText", 0.05f, 0.04f, 0.95f, 0.2f), string.Empty, BrandDialog.MESSAGE_SIZE,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var closeButton = DialogParts.CloseButton(card);
        root.AddComponent<UiNewFeatureUnlockTooltipDialogView>(view =>
        {
            view.NameText = name;
            view.TutorialText = tutorial;
            view.CompleteText = complete;
            view.IconImage = icon;
            view.CloseButton = closeButton;
            view.BackgroundButton = backgroundButton;
        });
    });

    public void SetUnlockData(Economy.Design.Elements.FeatureUnlock featureUnlock, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(featureUnlock);
        ArgumentNullException.ThrowIfNull(localization);
        // Uses the progress bar's icon rule, so a sprite key the picture does not accept shows the
        // feature star instead.
        NewFeatureUnlockDialogView.SetIcon(IconImage, featureUnlock.Sprite);
        Show(NameText, localization, featureUnlock.NameString);
        Show(TutorialText, localization, featureUnlock.TutorialString, EMPHASIS, EMPHASIS);
        if (CompleteText != null)
        {
            // The levels left are the stretch minus what is covered. With unlocks at levels 11 and
            // 21 and the player at ordinal 14, the service gives a stretch of 10 and a progress of
            // 4, so 6 is shown; at ordinal 20 it is 0.
            LocalizedLabel.Bind(CompleteText, localization, LocalizationTableType.CommonStrings, "FeatureUnlock_LevelsLeft",
                featureUnlock.NumLevelsToUnlock - featureUnlock.Progress);
        }
    }

    public void Close() => OnCloseClicked?.Invoke();

    protected override void Start()
    {
        _closeListener.Listen(CloseButton, Close);
        _backgroundListener.Listen(BackgroundButton, Close);
    }

    protected override void OnDestroy()
    {
        _closeListener.Stop();
        _backgroundListener.Stop();
    }

    /// <summary>
    /// Binds the label to a localized text with its arguments. A missing label is skipped, and a
    /// reference without a key empties the label, so text from an earlier fill does not stay.
    /// </summary>
    private static void Show(Label? label, ILocalizationService localization, Economy.Design.Progression.LocalizedStringReference reference, params object[] arguments)
    {
        if (label == null)
        {
            return;
        }
        if (reference.Key is { } key)
        {
            LocalizedLabel.Bind(label, localization, reference.TableCollectionName, key, arguments);
        }
        else
        {
            label.Text = string.Empty;
        }
    }
}
