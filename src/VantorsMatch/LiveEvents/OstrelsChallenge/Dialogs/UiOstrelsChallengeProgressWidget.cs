/*
 * Builds and drives a three-stage progress track whose markers can open a bubble of rewards.
 * Create lays out the markers, the lines between them and, on request, a hidden bubble; one of the
 * two Initialize forms then sets the markers from a progress number. Only the full form stores
 * rewards and a dimmer and subscribes to the markers, so taps reach the widget only after it. A
 * tap arrives through the delegate added in Hook at ShowRewardTooltip, which moves the bubble,
 * rebuilds its icons and raises the dimmer. Disabling the component drops the subscriptions, and
 * enabling it again restores them.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>
/// The run's three-stage track: completed stages, the current one and those ahead; with tooltips on, a tap on a stage
/// shows that stage's rewards in a bubble above it under the dimmer, and a second tap (or one on the dimmer) closes it.
/// </summary>
public sealed class UiOstrelsChallengeProgressWidget : Component
{
    public const string TOOLTIP_KEY = "OstrelsChallenge_Tooltip_Stage";
    public const int STAGES = 3;

    /// <summary>
    /// Each handler is held as one delegate, so Unhook takes off exactly what Hook put on.
    /// </summary>
    private readonly Action<UiProgressTier, int> _onTierClicked;
    private readonly Action _closeTooltip;
    /// <summary>
    /// The icons made for the stage opened last; they outlive the closing of the bubble and are
    /// destroyed when a bubble is next opened.
    /// </summary>
    private readonly List<UiReward> _tooltipRewards = new();
    private RewardUtils? _rewardUtils;
    /// <summary>
    /// Indexed by zero-based stage; a null entry, or a list shorter than the track, leaves that
    /// stage's bubble without icons.
    /// </summary>
    private IReadOnlyList<IReadOnlyList<IReward>?>? _rewards;
    private TimeStringService? _timeStringService;
    private UiDimmer? _dimmer;
    private ILocalizationService? _localization;
    private bool _hooked;

    public UiOstrelsChallengeProgressWidget()
    {
        _onTierClicked = ShowRewardTooltip;
        _closeTooltip = CloseTooltip;
    }

    public UiProgressTier[] Tiers { get; set; } = [];

    public bool ShowRewardTooltipOnTap { get; set; } = true;

    public GameObject? Tooltip { get; set; }

    public RectTransform? RewardsLayoutGroup { get; set; }

    public Label? TooltipText { get; set; }

    /// <summary>
    /// Zero-based, -1 until a bubble first opens, and kept after closing, so it names the open
    /// stage only together with IsTooltipOpen.
    /// </summary>
    public int LastOpenedTooltipTier { get; private set; } = -1;

    public bool IsTooltipOpen => Tooltip != null && Tooltip.ActiveSelf;

    public IReadOnlyList<UiReward> TooltipRewards => _tooltipRewards;

    /// <summary>The track under a parent; with tooltips, the bubble above it and its reward row.</summary>
    public static UiOstrelsChallengeProgressWidget Create(RectTransform parent, bool tooltips)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = BrandLayout.Area(parent, "OstrelWidget", 0f, 0f, 1f, 1f);
        var tiers = new UiProgressTier[STAGES];
        for (var i = 0; i < STAGES; i++)
        {
            // Centres each marker in its third of the track: about 0.167, 0.5 and 0.833.
            var x = (i + 0.5f) / STAGES;
            Image? line = null;
            if (i < STAGES - 1)
            {
                // Runs from this marker towards the next, so the last stage has none. For stage 0
                // it spans about 0.227 to 0.44, while the markers, 0.11 wide on either side of
                // their centres, end at 0.277 and begin at 0.39: the line reaches 0.05 into both
                // and leaves no gap.
                line = BrandLayout.Panel(BrandLayout.Area(area, "Line" + i, x + 0.06f, 0.44f, x + 1f / STAGES - 0.06f, 0.56f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.35f), 10f);
                line.RaycastTarget = false;
            }
            tiers[i] = Tier(area, i, x, line);
        }
        GameObject? tooltip = null;
        RectTransform? row = null;
        Label? text = null;
        if (tooltips)
        {
            var bubble = BrandLayout.Area(area, "Tooltip", 0.02f, 1.05f, 0.98f, 2.6f);
            BrandLayout.Panel(bubble, BrandPalette.CREAM, 36f);
            text = BrandLayout.Text(BrandLayout.Area(bubble, "TooltipText", 0.04f, 0.7f, 0.96f, 0.96f), string.Empty, 40f, BrandPalette.WINE, UiAlignment.MiddleCenter);
            text.RaycastTarget = false;
            row = BrandLayout.Area(bubble, "RewardsLayoutGroup", 0.04f, 0.06f, 0.96f, 0.68f);
            // With child control and forced expansion off, the row only spaces and centres its
            // slots, which keep the 130 by 130 size given in CreateReward.
            row.GameObject.AddComponent<HorizontalLayoutGroup>(layout =>
            {
                layout.Spacing = 16f;
                layout.ChildAlignment = UiAlignment.MiddleCenter;
                layout.ChildControlWidth = false;
                layout.ChildControlHeight = false;
                layout.ChildForceExpandWidth = false;
                layout.ChildForceExpandHeight = false;
            });
            tooltip = bubble.GameObject;
            tooltip.SetActive(false);
        }
        return area.GameObject.AddComponent<UiOstrelsChallengeProgressWidget>(widget =>
        {
            widget.Tiers = tiers;
            widget.ShowRewardTooltipOnTap = tooltips;
            widget.Tooltip = tooltip;
            widget.RewardsLayoutGroup = row;
            widget.TooltipText = text;
        });
    }

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>The full form: the rewards of each stage for the tooltips, the dimmer behind them, and the track at the progress.</summary>
    public void Initialize(RewardUtils rewardUtils, IReadOnlyList<IReadOnlyList<IReward>?> rewards, TimeStringService timeStringService, UiDimmer? dimmer, int progress)
    {
        _rewardUtils = rewardUtils;
        _rewards = rewards;
        _timeStringService = timeStringService;
        _dimmer = dimmer;
        // The fields are set first because HideTooltip and Hook both work on the dimmer just
        // stored.
        HideTooltip();
        Hook();
        SetTierGraphicsFromProgress(progress);
    }

    /// <summary>The short form: the track only.</summary>
    public void Initialize(int progress)
    {
        // Stores no rewards and hooks no taps; the dimmer is left alone too.
        Tooltip?.SetActive(false);
        SetTierGraphicsFromProgress(progress);
    }

    /// <summary>
    /// Progress counts the stages won, so it is also the index of the current one: 1 gives
    /// completed, selected, not reached. 0 selects the first marker, and 3 completes the whole
    /// track with none selected.
    /// </summary>
    public void SetTierGraphicsFromProgress(int progress)
    {
        for (var i = 0; i < Tiers.Length; i++)
        {
            if (i < progress)
            {
                Tiers[i].Completed();
            }
            else if (i == progress)
            {
                Tiers[i].Selected();
            }
            else
            {
                Tiers[i].NotReached();
            }
        }
    }

    public void ShowRewardTooltip(UiProgressTier tier, int tierIndex)
    {
        ArgumentNullException.ThrowIfNull(tier);
        if (!ShowRewardTooltipOnTap || Tooltip == null)
        {
            return;
        }
        // The index alone is not enough, since it survives closing: without the open check, a tap
        // on the stage shown last would hide a hidden bubble instead of opening it. A tap on
        // another stage falls through and refills the open bubble.
        if (IsTooltipOpen && tierIndex == LastOpenedTooltipTier)
        {
            HideTooltip();
            return;
        }
        LastOpenedTooltipTier = tierIndex;
        if (TooltipText != null)
        {
            // Players see stages counted from 1, so index 0 is shown as stage 1.
            OstrelsChallengeDialogParts.ShowStage(TooltipText, _localization, TOOLTIP_KEY, tierIndex + 1);
        }
        PointAt(RectTransform.Of(tier.GameObject));
        // CreateReward puts each icon into a slot of its own, so the parent is destroyed; removing
        // just the icon would leave empty slots taking up room in the row.
        foreach (var reward in _tooltipRewards)
        {
            GameObject.Destroy(reward.Transform.Parent?.GameObject ?? reward.GameObject);
        }
        _tooltipRewards.Clear();
        // An index outside the list or a null stage is passed over, and the bubble then opens with
        // its text alone.
        if (_rewards != null && tierIndex >= 0 && tierIndex < _rewards.Count && _rewards[tierIndex] is { } stageRewards)
        {
            foreach (var reward in stageRewards)
            {
                CreateReward(reward);
            }
        }
        if (_dimmer != null)
        {
            // The dimmer goes up before the cutouts are added to it. The tapped marker is cut out
            // as well as the bubble, which PointAt has already moved to its new place.
            _dimmer.Show(UiDimmerInputBlockMode.DimmedArea, true);
            _dimmer.AddUiElementCutout(RectTransform.Of(tier.GameObject), false);
            _dimmer.AddUiElementCutout(RectTransform.Of(Tooltip), false);
        }
        Tooltip.SetActive(true);
    }

    /// <summary>
    /// Needs the row from Create and the reward utilities from the full Initialize, and adds
    /// nothing without both. The new icon is recorded in _tooltipRewards so that the next opening
    /// can remove it.
    /// </summary>
    public void CreateReward(IReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (RewardsLayoutGroup == null || _rewardUtils == null)
        {
            return;
        }
        var data = _rewardUtils.CreateUiRewardData(reward);
        var slot = RectTransform.Create("Reward", RewardsLayoutGroup.Transform);
        slot.SizeDelta = new Vector2(130f, 130f);
        var icon = UiCollectionSliderArt.Reward(slot);
        icon.SetState(UiRewardState.Current);
        // Without a time service the icon skips SetReward but still gets its state and sprite.
        if (_timeStringService != null)
        {
            icon.SetReward(reward, _timeStringService);
        }
        icon.SetSprite(data.Sprite);
        _tooltipRewards.Add(icon);
    }

    public void CloseTooltip() => HideTooltip();

    protected override void OnEnable()
    {
        // The reward utilities are set only by the full Initialize, so they tell whether taps are
        // wanted: a widget not yet initialised, or one in the short form, stays unhooked when
        // enabled.
        if (_rewardUtils != null)
        {
            Hook();
        }
    }

    protected override void OnDisable() => Unhook();

    private void HideTooltip()
    {
        Tooltip?.SetActive(false);
        _dimmer?.Hide();
    }

    private void PointAt(RectTransform tier)
    {
        if (Tooltip == null)
        {
            return;
        }
        // The bubble slides along the track to sit over the tapped stage, never past the track's ends.
        var bubble = RectTransform.Of(Tooltip);
        // Works in anchor fractions of the track. The bubble from Create is 0.96 wide, so half is
        // 0.48: the middle stage gives left 0.02, the first gives -0.313, clamped to -0.3, and the
        // last gives 0.353, clamped to 0.34. Math.Clamp throws when its lower bound exceeds the
        // upper, so the bubble may be at most 1.6 wide.
        var centre = (tier.AnchorMin.X + tier.AnchorMax.X) * 0.5f;
        var half = (bubble.AnchorMax.X - bubble.AnchorMin.X) * 0.5f;
        var left = Math.Clamp(centre - half, -0.3f, 1.3f - half * 2f);
        bubble.AnchorMin = bubble.AnchorMin with { X = left };
        // The right edge is derived from the new left one, which keeps the bubble's width
        // unchanged however often it moves.
        bubble.AnchorMax = bubble.AnchorMax with { X = left + half * 2f };
    }

    /// <summary>
    /// Reached from both the full Initialize and OnEnable; the flag keeps a second call from
    /// subscribing twice, which would make one tap open and at once close the bubble.
    /// </summary>
    private void Hook()
    {
        if (_hooked)
        {
            return;
        }
        _hooked = true;
        if (_dimmer != null)
        {
            _dimmer.OnClick += _closeTooltip;
        }
        foreach (var tier in Tiers)
        {
            tier.OnButtonClicked += _onTierClicked;
        }
    }

    private void Unhook()
    {
        if (!_hooked)
        {
            return;
        }
        _hooked = false;
        if (_dimmer != null)
        {
            _dimmer.OnClick -= _closeTooltip;
        }
        foreach (var tier in Tiers)
        {
            tier.OnButtonClicked -= _onTierClicked;
        }
    }

    private static UiProgressTier Tier(RectTransform area, int index, float x, Image? line)
    {
        var marker = BrandLayout.Area(area, "Tier" + index, x - 0.11f, 0.05f, x + 0.11f, 0.95f);
        var fx = BrandLayout.Area(marker, "TierSelectedFx", -0.25f, -0.25f, 1.25f, 1.25f);
        // The rays reach a quarter of the marker's size beyond each side, so they must not take
        // taps meant for what lies around it.
        fx.GameObject.AddComponent<RewardRays>(rays => rays.RaycastTarget = false);
        fx.GameObject.SetActive(false);
        var face = BrandLayout.Panel(marker, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.5f), 90f);
        var green = BrandLayout.Area(marker, "GreenImage", 0.12f, 0.12f, 0.88f, 0.88f);
        BrandLayout.Panel(green, new Color(86, 170, 92, 255), 70f).RaycastTarget = false;
        BrandLayout.Shadowed(BrandLayout.Area(marker, "Number", 0f, 0f, 1f, 1f), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter);
        var button = marker.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return marker.GameObject.AddComponent<UiProgressTier>(tier =>
        {
            tier.TierSelectedFx = fx.GameObject;
            tier.GreenImage = green.GameObject;
            tier.TierImage = face;
            tier.ConnectingLine = line;
            tier.Button = button;
            tier.TierIndex = index;
        });
    }
}
