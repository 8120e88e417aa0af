using Host.Ui;
using SharedModel.Rewards;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>What a chest's preview shows and where: the element it points at and the chest's rewards.</summary>
public sealed class UiChestTooltipPreviewDialogParameters
{
    public RectTransform? Target { get; init; }

    public IReadOnlyList<IReward> DailyMissionRewards { get; init; } = [];

    public bool ShowBackgroundTint { get; init; } = true;

    /// <summary>Asked for by callers; the bubble is always placed below its target.</summary>
    public bool PositionBelow { get; init; } = true;

    public float YOffset { get; init; } = 220f;

    public bool HideText { get; init; }
}
