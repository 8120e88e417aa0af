using Host.Ui;
using SharedModel.Rewards;

namespace VantorsMatch.Hub.Screens;

/// <summary>The points still missing, the stage's rewards and the rectangle the bubble points at (none: the bar).</summary>
public sealed record UiStageRewardPreviewDialogParameters(int RequiredPoints, IReadOnlyList<IReward> StageRewards, RectTransform? SpeechBubbleTarget);
