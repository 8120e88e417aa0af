using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Turns a drawn mission kind into a mission with a concrete target.</summary>
public interface IMissionGenerator
{
    IMission GetMission(MissionData missionData);
}
