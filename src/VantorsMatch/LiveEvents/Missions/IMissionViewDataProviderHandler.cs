using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

public interface IMissionViewDataProviderHandler
{
    /// <summary>The mission's picture and sentence, from the provider of its class.</summary>
    MissionViewData GetViewDataFor(IMission mission);
}
