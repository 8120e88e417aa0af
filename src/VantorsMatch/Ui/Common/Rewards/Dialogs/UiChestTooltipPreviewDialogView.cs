/*
 * Builds the bubble's object tree as a template, then fills and places it on the live instance.
 * CreateTemplate takes the frame from Bubble, adds the text and the reward grid, and wires them
 * into the view's properties. The presenter calls Show, which keeps the bubble inactive until its
 * tiles and position are set, then HideText if the parameters ask for it.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.RenderTextures;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>The preview's bubble: a short text over a row (or two) of reward tiles, hung under the element it points at.</summary>
public sealed class UiChestTooltipPreviewDialogView : UiElementView
{
    /// <summary>
    /// Serves both as the side of a square tile and as the distance Show moves the bubble for each
    /// counted row, so changing it shifts the bubble as well.
    /// </summary>
    public const float REWARD_HEIGHT = 110f;
    public const int GRID_MAX_COLUMNS = 6;
    public const string TEXT_KEY = "ChestTooltip_Text";

    private const float BUBBLE_WIDTH = 880f;
    private const float BUBBLE_HEIGHT = 330f;

    public UiRewardsPanel? RewardsPanel { get; set; }

    /// <summary>The bubble, placed in its parent's space.</summary>
    public RectTransform? SpeechBubble { get; set; }

    public Label? Text { get; set; }

    public int MaxRewards { get; set; } = 6;

    /// <summary>The element the bubble points at.</summary>
    public RectTransform? Target { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiChestTooltipPreviewDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var (bubble, face) = Bubble(rect);
        var text = BrandLayout.Text(BrandLayout.Area(face, "Text", 0.05f, 0.7f, 0.95f, 0.95f), TEXT_KEY, 40f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        LocalizedLabel.Attach(text, LocalizationTableType.MetaStrings, TEXT_KEY);
        var rewards = BrandLayout.Area(face, "Rewards", 0.03f, 0.05f, 0.97f, 0.7f);
        // Six tiles of 110 with five gaps of 16 take 740 units, which fits the roughly 812 units
        // this area gets from the 864 wide face.
        rewards.GameObject.AddComponent<GridLayoutGroup>(grid =>
        {
            grid.CellSize = new Vector2(REWARD_HEIGHT, REWARD_HEIGHT);
            grid.Spacing = new Vector2(16f, 10f);
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = GRID_MAX_COLUMNS;
            grid.ChildAlignment = UiAlignment.MiddleCenter;
        });
        var panel = rewards.GameObject.AddComponent<UiRewardsPanel>(p =>
        {
            p.RewardsContainer = rewards.Transform;
            p.PanelTemplate = UiRewardPanelTemplate.Create();
        });
        // The bubble starts inactive, so nothing appears at the default position before Show has
        // placed it.
        bubble.GameObject.SetActive(false);
        root.AddComponent<UiChestTooltipPreviewDialogView>(view =>
        {
            view.RewardsPanel = panel;
            view.SpeechBubble = bubble;
            view.Text = text;
        });
    });

    /// <summary>
    /// Shows at most <see cref="MaxRewards"/> rewards and hangs the bubble 110 units per started row of seven, plus the
    /// offset, below the target (above it when not <paramref name="positionBelow"/>).
    /// </summary>
    /// <summary>The bubble with its arrow on top, a gold rim and a cream face, for the reward previews.</summary>
    public static (RectTransform Bubble, RectTransform Face) Bubble(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var bubble = parent.CreateChild("SpeechBubble");
        bubble.SizeDelta = new Vector2(BUBBLE_WIDTH, BUBBLE_HEIGHT);
        var arrow = bubble.CreateChild("Arrow");
        arrow.AnchorMin = arrow.AnchorMax = new Vector2(0.5f, 1f);
        arrow.SizeDelta = new Vector2(70f, 50f);
        arrow.AnchoredPosition = new Vector2(0f, 18f);
        arrow.GameObject.AddComponent<BubbleArrow>(a => a.RaycastTarget = false);
        BrandLayout.Panel(BrandLayout.Area(bubble, "Rim", 0f, 0f, 1f, 1f), BrandPalette.GOLD, 44f).RaycastTarget = false;
        var face = BrandLayout.Area(bubble, "Face", 0f, 0f, 1f, 1f);
        // The face is inset by 8 units on each side of the full-size rim panel, and that strip is
        // what shows as the gold rim.
        face.OffsetMin = new Vector2(8f, 8f);
        face.OffsetMax = new Vector2(-8f, -8f);
        BrandLayout.Panel(face, BrandPalette.CREAM, 38f).RaycastTarget = false;
        return (bubble, face);
    }

    public void Show(IReadOnlyList<IReward> rewards, bool positionBelow, RectTransform? target, IRenderTextureService renderTextureService, float yOffset)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Hidden first, so a bubble already on screen is not seen changing tiles or jumping, and
        // stays hidden if showing the rewards throws.
        SpeechBubble?.GameObject.SetActive(false);
        Target = target;
        RewardsPanel?.ShowRewards(rewards, MaxRewards, show3DIcons: false);
        // Integer division gives one step for up to six rewards and two from seven: with an offset
        // of 220, six rewards yield -330 and seven yield -440. The count is that of the whole
        // list, not of the tiles shown.
        var offset = -REWARD_HEIGHT * (rewards.Count / 7 + 1) - yOffset;
        if (!positionBelow)
        {
            offset = -offset;
        }
        if (SpeechBubble != null)
        {
            var parent = SpeechBubble.Transform.Parent ?? Transform;
            // The target may sit under another parent, so its world position is converted to the
            // bubble's parent space. Only the height is used, as the bubble stays at x 0; without
            // a target the offset counts from the parent's origin.
            var targetY = target != null ? parent.InverseTransformPoint(target.Transform.Position).Y : 0f;
            SpeechBubble.Transform.LocalPosition = new Vector3(0f, targetY + offset, 0f);
            SpeechBubble.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Show does not turn the text back on, so it stays hidden for later calls on the same view.
    /// </summary>
    public void HideText() => Text?.GameObject.SetActive(false);
}
