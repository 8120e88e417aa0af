/*
 * Builds a speech bubble with a line of text and a grid of rewards, and hangs it below a given
 * rectangle. The template leaves the bubble inactive; Show fills it, computes its height on the
 * screen and only then reveals it. Construct has to come before Show for the text to be written.
 * The close button's press is passed on as an event while the view is enabled.
 */
using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The stage's rewards in a bubble hung under what was pressed; a tap anywhere closes it.</summary>
public sealed class UiStageRewardPreviewDialogView : UiElementView
{
    public const string TEXT_KEY = "Stage_Reward_Preview_Text";

    /// <summary>
    /// Half of this plus the gap is the distance from the target down to the bubble's position: 165
    /// + 40 = 205.
    /// </summary>
    private const float BUBBLE_HEIGHT = 330f;
    private const float BUBBLE_GAP = 40f;

    private ILocalizationService? _localization;

    public event Action? OnCloseButtonClicked;

    public UiRewardsPanel? RewardsPanel { get; set; }

    public Button? CloseButton { get; set; }

    public Label? RewardPreviewText { get; set; }

    public RectTransform? SpeechBubble { get; set; }

    /// <summary>
    /// The default matches the grid's six columns, so a full set of rewards stays on one row.
    /// </summary>
    public int MaxRewards { get; set; } = 6;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiStageRewardPreviewDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var close = DialogParts.BackgroundButton(rect);
        var (bubble, face) = UiChestTooltipPreviewDialogView.Bubble(rect);
        var text = BrandLayout.Text(BrandLayout.Area(face, "Text", 0.05f, 0.7f, 0.95f, 0.95f), string.Empty, 40f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        text.RaycastTarget = false;
        var rewards = BrandLayout.Area(face, "Rewards", 0.03f, 0.05f, 0.97f, 0.7f);
        rewards.GameObject.AddComponent<GridLayoutGroup>(grid =>
        {
            grid.CellSize = new Vector2(110f, 110f);
            grid.Spacing = new Vector2(16f, 10f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            // Six cells of 110 with five gaps of 16 make a row 740 wide, a sum to check when
            // changing the columns, cells or spacing.
            grid.ConstraintCount = 6;
            grid.ChildAlignment = UiAlignment.MiddleCenter;
        });
        var panel = rewards.GameObject.AddComponent<UiRewardsPanel>(p =>
        {
            p.RewardsContainer = rewards.Transform;
            p.PanelTemplate = UiRewardPanelTemplate.Create();
        });
        // Stays hidden until Show has placed it, so it is not seen at its template position.
        bubble.GameObject.SetActive(false);
        root.AddComponent<UiStageRewardPreviewDialogView>(view =>
        {
            view.RewardsPanel = panel;
            view.CloseButton = close;
            view.RewardPreviewText = text;
            view.SpeechBubble = bubble;
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    public void Show(IReadOnlyList<IReward> rewards, int requiredPoints, RectTransform? target)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Hidden again while its content and place change, in case Show is called on a visible
        // bubble.
        SpeechBubble?.GameObject.SetActive(false);
        if (RewardPreviewText != null && _localization != null)
        {
            LocalizedLabel.Bind(RewardPreviewText, _localization, LocalizationTableType.HubStrings, TEXT_KEY, requiredPoints.ToString(CultureInfo.InvariantCulture));
        }
        RewardsPanel?.ShowRewards(rewards, MaxRewards, show3DIcons: false);
        if (SpeechBubble != null)
        {
            // The position is set in the parent's local space, so the target is converted into
            // that space; without a parent the view's own transform serves.
            var parent = SpeechBubble.Transform.Parent ?? Transform;
            // Without a target the parent's own position converts to 0, which puts the reference
            // height at 500.
            var targetY = target != null ? parent.InverseTransformPoint(target.Transform.Position).Y : parent.InverseTransformPoint(parent.Position).Y + 500f;
            // X stays 0, so the bubble follows the target's height but not its sideways place.
            // With a reference of 500 its Y is 500 - 165 - 40 = 295.
            SpeechBubble.Transform.LocalPosition = new Vector3(0f, targetY - BUBBLE_HEIGHT / 2f - BUBBLE_GAP, 0f);
            SpeechBubble.GameObject.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        if (CloseButton != null)
        {
            CloseButton.Clicked += RaiseClose;
        }
    }

    protected override void OnDisable()
    {
        if (CloseButton != null)
        {
            CloseButton.Clicked -= RaiseClose;
        }
    }

    private void RaiseClose() => OnCloseButtonClicked?.Invoke();
}
