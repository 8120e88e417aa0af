using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

public interface IMissionViewDataProvider
{
    /// <summary>The mission's picture and sentence; a mission its asset has no entry for throws.</summary>
    MissionViewData GetViewData(IMission mission);
}
