/*
 * Builds the pre-game dialog's object tree in code and gives the presenter its events, setters and
 * booster creation. CreateTemplate lays out the frame, track, booster row and buttons, then stores
 * the parts in the view's properties. After Construct has supplied the localization, the presenter
 * sets the style, the title, the progress widget and the boosters, in that order. Button presses
 * are passed on as events between OnEnable and OnDisable.
 */
using System.Numerics;
using Host.Audio;
using Host.Container;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>
/// The drawn challenge pre-game dialog: a banner with the stage in the stage's difficulty colour, the difficulty
/// meter, the three-stage track whose stages show their rewards, the pre-game boosters, play, and the corner's cancel
/// and info buttons.
/// </summary>
public sealed class UiOstrelsChallengePregameDialogView : UiElementView
{
    public const string TITLE_KEY = "OstrelsChallenge_Pregame_Title";
    public const string PLAY_KEY = "OstrelsChallenge_Play";

    private readonly ButtonListener _ok = new();
    private readonly ButtonListener _cancel = new();
    private readonly ButtonListener _info = new();
    /// <summary>
    /// Filled by CreateBoosters in the order of the types it is given, and exposed read-only as
    /// UiBoosters.
    /// </summary>
    private readonly List<UiBooster> _boosters = new();
    private ILocalizationService? _localization;

    public event Action? OnCancelButtonClicked;

    public event Action? OnInfoButtonClicked;

    public event Action? OnOkButtonClicked;

    public Button? OkButton { get; set; }

    public Button? CancelButton { get; set; }

    public Button? InfoButton { get; set; }

    public GameObjectTemplate BoosterTemplate { get; set; } = UiBoosterTemplates.Button();

    public Label? TitleText { get; set; }

    public RectTransform? BoosterLayoutGroup { get; set; }

    public UiDifficultyAnimation? UiDifficultyAnimation { get; set; }

    public List<UiUpdateLevelDifficulty> UiUpdateLevelDifficultyItems { get; } = new();

    public UiDifficultyMeter? UiDifficultyMeter { get; set; }

    public UiOstrelsChallengeProgressWidget? OstrelWidget { get; set; }

    public IReadOnlyList<UiBooster> UiBoosters => _boosters;

    /// <summary>
    /// False when there is no button, in which case the presenter's play handler returns without
    /// spending anything.
    /// </summary>
    public bool IsPlayButtonInteractable => OkButton?.Interactable ?? false;

