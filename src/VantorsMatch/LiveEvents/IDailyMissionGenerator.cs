using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents;

/// <summary>Draws the day's missions from the mission pool.</summary>
public interface IDailyMissionGenerator
{
    /// <summary>The day's missions, numbered from 1 in draw order; the previous day's are not used.</summary>
    List<IMission> Generate(MissionPoolData missionPoolData, List<IMission> previousDayMissions, int amount);

    /// <summary>Up to the amount of the pool's kinds open to the player, drawn by weight without repeats or excluded partners.</summary>
    List<MissionData> SelectMissionData(MissionPoolData poolData, List<IMission> previousDayMissions, int amount);

    /// <summary>Remembers whether the end of content is available, which decides the kinds that may be drawn near it.</summary>
    void Initialize();
}
