using SharedModel.Rewards;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>The rewards a meta reward dialog shows (merged for display only) and its type.</summary>
public sealed class UiMetaRewardParameters
{
    public IReadOnlyList<IReward> Rewards { get; init; } = [];

    public MetaRewardDialogType DialogDialogType { get; init; } = MetaRewardDialogType.Default;
}