    public RectTransform? BoosterParent => BoosterLayoutGroup;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengePregameDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = OstrelsChallengeSounds.CreateGroups());
        var (body, bodyFace, banner, bannerFace, title, meter) = PregameDialogLayout.Frame(rect, "Title");

        // Areas are given as left, bottom, right and top fractions of their parent. Down the body
        // come the name at 0.74 to 0.84, the track at 0.52 to 0.72, the boosters at 0.17 to 0.46
        // and play at 0.03 to 0.13. The bands do not overlap, so moving one means checking its
        // neighbours.
        var name = BrandLayout.Localized(BrandLayout.Area(body, "Name", 0.05f, 0.74f, 0.95f, 0.84f), OstrelsChallengeDialogParts.TABLE,
            OstrelsChallengeDialogParts.TITLE_KEY, 52f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        name.RaycastTarget = false;
        var widget = UiOstrelsChallengeProgressWidget.Create(BrandLayout.Area(body, "Track", 0.08f, 0.52f, 0.92f, 0.72f), tooltips: true);

        var (_, boosterRow) = PregameDialogLayout.Boosters(body, 0.17f, 0.46f);

        var (ok, okLabel) = BrandDialog.Button(body, "OkButton", primary: true, 0.22f, 0.03f, 0.78f, 0.13f);
        LocalizedLabel.Attach(okLabel, OstrelsChallengeDialogParts.TABLE, PLAY_KEY);
        // The corner buttons hang on the dialog's root, not on the body, so their fractions refer
        // to the whole dialog.
        var cancel = CornerButton(rect, "CancelButton", 0.83f, "X");
        var info = CornerButton(rect, "InfoButton", 0.05f, "i");
        // The track's bubble draws over the boosters below it.
        RectTransform.Of(widget.GameObject).Transform.SetAsLastSibling();
        // Body and banner each get their own updater for their face. Both go into
        // UiUpdateLevelDifficultyItems below, so a single SetUiStyle call recolours the two
        // together.
        var bodyUpdater = body.GameObject.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(bodyFace.GameObject));
        var bannerUpdater = banner.GameObject.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(bannerFace.GameObject));
        var animation = root.AddComponent<UiDifficultyAnimation>();
        // Added last, because the callback needs the parts built above.
        root.AddComponent<UiOstrelsChallengePregameDialogView>(view =>
        {
            view.OkButton = ok;
            view.CancelButton = cancel;
            view.InfoButton = info;
            view.TitleText = title;
            view.BoosterLayoutGroup = boosterRow;
            view.UiDifficultyAnimation = animation;
            view.UiUpdateLevelDifficultyItems.Add(bodyUpdater);
            view.UiUpdateLevelDifficultyItems.Add(bannerUpdater);
            view.UiDifficultyMeter = meter;
            view.OstrelWidget = widget;
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// Takes the stage counted from one, unlike InitializeProgressWidget.
    /// </summary>
    public void SetTitle(int stage) => OstrelsChallengeDialogParts.ShowStage(TitleText, _localization, TITLE_KEY, stage);

    /// <summary>
    /// Passes one style to the body and banner updaters, the meter and the animation. A difficulty
    /// without an animation throws instead of falling back to a default look, so a new difficulty
    /// needs its own case here.
    /// </summary>
    public override void SetUiStyle(UiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        OstrelsChallengeDialogParts.SetUiStyle(UiUpdateLevelDifficultyItems, style);
        UiDifficultyMeter?.SetUiStyle(style);
        switch (style.Difficulty)
        {
            // Tutorial shares the easy animation with Regular.
            case SwitcherLevelDifficulty.Tutorial:
            case SwitcherLevelDifficulty.Regular:
                UiDifficultyAnimation?.PlayEasyAnimation();
                break;
            case SwitcherLevelDifficulty.Hard:
                UiDifficultyAnimation?.PlayHardAnimation();
                break;
            case SwitcherLevelDifficulty.SuperHard:
                UiDifficultyAnimation?.PlaySuperHardAnimation();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(style), style.Difficulty, "The challenge has no look for this difficulty.");
        }
    }

    /// <summary>
    /// Turns off the flag that IsPlayButtonInteractable reports and the presenter checks before
    /// playing. Nothing in this view turns it back on.
    /// </summary>
    public void DisablePlayButton()
    {
        if (OkButton != null)
        {
            OkButton.Interactable = false;
        }
    }

    public GameObjectTemplate GetBoosterTemplate() => BoosterTemplate;

    /// <summary>
    /// The stage here is the progress counted from zero, as the presenter passes it. Without a
    /// widget the call does nothing.
    /// </summary>
    public void InitializeProgressWidget(RewardUtils rewardUtils, IReadOnlyList<IReadOnlyList<IReward>?> rewards, TimeStringService timeStringService, UiDimmer? dimmer,
        int stage) => OstrelWidget?.Initialize(rewardUtils, rewards, timeStringService, dimmer, stage);

    /// <summary>One booster button per type, in order, made through the container so they get their services.</summary>
    public void CreateBoosters(IObjectResolver resolver, IReadOnlyList<BoosterType> types)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        ArgumentNullException.ThrowIfNull(types);
        // Without a row to hold them no buttons are made, and UiBoosters stays empty.
        if (BoosterLayoutGroup == null)
        {
            return;
        }
        // Buttons are added to whatever the row and the list already hold; neither is cleared
        // first. The presenter makes one call per start.
        foreach (var type in types)
        {
            if (resolver.Instantiate(BoosterTemplate, BoosterLayoutGroup.Transform).GetComponent<UiBooster>() is { } booster)
            {
                // Initialised before it joins the list, so an entry in UiBoosters already has its
                // type.
                booster.Initialize(type);
                _boosters.Add(booster);
            }
        }
    }

    protected override void OnEnable()
    {
        // The event is read when the click comes, so the order of enabling the view and
        // subscribing to it does not matter.
        _ok.Listen(OkButton, () => OnOkButtonClicked?.Invoke());
        _cancel.Listen(CancelButton, () => OnCancelButtonClicked?.Invoke());
        _info.Listen(InfoButton, () => OnInfoButtonClicked?.Invoke());
    }

    protected override void OnDisable()
    {
        _ok.Stop();
        _cancel.Stop();
        _info.Stop();
    }

    /// <summary>
    /// Makes a small square-cornered slot's worth of button from a panel, a glyph and a click
    /// sound; the caller chooses only the parent, name, left edge and glyph.
    /// </summary>
    private static Button CornerButton(RectTransform root, string name, float xMin, string glyph)
    {
        // The width is fixed at 0.12: info runs from 0.05 to 0.17 and cancel from 0.83 to 0.95,
        // which leaves the same 0.05 margin on both sides.
        var area = BrandLayout.Area(root, name, xMin, 0.7f, xMin + 0.12f, 0.76f);
        var face = BrandLayout.Panel(area, BrandPalette.WINE, 60f);
        // The glyph covers the whole area, so it must not take pointer hits; presses then land on
        // the panel behind it, which is the button's target graphic.
        BrandLayout.Text(BrandLayout.Area(area, "Glyph", 0f, 0f, 1f, 1f), glyph, 56f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();
        return button;
    }
}
