using Host.Ui;
using SharedModel.Rewards;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The character that walks on as the day's missions are claimed, holding the third claim's reward preview.</summary>
public interface IUiDailyMissionProgressView
{
    Action<DailyMissionRewardsType, RectTransform>? OnRewardButtonClicked { get; set; }

    void SetProgress(int progress);

    void SetFallTrigger();
}
