/*
 * Lets the dialog fill a mission row, ask whether its progress has something new to show, and then
 * await the bar's move.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>One mission's row in the daily missions dialog.</summary>
public interface IUiDailyMission
{
    void Initialize(IMission mission, MissionViewData viewData, Action<IMission>? onClicked);

    IMission? Mission { get; }

    Task AnimateProgressSlider(CancellationToken cancellationToken);

    bool ShouldAnimateValue();

    IMission? GetMission();
}
