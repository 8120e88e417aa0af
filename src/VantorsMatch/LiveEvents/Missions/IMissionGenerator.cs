using SharedModel.DailyMissions;
using VantorsMatch.LiveEvents.DailyMissions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Turns a drawn mission kind into a mission with a concrete target.</summary>
public interface IMissionGenerator
{
    IMission GetMission(MissionData missionData);
}
