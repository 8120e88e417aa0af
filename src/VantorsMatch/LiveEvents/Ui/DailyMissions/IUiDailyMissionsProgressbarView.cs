using Host.Ui;
using SharedModel.Rewards;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The streak bar of the daily missions dialog: one sprite width per streak day, with a preview button per streak reward.</summary>
public interface IUiDailyMissionsProgressbarView
{
    Task Animate(int prevStreak, int currentStreak);

    void Levelup();

    Action<DailyMissionRewardsType, RectTransform>? OnRewardButtonClicked { get; set; }

    void SetProgressFill(float fillAmount);
}
